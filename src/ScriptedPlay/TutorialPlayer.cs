using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

namespace ScriptedPlay;

/// <summary>
/// The scripted first-time player: from a fresh save it does what each tutorial step asks with
/// pointer gestures at the screen positions of what the step points at (the buy button, a box,
/// the conveyor's tile, the field, the menu's lifted buttons), and shoots the steps worth seeing.
/// It stops at the last step; the run it is in is then played to its end by whoever drives next.
/// </summary>
public sealed class TutorialPlayer
{
    /// <summary>
    /// Steps shot once their panel has settled: the buy dim, the drag over the lit board (to the
    /// grid, then to the conveyor's tile), the merge hand, the lifted upgrade tab, upgrade card and play button, the equip hand and the lifted booster.
    /// </summary>
    public static readonly int[] ShotSteps =
    {
        NewOnboardingManager.AskToBuyBox, NewOnboardingManager.AskToDragBoxToGrid, NewOnboardingManager.AskToDragBoxToTrueGrid,
        NewOnboardingManager.AskToKillFirstEnnemy, NewOnboardingManager.AskToMergeBox,
        NewOnboardingManager.AskToOpenUpgradeTab, NewOnboardingManager.AskToBuyAnyUgrade, NewOnboardingManager.AskToStartNewRun,
        NewOnboardingManager.WaitForOpenBoosterTab, NewOnboardingManager.AskToUseBooster,
    };
    /// <summary>Frames a step is left to settle (the validation pause, the hand's first sweep) before it is shot or worked.</summary>
    const int SettleFrames = 110;
    /// <summary>Frames outside a run after which a step that has not moved on counts as stuck.</summary>
    const int StuckFrames = 3600;
    const int TapFrames = 3, DragFrames = 24, HoldAtTargetFrames = 20;
    static readonly Vector3 FieldPoint = new(0, 0, 10f);

    readonly Queue<(Vector2 position, bool held)> _gestures = new();
    readonly string _shotFolder;
    readonly HashSet<int> _shot = new();
    readonly HashSet<int> _seen = new();
    readonly List<string> _problems = new();
    Vector2 _last;
    int _step = -1, _stepFrames;
    string? _pendingShot;

    public TutorialPlayer(string shotFolder) => _shotFolder = Path.GetFullPath(shotFolder);

    public IReadOnlyList<string> Problems => _problems;
    public IReadOnlyCollection<int> StepsShot => _shot;
    /// <summary>Every step the save has held at the start of a frame.</summary>
    public IReadOnlyCollection<int> StepsSeen => _seen;
    /// <summary>The step the save holds now.</summary>
    public static int Step => SaveManager.saveContainer?.progression.onboardingStep ?? -1;
    public bool Finished => Step >= NewOnboardingManager.OnboardingComplete;

    /// <summary>
    /// The last step reached and its popup answered: back on the world tab with the booster-shop
    /// popup opened and closed, so a player from here on meets the menu as any returning player does.
    /// </summary>
    public bool LeftInMenu => Finished && !InRun && Menu is { displayBoosterShopPopup: false } menu
        && !(menu.BoosterShopPopupOnboarding?.IsOpen ?? false) && menu.CurrentlyOpenTab == MenuUiManager.TabWorld;

    static MenuUiManager? Menu => GameReferences.Instance?.MenuUIManager;

    /// <summary>The save at a step; a save past the first run holds what that run would have paid.</summary>
    public static void PrepareSave(SaveContainer save, int step)
    {
        var p = save.progression;
        p.onboardingStep = step;
        if (step < NewOnboardingManager.AskToOpenUpgradeTab) return;
        p.tokenDamage = p.tokenFireRate = p.tokenHealth = FirstRunTokens;
        p.worldAttemptsDictionary.IncreaseAttempt(1);
    }

    const int FirstRunTokens = 60;

    public void BeforeFrame(PointerInput input, Vector2 windowSize)
    {
        int step = Step;
        if (step != _step)
        {
            Console.WriteLine($"tutorial: step {_step} -> {step} at {Clock.FrameCount} ({StateName})");
            _step = step;
            _stepFrames = 0;
            _seen.Add(step);
        }
        _stepFrames++;
        if (!InRun && _stepFrames == StuckFrames) Problem($"stuck at step {step} in state {StateName}");
        if (_gestures.Count == 0 && _stepFrames > SettleFrames) Decide(step, windowSize);
        Feed(input);
    }

    /// <summary>The shot to write after this frame is drawn, if one is due.</summary>
    public string? TakeShot()
    {
        var shot = _pendingShot;
        _pendingShot = null;
        return shot;
    }

    void Decide(int step, Vector2 windowSize)
    {
        // Menu steps are shot once their buttons are lifted, board steps once the hand has swept.
        if (Array.IndexOf(ShotSteps, step) >= 0 && ReadyToShoot(step) && _shot.Add(step))
        {
            _pendingShot = Path.Combine(_shotFolder, $"tutorial-step{step}.png");
            Wait(2);
            return;
        }
        // Screens that stand in the way (the result screen, a recap, an offer) are answered first.
        foreach (var name in Dismissals)
            if (TryTapButton(name, windowSize)) return;
        switch (step)
        {
            case NewOnboardingManager.AskToBuyBox:
            case NewOnboardingManager.AskToBuySecondBox:
                TapButton("BuyButton", windowSize);
                break;
            case NewOnboardingManager.AskToDragBoxToGrid:
                // The first drop lands a tile short of the conveyor's, so the step that asks to connect it shows too.
                if (BoxToMove() is { } first) DragWorld(first.Transform.Position, BoardBuilder.TileCenter(BoardBuilder.ExitTile.x - 1, BoardBuilder.ExitTile.y), windowSize);
                break;
            case NewOnboardingManager.AskToDragBoxToTrueGrid:
                if (BoxToMove() is { } box) DragWorld(box.Transform.Position, BoardBuilder.TileCenter(BoardBuilder.ExitTile.x, BoardBuilder.ExitTile.y), windowSize);
                break;
            case NewOnboardingManager.AskToTapToSpeed:
                TapWorld(FieldPoint, windowSize);
                Wait(20);
                break;
            case NewOnboardingManager.AskToMergeBox:
                // Equal boxes merge in a slot: the box on the grid goes onto the new one, as the hand shows.
                if (BoxInSlot() is { } inSlot && OtherBox(inSlot) is { } onGrid) DragWorld(onGrid.Transform.Position, inSlot.Transform.Position, windowSize);
                break;
            case NewOnboardingManager.AskToOpenUpgradeTab:
                if (!InRun) TapLifted(Onboarding?.askToOpenUpgradeTabStepClass, windowSize);
                else PlayOn(windowSize);
                break;
            case NewOnboardingManager.AskToBuyAnyUgrade:
                TapUpgrade(windowSize);
                break;
            case NewOnboardingManager.AskToStartNewRun:
                TapButton("PlayButton", windowSize);
                break;
            case NewOnboardingManager.WaitForOpenBoosterTab:
                EquipNuke(windowSize);
                break;
            case NewOnboardingManager.AskToUseBooster:
                // The booster tab stays open after equipping: back to the world tab, whose play button starts the run.
                if (InRun) UseBooster(windowSize);
                else if (!TryTapButton("PlayButton", windowSize)) TapButton("Tab2", windowSize);
                break;
            default:
                // Steps 7, 11 and 15 ask the player to play the run to its end.
                if (InRun) PlayOn(windowSize);
                else if (step == NewOnboardingManager.SecondPartOnboardingComplete) TapButton("PlayButton", windowSize);
                else if (step >= NewOnboardingManager.OnboardingComplete) AnswerShopPopup(windowSize);
                else Wait(10);
                break;
        }
    }

    /// <summary>A step is worth its shot once nothing covers it (an ad playing) and a menu step's buttons stand above its dim.</summary>
    static bool ReadyToShoot(int step)
    {
        if (Qn.NativeAdOverlay.Current is { IsDestroyed: false }) return false;
        return step switch
        {
            // The kill step's text with the wave's countdown beside it.
            NewOnboardingManager.AskToKillFirstEnnemy => GameReferences.Instance?.enemyGenerator?.waveCountdownWindow?.ActiveSelf ?? false,
            NewOnboardingManager.AskToOpenUpgradeTab => Lifted(Onboarding?.askToOpenUpgradeTabStepClass),
            NewOnboardingManager.AskToBuyAnyUgrade => Lifted(Onboarding?.askToBuyAnyUgradeClass),
            NewOnboardingManager.AskToStartNewRun => Lifted(Onboarding?.AskToStartNewRunClass),
            NewOnboardingManager.WaitForOpenBoosterTab => Onboarding?.askToEquipBoosterClass.stepUiCanvas?.ActiveSelf ?? false,
            NewOnboardingManager.AskToUseBooster => Onboarding?.askToUseBoosterClass.stepUiCanvas?.ActiveSelf ?? false,
            _ => true,
        };
    }

    /// <summary>The step's first button has been moved under the menu root, above the dim.</summary>
    static bool Lifted(NewOnboardingManager.OnboardingStepClass? step)
        => step is { buttonsToHighlight.Count: > 0 } && step.buttonsToHighlight[0] is { } button
           && button.Transform.Parent == GameReferences.Instance?.MenuUIManager?.Transform;

    static readonly string[] Dismissals = { "FreePick", "ContinueButton", "LoseItButton", "RefuseButton", "RecapOnboardingOk", "StarterPackClose", "RemoveAdClose", "WorldPackClose", "Close" };

    static NewOnboardingManager? Onboarding => GameReferences.Instance?.newOnboarding;
    static string StateName => StateTransitionManager.Instance?.stateMachineManager?.Runner?.CurrentState?.Name ?? "";
    static bool InRun => StateName is "InGame" or "Onboarding";

    /// <summary>In a run the player keeps the game sped up with taps on the field.</summary>
    void PlayOn(Vector2 windowSize)
    {
        TapWorld(FieldPoint, windowSize);
        Wait(12);
    }

    /// <summary>The first button a step has lifted above its dim.</summary>
    void TapLifted(NewOnboardingManager.OnboardingStepClass? step, Vector2 windowSize)
    {
        if (step == null || step.buttonsToHighlight.Count == 0 || step.buttonsToHighlight[0] is not { } button) { Wait(10); return; }
        TapRect(button, windowSize);
    }

    /// <summary>Any upgrade row's buy button on the lifted upgrade card.</summary>
    void TapUpgrade(Vector2 windowSize)
    {
        var card = Onboarding?.askToBuyAnyUgradeClass.buttonsToHighlight.FirstOrDefault();
        foreach (var button in card?.GetComponentsInChildren<Button>() ?? new List<Button>())
        {
            if (button.Transform.Parent?.GameObject.Name != "BuyButton" || !button.IsInteractable) continue;
            if (TryReach(button.GameObject, windowSize, out var point)) { Tap(point); return; }
        }
        Wait(10);
    }

    /// <summary>The hand's walk: the nuke booster, its equip button, then the first slot.</summary>
    void EquipNuke(Vector2 windowSize)
    {
        var step = Onboarding?.askToEquipBoosterClass;
        if (step == null || step.buttonsToHighlight.Count == 0 || !(step.stepUiCanvas?.ActiveSelf ?? false))
        {
            if (!TryTapButton("Tab0", windowSize)) Wait(10);
            return;
        }
        var target = step.subStep switch
        {
            0 => step.buttonsToHighlight[0].Transform.FindDeep("Face")?.GameObject,
            1 => step.EquipButton?.GameObject,
            _ => step.Slot1?.GameObject,
        };
        if (target != null) TapRect(target, windowSize);
        else Wait(10);
    }

    /// <summary>The popup after the last step points at the shop tab: it is opened, then the world tab again.</summary>
    void AnswerShopPopup(Vector2 windowSize)
    {
        if (Menu is not { } menu) { Wait(10); return; }
        if (menu.BoosterShopPopupOnboarding is { IsOpen: true }) TapButton("Tab" + MenuUiManager.TabShop, windowSize);
        else if (menu.CurrentlyOpenTab != MenuUiManager.TabWorld) TapButton("Tab" + MenuUiManager.TabWorld, windowSize);
        else Wait(10);
    }

    void UseBooster(Vector2 windowSize)
    {
        var slot = GameReferences.Instance?.BoosterManager?.BoosterSlots[0];
        var button = slot?.Transform.FindDeep("Button")?.GameObject;
        if (button != null && (Onboarding?.askToUseBoosterClass.stepUiCanvas?.ActiveSelf ?? false)) TapRect(button, windowSize);
        else PlayOn(windowSize);
    }

    void TapRect(GameObject target, Vector2 windowSize)
    {
        if (TryReach(target, windowSize, out var point)) Tap(point);
        else Wait(10);
    }

    /// <summary>A named, interactable button that a press at its centre would reach.</summary>
    bool TryTapButton(string name, Vector2 windowSize)
    {
        if (!SceneTargets.TryButton(name, windowSize, out var point)) return false;
        Tap(point);
        return true;
    }

    static bool TryReach(GameObject target, Vector2 windowSize, out Vector2 point) => SceneTargets.TryReach(target, windowSize, out point);

    static ButtonObject? BoxInSlot()
    {
        foreach (var box in Boxes) if (box.State == State.Slot) return box;
        return null;
    }

    static ButtonObject? OtherBox(ButtonObject box)
    {
        foreach (var other in Boxes) if (other != box) return other;
        return null;
    }

    /// <summary>The box waiting in a slot, else the first box on the grid.</summary>
    static ButtonObject? BoxToMove() => BoxInSlot() ?? (Boxes.Count > 0 ? Boxes[0] : null);

    static IReadOnlyList<ButtonObject> Boxes => GameReferences.Instance?.ammoBoxManager?.GeneratedAmmoBoxes ?? Array.Empty<ButtonObject>();

    void TapButton(string name, Vector2 windowSize)
    {
        if (!TryTapButton(name, windowSize)) Wait(10);
    }

    void TapWorld(Vector3 world, Vector2 windowSize) => Tap(ScreenPoint(world, windowSize));

    void DragWorld(Vector3 from, Vector3 to, Vector2 windowSize)
    {
        var a = ScreenPoint(from + Vector3.UnitY * 0.4f, windowSize);
        // A held piece probes the ground a unit beyond the finger, so the finger stops a unit short.
        var b = ScreenPoint(new Vector3(to.X, 0, to.Z - 1f), windowSize);
        _gestures.Enqueue((a, true));
        _gestures.Enqueue((a, true));
        for (int i = 1; i <= DragFrames; i++) _gestures.Enqueue((Vector2.Lerp(a, b, i / (float)DragFrames), true));
        // The piece trails the finger a little: it is held over the target until it has caught up.
        for (int i = 0; i < HoldAtTargetFrames; i++) _gestures.Enqueue((b, true));
        _gestures.Enqueue((b, false));
        Wait(30);
    }

    void Tap(Vector2 point)
    {
        for (int i = 0; i < TapFrames; i++) _gestures.Enqueue((point, true));
        _gestures.Enqueue((point, false));
        Wait(10);
    }

    void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _gestures.Enqueue((_last, false));
    }

    void Feed(PointerInput input)
    {
        if (_gestures.Count > 0)
        {
            var g = _gestures.Dequeue();
            _last = g.position;
            input.Scripted = g;
            return;
        }
        input.Scripted = (_last, false);
    }

    static Vector2 ScreenPoint(Vector3 world, Vector2 windowSize)
        => Camera.Main is { } camera ? camera.WorldToScreenPoint(world, windowSize).screen : Vector2.Zero;

    void Problem(string what)
    {
        if (_problems.Contains(what)) return;
        _problems.Add(what);
        Console.Error.WriteLine("tutorial: " + what);
    }
}
