using System.Collections;
using Engine;
using Orvex;
using Ostrum;

/// <summary>
/// Loads "MainGameScene" from the boot scene: the first-launch event, a short wait for the remote
/// configuration (3 s of scaled time at most), the world balancing, then the asynchronous load
/// with its progress handed on every frame.
/// </summary>
public sealed class GameSceneLoader : Component
{
    public const string MainSceneName = "MainGameScene";
    public const float ConfigurationWaitSeconds = 3f;

    public void LoadGameScene(Action<float>? onProgress)
    {
        GameObject.SetActive(true);
        StartRoutine(doLoadGameScene(onProgress));
    }

    IEnumerator doLoadGameScene(Action<float>? onProgress)
    {
        if (SaveManager.saveContainer?.isFirstLaunch == true)
            Kestrel.TrackDesignEvent("Miscellaneous:FirstLaunch", Clock.UnscaledTime - InitialLogic.BootLoadedAt);

        // Scaled time: the wait stands still while the game is paused (the exit popup during boot).
        float budget = ConfigurationWaitSeconds;
        while (!Config.Initialized)
        {
            budget -= Clock.DeltaTime;
            yield return null;
            if (budget <= 0f) break;
        }

        if (BalancingLoader.Instance is { } balancing) balancing.LoadWorldBalancing();
        else Log.Error("GameSceneLoader: no BalancingLoader; the main scene brings up its own");
        if (SaveManager.saveContainer != null) SaveManager.saveContainer.newOnboarding = true;

        var load = SceneManager.LoadSceneAsync(MainSceneName);
        if (load == null) yield break;
        while (!load.IsDone)
        {
            onProgress?.Invoke(load.Progress);
            yield return null;
        }
    }
}
