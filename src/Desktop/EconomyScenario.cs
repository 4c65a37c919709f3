using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenario "economy": a save holding tokens, gems and tickets; the play button starts a
/// run; tokens drop on the field as if from kills; a tap on the play area speeds the game up; the
/// speed toggle goes to x3; the screenshot shows the dropped tokens, the counters and the toggle.
/// </summary>
public sealed class EconomyScenario : ISmokeScenario
{
    public const string Name = "economy";
    const int WalletFrame = 5, PlayFrame = 20, DropFrame = 70, TapFrame = 120, ToggleFrame = 150, CaptureFrame = 175, GatherFrame = 185;

    readonly ScenarioSteps _steps = new();

    public int FramesNeeded => GatherFrame + 10;
    public bool Passed => _steps.ReportOnce(Name, "tokens dropped, tap speed-up and speed toggle seen");

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (40, 25, 12, 35, 3);
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureFrame;

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);

        switch (frame)
        {
            case WalletFrame: PayWallets(); break;
            case PlayFrame: _steps.PressWidget(input, frame, "PlayButton", windowSize); break;
            case DropFrame: DropTokens(); break;
            case TapFrame: _steps.Press(input, frame, windowSize * new Vector2(0.22f, 0.36f)); break;
            case TapFrame + 1: _steps.Expect(Clock.TimeScale == SpeedManager.DefaultSpeedMultiplier, "a tap on the play area speeds the game up to x3, got x" + Clock.TimeScale); break;
            case ToggleFrame: _steps.PressWidget(input, frame, "SpeedToggle", windowSize); break;
            case ToggleFrame + ScenarioSteps.HoldFrames + 2: ExpectLabel("SpeedLabel", "x3"); break;
            case GatherFrame: GatherTokens(); break;
        }
        return false;
    }

    static void PayWallets()
    {
        var tokens = TokenManager.Instance;
        tokens?.OnTokenChanged(80, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Damage);
        tokens?.OnTokenChanged(60, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.FireRate);
        tokens?.OnTokenChanged(48, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Health);
        GemManager.Instance?.AddGems(15, "reward", "VIP");
    }

    /// <summary>What kills would drop while no enemy walks the field yet.</summary>
    void DropTokens()
    {
        var tokens = TokenManager.Instance;
        if (tokens == null) { _steps.Expect(false, "no token manager"); return; }
        // The run's first wave would start after its countdown and reset the run's gains: the waves stay off here.
        GameReferences.Instance?.enemyGenerator?.StopWaves(false);
        for (int i = 0; i < 18; i++)
        {
            var kill = new Vector3(-5f + (i % 6) * 2f, 0, 9f + (i / 6) * 3f);
            tokens.AddTokenToWaveReward((Token)(i % 3), kill);
        }
        _steps.Expect(tokens.tokensDamage3DList.Count == 6, "six damage tokens on the field");
    }

    void GatherTokens()
    {
        var tokens = TokenManager.Instance;
        if (tokens == null) return;
        tokens.StartRoutine(tokens.GatherTokens());
        tokens.EndOfWaveEarnTokens();
        var p = SaveManager.saveContainer.progression;
        _steps.Expect(p.tokenDamage_CurrentRun == 6 && p.tokenHealth_CurrentRun == 6, "the wave's tokens count for the run");
    }

    void ExpectLabel(string name, string value)
    {
        var label = GameObject.Find(name)?.GetComponent<Text>();
        _steps.Expect(label?.Value == value, $"'{name}' reads '{label?.Value}', not '{value}'");
    }
}
