using System.Numerics;
using Engine;
using Gizmora;

namespace ScriptedPlay;

/// <summary>
/// How the scripted player works the merge board: merge equal boxes in the slots, then a board box
/// with its equal in a slot, buy a box when a slot is free and the money is there, grow the chain
/// of boxes from the exit tile, and ask the board's videos for help when money runs short.
/// </summary>
public sealed partial class Autoplay
{
    /// <summary>A dragged piece settles one unit beyond the finger (so the finger does not hide it).</summary>
    static readonly Vector3 FingerLead = Vector3.UnitZ;
    /// <summary>Frames between two help videos: their buttons cool down for about half a minute.</summary>
    const int VideoPauseFrames = 40 * 60;
    int _nextVideoFrame;
    static readonly string[] VideoHelps = { "FreeBoxButton", "AddMoneyBtn" };
    static readonly (int dx, int dy)[] Neighbours = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    partial void WorkBoardPieces(Vector2 windowSize, ref bool acted)
    {
        if (ToyManager.Instance is not { } toy || toy.IsDraggingObject) return;
        if (toy.SpawnManager is not { } spawn || toy.GridManager is not { } grid) return;
        if (PlayAreaInterraction.Instance is { Interraction: false }) return;
        // Boxes wait in the slots while more can be bought, so equal ones meet and merge before they go down.
        acted = MergeInSlots(spawn, windowSize) || MergeFromBoard(spawn, grid, windowSize) || Buy(toy, spawn, windowSize)
                || Place(spawn, grid, windowSize) || WatchForHelp(spawn, windowSize);
    }

    void TraceBoard()
    {
        if (Trace && _frame % 300 == 0 && _pendingShot == null) _pendingShot = "trace-" + _frame;
        if (Trace && _frame % 300 == 0 && Camera.Main is { } cam && ToyManager.Instance?.GridManager?.ExitTile is { } ex)
            Console.WriteLine($"autoplay: camera {cam.Transform.Position} fwd {cam.Transform.Forward} exit {ex.WorldCenter} -> {cam.WorldToScreenPoint(ex.WorldCenter, Input.ScreenSize)} size {Input.ScreenSize}");
        if (Trace && _frame % 300 == 0 && ToyManager.Instance is { } toy && toy.GridManager is { } grid)
        {
            Console.WriteLine($"autoplay: money {toy.Money} price {toy.CurrentPrice} exit {grid.ExitTile} holds {grid.ExitTile?.GridObject?.Name ?? "-"}; placed {grid.PlacedObjects.Count} connected {grid.ConnectedObjects.Count}");
            foreach (var p in grid.PlacedObjects) Console.WriteLine($"autoplay:   {p.Name} t{p.Tier} {p.State} on {p.CurrentTile} at {p.Transform.Position}");
        }
    }

    bool MergeInSlots(SpawnManager spawn, Vector2 windowSize)
    {
        var slots = spawn.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].CurrentObject is not { } a || spawn.IsMaxTier(a.Tier)) continue;
            for (int j = i + 1; j < slots.Count; j++)
                if (slots[j].CurrentObject is { } b && b.Tier == a.Tier && b.Type == a.Type && DragPiece(b, slots[i].Transform.Position, windowSize))
                    return true;
        }
        return false;
    }

    bool Buy(ToyManager toy, SpawnManager spawn, Vector2 windowSize)
    {
        if (!spawn.HasAvailableSlot() || !toy.HasEnoughMoney(toy.CurrentPrice)) return false;
        if (!SceneTargets.TryButton("BuyButton", windowSize, out var at)) return false;
        _pointer.Tap(at);
        _pointer.Wait(6);
        return true;
    }

    /// <summary>Short of money with a slot free: the free box's video, else the video that adds board money, each now and then.</summary>
    bool WatchForHelp(SpawnManager spawn, Vector2 windowSize)
    {
        if (_noVideos || !spawn.HasAvailableSlot() || _frame < _nextVideoFrame) return false;
        foreach (var name in VideoHelps)
        {
            if (!SceneTargets.TryButton(name, windowSize, out var video)) continue;
            if (Trace) Console.WriteLine($"autoplay: watches {name}");
            _nextVideoFrame = _frame + VideoPauseFrames;
            _pointer.Tap(video);
            _pointer.Wait(SettleFrames);
            return true;
        }
        return false;
    }

    /// <summary>The highest box in the slots goes to the free tile next to the chain (or to the exit tile).</summary>
    bool Place(SpawnManager spawn, GridManager grid, Vector2 windowSize)
    {
        GridObject? best = null;
        foreach (var slot in spawn.Slots)
            if (slot.CurrentObject is { } piece && (best == null || piece.Tier > best.Tier)) best = piece;
        if (best == null || FreeTileByChain(grid) is not { } tile) return false;
        return DragPiece(best, tile.WorldCenter, windowSize);
    }

    /// <summary>A board box joins its equal waiting in a slot; the merged box then takes a tile by the chain again.</summary>
    bool MergeFromBoard(SpawnManager spawn, GridManager grid, Vector2 windowSize)
    {
        foreach (var slot in spawn.Slots)
        {
            if (slot.CurrentObject is not { } waiting || spawn.IsMaxTier(waiting.Tier)) continue;
            foreach (var placed in grid.PlacedObjects)
                if (placed.Tier == waiting.Tier && placed.Type == waiting.Type && DragPiece(placed, slot.Transform.Position, windowSize))
                    return true;
        }
        return false;
    }

    /// <summary>The exit tile when free, else a free tile beside a box connected to it.</summary>
    static GridManager.Tile? FreeTileByChain(GridManager grid)
    {
        if (grid.ExitTile is not { } exit) return null;
        if (exit.IsAvailableAndNotBlocked) return exit;
        foreach (var piece in grid.ConnectedObjects)
        {
            if (piece.CurrentTile is not { } on) continue;
            foreach (var (dx, dy) in Neighbours)
                if (grid.GetTile(on.X + dx, on.Y + dy) is { IsAvailableAndNotBlocked: true } free) return free;
        }
        return null;
    }

    /// <summary>Presses the piece where it is drawn and lets go so it settles on the place given.</summary>
    bool DragPiece(GridObject piece, Vector3 place, Vector2 windowSize)
    {
        var grab = piece.centerUnit?.Transform.Position ?? piece.Transform.Position;
        if (!SceneTargets.TryWorld(grab, windowSize, out var from)) return false;
        if (!SceneTargets.TryWorld(place - FingerLead, windowSize, out var to)) return false;
        _pointer.Drag(from, to);
        _pointer.Wait(8);
        if (Trace)
        {
            var ray = Camera.Main!.ScreenPointToRay(to, windowSize);
            Physics.Raycast(ray, out var hit, 200f, BoardProbe.Ground);
            Console.WriteLine($"autoplay: drag {piece.Name} t{piece.Tier} from {from} to {to} for {place}; ground hit {hit.Point}; grab {grab}");
        }
        return true;
    }
}
