using Engine;
using Orvex;

/// <summary>What a launcher asks of <see cref="GameLaunch.Start"/>.</summary>
public sealed class LaunchOptions
{
    /// <summary>The data folder; none takes the chosen one (the data-folder variable's, else the player's own).</summary>
    public string? DataFolder { get; init; }
    /// <summary>
    /// The scene to open; the boot scene unless given. Any other skips the boot chain: the save
    /// comes up first, as the boot scene would have it.
    /// </summary>
    public string FirstScene { get; init; } = BootSceneBuilder.SceneName;
    /// <summary>False leaves the first scene for the caller to build (tests set the world up first).</summary>
    public bool BuildFirstScene { get; init; } = true;
    /// <summary>
    /// Runs once the process is back at launch state and the data folder is set, before the save
    /// is read and any scene is built: a launcher's hooks, test switches, a save to start from.
    /// </summary>
    public Action? BeforeScenes { get; init; }
}

/// <summary>
/// Starts the game as a launch does, the same way for the window, the campaign, the benchmarks and
/// the tests: a new host (the old world ended, every process-wide state as at start), the data
/// folder, the launcher's hooks, the scenes, and the first scene, whose start reads the stores.
/// </summary>
public static class GameLaunch
{
    public static EngineHost Start(LaunchOptions options)
    {
        // The old world ends first, so what its objects write on the way out goes to its own folder.
        var host = new EngineHost();
        AppInfo.ResetPaths();
        if (options.DataFolder != null) AppInfo.PersistentDataPath = options.DataFolder;
        options.BeforeScenes?.Invoke();
        MainGameSceneBuilder.Register();
        LoaderScenesBuilder.Register();
        BootSceneBuilder.Register();
        var first = options.FirstScene;
        if (!SceneManager.IsRegistered(first))
        {
            Log.Error($"No scene named '{first}'; starting {BootSceneBuilder.SceneName}");
            first = BootSceneBuilder.SceneName;
        }
        if (first != BootSceneBuilder.SceneName) new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        if (options.BuildFirstScene) SceneManager.LoadScene(first);
        return host;
    }
}
