/*
 * Finds a registered window by type and id in m_windows and hands it to WindowManager to open. The
 * static lookup works through the live instance that Awake sets and OnDestroy clears.
 */
using Engine;

namespace UIManager;

/// <summary>Opens windows by their node id.</summary>
public class WindowDirectory : Component
{
    static WindowDirectory() => ProcessState.Join(typeof(WindowDirectory), () => m_instance = null);

    static WindowDirectory? m_instance;
    public readonly List<Window> m_windows = new();

    public static WindowDirectory? Instance => m_instance != null && !m_instance.IsDestroyed ? m_instance : null;

    protected override void Awake() => m_instance = this;

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    public static bool OpenWindowById<T>(string windowId, out T? window, string sourceForAnalytics, WindowOpenModes mode = WindowOpenModes.Single,
        GenericDataContainer? parameters = null, bool addToStack = true, bool playSound = true, bool playAnimation = true) where T : Window
    {
        window = null;
        // All three objects must be alive; a missing one answers false with window still null.
        if (!GameUI.IsAvailable || Instance == null || WindowManager.Instance == null) return false;
        foreach (var w in Instance.m_windows)
            if (w is T typed && w.NodeId == windowId) { window = typed; break; }
        if (window == null) return false;
        // From here on window is set even when the result is false, as it is for one that is
        // already open.
        return WindowManager.Instance.OpenWindow(window, mode, sourceForAnalytics, parameters ?? new GenericDataContainer(), addToStack, playSound, playAnimation);
    }
}
