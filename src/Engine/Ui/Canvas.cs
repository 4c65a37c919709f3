using System.Numerics;

namespace Engine;

/// <summary>Root of a UI tree, drawn over the 3D view in sorting order.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
    }
}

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
