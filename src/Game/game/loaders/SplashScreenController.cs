using System.Collections;
using Engine;

/// <summary>The splash scene: hands the first level of its collection to the loading manager behind its own screen.</summary>
public sealed class SplashScreenController : Component
{
    public LevelCollection? m_levelCollection;
    public LoadingScreen? m_splashLoadingScreen;

    protected override void Start()
    {
        var settings = new LoadingSettings
        {
            LoadingScreen = m_splashLoadingScreen,
            LoadingStarted = LoadingStarted,
        };
        // An empty collection loads nothing and the splash stays.
        if (m_levelCollection == null || m_levelCollection.Levels.Count == 0) return;
        LoadingManager.StartLoading(m_levelCollection.Levels[0], settings, out _);
    }

    /// <summary>The loading-started hook: one frame.</summary>
    public IEnumerator LoadingStarted(LoadingSettings loadingSettings, LoadingProgress loadingProgress, LevelInfo? levelInfo)
    {
        yield return null;
    }
}
