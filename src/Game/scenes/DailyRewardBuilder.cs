/*
 * Builds the sign-in popup with its seven day tiles and the side button that opens it. The reward
 * table is turned into tiles one day at a time: each gets its backgrounds, labels and check mark,
 * and one reward entry per table item. The tile's DailyRewardButton holds those parts and handles
 * the click, while the DailyRewardManager collects the tiles and the notification badge. Only
 * construction and wiring happen here; paying out and tracking days are left to those two
 * components.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;
using static DailyPanels;

/// <summary>The daily reward: the side button and the seven days.</summary>
internal static class DailyRewardBuilder
{
    public static void Build(GameObject canvas, GameObject side)
    {
        var (root, card, close) = Card(canvas, "DailyRewardPopup", "每日签到", new Vector2(1000, 1120));
        close.Clicked += () => root.SetActive(false);
        var (button, click, badge, _) = SideButton(side, "DailyRewardButton", "签到", 1, ListGreen);
        click.Clicked += () => root.SetActive(true);
        // The manager sits on the side button and not in the popup, because the popup stays
        // inactive until it is opened.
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
        // Four columns take 4 * 215 + 3 * 10 = 890 of the 940 width, and the rows of four and
        // three tiles take 2 * 370 + 20 = 760 of the 800 height.
        var grid = Anchored(card, "Days", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(940, 800));
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(215, 370);
        layout.Spacing = new Vector2(10, 20);
        layout.Columns = 4;
        layout.ChildAlignment = TextAlign.Top;
        // The bound must match the rows of the table: an eighth row would be ignored, and a
        // missing one would throw on days[d].
        for (int d = 0; d < 7; d++)
        {
            var cell = Panel(grid.GameObject, "Day" + (d + 1), Vector2.Zero, Vector2.Zero, new Vector2(215, 370), ListTile, 0.2f);
            var b = cell.GameObject.AddComponent<DailyRewardButton>();
            b.DayNumber = d + 1;
            b.button = cell.GameObject.AddComponent<Button>();
            b.button.Clicked += b.OnClick_CollectReward;
            b.imageDefault = Fill(cell.GameObject, "Default", Hex("#2A3150"), 0, 0.2f);
            b.imageDefault.RaycastTarget = false;
            // Today's tile is framed in gold around a warm dark face, so its white amounts and gold total still read.
            b.imageCollectable = Fill(cell.GameObject, "Collectable", Gold, 0, 0.2f);
            b.imageCollectable.RaycastTarget = false;
            Fill(b.imageCollectable.GameObject, "Face", Hex("#5C3A12"), 8, 0.16f).RaycastTarget = false;
            (b.spriteDefault, b.spriteCollected) = ("DayDefault", "DayCollected");
            Text(cell.GameObject, "DayLabel", "第" + (d + 1) + "天", 40, new Vector2(0f, 0f), new Vector2(14, 14), new Vector2(140, 56), TextAlign.Left);
            b.textGainTotal = Text(cell.GameObject, "Total", "+0", 44, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(200, 60), TextAlign.Center, Gold);
            for (int e = 0; e < days[d].Length; e++)
            {
                var (qty, token, kind, boosters) = days[d][e];
                // Entries stack 70 apart, at 100 and 170 on the two-part days 1 and 7. The same
                // rectangle carries the amount and marks where the reward's animation starts.
                var origin = Anchored(cell.GameObject, "Entry" + e, new Vector2(0.5f, 0f), new Vector2(0, 100 + e * 70), new Vector2(205, 60));
                var q = origin.GameObject.AddComponent<Text>();
                q.FontSize = 38;
                q.Value = "+" + qty;
                // Day 5 therefore reads "助推器x2" and not "+2".
                if (boosters) q.Value = "助推器x" + qty;
                // The amount's <sprite=0> is the coin of what the entry pays.
                q.SpriteSheet = new[] { kind == CurrencyType.Gem ? "Gem" : TokenManager.ResourceName(token) };
                // A booster entry still carries the Gem kind, so giveBoosters is what tells it
                // apart. It has no textQuantity, and code that reads that field must allow for
                // null.
                b.rewards.Add(new DailyRewardButton.DailyReward { quantity = qty, tokenType = token, animatedCurrencyType = kind, giveBoosters = boosters, animationOrigin = origin, textQuantity = boosters ? null : q });
            }
            b.greenCheck = Text(cell.GameObject, "Check", "✓", 64, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(64, 64), TextAlign.Center, ListGreen).GameObject;
            b.greenCheck.SetActive(false);
            // Tiles are added in day order, so the list runs from DayNumber 1 to 7.
            manager.days.Add(b);
        }
    }
}
