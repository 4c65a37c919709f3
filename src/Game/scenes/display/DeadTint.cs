using Engine;

/// <summary>Darkens a turret model while its gunner's "Dead" flag is set, and restores it on revive.</summary>
public sealed class DeadTint : Component
{
    public Animator? gunner;
    readonly List<(Shape shape, Color color)> _shapes = new();
    bool _dark;

    protected override void Start()
    {
        _shapes.Clear();
        // Glowing parts (flashes, the explosion) keep their colour.
        foreach (var s in GetComponentsInChildren<Shape>(true))
            if (!s.Unlit) _shapes.Add((s, s.Color));
    }

    protected override void LateUpdate()
    {
        bool dead = gunner != null && gunner.GetBool("Dead");
        if (dead == _dark) return;
        _dark = dead;
        foreach (var (shape, color) in _shapes)
            shape.Color = dead ? new Color(color.R * 0.25f, color.G * 0.22f, color.B * 0.2f, color.A) : color;
    }
}
