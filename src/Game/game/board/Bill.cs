using System.Collections;
using System.Numerics;
using Engine;

namespace Gizmora;

/// <summary>A banknote that flies on an arc into the suitcase.</summary>
public class Bill : PoolableObject
{
    public const float BaseParabolaHeight = 2f;
    /// <summary>Height profile of the arc over normalised time; 0 at both ends.</summary>
    public Func<float, float> parabola = t => 4f * t * (1f - t);

    /// <summary>Its place in the suitcase and the real time it set off for it.</summary>
    public Vector3 place;
    public float launchedAt;

    public void MoveTo(Vector3 targetPos, float duration)
    {
        place = targetPos;
        launchedAt = Clock.UnscaledTime;
        if (GameObject.ActiveInHierarchy) StartRoutine(Fly(targetPos, duration));
    }

    /// <summary>Puts the note on its place at full size, wherever its flight left it.</summary>
    public void Settle()
    {
        StopAllRoutines();
        Transform.LocalScale = Vector3.One;
        Transform.Position = place;
    }

    IEnumerator Fly(Vector3 target, float duration)
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, 0.2f);
        var start = Transform.Position;
        float h = target.Y - start.Y + BaseParabolaHeight;
        float side = Rng.Range(-h / 3f, h / 3f);
        float travel = duration - 0.2f;
        var delta = target - start;
        var across = delta.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Cross(Vector3.Normalize(delta), Vector3.UnitY);
        float t = 0;
        while (t < travel)
        {
            t += Clock.DeltaTime * 1.35f;
            float u = Math.Clamp(t / travel, 0f, 1f);
            float arc = parabola(t / travel);
            Transform.Position = start + delta * u + Vector3.UnitY * (arc * h) + across * (arc * side);
            yield return null;
        }
    }
}
