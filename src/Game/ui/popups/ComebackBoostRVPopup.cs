/*
 * Offers a temporary boost once the board's grid has loaded, or at once if there is no grid to
 * wait for. OpenPopup checks the conditions, pauses the run and shows the panel; taking the offer
 * or declining it ends in ClosePopup, which undoes that pause. A taken offer runs BoostRoutine,
 * which sets the multipliers on PowerUpManager, counts down and resets them to 1. The speed
 * manager's pause and resume events drive boostPaused, which freezes that countdown.
 */
using System.Collections;
using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// Back to a run in progress after 30 minutes or more: a 120 s boost of damage, fire rate and
/// ammunition for a ticket or a video. Dormant unless its remote switch is on.
/// </summary>
public sealed class ComebackBoostRVPopup : Component
{
    const double MinutesAway = 30;
    const float DamageBoost = 1.25f, FireRateBoost = 1.25f, AmmoBoost = 1.5f;

    public string PlacementName = "COMEBACK_BOOST";
    public RVTicketButton? ticketButton;
    public GameObject? popupParent;
    public GameObject? buffIndicator;
    public Text? count;
    public Image? fillImage;
    public float buffDuration = 120f;
    public bool boostPaused;

    bool _subscribedToSpeed;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Start()
    {
        ticketButton?.Initialize(PlacementName, StartComebackBonus);
        _grid = ToyManager.Instance?.GridManager;
        if (_grid == null || _grid.GridLoaded) OpenPopup();
        else _grid.onGridLoaded += OpenPopup;
    }

    /// <summary>
    /// Kept from Start so that the handler is removed from the same grid it was added to.
    /// </summary>
    GridManager? _grid;

    protected override void OnDestroy()
    {
        if (_grid != null) _grid.onGridLoaded -= OpenPopup;
    }

    /// <summary>False (the popup may open) only with the switch on, the tutorial past, a run in progress and 30 minutes away.</summary>
    public static bool CannotOpenPopup()
    {
        var p = Progression;
        if (!DVR.RV_COMEBACK_BOOST) return true;
        if (p.onboardingStep <= 10 || p.onboardingStep == 14) return true;
        // Exactly 30 minutes passes. A device clock set back gives a negative span, which counts
        // as too short.
        if ((WallClock.Now - p.lastRecordedTime).TotalMinutes < MinutesAway) return true;
        return !p.IsInGame;
    }

    public void OpenPopup()
    {
        // Makes the offer once per load: a later onGridLoaded no longer reaches this popup.
        if (_grid != null) _grid.onGridLoaded -= OpenPopup;
        if (CannotOpenPopup()) return;
        var speed = GameReferences.Instance?.speedManager;
        // The flag keeps a second opening from adding the handlers twice.
        if (speed != null && !_subscribedToSpeed)
        {
            speed.OnPauseGame += PauseBoost;
            speed.OnResumeGame += ResumeBoost;
            _subscribedToSpeed = true;
        }
        GameReferences.Instance?.enemyGenerator?.SetWaveCountdownVisibility(false);
        speed?.Pause();
        popupParent?.SetActive(true);
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
    }

    public void StartComebackBonus()
    {
        StartRoutine(BoostRoutine());
        ClosePopup();
    }

    public void ClosePopup()
    {
        GameReferences.Instance?.enemyGenerator?.SetWaveCountdownVisibility(true);
        GameReferences.Instance?.speedManager?.UnPause();
        popupParent?.SetActive(false);
    }

    public void OnClick_ClosePopup() => ClosePopup();

    IEnumerator BoostRoutine()
    {
        StartBoost();
        float elapsed = 0;
        while (true)
        {
            if (elapsed >= buffDuration)
            {
                EndBoost();
                yield break;
            }
            // The time scale is the divisor below, so a scale of 0 must not get through.
            if (!boostPaused && Clock.TimeScale > 0)
            {
                // Real seconds of unpaused play, whatever the game speed.
                elapsed += Clock.DeltaTime / Clock.TimeScale;
                // The cast drops the fraction: 0.5 s into a 120 s boost the text reads 119, and it
                // shows 0 during the last second.
                if (count != null) count.Value = ((int)(buffDuration - elapsed)).ToString();
                if (fillImage != null) fillImage.FillAmount = 1 - elapsed / buffDuration;
            }
            yield return null;
        }
    }

    public void StartBoost()
    {
        buffIndicator?.SetActive(true);
        SetBoosts(DamageBoost, FireRateBoost, AmmoBoost);
    }

    public void EndBoost()
    {
        SetBoosts(1, 1, 1);
        buffIndicator?.SetActive(false);
    }

    /// <summary>
    /// Writes absolute values, so a repeated start does not stack: damage stays at 1.25. Passing 1
    /// for each turns the boost off.
    /// </summary>
    static void SetBoosts(float damage, float fireRate, float ammo)
    {
        var p = PowerUpManager.Instance;
        if (p == null) return;
        p.RVComebackDamageBoost = damage;
        p.RVComebackFireRateBoost = fireRate;
        p.RVComebackAmmoBoost = ammo;
    }

    /// <summary>
    /// Stops only the clock; the multipliers stay set while paused.
    /// </summary>
    public void PauseBoost() => boostPaused = true;
    public void ResumeBoost() => boostPaused = false;
}
