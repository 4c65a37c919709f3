/*
 * Builds the merge board in code: Build creates the managers, ground, blockers, grid, slots, exit
 * pipe and screen canvas, wires them together by setting their fields, and returns the ToyManager.
 * TileCenter repeats the grid's layout arithmetic, so that blockers and the pipe can be placed on
 * tiles without asking the grid. The rows of Tiers feed the box templates, the slot shadows and
 * the reward pictures, with the row index as the shared tier number. Boxes, tile visuals,
 * banknotes and pipe bulges are made as templates and handed to the components that use them.
 */
using System.Numerics;
using Engine;
using Gizmora;
using GameState;

/// <summary>
/// The merge board of "MainGameScene", below the battle field: the grid with its exit tile and
/// blockers, the holding slots with the box catalogue, the exit pipe with the suitcase of
/// banknotes, and the board's buttons at the bottom of the screen.
/// </summary>
public static class BoardBuilder
{
    /// <summary>
    /// Keep this even: TileCenter halves it as a whole number, 6 / 2 * 1.6 = 4.8, and uses that
    /// half for both axes.
    /// </summary>
    public const int Columns = 6;
    public const int Rows = 4;
    public const float TileSize = 1.6f;
    public const int SlotCount = 4;
    public const float CollectSeconds = 1.5f;
    /// <summary>
    /// Column 5, row 0, which TileCenter puts at (0.5, 0.05, -8.6); the grid's exit and the mouth
    /// of the pipe both come from it.
    /// </summary>
    public static readonly (int x, int y) ExitTile = (5, 0);
    /// <summary>Where the grid's centre stands; the grid is turned half round so row 0 faces the field.</summary>
    public static readonly Vector3 GridPosition = new(4.5f, 0.05f, -11f);
    /// <summary>
    /// Makes up for the half width being used on the rows too. Without it the four row centres
    /// would run from -4.0 to 0.8 in local z; with it they run from -2.4 to 2.4, centred on the
    /// grid object.
    /// </summary>
    static readonly Vector3 GridOffset = new(0, 0, TileSize);
    const float SlotRowZ = -15.7f;
    /// <summary>
    /// Beside the lane at the field's left edge, half out of the frame: the full heap (50 layers)
    /// rises there over nothing but sand, and the menu's camera does not see it.
    /// </summary>
    public static readonly Vector3 SuitcasePosition = new(13f, 0.45f, 6f);

    /// <summary>Box looks by tier: shape, colour and size, then bullets per tick and their tier (1 to 4).</summary>
    static readonly (ShapeKind kind, Color color, Vector3 size, int bullets, int bulletTier)[] Tiers =
    {
        (ShapeKind.Cube, new Color(0.93f, 0.75f, 0.30f), new Vector3(1.2f, 0.9f, 1.2f), 1, 1),
        (ShapeKind.Cylinder, new Color(0.35f, 0.75f, 0.35f), new Vector3(1.25f, 1.0f, 1.25f), 2, 2),
        (ShapeKind.Sphere, new Color(0.30f, 0.55f, 0.95f), new Vector3(1.3f, 1.2f, 1.3f), 3, 3),
        (ShapeKind.Cone, new Color(0.80f, 0.35f, 0.85f), new Vector3(1.35f, 1.4f, 1.35f), 4, 4),
        (ShapeKind.Capsule, new Color(0.95f, 0.40f, 0.30f), new Vector3(1.0f, 1.5f, 1.0f), 6, 4),
        (ShapeKind.Cube, new Color(0.20f, 0.20f, 0.25f), new Vector3(1.4f, 1.3f, 1.4f), 8, 4),
    };

    /// <summary>The blockers over the grid: name, tiles covered (inclusive), price, unlocked by video.</summary>
    static readonly (string name, int x0, int y0, int x1, int y1, float price, bool video)[] Blockers =
    {
        ("GridBlocker_Money_1", 0, 2, 1, 3, 50, false),
        ("GridBlocker_Video_1", 0, 0, 1, 1, 0, true),
    };

    public static ToyManager Build(GameReferences references, StatesBank? states = null)
    {
        var root = new GameObject("Board");
        new GameObject(nameof(PlayAreaInterraction), root).AddComponent<PlayAreaInterraction>();
        new GameObject(nameof(HoverEffect), root).AddComponent<HoverEffect>();
        references.ammoBoxManager = new GameObject(nameof(AmmoBoxManager), root).AddComponent<AmmoBoxManager>();

        var toy = new GameObject(nameof(ToyManager), root).AddComponent<ToyManager>();
        toy.baseCollectSpeed = CollectSeconds;
        Ground(root);
        // Blockers stand before the grid is made, so the tiles find them when they probe.
        foreach (var b in Blockers) BuildBlocker(root, b);
        toy.gridManager = BuildGrid(root);
        // The arguments are made innermost first: the revenue template goes into the box
        // templates, and the list of those into the slots' SpawnManager.
        toy.spawnManager = BuildSlots(root, BuildCatalogue(BuildRevenueTemplate()));
        BuildEndAnimator(root);
        // Comes after BuildSlots because it stores the reward pictures in that SpawnManager.
        var ui = BuildCanvas(toy.spawnManager);
        // Without states, or without a menu state among them, the board canvas is simply left
        // visible.
        if (states?.menuState != null) HideDuringMenu(root, ui.GameObject, states.menuState);
        return toy;
    }

    /// <summary>World centre of tile (x, y) as the grid lays it out.</summary>
    public static Vector3 TileCenter(int x, int y)
    {
        float half = Columns / 2 * TileSize;
        // The centre before the half turn. For the exit tile (5, 0): x = 5.5 * 1.6 - 4.8 = 4.0 and
        // z = 0.5 * 1.6 - 4.8 + 1.6 = -2.4.
        var local = new Vector3((x + 0.5f) * TileSize - half, 0, (y + 0.5f) * TileSize - half) + GridOffset;
        // A turn of 180 degrees about y negates x and z, so the exit tile lands at x 4.5 - 4.0 =
        // 0.5 and z -11 + 2.4 = -8.6. The rotation in BuildGrid and these signs must change
        // together.
        return GridPosition + new Vector3(-local.X, local.Y, -local.Z);
    }

    static void Ground(GameObject root)
    {
        var go = new GameObject("BoardGround", root) { Layer = Layers.NameToLayer(BoardProbe.GroundLayer) };
        // Only under the board and its slots: presses on the field beyond go to the play area.
        go.Transform.Position = new Vector3(0, -0.05f, -12.5f);
        // Covers x from -13 to 13 and z from -18.5 to -6.5, with its top at height 0; the slot row
        // at z -15.7 lies within it.
        go.AddComponent<BoxCollider>().Size = new Vector3(26f, 0.1f, 12f);
        go.AddComponent<TapTrigger>().eventTrigger = go.AddComponent<EventTrigger>();
        // The position is relative to the ground object, so adding 12.5 takes back its z and the
        // base ends up centred under the grid at z -11. It measures 10.4 by 7.2, a margin of 0.4
        // on each side of the tiles.
        EnvironmentKit.Box(go, "BoardBase", new Vector3(Columns * TileSize + 0.8f, 0.1f, Rows * TileSize + 0.8f),
            new Color(0.36f, 0.30f, 0.26f), new Vector3(GridPosition.X, 0.05f, GridPosition.Z + 12.5f));
    }

    static GridManager BuildGrid(GameObject root)
    {
        var go = new GameObject(nameof(GridManager), root);
        go.Transform.Position = GridPosition;
        go.Transform.Rotation = MathUtil.Euler(0, 180f, 0);
        var grid = go.AddComponent<GridManager>();
        // These must stay the values TileCenter uses, or blockers and pipe would no longer sit on
        // the tiles.
        grid.numberOfColumns = Columns;
        grid.numberOfRows = Rows;
        grid.tileSize = TileSize;
        grid.gridOffset = GridOffset;
        grid.needConnectionToExit = true;
        grid.coordinatesToExit = ExitTile;
        grid.tileMaterial = new Color(0.78f, 0.72f, 0.62f);
        grid.tileMaterialAlternate = new Color(0.70f, 0.64f, 0.55f);
        grid.exitTileMaterial = new Color(0.98f, 0.82f, 0.25f);
        grid.tileVisualTemplate = BuildTileVisualTemplate();
        return grid;
    }

    static GameObject BuildTileVisualTemplate()
    {
        var t = Templates.NewObject("TileVisual");
        t.Layer = Layers.NameToLayer(TileVisualBlock.LayerName);
        t.Tag = TileVisualBlock.TagName;
        // The collider sits on the template itself and only the child is switched off below, so a
        // tile can still be hit while its highlight is hidden.
        t.AddComponent<BoxCollider>().Size = new Vector3(TileSize * 0.9f, 0.02f, TileSize * 0.9f);
        var block = t.AddComponent<TileVisualBlock>();
        var visual = new GameObject("Visual", t);
        Shape.Add(visual, ShapeKind.Cube, new Vector3(TileSize * 0.92f, 0.05f, TileSize * 0.92f), new Color(0.3f, 1f, 0.45f, 0.6f), new Vector3(0, 0.03f, 0)).Unlit = true;
        block.visualGO = visual;
        visual.SetActive(false);
        return t;
    }

    static void BuildBlocker(GameObject root, (string name, int x0, int y0, int x1, int y1, float price, bool video) b)
    {
        // For GridBlocker_Money_1 the corners are tile (0, 2) at (8.5, -11.8) and tile (1, 3) at
        // (6.9, -13.4) in x and z, which puts the centre at (7.7, -12.6).
        var a = TileCenter(b.x0, b.y0);
        var c = TileCenter(b.x1, b.y1);
        var center = (a + c) / 2;
        // The distance between the corner centres plus almost one tile: 1.6 + 1.536 = 3.136 for
        // two tiles, just inside their 3.2. Abs is needed because world x and z fall as the tile
        // indices rise.
        var size = new Vector3(MathF.Abs(a.X - c.X) + TileSize * 0.96f, 0.5f, MathF.Abs(a.Z - c.Z) + TileSize * 0.96f);
        var go = new GameObject(b.name, root) { Layer = Layers.NameToLayer(GridManager.BlockerLayer) };
        go.Transform.Position = center + new Vector3(0, 0.25f, 0);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        var panel = Shape.Add(go, ShapeKind.Cube, size, b.video ? new Color(0.25f, 0.35f, 0.65f, 0.85f) : new Color(0.22f, 0.2f, 0.2f, 0.85f));
        var blocker = go.AddComponent<GridBlocker>();
        blocker.price = b.price;
        blocker.objectName = b.name;
        blocker.unlockedWithRV = b.video;
        blocker.collider = collider;
        blocker.group = go.AddComponent<CanvasGroup>();
        panel.LabelColor = new Color(1f, 0.95f, 0.6f);
        // Only a video blocker gets a fixed caption; for a priced one no label is set here, and
        // the panel is just passed on as priceText.
        if (b.video) panel.Label = "<sprite name=video> 免费";
        blocker.priceText = panel;
        var noMoney = new GameObject("NoMoney", go);
        // Slightly larger than the panel in each direction, so that its faces do not coincide with
        // the panel's.
        var warning = Shape.Add(noMoney, ShapeKind.Cube, size * new Vector3(1.02f, 1.05f, 1.02f), new Color(0.9f, 0.2f, 0.2f, 0.45f));
        warning.Unlit = true;
        noMoney.SetActive(false);
        blocker.noMoney = noMoney;
        var confetti = new GameObject("Confetti", go);
        Shape.Add(confetti, ShapeKind.Sphere, new Vector3(0.5f), new Color(1f, 0.9f, 0.2f), new Vector3(0, 0.8f, 0)).Unlit = true;
        confetti.SetActive(false);
        blocker.confetti = confetti;
    }

    /// <summary>The "+N" of a tick: a small canvas over the box, rising.</summary>
    static GameObject BuildRevenueTemplate()
    {
        var t = Templates.NewObject("BoxRevenue");
        var revenue = RevenuePop.Build(t, -5, new Vector2(140, 60), 44, new Color(1f, 0.95f, 0.35f), new Color(0.1f, 0.1f, 0.15f));
        revenue.textSpeed = 2.5f;
        return t;
    }

    static List<GameObject> BuildCatalogue(GameObject revenue)
    {
        var list = new List<GameObject>();
        // Appends in tier order, so the list index equals box.tier.
        for (int tier = 0; tier < Tiers.Length; tier++) list.Add(BuildBoxTemplate(tier, revenue));
        return list;
    }

    static GameObject BuildBoxTemplate(int tier, GameObject revenue)
    {
        var (kind, color, size, bullets, bulletTier) = Tiers[tier];
        var t = Templates.NewObject("AmmoBox_T" + (tier + 1));
        var box = t.AddComponent<ButtonObject>();
        box.type = Gizmora.Type.BaseButton;
        // Counted from 0, while the object's name, its label and bulletTier count from 1: row 0
        // becomes AmmoBox_T1 with the label 1 and bullets of tier 1.
        box.tier = tier;
        box.bulletPerClick = bullets;
        box.bulletTier = bulletTier;
        box.scaleInSlot = 0.85f;
        box.yOffset = 0.15f;
        box.uiRevenue = revenue;

        var unit = new GameObject("Unit", t);
        // 1.44 wide on a 1.6 tile, so the colliders of neighbouring boxes do not touch. With a
        // height of 1.2, the offset of 0.6 below puts the underside at the box's origin.
        unit.AddComponent<BoxCollider>().Size = new Vector3(TileSize * 0.9f, 1.2f, TileSize * 0.9f);
        unit.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var unitComponent = unit.AddComponent<GridObjectUnit>();
        // The only unit is also the centre one, as a box is one tile in size.
        box.units.Add(unitComponent);
        box.centerUnit = unitComponent;

        var meshes = new GameObject("Meshes", t);
        ShadowBlob.Add(meshes, size.X * 1.35f, size.Z * 1.35f, new Vector3(0, 0.03f, 0));
        // Half the height lifts the shape to stand on the box's origin, with 0.02 of clearance:
        // tier 0 is 0.9 high and gets 0.47.
        var mesh = Shape.Add(meshes, kind, size, color, new Vector3(0, size.Y / 2 + 0.02f, 0));
        mesh.Label = (tier + 1).ToString();
        mesh.LabelColor = Color.White;
        box.meshRenderer = mesh;
        box.meshes = meshes.Transform;

        var pivot = new GameObject("TextPivot", t);
        box.TextPivot = pivot.Transform;
        for (int r = 0; r < 4; r++)
            box.RotationAnchors.Add(new GameObject("Anchor" + r, t).Transform);

        var confetti = new GameObject("Confetti", t);
        Shape.Add(confetti, ShapeKind.Sphere, new Vector3(0.18f), new Color(1f, 0.85f, 0.2f), new Vector3(0.4f, size.Y + 0.2f, 0.3f)).Unlit = true;
        confetti.SetActive(false);
        box.confettiFx = confetti;
        return t;
    }

    static SpawnManager BuildSlots(GameObject root, List<GameObject> catalogue)
    {
        var go = new GameObject(nameof(SpawnManager), root);
        var slotLayer = Layers.NameToLayer(BoardProbe.SlotLayer);
        for (int i = 0; i < SlotCount; i++)
        {
            var slotObject = new GameObject("Slot" + i, go) { Layer = slotLayer };
            // 1.5 is half of SlotCount - 1, which centres the row on the grid: slots 0 to 3 stand
            // at x 7.95, 5.65, 3.35 and 1.05. Another slot count needs another number here. With
            // pads 2 wide, the step of 2.3 leaves 0.3 between them.
            float x = GridPosition.X + (1.5f - i) * 2.3f;
            slotObject.Transform.Position = new Vector3(x, 0.05f, SlotRowZ);
            slotObject.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.1f, 2f);
            var pad = new GameObject("Pad", slotObject);
            Shape.Add(pad, ShapeKind.Cylinder, new Vector3(2f, 0.1f, 2f), new Color(0.42f, 0.36f, 0.30f));
            var slot = slotObject.AddComponent<Slot>();
            slot.bumpAnim = pad.Transform;
            BuildRotateButton(slotObject, slot, i);
            var pivot = new GameObject("Shadows", slotObject);
            slot.boxShadowsPivot = pivot.Transform;
            for (int tier = 0; tier < Tiers.Length; tier++)
            {
                var (kind, _, size, _, _) = Tiers[tier];
                var shadow = new GameObject("Shadow" + tier, pivot);
                Shape.Add(shadow, kind, size * 0.9f, new Color(1f, 1f, 1f, 0.35f), new Vector3(0, size.Y / 2, 0)).Unlit = true;
                shadow.SetActive(false);
                // Added in tier order, so boxShadows[tier] has the shape of the box of that tier.
                slot.boxShadows.Add(shadow);
            }
        }
        var spawner = go.AddComponent<SpawnManager>();
        spawner.gridObjects.Add(new SpawnManager.GridObjectList { type = Gizmora.Type.BaseButton, gridObjects = catalogue, spawnPercentage = 100 });
        return spawner;
    }

    /// <summary>
    /// The slot's rotate button just in front of its pad, and over the pad the warning that
    /// rotating a box is for VIP players; both on small canvases that follow the slot on screen.
    /// </summary>
    static void BuildRotateButton(GameObject slotObject, Slot slot, int index)
    {
        // A z of -1.45 is 0.45 beyond the pad's edge at -1. The sorting orders, 4 here and 6 for
        // the warning, lie on either side of the board canvas's 5.
        var holder = WorldCanvas(slotObject, "RotateButton" + index, new Vector3(0, 0.1f, -1.45f), new Vector2(76, 76), 4);
        slot.RotateButtonGroup = holder.AddComponent<CanvasGroup>();
        var face = UiKit.Fill(holder, "Face", new Color(0.98f, 0.82f, 0.25f), 0, 1f);
        face.GameObject.AddComponent<Button>().Clicked += slot.OnClick_RotateCurrentObject;
        UiKit.Label(face.GameObject, "Glyph", "↻", 54, new Color(0.35f, 0.22f, 0.05f));
        slot.RotateButton = holder;
        holder.SetActive(false);

        var warning = WorldCanvas(slotObject, "VipWarning" + index, new Vector3(0, 1.6f, 0), new Vector2(300, 84), 6);
        var message = UiKit.Fill(warning, "Message", new Color(0.55f, 0.25f, 0.85f), 0, 0.5f);
        // Lets presses through to what lies beneath the message.
        message.RaycastTarget = false;
        UiKit.Label(message.GameObject, "Text", "VIP 专享旋转", 40, new Color(0.2f, 0.05f, 0.3f), 8, 4);
        slot.VIPWarningAnimator = WarningPopup.Add(warning, message.GameObject);
    }

    /// <summary>
    /// Being a child, the canvas moves with its parent and disappears when that is switched off.
    /// </summary>
    static GameObject WorldCanvas(GameObject parent, string name, Vector3 localPosition, Vector2 size, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var canvas = go.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = sortingOrder;
        canvas.WorldSize = size;
        return go;
    }

    static void BuildEndAnimator(GameObject root)
    {
        // Left at the origin, so the local positions of its children below are world positions
        // too.
        var go = new GameObject(nameof(EndAnimator), root);
        var end = go.AddComponent<EndAnimator>();
        var exit = TileCenter(ExitTile.x, ExitTile.y);
        var pipeColor = new Color(0.55f, 0.6f, 0.66f);
        // Works out at (0.5, 0.45, -7.8) on the exit tile's edge, (0.5, 0.4, -7), (11.5, 0.4, -7)
        // and (11.5, 0.4, 3.2): out towards the field, sideways, then along it to the suitcase,
        // whose near wall has its outer face at z 3.4.
        Vector3[] points =
        {
            exit + new Vector3(0, 0.4f, TileSize * 0.5f),
            new(exit.X, 0.4f, -7.0f),
            new(SuitcasePosition.X - 1.5f, 0.4f, -7.0f),
            new(SuitcasePosition.X - 1.5f, 0.4f, SuitcasePosition.Z - 2.8f),
        };
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject("PipePoint" + i, go);
            point.Transform.Position = points[i];
            end.pipePath.Add(point.Transform);
            // The first point has no predecessor, so four points give three pipe segments.
            if (i == 0) continue;
            var from = points[i - 1];
            var mid = (from + points[i]) / 2;
            var length = Vector3.Distance(from, points[i]);
            // A segment is longer than its span by the pipe's own width, 0.225 at either end, so
            // neighbours overlap and close the corners: the middle piece, 11 long, becomes 11.45.
            var segment = EnvironmentKit.Box(go, "Pipe" + i, new Vector3(0.45f, 0.45f, length + 0.45f), pipeColor, mid);
            // The box is long in z, the axis that LookRotation points along the segment.
            segment.Transform.Rotation = MathUtil.LookRotation(points[i] - from);
        }
        end.pipeTransform = end.pipePath[0];
        var suitcase = new GameObject("Suitcase", go);
        suitcase.Transform.Position = SuitcasePosition;
        end.suitcaseMesh = Shape.Add(suitcase, ShapeKind.Cube, new Vector3(8f, 0.1f, 4.8f), new Color(0.45f, 0.28f, 0.16f));
        EnvironmentKit.Box(suitcase, "SuitcaseBack", new Vector3(8f, 0.9f, 0.2f), new Color(0.38f, 0.23f, 0.13f), new Vector3(0, 0.4f, -2.5f));
        EnvironmentKit.Box(suitcase, "SuitcaseFront", new Vector3(8f, 0.5f, 0.2f), new Color(0.38f, 0.23f, 0.13f), new Vector3(0, 0.2f, 2.5f));
        end.stackTransform = new GameObject("Stack", go).Transform;
        var spawn = new GameObject("BillSpawn", go);
        spawn.Transform.Position = points[^1] + new Vector3(0, 0.3f, 0);
        end.billSpawnTransform = spawn.Transform;

        var bill = Templates.NewObject("Bill");
        bill.AddComponent<Bill>();
        Shape.Add(bill, ShapeKind.Cube, new Vector3(1.0f, 0.2f, 2.1f), new Color(0.35f, 0.72f, 0.38f));
        end.billTemplate = bill;
        var bulge = Templates.NewObject("PipeBulge");
        bulge.AddComponent<PipeBulge>().speed = 12f;
        Shape.Add(bulge, ShapeKind.Sphere, new Vector3(0.7f), new Color(0.98f, 0.82f, 0.25f));
        end.pipeBulgeTemplate = bulge;
    }

    static Gizmora.UIManager BuildCanvas(SpawnManager spawner)
    {
        var canvasObject = new GameObject("BoardCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 5;
        var ui = canvasObject.AddComponent<Gizmora.UIManager>();

        // Anchor y 1 is the bottom edge here and negative offsets go up, so this panel starts 300
        // above the bottom, clear of the buttons, which reach from 50 to 240.
        var money = Panel(canvasObject, "MoneyPanel", new Vector2(0f, 1f), new Vector2(40, -300), new Vector2(300, 96), new Color(0.1f, 0.12f, 0.16f, 0.78f));
        money.RaycastTarget = false;
        // The same currency icon as the blockers' prices.
        Label(money.GameObject, "MoneyIcon", 56, "<sprite=0>", right: 200);
        ui.moneyText = Label(money.GameObject, "MoneyText", 56, "0", left: 80);

        var spawnObject = new GameObject("SpawnButton", canvasObject);
        // The component sits on an object of its own, so hiding the buy panel does not switch it
        // off.
        var spawn = spawnObject.AddComponent<SpawnButton>();
        var buy = Panel(canvasObject, "BuyButton", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(440, 190), new Color(0.98f, 0.72f, 0.18f));
        spawn.button = buy.GameObject.AddComponent<Button>();
        Label(buy.GameObject, "BuyLabel", 50, "购买弹药箱", top: 18, bottom: 95);
        spawn.priceText = Label(buy.GameObject, "PriceText", 64, "1", top: 85, bottom: 10);

        // The holder keeps running while the button itself is hidden for want of a video.
        var holder = new GameObject("FreeBox", canvasObject).AddComponent<RectTransform>();
        holder.Stretch();
        var video = Panel(holder.GameObject, "FreeBoxButton", new Vector2(1f, 1f), new Vector2(-40, -50), new Vector2(250, 190), new Color(0.35f, 0.62f, 0.95f));
        var rv = holder.GameObject.AddComponent<RewardedObjectButton>();
        rv.button = video.GameObject.AddComponent<Button>();
        Label(video.GameObject, "FreeLabel", 40, "免费", top: 12, bottom: 120, left: 56);
        // Its own object, so the channel's video-icon switch hides the badge and leaves the caption.
        rv.rvIcon = UiKit.VideoIcon(video.GameObject, new Vector2(0f, 0f), new Vector2(30, 18), 40);
        var pictures = new GameObject[Tiers.Length];
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            // The pictures share one place on the button. Their array index is the tier, as in the
            // catalogue given to the same SpawnManager.
            var picture = Panel(video.GameObject, "RewardTier" + tier, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(110, 100), Tiers[tier].color);
            picture.RaycastTarget = false;
            Label(picture.GameObject, "Tier", 56, (tier + 1).ToString());
            pictures[tier] = picture.GameObject;
        }
        spawner.rewardedButtons = pictures;
        // The cooldown covers the reward pictures only: the "免费" caption above stays readable.
        var timer = Panel(video.GameObject, "Timer", new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(226, 104), new Color(0.08f, 0.1f, 0.15f, 0.8f));
        // Counted from the top of the 190 high button, the timer covers 74 (190 - 12 - 104) to
        // 178, and the caption ends at 70. Without raycasts it leaves presses to the button
        // beneath.
        timer.RaycastTarget = false;
        var fill = Panel(timer.GameObject, "TimerFill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), new Color(0.35f, 0.62f, 0.95f, 0.9f));
        fill.FillMethod = ImageFill.Radial;
        fill.RaycastTarget = false;
        rv.fill = fill;
        rv.timerText = Label(timer.GameObject, "TimerText", 56, "120");
        rv.timer = timer.GameObject;
        spawn.RVButton = rv;
        spawn.rvSpawnBtn = BuildRefillButton(canvasObject);
        ui.spawnButton = spawn;
        return ui;
    }

    /// <summary>Beside the buy button, opposite the free box: shown when the money falls short of the price and the refill video is ready.</summary>
    static Button BuildRefillButton(GameObject canvasObject)
    {
        var face = Panel(canvasObject, "RefillButton", new Vector2(0f, 1f), new Vector2(40, -50), new Vector2(250, 190), new Color(0.36f, 0.78f, 0.42f));
        Label(face.GameObject, "RefillLabel", 40, "<sprite name=video> 补充", top: 16, bottom: 110);
        Label(face.GameObject, "RefillBox", 50, "+1 弹药箱", top: 90, bottom: 14);
        face.GameObject.SetActive(false);
        return face.GameObject.AddComponent<Button>();
    }

    static void HideDuringMenu(GameObject root, GameObject canvas, GameState.State menuState)
    {
        // The listener sits on the board root, which these handlers leave active; on the canvas it
        // would be switched off together with what it has to show again.
        var listener = root.AddComponent<StateEventListener>();
        listener.state = menuState;
        listener.onEnterState += _ => canvas.SetActive(false);
        listener.onExitState += _ => canvas.SetActive(true);
    }

    static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
        => UiKit.Panel(parent, name, anchor, position, size, color, 0.35f);

    /// <summary>
    /// The insets are ordered top, bottom, left, right here but left, top, right, bottom in
    /// Stretch, so callers name them. On the 190 high free button, top 12 and bottom 120 leave a
    /// strip 58 high.
    /// </summary>
    static Text Label(GameObject parent, string name, float fontSize, string value, float top = 0, float bottom = 0, float left = 0, float right = 0)
    {
        var text = UiKit.Label(parent, name, value, fontSize, new Color(0.1f, 0.1f, 0.15f));
        // The board's labels sit off-centre in their panels: each side has its own inset.
        text.GameObject.GetComponent<RectTransform>()!.Stretch(left, top, right, bottom);
        return text;
    }
}
