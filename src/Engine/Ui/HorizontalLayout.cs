namespace Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Rebuild() => LayOutInLine(horizontal: true, Spacing);

    public override System.Numerics.Vector2 PreferredSize => LineExtent(horizontal: true, Spacing);
}
