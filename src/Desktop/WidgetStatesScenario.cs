using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of states a player reaches in passing: "newworld" (a run has just opened world
/// 3: the carousel focuses it and the new-world popup shows the five power-ups it unlocks),
/// "dropslocked" (the right arrow focuses world 4, still locked, and the drop button lists that
/// world's turrets under its title), "unpaidkill" (the enemies on the field die without paying, as
/// the tutorial's nuke kills them: each still shows its "+N" and the money stays) and "finger"
/// (a press on the world screen shows the pressing finger on the pointer, written with "-pressed"
/// added; released, the open hand follows the pointer across the screen).
/// </summary>
public sealed class WidgetStatesScenario : ISmokeScenario
{
    public const string NewWorld = "newworld", DropsLocked = "dropslocked", UnpaidKill = "unpaidkill", Finger = "finger";
    const int StartFrame = 8;

    readonly string _name;
    readonly ScenarioSteps _steps = new();
    int _captureAt;
    int _firedAt = -1;
    float _moneyBefore;

    string? _extraShot;

    public WidgetStatesScenario(string name)
    {
        _name = name;
        _captureAt = name switch { NewWorld => 90, DropsLocked => 80, Finger => 154, _ => -1 };
    }

    /// <summary>The unpaid kill waits for the first wave's enemies.</summary>
    public int FramesNeeded => _name switch { UnpaidKill => 520, Finger => 180, _ => 110 };

    public bool Passed => _steps.ReportOnce(_name, "every step seen");

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        // World 3 is the best reached; the run that opened it was played on world 2.
        p.bestChapterWave = new ChapterWavePair(3, 1);
        p.currentChapterNumber = _name == NewWorld ? 2 : 3;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == _captureAt;

    /// <summary>The suffix of an extra shot due this frame, once.</summary>
    public string? TakeExtraShot(int frame)
    {
        var shot = _extraShot;
        _extraShot = null;
        return shot;
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        switch (_name)
        {
            case NewWorld: NewWorldStep(frame); break;
            case DropsLocked: DropsLockedStep(frame, input, windowSize); break;
            case UnpaidKill: UnpaidKillStep(frame); break;
            default: FingerStep(frame, input, windowSize); break;
        }
        return false;
    }

    void NewWorldStep(int frame)
    {
        var menu = GameReferences.Instance?.MenuUIManager;
        if (frame == 20)
        {
            if (menu == null) { _steps.Fail("no menu"); return; }
            // Back from a won run: the world screen shows again with the new world waiting.
            EnemyGenerator.UnlockNewChapter = true;
            menu.StartScreen?.SetActive(false);
            menu.StartScreen?.SetActive(true);
        }
        if (frame != 80 || menu == null) return;
        int unlocked = PowerUpManager.Instance?.NewPowerUps(3).Count ?? 0;
        int shown = menu.newPowerupsImages.Count(i => i.Transform.Parent?.GameObject.ActiveSelf == true && !string.IsNullOrEmpty(i.Sprite));
        _steps.Expect(menu.NewWorldPopup?.ActiveInHierarchy == true, "the new-world popup opens over the carousel");
        _steps.Expect(SwipeMenu.Instance?.IndexFocus == 2, "the carousel focuses world 3");
        _steps.Expect(unlocked == 5 && shown == unlocked, "the popup shows the " + unlocked + " power-ups world 3 unlocks (" + shown + " shown)");
    }

    void DropsLockedStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == 20) _steps.PressWidget(input, frame, "ArrowRight", windowSize);
        if (frame == 40) _steps.PressWidget(input, frame, "DropButton", windowSize);
        if (frame != 70) return;
        var popup = GameObject.FindObjectOfType<DropDisplayPopup>(true);
        var references = GameReferences.Instance;
        int pool = references?.ChapterManager?.TurretsDropPool(4).Count ?? 0;
        _steps.Expect(references?.MenuUIManager?.title?.Value.StartsWith("4. ", StringComparison.Ordinal) == true, "the title names world 4");
        _steps.Expect(SaveManager.saveContainer.progression.currentChapterNumber == 3, "the locked world is not selected");
        _steps.Expect(popup != null && popup.GameObject.ActiveInHierarchy && popup.ChapterInfoNumber == 4 && pool > 0 && popup.displayElements.Count == pool,
            "the drop button lists the turrets world 4 can drop");
    }

    void UnpaidKillStep(int frame)
    {
        if (frame == StartFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (_firedAt >= 0)
        {
            if (frame != _firedAt + 8) return;
            int popups = GameObject.FindObjectsOfType<UIRevenue>().Count(p => p.GameObject.ActiveInHierarchy && p.Text.StartsWith('+'));
            _steps.Expect(popups > 0, "each unpaid death shows its kill price (" + popups + " popups)");
            _steps.Expect(Gizmora.ToyManager.Instance?.Money == _moneyBefore, "the unpaid deaths add no money");
            _captureAt = frame;
            return;
        }
        if (frame < 30 || EnemyPool.Instance is not { activeEnemies.Count: >= 2 } pool)
        {
            if (frame == FramesNeeded - 40) _steps.Fail("no enemies came onto the field");
            return;
        }
        _moneyBefore = Gizmora.ToyManager.Instance?.Money ?? 0;
        pool.NukeAllEnemies(false);
        _firedAt = frame;
    }

    void FingerStep(int frame, InputBridge input, Vector2 windowSize)
    {
        // An empty band of the world screen, under the title and above the carousel's islands.
        var pressAt = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(new Vector2(300, 560));
        var restAt = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(new Vector2(780, 640));
        var finger = GameObject.FindObjectOfType<FingerDisplay>();
        if (frame == 20)
        {
            _steps.Expect(finger?.fingerImage is { Enabled: false }, "the finger shows nothing before the first press");
            input.Scripted = (pressAt, true);
        }
        if (frame == 140)
        {
            _steps.Expect(finger?.fingerImage is { Enabled: true, Sprite: IconSprites.HandPress }, "a press shows the pressing finger");
            // Two seconds of gliding leave nothing of the way; the window's whole pixels leave a few canvas pixels.
            float off = finger?.GetComponent<RectTransform>() is { } rect ? Vector2.Distance(rect.CanvasPivot, new Vector2(300, 560)) : float.NaN;
            _steps.Expect(off < 8f, "the fingertip rests on the pointer (" + off.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " canvas px off)");
            _extraShot = "pressed";
        }
        if (frame == 142) input.Scripted = (pressAt, false);
        // Released, the pointer moves on and the open hand follows it.
        if (frame == 146) input.Scripted = (restAt, false);
        if (frame == 154)
            _steps.Expect(finger?.fingerImage is { Enabled: true, Sprite: IconSprites.HandOpen }, "released, the finger shows the open hand");
    }
}
