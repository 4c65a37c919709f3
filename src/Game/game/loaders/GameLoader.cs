using System.Collections;
using Engine;
using Orvex;
using Ostrum;
using Qv.Studio.Analytics;

/// <summary>
/// The loader scene: waits at most 3 s of scaled frame time for the remote configuration,
/// reports the outcome, parses the world balancing and loads the main scene.
/// </summary>
public sealed class GameLoader : Component
{
    static GameLoader() => ProcessState.Join(typeof(GameLoader), () => TimeToLoadGameLoaderScene = 0);

    public const string MainSceneName = "MainGameScene";
    public const float ConfigurationWaitSeconds = 3f;

    /// <summary>Real seconds since start-up at which the loader scene started.</summary>
    public static float TimeToLoadGameLoaderScene;

    protected override void Start() => StartRoutine(LoadGame());

    IEnumerator LoadGame()
    {
        TimeToLoadGameLoaderScene = Clock.UnscaledTime;
        if (SaveManager.saveContainer.isFirstLaunch)
            Kestrel.TrackDesignEvent("Miscellaneous:FirstLaunch", Clock.UnscaledTime - TimeToLoadGameLoaderScene);
        yield return null;

        // Counted in scaled frame time, so the wait stands still while the game is paused.
        float remaining = ConfigurationWaitSeconds;
        while (!Config.Initialized)
        {
            remaining -= Clock.DeltaTime;
            yield return null;
            if (remaining <= 0f) break;
        }

        if (Config.Initialized)
        {
            StudioAnalytics.TrackDesignEventBeforeInstantiate("Miscellaneous:Ostrum:Initialized", 0);
            StudioAnalytics.TimeWhenOstrumLoaded = Clock.UnscaledTime;
        }
        else StudioAnalytics.TrackDesignEventBeforeInstantiate("Miscellaneous:Ostrum:TimedOut", 0);

        if (BalancingLoader.Instance is { } balancing) balancing.LoadWorldBalancing();
        else Log.Error("GameLoader: no BalancingLoader in the scene; the main scene brings up its own");
        SceneManager.LoadScene(MainSceneName);
    }
}
