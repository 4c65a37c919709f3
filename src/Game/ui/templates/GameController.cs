/*
 * Ties the state machine, level loading and options window together behind one shared controller
 * reference. Awake publishes the instance and OnDestroy withdraws it. Opening the options hands
 * the window both sound flags and two callbacks; the callbacks write changes back, so the next
 * opening starts from them. The pause begins only after the window has opened and ends in its
 * Closed handler, with this controller as the pause source both times.
 */
using System.Collections;
using Engine;
using GameState;
using UIManager;

/// <summary>
/// The template's game controller: moves the state machine between idle, menu and shop, loads
/// levels, and opens the options window with the game paused while it is open.
/// </summary>
public sealed class GameController : Component, ISceneInitializer
{
    /// <summary>
    /// The static field outlives any one scene, so ProcessState is given a callback that drops it.
    /// </summary>
    static GameController() => ProcessState.Join(typeof(GameController), () => _instance = null);

    static GameController? _instance;

    public StateMachineDescription? m_stateMachineDescription;
    public State? m_idleState;
    public State? m_menuState;
    public State? m_shopState;
    bool m_dummySoundState = true;
    bool m_dummyMusicState = true;

    /// <summary>
    /// A destroyed controller reads as null here, so callers need only a null check.
    /// </summary>
    public static GameController? Instance => _instance != null && !_instance.IsDestroyed ? _instance : null;

    public bool DummySoundState => m_dummySoundState;
    public bool DummyMusicState => m_dummyMusicState;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // If a newer controller has already taken the field in its Awake, the older one must not
        // clear it.
        if (_instance == this) _instance = null;
    }

    public void ChangeLevel(LevelInfo levelToLoad)
    {
        WindowManager.Instance?.CloseAllWindows(false);
        m_stateMachineDescription?.StartTransition(m_idleState);
        LoadingManager.StartLoading(levelToLoad, out _);
    }

    public void OpenShop(string source) => m_stateMachineDescription?.StartTransition(m_shopState);

    public void OpenOptions(string source)
    {
        var window = GameWindowDirectory.OpenOptionsWindow(m_dummySoundState, m_dummyMusicState, SoundChanged, MusicChanged);
        // Without a window no Closed event would come to lift the pause, so the game is left
        // running.
        if (window == null) return;
        window.Closed += OptionsClosed;
        PauseGameHelper.PauseGame(true, this);
    }

    void SoundChanged(bool on)
    {
        Log.Info(string.Format("Sound {0}. Inject your sound on/off code here", on));
        m_dummySoundState = on;
    }

    void MusicChanged(bool on)
    {
        Log.Info(string.Format("Music {0}. Inject your music on/off code here", on));
        m_dummyMusicState = on;
    }

    void OptionsClosed(Window window, WindowCloseModes mode, bool animated)
    {
        // Unsubscribing keeps a reopened window object from running this handler twice.
        window.Closed -= OptionsClosed;
        PauseGameHelper.PauseGame(false, this);
    }

    /// <summary>Puts the machine in the menu state before the loading screen lifts.</summary>
    public IEnumerator InitializeBeforeLoadingEnds(LoadingProgress progress, LoadingSettings settings, LevelInfo levelInfo)
    {
        var description = m_stateMachineDescription;
        // With no runner the current state reads as null, so a set m_menuState still gets its
        // transition.
        if (description != null && description.Runner?.CurrentState != m_menuState) description.StartTransition(m_menuState);
        yield break;
    }

    IEnumerator ISceneInitializer.Initialize(LoadingProgress progress, LoadingSettings settings, LevelInfo level)
        => InitializeBeforeLoadingEnds(progress, settings, level);
}
