/*
 * Builds the snow scene under a new root: the field first, then scattered pines, drifts and ice
 * rocks, and last a ring of pale cones behind them. Each Scatter call has its own first argument
 * and supplies position and scale for one kind of prop.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>Snow plains: white ground, an icy track, snow drifts and snowy pines.</summary>
internal static class SnowEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#F2F6FA"), Hex("#BFD6E6"), Hex("#9DB7CC"), Hex("#3A78C2"), Hex("#D5DFE8")));
        int i = 0;
        foreach (var (x, z, s) in Scatter(401, 12))
        {
            Tree(root, "Pine" + i, x, z, 5f * s, Hex("#5B4636"), Hex("#2D5E4A"), ShapeKind.Cone);
            Standing(root, "PineSnow" + i++, ShapeKind.Cone, new Vector3(1.2f * s, 1.2f * s, 1.2f * s), Hex("#FFFFFF"), x, z, 4.3f * s);
        }
        i = 0;
        foreach (var (x, z, s) in Scatter(402, 10, 5f, 14f))
            Standing(root, "SnowDrift" + i++, ShapeKind.Sphere, new Vector3(3f * s, 1f * s, 2f * s), Hex("#FFFFFF"), x, z, -0.3f);
        i = 0;
        // Arguments are evaluated left to right, so the i++ in the name runs before 30 * i:
        // IceRock0 gets 30 and IceRock3 gets 120.
        foreach (var (x, z, s) in Scatter(403, 4, 5f, 10f))
            Standing(root, "IceRock" + i++, ShapeKind.Cube, new Vector3(1f * s, 0.9f * s, 1f * s), Hex("#A9CFE8"), x, z, 0, 30 * i);
        Backdrop(root, 409, ShapeKind.Cone, Hex("#DCE7F2"), 8, 18f, 34f, 1.5f);
        return root;
    }
}
