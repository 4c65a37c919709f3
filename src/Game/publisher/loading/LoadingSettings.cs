using System.Collections;

/// <summary>How one loading runs, with routines injected at fixed points of the pipeline.</summary>
public sealed class LoadingSettings
{
    /// <summary>A routine run at one point of the pipeline; the pipeline waits for its end.</summary>
    public delegate IEnumerator LoadingCodeInjectionAsync(LoadingSettings settings, LoadingProgress progress, LevelInfo? level);

    /// <summary>Carries the level a before-next-scene routine may put in place of the planned one.</summary>
    public sealed class LevelOverrideResponse
    {
        public LevelInfo? NewLevel { get; set; }
    }

    /// <summary>A before-next-scene routine; it may set <see cref="LevelOverrideResponse.NewLevel"/>.</summary>
    public delegate IEnumerator LoadingCodeInjectionAsyncWithResponse(LoadingSettings settings, LoadingProgress progress, LevelInfo? level, LevelOverrideResponse response);

    public bool UseAsyncLoad;
    public bool CleanMemoryBetweenScenes = true;
    public LoadingScreen? LoadingScreen;
    public LoadingCodeInjectionAsync? PreLoadingStarts;
    public LoadingCodeInjectionAsync? LoadingStarted;
    public LoadingCodeInjectionAsyncWithResponse? LoadingCustomActionsBeforeLoadingNextScene;
    public LoadingCodeInjectionAsync? LoadingFinished;

    public override string ToString() =>
        $"UseAsyncLoad: {UseAsyncLoad}, CleanMemoryBetweenScenes: {CleanMemoryBetweenScenes}, LoadingScreen: {(LoadingScreen != null ? LoadingScreen.Name : "default")}";
}
