using Engine;
using Gizmora;
using Orvex;

namespace Bench;

/// <summary>
/// The main scene run headless as the window runs it, on a throwaway data folder: a save past the
/// tutorial with three turrets, a world chosen, the board filled with boxes, and the run started.
/// </summary>
public sealed class RunScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    static readonly TurretType[] Loadout =
    {
        new(Model.Classic, Rarity.Common), new(Model.Sniper, Rarity.Rare), new(Model.MultiTarget, Rarity.Epic),
    };

    readonly string _folder;

    public EngineHost Host { get; }

    /// <param name="prepare">Changes the save before the scene loads.</param>
    public RunScene(int world, int wave, int boxTier, Action<SaveContainer.Progression>? prepare = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), "mtd-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Host = GameLaunch.Start(new LaunchOptions
        {
            DataFolder = _folder,
            FirstScene = MainGameSceneBuilder.SceneName,
            BeforeScenes = () => WriteSave(world, wave, prepare),
        });
        Host.RunFrames(10);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        Host.RunForReal(1.5f);
        FillBoard(boxTier);
        Host.RunFrames(10);
    }

    /// <summary>The save the scene starts from, written to the data folder.</summary>
    static void WriteSave(int world, int wave, Action<SaveContainer.Progression>? prepare)
    {
        SaveManager.saveContainer = new SaveContainer();
        var p = SaveManager.saveContainer.progression;
        p.onboardingStep = 16;
        p.bestChapterWave = new ChapterWavePair(world, wave);
        p.currentChapterNumber = world;
        p.currentWave = wave;
        for (int i = 0; i < Loadout.Length; i++)
        {
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
        prepare?.Invoke(p);
        SaveManager.saveContainer.Save(SaveManager.SavePath);
        SaveManager.saveContainer = new SaveContainer();
    }

    public static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public static EnemyGenerator? Generator => GameReferences.Instance?.enemyGenerator;

    /// <summary>A box on every free tile, so every box is connected to the exit.</summary>
    static void FillBoard(int tier)
    {
        if (ToyManager.Instance is not { } toy || toy.GridManager is not { } grid || toy.SpawnManager is not { } spawn) return;
        for (int x = 0; x < grid.numberOfColumns; x++)
            for (int y = 0; y < grid.numberOfRows; y++)
                if (grid.GetTile(x, y) is { IsAvailableAndNotBlocked: true } tile) spawn.SpawnOnGrid(Gizmora.Type.BaseButton, tier, tile, 0);
    }

    /// <summary>Takes a power-up window as a player would, by closing it, so the next wave starts.</summary>
    public static void CloseWindows()
    {
        if (PowerUpManager.Instance is { WindowActive: true } powerUps) powerUps.Continue();
    }

    public void Dispose()
    {
        // The world ends here, while its data folder is still there for what its OnDestroy writes.
        ProcessState.Reset();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
