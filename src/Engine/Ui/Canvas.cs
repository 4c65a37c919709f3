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

