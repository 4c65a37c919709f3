namespace Engine;

/// <summary>Base of the shapes the light physics knows.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
