/*
 * Assembles the enemy side of a battle. RegisterTemplates stores one recipe per tier, and
 * BuildTier follows it to put together the enemy's movement, collider, animation, look, status
 * visuals and health bar. Build fetches those templates into the pool, places the spawn points and
 * the defend line, and links pool and generator to each other. From then on the in-game state
 * drives it: entering starts a wave, leaving clears the generator's inGame flag.
 */
using System.Numerics;
using Engine;
using GameState;

/// <summary>
/// The battle's enemies in "MainGameScene": the four tier templates, the enemy hub, pool and
/// generator, the defend line and the in-game state's start of a run. The creatures' shapes, their
/// status and death visuals, the health bar and the wave windows are built in files of their own.
/// </summary>
internal static class EnemyBuilder
{
    public const float SpawnZ = 30f;
    public const float LineZ = 0f;
    /// <summary>
    /// Five lanes from -3 to 3, all within the defend line's trigger, which spans x = -5 to 5.
    /// </summary>
    static readonly float[] SpawnXs = { -3f, -1.5f, 0f, 1.5f, 3f };

    /// <summary>The per-tier set-up values: base walking speed, kill price and the creature's height.</summary>
    public static readonly (float speed, int killPrice, float height, float scale)[] Tiers =
    {
        (2.2f, 2, 1.0f, 1.6f),
        (1.9f, 3, 1.7f, 1.65f),
        (1.6f, 5, 2.1f, 1.7f),
        (1.25f, 8, 2.8f, 1.75f),
    };

    /// <summary>
    /// Tiers count from 1 here, while the Tiers array counts from 0, hence the tier - 1 in
    /// BuildTier.
    /// </summary>
    public static string TemplateName(int tier) => "EnemyTier" + tier;
    public const string RevenuePopupTemplate = "UIRevenue";

    public static void RegisterTemplates()
    {
        // The popup is registered first because BuildTier looks it up for each enemy.
        Templates.Register(RevenuePopupTemplate, RevenuePopup);
        for (int tier = 1; tier <= 4; tier++)
        {
            // The copy matters: a for loop has one variable shared by its lambdas. A recipe run
            // after the loop would see tier as 5 and fail on Tiers[4].
            int t = tier;
            Templates.Register(TemplateName(t), () => BuildTier(t));
        }
    }

    public static EnemyGenerator Build(GameReferences references, StatesBank states)
    {
        // Tier 1 stands for the whole set, since RegisterTemplates adds all of them together.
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
        // As a trigger the line notices enemies that reach it without blocking them. The box
        // covers y = 0 to 2 and z = -0.3 to 0.3.
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(10f, 2f, 0.6f);
        line.AddComponent<DefendLine>();

        var generator = new GameObject(nameof(EnemyGenerator), battle).AddComponent<EnemyGenerator>();
        generator.enemyPool = pool;
        pool.enemyGenerator = generator;
        references.enemyGenerator = generator;
        WaveWindowsBuilder.Build(generator);
        new GameObject(nameof(FPS), battle).AddComponent<FPS>();

        var onInGame = new GameObject("WaveStateReactions").AddComponent<StateEventListener>();
        onInGame.state = states.inGameState;
        onInGame.onEnterState += _ =>
        {
            // Raised before StartWave, so code that runs inside that call already sees the run as
            // on.
            generator.inGame = true;
            generator.StartWave(true);
        };
        // Only the flag is lowered here; enemies on the field are not touched by this handler.
        onInGame.onExitState += _ => generator.inGame = false;
        return generator;
    }

    static GameObject BuildTier(int tier)
    {
        var (speed, killPrice, height, scale) = Tiers[tier - 1];
        // Bullets look for the next enemy of a bounce on this layer.
        var root = new GameObject(TemplateName(tier)) { Tag = DefendLine.EnemyTag, Layer = Layers.NameToLayer(BulletToFire.EnemyLayer) };
        var enemy = root.AddComponent<Enemy>();
        enemy.Tier = tier;
        enemy.speed = speed;
        // Both ends are equal, so the range allows no spread: tier 1 gets 2.2 to 2.2.
        enemy.speedRange = new Vector2(speed, speed);
        enemy.killPrice = killPrice;
        enemy.scale = scale;
        enemy.uiRevenue = Templates.Get(RevenuePopupTemplate);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 720f;
        enemy.agent = agent;
        var collider = root.AddComponent<SphereCollider>();
        // The radius grows from 0.42 at tier 1 to 0.78 at tier 4, and the centre sits a little
        // below half the unscaled height.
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
        EnemyModels.Build(tier, enemy, look, visual);
        EnemyStatusVisuals.Build(enemy, look, root, height, tier);
        EnemyStatusVisuals.Death(enemy, root, height);
        // The bar gets the scaled height, 1.6 for tier 1 and 4.9 for tier 4, whereas the status
        // and death visuals above get the plain one.
        EnemyHealthBar.Build(enemy, root, height * scale);
        return root;
    }

    /// <summary>The kill price floating up over the field.</summary>
    static GameObject RevenuePopup()
    {
        var go = new GameObject(RevenuePopupTemplate);
        RevenuePop.Build(go, -10, new Vector2(160, 60), 46, new Color(1f, 0.86f, 0.25f), LabelOutline, 8, 4);
        return go;
    }

    // The enemies' panels and labels: no raycasts, one outline.

    internal static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = UiKit.Panel(parent, name, anchor, position, size, color, 0.5f);
        image.RaycastTarget = false;
        return image;
    }

    internal static Text Label(GameObject parent, string name, float fontSize)
        => UiKit.Label(parent, name, "", fontSize, LabelOutline, 8, 4);

    static readonly Color LabelOutline = new(0.02f, 0.02f, 0.06f);
}
