/*
 * Assembles the scene objects that carry bullets from the generator towards the turrets. Build
 * registers the item templates, makes both stackers, links them through the conveyor and its
 * spline, and gives the generator its four templates and the first stacker. The generator is
 * handed out through references, the last stacker as the result. StackerAt and BeltVisual also add
 * the visible bases and plates.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The ammunition path: the generator with its four item pools beside the board, the first
/// stacker, the conveyor along its path round the right of the platform, and the last stacker
/// behind the turrets.
/// </summary>
internal static class AmmoBuilder
{
    /// <summary>
    /// Index t stands for tier t + 1 and is shared with TierColors and BulletGenerator.TierDamage,
    /// so a new tier needs an entry in all three.
    /// </summary>
    public static readonly string[] ItemTemplates = { "AmmoItemTier1", "AmmoItemTier2", "AmmoItemTier3", "AmmoItemTier4" };
    static readonly Color[] TierColors =
    {
        new(0.95f, 0.8f, 0.3f), new(0.35f, 0.85f, 0.4f), new(0.3f, 0.6f, 1f), new(0.8f, 0.35f, 1f),
    };

    static readonly Vector3 FirstStackerAt = new(6.2f, 0.3f, -6.9f);
    static readonly Vector3 LastStackerAt = new(-0.8f, 0.3f, -4.9f);
    /// <summary>
    /// The belt starts beside the first stacker and ends at x 0.7, 1.5 away from the last stacker's
    /// origin at -0.8; when a stacker moves, the matching end must move too.
    /// </summary>
    static readonly Vector3[] PathPoints =
    {
        new(6.4f, 0.75f, -6.3f), new(6.6f, 0.75f, -5.4f), new(5.6f, 0.75f, -4.9f),
        new(3.2f, 0.75f, -4.9f), new(0.7f, 0.75f, -4.9f),
    };

    /// <summary>Builds the path and answers its last stacker, from which the turrets take their items.</summary>
    public static Stacker Build(GameReferences references)
    {
        // Comes first, since Templates.Get below asks for these names.
        RegisterTemplates();
        var root = new GameObject("AmmunitionPath");

        var first = StackerAt(root, "FirstStacker", FirstStackerAt, new Color(0.3f, 0.3f, 0.34f));
        var last = StackerAt(root, "LastStacker", LastStackerAt, new Color(0.3f, 0.3f, 0.34f));

        var conveyorObject = new GameObject("ConveyorBelt", root);
        var spline = conveyorObject.AddComponent<SplinePath>();
        spline.SetPoints(PathPoints);
        var conveyor = conveyorObject.AddComponent<ConveyorBelt>();
        conveyor.spline = spline;
        conveyor.firstStacker = first;
        conveyor.lastStacker = last;
        BeltVisual(conveyorObject, spline);

        var generatorObject = new GameObject(nameof(BulletGenerator), root);
        // Works out at (6.0, 0.7, -7.9).
        generatorObject.Transform.Position = FirstStackerAt + new Vector3(-0.2f, 0.4f, -1.0f);
        Shape.Add(generatorObject, ShapeKind.Cube, new Vector3(0.9f, 0.8f, 0.9f), new Color(0.45f, 0.4f, 0.35f));
        var generator = generatorObject.AddComponent<BulletGenerator>();
        generator.bulletTier1Template = Templates.Get(ItemTemplates[0]);
        generator.bulletTier2Template = Templates.Get(ItemTemplates[1]);
        generator.bulletTier3Template = Templates.Get(ItemTemplates[2]);
        generator.bulletTier4Template = Templates.Get(ItemTemplates[3]);
        generator.firstStacker = first;
        references.bulletGenerator = generator;
        return last;
    }

    static Stacker StackerAt(GameObject parent, string name, Vector3 at, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        // The base is shifted by 0.32, the x of stackingObjectSize, so it spans -0.28 to 0.92 in
        // local x.
        Shape.Add(go, ShapeKind.Cube, new Vector3(1.2f, 0.1f, 0.6f), color, new Vector3(0.32f, 0, 0));
        var stacker = go.AddComponent<Stacker>();
        stacker.startingPositionOffset = new Vector3(0, 0.2f, 0);
        stacker.stackingObjectSize = new Vector3(0.32f, 0.3f, 0);
        PileView.On(stacker, new Color(1f, 0.92f, 0.55f));
        return stacker;
    }

    /// <summary>Dark belt plates laid along the path.</summary>
    static void BeltVisual(GameObject conveyor, SplinePath spline)
    {
        const float step = 0.35f;
        int i = 0;
        // Plates 0.3 deep every 0.35 leave gaps of 0.05. The first lies at the very start, the
        // last less than one step short of the end.
        for (float d = 0; d <= spline.Length; d += step)
        {
            // i is already raised here, so the colour test below sees 1 for Plate0 and gives it
            // the lighter shade.
            var plate = new GameObject("Plate" + i++, conveyor);
            plate.Transform.Position = spline.GetPointAtDistance(d) - new Vector3(0, 0.2f, 0);
            plate.Transform.Rotation = MathUtil.LookRotation(spline.GetTangentAtDistance(d));
            Shape.Add(plate, ShapeKind.Cube, new Vector3(0.55f, 0.08f, 0.3f), i % 2 == 0 ? new Color(0.2f, 0.2f, 0.22f) : new Color(0.27f, 0.27f, 0.3f));
        }
    }

    static void RegisterTemplates()
    {
        for (int t = 0; t < ItemTemplates.Length; t++)
        {
            // Names registered by an earlier Build are kept, so building again registers nothing
            // twice.
            if (Templates.Has(ItemTemplates[t])) continue;
            // color and tier are declared inside the loop so that each factory keeps its own.
            // Capturing t instead would give all of them its final value 4, past the end of the
            // arrays.
            var color = TierColors[t];
            int tier = t + 1;
            Templates.Register(ItemTemplates[t], () =>
            {
                var go = new GameObject("AmmoItem" + tier);
                Shape.Add(go, ShapeKind.Cube, new Vector3(0.26f, 0.26f, 0.26f), color);
                go.AddComponent<Bullet>().damage = BulletGenerator.TierDamage[tier - 1];
                return go;
            });
        }
    }
}
