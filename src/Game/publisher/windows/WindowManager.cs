/*
 * Opens windows, tracks the open ones in _open in order of opening, and keeps windows covered by a
 * single-mode one on m_windowsStack. OpenWindow subscribes OnClosed to the window's Closed event,
 * so a close started anywhere comes back here, updates the list and may reopen the top of the
 * stack. m_latestOpenedWindow is the one a new single window covers, and the backgrounds are
 * switched off when no window is left.
 */
using Engine;

namespace UIManager;

/// <summary>Keeps the open windows and the stack of windows a single-mode window covered.</summary>
public sealed class WindowManager : Component
{
    static WindowManager() => ProcessState.Join(typeof(WindowManager), () => Instance = null);

    public const int NO_LAYER = -1;

    /// <summary>A window put aside by a single-mode window, with how it was opened.</summary>
    public readonly record struct StackEntry(Window Window, WindowOpenModes Mode, GenericDataContainer Parameters);

    public UILayer? m_windowsParentLayer;
    public readonly List<UILayer> m_windowLayers = new();
    public UINode? m_singleModeBackground;
    public UINode? m_overlayModeBackground;
    public int m_activeLayer = NO_LAYER;
    public readonly List<StackEntry> m_windowsStack = new();
    public bool m_animationsAllowed = true;
    public Window? m_latestOpenedWindow;
    readonly List<Window> _open = new();

    public static WindowManager? Instance { get; private set; }

    public event Action<Window>? OnWindowOpened;
    public event Action<Window>? OnWindowClosed;

    public IReadOnlyList<Window> OpenWindows => _open;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Where a window sits, for analytics: its parent layers' ids and its own, joined with "/".</summary>
    public string GetWindowLocation(Window window)
    {
        var parts = new List<string>();
        // Walks from the window outwards, hence the insert at the front: layer A holding layer B
        // holding window W gives "A/B/W".
        for (var t = window.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UILayer>() is { } layer) parts.Insert(0, layer.NodeId);
        parts.Add(window.NodeId);
        return string.Join("/", parts);
    }

    public bool OpenWindow(Window window, WindowOpenModes mode, string sourceForAnalytics, GenericDataContainer parameters,
        bool addToStack, bool playSound, bool playAnimation)
    {
        // For an open window Open only logs a warning; the new mode and parameters are dropped.
        if (window.IsOpened) { window.Open(sourceForAnalytics, playSound, playAnimation); return false; }
        if (!window.Initialize(mode, parameters, null)) return false;
        bool animate = playAnimation && m_animationsAllowed;
        // A single window puts the one it covers aside; that one comes back when it closes.
        if (mode == WindowOpenModes.Single && m_latestOpenedWindow is { IsOpened: true } covered && covered != window)
        {
            if (addToStack) m_windowsStack.Add(new StackEntry(covered, covered.OpenMode, covered.Parameters));
            // Without animation the close finishes inside this call, so OnClosed has taken the
            // covered window out of _open before the new one is shown.
            covered.Close(addToStack ? WindowCloseModes.AddedToStack : WindowCloseModes.NonUserControlled, false);
        }
        // A reopened window still carries the handler from last time; removing it first keeps one
        // subscription, so a close is handled once.
        window.Closed -= OnClosed;
        window.Closed += OnClosed;
        window.Open(sourceForAnalytics, playSound, animate);
        if (!_open.Contains(window)) _open.Add(window);
        m_latestOpenedWindow = window;
        (mode == WindowOpenModes.Single ? m_singleModeBackground : m_overlayModeBackground)?.Toggle(true);
        OnWindowOpened?.Invoke(window);
        return true;
    }

    public void RemoveFromStack(Window window)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = m_windowsStack.Count - 1; i >= 0; i--)
            if (m_windowsStack[i].Window == window) m_windowsStack.RemoveAt(i);
    }

    void OnClosed(Window window, WindowCloseModes mode, bool animated)
    {
        bool wasOpen = _open.Remove(window);
        if (m_latestOpenedWindow == window) m_latestOpenedWindow = _open.Count > 0 ? _open[^1] : null;
        OnWindowClosed?.Invoke(window);
        // AddedToStack must not pop, or the window just pushed would reopen at once. wasOpen is
        // false for a window closed while on the stack, which likewise reopens nothing.
        if (wasOpen && mode == WindowCloseModes.RegularClose && m_windowsStack.Count > 0)
        {
            var back = m_windowsStack[^1];
            m_windowsStack.RemoveAt(m_windowsStack.Count - 1);
            // If B covered A, closing B brings A back here, with addToStack false and no sound.
            // The return below then skips switching the backgrounds off.
            OpenWindow(back.Window, back.Mode, "stack", back.Parameters, false, false, m_animationsAllowed);
            return;
        }
        if (_open.Count == 0)
        {
            m_singleModeBackground?.Toggle(false);
            m_overlayModeBackground?.Toggle(false);
        }
    }

    public void CloseAllWindows(bool animated)
    {
        bool allowed = m_animationsAllowed;
        if (!animated) m_animationsAllowed = false;
        // A copy, because a finished close removes its window from _open.
        var open = _open.ToArray();
        m_windowsStack.Clear();
        foreach (var window in open) window.Close(WindowCloseModes.NonUserControlled, animated && allowed);
        // Drops what handlers of these closes may have pushed by opening windows.
        m_windowsStack.Clear();
        m_animationsAllowed = allowed;
    }
}
