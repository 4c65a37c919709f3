/*
 * Builds the woodland under one root, from the field out to the backdrop; the constant seeds
 * passed to Scatter and Backdrop make repeated builds place the props alike.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>Autumn woodland: warm ground, orange and red crowns, leaf piles and pumpkins.</summary>
internal static class AutumnEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#A7913F"), Hex("#7E5A36"), Hex("#5E4128"), Hex("#F5E6C0"), Hex("#8E7A5A")));
        var crowns = new[] { Hex("#D9622B"), Hex("#C0392B"), Hex("#E8A33B") };
        int i = 0;
        // Arguments run left to right, so the name and the crown colour both use i before it goes
        // up: Tree3 wraps round to crowns[0].
        foreach (var (x, z, s) in Scatter(501, 14))
            Tree(root, "Tree" + i, x, z, 4.8f * s, Hex("#4F3522"), crowns[i++ % crowns.Length]);
        i = 0;
        foreach (var (x, z, s) in Scatter(502, 8, 5f, 11f))
            Standing(root, "LeafPile" + i++, ShapeKind.Sphere, new Vector3(1.6f * s, 0.5f * s, 1.4f * s), Hex("#C8702F"), x, z, -0.1f);
        i = 0;
        foreach (var (x, z, s) in Scatter(503, 4, 5f, 8f, -4f, 20f))
            Standing(root, "Pumpkin" + i++, ShapeKind.Sphere, new Vector3(0.8f, 0.6f, 0.8f), Hex("#E67E22"), x, z);
        Backdrop(root, 509, ShapeKind.Sphere, Hex("#B36A33"), 8, 14f, 26f, 1.9f);
        return root;
    }
}
