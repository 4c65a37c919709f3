/*
 * Puts the forest together under one root, field first and hills last, with fixed seeds so that
 * the trees, bushes and stumps stand alike in repeated builds.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>A deserted forest: grass, a dirt track, broad-leaf trees, bushes and stumps.</summary>
internal static class ForrestEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#5C8F3A"), Hex("#8A6B45"), Hex("#6B4F31"), Hex("#E0C040"), Hex("#7A6A55")));
        int i = 0;
        // i has already gone up when the crown colour is picked, so the darker green falls on
        // Tree2, Tree5, Tree8 and so on, not on Tree0.
        foreach (var (x, z, s) in Scatter(201, 16))
            Tree(root, "Tree" + i++, x, z, 4.5f * s, Hex("#5A3E26"), i % 3 == 0 ? Hex("#2F6B2A") : Hex("#3E7F32"));
        i = 0;
        foreach (var (x, z, s) in Scatter(202, 8, 5f, 9f))
            Standing(root, "Bush" + i++, ShapeKind.Sphere, new Vector3(1.4f * s, 1f * s, 1.4f * s), Hex("#487A2E"), x, z);
        i = 0;
        foreach (var (x, z, s) in Scatter(203, 4, 5f, 12f))
            Standing(root, "Stump" + i++, ShapeKind.Cylinder, new Vector3(0.8f, 0.5f, 0.8f), Hex("#6E4C2E"), x, z);
        Backdrop(root, 209, ShapeKind.Sphere, Hex("#3B6B2A"), 8, 16f, 28f, 1.8f);
        return root;
    }
}
