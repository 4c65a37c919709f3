/*
 * Registers one island factory per theme with Templates and builds the island from primitive
 * shapes when a factory is run. Register walks the Looks table, and each factory calls Build,
 * which stacks the ground, scatters props through Standing, and finishes with LockMark. Shapes are
 * made through Part, which positions an object under its parent and gives it a coloured shape. The
 * ground and props hang under a pivot handed to the Island component, while the padlock hangs
 * beside that pivot under the root.
 */
using System.Numerics;
using Engine;
using static UiKit;

/// <summary>
/// The floating 3D island of each theme: a grassy (sandy, snowy, ...) top on a rock cone,
/// with a few props in the theme's colours. One template per theme, named "Island_" + theme.
/// </summary>
internal static class IslandTemplates
{
    /// <summary>
    /// The theme's enum name completes the template key, for example "Island_River", so renaming a
    /// Theme member changes the key that callers must ask for.
    /// </summary>
    public const string Prefix = "Island_";

    /// <summary>
    /// Colours stay as hex text until Build parses them, so a malformed one shows up when an island
    /// is built, not at registration. PropKind shapes three props and AccentKind two.
    /// </summary>
    readonly record struct Look(string Top, string Cliff, string Prop, string Accent, ShapeKind PropKind, ShapeKind AccentKind);

    /// <summary>
    /// A theme without an entry here gets no template at all, because Register only walks this
    /// table.
    /// </summary>
    static readonly Dictionary<Theme, Look> Looks = new()
    {
        [Theme.Desert] = new("#E8C27A", "#B98B5A", "#4F8A3C", "#C97F4A", ShapeKind.Capsule, ShapeKind.Cylinder),
        [Theme.Forrest] = new("#5DA34A", "#7A5A3A", "#2F6B2A", "#8B6B4A", ShapeKind.Cone, ShapeKind.Sphere),
        [Theme.City] = new("#9AA3AD", "#5E6670", "#C9D2DC", "#E0B43C", ShapeKind.Cube, ShapeKind.Cube),
        [Theme.Snow] = new("#F2F6FA", "#8C9AA8", "#2E5E46", "#CFE3F2", ShapeKind.Cone, ShapeKind.Sphere),
        [Theme.Autumn] = new("#C9A24A", "#7A5A3A", "#D9692B", "#B8452A", ShapeKind.Sphere, ShapeKind.Sphere),
        [Theme.SandVillage] = new("#E3CC8E", "#A7845A", "#B0763E", "#4F8A3C", ShapeKind.Cube, ShapeKind.Capsule),
        [Theme.Lava] = new("#4A3A36", "#2E2624", "#FF6A1F", "#FFC23A", ShapeKind.Cone, ShapeKind.Sphere),
        [Theme.Mine] = new("#8A7560", "#5A4A3C", "#5FD6E8", "#9A8A7A", ShapeKind.Cone, ShapeKind.Cube),
        [Theme.Mountain] = new("#7FA36A", "#6E6E74", "#8E9096", "#F2F6FA", ShapeKind.Cone, ShapeKind.Cone),
        [Theme.River] = new("#6DB85A", "#7A6A4A", "#3F8FD9", "#2F6B2A", ShapeKind.Cube, ShapeKind.Cone),
    };

    public static void Register()
    {
        foreach (var pair in Looks)
        {
            // Declared inside the loop, so each factory captures its own theme and look.
            var (theme, look) = (pair.Key, pair.Value);
            Templates.Register(Prefix + theme, () => Build(theme, look));
        }
    }

    static GameObject Build(Theme theme, Look look)
    {
        var root = new GameObject(Prefix + theme);
        var pivot = new GameObject("Pivot", root);
        var island = root.AddComponent<Island>();
        island.unlockAnimationPivot = pivot.Transform;

        // The layers overlap slightly so no gap shows: the top spans y -0.175 to 0.175, the cliff
        // -0.95 to -0.15, and the cone below starts at -0.9.
        Part(pivot, "Top", ShapeKind.Cylinder, new Vector3(4.4f, 0.35f, 4.4f), Hex(look.Top), new Vector3(0, 0, 0));
        Part(pivot, "Cliff", ShapeKind.Cylinder, new Vector3(4.0f, 0.8f, 4.0f), Hex(look.Cliff), new Vector3(0, -0.55f, 0));
        var cone = Part(pivot, "Root", ShapeKind.Cone, new Vector3(3.6f, 2.4f, 3.6f), Darker(Hex(look.Cliff), 0.85f), new Vector3(0, -2.1f, 0));
        // Turned upside down, so the cone's tip hangs at about y -3.3.
        cone.Transform.LocalRotation = MathUtil.Euler(180f, 0, 0);

        var prop = Hex(look.Prop);
        var accent = Hex(look.Accent);
        Standing(pivot, "PropA", look.PropKind, new Vector3(0.9f, 1.8f, 0.9f), prop, -1.1f, 0.6f);
        Standing(pivot, "PropB", look.PropKind, new Vector3(0.7f, 1.3f, 0.7f), prop, 1.3f, -0.2f);
        Standing(pivot, "PropC", look.PropKind, new Vector3(0.6f, 1.0f, 0.6f), prop, -0.2f, -1.3f);
        Standing(pivot, "AccentA", look.AccentKind, new Vector3(0.8f, 0.7f, 0.8f), accent, 0.6f, 1.3f);
        Standing(pivot, "AccentB", look.AccentKind, new Vector3(0.5f, 0.45f, 0.5f), accent, 1.5f, 1.0f);
        if (theme == Theme.River)
            Part(pivot, "Stream", ShapeKind.Cube, new Vector3(4.1f, 0.06f, 0.7f), Hex("#4DA6E8"), new Vector3(0, 0.2f, -0.6f));
        // Parented to the root, not the pivot, so whatever moves the pivot leaves the padlock
        // alone.
        LockMark(root, island);
        return root;
    }

    /// <summary>A steel padlock over the island, shown while the world is locked.</summary>
    static void LockMark(GameObject root, Island island)
    {
        var mark = new GameObject("LockMark", root);
        mark.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        var steel = Hex("#D5DEE8");
        Part(mark, "Body", ShapeKind.Cube, new Vector3(1.5f, 1.2f, 0.5f), Hex("#F6C343"), Vector3.Zero);
        Part(mark, "ShackleLeft", ShapeKind.Cylinder, new Vector3(0.24f, 0.9f, 0.24f), steel, new Vector3(-0.48f, 0.9f, 0));
        Part(mark, "ShackleRight", ShapeKind.Cylinder, new Vector3(0.24f, 0.9f, 0.24f), steel, new Vector3(0.48f, 0.9f, 0));
        // The bar's width closes the shackle flush: the posts' centres are 0.96 apart and each is
        // 0.24 thick, which makes 1.2.
        Part(mark, "ShackleTop", ShapeKind.Cube, new Vector3(1.2f, 0.24f, 0.24f), steel, new Vector3(0, 1.33f, 0));
        // Tipped by 90 degrees so the disc faces along Z; it reaches z -0.32, just proud of the
        // body's face at -0.25.
        Part(mark, "Keyhole", ShapeKind.Cylinder, new Vector3(0.26f, 0.1f, 0.26f), Hex("#5A3A10"), new Vector3(0, 0.1f, -0.27f))
            .Transform.LocalRotation = MathUtil.Euler(90f, 0, 0);
        var keeper = root.AddComponent<IslandLockMark>();
        keeper.island = island;
        keeper.mark = mark;
        // Taken after the last part is added, so the array holds one starting colour per shape, in
        // the order the child search returns them. A part added later would be missing from it.
        keeper.colors = mark.GetComponentsInChildren<Shape>(true).Select(shape => shape.Color).ToArray();
    }

    static GameObject Part(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        Shape.Add(go, kind, size, color);
        return go;
    }

    /// <summary>
    /// Lifts the centre by half the height so the base rests at y 0.17, a hair inside the top's
    /// surface at 0.175. A prop 1.8 high is centred at 1.07.
    /// </summary>
    static void Standing(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, float x, float z)
        => Part(parent, name, kind, size, color, new Vector3(x, 0.17f + size.Y / 2, z));
}
