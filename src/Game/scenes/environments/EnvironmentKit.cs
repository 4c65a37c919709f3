using System.Numerics;
using Engine;

/// <summary>
/// Shared pieces of the battle environments. The field is laid out around the defend line at
/// z = 0: enemies come down the lane from +z, the turret platform and the board lie toward -z,
/// props stand on both sides of the lane.
/// </summary>
internal static class EnvironmentKit
{
    public const float GroundHalfWidth = 16f;
    public const float GroundNear = -24f;
    public const float GroundFar = 48f;
    public const float LaneHalfWidth = 4f;
    /// <summary>The ground runs on well past the field so both camera views see it meet the horizon.</summary>
    public const float HorizonHalfWidth = 220f;
    public const float HorizonFar = 400f;

    /// <summary>The colours of one theme's field.</summary>
    public readonly record struct Palette(Color Ground, Color Lane, Color Edge, Color Line, Color Platform);

    public static GameObject Root(string name) => new(name);

    /// <summary>Ground, lane, lane edges, the defend line and the turret platform.</summary>
    public static void Field(GameObject root, Palette p)
    {
        float length = HorizonFar - GroundNear;
        Box(root, "Ground", new Vector3(HorizonHalfWidth * 2, 0.2f, length), p.Ground, new Vector3(0, -0.1f, GroundNear + length / 2));
        Box(root, "Lane", new Vector3(LaneHalfWidth * 2, 0.05f, GroundFar), p.Lane, new Vector3(0, 0.02f, GroundFar / 2));
        Box(root, "LaneEdgeLeft", new Vector3(0.4f, 0.15f, GroundFar), p.Edge, new Vector3(-LaneHalfWidth - 0.2f, 0.07f, GroundFar / 2));
        Box(root, "LaneEdgeRight", new Vector3(0.4f, 0.15f, GroundFar), p.Edge, new Vector3(LaneHalfWidth + 0.2f, 0.07f, GroundFar / 2));
        Box(root, "DefendLine", new Vector3(LaneHalfWidth * 2 + 1, 0.1f, 0.5f), p.Line, new Vector3(0, 0.06f, 0));
        Box(root, "TurretPlatform", new Vector3(12f, 0.3f, 5f), p.Platform, new Vector3(0, 0.15f, -3f));
    }

    public static GameObject Box(GameObject parent, string name, Vector3 size, Color color, Vector3 position, float yaw = 0)
        => Prop(parent, name, ShapeKind.Cube, size, color, position, yaw);

    /// <summary>A primitive standing on the ground at <paramref name="position"/> (its centre lifted by half its height when y is 0).</summary>
    public static GameObject Prop(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 position, float yaw = 0, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (yaw != 0) go.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        var shape = Shape.Add(go, kind, size, color);
        shape.Unlit = unlit;
        return go;
    }

    /// <summary>A prop resting on the ground: y of the position is the height of its base.</summary>
    public static GameObject Standing(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, float x, float z, float baseY = 0, float yaw = 0, bool unlit = false)
        => Prop(parent, name, kind, size, color, new Vector3(x, baseY + size.Y / 2, z), yaw, unlit);

    /// <summary>A trunk with a crown on top.</summary>
    public static void Tree(GameObject parent, string name, float x, float z, float height, Color trunk, Color crown, ShapeKind crownKind = ShapeKind.Sphere)
    {
        float trunkHeight = height * 0.45f;
        var trunkObject = Standing(parent, name + "Trunk", ShapeKind.Cylinder, new Vector3(0.35f, trunkHeight, 0.35f), trunk, x, z);
        float crownSize = height * 0.55f;
        // The crown's shadow on the ground, under the trunk's base.
        ShadowBlob.Add(trunkObject, crownSize * 1.3f, crownSize * 1.1f, new Vector3(0, -trunkHeight / 2 + 0.03f, 0)).Opacity = 0.4f;
        var crownShape = crownKind == ShapeKind.Cone
            ? new Vector3(crownSize * 0.9f, crownSize * 1.3f, crownSize * 0.9f)
            : new Vector3(crownSize, crownSize, crownSize);
        Standing(parent, name + "Crown", crownKind, crownShape, crown, x, z, trunkHeight * 0.85f);
    }

    /// <summary>
    /// A row of large far-off shapes behind the end of the lane (hills, peaks, a skyline), so the
    /// plain does not run empty to the horizon.
    /// </summary>
    public static void Backdrop(GameObject parent, int seed, ShapeKind kind, Color color, int count, float minHeight, float maxHeight, float widthPerHeight = 1.6f)
    {
        var random = new Random(seed);
        const float span = 150f;
        for (int i = 0; i < count; i++)
        {
            float x = -span + (i + 0.2f + 0.6f * (float)random.NextDouble()) * (2 * span / count);
            float z = 70f + 40f * (float)random.NextDouble();
            float h = minHeight + (maxHeight - minHeight) * (float)random.NextDouble();
            float w = h * widthPerHeight;
            // Round hills sink half into the ground so they read as ridges, not balls.
            float baseY = kind == ShapeKind.Sphere ? -h / 2 : 0;
            Standing(parent, "Backdrop" + i, kind, new Vector3(w, h, w * 0.8f), color, x, z, baseY);
        }
    }

    /// <summary>Side positions of props, left and right of the lane, the same for every launch.</summary>
    public static IEnumerable<(float x, float z, float s)> Scatter(int seed, int count, float minX = 6.5f, float maxX = 15f, float minZ = -6f, float maxZ = 46f)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float x = side * (minX + (float)random.NextDouble() * (maxX - minX));
            float z = minZ + (float)random.NextDouble() * (maxZ - minZ);
            float s = 0.7f + (float)random.NextDouble() * 0.6f;
            yield return (x, z, s);
        }
    }

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
