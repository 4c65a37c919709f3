using Engine;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Run;

public sealed class RunResumeTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose()
    {
        DataBank.Clear();
        ToyManager.OnboardingManagerExists = null;
        _world.Dispose();
    }

    static void StartScene(EngineHost host, bool play)
    {
        DataBank.Clear();
        SaveManager.saveContainer = new SaveContainer();
        SaveManager.lastTimeSaved = 0;
        new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        MainGameSceneBuilder.Register();
        SceneManager.LoadScene(MainGameSceneBuilder.SceneName);
        host.RunFrames(10);
        if (!play) return;
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        host.RunForReal(1.2f);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_run_writes_its_wave_and_board_and_the_next_start_plays_on_from_there()
    {
        var past = new SaveContainer { appVersion = AppInfo.Version };
        past.progression.onboardingStep = 16;
        past.Save(SaveManager.SavePath);
        StartScene(_world.Host, play: true);
        var toy = ToyManager.Instance!;
        toy.SpawnManager!.SpawnOnGrid(Gizmora.Type.BaseButton, 2, toy.GridManager!.ExitTile!, 0);
        var generator = GameReferences.Instance!.enemyGenerator!;
        // Through the first wave (its 30 s and the completion) into the second.
        Assert.True(_world.Host.RunUntil(() => generator.WaveCount == 2 && SaveManager.saveContainer.progression.currentWaveTimer > 1f, 90f));
        _world.Host.SendQuit();

        var file = SaveContainer.Load(SaveManager.SavePath);
        Assert.Equal(2, file.progression.currentWave);
        Assert.True(file.progression.IsInGame);
        Assert.Single(file.progression.gridData.GridObjectDatas);

        var second = new EngineHost();
        StartScene(second, play: true);
        Assert.Equal(2, GameReferences.Instance!.enemyGenerator!.WaveCount);
        var restored = Assert.Single(ToyManager.Instance!.GridManager!.PlacedObjects);
        Assert.Equal((2, State.Connected), (restored.Tier, restored.State));
        Assert.Equal(0, EngineHost.ExceptionCount);
    }
}
