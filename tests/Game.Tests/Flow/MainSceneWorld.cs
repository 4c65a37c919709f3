using Engine;
using GameState;
using Orvex;

namespace Game.Tests.Flow;

/// <summary>
/// A test world with a fresh save and the data bank emptied, ready to load "MainGameScene". Given a
/// save, it is written to the data folder first, so the start reads it as a launch would.
/// </summary>
public sealed class MainSceneWorld : IDisposable
{
    readonly TestWorld _world;
    EngineHost _host;

    public MainSceneWorld(SaveContainer? saved = null)
    {
        _world = new TestWorld(folder => GameLaunch.Start(Launch(folder, saved)));
        _host = _world.Host;
    }

    // The save comes up first, as the boot scene would have it, and loads what the data folder holds;
    // the test builds the scene when it is ready.
    static LaunchOptions Launch(string folder, SaveContainer? saved = null) => new()
    {
        DataFolder = folder,
        FirstScene = MainGameSceneBuilder.SceneName,
        BuildFirstScene = false,
        BeforeScenes = saved == null ? null : () => saved.Save(SaveManager.SavePath),
    };

    /// <summary>A save whose tutorial is done, so the main scene opens on the menu.</summary>
    public static SaveContainer PastTutorial(int? money = null)
    {
        var save = new SaveContainer { appVersion = AppInfo.Version };
        save.progression.onboardingStep = 16;
        if (money is { } m) save.progression.money = m;
        return save;
    }

    public EngineHost Host => _host;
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

    /// <summary>Builds the scene, lets its menu come up, enters the battle and lets its view settle.</summary>
    public void StartInBattle()
    {
        Load();
        Host.RunFrames(10);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        Host.RunForReal(1.2f);
    }

    /// <summary>The next launch: a new engine world over the same data folder, whose save it reads.</summary>
    public void Relaunch() => _host = GameLaunch.Start(Launch(_world.DataDir));

    public void Dispose()
    {
        _world.Dispose();
    }
}
