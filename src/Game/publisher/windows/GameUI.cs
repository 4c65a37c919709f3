/*
 * Holds the live UI root in a static reference that windows and buttons reach through Instance
 * after testing IsAvailable. Awake claims that reference, prepares the audio source and indexes
 * the child nodes by id; OnDestroy gives the reference up. TarvoButton and Window call the sound
 * and analytics methods, which fall back to a default clip or return quietly when a flag is off or
 * the tracker is not injected.
 */
using Engine;

namespace UIManager;

/// <summary>The root layer: default sounds of buttons and windows, and their click and window analytics.</summary>
public class GameUI : UILayer
{
    static GameUI() => ProcessState.Join(typeof(GameUI), () => instance = null);

    static GameUI? instance;

    public bool m_dontDestroyOnLoad;
    public AudioClip? m_defaultButtonPressedSound;
    public AudioClip? m_defaultWindowOpenedSound;
    public AudioClip? m_defaultWindowClosedOpenedSound;
    public bool m_enableDefaultWindowAnalytics = true;
    public bool m_enableDefaultButtonsAnalytics = true;
    public readonly Dictionary<string, UINode> m_allUiNodes = new();
    public AudioSource? m_uiAudioSource;

    public static GameUI? Instance
    {
        get
        {
            if (IsAvailable) return instance;
            Log.Error("Game UI not Initialized");
            return null;
        }
    }

    /// <summary>
    /// Tests IsDestroyed as well as null, because the static field can still refer to an engine
    /// object that has been destroyed.
    /// </summary>
    public static bool IsAvailable => instance != null && !instance.IsDestroyed;

    protected override void Awake()
    {
        instance = this;
        if (m_dontDestroyOnLoad) GameObject.DontDestroyOnLoad(GameObject);
        m_uiAudioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        base.Awake();
        // Passing true also reaches inactive children, and TryAdd keeps the first node when two
        // share an id instead of throwing.
        foreach (var node in GetComponentsInChildren<UINode>(true)) m_allUiNodes.TryAdd(node.NodeId, node);
    }

    protected override void OnDestroy()
    {
        // A newer GameUI may already have taken the reference in its Awake; the check keeps this
        // one from clearing it.
        if (instance == this) instance = null;
    }

    public void PlayButtonSound(AudioClip? clip) => m_uiAudioSource?.PlayOneShot(clip ?? m_defaultButtonPressedSound);

    public void PlayWindowOpenSound(AudioClip? clip) => m_uiAudioSource?.PlayOneShot(clip ?? m_defaultWindowOpenedSound);

    public void PlayWindowCloseSound(AudioClip? clip) => m_uiAudioSource?.PlayOneShot(clip ?? m_defaultWindowClosedOpenedSound);

    public void SendButtonClickedAnalytics(string buttonAnalyticsId, string parentWindowId, string gameObjectName)
    {
        if (!m_enableDefaultButtonsAnalytics || !KestrelProxy.IsInjected) return;
        KestrelProxy.Instance.TrackDesignEvent("ButtonClickedEvent:" + buttonAnalyticsId + ":" + parentWindowId, 0);
    }

    public void SendWindowOpenedAnalytics(string windowId, string source, string location)
    {
        if (!m_enableDefaultWindowAnalytics || !KestrelProxy.IsInjected) return;
        KestrelProxy.Instance.TrackDesignEvent(DefaultAnalytics.Sanitize("WindowOpenedEvent:" + windowId + ":" + source + ":" + location), 0);
    }

    /// <summary>
    /// secondsOpen travels as the event's value, outside the sanitized name; an opening sends 0
    /// there.
    /// </summary>
    public void SendWindowClosedAnalytics(string windowId, string location, float secondsOpen)
    {
        if (!m_enableDefaultWindowAnalytics || !KestrelProxy.IsInjected) return;
        KestrelProxy.Instance.TrackDesignEvent(DefaultAnalytics.Sanitize("WindowClosedEvent:" + windowId + ":" + location), secondsOpen);
    }
}
