using System.Numerics;
using Engine;

/// <summary>
/// The battle turrets: three pedestals on the platform behind the defend line, a turret on each
/// with its model host, bullets, health bar and revive offer; the turret health coordinator with
/// its floating damage numbers; and one model template per turret type, built from primitives
/// and tinted by rarity.
/// </summary>
internal static class TurretBuilder
{
    public const string BulletTemplate = "TurretBullet";
    public const string ShellTemplate = "TurretShell";
    public const string DamageNumberTemplate = "TurretDamageNumber";
    public static readonly Vector3[] SlotPositions = { new(-3.6f, 0.3f, -2.6f), new(0f, 0.3f, -2.6f), new(3.6f, 0.3f, -2.6f) };

    public static string VisualTemplate(TurretType type) => "TurretVisual_" + type.model + "_" + type.rarity;

    /// <summary>Fills the turret manager created by the scene and registers the coordinator.</summary>
    /// <summary>The three battle turrets on their pedestals; their health displays hide while the menu shows.</summary>
    public static void Build(GameReferences references, TurretManager manager, Stacker lastStacker, GameState.State? menuState = null)
    {
        RegisterTemplates();
        var definitions = TurretDefinitions.All();
        manager.turretScriptableObjects = definitions;
        var visuals = new List<TypeVisual>();
        foreach (var d in definitions) visuals.Add(new TypeVisual(d.type, Templates.Get(VisualTemplate(d.type))!));

        var field = new GameObject("BattleTurrets");
        var holders = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            Pedestal(field, i);
            var turret = BattleTurret(field, i, visuals, lastStacker);
            manager.turrets[i] = turret;
            holders[i] = turret.HealthGO!.Transform.Parent!.GameObject;
        }
        // The bars belong to the battle: behind the menu they would only run off the screen's sides.
        if (menuState != null)
        {
            var listener = field.AddComponent<GameState.StateEventListener>();
            listener.state = menuState;
            listener.onEnterState += _ => { foreach (var h in holders) h.SetActive(false); };
            listener.onExitState += _ => { foreach (var h in holders) h.SetActive(true); };
        }

        var health = new GameObject(nameof(TurretHealth)).AddComponent<TurretHealth>();
        health.loseMoneyCanvasTemplate = Templates.Get(DamageNumberTemplate);
        references.turretHealth = health;
    }

    static void Pedestal(GameObject parent, int index)
    {
        var go = new GameObject("Pedestal" + index, parent);
        go.Transform.Position = SlotPositions[index] with { Y = 0.3f };
        Shape.Add(go, ShapeKind.Cylinder, new Vector3(1.9f, 0.5f, 1.9f), new Color(0.42f, 0.44f, 0.5f), new Vector3(0, 0.25f, 0));
        Shape.Add(new GameObject("Rim", go), ShapeKind.Cylinder, new Vector3(2.1f, 0.12f, 2.1f), new Color(0.25f, 0.27f, 0.32f), new Vector3(0, 0.06f, 0));
        ShadowBlob.Add(go, 3.4f, 3.4f);
    }

    static Turret BattleTurret(GameObject parent, int index, List<TypeVisual> visuals, Stacker lastStacker)
    {
        var go = new GameObject("Turret" + index, parent);
        go.Transform.Position = SlotPositions[index] + new Vector3(0, 0.25f, 0);
        var turret = go.AddComponent<Turret>();
        turret.turretIndex = index;
        turret.lastStacker = lastStacker;
        turret.bulletTemplate = Templates.Get(BulletTemplate);

        var host = new GameObject("Visual", go);
        host.Transform.LocalScale = new Vector3(1.35f);
        var selector = host.AddComponent<TurretVisualSelector>();
        selector.visualList = visuals;
        turret.VisualSelector = selector;

        BuildHealthDisplay(go, turret);

        // The fallen turret's own revive: a small canvas over it, pressed like any screen button.
        var revive = new GameObject("ReviveRV", go);
        revive.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var canvas = revive.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = 2;
        // Narrow enough that neighbouring fallen turrets' buttons stay apart.
        canvas.WorldSize = new Vector2(150, 64);
        var revivePlace = UiKit.Widget(revive, "RevivePlace");
        revivePlace.Stretch();
        turret.ticketButton = TicketButtonFaces.Build(revivePlace.GameObject, "ReviveButton", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(144, 52), "券复活", "复活", 28);
        // No video opens from a fallen turret: its own revive is taken with a ticket. So its video
        // face shows dimmed and takes no press, rather than offering a press that does nothing.
        var still = turret.ticketButton.rvButtonVisuals!.AddComponent<CanvasGroup>();
        still.Alpha = 0.55f;
        still.BlocksRaycasts = false;
        turret.ReviveRV = revive;
        revive.SetActive(false);

        turret.DamageFX = BoosterEffect(go, "DamageFX");
        turret.FireRateFX = BoosterEffect(go, "FireRateFX");
        // An empty slot stays off until the in-game entry sets it up.
        go.SetActive(false);
        return turret;
    }

    static ParticleEffect BoosterEffect(GameObject parent, string name)
    {
        var fx = new GameObject(name, parent).AddComponent<ParticleEffect>();
        fx.Loop = true;
        fx.PlayOnEnable = false;
        return fx;
    }

    static void BuildHealthDisplay(GameObject turretObject, Turret turret)
    {
        // The turret shows and hides the display itself; its holder hides it behind the menu.
        var holder = new GameObject("HealthHolder", turretObject);
        var display = new GameObject("HealthGO", holder);
        display.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        display.AddComponent<LookAtCamera>();
        Shape.Add(display, ShapeKind.Cube, new Vector3(1.75f, 0.3f, 0.04f), new Color(0.08f, 0.08f, 0.1f));
        var fillObject = new GameObject("Fill", display);
        fillObject.Transform.LocalPosition = new Vector3(0, 0, -0.03f);
        var fill = Shape.Add(fillObject, ShapeKind.Cube, new Vector3(1.6f, 0.2f, 0.04f), new Color(0.3f, 0.85f, 0.3f));
        fill.Unlit = true;
        var slider = display.AddComponent<Slider>();
        slider.Interactable = false;
        var bar = display.AddComponent<SliderBarShape>();
        bar.slider = slider;
        bar.fill = fill;

        var textObject = new GameObject("HealthText", display);
        textObject.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var text = textObject.AddComponent<Text>();
        var label = Shape.Add(textObject, ShapeKind.Cube, new Vector3(0.01f, 0.01f, 0.01f), Color.White.WithAlpha(0));
        label.LabelColor = Color.White;
        textObject.AddComponent<TextLabelShape>();

        turret.HealthGO = display;
        turret.healthBar = slider;
        turret.healthText = text;
    }

    // Templates ---------------------------------------------------------------------------

    static void RegisterTemplates()
    {
        if (!Templates.Has(BulletTemplate)) Templates.Register(BulletTemplate, BuildBullet);
        if (!Templates.Has(ShellTemplate)) Templates.Register(ShellTemplate, BuildShell);
        if (!Templates.Has(DamageNumberTemplate)) Templates.Register(DamageNumberTemplate, BuildDamageNumber);
        foreach (var d in TurretDefinitions.All())
        {
            var type = d.type;
            var name = VisualTemplate(type);
            if (!Templates.Has(name)) Templates.Register(name, () => TurretModels.Build(type));
        }
    }

    static GameObject BuildBullet()
    {
        var go = new GameObject("Bullet") { Layer = Layers.NameToLayer("Bullet") };
        var core = Shape.Add(go, ShapeKind.Sphere, new Vector3(0.32f), new Color(1f, 0.85f, 0.3f));
        core.Unlit = true;
        var trail = new GameObject("Trail", go);
        trail.Transform.LocalPosition = new Vector3(0, 0, -0.45f);
        trail.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        Shape.Add(trail, ShapeKind.Cylinder, new Vector3(0.14f, 0.8f, 0.14f), new Color(1f, 0.6f, 0.15f, 0.7f)).Unlit = true;
        // The bullet covers the whole step it moves, so it cannot skip past an enemy between two
        // steps, and reaches down to the height of the enemies' bodies.
        var hit = go.AddComponent<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = new Vector3(0.4f, 2.6f, 2.2f);
        hit.Center = new Vector3(0, -0.5f, -1f);
        go.AddComponent<BulletToFire>();
        return go;
    }

    static GameObject BuildShell()
    {
        var go = new GameObject("Shell");
        Shape.Add(go, ShapeKind.Cylinder, new Vector3(0.13f, 0.3f, 0.13f), new Color(0.95f, 0.72f, 0.2f));
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = true;
        return go;
    }

    static GameObject BuildDamageNumber()
    {
        var go = new GameObject("LoseMoneyCanvas");
        go.AddComponent<FloatUp>();
        var textObject = new GameObject("Text", go);
        var text = textObject.AddComponent<Text>();
        text.Value = "-5";
        var label = Shape.Add(textObject, ShapeKind.Cube, new Vector3(0.01f), Color.White.WithAlpha(0));
        label.LabelColor = new Color(1f, 0.3f, 0.25f);
        label.LabelScale = 1.7f;
        textObject.AddComponent<TextLabelShape>();
        return go;
    }
}
