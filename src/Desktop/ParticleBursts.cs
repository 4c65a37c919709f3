using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws every playing <see cref="ParticleEffect"/> as a burst: a ring of small unlit balls that
/// fly out to the effect's size and fade over its duration. Directions are fixed per ball, so a
/// burst looks the same on every run.
/// </summary>
public static class ParticleBursts
{
    const int Balls = 16;
    static readonly Vector3[] Directions = MakeDirections();
    static readonly List<ParticleEffect> Effects = new();

    static Vector3[] MakeDirections()
    {
        var dirs = new Vector3[Balls];
        for (int i = 0; i < Balls; i++)
        {
            // A golden-angle spiral over the upper half-sphere, flattened toward the ground.
            float y = 0.15f + 0.8f * (i + 0.5f) / Balls;
            float r = MathF.Sqrt(1 - y * y);
            float a = i * 2.39996f;
            dirs[i] = new Vector3(MathF.Cos(a) * r, y * 0.7f, MathF.Sin(a) * r);
        }
        return dirs;
    }

    /// <summary>Call between BeginMode3D and EndMode3D.</summary>
    public static void Draw()
    {
        GameObject.FindObjectsOfType(Effects);
        foreach (var effect in Effects)
        {
            if (!effect.IsPlaying || !effect.IsActiveAndEnabled) continue;
            float duration = Math.Max(0.01f, effect.Duration);
            float p = effect.Loop ? effect.Time / duration % 1f : Math.Clamp(effect.Time / duration, 0f, 1f);
            float spread = 1 - (1 - p) * (1 - p);
            var centre = effect.Transform.Position;
            float reach = effect.Size * 0.5f * spread;
            float radius = Math.Max(0.03f, effect.Size * 0.09f * (1 - p * 0.7f));
            var c = effect.Color;
            var color = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(Math.Clamp(c.A * (1 - p), 0f, 1f) * 255));
            for (int i = 0; i < Balls; i++)
                Raylib.DrawSphereEx(centre + Directions[i] * reach, radius, 4, 6, color);
        }
    }
}
