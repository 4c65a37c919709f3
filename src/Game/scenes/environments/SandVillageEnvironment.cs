/*
 * Builds the village under one root from seeded huts and palms, fences placed by formula and a
 * backdrop of dunes, so repeated builds look alike.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>A village on the sand: huts with pointed roofs, palms and wooden fences.</summary>
internal static class SandVillageEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#EED9A4"), Hex("#D8B77A"), Hex("#9C7A4C"), Hex("#2F8F83"), Hex("#C8A878")));
        int i = 0;
        foreach (var (x, z, s) in Scatter(601, 8, 7.5f, 14f, 2f, 44f))
        {
            Standing(root, "Hut" + i, ShapeKind.Cube, new Vector3(2.6f * s, 1.8f * s, 2.4f * s), Hex("#E3C89A"), x, z);
            // The roof's base equals the hut's height, and i goes up only here so both share a
            // number.
            Standing(root, "HutRoof" + i++, ShapeKind.Cone, new Vector3(3.4f * s, 1.6f * s, 3.2f * s), Hex("#A8542E"), x, z, 1.8f * s);
        }
        i = 0;
        foreach (var (x, z, s) in Scatter(602, 8, 5.5f, 9f))
            Tree(root, "Palm" + i++, x, z, 5.5f * s, Hex("#8B6A3E"), Hex("#3F9A4A"), ShapeKind.Cone);
        // Fences alternate sides by the parity of f: left at z 6, 18 and 30, right at 12, 24 and
        // 36.
        for (int f = 0; f < 6; f++)
            Standing(root, "Fence" + f, ShapeKind.Cube, new Vector3(0.2f, 0.8f, 3f), Hex("#8A6440"), f % 2 == 0 ? -5.6f : 5.6f, 6f + f * 6f);
        Backdrop(root, 609, ShapeKind.Sphere, Hex("#E4C684"), 7, 12f, 22f, 2.4f);
        return root;
    }
}
