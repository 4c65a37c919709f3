/// <summary>The loading pipeline's steps, in order.</summary>
public enum LoadingStates
{
    None = 0,
    Started = 1,
    PreStartCallbackCompleted = 2,
    LoadingScreenFadeInCompleted = 3,
    LoadingStartedCallbackCompleted = 4,
    EmptySceneLoaded = 5,
    UnusedAssetsUnloaded = 6,
    CustomActionsBeforeLoadingNextSceneCompleted = 7,
    NewSceneLoaded = 8,
    NewSceneInitialized = 9,
    LoadingScreenFadeOutCompleted = 10,
    FinishedCallbackCompleted = 11,
    /// <summary>
    /// LoadingProgress uses this value as its step count, so it must stay the highest:
    /// NewSceneLoaded gives 8 / 12, about 0.67.
    /// </summary>
    Finished = 12,
}
