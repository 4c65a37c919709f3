using System.Numerics;
using Engine;

/// <summary>Grows its object from a small to a full size over the effect's play and fades its primitive (explosions, flashes).</summary>
public sealed class GrowWithEffect : Component
{
    public ParticleEffect? effect;
    public Shape? shape;
    public float from = 0.3f;
    public float to = 1f;
    Color _base;
    bool _captured;

    protected override void LateUpdate()
    {
        if (effect == null || effect.Duration <= 0) return;
        float t = MathUtil.Clamp01(effect.Time / effect.Duration);
        Transform.LocalScale = new Vector3(from + (to - from) * t);
        if (shape == null) return;
        if (!_captured) { _base = shape.Color; _captured = true; }
        shape.Color = _base.WithAlpha(_base.A * (1 - t * 0.8f));
    }
}
