using System.Globalization;
using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// The board's free-box video button: shown once the channel video is ready past the early
/// tutorial, clickable while the board takes input, resting for a real-time cooldown after a reward.
/// </summary>
public partial class RewardedObjectButton : Component
{
    public const string FreeBoxPlacement = "mission_qzvm";
    const float ReadyCheckSeconds = 2f;

    public event Action? onClick;
    public SpawnManager? spawnManager;
    public Button? button;
    public GameObject? timer;
    public GameObject? rvIcon;
    public Image? fill;
    public Text? timerText;
    public CanvasGroup? group;
    public string PlacementName = "AmmoBox_RV";
    public bool interactableFillBoxAnimation = true;
    public Animator? warning;
    public float m_timer;
    public bool m_interactable = true;
    public bool m_canPlayRV = true;
    public bool isReady;
    public float mytime;

    PauseUIManager? _pause;
    RoutineHandle? _cooldown;
    /// <summary>Real time at which the running cooldown ends.</summary>
    float _cooldownEnd;

    public float minTimeBetweenRewardedObject => (float)DVR.MIN_TIME_BETWEEN_REWARDED_BOX;
    public bool IsCoolingDown => !m_canPlayRV;

    public bool interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            if (button != null) button.Interactable = value && m_canPlayRV;
        }
    }

    protected override void Start()
    {
        // Wired here, not at creation: the scene sets the button after adding this component.
        if (button != null) button.Clicked += OnButtonClicked;
        if (_cooldown == null) timer?.SetActive(false);
        _pause = GameReferences.Instance?.PauseUIManager;
        if (_pause != null)
        {
            _pause.OnOpenPauseMenu += OnPauseOpened;
            _pause.OnClosePauseMenu += OnPauseClosed;
        }
        CheckReady();
    }

    protected override void OnDestroy()
    {
        if (button != null) button.Clicked -= OnButtonClicked;
        if (_pause == null) return;
        _pause.OnOpenPauseMenu -= OnPauseOpened;
        _pause.OnClosePauseMenu -= OnPauseClosed;
    }

    /// <summary>
    /// Hiding the board (the end of a run) stops the cooldown's routine; shown again, the cooldown
    /// goes on from the real time that has passed meanwhile, and is over if all of it has.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_canPlayRV || _cooldown is { IsDone: false }) return;
        m_timer = Math.Max(0f, _cooldownEnd - Clock.UnscaledTime);
        _cooldown = StartRoutine(Cooldown(minTimeBetweenRewardedObject));
    }

    void OnPauseOpened() => SetGroup(false);
    void OnPauseClosed() => SetGroup(true);

    void SetGroup(bool on)
    {
        if (group == null) return;
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    protected override void Update()
    {
        if (isReady) return;
        // Game time: the check waits while the game is paused.
        mytime += Clock.DeltaTime;
        if (mytime <= ReadyCheckSeconds) return;
        mytime = 0;
        CheckReady();
    }

    void CheckReady()
    {
        isReady = Zr.AD.IsVideoReady(FreeBoxPlacement, null, true) && SaveManager.saveContainer.progression.onboardingStep > 9;
        button?.GameObject.SetActive(isReady);
        if (!isReady) return;
        Zr.MyGameTj.VideoShow(FreeBoxPlacement);
        rvIcon?.SetActive(Zr.GameTest.IsVideoIconShow());
    }

    void OnButtonClicked()
    {
        if (PlayAreaInterraction.Instance is { Interraction: false } || !m_canPlayRV || !m_interactable) return;
        onClick?.Invoke();
    }

    /// <summary>Starts the cooldown after a granted free box; it counts real time, so it runs on while the game is paused.</summary>
    public void StartTimer()
    {
        if (_cooldown != null) StopRoutine(_cooldown);
        float total = minTimeBetweenRewardedObject;
        m_canPlayRV = false;
        interactable = false;
        if (timerText != null) timerText.Value = ((int)total).ToString(CultureInfo.InvariantCulture);
        if (fill != null) fill.FillAmount = 1;
        m_timer = total;
        _cooldownEnd = Clock.UnscaledTime + total;
        timer?.SetActive(true);
        _cooldown = StartRoutine(Cooldown(total));
    }

    System.Collections.IEnumerator Cooldown(float total)
    {
        int shown = (int)total;
        if (m_timer < total) ShowRemaining(total, ref shown);
        while (m_timer > 0)
        {
            yield return null;
            m_timer -= Clock.UnscaledDeltaTime;
            ShowRemaining(total, ref shown);
        }
        m_canPlayRV = true;
        interactable = (spawnManager ?? ToyManager.Instance?.spawnManager)?.HasAvailableSlot() ?? true;
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
        timer?.SetActive(false);
        _cooldown = null;
    }

    void ShowRemaining(float total, ref int shown)
    {
        if (fill != null) fill.FillAmount = total > 0 ? m_timer / total : 0;
        int seconds = Math.Max(0, (int)m_timer);
        if (seconds == shown || timerText == null) return;
        shown = seconds;
        timerText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void SlotsFullWarningMessage()
    {
        warning?.SetTrigger("Popup");
        (spawnManager ?? ToyManager.Instance?.spawnManager)?.FlashAllSlots();
    }
}
