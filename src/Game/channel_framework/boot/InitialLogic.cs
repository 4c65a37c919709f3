using Engine;

/// <summary>
/// The boot object: resets the progress bar, switches on the objects kept off until start-up,
/// reports the loading screen, starts the server clock and the remote parameters, runs the game
/// control's load step and then hands over to the scene loader.
/// </summary>
public sealed class InitialLogic : Component
{
    static InitialLogic() => ProcessState.Join(typeof(InitialLogic), () => BootLoadedAt = 0);

    public GameSceneLoader? gameSceneLoader;
    public ProgressBar? progressBar;
    public readonly List<GameObject?> delayActiveObjs = new();

    /// <summary>Real time at which the boot scene was created.</summary>
    public static float BootLoadedAt;

    protected override void Awake()
    {
        BootLoadedAt = Clock.UnscaledTime;
        gameSceneLoader ??= GameObject.FindObjectOfType<GameSceneLoader>(true);
        progressBar ??= GameObject.FindObjectOfType<ProgressBar>(true);
        progressBar?.SetProgress(0, true);
        Launch();
    }

    public void Launch()
    {
        Log.Info("InitialLogic Launch");
        foreach (var go in delayActiveObjs) go?.SetActive(true);
        Zr.MyGameTj.LoadingShow();
        Zr.GameCtrl.GetDateTimeFromNet();
        Zr.GameCtrl.inst.MyInitGameConfig();
        Zr.GameCtrl.inst.LoadGame(EnterGameAndroid);
    }

    public void EnterGameAndroid()
    {
        if (gameSceneLoader == null)
        {
            Log.Error("InitialLogic: no GameSceneLoader in the boot scene");
            return;
        }
        gameSceneLoader.LoadGameScene(onProgress);
    }

    public void onProgress(float progress) => progressBar?.SetProgress(progress, true);
}
