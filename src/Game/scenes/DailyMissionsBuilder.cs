/*
 * Assembles the daily mission interface in code and wires its parts together. Build creates the
 * mission manager, then the card, then the side button that holds the finished panel. On the way
 * BuildXpBar adds the experience bar, calls BuildChest five times and finishes with
 * BuildChestPopup, while BuildMissionRow supplies the row template. The DailyXPManager is created
 * before the chests and the popup because both store into it or call back to it. Offsets are
 * measured from the anchor given with them, and y grows downwards.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;
using static DailyPanels;

/// <summary>The daily missions: the side button, the panel with its rows, the experience bar with its five chests and the chest popup.</summary>
internal static class DailyMissionsBuilder
{
    /// <summary>A mission row's claim, skip and replace buttons share the row's right end.</summary>
    static readonly Place RowButton = new(new Vector2(1f, 0.5f), new Vector2(-22, -6), new Vector2(230, 110));

    /// <summary>
    /// Returns the panel, while the experience manager is handed out through references instead.
    /// The canvas receives the card and side receives the menu button.
    /// </summary>
    public static UIDailyMissionsPanel Build(GameReferences references, GameObject canvas, GameObject side)
    {
        // One counter object goes to both the manager and the side button, so a count written by
        // one is what the other reads. Two separate instances would leave the button's badge out
        // of step.
        var completed = new IntScriptableData("DailyMissionsCompletedCount");
        var manager = new GameObject(nameof(DailyMissionManager)).AddComponent<DailyMissionManager>();
        manager.creator = DailyMissionData.Catalogue();
        // Equals the sum of the quotas, two for each of three tiers.
        manager.missionsCount = 6;
        manager.missionDifficulties = DailyMissionData.Quotas();
        manager.completedMissionsCount = completed;

        var (root, card, close) = Card(canvas, "DailyMissionsPanel", "每日任务", new Vector2(1000, 1640), 20);
        Text(card, "TimerCaption", "刷新倒计时", 34, new Vector2(0f, 0f), new Vector2(40, 120), new Vector2(300, 50), TextAlign.Left, Muted);

        BuildXpBar(references, root, card);

        // Six rows of 162 with five gaps of 10 take 1022 of the 1160 available; a seventh would
        // need 1194 and overflow. The area ends at 420 + 1160 = 1580, inside the card's 1640.
        var rowsRoot = Anchored(card, "Missions", new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(940, 1160));
        rowsRoot.GameObject.AddComponent<VerticalLayout>().Spacing = 10;
        // The template lives under its own holder rather than under Missions, so the vertical
        // layout does not count it as a row.
        var templates = Inactive(root, "Templates");
        var template = BuildMissionRow(templates);

        var panel = root.AddComponent<UIDailyMissionsPanel>();
        // The cross-promotion slot in the world screen's corner hides while the list covers it.
        root.AddComponent<MyPanelSetAdsStatus>();
        panel.missionsRoot = rowsRoot.GameObject;
        panel.missionTemplate = template;
        panel.timer = Text(card, "Timer", "00:00:00", 40, new Vector2(0f, 0f), new Vector2(260, 116), new Vector2(220, 56), TextAlign.Left, Gold);
        var allDone = Text(card, "AllClaimed", "今日任务已全部完成", 44, new Vector2(0.5f, 0f), new Vector2(0, 700), new Vector2(800, 80));
        // Starts hidden, since the rows occupy the same area; the panel gets the object so that it
        // can show it.
        allDone.GameObject.SetActive(false);
        panel.allMissionsClaimedContent = allDone.GameObject;
        // Shown once every mission is claimed, under that line: not over the close button at the card's foot.
        var renew = Button(card, "RenewMissions", "▶ 刷新全部任务", new Vector2(0.5f, 0f), new Vector2(0, 820), new Vector2(560, 110), Video, 44);
        renew.Clicked += panel.OnClickRefreshMission;
        HideButton(renew);
        panel.renewMissionsButton = renew.GameObject;
        close.Clicked += panel.Hide;

        // The click component, the badge object and the badge's text come back separately because
        // UIDailyMissionsButton keeps each in its own field.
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
    /// Takes root as well as card: the bar sits on the card, but the chest popup hangs from root so
    /// that it can cover more than the card. The manager is also stored in references, which is how
    /// it leaves this method when the return value is ignored.
    /// </summary>
    static DailyXPManager BuildXpBar(GameReferences references, GameObject root, GameObject card)
    {
        var holder = Anchored(card, "DailyXP", new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(940, 220));
        var xp = holder.GameObject.AddComponent<DailyXPManager>();
        references.DailyXPManager = xp;
        xp.bar = Bar(holder.GameObject, "XPBar", new Vector2(0f, 0f), new Vector2(110, 170), new Vector2(780, 40), Gold);
        var chip = Panel(holder.GameObject, "XPChip", new Vector2(0f, 0f), new Vector2(0, 155), new Vector2(100, 70), Video, 0.5f);
        // The chip only displays a number, so it lets pointer input through.
        chip.RaycastTarget = false;
        // A mission's experience flies to the panel's own experience counter, up the rows' left side.
        if ((AnimatedCurrencyManager.Instance ?? GameObject.FindObjectOfType<AnimatedCurrencyManager>(true)) is { } bursts) bursts.endPositionDailyXP = chip.Rect;
        xp.counter = Label(chip.GameObject, "XPCount", "0", 40, Darker(Video, 0.4f));
        (xp.iconTokenDamage, xp.iconTokenFireRate, xp.iconTokenHealth, xp.iconGem, xp.iconBooster, xp.iconTokenAll, xp.iconTicket)
            = ("TokenDamage", "TokenFireRate", "TokenHealth", "Gem", "Booster", "TokenAll", "Ticket");

        // Read in parallel with entries: index i of both describes chest i, so chest 0 has
        // multiplier 0.5 and 5 gems. Adding a chest means extending both arrays, the array size,
        // the loop limit and the spacing divisor; an array shorter than the loop would throw.
        float[] multipliers = { 0.5f, 1f, 1.5f, 2f, 3f };
        var entries = new[]
        {
            new[] { new DailyChestReward(RewardType.Gem, 5) },
            new[] { new DailyChestReward(RewardType.Gem, 10), new DailyChestReward(RewardType.Booster, 1) },
            new[] { new DailyChestReward(RewardType.RVTicket, 1), new DailyChestReward(RewardType.Gem, 15) },
            new[] { new DailyChestReward(RewardType.Token_All, 100), new DailyChestReward(RewardType.Booster, 2) },
            new[] { new DailyChestReward(RewardType.Gem, 30), new DailyChestReward(RewardType.RVTicket, 2) },
        };
        // The array starts with null slots, so each list must be created in the loop before its
        // rewards are added.
        xp.chestRewardsLists = new DailyXPManager.ChestRewardList[5];
        for (int i = 0; i < 5; i++)
        {
            xp.chestRewardsLists[i] = new DailyXPManager.ChestRewardList { softCurrencyMultiplier = multipliers[i] };
            xp.chestRewardsLists[i].rewardList.AddRange(entries[i]);
            // Chest i needs 20 * (i + 1) experience, from 20 to 100. Its centre follows the bar,
            // which starts at 110 and is 780 wide: chest 0 lands at 110 + 156 - 20 = 246, chest 4
            // at 870. The 20 taken off keeps the last chest, 120 wide, ending at 930 inside the
            // 940 holder; without it the edge would be at 950.
            BuildChest(holder.GameObject, xp, i, 20 * (i + 1), 110 + 780 * (i + 1) / 5f - 20);
        }
        BuildChestPopup(root, xp);
        return xp;
    }

    /// <summary>
    /// Here x is the chest's centre, hence the 60 subtracted for half its width. The index must
    /// match the position of its rewards in chestRewardsLists.
    /// </summary>
    static void BuildChest(GameObject parent, DailyXPManager xp, int index, int xpNeeded, float x)
    {
        var back = Panel(parent, "Chest" + index, new Vector2(0f, 0f), new Vector2(x - 60, 0), new Vector2(120, 150), Trough, 0.3f);
        // Kept inactive until every field is assigned, so code that runs on activation does not
        // meet a half-filled chest. The matching activation is the last statement of the method.
        back.GameObject.SetActive(false);
        var chest = back.GameObject.AddComponent<UIDailyChest>();
        chest.chestIndex = index;
        chest.xpNeeded = xpNeeded;
        chest.DailyXPManager = xp;
        chest.background = back;
        chest.claimableBG = "ChestClaimable";
        chest.notClaimableBG = "ChestLocked";
        var closed = Panel(back.GameObject, "Closed", new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(104, 100), Color.White, 0.25f);
        closed.Sprite = IconSprites.Chest;
        // The picture lies over the background, which carries the Button, so it must not catch the
        // click itself. The open picture is treated the same way.
        closed.RaycastTarget = false;
        chest.chestClosed = closed.GameObject;
        var open = Panel(back.GameObject, "Open", new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(104, 100), new Color(0.8f, 0.8f, 0.85f), 0.25f);
        open.Sprite = IconSprites.ChestOpen;
        open.RaycastTarget = false;
        chest.chestOpen = open.GameObject;
        // Both pictures fill the same rectangle; a chest starts out closed.
        open.GameObject.SetActive(false);
        // The invariant culture keeps the number's format independent of the player's locale.
        var need = Text(back.GameObject, "Need", xpNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture), 28, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(110, 30), TextAlign.Center, Muted);
        chest.chestContentPreview = need.GameObject;
        chest.chestAnimator = back.GameObject.AddComponent<Animator>();
        back.GameObject.AddComponent<Button>().Clicked += chest.OnClick_SelectChest;
        var glow = back.GameObject.AddComponent<ChestGlow>();
        (glow.chest, glow.readyColor, glow.restColor) = (chest, Gold, Trough);
        back.GameObject.SetActive(true);
    }

    /// <summary>
    /// Fills in the popup fields of the manager: the dimmed screen, the grid for the rewards and
    /// the template for one reward.
    /// </summary>
    static void BuildChestPopup(GameObject root, DailyXPManager xp)
    {
        var holder = Widget(root, "ChestReward");
        holder.Stretch();
        var dim = holder.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.02f, 0.03f, 0.08f, 0.95f);
        dim.Roundness = 0;
        // The image sits on the holder itself, so toggling its object shows or hides the title,
        // grid and button together.
        xp.rewardPopup = dim;
        Text(holder.GameObject, "Title", "宝箱奖励", 72, new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(800, 100), TextAlign.Center, Gold);
        var grid = Anchored(holder.GameObject, "Grid", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(900, 420));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        // Three columns take 3 * 280 + 2 * 20 = 880 of the grid's 900, and two rows take 400 of
        // its 420, so up to six rewards fit. The template row below has the same 280 by 190 size.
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
        recap.icon = Panel(row.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(90, 90), Color.White, 1f);
        recap.quantity = Text(row.GameObject, "Quantity", "x0", 48, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(260, 60));
        xp.UIDailyChestRewardTemplate = recap;
        // Hidden only once its content is complete, so the popup does not appear with the panel.
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the single row that Build passes to the panel as missionTemplate. From left to right
    /// it holds label and bar, check mark, reward, then the action area.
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
        // This is the label's own object, so switching it off hides the label but leaves the bar,
        // which is a sibling.
        row.progression = row.label.GameObject;
        row.progressionBarFill = Bar(go, "Progress", new Vector2(0f, 0f), new Vector2(28, 86), new Vector2(480, 52), GemBlue);
        // A second fill laid inside the bar with its own colour, so a finished mission can be
        // shown by toggling an object instead of recolouring the bar.
        var done = Fill(row.progressionBarFill.GameObject, "Completed", ListGreen, 4, 0.5f);
        done.RaycastTarget = false;
        row.progressionBarFillCompleted = done.GameObject;
        row.progressionText = Label(row.progressionBarFill.GameObject, "ProgressText", "0/0", 34, Ink);
        // Placed at 520 to 580, between the bar's end at 508 and the reward icon at 600.
        row.isCompletedCheck = Text(go, "Check", "✓", 56, new Vector2(0f, 0f), new Vector2(520, 82), new Vector2(60, 60), TextAlign.Center, ListGreen).GameObject;

        row.rewardIcon = Panel(go, "RewardIcon", new Vector2(0f, 0f), new Vector2(600, 24), new Vector2(64, 64), Color.White, 1f);
        row.rewardIcon.RaycastTarget = false;
        // Ends at 590 + 84 = 674, just short of the buttons, whose left edge is at 940 - 22 - 230
        // = 688. A wider amount box would run under them.
        row.rewardAmount = Text(go, "RewardAmount", "0", 40, new Vector2(0f, 0f), new Vector2(590, 96), new Vector2(84, 50), TextAlign.Center, Gold);

        // Claim, skip and replace overlap completely, and the claimed text lies almost on top of
        // them, so a row can sensibly show one of the four at a time.
        var claim = Button(go, "Claim", "领取", RowButton, ListGreen, 48);
        row.button = claim;
        row.claim = claim.GameObject;
        row.claimed = Text(go, "Claimed", "已领取", 42, new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(230, 110), TextAlign.Center, Muted).GameObject;

        var skip = Button(go, "SkipVideo", "跳过", RowButton, Video, 44);
        var video = skip.GameObject.AddComponent<MyVideoButton>();
        video.button = skip;
        video.rvIcon = RowVideoIcon(skip);
        row.myvideoReady = video;
        // A mission that is replaced rather than skipped offers the other channel video button in
        // the same place: a watched video brings a new mission into the row.
        var replace = Button(go, "ReplaceVideo", "换一个", RowButton, Video, 44);
        var replaceVideo = replace.GameObject.AddComponent<MyVideoButtonMission>();
        replaceVideo.button = replace;
        replaceVideo.rvIcon = RowVideoIcon(replace);
        replaceVideo.onRewardedVideoAdRewardedCallback += row.OnReplacedWithRV;
        row.replaceWithRvButton = replace;
        // Starts hidden so that it does not cover the skip button.
        replace.GameObject.SetActive(false);
        // Gives the wallet animation the reward icon as its starting point.
        go.AddComponent<UISendToWallet>().startPosition = row.rewardIcon.Rect;
        return row;
    }

    /// <summary>A row video button's play badge, its own object at the button's left; the caption moves right of it.</summary>
    static GameObject RowVideoIcon(Engine.Button button)
    {
        var icon = VideoIcon(button.GameObject, new Vector2(0f, 0.5f), new Vector2(14, 0), 44);
        // The badge covers 14 to 58 from the left, so a left inset of 76 leaves a gap of 18 before
        // the caption. If the caption or its RectTransform is missing, this step is skipped and
        // the icon is still returned.
        button.Transform.Find("Caption")?.GameObject.GetComponent<RectTransform>()?.Stretch(76, 6, 10, 6);
        return icon;
    }
}
