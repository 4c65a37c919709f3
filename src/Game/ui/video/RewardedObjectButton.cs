using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// The board's free-box video button: shown while the video is ready past the early tutorial,
/// clickable while the board takes input, and resting for a cooldown after a reward. The HUD
/// code completes this class.
/// </summary>
public partial class RewardedObjectButton : Component
{
    public Button? button;
    public Image? timerFill;
    public Text? timerText;
    public GameObject? timerRoot;
    public GameObject? content;
    public string PlacementName = "AmmoBox_RV";
    public bool interactableFillBoxAnimation = true;
    public event Action? onClick;
    bool _interactable = true;
    float _remaining;
    float _total;
    int _shownSeconds = -1;
    float _nextReadyCheck;
    bool _shown;

    public bool IsCoolingDown => _remaining > 0;
    public float RemainingSeconds => _remaining;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (button != null) button.Interactable = value && !IsCoolingDown;
        }
    }

    protected override void Awake()
    {
        if (button != null) button.Clicked += OnButtonClicked;
        timerRoot?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (button != null) button.Clicked -= OnButtonClicked;
    }

    void OnButtonClicked()
    {
        if (PlayAreaInterraction.Instance is { Interraction: false } || IsCoolingDown || !_interactable) return;
        var handlers = onClick;
        handlers?.Invoke();
    }

    public void StartTimer()
    {
        _total = (float)DVR.MIN_TIME_BETWEEN_REWARDED_BOX;
        _remaining = _total;
        _shownSeconds = -1;
        timerRoot?.SetActive(true);
        ShowTimer();
        interactable = _interactable;
    }

    protected override void Update()
    {
        if (!_shown && Clock.Time >= _nextReadyCheck) CheckReady();
        if (_remaining <= 0) return;
        _remaining -= Clock.UnscaledDeltaTime;
        if (_remaining > 0) { ShowTimer(); return; }
        _remaining = 0;
        timerRoot?.SetActive(false);
        interactable = ToyManager.Instance?.SpawnManager?.HasAvailableSlot() == true;
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
    }

    void ShowTimer()
    {
        if (timerFill != null) timerFill.FillAmount = _total > 0 ? _remaining / _total : 0;
        int seconds = (int)_remaining;
        if (timerText == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        timerText.Value = seconds.ToString();
    }

    /// <summary>Shown once the video is ready past the early tutorial; asked again every 2 s until then.</summary>
    void CheckReady()
    {
        _nextReadyCheck = Clock.Time + 2f;
        _shown = SaveManager.saveContainer.progression.onboardingStep > 9 && Zr.AD.IsVideoReady(SpawnButton.FreeBoxPlacement, GameObject, true);
        content?.SetActive(_shown);
    }

    public void SlotsFullWarningMessage() => ToyManager.Instance?.SpawnManager?.FlashAllSlots();
}
