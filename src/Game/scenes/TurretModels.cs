/*
 * Builds the object tree of one turret from its model and rarity and records in a TurretVisual the
 * nodes and effects that other code needs. Build lays the base, then takes one of two paths: Head
 * twice for the two-cannon model, or Weapon once for a single head. Both hand back the tip from
 * which bullets leave, and the muzzle flashes are hung on that tip. Gunner, explosion and dead
 * tint are then added to the root for either path. The shell template must already be registered,
 * because Shells looks it up while the model is being built.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The 3D model of each turret type, from primitives: a base, a turning head with the model's own
/// barrels, dome, dish or tanks, a gunner, muzzle flashes, a shell ejector and the explosion
/// shown when the turret dies. The body takes the rarity's colour, the details the model's.
/// </summary>
internal static class TurretModels
{
    /// <summary>
    /// Metal and Dark are the same for every turret, so barrels and trims stay neutral while only
    /// the body and accent colours vary.
    /// </summary>
    static readonly Color Metal = new(0.30f, 0.32f, 0.36f);
    static readonly Color Dark = new(0.16f, 0.17f, 0.2f);

    /// <summary>
    /// Any rarity without its own arm falls to the grey-green, so a newly added rarity still builds
    /// but looks like the lowest tier until it gets a colour here.
    /// </summary>
    public static Color RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => new Color(0.24f, 0.55f, 1f),
        Rarity.Epic => new Color(0.69f, 0.32f, 1f),
        Rarity.Legendary => new Color(1f, 0.76f, 0.2f),
        _ => new Color(0.56f, 0.66f, 0.6f),
    };

    /// <summary>
    /// Each plain and Riffle variant of an element shares one accent, so Freeze and RiffleFreeze
    /// read as the same element. Models without an arm get a light grey.
    /// </summary>
    static Color Accent(Model model) => model switch
    {
        Model.Freeze or Model.RiffleFreeze => new Color(0.55f, 0.9f, 1f),
        Model.Fire or Model.RiffleFire => new Color(1f, 0.38f, 0.12f),
        Model.Electric => new Color(1f, 0.95f, 0.3f),
        Model.Poison => new Color(0.45f, 0.95f, 0.3f),
        Model.Piercing => new Color(0.85f, 0.85f, 0.95f),
        Model.VIP => new Color(1f, 0.88f, 0.4f),
        _ => new Color(0.8f, 0.8f, 0.82f),
    };

    /// <summary>
    /// Rarity only picks the body colour; the model picks the accent and the geometry. The caller
    /// gets the root, with its TurretVisual already filled in.
    /// </summary>
    public static GameObject Build(TurretType type)
    {
        var body = RarityColor(type.rarity);
        var accent = Accent(type.model);
        var root = new GameObject("Model_" + type.model + "_" + type.rarity);
        var visual = root.AddComponent<TurretVisual>();
        // This animator belongs to the whole turret; the gunner has a separate one, stored in
        // playerAnimator further down.
        visual.turretAnimator = root.AddComponent<Animator>();

        Part(root, "Base", ShapeKind.Cylinder, new Vector3(1.3f, 0.45f, 1.3f), body, new Vector3(0, 0.22f, 0));
        Part(root, "BaseRing", ShapeKind.Cylinder, new Vector3(1.45f, 0.12f, 1.45f), Dark, new Vector3(0, 0.06f, 0));

        // The two heads turn separately, so each has its own pivot, tip and muzzle. At x of -0.45
        // and 0.45 with domes 0.6 wide, they leave a gap of 0.3 between them.
        if (type.model == Model.MultiTarget)
        {
            visual.rotatingPoint_Left = Head(root, "RotatingPoint_Left", new Vector3(-0.45f, 0.75f, 0), body, accent, out var leftTip, 0.28f);
            visual.rotatingPoint_Right = Head(root, "RotatingPoint_Right", new Vector3(0.45f, 0.75f, 0), body, accent, out var rightTip, 0.28f);
            visual.bulletPos = leftTip;
            visual.muzzleFX = Muzzle(leftTip.GameObject);
            visual.secondCanon_bulletPos = rightTip;
            visual.secondCanon_muzzleFX = Muzzle(rightTip.GameObject);
            // The general rotatingPoint is set as well, to the left head, so code that knows only
            // one pivot still finds one.
            visual.rotatingPoint = visual.rotatingPoint_Left;
            // Loading position and shell ejector hang on the root here, as neither head owns them;
            // they stay put while the heads turn.
            visual.loadingPosition = Node(root, "LoadingPosition", new Vector3(0, 0.7f, -0.6f));
            visual.shellFX = Shells(root, new Vector3(0, 0.9f, -0.2f));
        }
        else
        {
            // Whatever must turn with the weapon goes under this pivot: the weapon parts, the tip,
            // the loading position and the shell ejector.
            var pivot = new GameObject("RotatingPoint", root);
            pivot.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
            var tip = Weapon(pivot, type.model, body, accent);
            visual.rotatingPoint = pivot.Transform;
            visual.bulletPos = tip;
            visual.gunPoint = tip;
            visual.muzzleFX = Muzzle(tip.GameObject);
            visual.loadingPosition = Node(pivot, "LoadingPosition", new Vector3(0, 0, -0.6f));
            visual.shellFX = Shells(pivot, new Vector3(0.45f, 0.15f, -0.1f));
        }

        // The gunner is a child of the root, not of a pivot, so turning a head does not swing him
        // round.
        visual.playerAnimator = Gunner(root);
        visual.explosion = Explosion(root);
        // The tint needs the gunner's animator, so this has to come after Gunner has run.
        root.AddComponent<DeadTint>().gunner = visual.playerAnimator;
        return root;
    }

    /// <summary>The turning head of one cannon of the two-cannon model.</summary>
    static Transform Head(GameObject root, string name, Vector3 at, Color body, Color accent, out Transform tip, float scale)
    {
        var pivot = new GameObject(name, root);
        pivot.Transform.LocalPosition = at;
        Part(pivot, "Dome", ShapeKind.Sphere, new Vector3(0.6f), body, Vector3.Zero);
        Barrel(pivot, "Barrel", 0.16f, 1.0f, accent, new Vector3(0, 0.05f, 0.1f));
        // The barrel starts at z 0.1 and is 1.0 long, so it ends at 1.1; the tip sits 0.05 in
        // front of it.
        tip = Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.15f));
        return pivot.Transform;
    }

    /// <summary>The head of a single-cannon model; answers the barrel's tip.</summary>
    static Transform Weapon(GameObject pivot, Model model, Color body, Color accent)
    {
        // Every case must return a BulletPos node under the pivot, since Build uses it as bullet
        // origin, gun point and muzzle parent. When a barrel's length changes, its tip's z has to
        // be changed by hand, as the two are separate numbers.
        switch (model)
        {
            case Model.Sniper:
                Part(pivot, "Housing", ShapeKind.Cube, new Vector3(0.6f, 0.45f, 0.9f), body, Vector3.Zero);
                Barrel(pivot, "LongBarrel", 0.12f, 2.0f, Metal, new Vector3(0, 0.05f, 0.45f));
                Barrel(pivot, "Scope", 0.14f, 0.6f, Dark, new Vector3(0, 0.38f, 0.05f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 2.5f));
            case Model.Riffle:
            case Model.RiffleFreeze:
            case Model.RiffleFire:
                Part(pivot, "Housing", ShapeKind.Cube, new Vector3(0.7f, 0.5f, 0.8f), body, Vector3.Zero);
                for (int i = 0; i < 3; i++)
                {
                    // Spaces the barrels 120 degrees apart on a circle of radius 0.13 around the
                    // height 0.05. For i = 0, 1, 2 the x, y pairs are about (0.13, 0.05), (-0.065,
                    // 0.163) and (-0.065, -0.063).
                    float a = i * 120f * MathUtil.Deg2Rad;
                    Barrel(pivot, "Barrel" + i, 0.1f, 1.1f, Metal, new Vector3(MathF.Cos(a) * 0.13f, 0.05f + MathF.Sin(a) * 0.13f, 0.4f));
                }
                // Only the freeze and fire variants carry a tank, in their accent colour; it is
                // what sets their shape apart from the plain Riffle.
                if (model != Model.Riffle) Part(pivot, "Tank", ShapeKind.Capsule, new Vector3(0.3f, 0.7f, 0.3f), accent, new Vector3(-0.5f, 0.1f, -0.1f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.05f));
            case Model.Freeze:
                Part(pivot, "Dome", ShapeKind.Sphere, new Vector3(0.8f), body, Vector3.Zero);
                Dish(pivot, accent, new Vector3(0, 0.1f, 0.55f));
                Part(pivot, "Crystal", ShapeKind.Sphere, new Vector3(0.22f), accent, new Vector3(0, 0.1f, 0.8f), unlit: true);
                return Node(pivot, "BulletPos", new Vector3(0, 0.1f, 0.9f));
            case Model.Fire:
                Part(pivot, "Housing", ShapeKind.Cube, new Vector3(0.7f, 0.5f, 0.7f), body, Vector3.Zero);
                Cone(pivot, "Nozzle", 0.45f, 0.8f, Dark, new Vector3(0, 0.05f, 0.7f));
                Part(pivot, "TankLeft", ShapeKind.Sphere, new Vector3(0.35f), accent, new Vector3(-0.45f, 0.1f, -0.2f));
                Part(pivot, "TankRight", ShapeKind.Sphere, new Vector3(0.35f), accent, new Vector3(0.45f, 0.1f, -0.2f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.1f));
            case Model.Electric:
                Part(pivot, "Dome", ShapeKind.Sphere, new Vector3(0.7f), body, Vector3.Zero);
                // Stacks the rings upward from the top of the dome, at heights 0.35, 0.47, 0.59
                // and 0.71. Each is 0.06 thick, which leaves gaps of 0.06.
                for (int i = 0; i < 4; i++)
                    Part(pivot, "Coil" + i, ShapeKind.Cylinder, new Vector3(0.36f, 0.06f, 0.36f), accent, new Vector3(0, 0.35f + i * 0.12f, 0));
                Barrel(pivot, "Emitter", 0.14f, 0.8f, Metal, new Vector3(0, 0.05f, 0.35f));
                Part(pivot, "Orb", ShapeKind.Sphere, new Vector3(0.26f), accent, new Vector3(0, 0.05f, 0.85f), unlit: true);
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 0.95f));
            case Model.Poison:
                Part(pivot, "Housing", ShapeKind.Cube, new Vector3(0.65f, 0.45f, 0.7f), body, Vector3.Zero);
                Part(pivot, "TankLeft", ShapeKind.Capsule, new Vector3(0.28f, 0.7f, 0.28f), accent, new Vector3(-0.42f, 0.15f, -0.1f));
                Part(pivot, "TankRight", ShapeKind.Capsule, new Vector3(0.28f, 0.7f, 0.28f), accent, new Vector3(0.42f, 0.15f, -0.1f));
                Barrel(pivot, "Nozzle", 0.2f, 0.7f, Dark, new Vector3(0, 0.05f, 0.4f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 0.85f));
            case Model.Piercing:
                Part(pivot, "Housing", ShapeKind.Cube, new Vector3(0.55f, 0.45f, 1.0f), body, Vector3.Zero);
                Barrel(pivot, "Rail", 0.16f, 1.4f, Metal, new Vector3(0, 0.05f, 0.5f));
                Cone(pivot, "Spear", 0.2f, 0.5f, accent, new Vector3(0, 0.05f, 1.45f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.75f));
            case Model.VIP:
                Part(pivot, "Dome", ShapeKind.Sphere, new Vector3(1.0f, 0.8f, 1.0f), body, Vector3.Zero);
                Barrel(pivot, "BarrelLeft", 0.18f, 1.3f, accent, new Vector3(-0.2f, 0.05f, 0.5f));
                Barrel(pivot, "BarrelRight", 0.18f, 1.3f, accent, new Vector3(0.2f, 0.05f, 0.5f));
                Part(pivot, "Crown", ShapeKind.Cone, new Vector3(0.35f, 0.3f, 0.35f), accent, new Vector3(0, 0.5f, 0));
                // The one tip lies at x 0, midway between the two barrels, so shots leave along
                // the centre line.
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.2f));
            // Models without a case get a plain dome and barrel. MultiTarget does not come here,
            // because Build handles it before calling Weapon.
            default:
                Part(pivot, "Dome", ShapeKind.Sphere, new Vector3(0.8f, 0.7f, 0.8f), body, Vector3.Zero);
                Barrel(pivot, "Barrel", 0.2f, 1.1f, Metal, new Vector3(0, 0.05f, 0.25f));
                return Node(pivot, "BulletPos", new Vector3(0, 0.05f, 1.0f));
        }
    }

    static GameObject Part(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 at, bool unlit = false)
    {
        // The size goes to the Shape and not to the transform's scale, so objects parented to a
        // part are not stretched by it.
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        Shape.Add(go, kind, size, color).Unlit = unlit;
        return go;
    }

    /// <summary>A cylinder lying along the head's forward axis, starting at <paramref name="from"/>.</summary>
    static void Barrel(GameObject parent, string name, float thickness, float length, Color color, Vector3 from)
    {
        var go = new GameObject(name, parent);
        // The shape is centred on its object, so half the length is added to make the barrel begin
        // at the given point. The Sniper's barrel, 2.0 long from z 0.45, is centred at 1.45 and
        // ends at 2.45.
        go.Transform.LocalPosition = from + new Vector3(0, 0, length / 2);
        // The cylinder stands along Y; 90 degrees about X lays it along Z. That is why the length
        // is the Y part of the size.
        go.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        Shape.Add(go, ShapeKind.Cylinder, new Vector3(thickness, length, thickness), color);
    }

    static void Cone(GameObject parent, string name, float width, float length, Color color, Vector3 at)
    {
        var go = new GameObject(name, parent);
        // Unlike in Barrel, the position is the middle of the cone, not its start. The Fire
        // nozzle, 0.8 long at z 0.7, runs from 0.3 to 1.1, where its tip node is.
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        Shape.Add(go, ShapeKind.Cone, new Vector3(width, length, width), color);
    }

    /// <summary>A shallow dish facing forward.</summary>
    static void Dish(GameObject parent, Color color, Vector3 at)
    {
        var go = new GameObject("Dish", parent);
        go.Transform.LocalPosition = at;
        // Turned the opposite way to Cone, so the wide end faces forward and the point faces back.
        go.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        Shape.Add(go, ShapeKind.Cone, new Vector3(0.9f, 0.3f, 0.9f), color);
    }

    /// <summary>
    /// An empty marker object: it draws nothing, and it moves and turns with its parent.
    /// </summary>
    static Transform Node(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>Two flashes that switch themselves off when they end, so each shot finds one free.</summary>
    static MuzzleFX Muzzle(GameObject tip)
    {
        var muzzle = new GameObject("MuzzleFX", tip).AddComponent<MuzzleFX>();
        for (int i = 0; i < 2; i++)
        {
            var flash = new GameObject("Flash" + i, muzzle.GameObject);
            var shape = Shape.Add(flash, ShapeKind.Sphere, new Vector3(0.55f, 0.55f, 0.8f), new Color(1f, 0.92f, 0.45f));
            shape.Unlit = true;
            var effect = flash.AddComponent<ParticleEffect>();
            // With a flash lasting 0.08 seconds, a second shot inside that time can use the other
            // flash.
            effect.Duration = 0.08f;
            effect.DeactivateOnStop = true;
            var grow = flash.AddComponent<GrowWithEffect>();
            grow.effect = effect;
            grow.shape = shape;
            // The start value is larger than the end value, so the flash shrinks as it fades out,
            // despite the component's name.
            grow.from = 1.2f;
            grow.to = 0.5f;
            // Starts switched off, so a newly made turret does not flash before its first shot.
            flash.SetActive(false);
        }
        return muzzle;
    }

    static ShellFX Shells(GameObject parent, Vector3 at)
    {
        var go = new GameObject("ShellFX", parent);
        go.Transform.LocalPosition = at;
        var shells = go.AddComponent<ShellFX>();
        // TurretBuilder registers the shell template ahead of the turret visuals; keep that order,
        // since the lookup happens here, at build time.
        shells.shellTemplate = Templates.Get(TurretBuilder.ShellTemplate);
        shells.force = 3f;
        return shells;
    }

    static Animator Gunner(GameObject root)
    {
        var gunner = new GameObject("Gunner", root);
        gunner.Transform.LocalPosition = new Vector3(0, 0.45f, -0.75f);
        // The body is 0.7 high and raised by 0.35, so the gunner's origin is at his feet. The
        // head, centred at 0.85 with radius 0.13, begins just above the body.
        Shape.Add(gunner, ShapeKind.Capsule, new Vector3(0.35f, 0.7f, 0.35f), new Color(0.25f, 0.35f, 0.6f), new Vector3(0, 0.35f, 0));
        Shape.Add(new GameObject("Head", gunner), ShapeKind.Sphere, new Vector3(0.26f), new Color(0.95f, 0.78f, 0.62f), new Vector3(0, 0.85f, 0));
        return gunner.AddComponent<Animator>();
    }

    static GameObject Explosion(GameObject root)
    {
        var go = new GameObject("Explosion", root);
        go.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var shape = Shape.Add(go, ShapeKind.Sphere, new Vector3(2.6f), new Color(1f, 0.5f, 0.1f, 0.9f));
        shape.Unlit = true;
        // A smaller opaque core inside the slightly see-through outer ball. Only the outer shape
        // is handed to GrowWithEffect below.
        Part(go, "Core", ShapeKind.Sphere, new Vector3(1.5f), new Color(1f, 0.9f, 0.4f), Vector3.Zero, unlit: true);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Duration = 0.9f;
        effect.DeactivateOnStop = true;
        var grow = go.AddComponent<GrowWithEffect>();
        grow.effect = effect;
        grow.shape = shape;
        // Stays off until something activates it; after its 0.9 seconds it switches itself off
        // again, ready for another use.
        go.SetActive(false);
        return go;
    }
}
