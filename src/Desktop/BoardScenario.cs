using System.Numerics;
using Engine;
using Gizmora;
using Orvex;
using Qn;

namespace Desktop;

/// <summary>
/// The merge board in play: a saved board with boxes of several tiers, one chain connected to the
/// exit, boxes in the slots and banknotes in the suitcase. The run resumes play on that board,
/// takes the free box, drags a box from a slot over the grid and captures while it is held and a
/// tick shows.
/// </summary>
public sealed class BoardScenario : ISmokeScenario
{
    public const string Name = "board";
    const int PlayFrame = 5, FreeBoxFrame = 80, DragStartFrame = 150, EarliestCapture = 175;
    /// <summary>The free-box video is short, so the reward and its cooldown show before the drag.</summary>
    const float AdSeconds = 0.5f;
    Vector2 _point;
    bool _captured;
    readonly List<string> _failures = new();

    public int FramesNeeded => EarliestCapture + 60;
    public bool Passed => _failures.Count == 0;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.money = 37;
        p.currentSpawnIndex = 3;
        p.currentAmmoBoxPrice = 29;
        p.numberOfBillsInSuitcase = 30;
        p.currentMaxTier = 2;
        var grid = p.gridData.GridObjectDatas;
        grid.Add(new GridManager.GridObjectData(5, 0, Gizmora.Type.BaseButton, 2, 0));
        grid.Add(new GridManager.GridObjectData(5, 1, Gizmora.Type.BaseButton, 1, 0));
        grid.Add(new GridManager.GridObjectData(4, 1, Gizmora.Type.BaseButton, 3, 0));
        grid.Add(new GridManager.GridObjectData(2, 3, Gizmora.Type.BaseButton, 0, 0));
        grid.Add(new GridManager.GridObjectData(3, 3, Gizmora.Type.BaseButton, 4, 0));
        p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 0 });
        p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 5 });
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        bool clicked = false;
        if (frame == PlayFrame && AndroidBridge.Native is DesktopNativeSide native) native.AdSeconds = AdSeconds;
        // The play button would start a new run on an empty board; the saved one is resumed instead.
        if (frame == PlayFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        else if (frame == FreeBoxFrame)
        {
            if (Smoke.TryFindButton("FreeBoxButton", windowSize, out _point)) { input.Scripted = (_point, true); clicked = true; }
            else Fail("no 'FreeBoxButton' to click");
        }
        else if (frame == FreeBoxFrame + 3) input.Scripted = (_point, false);
        else if (frame == DragStartFrame)
        {
            if (BoxInFirstSlot() is { } box) input.Scripted = (Screen(box.Transform.Position + Vector3.UnitY * 0.4f, windowSize), true);
            else Fail("no box in the slots to drag");
        }
        else if (frame == EarliestCapture) Check();
        else if (frame > DragStartFrame && input.Scripted is { held: true } held)
        {
            // Toward the free tile (1, 2) — under the money blocker — then on to the open tile (3, 1).
            var target = Screen(BoardBuilder.TileCenter(3, 1) - new Vector3(0, 0, 1f), windowSize);
            input.Scripted = (Vector2.Lerp(held.position, target, 0.12f), true);
        }
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
        return clicked;
    }

    /// <summary>By now the saved board is back, the free box is in and cooling down, and a box is held.</summary>
    void Check()
    {
        var toy = ToyManager.Instance;
        if (toy?.GridManager is not { GridLoaded: true } grid || grid.PlacedObjects.Count != 5) Fail("the saved board did not come back");
        else if (!grid.IsConnectedObjectOnGrid) Fail("no box connected to the exit");
        if (Gizmora.UIManager.Instance?.SpawnButton?.RVButton is not { IsCoolingDown: true }) Fail("the free box did not start its cooldown");
        if (!toy!.IsDraggingObject) Fail("no box is held");
    }

    void Fail(string what)
    {
        _failures.Add(what);
        Console.Error.WriteLine("smoke board: " + what);
    }

    public bool IsCaptureFrame(int frame, int frames)
    {
        if (_captured) return false;
        bool popup = GameObject.FindObjectOfType<UIRevenue>() != null;
        if ((frame >= EarliestCapture && popup) || frame == frames - 2) return _captured = true;
        return false;
    }

    static ButtonObject? BoxInFirstSlot()
        => ToyManager.Instance?.SpawnManager?.Slots.FirstOrDefault(s => s.CurrentObject != null)?.CurrentObject as ButtonObject;

    static Vector2 Screen(Vector3 world, Vector2 windowSize)
        => Camera.Main is { } camera ? camera.WorldToScreenPoint(world, windowSize).screen : Vector2.Zero;
}
