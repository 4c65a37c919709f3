using Engine;

/// <summary>One entry of a visual selector: a turret type and the template of its model.</summary>
public sealed class TypeVisual
{
    public TurretType type;
    public GameObject? visual;

    public TypeVisual() { }
    public TypeVisual(TurretType type, GameObject visual) { this.type = type; this.visual = visual; }
}
