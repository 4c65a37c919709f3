/*
 * Builds the menu's missions, sign-in, expeditions and VIP windows in code and wires their
 * components together. Build runs one builder per system; each makes a hidden window with Card,
 * adds a button to the side column with SideButton, and connects presses to the component that
 * owns the window. Repeated rows are either laid out here from small tables or left as templates
 * under a switched-off parent for the components to use. Components that must work while their
 * window is closed sit on the side button or on an object of their own, not on the window's root.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>
/// The menu's daily systems: the side buttons (missions, daily reward, expeditions, VIP), the
/// missions panel with the experience bar and its five chests, the seven days, the expeditions
/// popup with its claim popup, the VIP popup with its pages and recap, the booster recap and the
/// reward bursts.
/// </summary>
internal static class DailyBuilder
{

    /// <summary>
    /// Windows are parented to the menu's own object and side buttons to its start screen, so the
    /// buttons show and hide with that screen while the windows do not depend on it. Without a
    /// start screen the buttons fall back to the menu object.
    /// </summary>
    public static void Build(GameReferences references, MenuUiManager menu)
    {
        var canvas = menu.GameObject;
        var side = menu.StartScreen ?? canvas;
        // The reward bursts are the economy canvas's (EconomyBuilder).

        var panel = BuildMissions(references, canvas, side);
        BuildDailyReward(canvas, side);
        BuildExpeditions(canvas, side);
        BuildVip(canvas, side);
        _ = panel;
    }

    // Side buttons -----------------------------------------------------------------------------

    const float SideX = 24, SideTop = 420, SideStep = 190, SideSize = 150;

    /// <summary>
    /// Slot n puts the button's top at 420 + 190 * n, so slot 3 starts at 990, with 40 free between
    /// neighbours of size 150. Two systems given the same slot would cover each other. The caller
    /// gets the pieces unwired: the press handler and the badge's visibility are its own business.
    /// </summary>
    static (GameObject button, Button click, GameObject badge, Text badgeText) SideButton(GameObject parent, string name, string caption, int slot, Color color)
    {
        var face = Panel(parent, name, Vector2.Zero, new Vector2(SideX, SideTop + slot * SideStep), new Vector2(SideSize, SideSize), color, 0.4f);
        var click = face.GameObject.AddComponent<Button>();
        Label(face.GameObject, "Caption", caption, 40, Darker(color, 0.45f), 6, 6);
        var badge = Panel(face.GameObject, "Badge", new Vector2(1f, 0f), new Vector2(14, -14), new Vector2(58, 58), Red, 1f);
        // The badge hangs over the button's top right corner; without this it would take presses
        // meant for the button there.
        badge.RaycastTarget = false;
        var badgeText = Label(badge.GameObject, "Count", "", 32, Darker(Red, 0.4f));
        badge.GameObject.SetActive(false);
        return (face.GameObject, click, badge.GameObject, badgeText);
    }

    /// <summary>Hides a kit button and its lip before it was ever shown.</summary>
    static void HideButton(Button button)
    {
        // A kit button's lip is a sibling named after it, such as "RenewMissionsLip", not a child,
        // so switching the face off would leave the lip showing. The lookup is by name: rename the
        // button after it is built and the lip is no longer found, and nothing reports it.
        button.GameObject.SetActive(false);
        button.Transform.Parent?.Find(button.GameObject.Name + "Lip")?.GameObject.SetActive(false);
    }

    /// <summary>
    /// A template placed under this parent stays switched on itself but is inactive in the
    /// hierarchy, so it is neither drawn nor run where it stands.
    /// </summary>
    static GameObject Inactive(GameObject parent, string name)
    {
        var rect = Widget(parent, name);
        rect.Stretch();
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A popup card under a dimmer, built inactive, with its title and a close button.</summary>
    static (GameObject root, GameObject card, Button close) Card(GameObject parent, string name, string title, Vector2 size, float y = 0)
    {
        // The root goes off before the caller adds its component and content, so these are filled
        // in while the window is inactive. The close button comes back without a handler, because
        // closing differs: some windows go through their component and the daily reward just
        // switches its root off.
        var (root, card) = Popup(parent, name, size, ListCard, y);
        root.SetActive(false);
        Caption(card.GameObject, "Title", title, 64, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(size.X - 200, 90));
        var close = Button(card.GameObject, "Close", "X", new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(96, 90), Red, 54);
        return (root, card.GameObject, close);
    }

    /// <summary>
    /// Optional parameters need compile-time constants, which a Color is not, so null stands for
    /// white. The method shares its name with the Text component: Text(...) builds a label, while
    /// AddComponent&lt;Text&gt; still names the type.
    /// </summary>
    static Text Text(GameObject parent, string name, string value, float size, Vector2 anchor, Vector2 pos, Vector2 box, TextAlign align = TextAlign.Center, Color? color = null)
        => Caption(parent, name, value, size, color ?? Color.White, anchor, pos, box, align);

    /// <summary>
    /// A Slider serves as a read-only progress bar here: it is not interactable, and its horizontal
    /// fill image shows the value. With the default max of 1 its value is a fraction from 0 to 1,
    /// and a caller that wants to set raw counts must pass its own max.
    /// </summary>
    static Slider Bar(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill, float max = 1f)
    {
        var back = Panel(parent, name, anchor, pos, size, Hex("#141C33"), 0.5f);
        var fillImage = Fill(back.GameObject, "Fill", fill, 4, 0.5f);
        fillImage.FillMethod = ImageFill.Horizontal;
        fillImage.RaycastTarget = false;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Max = max;
        slider.Fill = fillImage;
        return slider;
    }

    // Missions panel ---------------------------------------------------------------------------

    static UIDailyMissionsPanel BuildMissions(GameReferences references, GameObject canvas, GameObject side)
    {
        // One counter object is given to both the mission manager and the side button below, so a
        // count written by one is seen by the other. Two separate instances would let the badge
        // drift from the missions.
        var completed = new IntScriptableData("DailyMissionsCompletedCount");
        // Taken from the scene when the neighbouring services already made it.
        var manager = GameObject.FindObjectOfType<DailyMissionManager>(true) ?? new GameObject(nameof(DailyMissionManager)).AddComponent<DailyMissionManager>();
        // These settings are applied whether the manager was found or just created, so a manager
        // made earlier by another service ends up with the same catalogue, quotas and counter.
        manager.creator = DailyMissionData.Catalogue();
        // Six rows of 162 with five gaps of 10 take 1022. From the list's top at 420 they end at
        // 1442, above the renew button, whose top is at 1640 - 40 - 110 = 1490. A seventh row
        // would end at 1614 and run under that button.
        manager.missionsCount = 6;
        manager.missionDifficulties = DailyMissionData.Quotas();
        manager.completedMissionsCount = completed;

        var (root, card, close) = Card(canvas, "DailyMissionsPanel", "每日任务", new Vector2(1000, 1640), 20);
        Text(card, "TimerCaption", "刷新倒计时", 34, new Vector2(0f, 0f), new Vector2(40, 120), new Vector2(300, 50), TextAlign.Left, Muted);

        var xp = BuildXpBar(references, root, card);

        var rowsRoot = Anchored(card, "Missions", new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(940, 1160));
        rowsRoot.GameObject.AddComponent<VerticalLayout>().Spacing = 10;
        var templates = Inactive(root, "Templates");
        var template = BuildMissionRow(templates);

        var panel = root.AddComponent<UIDailyMissionsPanel>();
        panel.missionsRoot = rowsRoot.GameObject;
        panel.missionTemplate = template;
        panel.timer = Text(card, "Timer", "00:00:00", 40, new Vector2(0f, 0f), new Vector2(260, 116), new Vector2(220, 56), TextAlign.Left, Gold);
        // This message lies inside the rows' area, so it starts hidden and is meant to take the
        // rows' place, not to join them. The panel gets the object and decides when it shows.
        var allDone = Text(card, "AllClaimed", "今日任务已全部完成", 44, new Vector2(0.5f, 0f), new Vector2(0, 700), new Vector2(800, 80));
        allDone.GameObject.SetActive(false);
        panel.allMissionsClaimedContent = allDone.GameObject;
        var renew = Button(card, "RenewMissions", "▶ 刷新全部任务", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(560, 110), Video, 44);
        renew.Clicked += panel.OnClickRefreshMission;
        // Hidden through the helper because the lip has to go with the face; the panel receives
        // the button's object to bring it back.
        HideButton(renew);
        panel.renewMissionsButton = renew.GameObject;
        close.Clicked += panel.Hide;
        _ = xp;

        // No press handler is attached here, unlike the other side buttons: the component gets the
        // button and the panel and connects them itself.
        var (button, click, badge, badgeText) = SideButton(side, "DailyMissionsButton", "任务", 0, Gold);
        var menuButton = button.AddComponent<UIDailyMissionsButton>();
        menuButton.completedDailyMissionsCount = completed;
        menuButton.settings = new DailyMissionSettings();
        menuButton.completedMissionsCounter = badge;
        menuButton.counter = badgeText;
        menuButton.button = click;
        menuButton.panel = panel;
        return panel;
    }

    /// <summary>
    /// Builds the experience bar with its five chests and publishes the manager through the shared
    /// references. The holder is part of the missions card, while the reward popup is added to the
    /// window's root so that it can cover the whole window.
    /// </summary>
    static DailyXPManager BuildXpBar(GameReferences references, GameObject root, GameObject card)
    {
        var holder = Anchored(card, "DailyXP", new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(940, 220));
        var xp = holder.GameObject.AddComponent<DailyXPManager>();
        references.DailyXPManager = xp;
        xp.bar = Bar(holder.GameObject, "XPBar", new Vector2(0f, 0f), new Vector2(110, 170), new Vector2(780, 40), Gold);
        var chip = Panel(holder.GameObject, "XPChip", new Vector2(0f, 0f), new Vector2(0, 155), new Vector2(100, 70), Video, 0.5f);
        chip.RaycastTarget = false;
        xp.counter = Label(chip.GameObject, "XPCount", "0", 40, Darker(Video, 0.4f));
        (xp.iconTokenDamage, xp.iconTokenFireRate, xp.iconTokenHealth, xp.iconGem, xp.iconBooster, xp.iconTokenAll, xp.iconTicket)
            = ("TokenDamage", "TokenFireRate", "TokenHealth", "Gem", "Booster", "TokenAll", "Ticket");

        // Multipliers and reward lists are matched by index: chest 2 takes 1.5 and the ticket with
        // 15 gems. Adding a chest means extending both tables and changing the array size, the
        // loop bound and the division by 5 together; a table shorter than the loop throws an index
        // error.
        float[] multipliers = { 0.5f, 1f, 1.5f, 2f, 3f };
        var entries = new[]
        {
            new[] { new DailyChestReward(RewardType.Gem, 5) },
            new[] { new DailyChestReward(RewardType.Gem, 10), new DailyChestReward(RewardType.Booster, 1) },
            new[] { new DailyChestReward(RewardType.RVTicket, 1), new DailyChestReward(RewardType.Gem, 15) },
            new[] { new DailyChestReward(RewardType.Token_All, 100), new DailyChestReward(RewardType.Booster, 2) },
            new[] { new DailyChestReward(RewardType.Gem, 30), new DailyChestReward(RewardType.RVTicket, 2) },
        };
        xp.chestRewardsLists = new DailyXPManager.ChestRewardList[5];
        for (int i = 0; i < 5; i++)
        {
            xp.chestRewardsLists[i] = new DailyXPManager.ChestRewardList { softCurrencyMultiplier = multipliers[i] };
            xp.chestRewardsLists[i].rewardList.AddRange(entries[i]);
            // Thresholds are 20, 40, 60, 80 and 100. Chest centres follow the bar's fifths, moved
            // 20 left: the first is at 110 + 156 - 20 = 246 and the last at 870. Without that
            // shift the last chest, 120 wide, would end at 950 and leave the 940 wide holder.
            BuildChest(holder.GameObject, xp, i, 20 * (i + 1), 110 + 780 * (i + 1) / 5f - 20);
        }
        BuildChestPopup(root, xp);
        return xp;
    }

    /// <summary>
    /// The x passed in is the chest's centre, and the panel is placed by its left edge, hence the
    /// 60 taken off, half the width of 120.
    /// </summary>
    static void BuildChest(GameObject parent, DailyXPManager xp, int index, int xpNeeded, float x)
    {
        var back = Panel(parent, "Chest" + index, new Vector2(0f, 0f), new Vector2(x - 60, 0), new Vector2(120, 150), Hex("#141C33"), 0.3f);
        // Kept off until the last line of the method, so the chest, its animator and its glow have
        // their references before the chest itself is switched on.
        back.GameObject.SetActive(false);
        var chest = back.GameObject.AddComponent<UIDailyChest>();
        chest.chestIndex = index;
        chest.xpNeeded = xpNeeded;
        chest.DailyXPManager = xp;
        chest.background = back;
        chest.claimableBG = "ChestClaimable";
        chest.notClaimableBG = "ChestLocked";
        // The closed and open faces occupy the same place, and the open one starts hidden, so the
        // chest begins as closed. Neither takes presses, which leaves them to the button on the
        // background.
        var closed = Panel(back.GameObject, "Closed", new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(100, 90), Hex("#B5722E"), 0.25f);
        closed.RaycastTarget = false;
        Label(closed.GameObject, "Lid", "宝箱", 30, Darker(Hex("#B5722E"), 0.4f));
        chest.chestClosed = closed.GameObject;
        var open = Panel(back.GameObject, "Open", new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(100, 90), Hex("#6B7595"), 0.25f);
        open.RaycastTarget = false;
        Label(open.GameObject, "Done", "✓", 52, Ink);
        chest.chestOpen = open.GameObject;
        open.GameObject.SetActive(false);
        var need = Text(back.GameObject, "Need", xpNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture), 28, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(110, 30), TextAlign.Center, Muted);
        chest.chestContentPreview = need.GameObject;
        chest.chestAnimator = back.GameObject.AddComponent<Animator>();
        back.GameObject.AddComponent<Button>().Clicked += chest.OnClick_SelectChest;
        // The glow repaints the background after each update according to CanBeClaimed, so a
        // colour set on it elsewhere does not last. Its rest colour repeats the one the panel was
        // built with; change one and the other must follow.
        var glow = back.GameObject.AddComponent<ChestGlow>();
        (glow.chest, glow.readyColor, glow.restColor) = (chest, Gold, Hex("#141C33"));
        back.GameObject.SetActive(true);
    }

    /// <summary>
    /// Builds the full-window display of a chest's content. The manager is handed the dimming
    /// image, the grid to fill, the template for one reward and the collect handler; the holder is
    /// switched off last, so the popup starts closed.
    /// </summary>
    static void BuildChestPopup(GameObject root, DailyXPManager xp)
    {
        var holder = Widget(root, "ChestReward");
        holder.Stretch();
        var dim = holder.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.02f, 0.03f, 0.08f, 0.95f);
        dim.Roundness = 0;
        xp.rewardPopup = dim;
        Text(holder.GameObject, "Title", "宝箱奖励", 72, new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(800, 100), TextAlign.Center, Gold);
        var grid = Anchored(holder.GameObject, "Grid", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(900, 420));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        // Three columns of 280 with two gaps of 20 take 880 of the 900 available, and two rows
        // take 400 of 420, so six rewards fit before the grid overflows. The template below has
        // the cell's size, and the two should change together.
        layout.CellSize = new Vector2(280, 190);
        layout.Spacing = new Vector2(20, 20);
        layout.Columns = 3;
        layout.ChildAlignment = TextAlign.Center;
        xp.gridLayoutParent = grid.GameObject;
        var claim = Button(holder.GameObject, "Collect", "收下", new Vector2(0.5f, 0.5f), new Vector2(0, 330), new Vector2(420, 120), ListGreen, 56);
        claim.Clicked += xp.OnClick_CloseRewardPopup;

        var templates = Inactive(root, "ChestRowTemplates");
        var row = Panel(templates, "RecapRow", new Vector2(0f, 0f), Vector2.Zero, new Vector2(280, 190), ListTile, 0.25f);
        var recap = row.GameObject.AddComponent<UIDailyChestReward>();
        recap.icon = Panel(row.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(90, 90), Gold, 1f);
        recap.quantity = Text(row.GameObject, "Quantity", "x0", 48, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(260, 60));
        xp.UIDailyChestRewardTemplate = recap;
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the mission row used as the panel's template. It holds the parts for every state at
    /// once, some of them in the same place, and UIDailyMission gets a reference to each so that it
    /// can show the ones that fit the mission.
    /// </summary>
    static UIDailyMission BuildMissionRow(GameObject parent)
    {
        var background = Panel(parent, "MissionRow", new Vector2(0f, 0f), Vector2.Zero, new Vector2(940, 162), ListTile, 0.2f);
        background.RaycastTarget = false;
        var go = background.GameObject;
        var row = go.AddComponent<UIDailyMission>();
        row.background = background;
        row.inProgressBackgroundColor = ListTile;
        row.completedBackgroundColor = Hex("#3F6B4A");
        row.claimedBackgroundColor = Hex("#2A3150");
        row.label = Text(go, "Label", "", 42, new Vector2(0f, 0f), new Vector2(28, 12), new Vector2(560, 60), TextAlign.Left);
        // The progression object is the label's own, so switching it shows or hides the mission's
        // text and does not touch the bar below it.
        row.progression = row.label.GameObject;
        row.progressionBarFill = Bar(go, "Progress", new Vector2(0f, 0f), new Vector2(28, 86), new Vector2(480, 52), Hex("#4FA3F7"));
        // Added after the bar's own fill and before the text: later siblings draw on top, so the
        // green cover hides the partial fill while the count stays readable over it.
        var done = Fill(row.progressionBarFill.GameObject, "Completed", ListGreen, 4, 0.5f);
        done.RaycastTarget = false;
        row.progressionBarFillCompleted = done.GameObject;
        row.progressionText = Label(row.progressionBarFill.GameObject, "ProgressText", "0/0", 34, Ink);
        row.isCompletedCheck = Text(go, "Check", "✓", 56, new Vector2(0f, 0f), new Vector2(520, 82), new Vector2(60, 60), TextAlign.Center, ListGreen).GameObject;

        row.rewardIcon = Panel(go, "RewardIcon", new Vector2(0f, 0f), new Vector2(600, 24), new Vector2(64, 64), Video, 1f);
        row.rewardIcon.RaycastTarget = false;
        row.rewardAmount = Text(go, "RewardAmount", "0", 40, new Vector2(0f, 0f), new Vector2(590, 96), new Vector2(84, 50), TextAlign.Center, Gold);

        // The claim button, the claimed text and the video skip share the same 230 by 110 place at
        // the row's right end, so the row must show one of them at a time.
        var claim = Button(go, "Claim", "领取", new Vector2(1f, 0.5f), new Vector2(-22, -6), new Vector2(230, 110), ListGreen, 48);
        row.button = claim;
        row.claim = claim.GameObject;
        row.claimed = Text(go, "Claimed", "已领取", 42, new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(230, 110), TextAlign.Center, Muted).GameObject;

        var skip = Button(go, "SkipVideo", "▶ 跳过", new Vector2(1f, 0.5f), new Vector2(-22, -6), new Vector2(230, 110), Video, 44);
        var video = skip.GameObject.AddComponent<MyVideoButton>();
        video.button = skip;
        // The play sign is a character in the caption, not a picture, so the caption's object
        // stands in as the video icon.
        video.rvIcon = skip.Transform.Find("Caption")?.GameObject;
        row.myvideoReady = video;
        go.AddComponent<UISendToWallet>().startPosition = row.rewardIcon.Rect;
        return row;
    }

    // Daily reward -----------------------------------------------------------------------------

    static void BuildDailyReward(GameObject canvas, GameObject side)
    {
        var (root, card, close) = Card(canvas, "DailyRewardPopup", "每日签到", new Vector2(1000, 1000));
        // This window has no component of its own: opening and closing just switch its root, here
        // and in the side button's handler.
        close.Clicked += () => root.SetActive(false);
        var (button, click, badge, _) = SideButton(side, "DailyRewardButton", "签到", 1, ListGreen);
        click.Clicked += () => root.SetActive(true);
        // Placed on the side button and not on the window, which is off most of the time, so the
        // manager can keep the badge up to date while the window is closed.
        var manager = button.AddComponent<DailyRewardManager>();
        manager.notification = badge;

        (int qty, Token token, CurrencyType kind, bool boosters)[][] days =
        {
            new[] { (100, Token.Damage, CurrencyType.TokenDamage, false), (5, Token.Damage, CurrencyType.Gem, false) },
            new[] { (150, Token.FireRate, CurrencyType.TokenFireRate, false) },
            new[] { (10, Token.Damage, CurrencyType.Gem, false) },
            new[] { (200, Token.Health, CurrencyType.TokenHealth, false) },
            new[] { (2, Token.Damage, CurrencyType.Gem, true) },
            new[] { (20, Token.Damage, CurrencyType.Gem, false) },
            new[] { (300, Token.Damage, CurrencyType.TokenDamage, false), (30, Token.Damage, CurrencyType.Gem, false) },
        };
        var grid = Anchored(card, "Days", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(940, 800));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        // Four columns of 215 with three gaps of 10 take 890 of 940, and two rows of 370 with a
        // gap of 20 take 760 of 800. The seven days therefore fall as four above and three below.
        layout.CellSize = new Vector2(215, 370);
        layout.Spacing = new Vector2(10, 20);
        layout.Columns = 4;
        layout.ChildAlignment = TextAlign.Top;
        // The bound matches the seven rows of the table above. A shorter table would throw an
        // index error here, and an eighth row would be ignored without notice.
        for (int d = 0; d < 7; d++)
        {
            var cell = Panel(grid.GameObject, "Day" + (d + 1), Vector2.Zero, Vector2.Zero, new Vector2(215, 370), ListTile, 0.2f);
            var b = cell.GameObject.AddComponent<DailyRewardButton>();
            b.DayNumber = d + 1;
            b.button = cell.GameObject.AddComponent<Button>();
            b.button.Clicked += b.OnClick_CollectReward;
            b.imageDefault = Fill(cell.GameObject, "Default", Hex("#2A3150"), 0, 0.2f);
            b.imageDefault.RaycastTarget = false;
            // Both backgrounds fill the same cell, and the collectable one is added later, so it
            // covers the default one whenever it is shown.
            b.imageCollectable = Fill(cell.GameObject, "Collectable", Gold, 0, 0.2f);
            b.imageCollectable.RaycastTarget = false;
            (b.spriteDefault, b.spriteCollected) = ("DayDefault", "DayCollected");
            Text(cell.GameObject, "DayLabel", "第" + (d + 1) + "天", 40, new Vector2(0f, 0f), new Vector2(14, 14), new Vector2(140, 56), TextAlign.Left);
            b.textGainTotal = Text(cell.GameObject, "Total", "+0", 44, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(200, 60), TextAlign.Center, Gold);
            for (int e = 0; e < days[d].Length; e++)
            {
                var (qty, token, kind, boosters) = days[d][e];
                // Entries start at 100 + 70 * e: the two of day 1 span 100 to 160 and 170 to 230.
                // A third would reach 300 and run into the total, which starts at 370 - 20 - 60 =
                // 290.
                var origin = Anchored(cell.GameObject, "Entry" + e, new Vector2(0.5f, 0f), new Vector2(0, 100 + e * 70), new Vector2(205, 60));
                var q = origin.GameObject.AddComponent<Text>();
                q.FontSize = 38;
                q.Value = "+" + qty;
                if (boosters) q.Value = "助推器x" + qty;
                // The token type has meaning for token entries; gem and booster entries carry
                // Token.Damage just to fill the tuple. Boosters are told apart by their flag,
                // since their currency kind is Gem. They also pass no text, so the button cannot
                // rewrite their caption through that field and it keeps the form "助推器x2".
                b.rewards.Add(new DailyRewardButton.DailyReward { quantity = qty, tokenType = token, animatedCurrencyType = kind, giveBoosters = boosters, animationOrigin = origin, textQuantity = boosters ? null : q });
            }
            b.greenCheck = Text(cell.GameObject, "Check", "✓", 64, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(64, 64), TextAlign.Center, ListGreen).GameObject;
            b.greenCheck.SetActive(false);
            // Days are added in ascending order, so day n is at index n - 1 of the manager's list.
            manager.days.Add(b);
        }
    }

    // Expeditions ------------------------------------------------------------------------------

    static void BuildExpeditions(GameObject canvas, GameObject side)
    {
        var (root, card, close) = Card(canvas, "ExpeditionsPopup", "远征", new Vector2(1000, 1140));
        var (button, click, badge, badgeText) = SideButton(side, "ExpeditionsButton", "远征", 2, Hex("#4FA3F7"));
        // The manager lives on the side button, so it is not switched off with the window and can
        // go on serving the badge. The rows below report to it and are collected in its list.
        var manager = button.AddComponent<ExpeditionManager>();
        manager.popup = root;
        manager.openButton = button;
        manager.completedExpeditionsCounter = badge;
        manager.counter = badgeText;
        manager.StartingRunNumber = 1;
        click.Clicked += manager.OnClick_OpenPopup;
        close.Clicked += manager.OnClick_ClosePopup;

        // Built once and shared by the three rows. It comes after the expeditions card under the
        // same parent, so it draws over it.
        var rewardPopup = BuildExpeditionRewardPopup(canvas);
        (string title, Length length, float hours, ExpeditionReward reward)[] rows =
        {
            ("短途远征", Length.Short, 1.5f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 0.5f, 1f }, gemChance = 30, gemsRange = new[] { 2, 5 }, ticketChance = 10, ticketsRange = new[] { 1, 1 } }),
            ("中途远征", Length.Medium, 4f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 1f, 2f }, gemChance = 50, gemsRange = new[] { 5, 10 }, boosterChance = 30, boostersRange = new[] { 1, 1 }, ticketChance = 20, ticketsRange = new[] { 1, 2 } }),
            ("长途远征", Length.Long, 8f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 2f, 3f }, gemChance = 80, gemsRange = new[] { 10, 20 }, boosterChance = 60, boostersRange = new[] { 1, 2 }, ticketChance = 40, ticketsRange = new[] { 1, 3 } }),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // The row's index is also its expedition slot, so reordering the table changes which
            // slot a length uses. The short expedition sets no booster chance or range and leaves
            // them at the type's defaults.
            var (title, length, hours, reward) = rows[i];
            // Rows start at 150, 460 and 770, and the last ends at 1060 inside a card 1140 high. A
            // fourth would start at 1080 and spill out, so the card must grow with the table.
            var row = Panel(card, "Expedition" + i, new Vector2(0.5f, 0f), new Vector2(0, 150 + i * 310), new Vector2(940, 290), ListTile, 0.15f);
            row.RaycastTarget = false;
            // Off while the element is filled in and on again once its texts and buttons are
            // assigned, so the row is not switched on with missing references.
            row.GameObject.SetActive(false);
            var e = row.GameObject.AddComponent<ExpeditionElement>();
            e.ExpeditionManager = manager;
            e.ExpeditionRewardPopup = rewardPopup;
            e.length = length;
            e.expeditionSlot = i;
            e.durationInHours = hours;
            e.rewards = reward;
            Text(row.GameObject, "Title", title, 52, new Vector2(0f, 0f), new Vector2(30, 20), new Vector2(560, 70), TextAlign.Left);
            e.durationDisplay = Text(row.GameObject, "Duration", "", 44, new Vector2(0f, 0f), new Vector2(30, 110), new Vector2(560, 60), TextAlign.Left, Gold);
            // The remaining time and the finished message start at the same point, so the element
            // has to show one or the other.
            e.timeRemainingDisplay = Text(row.GameObject, "Remaining", "", 38, new Vector2(0f, 0f), new Vector2(30, 190), new Vector2(600, 60), TextAlign.Left, Muted);
            e.claimDisplay = Text(row.GameObject, "Finished", "远征完成!", 44, new Vector2(0f, 0f), new Vector2(30, 190), new Vector2(560, 60), TextAlign.Left, ListGreen);
            // Launch, launch by video and claim lie exactly on top of each other. Each has its own
            // handler on the element, which also holds the three objects in order to pick the one
            // for the current state.
            var launch = Button(row.GameObject, "Launch", "出发", new Vector2(1f, 0.5f), new Vector2(-30, -6), new Vector2(260, 120), ListGreen, 52);
            launch.Clicked += e.OnClick_Launch;
            e.launchButton = launch.GameObject;
            var video = Button(row.GameObject, "LaunchByVideo", "▶ 出发", new Vector2(1f, 0.5f), new Vector2(-30, -6), new Vector2(260, 120), Video, 48);
            video.Clicked += e.OnClickRVWatch;
            e.RVButton = video.GameObject;
            var claim = Button(row.GameObject, "Claim", "领取", new Vector2(1f, 0.5f), new Vector2(-30, -6), new Vector2(260, 120), Gold, 52);
            claim.Clicked += e.OnClick_ClaimRewards;
            e.claimButton = claim.GameObject;
            row.GameObject.SetActive(true);
            manager.expeditions.Add(e);
        }
    }

    /// <summary>
    /// The component sits on a holder that this method leaves switched on, and the card inside it
    /// is what opens and closes. The popup can therefore be called while nothing of it is visible.
    /// </summary>
    static ExpeditionRewardPopup BuildExpeditionRewardPopup(GameObject canvas)
    {
        var holder = Widget(canvas, "ExpeditionReward");
        holder.Stretch();
        var popup = holder.GameObject.AddComponent<ExpeditionRewardPopup>();
        var (root, card, _) = Card(holder.GameObject, "ExpeditionRewardCard", "远征奖励", new Vector2(960, 760));
        card.Transform.Find("Close")!.GameObject.SetActive(false);
        popup.popup = root;
        var layout = Anchored(card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(900, 300));
        var grid = layout.GameObject.AddComponent<GridLayout>();
        // Four cells of 210 with three gaps of 15 take 885 of the 900 wide area, whose height of
        // 300 has room for one row of 250. A fifth kind of reward would wrap to a second row and
        // overflow.
        grid.CellSize = new Vector2(210, 250);
        grid.Spacing = new Vector2(15, 15);
        grid.Columns = 4;
        grid.ChildAlignment = TextAlign.Center;
        popup.layout = layout.GameObject;
        var templates = Inactive(holder.GameObject, "Templates");
        // The template has the cell's size and one text child for the amount. The popup gets it as
        // a plain object, so code filling a copy has to look the text up inside it.
        var row = Panel(templates, "RewardRow", Vector2.Zero, Vector2.Zero, new Vector2(210, 250), Gold, 0.25f);
        Text(row.GameObject, "Amount", "+0", 48, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(200, 64), TextAlign.Center, Ink);
        popup.rewardDisplayTemplate = row.GameObject;
        (popup.iconTokenDamage, popup.iconTokenFireRate, popup.iconTokenHealth, popup.iconGem, popup.iconBooster, popup.iconTokenAll, popup.iconTicket)
            = ("TokenDamage", "TokenFireRate", "TokenHealth", "Gem", "Booster", "TokenAll", "Ticket");
        var claim = Button(card, "ClaimRewards", "收下", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(420, 120), ListGreen, 56);
        claim.Clicked += popup.OnClick_ClaimRewardsAnimation;
        return popup;
    }

    // VIP --------------------------------------------------------------------------------------

    static readonly (string tab, string title, string text)[] VipPages =
    {
        ("炮台", "VIP专属炮台", "解锁传奇VIP炮台，装备后威力惊人"),
        ("礼包", "每日礼包", "每天获得15颗钻石和2个助推器"),
        ("免广", "免插屏广告", "VIP期间不再弹出插屏和横幅广告"),
        ("旋转", "旋转弹药箱", "VIP期间可以旋转棋盘上的弹药箱"),
    };

    /// <summary>
    /// Page, tab and dot share one index: entry i of VipPages gives page i, tab i and dot i. The
    /// popup owns the scroll, the dots and the arrow, while each tab carries its page number back
    /// to it.
    /// </summary>
    static void BuildVip(GameObject canvas, GameObject side)
    {
        var (root, card, close) = Card(canvas, "VIPPopup", "VIP特权", new Vector2(1000, 1220));
        var popup = root.AddComponent<VIPPopup>();
        close.Clicked += popup.OnClick_ClosePopup;
        popup.dotFilled = "DotFilled";
        popup.dotEmpty = "DotEmpty";

        var view = Anchored(card, "Pages", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(860, 560));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        var content = Widget(view.GameObject, "Content");
        content.SetAnchor(Vector2.Zero, Vector2.Zero);
        // With both anchors on one point the size delta is the real size: 860 * 4 = 3440. A page
        // is 820 wide and starts 20 in, so each takes exactly one view width, and scrolling by 860
        // shows the next page in the same place.
        content.SizeDelta = new Vector2(860 * VipPages.Length, 560);
        scroll.Content = content;
        view.GameObject.AddComponent<PagesInView>().view = view;
        // The field receives the scroll view itself; no separate Scrollbar component is made for
        // this window.
        popup.scrollbar = scroll;
        for (int i = 0; i < VipPages.Length; i++)
        {
            var page = Panel(content.GameObject, "Page" + i, Vector2.Zero, new Vector2(860 * i + 20, 0), new Vector2(820, 560), i % 2 == 0 ? Hex("#3B2F6B") : Hex("#2F3F6B"), 0.15f);
            page.RaycastTarget = false;
            Text(page.GameObject, "Title", VipPages[i].title, 68, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(780, 100), TextAlign.Center, Gold);
            Text(page.GameObject, "Text", VipPages[i].text, 42, new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(780, 160));
        }

        var track = Anchored(card, "Tabs", new Vector2(0.5f, 0f), new Vector2(50, 740), new Vector2(440, 110));
        for (int i = 0; i < VipPages.Length; i++)
        {
            // Tabs sit at -200, -100, 0 and 100 from the track's centre. The track is itself moved
            // 50 to the right, so on the card they are at -150, -50, 50 and 150, which is
            // symmetrical. A fifth tab would need both offsets worked out again.
            var tab = Anchored(track.GameObject, "VipTab" + i, new Vector2(0.5f, 0.5f), new Vector2(-200 + 100 * i, 0), new Vector2(92, 92));
            var unselected = Fill(tab.GameObject, "Unselected", ListTile, 0, 0.3f);
            var selected = Fill(tab.GameObject, "Selected", Gold, 0, 0.3f);
            unselected.RaycastTarget = selected.RaycastTarget = false;
            Label(tab.GameObject, "Caption", VipPages[i].tab, 30, Ink);
            // Both backgrounds ignore presses, so this fully transparent image gives the tab's
            // button an area to be pressed on.
            tab.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
            // Switched on again after the feature component has its popup, page index and
            // backgrounds.
            tab.GameObject.SetActive(false);
            var feature = tab.GameObject.AddComponent<VIPFeatureButton>();
            feature.VIPPopup = popup;
            feature.featurePannelIndex = i;
            feature.backgroundSelected = selected.GameObject;
            feature.backgroundUnselected = unselected.GameObject;
            tab.GameObject.AddComponent<Button>().Clicked += feature.OnClick_OpenFeaturePannel;
            tab.GameObject.SetActive(true);

            // Dots are placed on the card, not on the track, so they need no 50 correction: -60,
            // -20, 20 and 60 are already centred. They are added in page order, so a page's index
            // also finds its dot.
            var dot = Panel(card, "Dot" + i, new Vector2(0.5f, 0f), new Vector2(-60 + 40 * i, 720), new Vector2(22, 22), Muted, 1f);
            dot.RaycastTarget = false;
            popup.dots.Add(dot);
        }
        // The arrow starts at -200, the offset of the first tab within the same track, so it
        // points at page 0 until the popup moves it. If the tabs are moved, this start has to move
        // with them.
        var arrow = Anchored(track.GameObject, "Arrow", new Vector2(0.5f, 1f), new Vector2(-200, 5.2f), new Vector2(60, 40));
        var arrowText = arrow.GameObject.AddComponent<Text>();
        arrowText.Value = "▲";
        arrowText.FontSize = 36;
        arrowText.Color = Gold;
        popup.arrow = arrow;

        popup.vipTxt = Text(card, "TimeLeft", "", 46, new Vector2(0.5f, 0f), new Vector2(0, 900), new Vector2(900, 70), TextAlign.Center, Gold);
        // The active sign and the video button start at the same height in the middle of the card,
        // so they are alternatives: the popup holds both objects and must not show them together.
        var active = Panel(card, "VipActive", new Vector2(0.5f, 0f), new Vector2(0, 1000), new Vector2(520, 110), ListGreen, 0.5f);
        Label(active.GameObject, "Caption", "VIP已激活", 52, Darker(ListGreen, 0.4f));
        popup.getGO = active.GameObject;
        var watch = Button(card, "WatchVideo", "▶ 观看视频", new Vector2(0.5f, 0f), new Vector2(0, 1000), new Vector2(560, 150), Video, 50);
        // The bottom margin of 62 keeps the caption clear of the counter, which is 50 high and
        // stands 12 above the button's lower edge. The lookup expects the kit button's "Caption"
        // child and would throw if that name changed.
        watch.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Stretch(16, 8, 16, 62);
        watch.Clicked += popup.BuyVipByVideo;
        popup.rvTxt = Text(watch.GameObject, "Counter", "", 38, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(500, 50));
        popup.RvBtn = watch.GameObject;

        // Made on an object of its own at scene level, so closing the popup or leaving the start
        // screen does not switch the manager off.
        var manager = new GameObject(nameof(VIPManager)).AddComponent<VIPManager>();
        manager.VIPPopup = popup;
        manager.VIPDailyRecapPopup = BuildVipRecap(canvas);

        // The badge is dropped here, so the VIP button never shows one: SideButton leaves it
        // hidden and nothing keeps a reference to it.
        var (_, click, _, _) = SideButton(side, "VIPButton", "VIP", 3, Video);
        click.Clicked += popup.Open;
    }

    /// <summary>
    /// Builds the window listing the daily VIP gift: a row for booster entries, a gem count under
    /// it and the entry template. The component sits on the window's root, which Card has already
    /// switched off, so its fields are set while it is inactive.
    /// </summary>
    static VIPDailyRecapPopup BuildVipRecap(GameObject canvas)
    {
        var (root, card, close) = Card(canvas, "VIPDailyRecap", "VIP每日礼包", new Vector2(900, 760));
        var recap = root.AddComponent<VIPDailyRecapPopup>();
        close.Clicked += recap.OnClick_Close;
        var grid = Anchored(card, "Boosters", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(820, 260));
        var layout = grid.GameObject.AddComponent<HorizontalLayout>();
        // Entries are 220 wide, so three with two gaps of 20 take 700 of the row's 820. Four would
        // take 940 and stick out on both sides, as the row is centred.
        layout.Spacing = 20;
        layout.ChildAlignment = TextAlign.Center;
        recap.gridLayout = grid.GameObject;
        var gems = Panel(card, "Gems", new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(400, 110), Hex("#4FA3F7"), 0.5f);
        recap.gemsText = Label(gems.GameObject, "Count", "0", 56, Ink);
        var templates = Inactive(root, "Templates");
        recap.boosterRecapTemplate = BoosterEntry(templates);
        return recap;
    }

    /// <summary>
    /// Builds the booster entry template. BoosterRecap on its root holds the icon and the count, so
    /// a copy can be filled through that component without searching for children by name.
    /// </summary>
    static GameObject BoosterEntry(GameObject parent)
    {
        var face = Panel(parent, "BoosterEntry", Vector2.Zero, Vector2.Zero, new Vector2(220, 240), ListTile, 0.25f);
        var entry = face.GameObject.AddComponent<BoosterRecap>();
        entry.icon = Panel(face.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(120, 120), Gold, 1f);
        entry.quantityText = Text(face.GameObject, "Count", "x1", 48, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(200, 64));
        return face.GameObject;
    }

}
