/*
 * Plays a run into its second wave, sends the quit signal, reads the save file directly, then
 * relaunches and checks that wave and board come back. It covers both halves of the resume: what
 * quitting writes and what the next start restores.
 */
using Engine;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Run;

public sealed class RunResumeTests
{
    [Fact]
    public void Quitting_in_the_middle_of_a_run_writes_its_wave_and_board_and_the_next_start_plays_on_from_there()
    {
        using var world = new Flow.MainSceneWorld(Flow.MainSceneWorld.PastTutorial());
        world.StartInBattle();
        var toy = ToyManager.Instance!;
        toy.SpawnManager!.SpawnOnGrid(Gizmora.Type.BaseButton, 2, toy.GridManager!.ExitTile!, 0);
        var generator = GameReferences.Instance!.enemyGenerator!;
        // Through the first wave (its 30 s and the completion) into the second.
        Assert.True(world.Host.RunUntil(() => generator.WaveCount == 2 && SaveManager.saveContainer.progression.currentWaveTimer > 1f, 90f));
        // No frame runs between this call and the load below, so the save must be complete when
        // SendQuit returns.
        world.Host.SendQuit();

        var file = SaveContainer.Load(SaveManager.SavePath);
        Assert.Equal(2, file.progression.currentWave);
        Assert.True(file.progression.IsInGame);
        Assert.Single(file.progression.gridData.GridObjectDatas);

        world.Relaunch();
        world.StartInBattle();
        // The singletons are looked up again because toy and generator were taken from the launch
        // before the relaunch.
        Assert.Equal(2, GameReferences.Instance!.enemyGenerator!.WaveCount);
        var restored = Assert.Single(ToyManager.Instance!.GridManager!.PlacedObjects);
        Assert.Equal((2, State.Connected), (restored.Tier, restored.State));
        Assert.Equal(0, EngineHost.ExceptionCount);
    }
}
