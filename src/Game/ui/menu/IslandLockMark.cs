using Engine;

/// <summary>
/// A padlock standing over a locked world's island, in its own colours whatever the island's
/// tint, so the dark island reads as locked rather than as a shadow.
/// </summary>
public sealed class IslandLockMark : Component
{
    public Island? island;
    public GameObject? mark;
    /// <summary>The padlock's colours, in the order of its shapes below <see cref="mark"/>.</summary>
    public Color[] colors = Array.Empty<Color>();
    List<Shape>? _shapes;

    protected override void LateUpdate()
    {
        if (island == null || mark == null) return;
        bool locked = island.Tint == Island.LockedTint;
        if (mark.ActiveSelf != locked) mark.SetActive(locked);
        if (!locked) return;
        // The island's tint reaches every shape below it: the padlock keeps its own.
        _shapes ??= mark.GetComponentsInChildren<Shape>(true);
        for (int i = 0; i < _shapes.Count && i < colors.Length; i++)
            if (_shapes[i].Color != colors[i]) _shapes[i].Color = colors[i];
    }
}
