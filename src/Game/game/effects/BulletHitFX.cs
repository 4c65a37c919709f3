using System.Numerics;
using Engine;

/// <summary>The bullet-hit effect. Least form: the play call; the pooled effects are completed elsewhere.</summary>
public partial class BulletHitFX : Component
{
    public static void Play(Vector3 position) { }
}
