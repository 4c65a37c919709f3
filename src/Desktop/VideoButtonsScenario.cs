using System.Numerics;
using Engine;
using Orvex;
using Ostrum;
using Qn;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the video buttons. "checkboxclaim": a lost run's result screen in its
/// check-box layout (the channel's "ggui" at "0#1") while the double video is not ready; the box
/// is cleared, the shot shows the plain claim, which then pays once. "ticketoffer": the idle reward with tickets in
/// hand; the shot shows its claim's ticket face, which then pays. "videoface": the revive offer
/// with no ticket; the shot shows the ticket button's video face under the channel's video button.
/// "videoicon": the channel's video-icon switch off; the daily missions' skip buttons keep their
/// captions without the play badge. "freeboxcooldown": the free box taken, the run lost within its
/// (shortened) cooldown and a new run started once that time has passed; the shot shows the
/// button ready again. "fallenturret": the individual revive switched on and one turret fallen
/// with no ticket; the shot shows its own revive's video face, dimmed and taking no press.
/// </summary>
public sealed class VideoButtonsScenario : ISmokeScenario
{
    public const string CheckBoxClaim = "checkboxclaim", TicketOffer = "ticketoffer", VideoFace = "videoface",
        VideoIcon = "videoicon", FreeBoxCooldown = "freeboxcooldown", FallenTurret = "fallenturret";

    const int RunFrame = 10, OpenFrame = 40, ActFrame = 120, CheckFrame = 170, CaptureAt = 180;
    /// <summary>The free box's cooldown in this scenario, seconds: short enough to pass in the menu.</summary>
    const double Cooldown = 6;
    const int TakeFrame = 220, LoseFrame = 280, ClaimFrame = 360, PlayFrame = 720, BackCheckFrame = 800, BackCaptureAt = 810;

    readonly string _name;
    readonly ScenarioSteps _steps = new();

    public VideoButtonsScenario(string name) { _name = name; }

    public int FramesNeeded => (_name == FreeBoxCooldown ? BackCaptureAt : CaptureAt) + 10;
    public bool Passed => _steps.ReportOnce(_name, "every step seen");

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (40, 25, 15);
        p.bestChapterWave = new ChapterWavePair(3, 1);
        p.tickets = _name == TicketOffer ? 3 : 0;
        if (_name == TicketOffer) p.lastRecordedTime = WallClock.Now.AddHours(-7);
    }

    /// <summary>The channel's answers and the remote switches the scenario needs, set once the launch has reset them.</summary>
    public void AfterLaunchReset()
    {
        if (_name == TicketOffer) DynamicVariable<bool>.SetTestOverride("B_RV_COMEBACK_TOKENS", true);
        if (_name == FreeBoxCooldown) DynamicVariable<double>.SetTestOverride("F_MIN_TIME_BETWEEN_REWARDED_BOX", Cooldown);
        if (_name == FallenTurret) DynamicVariable<bool>.SetTestOverride("B_RV_REVIVE_INDIVIDUAL_TURRET", true);
        if (AndroidBridge.Native is not DesktopNativeSide native) return;
        if (_name == CheckBoxClaim)
        {
            native.Settings.configValues["ggui"] = "0#1";
            native.SetReady(Zr.AD.AdNames.double_qzvm, false);
        }
        if (_name == VideoIcon) native.Settings.customSwitches["vlogo"] = "0";
        if (_name == FreeBoxCooldown) native.AdSeconds = 0.2f;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == (_name == FreeBoxCooldown ? BackCaptureAt : CaptureAt);

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        switch (_name)
        {
            case CheckBoxClaim: CheckBoxStep(frame, input, windowSize); break;
            case TicketOffer: TicketOfferStep(frame, input, windowSize); break;
            case VideoFace: VideoFaceStep(frame); break;
            case VideoIcon: VideoIconStep(frame, input, windowSize); break;
            case FallenTurret: FallenTurretStep(frame); break;
            default: FreeBoxStep(frame, input, windowSize); break;
        }
        return false;
    }

    void CheckBoxStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var fail = FailUIManager.Instance;
        if (frame == RunFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == OpenFrame)
        {
            fail?.ActivateFailUI(false);
            StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
        }
        if (frame == ActFrame)
        {
            _steps.Expect(fail?.checkGroup?.ActiveInHierarchy == true && fail.RvBtn?.ActiveSelf == false, "the check-box layout shows without the video claim");
            // The box itself, at the group's left: the caption beside it is not a button.
            if (fail?.checkGroup?.Transform.Find("Box")?.GameObject.GetComponent<RectTransform>() is { } box)
                _steps.Press(input, frame, CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(box.WorldRect.Center));
            else _steps.Fail("no check box to press");
        }
        if (frame == CheckFrame)
            _steps.Expect(fail?.lingquGo?.ActiveInHierarchy == true && fail.sel == false, "clearing the box shows the plain claim");
        if (frame == CaptureAt + 2) _steps.PressWidget(input, frame, "PlainClaim", windowSize);
        if (frame == CaptureAt + 8)
        {
            var p = SaveManager.saveContainer.progression;
            _steps.Expect(p.tokenDamage == 40 && p.tokenDamage_CurrentRun == 0, "the plain claim pays the run's tokens once");
        }
    }

    void TicketOfferStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var popup = GameObject.FindObjectOfType<IdleRewardPopup>();
        if (frame == ActFrame)
            _steps.Expect(popup?.ticketButton is { ShowsTicketFace: true } t && t.ticketButtonVisuals?.ActiveInHierarchy == true, "the idle reward's claim wears its ticket face");
        if (frame == CaptureAt + 2) _steps.PressWidget(input, frame, "ClaimButton", windowSize);
        if (frame == CaptureAt + 8)
        {
            var p = SaveManager.saveContainer.progression;
            _steps.Expect(p.tickets == 2 && p.tokenHealth >= 1200, "the ticket pays the idle tokens");
        }
    }

    void VideoFaceStep(int frame)
    {
        if (frame == RunFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == ActFrame)
        {
            Zr.GameTest.isSkipVideoAd = true;
            var revive = GameReferences.Instance?.ReviveRVPopup;
            revive?.Open();
            _steps.Expect(ReviveRVPopup.IsOpen, "the revive offer opens");
        }
        if (frame == CheckFrame)
        {
            var ticket = GameReferences.Instance?.ReviveRVPopup?.ticketButton;
            _steps.Expect(ticket is { ShowsTicketFace: false } && ticket.rvButtonVisuals?.ActiveInHierarchy == true, "with no ticket the revive's ticket button wears its video face");
        }
    }

    void FallenTurretStep(int frame)
    {
        var turret = GameReferences.Instance?.turretManager?.Turrets[0];
        if (frame == RunFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == ActFrame && turret != null) turret.TakeDamage(turret.MaxHealth + 1);
        if (frame == CheckFrame)
        {
            var ticket = turret?.ticketButton;
            _steps.Expect(turret is { IsDead: true, ReviveRV.ActiveInHierarchy: true } && ticket is { ShowsTicketFace: false }, "the fallen turret shows its own revive on its video face");
            var centre = ticket?.GetComponent<RectTransform>()?.WorldRect.Center ?? Vector2.Zero;
            _steps.Expect(UiPointer.HitTest(centre)?.GetComponentInParent<Button>() != ticket?.button, "its video face takes no press");
        }
    }

    void VideoIconStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == OpenFrame) GameObject.FindObjectOfType<UIDailyMissionsPanel>(true)?.Show();
        if (frame == CheckFrame)
        {
            var skips = GameObject.FindObjectsOfType<MyVideoButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
            _steps.Expect(skips.Count > 0, "a mission offers its video skip");
            _steps.Expect(skips.All(b => b.rvIcon?.ActiveSelf == false && b.button?.Transform.Find("Caption")?.GameObject.ActiveSelf == true),
                "the icon switch hides the play badges and leaves the captions");
        }
    }

    void FreeBoxStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var box = GameObject.FindObjectOfType<RewardedObjectButton>(true);
        if (frame == RunFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == TakeFrame) _steps.PressWidget(input, frame, "FreeBoxButton", windowSize);
        if (frame == LoseFrame)
        {
            _steps.Expect(box?.IsCoolingDown == true, "the free box was taken and its cooldown runs");
            FailUIManager.Instance?.ActivateFailUI(false);
            StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
        }
        if (frame == ClaimFrame) FailUIManager.Instance?.EarnCoin();
        if (frame == PlayFrame) _steps.PressWidget(input, frame, "PlayButton", windowSize);
        if (frame == BackCheckFrame)
            _steps.Expect(box is { IsCoolingDown: false, button.Interactable: true } && box.timer?.ActiveSelf == false,
                "the next run shows the free box ready: its cooldown passed while the board was hidden");
    }
}
