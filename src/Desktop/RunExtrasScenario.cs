using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Smoke scenarios "powerups" and "chest". Power-ups: a run starts, the choice window opens as
/// after wave 2, the first card is taken for free, and the screenshot shows the window with one
/// card picked and the others offered for a video. Chest: a run starts, the chest is placed on the
/// field and shot twenty times, each hit showing an impact; two death novas burst beside it and
/// the screenshot catches the chest opening.
/// </summary>
public sealed class RunExtrasScenario : ISmokeScenario
{
    public const string PowerUps = "powerups";
    public const string Chest = "chest";
    /// <summary>The power-up window opened and closed three times, then opened a fourth: it must look as the first time.</summary>
    public const string PowerUpsAgain = "powerupsagain";
    /// <summary>Frames the boot scene may take before the menu's play button shows.</summary>
    const int BootAllowance = 300;
    const int OpenFrame = 60, PickFrame = 90, PowerUpCapture = 130;
    /// <summary>Frames between one opening and the next, when the window is opened again.</summary>
    const int ReopenEvery = 40, Reopenings = 3;
    const int PlaceFrame = 60, FirstHitFrame = 110, HitEvery = 4, ChestCapture = FirstHitFrame + 19 * HitEvery + 24;

    readonly bool _chest, _again;
    /// <summary>The frame the play button was pressed at; the scenario's frames count from it.</summary>
    int _start = -1;
    readonly ScenarioSteps _steps = new();

    public RunExtrasScenario(string name)
    {
        _chest = name == Chest;
        _again = name == PowerUpsAgain;
    }

    /// <summary>Frames added before the pick when the window is first opened and closed again.</summary>
    int Lead => _again ? Reopenings * ReopenEvery : 0;
    public int FramesNeeded => BootAllowance + (_chest ? ChestCapture : PowerUpCapture + Lead) + 10;
    public bool Passed
    {
        get
        {
            if (!_reported) Report();
            _reported = true;
            return _steps.Passed;
        }
    }

    bool _reported;

    public void PrepareSave(Orvex.SaveContainer save) { }

    public bool IsCaptureFrame(int frame, int frames) => _start >= 0 && frame - _start == (_chest ? ChestCapture : PowerUpCapture + Lead);

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        if (_start < 0)
        {
            // The boot scene comes first: the run starts once the menu's play button shows.
            if (GameObject.Find("PlayButton") is { ActiveInHierarchy: true } && _steps.PressWidget(input, frame, "PlayButton", windowSize)) _start = frame;
            else if (frame == BootAllowance) _steps.Fail("no 'PlayButton' to press");
            return false;
        }
        int t = frame - _start;
        if (_chest) ChestFrame(t);
        else PowerUpFrame(t, input, windowSize, frame);
        return false;
    }

    void PowerUpFrame(int frame, InputBridge input, Vector2 windowSize, int absoluteFrame)
    {
        var manager = PowerUpManager.Instance;
        if (_again && frame < OpenFrame + Lead)
        {
            // Opened, then closed again half-way to the next opening.
            int k = frame - OpenFrame;
            if (k >= 0 && k % ReopenEvery == 0) _steps.Expect(manager?.OpenPowerUpWindow(3) == true, "the power-up window opens again");
            if (k >= 0 && k % ReopenEvery == ReopenEvery / 2) manager?.OnClick_LoseIt();
            return;
        }
        frame -= Lead;
        if (frame == OpenFrame) _steps.Expect(manager?.OpenPowerUpWindow(3) == true, "the power-up window opens after wave 2");
        if (frame == PickFrame) _steps.PressWidget(input, absoluteFrame, "FreePick", windowSize);
        if (frame == PowerUpCapture - 1)
            _steps.Expect(manager != null && manager.PowerUpChosenThisRun == 1 && Clock.TimeScale == 0f, "one free pick over the paused game");
    }

    void ChestFrame(int frame)
    {
        var chest = ChestManager.Instance?.Chest;
        if (frame == PlaceFrame)
        {
            ChestManager.Instance?.GenerateTokens(4);
            _steps.Expect(chest?.IsActive == true, "the chest is placed");
        }
        if (chest != null && frame == ChestCapture - 12) ShowNovas(chest.Transform.Position);
        if (chest == null || frame < FirstHitFrame || (frame - FirstHitFrame) % HitEvery != 0 || !chest.IsActive) return;
        BulletHitFX.Play(chest.Transform.Position + new Vector3(Rng.Range(-0.6f, 0.6f), 1.2f, -0.8f));
        chest.TakeHit();
        if (!chest.IsActive) Log.Info("smoke: the chest opened after " + chest.maxHP + " hits");
    }

    /// <summary>Two death novas beside the chest, as elemental kills would burst them.</summary>
    static void ShowNovas(Vector3 chestPosition)
    {
        var sets = GameObject.FindObjectOfType<EnemyDeathEffectManager>()?.m_deathEffects;
        if (sets == null || sets.Count < 2) return;
        sets[0].Play(chestPosition + new Vector3(-4.5f, 0, 3f), DeathType.freezing);
        sets[1].Play(chestPosition + new Vector3(4.5f, 0, 5f), DeathType.burning);
    }

    void Report()
    {
        if (_start < 0 && _steps.Passed) _steps.Fail("the run never started");
        if (_chest && ChestManager.Instance?.Chest is { IsActive: true }) _steps.Fail("the chest did not open");
        _steps.Report("run extras");
    }
}
