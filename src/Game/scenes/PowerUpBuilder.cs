/*
 * Builds the in-run power-up manager and its choice window entirely in code, leaving the window
 * hidden until something else opens it. Build fills the manager from one definition table and
 * registers each icon's look with PowerUpIconView under the name the manager stores, so the two
 * must use the same key. BuildWindow then creates the canvas, cards and buttons and hands their
 * references to the manager's fields, wiring clicks back to the manager's methods. Card makes one
 * choice card with its own click handlers, and the small helpers at the end give panels, labels
 * and buttons a common look. Adding a power-up means adding a row to the definition table.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The run power-ups in "MainGameScene": the manager with its definitions and chance table, and
/// the choice window — three cards over a dimmed, paused field, the check box, the all-for-a-video
/// button and the continue button.
/// </summary>
public static class PowerUpBuilder
{
    public const string MenuName = "PowerUpMenu";
    public static readonly float[] UpgradeChances = { 0f, 10f, 20f, 30f, 40f, 50f };

    /// <summary>Type, world from which it is offered, card name, icon glyph and colour.</summary>
    static readonly (PowerUpTypes type, int world, string name, string glyph, Color color)[] Definitions =
    {
        (PowerUpTypes.attackBoost, 1, "攻击力", "攻", new Color(0.86f, 0.24f, 0.22f)),
        (PowerUpTypes.fireRateBoost, 1, "射速", "速", new Color(0.95f, 0.62f, 0.15f)),
        (PowerUpTypes.healthBoost, 1, "生命值", "血", new Color(0.90f, 0.38f, 0.55f)),
        (PowerUpTypes.piercingShot, 1, "穿透射击", "穿", new Color(0.36f, 0.52f, 0.78f)),
        (PowerUpTypes.bouncingShot, 1, "弹射子弹", "弹", new Color(0.20f, 0.65f, 0.62f)),
        (PowerUpTypes.multipleShot, 1, "多重射击", "散", new Color(0.93f, 0.47f, 0.20f)),
        (PowerUpTypes.criticalShot, 1, "暴击", "暴", new Color(0.72f, 0.10f, 0.20f)),
        (PowerUpTypes.slowDebuff, 1, "减速", "缓", new Color(0.55f, 0.48f, 0.85f)),
        (PowerUpTypes.freezingShot, 2, "冰冻射击", "冰", new Color(0.40f, 0.75f, 0.95f)),
        (PowerUpTypes.burningShot, 2, "燃烧射击", "火", new Color(0.95f, 0.35f, 0.10f)),
        (PowerUpTypes.freezingDeath, 2, "冰霜新星", "霜", new Color(0.55f, 0.88f, 0.95f)),
        (PowerUpTypes.boxesBoost, 2, "弹药产量", "箱", new Color(0.62f, 0.42f, 0.25f)),
        (PowerUpTypes.tokenBoost, 2, "螺母加成", "币", new Color(0.92f, 0.75f, 0.18f)),
        (PowerUpTypes.electricShot, 3, "闪电射击", "电", new Color(0.85f, 0.80f, 0.20f)),
        (PowerUpTypes.poisonShot, 3, "剧毒射击", "毒", new Color(0.35f, 0.70f, 0.25f)),
        (PowerUpTypes.burningDeath, 3, "烈焰新星", "焰", new Color(0.88f, 0.30f, 0.18f)),
        (PowerUpTypes.instakillShot, 3, "秒杀", "杀", new Color(0.30f, 0.22f, 0.28f)),
        (PowerUpTypes.berserkerAttack, 3, "狂暴攻击", "狂", new Color(0.60f, 0.12f, 0.12f)),
        (PowerUpTypes.electricDeath, 4, "雷电新星", "雷", new Color(0.58f, 0.40f, 0.85f)),
        (PowerUpTypes.poisonDeath, 4, "毒雾新星", "雾", new Color(0.25f, 0.50f, 0.30f)),
        (PowerUpTypes.bulletDeath, 4, "子弹新星", "星", new Color(0.60f, 0.60f, 0.65f)),
    };

    /// <summary>The most power-ups one world after the first unlocks: the new-world popup has an icon slot for each.</summary>
    public static int MostUnlockedByANewWorld => Definitions.Where(d => d.world > 1).GroupBy(d => d.world).Select(g => g.Count()).DefaultIfEmpty(0).Max();

    static readonly Color CardColor = new(0.97f, 0.95f, 0.90f);
    static readonly Color Ink = new(0.16f, 0.14f, 0.20f);
    /// <summary>
    /// Shared by the free pick button, the ticks and the chosen mark.
    /// </summary>
    static readonly Color FreeGreen = new(0.30f, 0.74f, 0.34f);
    /// <summary>
    /// Marks both buttons that lead to a video: the one on a card and the one for all cards.
    /// </summary>
    static readonly Color VideoOrange = new(0.96f, 0.58f, 0.16f);
    static readonly Color Dark = new(0.05f, 0.05f, 0.1f);

    /// <summary>
    /// Returns an active manager under the given parent, with its window built but hidden. The
    /// power-ups keep the order of the definition table. Each call makes a new manager and a new
    /// canvas, so calling it twice in a scene leaves two windows.
    /// </summary>
    public static PowerUpManager Build(GameObject managers)
    {
        var go = new GameObject(nameof(PowerUpManager), managers);
        // The object stays inactive while it is filled, so the manager becomes active only once
        // its table, power-ups and window references are in place. Keep new setup between this
        // call and the matching activation.
        go.SetActive(false);
        var manager = go.AddComponent<PowerUpManager>();
        // The readonly keyword protects only the reference to the array, so each manager gets a
        // copy and can change its chances without altering the shared table.
        manager.upgradeChances = (float[])UpgradeChances.Clone();
        foreach (var (type, world, name, glyph, color) in Definitions)
        {
            // The enum name becomes the key, for example "PowerUp_attackBoost". Renaming an enum
            // member changes the key on both sides at once, since both are made from this
            // variable.
            var icon = "PowerUp_" + type;
            manager.powerUps.Add(new UpgradeElementSO { upgradeType = type, ChapterToUnlock = world, upgradeName = name, upgradeIcon = icon, buttonColor = color });
            // The indexer overwrites an existing entry, so building the scene again does not fail
            // on a duplicate key as Add would.
            PowerUpIconView.Looks[icon] = (glyph, color);
        }
        BuildWindow(manager);
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Returns nothing: what it makes reaches the rest of the game through the manager's fields.
    /// Vertical positions are mostly measured down from the top edge, from the title at 390 to the
    /// bottom button at 1440.
    /// </summary>
    static void BuildWindow(PowerUpManager manager)
    {
        // Created without a parent, so the canvas does not sit under the managers object and has
        // its own active state.
        var canvasObject = new GameObject(MenuName);
        canvasObject.AddComponent<Canvas>().SortingOrder = 30;
        var root = UiKit.Widget(canvasObject, "Root");
        root.Stretch();
        // The dim layer also swallows taps meant for the paused field.
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.62f);
        // Square corners let the dimming reach the corners of the stretched root.
        dim.Roundness = 0f;
        // The manager holds two levels: the canvas as the menu and the root inside it as the
        // window.
        manager.powerUpMenu = canvasObject;
        manager.powerUpWindow = root.GameObject;

        var title = Label(root.GameObject, "Title", new Vector2(0.5f, 0f), new Vector2(0, 390), new Vector2(1000, 130), 76, Dark);
        title.Value = PowerUpManager.ChooseTitle;
        manager.powerUpText = title;

        var row = UiKit.Widget(root.GameObject, "Cards");
        row.SetAnchor(new Vector2(0.5f, 0f));
        row.AnchoredPosition = new Vector2(0, 560);
        row.SizeDelta = new Vector2(1020, 560);
        var layout = row.GameObject.AddComponent<HorizontalLayout>();
        // Three cards of 310 and two gaps of 30 take 990, which fits the row's width of 1020. A
        // wider card or gap has to be checked against that sum.
        layout.Spacing = 30;
        layout.ChildAlignment = TextAlign.Center;
        manager.powerUpLayout = layout;
        // The list order matches the child order in the row, so element 0 is Card_0.
        for (int i = 0; i < 3; i++) manager.powerUpElements.Add(Card(row.GameObject, i));
        var pop = canvasObject.AddComponent<PopIn>();
        pop.dimmer = dim;
        // Only the title and the row of cards are handed to the pop-in as cards; the check box and
        // the lower buttons are not in its list.
        pop.cards.Add(title.Transform);
        pop.cards.Add(row.Transform);

        // Card-sized places at the row's height. Anchor_0 is the centre, while Anchor_1 and
        // Anchor_2 lie 340 apart, a card's width of 310 plus the gap of 30, so they fit a centred
        // pair. Change them together with the card size or spacing.
        manager.Anchor_0 = Anchor(root.GameObject, "Anchor_0", 0);
        manager.Anchor_1 = Anchor(root.GameObject, "Anchor_1", -170);
        manager.Anchor_2 = Anchor(root.GameObject, "Anchor_2", 170);

        var check = Panel(root.GameObject, "CheckBox", new Vector2(0.5f, 0f), new Vector2(-250, 1170), new Vector2(70, 70), 0.25f, Color.White);
        check.GameObject.AddComponent<Button>().Clicked += manager.ClickCheck;
        var tick = Label(check.GameObject, "Tick", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70), 58, Dark);
        tick.Value = "✔";
        tick.Color = FreeGreen;
        tick.Outline = false;
        // The caption and the tick are both children of the box, so hiding checkGo hides all
        // three, while checkGo_Sel switches the tick alone.
        var checkText = Label(check.GameObject, "CheckLabel", new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(520, 80), 40, Dark);
        checkText.Value = "看视频全部领取";
        checkText.Alignment = TextAlign.Left;
        manager.checkGo = check.GameObject;
        manager.checkGo_Sel = tick.GameObject;

        var allRow = UiKit.Anchored(root.GameObject, "GetAllRow", new Vector2(0.5f, 0f), new Vector2(0, 1280), new Vector2(1000, 120));
        var allLayout = allRow.GameObject.AddComponent<HorizontalLayout>();
        allLayout.ChildAlignment = TextAlign.Center;
        // One button for all the cards: a ticket while the player holds one, else the channel's
        // video button, which is the ticket button's video face; the window's table still decides
        // whether that video button shows.
        var ticket = TicketButtonFaces.Build(allRow.GameObject, "GetAllButton", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(460, 120), "门票全部获得", "", 44, face =>
        {
            var holder = UiKit.Widget(face, "VideoFace");
            holder.Stretch();
            // RvBtn is the button inside the holder, so switching it leaves the holder's own
            // active state alone. The anchor of 0.5 centres it in the holder, where the default
            // would hang it from the top edge.
            manager.RvBtn = ButtonPanel(holder.GameObject, "AllForVideoButton", Vector2.Zero, new Vector2(460, 120), VideoOrange, "看视频全部领取", manager.RVForPowerUps, anchorY: 0.5f);
            return holder.GameObject;
        });
        var ticketRoot = ticket.GameObject;
        manager.backBtn = ButtonPanel(root.GameObject, "ContinueButton", new Vector2(0, 1440), new Vector2(440, 120), new Color(0.45f, 0.55f, 0.70f), "继续", manager.BackBtnClick);

        manager.ticketButton = ticket;
        // This is the ticket button's own object, a separate switch from RvBtn.
        manager.RVButtonRoot = ticketRoot;
        // Takes exactly the place and size of the continue button, so the two would overlap if
        // both were shown; this one starts hidden.
        manager.LoseItButtonRoot = ButtonPanel(root.GameObject, "LoseItButton", new Vector2(0, 1440), new Vector2(440, 120), new Color(0.55f, 0.55f, 0.58f), "放弃", manager.OnClick_LoseIt);
        ticketRoot.SetActive(false);
        manager.LoseItButtonRoot.SetActive(false);
        // Hidden last, once the whole tree is built and wired.
        canvasObject.SetActive(false);
    }

    /// <summary>
    /// Builds one card and leaves it inactive, with its name and icon picture unset. The free
    /// button, the video button and the chosen label share one place at 420, so only one of them
    /// should be visible at a time.
    /// </summary>
    static UpgradeElement Card(GameObject row, int index)
    {
        var rect = UiKit.Widget(row, "Card_" + index);
        rect.SizeDelta = new Vector2(310, 540);
        var bg = rect.GameObject.AddComponent<Image>();
        bg.Color = CardColor;
        bg.Roundness = 0.18f;
        var card = rect.GameObject.AddComponent<UpgradeElement>();
        card.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();

        var icon = Panel(rect.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(180, 180), 1f, Color.White);
        // The picture ("PowerUp_" and the type) is drawn as a symbol on the power-up's coloured disc.
        var view = icon.GameObject.AddComponent<PowerUpIconView>();
        // The view watches this image's Sprite and, when it changes to a registered key, recolours
        // the disc. Setting the card's icon picture is therefore enough to update its colour.
        view.image = icon;
        card.icon = icon;

        var name = Label(rect.GameObject, "Name", new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(280, 130), 40, Ink);
        // Label gives white outlined text, meant for dark ground; on the pale card the name is
        // dark and needs no outline.
        name.Color = Ink;
        name.Outline = false;
        card.nameText = name;

        var maxed = Label(rect.GameObject, "Maxed", new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(200, 50), 36, Dark);
        maxed.Value = "MAX";
        card.maxedUI = maxed.GameObject;
        // A child of the icon, placed from its top right corner, so it moves and hides with the
        // icon.
        var picked = Label(icon.GameObject, "PickedMark", new Vector2(1f, 0f), new Vector2(-10, 20), new Vector2(80, 80), 70, Dark);
        picked.Value = "✔";
        picked.Color = FreeGreen;
        card.alreadyPickedIcon = picked.GameObject;

        // No handler is passed because Upgrade takes an argument; the lambda below supplies it and
        // captures this card, so each button acts on its own card.
        var free = ButtonPanel(rect.GameObject, "FreePick", new Vector2(0, 420), new Vector2(250, 90), FreeGreen, "免费", null, anchorY: 0f);
        card.selGo = free;
        card.selectButton = free.GetComponent<Button>();
        card.selectButton!.Clicked += () => card.Upgrade(false);
        var video = ButtonPanel(rect.GameObject, "VideoPick", new Vector2(0, 420), new Vector2(250, 90), VideoOrange, "看视频", card.SelRVBtnClick, anchorY: 0f);
        card.selRvGo = video;
        var chosen = Label(rect.GameObject, "Chosen", new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(250, 90), 44, Dark);
        chosen.Value = "已选择";
        chosen.Color = FreeGreen;
        card.selectText = chosen.GameObject;
        // The card face itself takes no clicks; the picks go through its two buttons.
        card.upgradeButton = rect.GameObject.AddComponent<Button>();
        card.upgradeButton.Interactable = false;
        // A white tint keeps the card face in its own colour although its button is disabled.
        card.upgradeButton.DisabledTint = Color.White;
        rect.GameObject.SetActive(false);
        return card;
    }

    static RectTransform Anchor(GameObject parent, string name, float x)
    {
        var rect = UiKit.Widget(parent, name);
        rect.SetAnchor(new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(x, 560);
        rect.SizeDelta = new Vector2(310, 540);
        return rect;
    }

    static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float roundness, Color color)
        => UiKit.Panel(parent, name, anchor, position, size, color, roundness);

    /// <summary>
    /// White text with an outline in the given colour. The text starts empty, and callers set Value
    /// and override the colour or outline afterwards.
    /// </summary>
    static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color outline)
    {
        var text = UiKit.Caption(parent, name, "", fontSize, Color.White, anchor, position, size);
        text.Outline = true;
        text.OutlineColor = outline;
        return text;
    }

    /// <summary>
    /// Returns the object rather than the Button, since callers mostly switch it on and off; a null
    /// handler leaves the click unwired for the caller. anchorY is 0 for the parent's top edge and
    /// 0.5 for its middle.
    /// </summary>
    static GameObject ButtonPanel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, string label, Action? onClick, float anchorY = 0f)
    {
        var image = Panel(parent, name, new Vector2(0.5f, anchorY), position, size, 0.5f, color);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null) button.Clicked += onClick;
        // The font follows the height: a 120 high button gets 54, a 90 high one 40.5. A long label
        // does not shrink it.
        var text = Label(image.GameObject, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.45f, Dark);
        text.Value = label;
        return image.GameObject;
    }
}
