namespace Engine;

/// <summary>How a child shares its layout group's room: a horizontal group gives children with a flexible width their share of the width.</summary>
public sealed class LayoutElement : Component
{
    public float FlexibleWidth { get; set; }
}
