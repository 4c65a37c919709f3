/*
 * Builds the expedition screens and wires them to their components. Build makes the popup and side
 * button, puts an ExpeditionManager on the button, then creates the reward popup and one row per
 * expedition length from a table of titles, durations and reward rules. A row's ExpeditionElement
 * holds references to the manager and the shared reward popup, and its buttons call straight into
 * that element. The reward popup has to exist before the rows, which store it.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;
using static DailyPanels;

/// <summary>The expeditions: the side button, the popup and its claim popup.</summary>
internal static class ExpeditionsBuilder
{
    /// <summary>An expedition row's launch, video launch and claim buttons share the row's right end.</summary>
    static readonly string[] ClockSheet = { IconSprites.Clock };
    /// <summary>
    /// The three buttons overlap completely at this place, so they are meant to be shown one at a
    /// time. Moving or resizing it affects all of them in every row.
    /// </summary>
    static readonly Place RowButton = new(new Vector2(1f, 0.5f), new Vector2(-30, -6), new Vector2(260, 120));

    public static void Build(GameObject canvas, GameObject side)
    {
        var (root, card, close) = Card(canvas, "ExpeditionsPopup", "远征", new Vector2(1000, 1250));
        var (button, click, badge, badgeText) = SideButton(side, "ExpeditionsButton", "远征", 2, GemBlue);
        // The manager lives on the side button and merely refers to the popup, so hiding the popup
        // does not switch the manager off.
        var manager = button.AddComponent<ExpeditionManager>();
        manager.popup = root;
        manager.openButton = button;
        manager.completedExpeditionsCounter = badge;
        manager.counter = badgeText;
        manager.StartingRunNumber = 1;
        click.Clicked += manager.OnClick_OpenPopup;
        close.Clicked += manager.OnClick_ClosePopup;

        // One reward popup serves all the rows.
        var rewardPopup = BuildExpeditionRewardPopup(canvas);
        (string title, Length length, float hours, ExpeditionReward reward)[] rows =
        {
            ("短途远征", Length.Short, 1.5f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 0.5f, 1f }, gemChance = 30, gemsRange = new[] { 2, 5 }, ticketChance = 10, ticketsRange = new[] { 1, 1 } }),
            ("中途远征", Length.Medium, 4f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 1f, 2f }, gemChance = 50, gemsRange = new[] { 5, 10 }, boosterChance = 30, boostersRange = new[] { 1, 1 }, ticketChance = 20, ticketsRange = new[] { 1, 2 } }),
            ("长途远征", Length.Long, 8f, new ExpeditionReward { tokensMultiplicatorRange = new[] { 2f, 3f }, gemChance = 80, gemsRange = new[] { 10, 20 }, boosterChance = 60, boostersRange = new[] { 1, 2 }, ticketChance = 40, ticketsRange = new[] { 1, 3 } }),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var (title, length, hours, reward) = rows[i];
            // Rows are 290 tall and placed 310 apart, at 150, 460 and 770, which leaves a gap of
            // 20. A further row in the table would also need room on the 1250 tall card.
            var row = Panel(card, "Expedition" + i, new Vector2(0.5f, 0f), new Vector2(0, 150 + i * 310), new Vector2(940, 290), ListTile, 0.15f);
            row.RaycastTarget = false;
            // The row stays off while its element is given its references, and goes on again at
            // the end of the loop. That way nothing that runs on enabling meets an element with
            // missing fields.
            row.GameObject.SetActive(false);
            var e = row.GameObject.AddComponent<ExpeditionElement>();
            e.ExpeditionManager = manager;
            e.ExpeditionRewardPopup = rewardPopup;
            e.length = length;
            // The slot number is the position in the table, so reordering the table changes which
            // slot a length belongs to.
            e.expeditionSlot = i;
            e.durationInHours = hours;
            e.rewards = reward;
            Text(row.GameObject, "Title", title, 52, new Vector2(0f, 0f), new Vector2(30, 20), new Vector2(560, 70), TextAlign.Left);
            e.durationDisplay = Text(row.GameObject, "Duration", "", 44, new Vector2(0f, 0f), new Vector2(30, 110), new Vector2(560, 60), TextAlign.Left, Gold);
            // Shares its place with the finished message below, so the two are alternatives for
            // the same line of the row.
            e.timeRemainingDisplay = Text(row.GameObject, "Remaining", "", 38, new Vector2(0f, 0f), new Vector2(30, 190), new Vector2(600, 60), TextAlign.Left, Muted);
            // The same array instance is given to every row, so it must not be altered through one
            // of them.
            e.timeRemainingDisplay.SpriteSheet = ClockSheet;
            e.claimDisplay = Text(row.GameObject, "Finished", "远征完成!", 44, new Vector2(0f, 0f), new Vector2(30, 190), new Vector2(560, 60), TextAlign.Left, ListGreen);
            RewardIcons(row.GameObject, reward);
            var launch = Button(row.GameObject, "Launch", "出发", RowButton, ListGreen, 52);
            launch.Clicked += e.OnClick_Launch;
            e.launchButton = launch.GameObject;
            // Launching by video goes through its own handler, separate from the plain launch,
            // though both sit in the same spot.
            var video = Button(row.GameObject, "LaunchByVideo", "▶ 出发", RowButton, Video, 48);
            video.Clicked += e.OnClickRVWatch;
            e.RVButton = video.GameObject;
            var claim = Button(row.GameObject, "Claim", "领取", RowButton, Gold, 52);
            claim.Clicked += e.OnClick_ClaimRewards;
            e.claimButton = claim.GameObject;
            row.GameObject.SetActive(true);
            // Added in slot order, after the row is complete, so the manager's list follows the
            // order of the table.
            manager.expeditions.Add(e);
        }
    }

    /// <summary>What the expedition may bring, from its reward rules: tokens always, then gems, boosters and tickets when it can give them.</summary>
    static void RewardIcons(GameObject row, ExpeditionReward reward)
    {
        // The list is built first and positions come from it afterwards, so a skipped reward
        // leaves no hole. The short expedition's rule names no booster chance; with that at 0 it
        // shows three icons: tokens, gem and ticket.
        var icons = new List<string> { "TokenAll" };
        if (reward.gemChance > 0) icons.Add("Gem");
        if (reward.boosterChance > 0) icons.Add("Booster");
        if (reward.ticketChance > 0) icons.Add("Ticket");
        for (int i = 0; i < icons.Count; i++)
        {
            // Icons are 72 wide at steps of 84, so they start at 300, 384, 468 and 552 with 12
            // between them.
            var icon = Panel(row, "RewardIcon" + i, new Vector2(0f, 0f), new Vector2(300 + i * 84, 100), new Vector2(72, 72), Color.White, 0f);
            icon.Sprite = icons[i];
            icon.RaycastTarget = false;
        }
    }

    /// <summary>
    /// The component goes on a holder that stays active, while just the card inside it is shown and
    /// hidden through popup.popup.
    /// </summary>
    static ExpeditionRewardPopup BuildExpeditionRewardPopup(GameObject canvas)
    {
        var holder = Widget(canvas, "ExpeditionReward");
        holder.Stretch();
        var popup = holder.GameObject.AddComponent<ExpeditionRewardPopup>();
        var (root, card, _) = Card(holder.GameObject, "ExpeditionRewardCard", "远征奖励", new Vector2(960, 760));
        // Leaves the claim button as the way out of this card. The child is looked up by the name
        // \"Close\", so renaming it in Card would make this line throw.
        card.Transform.Find("Close")!.GameObject.SetActive(false);
        popup.popup = root;
        var layout = Anchored(card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(900, 300));
        var grid = layout.GameObject.AddComponent<GridLayout>();
        // Four cells of 210 with three gaps of 15 take 885 of the 900 wide area, so a fifth reward
        // wraps to a second row.
        grid.CellSize = new Vector2(210, 250);
        grid.Spacing = new Vector2(15, 15);
        grid.Columns = 4;
        grid.ChildAlignment = TextAlign.Center;
        popup.layout = layout.GameObject;
        var templates = Inactive(holder.GameObject, "Templates");
        // The template sits under the Templates object, apart from the grid, so it is not laid out
        // as a reward itself.
        var row = Panel(templates, "RewardRow", Vector2.Zero, Vector2.Zero, new Vector2(210, 250), Gold, 0.25f);
        Text(row.GameObject, "Amount", "+0", 48, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(200, 64), TextAlign.Center, Ink);
        popup.rewardDisplayTemplate = row.GameObject;
        (popup.iconTokenDamage, popup.iconTokenFireRate, popup.iconTokenHealth, popup.iconGem, popup.iconBooster, popup.iconTokenAll, popup.iconTicket)
            = ("TokenDamage", "TokenFireRate", "TokenHealth", "Gem", "Booster", "TokenAll", "Ticket");
        var claim = Button(card, "ClaimRewards", "收下", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(420, 120), ListGreen, 56);
        // The button calls the popup's animated claim, not the row's element.
        claim.Clicked += popup.OnClick_ClaimRewardsAnimation;
        return popup;
    }
}
