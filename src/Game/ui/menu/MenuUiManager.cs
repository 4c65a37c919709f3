using Engine;

/// <summary>
/// The menu shell between runs. This part holds the world title, the play button and the
/// opening of the world screen; the tabs, popups and badges complete the class.
/// </summary>
public partial class MenuUiManager : Component
{
    public Button? playButton;
    public Image? playImage;
    /// <summary>Play button picture while the focused world is playable, and its colour when no picture of that name exists.</summary>
    public string playGreen = "PlayGreen";
    public string playGrey = "PlayGrey";
    public Color playGreenColor = new(0.30f, 0.78f, 0.35f);
    public Color playGreyColor = new(0.55f, 0.57f, 0.60f);
    public GameObject? StartScreen;
    public Text? title;
    /// <summary>One-shot: show the starter-pack offer at the next opening of the world screen.</summary>
    public bool displayPopupOnOpenMenu;
    public ChapterWavePair lastBestWaveKnown;

    /// <summary>The menu state's entry reaction.</summary>
    public void Open()
    {
        StartScreen?.SetActive(true);
        OnOpened();
    }

    /// <summary>The play button; the switch to the in-game state is wired beside it in the scene.</summary>
    public void OnClick_PlayNewRun() => OnPlayNewRun();

    /// <summary>Title text: the world number, ". " and the world's title.</summary>
    public void SetTitle(string newTitle, int chapterNumber)
    {
        if (title == null) return;
        title.Value = chapterNumber + ". " + newTitle;
    }

    public void SetPlayButtonActive(bool active)
    {
        if (playButton != null) playButton.Interactable = active;
        if (playImage == null) return;
        playImage.Sprite = active ? playGreen : playGrey;
        playImage.Color = active ? playGreenColor : playGreyColor;
    }

    partial void OnOpened();
    partial void OnPlayNewRun();
}
