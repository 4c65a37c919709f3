/*
 * Builds the mine under one root: rails, carts and timber frames stand at computed places, while
 * the crystals and backdrop come from fixed seeds and so match between builds.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>A crystal mine: dark earth, rails with mine carts, timber supports and glowing crystals.</summary>
internal static class MineEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#4B3B31"), Hex("#6A5444"), Hex("#3A2C22"), Hex("#7FE0FF"), Hex("#5A4A3E")));
        // Runs twice, for -1 and 1, and the sign both mirrors x and goes into the names, as in
        // "Rail-1A" and "Rail1A".
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 9f;
            Box(root, "Rail" + side + "A", new Vector3(0.12f, 0.12f, 44f), Hex("#8C8C8C"), new Vector3(x - 0.6f, 0.1f, 22f));
            Box(root, "Rail" + side + "B", new Vector3(0.12f, 0.12f, 44f), Hex("#8C8C8C"), new Vector3(x + 0.6f, 0.1f, 22f));
            for (int s = 0; s < 5; s++)
                Box(root, "Sleeper" + side + "_" + s, new Vector3(1.8f, 0.08f, 0.3f), Hex("#6B4A2B"), new Vector3(x, 0.04f, 4f + s * 9f));
            float cz = side < 0 ? 14f : 30f;
            Standing(root, "MineCart" + side, ShapeKind.Cube, new Vector3(1.6f, 1f, 2.2f), Hex("#5E6670"), x, cz, 0.3f);
            // The ore's base at 1.1 lies 0.2 below the cart's top (0.3 + 1 = 1.3), so the load
            // looks sunk into the cart.
            Standing(root, "CartOre" + side, ShapeKind.Sphere, new Vector3(1.3f, 0.6f, 1.8f), Hex("#B48BE0"), x, cz, 1.1f);
        }
        for (int b = 0; b < 3; b++)
        {
            float z = 12f + b * 14f;
            Standing(root, "BeamLeft" + b, ShapeKind.Cube, new Vector3(0.4f, 5f, 0.4f), Hex("#7A5532"), -5.8f, z);
            Standing(root, "BeamRight" + b, ShapeKind.Cube, new Vector3(0.4f, 5f, 0.4f), Hex("#7A5532"), 5.8f, z);
            // Box takes the centre: at 5.2 the beam's underside is at 5.0, right on top of the
            // posts, and its 12 width reaches their outer sides at 6.
            Box(root, "BeamTop" + b, new Vector3(12f, 0.4f, 0.4f), Hex("#7A5532"), new Vector3(0, 5.2f, z));
        }
        int i = 0;
        // The colour test sees i after the increment, so Crystal0 takes the second colour. The
        // minimum x of 11 keeps crystals clear of the sleepers, which end at 9.9.
        foreach (var (x, z, s) in Scatter(801, 10, 11f, 15f))
            Standing(root, "Crystal" + i++, ShapeKind.Cone, new Vector3(0.7f * s, 2f * s, 0.7f * s), i % 2 == 0 ? Hex("#8EE6FF") : Hex("#C48BFF"), x, z, 0, 0, unlit: true);
        Backdrop(root, 809, ShapeKind.Cube, Hex("#3B2E26"), 9, 12f, 26f, 1.2f);
        return root;
    }
}
