/*
 * Stacks children by handing inherited line helpers the vertical axis; Rebuild and PreferredSize
 * pass the same arguments so size matches placement.
 */
namespace Engine;

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Rebuild() => LayOutInLine(horizontal: false, Spacing);

    public override System.Numerics.Vector2 PreferredSize => LineExtent(horizontal: false, Spacing);
}
