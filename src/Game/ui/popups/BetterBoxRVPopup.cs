using Engine;
using Gizmora;
using Orvex;
using Orvex.Haptic;

/// <summary>At the start of a run, a better starting box for a ticket or a video; dormant unless its remote switch is on.</summary>
public partial class BetterBoxRVPopup : Component
{
    public string PlacementName = "BETTER_STARTING_BOX";
    public RVTicketButton? ticketButton;
    public Image? boxImage;
    public string spriteBox_3 = "box_3", spriteBox_4 = "box_4", spriteBox_5 = "box_5", spriteBox_6 = "box_6", spriteBox_7 = "box_7", spriteBox_8 = "box_8";
    /// <summary>In memory only: after a restart the offer may come at the first run again.</summary>
    public DateTime lastBetterBoxTakenTime = DateTime.MinValue;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static SpawnManager? Spawner => ToyManager.Instance?.spawnManager;

    public int BoxTierToSpawn => Progression.currentChapterNumber switch
    {
        3 => 4,
        4 or 5 => 5,
        6 or 7 => 6,
        8 or 9 => 7,
        10 => 8,
        _ => 3,
    };

    protected override void Start() => ticketButton?.Initialize(PlacementName, SpawnBetterBox);

    public void OpenPopup()
    {
        if (!DVR.RV_BETTER_STARTING_BOX) return;
        if (Progression.onboardingStep < 11 || Progression.worldAttemptsDictionary.GetTotalAttempt() < 3) return;
        if ((WallClock.Now - lastBetterBoxTakenTime).TotalSeconds < DVR.RV_BETTER_STARTING_BOX_FREQUENCY) return;
        if (boxImage != null) boxImage.Sprite = SpriteOf(BoxTierToSpawn);
        GameReferences.Instance?.enemyGenerator?.SetWaveCountdownVisibility(false);
        GameReferences.Instance?.speedManager?.Pause();
        GameObject.SetActive(true);
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
    }

    string SpriteOf(int tier) => tier switch
    {
        4 => spriteBox_4, 5 => spriteBox_5, 6 => spriteBox_6, 7 => spriteBox_7, 8 => spriteBox_8, _ => spriteBox_3,
    };

    /// <summary>Into the first free slot; with the board full nothing is spawned and the popup still closes.</summary>
    public void SpawnBetterBox()
    {
        lastBetterBoxTakenTime = WallClock.Now;
        var spawner = Spawner;
        spawner?.SpawnObjectByTier(Gizmora.Type.BaseButton, BoxTierToSpawn, spawner.GetAvailableSlot(), 0);
        HapticManager.CallHaptic_MoveBox();
        ClosePopup();
    }

    public void ClosePopup()
    {
        GameReferences.Instance?.enemyGenerator?.SetWaveCountdownVisibility(true);
        GameReferences.Instance?.speedManager?.UnPause();
        GameObject.SetActive(false);
    }

    public void OnClick_ClosePopup() => ClosePopup();
}
