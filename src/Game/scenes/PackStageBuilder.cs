using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>The 3D pack stage behind the offer popups: the chests, the world-pack islands and the VIP setup, and the camera view that frames them.</summary>
internal static class PackStageBuilder
{
    public const string StageView = "WorldPack";
    /// <summary>The pack stage stands far behind the menu camera, in front of its own backdrop, lit from the camera's side.</summary>
    public static readonly Vector3 StagePosition = new(0, 0, -150);

    /// <summary>The pack stage: a platform with the world-pack chest, turret and islands, the starter and idle chests, the VIP setup, and the camera view framing it.</summary>
    public static Pack3DPreview Build(GameReferences references)
    {
        var stage = new GameObject("Pack3DPreview");
        stage.Transform.Position = StagePosition;
        Shape.Add(new GameObject("Platform", stage), ShapeKind.Cylinder, new Vector3(9f, 0.6f, 9f), Hex("#7B5CC4"), new Vector3(0, -0.3f, 0));
        Shape.Add(new GameObject("Rim", stage), ShapeKind.Cylinder, new Vector3(9.6f, 0.3f, 9.6f), Gold, new Vector3(0, -0.5f, 0));
        var backdrop = Shape.Add(new GameObject("Backdrop", stage), ShapeKind.Cube, new Vector3(80f, 50f, 1f), Hex("#2A2358"), new Vector3(0, 10f, 14f));
        backdrop.Unlit = true;
        var glowObject = new GameObject("Glow", stage);
        glowObject.Transform.LocalPosition = new Vector3(0, 3f, 13.4f);
        glowObject.Transform.LocalRotation = MathUtil.Euler(90f, 0, 0);
        Shape.Add(glowObject, ShapeKind.Cylinder, new Vector3(16f, 0.2f, 16f), Hex("#3B3180")).Unlit = true;
        var preview = stage.AddComponent<Pack3DPreview>();

        var (starter, starterAnimator) = Chest(stage, "StarterPack", Hex("#D2483A"), Gold, Vector3.Zero, 1f);
        (preview.StarterPack, preview.starterChestAnimator) = (starter, starterAnimator);
        var (idle, idleAnimator) = Chest(stage, "IdleChest", Hex("#2E86C1"), Hex("#D5DBDB"), Vector3.Zero, 1.1f);
        (preview.IdleChest, preview.idleChestAnimator) = (idle, idleAnimator);

        var world = new GameObject("WorldPack", stage);
        preview.WorldPack = world;
        var (_, worldAnimator) = Chest(world, "WorldChest", Hex("#8E6E3B"), Gold, new Vector3(1.6f, 0, 0), 1f);
        preview.chestAnimator = worldAnimator;
        var host = new GameObject("Turret", world);
        host.Transform.LocalPosition = new Vector3(-1.6f, 0, 0);
        var selector = host.AddComponent<TurretVisualSelector>();
        foreach (var d in TurretDefinitions.All())
            if (Templates.Get(TurretBuilder.VisualTemplate(d.type)) is { } template) selector.visualList.Add(new TypeVisual(d.type, template));
        preview.turret = selector;
        var islands = new List<Pack3DPreview.ThemGO>();
        foreach (var theme in Enum.GetValues<Theme>())
        {
            var island = new GameObject("Island" + theme, world);
            island.Transform.LocalPosition = new Vector3(0, -0.2f, 2.6f);
            Shape.Add(island, ShapeKind.Cone, new Vector3(5f, 1.2f, 2.5f), IslandColor(theme));
            islands.Add(new Pack3DPreview.ThemGO { theme = theme, go = island });
        }
        preview.islands = islands.ToArray();
        world.SetActive(false);

        var vip = new GameObject("VIPSetup", stage);
        Shape.Add(vip, ShapeKind.Cylinder, new Vector3(3f, 0.2f, 3f), Gold, new Vector3(0, 0.1f, 0));
        vip.SetActive(false);
        preview.VIPSetup = vip;

        var idleCameraObject = new GameObject("IdleCamera", stage);
        idleCameraObject.Transform.LocalPosition = new Vector3(0, 3.5f, -7f);
        idleCameraObject.Transform.Rotation = MathUtil.LookRotation(-idleCameraObject.Transform.LocalPosition + new Vector3(0, 1f, 0));
        var idleCamera = idleCameraObject.AddComponent<Camera>();
        // It draws into a picture that the idle reward popup shows, while the main camera stays on the menu.
        idleCamera.IsMain = false;
        idleCamera.FieldOfView = 40f;
        idleCamera.Background = Hex("#2A2358");
        idleCamera.TargetTexture = new RenderTexture(560, 300, "IdleChestView");
        idleCamera.Enabled = false;
        preview.idleCamera = idleCamera;

        AddStageView(references);
        return preview;
    }

    static Color IslandColor(Theme theme) => theme switch
    {
        Theme.Desert or Theme.SandVillage => Hex("#E3C07A"),
        Theme.Snow or Theme.Mountain => Hex("#E8F1F8"),
        Theme.Lava => Hex("#8C2F1B"),
        Theme.Autumn => Hex("#C8702A"),
        Theme.City or Theme.Mine => Hex("#8A8F99"),
        _ => Hex("#5DAE4B"),
    };

    /// <summary>A chest of a body and a hinged lid; its animator's "Open" lifts the lid and the loot.</summary>
    static (GameObject chest, Animator animator) Chest(GameObject parent, string name, Color body, Color trim, Vector3 position, float scale)
    {
        var chest = new GameObject(name, parent);
        chest.Transform.LocalPosition = position;
        chest.Transform.LocalScale = new Vector3(scale);
        // Its front faces the stage camera, so the lid opens away from it.
        chest.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        Shape.Add(chest, ShapeKind.Cube, new Vector3(2f, 1.2f, 1.4f), body, new Vector3(0, 0.6f, 0));
        Shape.Add(new GameObject("Band", chest), ShapeKind.Cube, new Vector3(2.05f, 0.18f, 1.45f), trim, new Vector3(0, 0.9f, 0));
        var lid = new GameObject("Lid", chest);
        lid.Transform.LocalPosition = new Vector3(0, 1.2f, -0.7f);
        Shape.Add(lid, ShapeKind.Cube, new Vector3(2.05f, 0.45f, 1.45f), Darker(body, 0.85f), new Vector3(0, 0.22f, 0.72f));
        Shape.Add(new GameObject("Lock", lid), ShapeKind.Cube, new Vector3(0.35f, 0.4f, 0.12f), trim, new Vector3(0, 0.05f, 1.45f));
        var loot = new GameObject("Loot", chest);
        Color[] colours = { EconomyBuilder.GemColor, EconomyBuilder.DamageColor, EconomyBuilder.FireRateColor, EconomyBuilder.HealthColor };
        for (int i = 0; i < colours.Length; i++)
        {
            var piece = new GameObject("Loot" + i, loot);
            piece.Transform.LocalPosition = new Vector3(-0.6f + 0.4f * i, 1.2f + (i % 2) * 0.25f, 0);
            Shape.Add(piece, i == 0 ? ShapeKind.Sphere : ShapeKind.Cylinder, i == 0 ? new Vector3(0.5f) : new Vector3(0.45f, 0.12f, 0.45f), colours[i]).Unlit = i == 0;
        }
        var animator = chest.AddComponent<Animator>();
        var opener = chest.AddComponent<PackChestLid>();
        (opener.animator, opener.lid, opener.loot) = (animator, lid.Transform, loot.Transform);
        chest.SetActive(false);
        return (chest, animator);
    }

    /// <summary>The camera's "WorldPack" boolean frames the stage from the menu and hands back to the menu view.</summary>
    static void AddStageView(GameReferences references)
    {
        var driver = references.CameraController;
        var rig = driver?.GetComponent<CameraRig>();
        if (driver == null || rig == null) return;
        // The camera looks down the battle light's way, so the chests' faces towards it are lit.
        var eye = StagePosition + new Vector3(0, 5f, -11f);
        rig.views.Add(new CameraView { name = StageView, position = eye, lookAt = StagePosition + new Vector3(0, -0.6f, 0), fieldOfView = 48f });
        driver.AddBoolTransition(MainGameSceneBuilder.MenuView, StageView, "WorldPack", true);
        driver.AddBoolTransition(StageView, MainGameSceneBuilder.MenuView, "WorldPack", false);
    }
}
