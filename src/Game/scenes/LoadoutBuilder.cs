/*
 * Assembles the turret tab's object tree and wires it into the InventoryManager and the
 * GameReferences; the behaviour itself lives in the components it attaches. BuildInventoryScreen
 * is the entry point: it builds the 3D pedestals first, because the lock panels and the visibility
 * link need them, then the card with its two pages. The inventory page clones its VIP card from an
 * inactive template and hands the same template to each world section. The references must already
 * hold an InventoryManager, and both the screen and the pedestals are left switched off.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>
/// The turret tab: three 3D pedestals with their lock panels at the top, the inventory and
/// upgrade tabs under them, and the inventory's cards grouped by world with the VIP card.
/// </summary>
internal static class LoadoutBuilder
{
    /// <summary>Where the pedestals stand, in front of the menu camera's upper view.</summary>
    static readonly Vector3[] PedestalPositions = { new(5.4f, 6f, 13f), new(0, 6f, 13f), new(-5.4f, 6f, 13f) };
    /// <summary>
    /// Horizontal centres of the lock panels, paired by index with PedestalPositions. World X falls
    /// from 5.4 to -5.4 while panel X rises, so reordering one array without the other would put a
    /// lock message over the wrong turret.
    /// </summary>
    static readonly float[] PanelX = { 180, 540, 900 };
    /// <summary>
    /// ListWidth is the card's 1040 less the page's 16 margin on both sides. Four cards of
    /// CardWidth with three gaps of 32 fill the 1000 wide sections exactly.
    /// </summary>
    const float CardWidth = 226, CardHeight = 262, ListWidth = 1008;

    static readonly Color CommonColor = Hex("#6E87A8"), RareColor = Hex("#3D8BE0"), EpicColor = Hex("#A25BE0"), LegendaryColor = Hex("#F0A22E");

    /// <summary>
    /// Returns the screen inactive; the caller places it between the given top and bottom insets
    /// and decides when it opens.
    /// </summary>
    public static GameObject BuildInventoryScreen(GameObject canvas, GameReferences references, float top, float bottom)
    {
        var preview = BuildPedestals(references);
        var inventory = SceneManagers.Need(references.InventoryManager, nameof(LoadoutBuilder));

        var screen = Widget(canvas, "InventoryScreen");
        screen.Stretch(0, top, 0, bottom);
        // The pedestals show with the turret tab only.
        screen.GameObject.AddComponent<FollowActive>().other = preview.GameObject;
        // Starts off to agree with the screen, which is also switched off at the end.
        preview.GameObject.SetActive(false);

        for (int i = 0; i < 3; i++) BuildLockPanel(screen.GameObject, preview.Pedestals[i], i);

        // Anchored and pivoted at y 1, the bottom edge in this UI, so the card keeps its 944
        // height and any spare room goes to the pedestals above.
        var card = Panel(screen.GameObject, "Card", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(1040, 944), new Color(0.14f, 0.27f, 0.48f, 0.96f), 0.06f);
        card.Rect.Pivot = new Vector2(0.5f, 1f);
        var invButton = TabButton(card.GameObject, "InventoryTabButton", "武器", -250);
        var upButton = TabButton(card.GameObject, "UpgradeTabButton", "升级", 250);
        // Only subscribed here: the handlers run on a click, by which time the tab objects below
        // have been assigned to the manager.
        invButton.Clicked += inventory.OnClickOpenInventoryTab;
        upButton.Clicked += inventory.OnClickOpenUpgradeTab;

        // The pages start under the tab buttons and their lips, so a scrolled list is cut below them.
        var inventoryTab = Widget(card.GameObject, "InventoryTab");
        inventoryTab.Stretch(16, PageTop, 16, 16);
        inventory.InventoryTab = inventoryTab.GameObject;
        BuildCardLists(inventoryTab.GameObject, inventory);

        var upgradeTab = Widget(card.GameObject, "UpgradeTab");
        upgradeTab.Stretch(16, PageTop, 16, 16);
        inventory.UpgradeTab = upgradeTab.GameObject;
        var rows = Widget(upgradeTab.GameObject, "UpgradesLayout");
        rows.Stretch();
        // The fly reward refreshes these rows once its tokens are paid.
        inventory.upgradeElements = UpgradeTabBuilder.BuildRows(rows.GameObject, references, 20);
        inventory.UpgradesLayout = rows.GameObject;
        // Lies over the same area as the rows; the manager holds both objects so that it can
        // switch between them.
        var none = Widget(upgradeTab.GameObject, "NoTurretSelected");
        none.Stretch();
        Caption(none.GameObject, "Text", "此位置没有炮塔", 52, Color.White, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900, 100));
        inventory.NoTurretSelected = none.GameObject;
        // Leaves the inventory as the opening page. Both tab looks are bound after this, when the
        // pages already have their starting states.
        upgradeTab.GameObject.SetActive(false);
        TabLook(invButton, inventoryTab.GameObject);
        TabLook(upButton, upgradeTab.GameObject);

        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>
    /// Top inset of both pages. With the 16 margin at the bottom it leaves 944 - 186 - 16 = 742
    /// units of height for a page.
    /// </summary>
    const float PageTop = 186;

    /// <summary>
    /// Finds the button's lip by name among its siblings: "InventoryTabButton" needs an
    /// "InventoryTabButtonLip" under the same parent. Renaming either one, or moving the button
    /// alone, makes this lookup fail while the screen is being built.
    /// </summary>
    static void TabLook(Button button, GameObject page)
        => button.GameObject.AddComponent<SubTabLook>().Bind(page, button.GetComponent<Image>()!,
            button.Transform.Parent!.Find(button.GameObject.Name + "Lip")!.GameObject.GetComponent<Image>()!, button.GetComponentInChildren<Text>(true)!);

    /// <summary>
    /// The two tabs sit at x -250 and 250 and are 440 wide, which leaves a gap of 60 between them.
    /// </summary>
    static Button TabButton(GameObject parent, string name, string caption, float x)
    {
        var button = UiKit.Button(parent, name, caption, new Vector2(0.5f, 0f), new Vector2(x, 70), new Vector2(440, 96), Ribbon, 52);
        return button;
    }

    /// <summary>
    /// Publishes the preview manager in the references before filling it, and adds the pedestals in
    /// index order, which BuildInventoryScreen relies on when it pairs them with lock panels.
    /// </summary>
    static Turret3DPreviewManager BuildPedestals(GameReferences references)
    {
        var root = new GameObject("TurretPreview");
        var preview = root.AddComponent<Turret3DPreviewManager>();
        references.Turret3DPreviewManager = preview;

        var lightObject = new GameObject("TurretDirectionalLight", root);
        lightObject.Transform.Rotation = MathUtil.Euler(40f, 20f, 0f);
        var light = lightObject.AddComponent<DirectionalLight>();
        light.Intensity = 1.15f;
        preview.TurretDirectionalLight = lightObject;
        // The preview manager holds this light and it starts off, so activating the preview root
        // does not light the scene by itself.
        lightObject.SetActive(false);

        // Built once and shared: the three selectors list the same template objects, so changing
        // one of them affects every pedestal.
        var models = BuildModelTemplates();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Pedestal" + i, root);
            go.Transform.Position = PedestalPositions[i];
            var pedestal = go.AddComponent<TurretPedestal>();
            pedestal.TurretIndex = i;
            // Centred at -0.3 with a height of 0.6, so the upper face lies at the pedestal's own y
            // 0, where the models stand.
            Shape.Add(go, ShapeKind.Cylinder, new Vector3(3.2f, 0.6f, 3.2f), Hex("#D9C7A0"), new Vector3(0, -0.3f, 0));
            Shape.Add(go, ShapeKind.Cylinder, new Vector3(3.6f, 0.25f, 3.6f), Hex("#8C7A58"), new Vector3(0, -0.72f, 0));
            var collider = go.AddComponent<BoxCollider>();
            collider.Size = new Vector3(3.6f, 3.6f, 3.6f);
            // Raised so the box spans y -0.8 to 2.8, taking in the turret as well as the plinth.
            collider.Center = new Vector3(0, 1f, 0);
            pedestal.pedestalCollider = collider;

            var arrow = new GameObject("Arrow", go);
            arrow.Transform.LocalPosition = new Vector3(0, 3.6f, 0);
            // Flipped so the cone points down at the turret.
            arrow.Transform.LocalRotation = MathUtil.Euler(180f, 0, 0);
            Shape.Add(arrow, ShapeKind.Cone, new Vector3(0.9f, 1.0f, 0.9f), Hex("#FFD23A"));
            pedestal.arrow = arrow;
            // Only the first pedestal is marked at the start.
            arrow.SetActive(i == 0);

            // The battle models are small for a pedestal: shown larger under a scaled holder.
            var stand = new GameObject("ModelStand", go);
            stand.Transform.LocalScale = new Vector3(2.2f);
            stand.Transform.LocalRotation = MathUtil.Euler(0, 160f, 0);
            var visual = new GameObject("Visual", stand);
            var selector = visual.AddComponent<TurretVisualSelector>();
            foreach (var (type, template) in models) selector.visualList.Add(new TypeVisual(type, template));
            pedestal.Visual = selector;

            // A golden burst around the model when one of its stats levels up.
            pedestal.levelUpFX = EffectsBuilder.PlayedBurst(go, "LevelUpFX", new Vector3(0, 1.6f, 0), 1.2f, 5f, Hex("#FFD23A"));
            preview.Pedestals.Add(pedestal);
        }
        return preview;
    }

    /// <summary>The battle models of every turret type; a type without one gets a simple coloured model.</summary>
    static List<(TurretType, GameObject)> BuildModelTemplates()
    {
        var holder = new GameObject("PedestalModels");
        holder.SetActive(false);
        var list = new List<(TurretType, GameObject)>();
        foreach (var model in Enum.GetValues<Model>())
        {
            if (model == Model.None) continue;
            foreach (var rarity in Enum.GetValues<Rarity>())
            {
                var type = new TurretType(model, rarity);
                // Only the catalogue's types have battle models; the others get a stand-in below.
                var name = TurretBuilder.VisualTemplate(type);
                if (Templates.Has(name) && Templates.Get(name) is { } battleModel)
                {
                    list.Add((type, battleModel));
                    continue;
                }
                var go = new GameObject("Model_" + type.EventName, holder);
                var body = RarityColor(rarity);
                Shape.Add(go, ShapeKind.Cylinder, new Vector3(1.6f, 0.9f, 1.6f), Darker(body, 0.7f), new Vector3(0, 0.45f, 0));
                Shape.Add(go, ShapeKind.Cube, new Vector3(1.4f, 1.1f, 1.4f), body, new Vector3(0, 1.4f, 0));
                // Runs from z -2.0 to -0.2, so 1.3 of it sticks out of the cube's face at -0.7 and
                // the rest is buried.
                var barrel = Shape.Add(go, ShapeKind.Cube, new Vector3(0.35f, 0.35f, 1.8f), Hex("#3A3F48"), new Vector3(0, 1.5f, -1.1f));
                barrel.Label = null;
                list.Add((type, go));
            }
        }
        return list;
    }

    /// <summary>
    /// Common and any value not named here share the last arm, so a new rarity looks common until
    /// it gets its own.
    /// </summary>
    internal static Color RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => RareColor,
        Rarity.Epic => EpicColor,
        Rarity.Legendary => LegendaryColor,
        _ => CommonColor,
    };

    /// <summary>
    /// PanelX gives a centre, and half the 300 width is taken off because the pivot is the top left
    /// corner: 180 becomes 30, 540 becomes 390 and 900 becomes 750. The panel starts hidden and its
    /// text empty; the pedestal keeps both to fill and show them. It ignores raycasts so it does
    /// not block the pointer.
    /// </summary>
    static void BuildLockPanel(GameObject screen, TurretPedestal pedestal, int i)
    {
        var panel = Panel(screen, "LockedMessage" + i, new Vector2(0f, 0f), new Vector2(PanelX[i] - 150, 250), new Vector2(300, 190), new Color(0.05f, 0.07f, 0.14f, 0.82f), 0.25f);
        panel.Rect.Pivot = Vector2.Zero;
        panel.RaycastTarget = false;
        var text = Label(panel.GameObject, "LockedText", "", 40, Ink, 10, 8);
        pedestal.lockedMessage = panel.GameObject;
        pedestal.lockedText = text;
        panel.GameObject.SetActive(false);
    }

    static void BuildCardLists(GameObject tab, InventoryManager inventory)
    {
        var view = Widget(tab, "Scroll");
        view.Stretch();
        // Practically invisible, but it gives the whole view a raycast target, so a drag can also
        // start in the gaps between cards.
        view.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.001f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // Cards scrolled past the card's edge are cut there, not drawn on under the tab bar.
        scroll.ClipContent = true;

        var content = Widget(view.GameObject, "Content");
        // Pinned to the top left with a fixed width; the 1000 height is only a starting value for
        // FitContentHeight.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(ListWidth, 1000);
        var column = content.GameObject.AddComponent<VerticalLayout>();
        column.Spacing = 18;
        column.ChildAlignment = TextAlign.Top;
        content.GameObject.AddComponent<FitContentHeight>();
        scroll.Content = content;
        inventory.WorldDisplayParentTrans = content;
        inventory.PowerupsGridLayout = column;
        inventory.WorldDisplayParent = content.Transform;

        // Parented to the scroll view rather than the content, which keeps the template out of the
        // column of sections.
        var template = BuildCardTemplate(view.GameObject);

        Section(content.GameObject, "VIPSection", "VIP", out var vipGrid);
        var vipCard = GameObject.Instantiate(template, vipGrid);
        // The copy inherits the template's inactive state, so it has to be switched on.
        vipCard.GameObject.SetActive(true);
        vipCard.turretType = GameManager.VipTurret;
        vipCard.VIPWeapon = true;
        inventory.VIPweaponButtons.Add(vipCard);

        // Without a BalancingLoader the list falls back to 10 worlds, and a loader with no
        // chapters still gives one. Twelve chapters give World1 to World12.
        int worlds = Math.Max(1, BalancingLoader.Instance?.chapters.Count ?? 10);
        for (int w = 0; w < worlds; w++)
        {
            var section = Section(content.GameObject, "World" + (w + 1), "", out var grid);
            // The section is left without cards; its display gets the template and the grid to put
            // them in.
            var display = section.AddComponent<InventoryWorldDisplay>();
            display.template = template;
            display.LayoutRoot = grid;
            // The grid is still empty here, so the search finds the heading. Run after cards were
            // added, it could depend on child order, since cards have texts too.
            display.worldName = section.GetComponentInChildren<Text>(true);
        }
    }

    /// <summary>
    /// Builds a heading above a grid of cards and hands the grid back through the out parameter,
    /// since cards belong there and not directly in the section.
    /// </summary>
    static GameObject Section(GameObject content, string name, string title, out Transform grid)
    {
        var section = Widget(content, name);
        section.SizeDelta = new Vector2(1000, 300);
        var column = section.GameObject.AddComponent<VerticalLayout>();
        column.Spacing = 6;
        column.ChildAlignment = TextAlign.Top;
        section.GameObject.AddComponent<FitContentHeight>();
        var heading = Caption(section.GameObject, "Title", title, 46, Rim, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000, 64), TextAlign.Left);
        heading.Outline = true;
        heading.OutlineColor = Ink;
        var cells = Widget(section.GameObject, "Cards");
        cells.SizeDelta = new Vector2(1000, CardHeight);
        var layout = cells.GameObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(CardWidth, CardHeight);
        layout.Spacing = new Vector2(32, 18);
        // The row adds up to the section's width: 4 × 226 + 3 × 32 = 1000. A fifth card starts a
        // second row, making the grid 2 × 262 + 18 = 542 high, so changing the card width or
        // spacing means redoing this sum.
        layout.Columns = 4;
        layout.ChildAlignment = TextAlign.TopLeft;
        cells.GameObject.AddComponent<FitContentHeight>();
        grid = cells.Transform;
        return section.GameObject;
    }

    /// <summary>
    /// Each part is stored in a field of the InventoryWeaponButton, so a new part must be assigned
    /// there too if the card is to control it.
    /// </summary>
    static InventoryWeaponButton BuildCardTemplate(GameObject parent)
    {
        var root = Widget(parent, "WeaponCardTemplate");
        root.SizeDelta = new Vector2(CardWidth, CardHeight);
        var card = root.GameObject.AddComponent<InventoryWeaponButton>();

        var background = root.GameObject.AddComponent<Image>();
        background.Roundness = 0.18f;
        card.background = background;
        // Maps the card's background names to plain colours. The keys are read from the card's own
        // fields, so the component has to exist first.
        var colors = root.GameObject.AddComponent<SpriteColors>();
        colors.image = background;
        colors.colors[card.blackBackground] = Hex("#1A1D24");
        colors.colors[card.commonBackground] = CommonColor;
        colors.colors[card.rareBackground] = RareColor;
        colors.colors[card.epicBackground] = EpicColor;
        colors.colors[card.legendaryBackground] = LegendaryColor;
        // The four equipped backgrounds share one green, so on an equipped card the background no
        // longer tells the rarity.
        colors.colors[card.equipped_commonBackground] = Hex("#4FC35A");
        colors.colors[card.equipped_rareBackground] = Hex("#4FC35A");
        colors.colors[card.equipped_epicBackground] = Hex("#4FC35A");
        colors.colors[card.equipped_legendaryBackground] = Hex("#4FC35A");
        var button = root.GameObject.AddComponent<Engine.Button>();
        // Only slightly darker than normal, so a card that cannot be pressed stays readable.
        button.DisabledTint = new Color(0.85f, 0.85f, 0.85f, 1f);
        card.button = button;

        var icon = Panel(root.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(150, 150), Color.White, 0.3f);
        icon.Rect.Pivot = new Vector2(0.5f, 0f);
        icon.RaycastTarget = false;
        // The turret's picture ("turret_" and its model) is drawn as a silhouette of that model.
        card.icon = icon;

        // The badge and element pictures are drawn in their own colours: the images stay untinted.
        var badge = Panel(root.GameObject, "RarityBadge", new Vector2(0f, 0f), new Vector2(10, 10), new Vector2(44, 44), Color.White, 1f);
        badge.Rect.Pivot = Vector2.Zero;
        badge.RaycastTarget = false;
        card.rarityBadge = badge;

        var element = Panel(root.GameObject, "Element", new Vector2(1f, 0f), new Vector2(-10, 10), new Vector2(44, 44), Color.White, 1f);
        element.Rect.Pivot = new Vector2(1f, 0f);
        element.RaycastTarget = false;
        // Off at the start, so a card shows no element until one is set.
        element.Enabled = false;
        card.element = element;

        var title = Caption(root.GameObject, "Title", "", 34, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(CardWidth - 12, 56));
        title.Rect.Pivot = new Vector2(0.5f, 1f);
        title.Outline = true;
        title.OutlineColor = Ink;
        card.title = title;

        var question = Label(root.GameObject, "QuestionMark", "?", 120, Ink, 0, 0);
        // Replaces the Ink colour passed to Label, which would be hard to see on the near-black
        // background.
        question.Color = Hex("#C9CED8");
        card.interogationMark = question.GameObject;

        // Takes nearly the same strip at the bottom of the card as the title: 192 to 252 against
        // the title's 194 to 250.
        var tryGo = Panel(root.GameObject, "TryGo", new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(180, 60), Green, 0.6f);
        tryGo.Rect.Pivot = new Vector2(0.5f, 1f);
        tryGo.RaycastTarget = false;
        Label(tryGo.GameObject, "Caption", "▶ 试用", 36, Hex("#1E5A24"), 4, 2);
        card.TryGo = tryGo.GameObject;

        var vipLock = Widget(root.GameObject, "VIPLock");
        vipLock.Stretch();
        var shade = vipLock.GameObject.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.06f, 0.1f, 0.55f);
        // Matches the card background's roundness so the shade does not stick out at the corners.
        shade.Roundness = 0.18f;
        // Lets presses through to the card's button, so a locked VIP card can still be clicked.
        shade.RaycastTarget = false;
        var padlock = Panel(vipLock.GameObject, "Padlock", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(90, 76), Hex("#E6B23A"), 0.3f);
        padlock.RaycastTarget = false;
        Label(padlock.GameObject, "Mark", "VIP", 34, Hex("#6A4A08"), 0, 0);
        card.VIPLock = vipLock.GameObject;

        root.GameObject.SetActive(false);
        return card;
    }
}
