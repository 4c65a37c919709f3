namespace Engine;

/// <summary>An effect that rewrites the mesh of the UI graphic on its object whenever the mesh is built.</summary>
public abstract class BaseMeshEffect : Component
{
    public Graphic? Graphic => GetComponent<Graphic>();

    /// <summary>Whether the effect applies now: enabled on an active object.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    public abstract void ModifyMesh(VertexHelper vh);
}
