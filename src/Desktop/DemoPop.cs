using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A quick scale pop that settles back to normal size.</summary>
public sealed class DemoPop : Component
{
    public float Peak { get; set; } = 1.25f;
    public float Duration { get; set; } = 0.25f;
    float _elapsed = float.MaxValue;

    public void Pop() => _elapsed = 0;

    protected override void Update()
    {
        if (_elapsed >= Duration) return;
        _elapsed += Clock.UnscaledDeltaTime;
        float t = MathUtil.Clamp01(_elapsed / Duration);
        float s = 1f + (Peak - 1f) * MathF.Sin(t * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
