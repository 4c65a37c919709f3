using System.Numerics;
using Engine;
using GameState;

/// <summary>
/// The battle's enemies and waves in "MainGameScene": the four tier templates (creatures built
/// from primitives, larger and spikier with each tier), the enemy hub, pool and generator, the
/// defend line, the wave windows, and the in-game state's start of a run.
/// </summary>
internal static class EnemyBuilder
{
    public const float SpawnZ = 30f;
    public const float LineZ = 0f;
    static readonly float[] SpawnXs = { -3f, -1.5f, 0f, 1.5f, 3f };

    /// <summary>The per-tier set-up values: base walking speed, kill price and the creature's height.</summary>
    public static readonly (float speed, int killPrice, float height, float scale)[] Tiers =
    {
        (2.2f, 2, 1.0f, 1.6f),
        (1.9f, 3, 1.7f, 1.65f),
        (1.6f, 5, 2.1f, 1.7f),
        (1.25f, 8, 2.8f, 1.75f),
    };

    public static string TemplateName(int tier) => "EnemyTier" + tier;
    public const string RevenuePopupTemplate = "UIRevenue";

    public static void RegisterTemplates()
    {
        Templates.Register(RevenuePopupTemplate, RevenuePopup);
        for (int tier = 1; tier <= 4; tier++)
        {
            int t = tier;
            Templates.Register(TemplateName(t), () => BuildTier(t));
        }
    }

    public static EnemyGenerator Build(GameReferences references, StatesBank states)
    {
        if (!Templates.Has(TemplateName(1))) RegisterTemplates();
        var battle = new GameObject("Enemies");
        new GameObject(nameof(EnemyEvents), battle).AddComponent<EnemyEvents>();

        var pool = new GameObject(nameof(EnemyPool), battle).AddComponent<EnemyPool>();
        pool.enemyTier1Template = Templates.Get(TemplateName(1))!.GetComponent<Enemy>();
        pool.enemyTier2Template = Templates.Get(TemplateName(2))!.GetComponent<Enemy>();
        pool.enemyTier3Template = Templates.Get(TemplateName(3))!.GetComponent<Enemy>();
        pool.enemyTier4Template = Templates.Get(TemplateName(4))!.GetComponent<Enemy>();
        foreach (var x in SpawnXs) pool.spawnPositions.Add(new Vector3(x, 0, SpawnZ));

        var line = new GameObject(nameof(DefendLine), battle);
        line.Transform.Position = new Vector3(0, 1f, LineZ);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(10f, 2f, 0.6f);
        line.AddComponent<DefendLine>();

        var generator = new GameObject(nameof(EnemyGenerator), battle).AddComponent<EnemyGenerator>();
        generator.enemyPool = pool;
        pool.enemyGenerator = generator;
        references.enemyGenerator = generator;
        WaveWindows(generator);
        new GameObject(nameof(FPS), battle).AddComponent<FPS>();

        var onInGame = new GameObject("WaveStateReactions").AddComponent<StateEventListener>();
        onInGame.state = states.inGameState;
        onInGame.onEnterState += _ =>
        {
            generator.inGame = true;
            generator.StartWave(true);
        };
        onInGame.onExitState += _ => generator.inGame = false;
        return generator;
    }

    // Wave windows ----------------------------------------------------------------------

    static void WaveWindows(EnemyGenerator generator)
    {
        var canvasObject = new GameObject("WaveCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 5;

        var countdown = Panel(canvasObject, "WaveCountdownWindow", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900, 140), new Color(0.06f, 0.08f, 0.14f, 0.78f));
        generator.waveCountdownCanvasGroup = countdown.GameObject.AddComponent<CanvasGroup>();
        generator.waveCountdownText = Label(countdown.GameObject, "WaveCountdownText", 58);
        generator.waveCountdownWindow = countdown.GameObject;
        countdown.GameObject.SetActive(false);

        var completed = Panel(canvasObject, "WaveCompletedWindow", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700, 130), new Color(0.10f, 0.30f, 0.14f, 0.82f));
        Label(completed.GameObject, "WaveCompletedText", 64).Value = "波次完成!";
        generator.waveCompletedWindow = completed.GameObject;
        completed.GameObject.SetActive(false);

        // The wave strip is the run HUD's.

        var confetti = new GameObject("Confetti");
        confetti.AddComponent<ParticleEffect>().Duration = 1.5f;
        confetti.SetActive(false);
        generator.confetti = confetti;
    }

    static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = UiKit.Panel(parent, name, anchor, position, size, color, 0.5f);
        image.RaycastTarget = false;
        return image;
    }

    static Text Label(GameObject parent, string name, float fontSize)
        => UiKit.Label(parent, name, "", fontSize, new Color(0.02f, 0.02f, 0.06f), 8, 4);

    /// <summary>The kill price floating up over the field.</summary>
    static GameObject RevenuePopup()
    {
        var go = new GameObject(RevenuePopupTemplate);
        var canvas = go.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = -10;
        canvas.WorldSize = new Vector2(160, 60);
        var popup = go.AddComponent<UIRevenue>();
        var text = Label(go, "Value", 46);
        text.Color = new Color(1f, 0.86f, 0.25f);
        popup.damageText = text;
        return go;
    }

    // Creatures -----------------------------------------------------------------------

    static readonly Color Eye = new(0.98f, 0.98f, 0.95f);
    static readonly Color Pupil = new(0.06f, 0.05f, 0.08f);
    static readonly Color Horn = new(0.92f, 0.86f, 0.70f);
    static readonly Color Hide = new(0.32f, 0.22f, 0.16f);
    static readonly Color Steel = new(0.55f, 0.58f, 0.64f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.20f);
    static readonly Color OgreSkin = new(0.46f, 0.34f, 0.52f);

    static GameObject BuildTier(int tier)
    {
        var (speed, killPrice, height, scale) = Tiers[tier - 1];
        // Bullets look for the next enemy of a bounce on this layer.
        var root = new GameObject(TemplateName(tier)) { Tag = DefendLine.EnemyTag, Layer = Layers.NameToLayer(BulletToFire.EnemyLayer) };
        var enemy = root.AddComponent<Enemy>();
        enemy.Tier = tier;
        enemy.speed = speed;
        enemy.speedRange = new Vector2(speed, speed);
        enemy.killPrice = killPrice;
        enemy.scale = scale;
        enemy.uiRevenue = Templates.Get(RevenuePopupTemplate);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 720f;
        enemy.agent = agent;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.3f + 0.12f * tier;
        collider.Center = new Vector3(0, height * 0.45f, 0);
        enemy.collider = collider;
        var anim = root.AddComponent<Animator>();
        EnemyLook.SetUpAnimator(anim);
        enemy.anim = anim;

        var look = root.AddComponent<EnemyLook>();
        look.enemy = enemy;
        look.anim = anim;
        look.height = height;
        look.lineZ = LineZ;
        var visual = new GameObject("Visual", root);
        look.visual = visual.Transform;
        ShadowBlob.Add(root, 1.3f + 0.3f * tier, 1.1f + 0.25f * tier, new Vector3(0, 0.07f, 0));
        switch (tier)
        {
            case 1: Critter(enemy, look, visual); break;
            case 2: Brute(enemy, look, visual); break;
            case 3: Knight(enemy, look, visual); break;
            default: Ogre(enemy, look, visual); break;
        }
        StatusVisuals(enemy, look, root, height, tier);
        DeathVisuals(enemy, root, height);
        HealthBar(enemy, root, height * scale);
        return root;
    }

    static GameObject Part(GameObject parent, string name, ShapeKind kind, Vector3 size, Color color, Vector3 position, Vector3 offset = default, bool unlit = false)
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

    static void Eyes(GameObject parent, float y, float z, float spread, float size)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Part(parent, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Sphere, new Vector3(size), Eye, new Vector3(side * spread, y, z));
            Part(eye, "Pupil", ShapeKind.Sphere, new Vector3(size * 0.5f), Pupil, new Vector3(0, 0, size * 0.35f));
        }
    }

    static Shape Body(Enemy enemy, GameObject visual, ShapeKind kind, Vector3 size, Vector3 position)
    {
        var body = Part(visual, "Body", ShapeKind.Sphere, size, enemy.matDamage, position);
        var shape = body.GetComponent<Shape>()!;
        shape.Kind = kind;
        enemy.mesh = shape;
        return shape;
    }

    static void Flash(EnemyLook look, GameObject visual, ShapeKind kind, Vector3 size, Vector3 position)
    {
        var flash = Part(visual, "HitFlash", kind, size * 1.08f, new Color(1f, 1f, 1f, 0.55f), position, unlit: true);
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
        Part(visual, "Antenna", ShapeKind.Cylinder, new Vector3(0.05f, 0.3f, 0.05f), Pupil, new Vector3(0, 1.05f, 0));
        Part(visual, "AntennaTip", ShapeKind.Sphere, new Vector3(0.12f), Gold, new Vector3(0, 1.22f, 0));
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
        Eyes(head, 0.04f, 0.24f, 0.13f, 0.15f);
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = Part(head, side < 0 ? "HornLeft" : "HornRight", ShapeKind.Cone, new Vector3(0.14f, 0.36f, 0.14f), Horn, new Vector3(side * 0.24f, 0.3f, 0));
            horn.Transform.LocalRotation = MathUtil.Euler(0, 0, -side * 25f);
        }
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
        Part(helmet, "Visor", ShapeKind.Cube, new Vector3(0.5f, 0.1f, 0.05f), new Color(1f, 0.3f, 0.2f), new Vector3(0, 0.02f, 0.31f), unlit: true);
        Part(helmet, "Crest", ShapeKind.Cone, new Vector3(0.16f, 0.4f, 0.16f), Steel, new Vector3(0, 0.45f, 0));
        foreach (var side in new[] { -1f, 1f })
            Part(visual, side < 0 ? "ShoulderLeft" : "ShoulderRight", ShapeKind.Sphere, new Vector3(0.5f, 0.38f, 0.5f), Steel, new Vector3(side * 0.66f, 1.72f, 0));
        for (int i = 0; i < 3; i++)
        {
            var spike = Part(visual, "Spike" + i, ShapeKind.Cone, new Vector3(0.18f, 0.42f, 0.18f), Steel, new Vector3(-0.3f + 0.3f * i, 1.55f, -0.45f));
            spike.Transform.LocalRotation = MathUtil.Euler(-40f, 0, 0);
        }
        look.armLeft = Limb(visual, "ArmLeft", ShapeKind.Cube, new Vector3(0.28f, 0.85f, 0.28f), Steel, new Vector3(-0.75f, 1.6f, 0));
        look.armRight = Limb(visual, "ArmRight", ShapeKind.Cube, new Vector3(0.28f, 0.85f, 0.28f), Steel, new Vector3(0.75f, 1.6f, 0));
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
        Part(visual, "Belly", ShapeKind.Sphere, new Vector3(1.0f, 0.9f, 0.4f), OgreSkin, new Vector3(0, 1.45f, 0.5f));
        var head = Part(visual, "Head", ShapeKind.Sphere, new Vector3(0.9f, 0.8f, 0.85f), OgreSkin, new Vector3(0, 2.55f, 0.1f));
        Eyes(head, 0.08f, 0.36f, 0.2f, 0.2f);
        Part(head, "Jaw", ShapeKind.Cube, new Vector3(0.6f, 0.18f, 0.3f), Pupil, new Vector3(0, -0.22f, 0.33f));
        for (int i = 0; i < 5; i++)
        {
            float a = (i - 2) * 0.22f;
            Part(head, "Crown" + i, ShapeKind.Cone, new Vector3(0.14f, 0.34f, 0.14f), Gold, new Vector3(MathF.Sin(a) * 0.38f, 0.45f, MathF.Cos(a) * 0.1f), unlit: false);
        }
        look.armLeft = Limb(visual, "ArmLeft", ShapeKind.Capsule, new Vector3(0.45f, 1.3f, 0.45f), OgreSkin, new Vector3(-1.0f, 2.2f, 0));
        look.armRight = Limb(visual, "ArmRight", ShapeKind.Capsule, new Vector3(0.45f, 1.3f, 0.45f), OgreSkin, new Vector3(1.0f, 2.2f, 0));
        Part(look.armLeft.GameObject, "FistLeft", ShapeKind.Sphere, new Vector3(0.6f), OgreSkin, new Vector3(0, -1.35f, 0));
        Part(look.armRight.GameObject, "FistRight", ShapeKind.Sphere, new Vector3(0.6f), OgreSkin, new Vector3(0, -1.35f, 0));
        var tail = Part(visual, "Tail", ShapeKind.Cone, new Vector3(0.3f, 1.0f, 0.3f), OgreSkin, new Vector3(0, 1.0f, -0.8f));
        tail.Transform.LocalRotation = MathUtil.Euler(-115f, 0, 0);
        look.legLeft = Limb(visual, "LegLeft", ShapeKind.Cylinder, new Vector3(0.5f, 0.95f, 0.5f), OgreSkin, new Vector3(-0.45f, 0.95f, 0));
        look.legRight = Limb(visual, "LegRight", ShapeKind.Cylinder, new Vector3(0.5f, 0.95f, 0.5f), OgreSkin, new Vector3(0.45f, 0.95f, 0));
        look.stride = 22f;
    }

    // Status, death and health ------------------------------------------------------------

    static void StatusVisuals(Enemy enemy, EnemyLook look, GameObject root, float height, int tier)
    {
        float r = 0.55f + 0.25f * tier;
        var burning = new GameObject("BurningEffect", root);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + 0.4f;
            Part(burning, "Flame" + i, ShapeKind.Cone, new Vector3(0.22f, 0.6f, 0.22f) * (0.7f + 0.15f * tier), new Color(1f, 0.45f + 0.1f * (i % 2), 0.08f, 0.9f),
                new Vector3(MathF.Cos(a) * r * 0.6f, height * 0.55f + 0.15f * i, MathF.Sin(a) * r * 0.6f), unlit: true);
        }
        enemy.burningEffect = burning;
        look.burningFx = burning.Transform;

        var freezing = Part(root, "FreezingEffect", ShapeKind.Cube, new Vector3(r * 1.9f, height * 1.15f, r * 1.7f), new Color(0.55f, 0.88f, 1f, 0.45f), new Vector3(0, height * 0.57f, 0));
        enemy.freezingEffect = freezing;

        var electric = new GameObject("ElectricEffect", root);
        electric.Transform.LocalPosition = new Vector3(0, height * 0.6f, 0);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            Part(electric, "Spark" + i, ShapeKind.Cube, new Vector3(0.08f, 0.4f, 0.08f), new Color(1f, 0.95f, 0.3f), new Vector3(MathF.Cos(a) * r, (i % 2) * 0.3f, MathF.Sin(a) * r), unlit: true)
                .Transform.LocalRotation = MathUtil.Euler(0, 0, 35f);
        }
        enemy.electricEffect = electric;
        look.electricFx = electric.Transform;

        var poison = new GameObject("PoisonEffect", root);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Part(poison, "Bubble" + i, ShapeKind.Sphere, new Vector3(0.16f + 0.05f * (i % 3)), new Color(0.45f, 0.95f, 0.25f, 0.85f),
                new Vector3(MathF.Cos(a) * r * 0.7f, height * (0.7f + 0.12f * (i % 3)), MathF.Sin(a) * r * 0.7f), unlit: true);
        }
        enemy.poisonEffect = poison;
        look.poisonFx = poison.Transform;
        foreach (var fx in new[] { burning, freezing, electric, poison }) fx.SetActive(false);

        var instakill = new GameObject("InstakillEffect", root);
        enemy.instakillEffect = instakill.AddComponent<ParticleEffect>();
        enemy.instakillEffect.PlayOnEnable = false;
        enemy.instakillEffect.Color = new Color(0.9f, 0.1f, 0.2f);
    }

    static void DeathVisuals(Enemy enemy, GameObject root, float height)
    {
        var puff = new GameObject("DeathParticle", root);
        puff.AddComponent<ParticleEffect>().Duration = 1f;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Part(puff, "Puff" + i, ShapeKind.Sphere, new Vector3(0.35f + 0.1f * (i % 2)), new Color(0.85f, 0.85f, 0.88f, 0.6f),
                new Vector3(MathF.Cos(a) * 0.5f, height * 0.3f + 0.1f * i, MathF.Sin(a) * 0.5f), unlit: true);
        }
        puff.SetActive(false);
        enemy.deathParticle = puff;
    }

    static readonly (string glyph, Color color)[] StatusIcons =
    {
        ("火", new Color(1f, 0.45f, 0.1f)),
        ("冰", new Color(0.45f, 0.8f, 1f)),
        ("电", new Color(1f, 0.85f, 0.15f)),
        ("毒", new Color(0.4f, 0.85f, 0.25f)),
    };

    static void HealthBar(Enemy enemy, GameObject root, float scaledHeight)
    {
        var barObject = new GameObject("HealthBar", root);
        // Made with its rect, so the bar's first showing (on a pooled enemy's first hit) adds nothing.
        barObject.AddComponent<RectTransform>();
        var canvas = barObject.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = -20;
        canvas.WorldSize = new Vector2(120, 26);
        canvas.WorldOffset = new Vector3(0, scaledHeight + 0.5f, 0);
        var back = Panel(barObject, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 26), new Color(0.08f, 0.06f, 0.08f, 0.85f));
        back.Rect.Stretch();
        var fill = Panel(barObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Color(0.92f, 0.22f, 0.2f));
        fill.Rect.Stretch(3, 3, 3, 3);
        fill.FillMethod = ImageFill.Horizontal;
        var slider = barObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill;
        enemy.healthBar = slider;
        var text = Label(barObject, "HealthText", 20);
        enemy.healthText = text;

        var icons = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Side by side: an enemy under several statuses shows each glyph.
            var icon = Panel(barObject, "StatusIcon" + i, new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 40, -6), new Vector2(38, 38), StatusIcons[i].color);
            icon.Rect.Pivot = new Vector2(0.5f, 1f);
            icon.Roundness = 1f;
            Label(icon.GameObject, "Glyph", 26).Value = StatusIcons[i].glyph;
            icon.GameObject.SetActive(false);
            icons[i] = icon.GameObject;
        }
        enemy.burningIcon = icons[0];
        enemy.freezingIcon = icons[1];
        enemy.electricIcon = icons[2];
        enemy.poisonIcon = icons[3];
        barObject.SetActive(false);
    }
}
