/*
 * Builds the meadow under one root, with the water and bridge at fixed places that must agree with
 * each other, and seeded reeds, stones and willows around them.
 */
using System.Numerics;
using Engine;
using static EnvironmentKit;

/// <summary>A lively river: meadow, a water strip across the lane with a bridge, reeds and stones.</summary>
internal static class RiverEnvironment
{
    public static GameObject Build(string name)
    {
        var root = Root(name);
        Field(root, new Palette(Hex("#6DAA45"), Hex("#B39A6B"), Hex("#7E6A48"), Hex("#FFFFFF"), Hex("#8F8A70")));
        // Spans z 21.5 to 26.5 with its top at 0.07, above the lane's top at 0.045, so the water
        // covers the lane.
        Prop(root, "River", ShapeKind.Cube, new Vector3(HorizonHalfWidth * 2, 0.06f, 5f), Hex("#3C8DD6"), new Vector3(0, 0.04f, 24f));
        // Runs from z = 26 to HorizonFar, starting 0.5 inside the cross river so that no gap shows
        // where they join.
        Prop(root, "RiverSide", ShapeKind.Cube, new Vector3(5f, 0.06f, HorizonFar - 26f), Hex("#3C8DD6"), new Vector3(-12f, 0.04f, (HorizonFar + 26f) / 2));
        // The bridge is 6 deep over water 5 wide, so it rests 0.5 on both banks; move it together
        // with the river and the rails.
        Box(root, "Bridge", new Vector3(LaneHalfWidth * 2 + 1, 0.3f, 6f), Hex("#8B5E34"), new Vector3(0, 0.15f, 24f));
        Box(root, "BridgeRailLeft", new Vector3(0.25f, 0.8f, 6f), Hex("#6B4426"), new Vector3(-LaneHalfWidth - 0.4f, 0.6f, 24f));
        Box(root, "BridgeRailRight", new Vector3(0.25f, 0.8f, 6f), Hex("#6B4426"), new Vector3(LaneHalfWidth + 0.4f, 0.6f, 24f));
        int i = 0;
        foreach (var (x, z, s) in Scatter(1001, 10, 6f, 14f, 20f, 29f))
            Standing(root, "Reed" + i++, ShapeKind.Cylinder, new Vector3(0.15f, 1.4f * s, 0.15f), Hex("#4E7A2C"), x, z);
        i = 0;
        foreach (var (x, z, s) in Scatter(1002, 8, 6f, 14f))
            Standing(root, "Stone" + i++, ShapeKind.Sphere, new Vector3(0.9f * s, 0.5f * s, 0.8f * s), Hex("#9AA0A6"), x, z);
        i = 0;
        // The maximum z of 18 keeps the willows on the near side of the water.
        foreach (var (x, z, s) in Scatter(1003, 6, 8f, 15f, -6f, 18f))
            Tree(root, "Willow" + i++, x, z, 4.5f * s, Hex("#5A4030"), Hex("#5C9E3A"));
        Backdrop(root, 1009, ShapeKind.Sphere, Hex("#4F8F35"), 8, 14f, 24f, 2.0f);
        return root;
    }
}
