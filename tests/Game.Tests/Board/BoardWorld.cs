using System.Numerics;
using Engine;
using Game.Tests.Channel;
using Game.Tests.Flow;
using Gizmora;
using Orvex;

namespace Game.Tests.Board;

/// <summary>The main scene with its merge board, past the tutorial unless told otherwise, in battle view.</summary>
public sealed class BoardWorld : IDisposable
{
    readonly MainSceneWorld _scene = new();

    public BoardWorld(int onboardingStep = 16, Action<SaveContainer.Progression>? prepare = null, bool battleView = true,
        Action<ScriptedNativeSide>? channel = null)
    {
        Native.Results["isAdReady"] = _ => true;
        channel?.Invoke(Native);
        Qn.AndroidBridge.Native = Native;
        AnalyticsSink.Clear();
        Qv.Studio.Analytics.StudioAnalytics.eventsBacklog.Clear();
        Progression.onboardingStep = onboardingStep;
        prepare?.Invoke(Progression);
        _scene.Load();
        Host.RunFrames(10);
        if (!battleView) return;
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        Host.RunForReal(1.2f);
    }

    /// <summary>The channel's native side: every video ready, answers sent by the test.</summary>
    public ScriptedNativeSide Native { get; } = new();
    public EngineHost Host => _scene.Host;

    /// <summary>The channel answers the video of <paramref name="placement"/> as watched, and the answer arrives.</summary>
    public void WatchVideo(string placement, bool playAgain = false)
    {
        ScriptedNativeSide.SendVideoAnswer(placement, 0, playAgain ? 0 : 1);
        Host.RunFrames(3);
    }
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public ToyManager Toy => ToyManager.Instance!;
    public GridManager Grid => Toy.GridManager!;
    public SpawnManager Spawner => Toy.SpawnManager!;
    public AmmoBoxManager Boxes => GameReferences.Instance!.ammoBoxManager!;
    public SpawnButton SpawnButton => Gizmora.UIManager.Instance!.SpawnButton!;

    /// <summary>A box of the tier placed on tile (x, y) as a restore places it, settled.</summary>
    public ButtonObject Place(int x, int y, int tier = 0)
    {
        Spawner.SpawnOnGrid(Gizmora.Type.BaseButton, tier, Grid.GetTile(x, y)!, 0);
        var box = Boxes.GeneratedAmmoBoxes[^1];
        Host.RunFrames(6);
        return box;
    }

    public ButtonObject PutInSlot(int slot, int tier)
    {
        Spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, tier, Spawner.Slots[slot], 0);
        return (ButtonObject)Spawner.Slots[slot].CurrentObject!;
    }

    /// <summary>Design events of that name sent, or held back until the publisher SDK is up.</summary>
    public static int DesignCount(string name)
        => AnalyticsSink.Designs(name).Count + Qv.Studio.Analytics.StudioAnalytics.eventsBacklog.Count(e => e.name == name);

    public static Vector2 Screen(Vector3 world) => BoardDriver.Screen(world);

    /// <summary>The pointer spot that makes a dragged piece aim at a world point (pieces are held ahead of the finger).</summary>
    public static Vector2 AimAt(Vector3 world) => BoardDriver.AimAt(world);

    BoardDriver Driver => new(Host);
    public void PressAndMove(GridObject piece, Vector2 to, int frames = 20) => Driver.PressAndMove(piece, to, frames);
    public void PressAndMoveContinue(Vector2 to, int frames = 20) => Driver.PressAndMoveContinue(to, frames);
    public void Release(Vector2 at) => Driver.Release(at);
    public void Drag(GridObject piece, Vector2 to) => Driver.Drag(piece, to);

    public void Dispose()
    {
        _scene.Dispose();
    }
}
