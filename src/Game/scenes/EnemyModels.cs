/*
 * Builds an enemy's visible body as a tree of coloured primitive shapes under a given visual
 * object. Build picks one creature by tier, and that creature's method places its parts through
 * Part, Limb, Eyes, Body and Flash, which end in Part creating one object with one shape. Along
 * the way the enemy receives its body shape, and its EnemyLook receives the hit flash, the limb
 * joints and, for some tiers, a stride. Heights are measured from the feet at y = 0, and +z is the
 * side the face is on. The enemy's matDamage must be set beforehand, since the body takes its
 * colour from it.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The enemies' creatures, from primitives, larger and spikier with each tier: a critter, a horned
/// brute, an armoured knight and a crowned ogre, each with its body, hit flash, eyes and limbs.
/// </summary>
internal static class EnemyModels
{
    static readonly Color Eye = new(0.98f, 0.98f, 0.95f);
    /// <summary>
    /// Also used as the general near-black, for the critter's antenna and feet and for the ogre's
    /// jaw, so changing it affects more than the eyes.
    /// </summary>
    static readonly Color Pupil = new(0.06f, 0.05f, 0.08f);
    static readonly Color Horn = new(0.92f, 0.86f, 0.70f);
    /// <summary>
    /// Colours the brute's head and limbs, and also the knight's club.
    /// </summary>
    static readonly Color Hide = new(0.32f, 0.22f, 0.16f);
    static readonly Color Steel = new(0.55f, 0.58f, 0.64f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.20f);
    static readonly Color OgreSkin = new(0.46f, 0.34f, 0.52f);

    /// <summary>
    /// Fills in fields on both enemy and look, so both must exist before the call, and visual
    /// becomes the parent of the creature's top-level parts.
    /// </summary>
    public static void Build(int tier, Enemy enemy, EnemyLook look, GameObject visual)
    {
        switch (tier)
        {
            case 1: Critter(enemy, look, visual); break;
            case 2: Brute(enemy, look, visual); break;
            case 3: Knight(enemy, look, visual); break;
            // Tier 4 lands here together with every value outside 1 to 3, so an unexpected tier, 0
            // included, gives an ogre rather than an enemy with no body.
            default: Ogre(enemy, look, visual); break;
        }
    }

    /// <summary>
    /// The position moves the object itself, while the offset moves just the shape drawn on it.
    /// Children and rotations therefore work from the position, and a non-zero offset makes the
    /// shape swing around that point instead of its own middle. Unlit is passed for glowing or
    /// translucent effect parts.
    /// </summary>
    internal static GameObject Part(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 position, Vector3 offset = default, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var shape = Shape.Add(go, kind, size, color, offset);
        shape.Unlit = unlit;
        return go;
    }

    /// <summary>A limb hanging from its joint, so turning the joint swings it.</summary>
    static Transform Limb(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 joint)
        => Part(parent, name, kind, size, color, joint, new Vector3(0, -size.Y / 2, 0)).Transform;

    /// <summary>
    /// Coordinates are local to the parent, so the same numbers mean different heights on the whole
    /// visual and on a head object.
    /// </summary>
    static void Eyes(GameObject parent, float y, float z, float spread, float size)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Part(parent, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Sphere, new Vector3(size), Eye, new Vector3(side * spread, y, z));
            // Parented to its eye, the pupil follows it and needs just a forward shift. With size
            // 0.22 its centre sits 0.077 ahead and its own radius is 0.055, so it reaches 0.132,
            // past the eye's surface at 0.11, and stays visible.
            Part(eye, "Pupil", ShapeKind.Sphere, new Vector3(size * 0.5f), Pupil, new Vector3(0, 0, size * 0.35f));
        }
    }

    /// <summary>
    /// The result is also stored in enemy.mesh, which is how the rest of the enemy reaches its body
    /// shape; the creature methods here ignore the return value.
    /// </summary>
    static Shape Body(Enemy enemy, GameObject visual, ShapeKind kind, Vector3 size, Vector3 position)
    {
        var body = Part(visual, "Body", ShapeKind.Sphere, size, enemy.matDamage, position);
        var shape = body.GetComponent<Shape>()!;
        // The part is created as a sphere whatever the creature, and this assignment gives it the
        // requested kind. Without it the brute's capsule and the knight's cube would both be
        // spheres.
        shape.Kind = kind;
        enemy.mesh = shape;
        return shape;
    }

    /// <summary>
    /// Must get the same kind, size and position as the body, or the shell will not wrap it.
    /// </summary>
    static void Flash(EnemyLook look, GameObject visual, ShapeKind kind, Vector3 size, Vector3 position)
    {
        // The 8% margin keeps the translucent white shell outside the body's surface: a body 0.9
        // wide gets a shell 0.972 wide. At equal size the two surfaces would coincide and flicker.
        var flash = Part(visual, "HitFlash", kind, size * 1.08f, new Color(1f, 1f, 1f, 0.55f), position, unlit: true);
        // Hidden until something switches look.flash on.
        flash.SetActive(false);
        look.flash = flash;
    }

    /// <summary>Tier 1: a round hopping critter on stubby feet.</summary>
    static void Critter(Enemy enemy, EnemyLook look, GameObject visual)
    {
        var size = new Vector3(0.9f, 0.75f, 0.85f);
        var centre = new Vector3(0, 0.58f, 0);
        Body(enemy, visual, ShapeKind.Sphere, size, centre);
        Flash(look, visual, ShapeKind.Sphere, size, centre);
        Eyes(visual, 0.72f, 0.36f, 0.18f, 0.22f);
        // The stalk is centred at 1.05 and 0.3 tall, so it runs from 0.9, just inside the body's
        // top at 0.955, up to 1.2, where the tip covers its end.
        Part(visual, "Antenna", ShapeKind.Cylinder, new Vector3(0.05f, 0.3f, 0.05f), Pupil, new Vector3(0, 1.05f, 0));
        Part(visual, "AntennaTip", ShapeKind.Sphere, new Vector3(0.12f), Gold, new Vector3(0, 1.22f, 0));
        // A limb hangs down from its joint by its full height, so a joint at y = 0.28 with a 0.28
        // leg puts the foot exactly on the ground. Change both numbers together. This creature is
        // given no arms, so look.armLeft and look.armRight are not set here.
        look.legLeft = Limb(visual, "LegLeft", ShapeKind.Cylinder, new Vector3(0.18f, 0.28f, 0.18f), Pupil, new Vector3(-0.2f, 0.28f, 0));
        look.legRight = Limb(visual, "LegRight", ShapeKind.Cylinder, new Vector3(0.18f, 0.28f, 0.18f), Pupil, new Vector3(0.2f, 0.28f, 0));
        look.stride = 30f;
    }

    /// <summary>Tier 2: a horned brute on two legs, swinging its arms.</summary>
    static void Brute(Enemy enemy, EnemyLook look, GameObject visual)
    {
        var size = new Vector3(0.8f, 0.95f, 0.65f);
        var centre = new Vector3(0, 1.0f, 0);
        Body(enemy, visual, ShapeKind.Capsule, size, centre);
        Flash(look, visual, ShapeKind.Capsule, size, centre);
        var head = Part(visual, "Head", ShapeKind.Sphere, new Vector3(0.58f), Hide, new Vector3(0, 1.62f, 0.02f));
        // The eyes hang on the head, not on the visual, so y = 0.04 here means 1.66 above the
        // ground and they move along if the head does.
        Eyes(head, 0.04f, 0.24f, 0.13f, 0.15f);
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = Part(head, side < 0 ? "HornLeft" : "HornRight", ShapeKind.Cone, new Vector3(0.14f, 0.36f, 0.14f), Horn, new Vector3(side * 0.24f, 0.3f, 0));
            // The sign follows the side: the left horn turns +25 degrees and the right one -25, so
            // both lean outward from the head.
            horn.Transform.LocalRotation = MathUtil.Euler(0, 0, -side * 25f);
        }
        // Joints at shoulder height 1.3 with 0.7 long arms put the hands at 0.6. The brute sets no
        // stride, so look keeps the value it already has.
        look.armLeft = Limb(visual, "ArmLeft", ShapeKind.Capsule, new Vector3(0.2f, 0.7f, 0.2f), Hide, new Vector3(-0.52f, 1.3f, 0));
        look.armRight = Limb(visual, "ArmRight", ShapeKind.Capsule, new Vector3(0.2f, 0.7f, 0.2f), Hide, new Vector3(0.52f, 1.3f, 0));
        look.legLeft = Limb(visual, "LegLeft", ShapeKind.Cylinder, new Vector3(0.24f, 0.6f, 0.24f), Hide, new Vector3(-0.2f, 0.6f, 0));
        look.legRight = Limb(visual, "LegRight", ShapeKind.Cylinder, new Vector3(0.24f, 0.6f, 0.24f), Hide, new Vector3(0.2f, 0.6f, 0));
    }

    /// <summary>Tier 3: an armoured beast with a helmet, shoulder plates and a spiked back.</summary>
    static void Knight(Enemy enemy, EnemyLook look, GameObject visual)
    {
        var size = new Vector3(1.15f, 1.0f, 0.85f);
        var centre = new Vector3(0, 1.25f, 0);
        Body(enemy, visual, ShapeKind.Cube, size, centre);
        Flash(look, visual, ShapeKind.Cube, size, centre);
        Part(visual, "Belt", ShapeKind.Cube, new Vector3(1.2f, 0.16f, 0.9f), Steel, new Vector3(0, 0.8f, 0));
        var helmet = Part(visual, "Helmet", ShapeKind.Cube, new Vector3(0.62f, 0.55f, 0.6f), Steel, new Vector3(0, 2.0f, 0.02f));
        // The helmet's front face is at z = 0.3, so a centre at 0.31 lets the thin strip stand out
        // of it. Unlit keeps its red the same in shade.
        Part(helmet, "Visor", ShapeKind.Cube, new Vector3(0.5f, 0.1f, 0.05f), new Color(1f, 0.3f, 0.2f), new Vector3(0, 0.02f, 0.31f), unlit: true);
        Part(helmet, "Crest", ShapeKind.Cone, new Vector3(0.16f, 0.4f, 0.16f), Steel, new Vector3(0, 0.45f, 0));
        foreach (var side in new[] { -1f, 1f })
            Part(visual, side < 0 ? "ShoulderLeft" : "ShoulderRight", ShapeKind.Sphere, new Vector3(0.5f, 0.38f, 0.5f), Steel, new Vector3(side * 0.66f, 1.72f, 0));
        for (int i = 0; i < 3; i++)
        {
            // Three spikes at x = -0.3, 0 and 0.3, with z = -0.45 just behind the body's back face
            // at -0.425. The turn below leans them backward.
            var spike = Part(visual, "Spike" + i, ShapeKind.Cone, new Vector3(0.18f, 0.42f, 0.18f), Steel, new Vector3(-0.3f + 0.3f * i, 1.55f, -0.45f));
            spike.Transform.LocalRotation = MathUtil.Euler(-40f, 0, 0);
        }
        look.armLeft = Limb(visual, "ArmLeft", ShapeKind.Cube, new Vector3(0.28f, 0.85f, 0.28f), Steel, new Vector3(-0.75f, 1.6f, 0));
        look.armRight = Limb(visual, "ArmRight", ShapeKind.Cube, new Vector3(0.28f, 0.85f, 0.28f), Steel, new Vector3(0.75f, 1.6f, 0));
        // Attached to the right arm's joint object, so it swings with the arm. It spans 0.65 to
        // 1.35 below the joint and so overlaps the hand end at 0.85, leaving no gap.
        Part(look.armRight.GameObject, "Club", ShapeKind.Cylinder, new Vector3(0.22f, 0.7f, 0.22f), Hide, new Vector3(0, -1.0f, 0.1f));
        look.legLeft = Limb(visual, "LegLeft", ShapeKind.Cube, new Vector3(0.34f, 0.78f, 0.34f), Steel, new Vector3(-0.3f, 0.78f, 0));
        look.legRight = Limb(visual, "LegRight", ShapeKind.Cube, new Vector3(0.34f, 0.78f, 0.34f), Steel, new Vector3(0.3f, 0.78f, 0));
        look.stride = 28f;
    }

    /// <summary>Tier 4: a crowned giant with huge fists and a tail.</summary>
    static void Ogre(Enemy enemy, EnemyLook look, GameObject visual)
    {
        var size = new Vector3(1.7f, 1.5f, 1.35f);
        var centre = new Vector3(0, 1.6f, 0);
        Body(enemy, visual, ShapeKind.Sphere, size, centre);
        Flash(look, visual, ShapeKind.Sphere, size, centre);
        // Its front reaches z = 0.7, slightly beyond the body's 0.675, which is what makes the
        // paler patch show through the body colour.
        Part(visual, "Belly", ShapeKind.Sphere, new Vector3(1.0f, 0.9f, 0.4f), OgreSkin, new Vector3(0, 1.45f, 0.5f));
        var head = Part(visual, "Head", ShapeKind.Sphere, new Vector3(0.9f, 0.8f, 0.85f), OgreSkin, new Vector3(0, 2.55f, 0.1f));
        Eyes(head, 0.08f, 0.36f, 0.2f, 0.2f);
        Part(head, "Jaw", ShapeKind.Cube, new Vector3(0.6f, 0.18f, 0.3f), Pupil, new Vector3(0, -0.22f, 0.33f));
        for (int i = 0; i < 5; i++)
        {
            // The five angles run from -0.44 to 0.44 radians, which spreads the points over x =
            // -0.16 to 0.16 in a shallow curve across the head.
            float a = (i - 2) * 0.22f;
            Part(head, "Crown" + i, ShapeKind.Cone, new Vector3(0.14f, 0.34f, 0.14f), Gold, new Vector3(MathF.Sin(a) * 0.38f, 0.45f, MathF.Cos(a) * 0.1f), unlit: false);
        }
        look.armLeft = Limb(visual, "ArmLeft", ShapeKind.Capsule, new Vector3(0.45f, 1.3f, 0.45f), OgreSkin, new Vector3(-1.0f, 2.2f, 0));
        look.armRight = Limb(visual, "ArmRight", ShapeKind.Capsule, new Vector3(0.45f, 1.3f, 0.45f), OgreSkin, new Vector3(1.0f, 2.2f, 0));
        // The arm is 1.3 long, so a fist centred 1.35 below the joint encloses its end. Being a
        // child of the arm, it swings with it.
        Part(look.armLeft.GameObject, "FistLeft", ShapeKind.Sphere, new Vector3(0.6f), OgreSkin, new Vector3(0, -1.35f, 0));
        Part(look.armRight.GameObject, "FistRight", ShapeKind.Sphere, new Vector3(0.6f), OgreSkin, new Vector3(0, -1.35f, 0));
        var tail = Part(visual, "Tail", ShapeKind.Cone, new Vector3(0.3f, 1.0f, 0.3f), OgreSkin, new Vector3(0, 1.0f, -0.8f));
        // A turn of more than 90 degrees carries the cone's upward axis past horizontal, so the
        // tail points backward and a little down.
        tail.Transform.LocalRotation = MathUtil.Euler(-115f, 0, 0);
        look.legLeft = Limb(visual, "LegLeft", ShapeKind.Cylinder, new Vector3(0.5f, 0.95f, 0.5f), OgreSkin, new Vector3(-0.45f, 0.95f, 0));
        look.legRight = Limb(visual, "LegRight", ShapeKind.Cylinder, new Vector3(0.5f, 0.95f, 0.5f), OgreSkin, new Vector3(0.45f, 0.95f, 0));
        look.stride = 22f;
    }
}
