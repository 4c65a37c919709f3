using System.Numerics;

namespace Engine;

/// <summary>
/// Sizes its rectangle to what the layout group on the same object needs (for a vertical list in
/// a scroll view: the height of its active children), when enabled and every LateUpdate.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitHorizontal { get; set; }
    public bool FitVertical { get; set; } = true;

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Resizes now, keeping the axes that are not fitted.</summary>
    public void Fit()
    {
        if (GetComponent<LayoutGroup>() is not { } group || GetComponent<RectTransform>() is not { } rect) return;
        var wanted = group.PreferredSize;
        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(FitHorizontal ? wanted.X : size.X, FitVertical ? wanted.Y : size.Y);
    }
}
