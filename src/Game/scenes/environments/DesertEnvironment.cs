/*
 * Assembles the desert under one root; each Scatter call has its own fixed seed, so changing the
 * count of one group leaves the others where they were.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>Hot sand, dunes, cacti and sun-bleached rocks.</summary>
internal static class DesertEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#E8C27A"), Hex("#C99A55"), Hex("#A8773E"), Hex("#D94A2B"), Hex("#B98B5A")));
        int i = 0;
        // The base is sunk by 0.5 * s, so a dune 1.4 * s high shows only its top 0.9 * s.
        foreach (var (x, z, s) in Scatter(101, 10))
            Standing(root, "Dune" + i++, ShapeKind.Sphere, new Vector3(5f * s, 1.4f * s, 4f * s), Hex("#DDB56C"), x, z, -0.5f * s);
        i = 0;
        foreach (var (x, z, s) in Scatter(102, 8))
        {
            Standing(root, "Cactus" + i, ShapeKind.Capsule, new Vector3(0.6f, 2.6f * s, 0.6f), Hex("#4F8A3C"), x, z);
            // i goes up here and not at the trunk, so both parts share a number; the arm ends at
            // 2.2 * s, below the trunk's top at 2.6 * s.
            Prop(root, "CactusArm" + i++, ShapeKind.Capsule, new Vector3(0.35f, 1.2f * s, 0.35f), Hex("#5E9A48"), new Vector3(x + 0.5f, 1.6f * s, z), 0);
        }
        i = 0;
        foreach (var (x, z, s) in Scatter(103, 8, 5f, 14f))
            Standing(root, "Rock" + i++, ShapeKind.Sphere, new Vector3(1.2f * s, 0.8f * s, 1f * s), Hex("#B08D6A"), x, z);
        Standing(root, "Mesa", ShapeKind.Cylinder, new Vector3(10f, 5f, 8f), Hex("#C97F4A"), 13f, 54f);
        Backdrop(root, 109, ShapeKind.Sphere, Hex("#D6A85E"), 7, 14f, 26f, 2.2f);
        return root;
    }
}
