using System.Numerics;
using Engine;

/// <summary>
/// The root of one world's 3D island. Its tint multiplies the colours the island was built
/// with: white when the world is unlocked, nearly black when it is locked.
/// </summary>
public sealed class Island : Component
{
    public static readonly Color UnlockedTint = new(1f, 1f, 1f, 1f);
    public static readonly Color LockedTint = new(0.05f, 0.05f, 0.05f, 1f);

    /// <summary>What the unlock animation scales and spins.</summary>
    public Transform? unlockAnimationPivot;
    public List<Shape> renderers = new();
    readonly List<Color> _baseColors = new();

    public Color Tint { get; private set; } = UnlockedTint;

    protected override void Awake()
    {
        renderers = GetComponentsInChildren<Shape>(true);
        _baseColors.Clear();
        foreach (var r in renderers) _baseColors.Add(r.Color);
    }

    public void Unlock() => SetTint(UnlockedTint);
    public void Lock() => SetTint(LockedTint);

    void SetTint(Color tint)
    {
        Tint = tint;
        for (int i = 0; i < renderers.Count && i < _baseColors.Count; i++)
        {
            var c = _baseColors[i];
            renderers[i].Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }

    /// <summary>The island pops in with an overshoot and spins one full turn.</summary>
    public void UnlockAnimation()
    {
        var pivot = unlockAnimationPivot ?? Transform;
        Tweens.Kill(pivot);
        pivot.LocalScale = Vector3.Zero;
        pivot.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetTarget(pivot);
        var start = pivot.LocalRotation;
        // Driven by the angle, so the turn may pass 360 degrees.
        Tweens.Value(0f, 360f, 1f, a => pivot.LocalRotation = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f))
            .SetEase(Ease.Linear).SetTarget(pivot);
    }
}
