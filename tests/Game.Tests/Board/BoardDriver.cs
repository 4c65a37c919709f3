using System.Numerics;
using Engine;
using Gizmora;

namespace Game.Tests.Board;

/// <summary>Drives the pointer over the board as a player's mouse would, frame by frame.</summary>
public sealed class BoardDriver(EngineHost host)
{
    EngineHost Host => host;

    public static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world, Input.ScreenSize).screen;

    /// <summary>The pointer spot that makes a dragged piece aim at a world point (pieces are held ahead of the finger).</summary>
    public static Vector2 AimAt(Vector3 world) => Screen(world - Vector3.UnitZ);

    /// <summary>Presses the piece and moves the pointer to <paramref name="to"/> over some frames, still held.</summary>
    public void PressAndMove(GridObject piece, Vector2 to, int frames = 20)
    {
        var from = Screen(piece.Transform.Position + new Vector3(0, 0.5f, 0));
        Input.SetPointer(from, true);
        WorldPointer.Down(from);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Input.SetPointer(p, true);
            WorldPointer.Drag(p);
            Host.Step();
        }
        // The piece closes half its distance each frame; let it catch up.
        Host.RunFrames(6);
    }

    /// <summary>Moves the held pointer on to <paramref name="to"/>.</summary>
    public void PressAndMoveContinue(Vector2 to, int frames = 20)
    {
        var from = Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Input.SetPointer(p, true);
            WorldPointer.Drag(p);
            Host.Step();
        }
    }

    public void Release(Vector2 at)
    {
        Input.SetPointer(at, false);
        WorldPointer.Up(at);
        Host.RunForReal(0.4f);
    }

    public void Drag(GridObject piece, Vector2 to)
    {
        PressAndMove(piece, to);
        Release(to);
    }

}
