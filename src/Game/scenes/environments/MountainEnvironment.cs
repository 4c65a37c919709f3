using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>Frozen peaks: grey rock, snow-capped mountains and boulders beside the pass.</summary>
internal static class MountainEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#8E9AA3"), Hex("#B4BEC6"), Hex("#6B767E"), Hex("#E04848"), Hex("#7D8890")));
        int i = 0;
        foreach (var (x, z, s) in Scatter(901, 8, 10f, 16f, 4f, 48f))
        {
            float h = 9f * s;
            Standing(root, "Peak" + i, ShapeKind.Cone, new Vector3(7f * s, h, 7f * s), Hex("#6E7A84"), x, z);
            // The cap stands a little proud of the peak's surface so the two never fight over one face.
            Standing(root, "PeakSnow" + i++, ShapeKind.Cone, new Vector3(3.1f * s, h * 0.44f, 3.1f * s), Hex("#FFFFFF"), x, z, h * 0.58f);
        }
        i = 0;
        foreach (var (x, z, s) in Scatter(902, 10, 5f, 10f))
            Standing(root, "Boulder" + i++, ShapeKind.Sphere, new Vector3(1.5f * s, 1.1f * s, 1.3f * s), Hex("#7B858D"), x, z);
        i = 0;
        foreach (var (x, z, s) in Scatter(903, 4, 5f, 9f))
            Standing(root, "SnowPatch" + i++, ShapeKind.Sphere, new Vector3(2.4f * s, 0.4f, 1.8f * s), Hex("#EEF3F7"), x, z, -0.1f);
        Backdrop(root, 909, ShapeKind.Cone, Hex("#74808A"), 8, 28f, 50f, 1.3f);
        return root;
    }
}
