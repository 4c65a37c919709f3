/*
 * Builds the booster user interface in code: the booster tab, the recap popup and the pair of
 * buttons used during a run. One table of kinds feeds both the definitions given to the booster
 * manager and the glyph looks, joined by icon name. BuildScreen, BuildRecapPopup and
 * BuildInRunSlots are separate entry points; each registers the looks it needs first, so none
 * relies on another having run. They share the static SpriteGlyph.Looks and Templates registries,
 * while BuildScreen and BuildInRunSlots also write into the same manager. Objects are wired by
 * setting fields on their components and subscribing to click and state events.
 */
using System.Numerics;
using Engine;
using GameState;
using static UiKit;
using static UiPalette;

/// <summary>
/// The boosters' scene objects: the seven definitions, the booster tab (equip slots and the grid
/// of kinds with their drop-downs), the recap popup and the two in-run buttons shown in battle.
/// </summary>
internal static class BoosterBuilder
{
    /// <summary>
    /// The same string is the registry key, the name of the built object and the value handed to
    /// the screen, so the template is found by name and not by reference.
    /// </summary>
    public const string ButtonTemplate = "BoosterInventoryButton";
    public const string RecapTemplate = "BoosterRecap";
    /// <summary>
    /// FaceHeight plus DropHeight is 250 + 86 = 336, which fits the cell height of 340. Raising
    /// either one means checking this sum, or an open drop-down reaches into the row below.
    /// </summary>
    static readonly Vector2 CellSize = new(232, 340);
    const float FaceHeight = 250, DropHeight = 86;

    /// <summary>
    /// One row per kind. The icon string links a definition to its look, so it must be unique. A
    /// buff length is non-zero only where timed is true. The description is display text alone: the
    /// row holds no effect strength, so editing "50%" changes the wording and nothing else. Row
    /// order becomes the order of the definitions list.
    /// </summary>
    static readonly (BoosterType type, string icon, string glyph, string color, string description, float cooldown, bool timed, float buff)[] Kinds =
    {
        (BoosterType.FreezeAll, "BoosterFreeze", "❄", "#5FC8F0", "冰冻所有敌人", 30f, false, 0f),
        (BoosterType.PoisonAll, "BoosterPoison", "☠", "#7BCB4A", "毒害所有敌人", 30f, false, 0f),
        (BoosterType.NukeAll, "BoosterNuke", "☢", "#F0B93A", "消灭所有敌人", 60f, false, 0f),
        (BoosterType.BoostDamage, "BoosterDamage", "⚔", "#E8563A", "伤害翻倍", 40f, true, 10f),
        (BoosterType.BoostFireRate, "BoosterFireRate", "⚡", "#F07A3A", "射速提升50%", 40f, true, 10f),
        (BoosterType.BoostAmmoProduction, "BoosterAmmo", "✦", "#B07AF0", "弹药产量+1", 40f, true, 15f),
        (BoosterType.FillBoardBoxes, "BoosterFillBoard", "▦", "#4AA8E8", "填满棋盘", 45f, false, 0f),
    };

    static void RegisterLooks()
    {
        // Assigning through the indexer overwrites an existing entry, so running this from several
        // builders is harmless, whereas Add would throw on the second run if Looks is a
        // Dictionary.
        foreach (var k in Kinds) SpriteGlyph.Looks[k.icon] = (k.glyph, Hex(k.color));
    }

    public static List<BoosterSO> Definitions()
    {
        // A new list with new BoosterSO objects is made on each call, so two callers do not share
        // instances, and a change to one list does not reach the other or the table.
        var list = new List<BoosterSO>();
        foreach (var k in Kinds)
            list.Add(new BoosterSO { type = k.type, icon = k.icon, description = k.description, cooldown = k.cooldown, timedBuff = k.timed, buffDuration = k.buff });
        return list;
    }

    /// <summary>The booster tab under the menu canvas; answers its root.</summary>
    public static GameObject BuildScreen(GameObject canvas, GameReferences references)
    {
        RegisterLooks();
        RegisterTemplates();
        var manager = SceneManagers.Need(references.BoosterManager, nameof(BoosterBuilder));
        // Replaces whatever list the manager held, so building the screen again also gives it new
        // definition objects.
        manager.boosterSOList = Definitions();

        var root = Widget(canvas, "BoosterScreen");
        // Above the menu's tab bar and the banner under it.
        root.Stretch(0, 250, 0, 276);
        Fill(root.GameObject, "Card", new Color(Card.R, Card.G, Card.B, 0.94f), 24, 0.06f);
        var ribbon = Panel(root.GameObject, "TitleRibbon", new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(640, 110), Ribbon, 0.6f);
        Label(ribbon.GameObject, "Title", "增益道具", 64, RibbonInk, 16, 6);
        Caption(root.GameObject, "SlotsHeader", "已装备", 40, Rim, new Vector2(0.5f, 0f), new Vector2(0, 118), new Vector2(600, 50));

        var screen = root.GameObject.AddComponent<BoosterScreen>();
        screen.boosterInventoryButtonTemplate = ButtonTemplate;
        // The slots are 470 wide and centred 252 either side of the middle, covering -487 to -17
        // and 17 to 487. That leaves a gap of 34 and nearly matches the grid's width of 976.
        var slot0 = Slot(root.GameObject, 0, new Vector2(-252, 178));
        var slot1 = Slot(root.GameObject, 1, new Vector2(252, 178));
        // Each slot refers to the other, so both must exist before either link can be set.
        slot0.otherSlot = slot1;
        slot1.otherSlot = slot0;
        screen.boosterInventorySlots = new BoosterInventorySlot?[] { slot0, slot1 };

        Caption(root.GameObject, "GridHeader", "全部增益道具", 40, Rim, new Vector2(0.5f, 0f), new Vector2(0, 460), new Vector2(600, 50));
        // Width is four cells and three gaps: 4 * 232 + 3 * 16 = 976. Height is two rows and one
        // gap: 2 * 340 + 16 = 696. The seven kinds fill four cells and then three, so an eighth
        // would still fit but a ninth would need a third row.
        var grid = Anchored(root.GameObject, "Grid", new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(976, 2 * CellSize.Y + 16));
        grid.Pivot = new Vector2(0.5f, 0f);
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(16, 16);
        layout.Columns = 4;
        layout.ChildAlignment = TextAlign.Top;
        // The grid is left empty here; the screen component receives this transform as the parent
        // and the template name for its buttons.
        screen.gridLayoutRoot = grid.Transform;

        manager.BoosterScreen = screen;
        // Switched off only after everything is wired. The caller gets an inactive root, and
        // showing it is left to other code.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Builds one equip slot. The index is stored on the component and also forms the object name,
    /// and it matches the slot's place in the screen's array.
    /// </summary>
    static BoosterInventorySlot Slot(GameObject parent, int index, Vector2 position)
    {
        var face = Panel(parent, "BoosterSlot" + index, new Vector2(0.5f, 0f), position, new Vector2(470, 250), Deep, 0.18f);
        face.Rect.Pivot = new Vector2(0.5f, 0f);
        var slot = face.GameObject.AddComponent<BoosterInventorySlot>();
        slot.slotIndex = index;
        face.GameObject.AddComponent<Engine.Button>().Clicked += slot.OnClick_SelectSlot;

        var well = Panel(face.GameObject, "IconWell", new Vector2(0f, 0.5f), new Vector2(40, -12), new Vector2(170, 170), Hex("#10243F"), 0.25f);
        well.Rect.Pivot = new Vector2(0f, 0.5f);
        // The well lies over the clickable face, so it must not catch the pointer, or a press on
        // the icon area would miss the button.
        well.RaycastTarget = false;
        // The plus is added before the icon, so a shown icon is drawn over it and the plus needs
        // no switching here.
        Label(well.GameObject, "Empty", "+", 90, Ink, 0, 0).Color = new Color(1, 1, 1, 0.45f);
        var iconGo = Widget(well.GameObject, "Icon");
        iconGo.Stretch(8, 8, 8, 8);
        var icon = Glyph(iconGo.GameObject, 96);
        slot.iconGO = iconGo.GameObject;
        slot.icon = icon;

        // x = 125 is the middle of the icon well, which starts at 40 and is 170 wide (40 + 85), so
        // the count stays centred under the icon. Move both together.
        var quantity = Caption(face.GameObject, "Quantity", "", 40, Color.White, new Vector2(0f, 1f), new Vector2(125, -6), new Vector2(170, 50));
        quantity.Rect.Pivot = new Vector2(0.5f, 1f);
        quantity.Outline = true;
        quantity.OutlineColor = Ink;
        slot.quantity = quantity;

        // Set 20 in from the right edge and 230 wide, the panel covers 220 to 450 of the 470 wide
        // face, just clear of the well, which ends at 210.
        var panel = Anchored(face.GameObject, "DescriptionPanel", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(230, 200));
        panel.Pivot = new Vector2(1f, 0.5f);
        var description = Label(panel.GameObject, "Description", "", 38, Ink, 4, 4);
        slot.description = description;
        var message = Panel(face.GameObject, "Message", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 100), Badge, 0.5f);
        message.RaycastTarget = false;
        Label(message.GameObject, "Text", "新手引导中不能卸下", 40, Hex("#5A0A0A"), 12, 4);
        slot.message = WarningPopup.Add(face.GameObject, message.GameObject);
        return slot;
    }

    /// <summary>An image whose sprite name is drawn as a coloured tile with its glyph.</summary>
    static Image Glyph(GameObject go, float fontSize)
    {
        // Callers receive only the Image. The label starts empty and is handed with the image to
        // the SpriteGlyph component, which is why looks are registered before the objects are
        // built.
        var image = go.AddComponent<Image>();
        image.Roundness = 0.3f;
        image.RaycastTarget = false;
        var glyph = Label(go, "Glyph", "", fontSize, Ink, 0, 0);
        var follower = go.AddComponent<SpriteGlyph>();
        follower.image = image;
        follower.label = glyph;
        return image;
    }

    static void RegisterTemplates()
    {
        // The check keeps the first registration when both the screen and the popup are built, in
        // either order. Only the builder method is passed, so nothing is constructed at this
        // point.
        if (!Templates.Has(ButtonTemplate)) Templates.Register(ButtonTemplate, BuildButtonTemplate);
        if (!Templates.Has(RecapTemplate)) Templates.Register(RecapTemplate, BuildRecapTemplate);
    }

    static GameObject BuildButtonTemplate()
    {
        var root = Templates.NewObject(ButtonTemplate);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        // The component is added before its children because its equipColor and its click handlers
        // are used while they are being built.
        var button = root.AddComponent<BoosterInventoryButton>();

        // The drop-down comes first so the face covers it while it is tucked away.
        var holder = Anchored(root, "DropDownHolder", new Vector2(0.5f, 0f), new Vector2(0, FaceHeight), new Vector2(CellSize.X, DropHeight));
        holder.Pivot = new Vector2(0.5f, 0f);
        var drop = Widget(holder.GameObject, "DropDown");
        drop.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        drop.SizeDelta = new Vector2(CellSize.X - 16, DropHeight);
        var dropBack = drop.GameObject.AddComponent<Image>();
        dropBack.Color = Hex("#10243F");
        dropBack.Roundness = 0.3f;
        var equip = Panel(drop.GameObject, "EquipButton", new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(CellSize.X - 40, 64), button.equipColor, 0.6f);
        equip.Rect.Pivot = new Vector2(0.5f, 1f);
        var equipButton = equip.GameObject.AddComponent<Engine.Button>();
        equipButton.Clicked += button.OnClick_EquipBooster;
        button.equipImage = equip;
        button.equipButton = equipButton;
        button.equipText = Label(equip.GameObject, "Caption", BoosterInventoryButton.EquipLabel, 40, Ink, 8, 4);
        button.dropDownTransform = drop;
        button.equipSprite = "BoosterEquip";
        button.unequipSprite = "BoosterUnequip";

        // Twelve larger than the face each way and shifted up by 6, the glow shows as an even
        // border of 6. It must come before the face, which covers its middle.
        var glow = Panel(root, "Glow", new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(CellSize.X + 12, FaceHeight + 12), Glow, 0.2f);
        glow.Rect.Pivot = new Vector2(0.5f, 0f);
        glow.RaycastTarget = false;
        button.glow = glow.GameObject;

        var face = Panel(root, "Face", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CellSize.X, FaceHeight), Deep, 0.18f);
        face.Rect.Pivot = new Vector2(0.5f, 0f);
        face.GameObject.AddComponent<Engine.Button>().Clicked += button.OnClick_SelectBooster;
        button.background = face;

        var iconRect = Anchored(face.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(124, 124));
        iconRect.Pivot = new Vector2(0.5f, 0f);
        button.icon = Glyph(iconRect.GameObject, 80);

        // This count covers x 132 to 222 while the icon covers 54 to 178, so they overlap. Being
        // added after the icon, and outlined, keeps the text readable.
        var quantity = Caption(face.GameObject, "Quantity", "x0", 36, Color.White, new Vector2(1f, 0f), new Vector2(-10, 8), new Vector2(90, 44), TextAlign.Right);
        quantity.Rect.Pivot = new Vector2(1f, 0f);
        quantity.Outline = true;
        quantity.OutlineColor = Ink;
        button.quantity = quantity;

        // Anchored to the bottom edge, the text takes y 150 to 240 of the 250 high face, leaving
        // 10 below the icon, which ends at 140.
        var description = Caption(face.GameObject, "Description", "", 28, Hex("#DCE6F5"), new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(CellSize.X - 20, 90));
        description.Rect.Pivot = new Vector2(0.5f, 1f);
        button.description = description;
        return root;
    }

    static GameObject BuildRecapTemplate()
    {
        var root = Templates.NewObject(RecapTemplate);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(180, 230);
        var entry = root.AddComponent<BoosterRecap>();
        var back = Fill(root, "Back", Deep, 0, 0.2f);
        back.RaycastTarget = false;
        // The icon covers y 14 to 154, and the quantity, hung from the bottom of the 230 high
        // entry, covers 164 to 220. A taller icon would run into the number.
        var iconRect = Anchored(root, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(140, 140));
        iconRect.Pivot = new Vector2(0.5f, 0f);
        entry.icon = Glyph(iconRect.GameObject, 90);
        var quantity = Caption(root, "Quantity", "", 44, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(170, 56));
        quantity.Rect.Pivot = new Vector2(0.5f, 1f);
        quantity.Outline = true;
        quantity.OutlineColor = Ink;
        entry.quantityText = quantity;
        return root;
    }

    /// <summary>The recap popup on its own canvas above the menus; answers the popup.</summary>
    public static BoosterRecapPopup BuildRecapPopup()
    {
        RegisterLooks();
        RegisterTemplates();
        var canvasObject = new GameObject("BoosterRecapCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 40;
        var (root, card) = Popup(canvasObject, "BoosterRecapPopup", new Vector2(860, 700), Card);
        TitleRibbon(card.GameObject, "获得增益道具", 640, 62, height: 120);
        // Entries are 180 wide with 16 between them, so four take 4 * 180 + 3 * 16 = 768 of the
        // 800 available.
        var grid = Anchored(card.GameObject, "Grid", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(800, 250));
        var layout = grid.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAlign.Center;
        var popup = root.AddComponent<BoosterRecapPopup>();
        popup.gridLayout = grid.Transform;
        popup.boosterRecapTemplate = RecapTemplate;
        var close = UiKit.Button(card.GameObject, "Close", "确定", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(400, 130), Green, 60);
        close.Clicked += popup.OnClick_Close;
        root.SetActive(false);
        // Nothing here gives the popup to the manager, so the caller has to keep the returned
        // reference. Its root is inactive at this point.
        return popup;
    }

    /// <summary>The two in-run buttons on their own canvas, shown in battle only, and their exit from the in-game state.</summary>
    public static void BuildInRunSlots(GameReferences references, StatesBank states)
    {
        // Only the looks are needed, because the in-run buttons are built directly and not from a
        // template.
        RegisterLooks();
        var manager = SceneManagers.Need(references.BoosterManager, nameof(BoosterBuilder));
        var canvasObject = new GameObject("BoosterSlotsCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 5;
        var root = Widget(canvasObject, "BoosterSlots");
        root.Stretch();
        var shown = root.GameObject.AddComponent<CanvasGroup>();
        // Starts hidden, so the buttons stay out of sight until a listener reports a battle state.
        SetShown(shown, false);

        // The manager's BoosterSlots must already have room for indexes 0 and 1, and each index
        // equals the slotIndex stored on the slot placed there.
        for (int i = 0; i < 2; i++) manager.BoosterSlots[i] = InRunSlot(root.GameObject, i);

        var reactions = new GameObject("BoosterStateReactions");
        var battle = reactions.AddComponent<MultiStateEventListener>();
        // The state bank must be filled before this method runs: the null-forgiving mark only
        // quiets the compiler and checks nothing.
        battle.states.Add(states.inGameState!);
        battle.states.Add(states.onboardingState!);
        battle.onEnterState += _ => SetShown(shown, true);
        battle.onExitState += _ => SetShown(shown, false);
        // The menu hides them too, whatever state the scene started in.
        var menu = reactions.AddComponent<StateEventListener>();
        menu.state = states.menuState;
        menu.onEnterState += _ => SetShown(shown, false);
        var inGame = reactions.AddComponent<StateEventListener>();
        inGame.state = states.inGameState;
        // Only leaving inGameState notifies the slots; leaving onboarding just hides them. The
        // array is read when the event fires, so a slot replaced later is still reached, and an
        // empty entry is skipped.
        inGame.onExitState += _ =>
        {
            foreach (var slot in manager.BoosterSlots) slot?.OnExitInGameState();
        };
    }

    static void SetShown(CanvasGroup group, bool shown)
    {
        // Hidden by alpha, not by switching off, so a running countdown keeps going.
        group.Alpha = shown ? 1f : 0f;
        // Alpha alone would leave invisible buttons that still take presses and block what lies
        // beneath, so all three values change together.
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    /// <summary>Over the in-run button, on the screen's side of it: the fill booster found every spawn slot taken.</summary>
    static GameObject SlotsFullMessage(GameObject slot, int index)
    {
        // The message is 330 wide over a button of 180, so it hangs from the corner nearest the
        // screen edge: the left one for index 0, the right one otherwise.
        var corner = index == 0 ? new Vector2(0f, 0f) : new Vector2(1f, 0f);
        var message = Panel(slot, "Warning", corner, new Vector2(0, -106), new Vector2(330, 96), Badge, 0.5f);
        message.RaycastTarget = false;
        Label(message.GameObject, "Text", "弹药槽已满！", 46, Hex("#5A0A0A"), 12, 4);
        return message.GameObject;
    }

    static BoosterInGameSlot InRunSlot(GameObject parent, int index)
    {
        // Either side of the pedestals' row, over the field's verges: clear of the lane and of the board below.
        var rect = index == 0
            ? Anchored(parent, "BoosterInGameSlot" + index, new Vector2(0f, 0.5f), new Vector2(30, -40), new Vector2(180, 180))
            : Anchored(parent, "BoosterInGameSlot" + index, new Vector2(1f, 0.5f), new Vector2(-50, -40), new Vector2(180, 180));
        var slot = rect.GameObject.AddComponent<BoosterInGameSlot>();
        slot.slotIndex = index;
        // This group belongs to a single slot and is separate from the one on the shared root, so
        // a slot can be dimmed without touching its neighbour or the battle visibility.
        slot.group = rect.GameObject.AddComponent<CanvasGroup>();
        slot.warning = WarningPopup.Add(rect.GameObject, SlotsFullMessage(rect.GameObject, index));

        // Glow, rim and face are stacked in that order with sizes 204, 188 and 180, so the rim
        // shows 4 on each side of the face and the glow a further 8 beyond the rim.
        var glow = Panel(rect.GameObject, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(204, 204), Glow, 0.4f);
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        slot.glow = glow.GameObject;

        var rim = Panel(rect.GameObject, "Rim", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(188, 188), Hex("#FFE7A3"), 0.3f);
        rim.RaycastTarget = false;
        var face = Panel(rect.GameObject, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180), Hex("#1B3358"), 0.3f);
        var button = face.GameObject.AddComponent<Engine.Button>();
        button.Clicked += slot.OnClick_TriggerBooster;
        slot.button = button;

        var iconRect = Anchored(face.GameObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));
        slot.icon = Glyph(iconRect.GameObject, 84);
        // An empty slot: a socket with a plus and its name, so it reads as a place for a booster.
        var empty = Panel(face.GameObject, "Empty", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), Hex("#12233E"), 0.3f);
        empty.RaycastTarget = false;
        Caption(empty.GameObject, "Plus", "+", 96, Hex("#6F8BB8"), new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(140, 110));
        Caption(empty.GameObject, "Caption", "增益", 32, Hex("#9FB3D6"), new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(140, 40));
        // Takes slot.icon as the thing to watch, so the icon must be assigned before this step.
        var emptyMark = rect.GameObject.AddComponent<ShownWhileOff>();
        (emptyMark.watched, emptyMark.mark) = (slot.icon, empty.GameObject);

        var mask = Fill(face.GameObject, "CooldownMask", new Color(0.02f, 0.03f, 0.08f, 0.66f), 0, 0.3f);
        // The mask covers the whole face, so without this it would take the presses meant for the
        // button for as long as it is shown.
        mask.RaycastTarget = false;
        mask.FillMethod = ImageFill.Radial;
        mask.FillAmount = 1f;
        mask.GameObject.SetActive(false);
        slot.cooldownMask = mask;

        // Added after the mask so the number is drawn on top of the darkened face and not beneath
        // it.
        var count = Label(face.GameObject, "CooldownCount", "", 88, Ink, 0, 0);
        count.GameObject.SetActive(false);
        slot.cooldownCount = count;

        // The badge is a child of the slot and not of the face, and is added last, so the cooldown
        // mask does not darken it and it can stick out past the button's corner.
        var badge = Panel(rect.GameObject, "QuantityBadge", new Vector2(1f, 0f), new Vector2(14, -10), new Vector2(92, 56), Badge, 0.6f);
        badge.RaycastTarget = false;
        slot.quantity = Label(badge.GameObject, "Quantity", "x0", 38, BadgeInk, 4, 2);
        slot.quantityBadge = badge.GameObject;
        return slot;
    }
}
