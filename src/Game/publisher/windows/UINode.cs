/*
 * Turns a GameObject on or off through Toggle and tells listeners, with an optional UIAnimation
 * delaying the switch-off. Awake gives the node an id, finds its animation and runs Toggle once
 * with the object's current state, so that m_isActive starts in step with it.
 */
using Engine;

namespace UIManager;

/// <summary>Any piece of UI that can be toggled on and off, optionally animated.</summary>
public class UINode : Component
{
    public string m_nodeId = "";
    public UILayer? m_parentLayer;
    public event Action<bool>? m_toggledEvents;
    public bool m_animateWhenToggle;
    public UIAnimation? m_uiAnimation;
    public bool m_isActive;

    public string NodeId => m_nodeId;
    public bool IsActive => m_isActive;

    public event Action<bool>? ToggledEvents
    {
        add => m_toggledEvents += value;
        remove => m_toggledEvents -= value;
    }

    protected override void Awake()
    {
        if (m_nodeId.Length == 0) m_nodeId = Name;
        m_uiAnimation ??= GetComponent<UIAnimation>();
        OnValidate();
        Toggle(GameObject.ActiveSelf);
    }

    public virtual void OnValidate() { }

    public virtual void Toggle(bool toggle)
    {
        m_isActive = toggle;
        if (toggle) GameObject.SetActive(true);
        // Hiding waits for the exit animation to end. Showing the node again before that restarts
        // the animation, which drops the pending callback, so the object is not switched off
        // afterwards.
        if (m_animateWhenToggle && m_uiAnimation != null) ToggleAnimation(toggle, () => { if (!toggle) GameObject.SetActive(false); });
        else if (!toggle) GameObject.SetActive(false);
        // Raised at once, not when the animation ends.
        m_toggledEvents?.Invoke(toggle);
    }

    public virtual void ToggleAnimation(bool toggled, Action? animationEnded)
    {
        if (m_uiAnimation == null) { animationEnded?.Invoke(); return; }
        if (toggled) m_uiAnimation.PlayEnter(animationEnded);
        else m_uiAnimation.PlayExit(animationEnded);
    }
}
