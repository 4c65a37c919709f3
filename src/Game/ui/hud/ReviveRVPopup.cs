/*
 * Open decides between showing the offer and failing the run at once. While the offer is up the
 * game is paused and the static reference marks it as open. It ends through ReviveAllTurrets,
 * reached from the video or the ticket button, or through a refusal; both end in Close, which
 * clears the mark and unpauses. The pivot tweens run on unscaled time so that they still play
 * during the pause.
 */
using Engine;
using Orvex;

/// <summary>
/// The revive-all offer when every turret is down: once per run, after the tutorial, a channel
/// video or one ticket revives all turrets and restarts the wave; otherwise the run is lost.
/// </summary>
public sealed class ReviveRVPopup : Component
{
    /// <summary>
    /// The registered action drops the static reference, which would otherwise outlive the popup it
    /// points to.
    /// </summary>
    static ReviveRVPopup() => ProcessState.Join(typeof(ReviveRVPopup), () => _open = null);

    public const string ReviveVideo = "level_fail_qzvm";
    const float PivotSeconds = 1f;

    public string PlacementName = "REVIVE_ALL";
    /// <summary>
    /// Set only when the offer is really shown, never on the path that fails straight away.
    /// </summary>
    static ReviveRVPopup? _open;

    /// <summary>A popup is open; the waves hold their end-of-wave sequence while it is.</summary>
    public static bool IsOpen => Alive(_open);
    public Transform? RVButtonPivot;
    public RVTicketButton? ticketButton;
    /// <summary>The popup's shown part.</summary>
    public GameObject? popup;

    bool _initialized;

    GameObject Popup => popup ?? GameObject;

    protected override void Start() => EnsureInitialized();

    protected override void OnDestroy()
    {
        // Clears the mark only if it is this popup's own, so destroying another instance leaves an
        // open one marked.
        if (_open == this) _open = null;
    }

    void EnsureInitialized()
    {
        // Both Start and Open come through here, whichever runs first; the flag keeps the ticket
        // button from being initialized twice.
        if (_initialized) return;
        _initialized = true;
        ticketButton?.Initialize(PlacementName, ReviveAllTurrets, null, null);
    }

    public void Open()
    {
        EnsureInitialized();
        var p = SaveManager.saveContainer.progression;
        // All four conditions must hold: the switch is on, no revive used this run, an onboarding
        // step of 11 or more and a ready video. The readiness query comes last and is skipped when
        // an earlier one fails.
        bool offer = DVR.RV_REVIVE_ALL
                     && !p.reviveAllRVUsedThisRun
                     && p.onboardingStep > 10
                     && Zr.AD.IsVideoReady(ReviveVideo, null, true);
        if (!offer)
        {
            // Nothing has been paused or shown yet, so this path needs no Close.
            Fail();
            return;
        }
        _open = this;
        GameReferences.Instance?.speedManager?.Pause();
        Popup.SetActive(true);
        ShowRVButton();
    }

    /// <summary>
    /// Only asks for the video; the revive happens when the ad service calls ReviveAllTurrets back.
    /// </summary>
    public void OnClick_TryWatchReviveRV() => Zr.AD.OpenVideo(ReviveVideo, ReviveAllTurrets, null, null, null);

    public void OnClick_RefuseAndDie()
    {
        Fail();
        Close();
    }

    public void ReviveAllTurrets()
    {
        var references = GameReferences.Instance;
        references?.turretHealth?.ResetHealth(false);
        references?.enemyGenerator?.RestartWave();
        // Spends the run's single offer: the next Open in this run goes to Fail.
        SaveManager.saveContainer.progression.reviveAllRVUsedThisRun = true;
        Close();
    }

    public void Fail()
    {
        var references = GameReferences.Instance;
        FailUIManager.Instance?.ActivateFailUI(false);
        TokenManager.Instance?.ClearAllTokens();
        references?.enemyGenerator?.GameTj();
        references?.enemyGenerator?.ResetWaveInfo(true);
        StateTransitionManager.Instance?.SetState(StateTransitionManager.States.Fail);
    }

    public void Close()
    {
        if (_open == this) _open = null;
        // Pairs with the Pause in Open.
        GameReferences.Instance?.speedManager?.UnPause();
        Popup.SetActive(false);
    }

    public void ShowRVButton()
    {
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
        var pivot = RVButtonPivot;
        if (pivot == null) return;
        // Show and hide scale the same pivot, so a tween still running would fight the new one;
        // SetTarget below is what lets this call find it.
        Tweens.Kill(pivot);
        pivot.LocalScale = System.Numerics.Vector3.Zero;
        pivot.TweenScale(1f, PivotSeconds).SetEase(Ease.OutBack).SetUnscaled().SetTarget(pivot);
    }

    public void HideRVButton()
    {
        var pivot = RVButtonPivot;
        if (pivot == null) return;
        Tweens.Kill(pivot);
        // Starts from full size, even if a show tween was cut off halfway.
        pivot.LocalScale = System.Numerics.Vector3.One;
        pivot.TweenScale(0f, PivotSeconds).SetEase(Ease.InBack).SetUnscaled().SetTarget(pivot);
    }

    public void HideRVButtonImmediate()
    {
        var pivot = RVButtonPivot;
        if (pivot == null) return;
        Tweens.Kill(pivot);
        pivot.LocalScale = System.Numerics.Vector3.Zero;
    }
}
