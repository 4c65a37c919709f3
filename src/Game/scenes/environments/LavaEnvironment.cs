/*
 * Builds the volcanic field under one root, mixing seeded pools and rocks with a volcano and lava
 * stream at fixed places; the lava parts are unlit, so they keep their full colour.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>A burning volcano: black basalt, glowing lava pools, jagged rocks and a smoking cone.</summary>
internal static class LavaEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#3A2F2D"), Hex("#5A4A45"), Hex("#7A2E1C"), Hex("#FF7A1A"), Hex("#4A3D3A")));
        int i = 0;
        // Prop takes the centre, so a pool spans y -0.01 to 0.07 and its top clears the ground's
        // surface at 0.
        foreach (var (x, z, s) in Scatter(701, 8, 6f, 14f))
            Prop(root, "LavaPool" + i++, ShapeKind.Cylinder, new Vector3(3f * s, 0.08f, 2.4f * s), Hex("#FF5A10"), new Vector3(x, 0.03f, z), 0, unlit: true);
        i = 0;
        foreach (var (x, z, s) in Scatter(702, 12, 5f, 15f))
            Standing(root, "Basalt" + i++, ShapeKind.Cone, new Vector3(1.2f * s, 2.2f * s, 1.2f * s), Hex("#231C1B"), x, z);
        Standing(root, "Volcano", ShapeKind.Cone, new Vector3(22f, 14f, 18f), Hex("#2B2220"), 8f, 56f);
        // Shares the volcano's x and z, and its centre lies 0.5 below the tip at 14, so the glow
        // wraps the peak.
        Prop(root, "VolcanoGlow", ShapeKind.Sphere, new Vector3(3f, 1.5f, 3f), Hex("#FF6A00"), new Vector3(8f, 13.5f, 56f), 0, unlit: true);
        Prop(root, "LavaStream", ShapeKind.Cube, new Vector3(1.2f, 0.06f, 12f), Hex("#FF8A20"), new Vector3(-10f, 0.03f, 30f), 15, unlit: true);
        Backdrop(root, 709, ShapeKind.Cone, Hex("#2A201E"), 7, 14f, 30f, 1.4f);
        return root;
    }
}
