using Engine;

/// <summary>
/// Draws an animator's warning: the "Popup" trigger plays a state of <see cref="Seconds"/> during
/// which the message shows, fading out over its last part; the rest of the time it is hidden.
/// </summary>
public sealed class WarningPopup : Component
{
    public const string Trigger = "Popup";
    public const float Seconds = 1.6f, FadeSeconds = 0.4f;
    const string Idle = "Idle";

    public Animator? animator;
    public GameObject? message;
    public CanvasGroup? group;

    /// <summary>The animator on <paramref name="host"/> and its message, hidden until the trigger.</summary>
    public static Animator Add(GameObject host, GameObject message)
    {
        var animator = host.AddComponent<Animator>();
        animator.AddState(Idle);
        animator.AddState(Trigger, Seconds);
        animator.SetDefaultState(Idle);
        animator.AddTriggerTransition(null, Trigger, Trigger);
        animator.AddExitTransition(Trigger, Idle);
        var popup = host.AddComponent<WarningPopup>();
        popup.animator = animator;
        popup.message = message;
        popup.group = message.GetComponent<CanvasGroup>() ?? message.AddComponent<CanvasGroup>();
        popup.group.BlocksRaycasts = false;
        message.SetActive(false);
        return animator;
    }

    protected override void LateUpdate()
    {
        if (animator == null || message == null) return;
        bool shown = animator.IsInState(Trigger);
        if (message.ActiveSelf != shown) message.SetActive(shown);
        if (shown && group != null) group.Alpha = MathUtil.Clamp01((Seconds - animator.StateTime()) / FadeSeconds);
    }
}
