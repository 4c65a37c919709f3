using System.Numerics;
using Engine;
using Orvex;
using Ostrum;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the settings and the reward gauge. "settings": the menu's gear opens the
/// popup, the music toggle is switched off and the density button pressed once; the shot shows
/// the toggles, the density and its tip. "gauge": the gauge's remote switch is on and a lost run
/// ends; the shot shows the result screen with the sweeping gauge over the claim button.
/// "offers": the idle reward's switch is on and the player was away 7 hours; the shot shows the
/// idle reward popup over the menu. "timedboost": the timed boost's switch is on and a run
/// starts; the shot shows the three boost offers at the right edge of the run.
/// </summary>
public sealed class AdsSettingsScenario : ISmokeScenario
{
    public const string Settings = "settings", Gauge = "gauge", Offers = "offers", TimedBoost = "timedboost";
    const int OpenFrame = 10, ToggleFrame = 22, DensityFrame = 32, CheckFrame = 84, CaptureAt = 90, HoldFrames = 3;

    readonly string _name;
    readonly List<string> _failures = new();
    Vector2 _point;
    int _releaseFrame = -1;

    public AdsSettingsScenario(string name) { _name = name; }

    public int FramesNeeded => CaptureAt + 10;
    public bool Passed
    {
        get
        {
            if (!_reported) Report();
            _reported = true;
            return _failures.Count == 0;
        }
    }

    bool _reported;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (40, 25, 15);
        if (_name == Offers)
        {
            p.lastRecordedTime = WallClock.Now.AddHours(-7);
            p.bestChapterWave = new ChapterWavePair(3, 1);
        }
    }

    /// <summary>
    /// The test configuration: the scenario's remote switch on before the scenes are built. Set once
    /// the window's host exists, since a new host resets the process-wide state, overrides included.
    /// </summary>
    public void AfterLaunchReset()
    {
        if (_name == Gauge) DynamicVariable<bool>.SetTestOverride("B_NEW_TOKEN_MULTIPLIER_RV", true);
        if (_name == Offers) DynamicVariable<bool>.SetTestOverride("B_RV_COMEBACK_TOKENS", true);
        if (_name == TimedBoost) DynamicVariable<bool>.SetTestOverride("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", true);
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureAt;

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == _releaseFrame) input.Scripted = (_point, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
        if (_name == Settings) SettingsStep(frame, input, windowSize);
        else if (_name == Gauge) GaugeStep(frame);
        else if (_name == Offers) OffersStep(frame);
        else TimedBoostStep(frame);
        return false;
    }

    void SettingsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("SettingsButton", windowSize)); break;
            case ToggleFrame:
                Expect(GameObject.Find("SettingsPopup")?.ActiveInHierarchy == true, "the gear opens the settings");
                Press(input, frame, WidgetPoint("Toggle", windowSize));
                break;
            case DensityFrame: Press(input, frame, WidgetPoint("DensityButton", windowSize)); break;
            case CheckFrame:
                var s = SaveManager.saveContainer.settings;
                Expect(!s.isMusciOn, "the music toggle switches the music off");
                Expect(s.tokenDensity == 10, "the density goes from 25 to 10");
                Expect(GameObject.Find("HapticRow") == null && GameObject.Find("SoundRow") != null, "the haptics toggle is hidden, the sound toggle shown");
                break;
        }
    }

    void GaugeStep(int frame)
    {
        if (frame == OpenFrame)
        {
            StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        }
        if (frame == OpenFrame + 2)
        {
            FailUIManager.Instance?.ActivateFailUI(false);
            StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
        }
        if (frame == CheckFrame)
            Expect(GameObject.Find("EoLMultiplier")?.ActiveInHierarchy == true, "the gauge shows on the result screen");
    }

    void OffersStep(int frame)
    {
        if (frame == CheckFrame)
            Expect(GameObject.Find("IdleRewardPopup")?.ActiveInHierarchy == true && GameObject.FindObjectOfType<IdleRewardPopup>()?.tokenHealthText?.Value == "1200",
                "the idle reward offers 1200 tokens of each kind");
    }

    void TimedBoostStep(int frame)
    {
        if (frame == OpenFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == OpenFrame + 3)
        {
            // A short first wait, so the offers stand before the shot.
            foreach (var button in GameObject.FindObjectsOfType<TimedRVButton>())
            {
                button.GameObject.SetActive(false);
                button.startDelayInterval = new Vector2(0.2f, 0.2f);
                button.GameObject.SetActive(true);
            }
        }
        if (frame == CheckFrame)
            Expect(GameObject.FindObjectsOfType<TimedRVButton>().Count(b => b.DEBUG_STATE == "ProposeBonus") == 3,
                "the three boost offers stand");
    }

    void Report()
    {
        foreach (var f in _failures) Console.Error.WriteLine("smoke " + _name + ": " + f);
        if (_failures.Count == 0) Console.WriteLine("smoke " + _name + ": every step seen");
    }

    void Press(InputBridge input, int frame, Vector2? point)
    {
        if (point is not { } p) return;
        _point = p;
        input.Scripted = (p, true);
        _releaseFrame = frame + HoldFrames;
    }

    Vector2? WidgetPoint(string name, Vector2 windowSize)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            _failures.Add("no '" + name + "' to press");
            return null;
        }
        return CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
    }

    void Expect(bool condition, string what)
    {
        if (!condition) _failures.Add(what);
    }
}
