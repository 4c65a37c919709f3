/*
 * Loads a level as one long routine on a manager that survives scene changes. StartLoading finds
 * the manager, locks out further loadings and starts Pipeline, which opens the screen, passes
 * through an empty scene, loads the level, runs its initializers and closes the screen. Guarded
 * turns exceptions of injected routines into a failed flag. A failure before the level scene loads
 * goes straight to Finish, while a later one lets the remaining steps run first. Finish releases
 * the lock and then raises OnLoadingFinished.
 */
using System.Collections;
using Engine;

/// <summary>
/// Loads levels behind a loading screen through a fixed pipeline, with routines that callers
/// inject at its steps. One loading runs at a time; kept across scenes.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>
    /// The reset covers the static state of this class, event subscribers included; a static member
    /// added later belongs in it too, or its value would survive the reset.
    /// </summary>
    static LoadingManager() => ProcessState.Join(typeof(LoadingManager), () => { _instance = null; CurrentLevel = null; CurrentLoadingSettings = null; OnLoadingStarted = null; OnLoadingFinished = null; });

    public const string EMPTY_SCENE_NAME = "Empty";
    /// <summary>
    /// Doubles as a marker: IsLoading compares the reason with this text, so loading switched off
    /// for another reason doesn't count as a loading in progress.
    /// </summary>
    const string DisabledWhileLoading = "Loading in progress";

    public LoadingScreen? m_defaultLoadingScreen;
    public bool m_verboseLogs;
    public LevelInfo? m_fallbackLevel;
    public bool m_useFallbackLevel;
    public bool m_mainSceneMode;
    public string m_mainSceneName = "";
    public LoadingSettings m_defaultSettings = new();

    readonly List<ISceneInitializer> m_sceneInitializers = new();
    bool m_disabled;
    string m_disabledReason = "";
    /// <summary>
    /// Screen of the running loading; null between loadings and when neither the settings nor the
    /// manager supply one.
    /// </summary>
    LoadingScreen? m_currentScreen;

    static LoadingManager? _instance;

    public static LevelInfo? CurrentLevel { get; private set; }
    public static LoadingSettings? CurrentLoadingSettings { get; private set; }
    public static event Action<LoadingSettings, LoadingProgress, LevelInfo?>? OnLoadingStarted;
    /// <summary>Raised at the end of every loading; the flag is set when it was cancelled or failed.</summary>
    public static event Action<bool, LoadingSettings, LoadingProgress, LevelInfo?>? OnLoadingFinished;

    public bool IsLoading => m_disabled && m_disabledReason == DisabledWhileLoading;

    protected override void Awake()
    {
        // A second manager, such as one in a newly loaded scene, removes its own object and
        // returns before it can replace the first.
        if (Alive(_instance) && _instance != this) { GameObject.Destroy(GameObject); return; }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate comes through here too, so only the registered instance may clear
        // the field.
        if (_instance == this) _instance = null;
    }

    static LoadingManager? Find()
    {
        if (Alive(_instance)) return _instance;
        _instance = GameObject.FindObjectOfType<LoadingManager>();
        return _instance;
    }

    /// <summary>Switches loading off until <see cref="EnableLoading"/>; loadings asked for meanwhile are refused with the reason.</summary>
    public void DisableLoading(string reason) { m_disabled = true; m_disabledReason = reason; }
    public void EnableLoading() { m_disabled = false; m_disabledReason = ""; }

    public static bool StartLoading(LevelInfo? levelInfo, out LoadingProgress? loadingProgress)
    {
        var manager = Find();
        // With no manager, fresh settings are passed on so that the other overload can log the
        // error.
        return StartLoading(levelInfo, manager?.m_defaultSettings ?? new LoadingSettings(), out loadingProgress);
    }

    /// <summary>
    /// True means the loading has begun, not that it succeeded; the outcome arrives through
    /// OnLoadingFinished. On a refusal the progress is null.
    /// </summary>
    public static bool StartLoading(LevelInfo? levelInfo, LoadingSettings customSettings, out LoadingProgress? loadingProgress)
    {
        loadingProgress = null;
        var manager = Find();
        if (manager == null)
        {
            Log.Error("[ERROR] In order to use the Loading system you need to have the component LoadingManager in the scene.");
            return false;
        }
        if (manager.m_disabled)
        {
            Log.Warning("[WARNING] Loading can't be started. Reason: " + manager.m_disabledReason);
            return false;
        }
        loadingProgress = new LoadingProgress();
        // The refusal of a second loading holds from this call, not from the routine's first frame.
        manager.DisableLoading(DisabledWhileLoading);
        manager.StartRoutine(manager.Pipeline(levelInfo, customSettings ?? new LoadingSettings(), loadingProgress));
        return true;
    }

    IEnumerator Pipeline(LevelInfo? level, LoadingSettings settings, LoadingProgress progress)
    {
        CurrentLoadingSettings = settings;
        bool failed = false;
        // Only records the failure; the pipeline acts on it at its next check.
        void Fail(Exception e) { failed = true; Log.Error("[ERROR] Loading failed: " + e.Message); }

        Log.Info(string.Format("[LoadingManager] <b>Loading started. NextLevel: {0} LoadingSettings: {1}</b>", level, settings));
        progress.Advance(LoadingStates.Started);
        OnLoadingStarted?.Invoke(settings, progress, level);

        if (settings.PreLoadingStarts != null) yield return Guarded(settings.PreLoadingStarts(settings, progress, level), Fail);
        // No screen has been chosen yet, so Finish has nothing to fade out.
        if (failed) { yield return Finish(true, settings, progress, level); yield break; }
        progress.Advance(LoadingStates.PreStartCallbackCompleted);

        m_currentScreen = settings.LoadingScreen ?? m_defaultLoadingScreen;
        if (m_currentScreen != null)
        {
            // The screen covers the switch, so it must outlive the scene it came from.
            GameObject.DontDestroyOnLoad(m_currentScreen.GameObject);
            yield return Guarded(m_currentScreen.OpenAndFadeIn(progress, settings, level), Fail);
        }
        progress.Advance(LoadingStates.LoadingScreenFadeInCompleted);

        if (!failed && settings.LoadingStarted != null) yield return Guarded(settings.LoadingStarted(settings, progress, level), Fail);
        // Catches a failed fade-in as well as a failed callback; after a failed fade-in the
        // callback is skipped.
        if (failed) { yield return Finish(true, settings, progress, level); yield break; }
        progress.Advance(LoadingStates.LoadingStartedCallbackCompleted);

        // Registered on first use with an empty setup, so the project needn't supply this scene.
        if (!SceneManager.IsRegistered(EMPTY_SCENE_NAME)) SceneManager.Register(EMPTY_SCENE_NAME, static () => { });
        if (SceneManager.ActiveScene.Name != EMPTY_SCENE_NAME)
        {
            SceneManager.LoadScene(EMPTY_SCENE_NAME);
            yield return null;
        }
        progress.Advance(LoadingStates.EmptySceneLoaded);

        if (settings.CleanMemoryBetweenScenes) GC.Collect();
        progress.Advance(LoadingStates.UnusedAssetsUnloaded);

        if (settings.LoadingCustomActionsBeforeLoadingNextScene != null)
        {
            var response = new LoadingSettings.LevelOverrideResponse();
            yield return Guarded(settings.LoadingCustomActionsBeforeLoadingNextScene(settings, progress, level, response), Fail);
            if (failed) { yield return Finish(true, settings, progress, level); yield break; }
            // A null or unchanged answer keeps the plan. Otherwise the new level replaces the old
            // one for the later steps, the finish event and CurrentLevel.
            if (response.NewLevel != null && response.NewLevel != level)
            {
                Log.Info(string.Format("[LoadingManager] Level info overriden. Previous: {0} New: {1}", level, response.NewLevel));
                level = response.NewLevel;
            }
        }
        progress.Advance(LoadingStates.CustomActionsBeforeLoadingNextSceneCompleted);

        bool loaded = false;
        // A routine can't return a value, so the result comes back through the callback.
        yield return LoadLevelScene(level, settings, ok => loaded = ok);
        if (!loaded)
        {
            // The fallback is tried once, and not when it is the very level that just failed. From
            // here on it is the level reported to listeners.
            if (m_useFallbackLevel && m_fallbackLevel != null && m_fallbackLevel != level)
            {
                level = m_fallbackLevel;
                yield return LoadLevelScene(level, settings, ok => loaded = ok);
            }
            if (!loaded) { yield return Finish(true, settings, progress, level); yield break; }
        }
        progress.Advance(LoadingStates.NewSceneLoaded);

        m_sceneInitializers.Clear();
        m_sceneInitializers.AddRange(GameObject.FindObjectsOfType<ISceneInitializer>());
        // One failing initializer doesn't stop those after it; the flag stays set until the end.
        foreach (var initializer in m_sceneInitializers)
            yield return Guarded(initializer.Initialize(progress, settings, level!), Fail);
        progress.Advance(LoadingStates.NewSceneInitialized);

        if (Alive(m_currentScreen)) yield return Guarded(m_currentScreen!.CloseAndFadeOut(), Fail);
        progress.Advance(LoadingStates.LoadingScreenFadeOutCompleted);

        if (settings.LoadingFinished != null) yield return Guarded(settings.LoadingFinished(settings, progress, level), Fail);
        progress.Advance(LoadingStates.FinishedCallbackCompleted);

        // A failure in an initializer, the fade-out or the last callback reaches listeners here,
        // as the flag.
        yield return Finish(failed, settings, progress, level);
    }

    /// <summary>
    /// Calls done once on each path that runs to its end: false after logging an error, true when
    /// the requested scene is active.
    /// </summary>
    IEnumerator LoadLevelScene(LevelInfo? level, LoadingSettings settings, Action<bool> done)
    {
        if (level == null)
        {
            Log.Error("[ERROR] Without a level info we can't load a new level with its scene.");
            done(false);
            yield break;
        }
        if (string.IsNullOrEmpty(level.m_sceneName))
        {
            Log.Error(string.Format("[ERROR] Scene of level info: {0} can't be null or empty", level));
            done(false);
            yield break;
        }
        if (settings.UseAsyncLoad)
        {
            var load = SceneManager.LoadSceneAsync(level.m_sceneName);
            // A null operation isn't handled here; the active-scene check below decides the
            // result.
            if (load != null) yield return load;
        }
        else
        {
            SceneManager.LoadScene(level.m_sceneName);
            yield return null;
        }
        // Success is judged by the active scene, whichever way it was loaded; the names must match
        // exactly, case included.
        if (SceneManager.ActiveScene.Name != level.m_sceneName)
        {
            Log.Error("[ERROR] Something wen't wrong loading the scene: " + level.m_sceneName + ". The scene isn't active");
            done(false);
            yield break;
        }
        done(true);
    }

    IEnumerator Finish(bool cancelledOrError, LoadingSettings settings, LoadingProgress progress, LevelInfo? level)
    {
        // A failed loading must not leave the screen over the game.
        if (cancelledOrError && Alive(m_currentScreen) && m_currentScreen!.FullyOpened)
            yield return Guarded(m_currentScreen.CloseAndFadeOut(), static _ => { });
        // Also stops the stopwatch, so the time logged below is final.
        progress.Advance(LoadingStates.Finished);
        EnableLoading();
        if (!cancelledOrError) CurrentLevel = level;
        // Must be cleared before the event: a handler may start another loading, whose screen
        // would otherwise be wiped.
        m_currentScreen = null;
        if (m_verboseLogs) Log.Info($"[LoadingManager] Loading finished in {progress.Elapsed.TotalSeconds:0.00} s. Errors: {cancelledOrError}");
        OnLoadingFinished?.Invoke(cancelledOrError, settings, progress, level);
    }

    /// <summary>Steps a routine (and the routines it yields) catching its exceptions, so a faulty injection ends the loading cleanly.</summary>
    static IEnumerator Guarded(IEnumerator routine, Action<Exception> onError)
    {
        while (true)
        {
            object? current;
            // C# allows no yield return inside a try with a catch, so the step runs in here and
            // its value is yielded afterwards.
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                onError(e);
                yield break;
            }
            // A nested routine gets its own guard, and its parent resumes after an error. If
            // FadeIn throws, OpenAndFadeIn still goes on to set FullyOpened, which lets Finish
            // close the screen.
            if (current is IEnumerator nested) yield return Guarded(nested, onError);
            else yield return current;
        }
    }
}
