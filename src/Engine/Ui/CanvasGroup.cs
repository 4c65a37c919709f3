namespace Engine;

/// <summary>Fades and gates a UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when any canvas group on the widget or above it refuses input.</summary>
    public static bool AllowsInput(Component widget)
    {
        for (var t = widget.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g && !g.Interactable) return false;
        return true;
    }
}
