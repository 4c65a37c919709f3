using Engine;

/// <summary>Keeps a world-space display turned along the scene's common display direction.</summary>
public sealed class LookAtCamera : Component
{
    protected override void Update()
    {
        var refs = GameReferences.Instance;
        if (refs == null || refs.UIRotation.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(refs.UIRotation);
    }
}
