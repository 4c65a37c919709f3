/*
 * Lays out the street under one root, with lane marks and lamps placed by formula and buildings
 * and skyline by fixed seeds, so repeated builds match.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>City ruins: asphalt, lane markings, broken blocks of buildings and street lamps.</summary>
internal static class CityEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#8C8C88"), Hex("#3D3F44"), Hex("#BDBDB5"), Hex("#F2C230"), Hex("#6E6E6A")));
        for (int m = 0; m < 8; m++)
            Box(root, "LaneMark" + m, new Vector3(0.25f, 0.06f, 2f), Hex("#EDEDED"), new Vector3(0, 0.05f, 4f + m * 5.5f));
        int i = 0;
        foreach (var (x, z, s) in Scatter(301, 14, 7f, 14f, 2f, 46f))
        {
            // Maps Scatter's scale of 0.7 to 1.3 onto a height of 3 to 10, so s = 1 gives 6.5 and
            // wider buildings are also taller.
            float h = 3f + 7f * (s - 0.7f) / 0.6f;
            var tone = i % 3 == 0 ? Hex("#A39E93") : i % 3 == 1 ? Hex("#7D8590") : Hex("#B5735A");
            // The yaw depends only on i and stays within -10 to 9: building 1 gets 13 - 10 = 3,
            // building 2 gets 6 - 10 = -4.
            Standing(root, "Building" + i, ShapeKind.Cube, new Vector3(3.2f * s, h, 3f * s), tone, x, z, 0, (i * 13) % 20 - 10);
            Standing(root, "Roof" + i++, ShapeKind.Cube, new Vector3(2.6f * s, 0.3f, 2.4f * s), Hex("#55585C"), x, z, h);
        }
        for (int l = 0; l < 6; l++)
        {
            float x = l % 2 == 0 ? -5.5f : 5.5f;
            float z = 4f + l * 7f;
            Standing(root, "LampPost" + l, ShapeKind.Cylinder, new Vector3(0.15f, 3.2f, 0.15f), Hex("#2E3033"), x, z);
            // Prop takes the centre height, so the light at 3.3 dips into the post, whose top is
            // at 3.2.
            Prop(root, "LampLight" + l, ShapeKind.Sphere, new Vector3(0.45f, 0.45f, 0.45f), Hex("#FFE8A0"), new Vector3(x, 3.3f, z), 0, unlit: true);
        }
        Standing(root, "Rubble", ShapeKind.Cube, new Vector3(1.6f, 0.6f, 1.2f), Hex("#9A948A"), 5.2f, -4f, 0, 25);
        Backdrop(root, 309, ShapeKind.Cube, Hex("#8D97A5"), 12, 10f, 34f, 0.7f);
        return root;
    }
}
