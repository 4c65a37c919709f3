using Engine;
using GameState;
using Orvex;

namespace Game.Tests.Flow;

/// <summary>A test world with a fresh save and the data bank emptied, ready to load "MainGameScene".</summary>
public sealed class MainSceneWorld : IDisposable
{
    readonly TestWorld _world = new();

    public MainSceneWorld()
    {
        DataBank.Clear();
        Qn.ChannelState.Reset();
        SaveManager.saveContainer = new SaveContainer();
        SaveManager.lastTimeSaved = 0;
        // The save comes up first, as the boot scene would have it, and loads a fresh container.
        new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        MainGameSceneBuilder.Register();
    }

    public EngineHost Host => _world.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public GameReferences References => GameReferences.Instance!;
    public StateMachineRunner Runner => GameObject.FindObjectOfType<StateMachineManager>()!.Runner!;
    public GameManager GameManager => GameObject.FindObjectOfType<GameManager>()!;

    /// <summary>Builds the scene; nothing has started yet.</summary>
    public void Load() => SceneManager.LoadScene(MainGameSceneBuilder.SceneName);

    /// <summary>Builds the scene and runs its first frame (every Start).</summary>
    public void LoadAndStart()
    {
        Load();
        Host.Step();
    }

    public void Dispose()
    {
        Qn.ChannelState.Reset();
        DataBank.Clear();
        Gizmora.ToyManager.OnboardingManagerExists = null;
        _world.Dispose();
    }
}
