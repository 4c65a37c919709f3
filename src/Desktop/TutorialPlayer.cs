using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

namespace Desktop;

/// <summary>
/// The scripted first-time player: from a fresh save it does what each tutorial step asks with
/// pointer gestures at the screen positions of what the step points at (the buy button, a box,
/// the conveyor's tile, the field, the menu's lifted buttons), and shoots the steps worth seeing.
/// It stops at the last step; the run it is in is then played to its end by whoever drives next.
/// </summary>
public sealed class TutorialPlayer
{
    /// <summary>Steps shot once their panel has settled: the buy dim, the drag over the lit board, the merge hand.</summary>
    public static readonly int[] ShotSteps = { NewOnboardingManager.AskToBuyBox, NewOnboardingManager.AskToDragBoxToGrid, NewOnboardingManager.AskToMergeBox };
    /// <summary>Frames a step is left to settle (the validation pause, the hand's first sweep) before it is shot or worked.</summary>
    const int SettleFrames = 110;
    const int TapFrames = 3, DragFrames = 24, HoldAtTargetFrames = 20;
    static readonly Vector3 FieldPoint = new(0, 0, 10f);

    readonly Queue<(Vector2 position, bool held)> _gestures = new();
    readonly string _shotFolder;
    readonly HashSet<int> _shot = new();
    readonly List<string> _problems = new();
    Vector2 _last;
    int _step = -1, _stepFrames;
    string? _pendingShot;

    public TutorialPlayer(string shotFolder) => _shotFolder = Path.GetFullPath(shotFolder);

    public IReadOnlyList<string> Problems => _problems;
    public IReadOnlyCollection<int> StepsShot => _shot;
    /// <summary>The step the save holds now.</summary>
    public static int Step => SaveManager.saveContainer?.progression.onboardingStep ?? -1;
    public bool Finished => Step >= NewOnboardingManager.OnboardingComplete;

    public static void PrepareSave(SaveContainer save) => save.progression.onboardingStep = NewOnboardingManager.AskToBuyBox;

    public void BeforeFrame(InputBridge input, Vector2 windowSize)
    {
        int step = Step;
        if (step != _step)
        {
            Console.WriteLine($"tutorial: step {_step} -> {step}");
            _step = step;
            _stepFrames = 0;
        }
        _stepFrames++;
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
        if (Array.IndexOf(ShotSteps, step) >= 0 && _shot.Add(step))
        {
            _pendingShot = Path.Combine(_shotFolder, $"tutorial-step{step}.png");
            Wait(2);
            return;
        }
        switch (step)
        {
            case NewOnboardingManager.AskToBuyBox:
            case NewOnboardingManager.AskToBuySecondBox:
                TapButton("BuyButton", windowSize);
                break;
            case NewOnboardingManager.AskToDragBoxToGrid:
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
            default:
                Wait(10);
                break;
        }
    }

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
        if (!Smoke.TryFindButton(name, windowSize, out var point)) { Problem($"no '{name}' at step {_step}"); return; }
        Tap(point);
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

    void Feed(InputBridge input)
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
