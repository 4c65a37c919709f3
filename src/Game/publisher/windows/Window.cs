/*
 * Runs one window through opening and closing: Initialize stores its mode and parameters, Open
 * shows it, and Close ends in FinishClose, either directly or as the callback of the exit
 * animation. m_opened and m_closedMode decide which calls are accepted. The Closed event lets
 * WindowManager update its list and stack; its OpenWindow calls Initialize before Open.
 */
using Engine;

namespace UIManager;

/// <summary>A node that opens and closes with modes, sounds, animation and analytics.</summary>
public class Window : UINode
{
    public TarvoButton? m_closeButton;
    public bool m_sendWindowAnalytics = true;
    public bool m_playOpenAndCloseSound = true;
    public bool m_hasCustomSounds;
    public AudioClip? m_openWindowSound;
    public AudioClip? m_closeWindowSound;
    GenericDataContainer m_parameters = new();
    WindowOpenModes m_openMode;
    WindowCloseModes m_closedMode;
    bool m_opened;
    bool m_openedWithAnimation = true;
    float m_openedTimeStamp;

    /// <summary>Raised with the window, the way it closed and whether it animated.</summary>
    public event Action<Window, WindowCloseModes, bool>? Closed;

    public GenericDataContainer Parameters => m_parameters;
    public WindowOpenModes OpenMode => m_openMode;
    public WindowCloseModes ClosedMode => m_closedMode;
    public bool IsOpened => m_opened;
    /// <summary>Whether the last opening asked for its enter animation.</summary>
    public bool OpenedWithAnimation => m_openedWithAnimation;

    protected override void OnEnable()
    {
        // Paired with OnDisable, so that showing the window repeatedly leaves a single
        // subscription.
        if (m_closeButton != null) m_closeButton.onClick += OnCloseButtonClicked;
    }

    protected override void OnDisable()
    {
        if (m_closeButton != null) m_closeButton.onClick -= OnCloseButtonClicked;
    }

    protected virtual void OnCloseButtonClicked() => Close(WindowCloseModes.RegularClose, true);

    /// <summary>
    /// An override that returns false stops WindowManager.OpenWindow before it covers or shows
    /// anything.
    /// </summary>
    public virtual bool Initialize(WindowOpenModes openMode, GenericDataContainer parameters, Action? onRefreshed)
    {
        m_parameters = parameters ?? new GenericDataContainer();
        m_openMode = openMode;
        return true;
    }

    string Location => WindowManager.Instance?.GetWindowLocation(this) ?? NodeId;

    public virtual void Open(string sourceForAnalytics, bool playSound, bool playAnimation)
    {
        if (m_opened)
        {
            Log.Warning(m_uiAnimation != null && m_uiAnimation.IsEntering
                ? "[WARNING] Window " + Name + " is opening."
                : "[WARNING] Window " + Name + " already opened.");
            return;
        }
        m_closedMode = WindowCloseModes.None;
        GameObject.SetActive(true);
        m_isActive = true;
        m_opened = true;
        m_openedWithAnimation = playAnimation;
        if (m_sendWindowAnalytics && GameUI.IsAvailable) GameUI.Instance!.SendWindowOpenedAnalytics(NodeId, sourceForAnalytics, Location);
        if (m_playOpenAndCloseSound && playSound && GameUI.IsAvailable)
            GameUI.Instance!.PlayWindowOpenSound(m_hasCustomSounds ? m_openWindowSound : null);
        if (m_uiAnimation != null)
        {
            if (playAnimation) m_uiAnimation.PlayEnter();
            else m_uiAnimation.ResetStates();
        }
        // FinishClose subtracts this from the same unscaled clock, so a changed time scale does
        // not alter the reported duration.
        m_openedTimeStamp = Clock.UnscaledTime;
    }

    public virtual void Close(WindowCloseModes mode, bool animate)
    {
        if (m_opened)
        {
            // A second animated regular close during the exit is ignored; another mode, or a close
            // without animation, goes on and replaces the running exit.
            if (m_uiAnimation != null && m_uiAnimation.IsExiting && animate && mode == WindowCloseModes.RegularClose)
            {
                Log.Warning("[WARNING] Window " + Name + " is closing.");
                return;
            }
        }
        else if (mode == WindowCloseModes.RegularClose && m_closedMode == WindowCloseModes.AddedToStack)
        {
            // A window put aside on the stack is already hidden. Closing it for good removes its
            // entries, so that no later close brings it back, and then goes on to FinishClose like
            // the others.
            WindowManager.Instance?.RemoveFromStack(this);
        }
        else
        {
            Log.Warning("[WARNING] Window " + Name + " already closed.");
            return;
        }
        if (m_uiAnimation != null && (m_uiAnimation.IsEntering || m_uiAnimation.IsExiting))
        {
            Log.Warning("[WARNING] Window " + Name + " animations running. They will be cancelled");
            // ResetStates stops the routine without its callback, so a pending FinishClose from an
            // earlier Close cannot run as well.
            m_uiAnimation.ResetStates();
        }
        // Only a regular close makes a sound; windows that are covered or closed in bulk go
        // silently.
        if (mode == WindowCloseModes.RegularClose && m_playOpenAndCloseSound && GameUI.IsAvailable)
            GameUI.Instance!.PlayWindowCloseSound(m_hasCustomSounds ? m_closeWindowSound : null);
        if (m_uiAnimation != null && animate) m_uiAnimation.PlayExit(() => FinishClose(mode, true));
        else FinishClose(mode, false);
    }

    void FinishClose(WindowCloseModes mode, bool animated)
    {
        // Set before Closed is raised, so that handlers can read how the window closed.
        m_closedMode = mode;
        m_isActive = false;
        GameObject.SetActive(false);
        if (m_sendWindowAnalytics && GameUI.IsAvailable)
            GameUI.Instance!.SendWindowClosedAnalytics(NodeId, Location, Clock.UnscaledTime - m_openedTimeStamp);
        Closed?.Invoke(this, mode, animated);
        // Cleared after the event: handlers still see IsOpened as true, and an Open on this window
        // from inside one is refused.
        m_opened = false;
    }
}
