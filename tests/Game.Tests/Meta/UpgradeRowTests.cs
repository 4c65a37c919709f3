/*
 * Checks what the permanent upgrade rows of the menu show and what their buy, ticket and video
 * buttons do. The constructor equips one turret in slot 0, gives it plain stat tables and opens
 * the upgrade tab, so the scene's own rows are tested. A test then changes the levels or the
 * wallet in the progression and calls Refreshed, whose Init makes the row read the new state.
 * Purchases go through the row's handlers or through a tap on the screen, and are judged by level,
 * wallet and visible parts.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Meta;

public sealed class UpgradeRowTests : IDisposable
{
    readonly MenuWorld _m = new();
    readonly TurretSO _turret;

    public UpgradeRowTests()
    {
        _m.Start();
        _turret = _m.Own(Model.Classic, Rarity.Common, 0);
        // Fills both tables with even steps: damage 10, 11.5, 13 and so on, fire rate 1, 1.05,
        // 1.1. The loop runs by the damage table's length, so the fire rate table must be at least
        // as long.
        for (int i = 0; i < _turret.stats.DamageUpgrade.Value.Length; i++)
        {
            _turret.stats.DamageUpgrade.Value[i] = 10 + 1.5f * i;
            _turret.stats.FireRateUpgrade.Value[i] = 1 + 0.05f * i;
        }
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        // The turret tab opens on its card list; the rows sit on its upgrade tab.
        _m.R.InventoryManager!.OnClick_OpenUpgradeTab();
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    SaveContainer.Progression P => _m.W.Progression;
    TurretSaveData Levels => P.turretsOwnedDic[_turret.type];
    /// <summary>
    /// Exactly one row per token is expected; a missing or a second one throws here.
    /// </summary>
    TurretPermanentUpgradeElement Row(Token token) => _m.Menu.upgradeElements.Single(r => r.tokenType == token);

    TurretPermanentUpgradeElement Refreshed(Token token)
    {
        var row = Row(token);
        row.Init();
        return row;
    }

    /// <summary>
    /// Reads each segment's own switch, so the count does not depend on whether the row's parents
    /// are visible.
    /// </summary>
    static int Lit(TurretPermanentUpgradeElement row) => row.segments.Count(s => s.ActiveSelf);

    /// <summary>
    /// Gives the number of the star row shown, 1 to 5, or 0 for none, and fails if a second one is
    /// switched on as well.
    /// </summary>
    static int StarRow(TurretPermanentUpgradeElement row)
    {
        var rows = new[] { row.Star1, row.Star2, row.Star3, row.Star4, row.Star5 };
        int shown = 0;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i]!.GameObject.ActiveSelf) { Assert.Equal(0, shown); shown = i + 1; }
        return shown;
    }

    /// <summary>
    /// A tier is ten levels and begins one past the round number: level 10 is still tier 0 with ten
    /// segments lit, level 11 is tier 1 with one. Level 0 lights nothing, and level 60 fills the
    /// last tier instead of opening a sixth.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 1, 1)]
    [InlineData(20, 1, 10)]
    [InlineData(21, 2, 1)]
    [InlineData(45, 4, 5)]
    [InlineData(60, 5, 10)]
    public void A_level_shows_its_tier_its_star_row_and_its_segments(int level, int tier, int segments)
    {
        Assert.Equal((tier, segments), (TurretPermanentUpgradeElement.Tier(level), TurretPermanentUpgradeElement.FilledSegments(level)));
        Levels.damageLevel = level;
        var row = Refreshed(Token.Damage);
        Assert.Equal(tier.ToString(), row.tierText!.Value);
        Assert.Equal(segments, Lit(row));
        Assert.Equal(tier, StarRow(row));
    }

    /// <summary>
    /// A next value of -1 means maxed and drops the yellow gain. Otherwise the gain is the
    /// difference, rounded for its token: damage from 12.34 to 13.5 gains 1.16, shown as +1.2,
    /// while health shows whole numbers and fire rate two decimals.
    /// </summary>
    [Theory]
    [InlineData(Token.Health, 120f, 132f, "<size=80%><uppercase>Health</uppercase></size> <space=0.4em>120 <color=\"yellow\">+12")]
    [InlineData(Token.FireRate, 1.25f, 1.3f, "<size=80%><uppercase>FireRate</uppercase></size> <space=0.4em>1.25/s <color=\"yellow\">+0.05")]
    [InlineData(Token.Damage, 12.34f, 13.5f, "<size=80%><uppercase>Damage</uppercase></size> <space=0.4em>+12.3<color=\"yellow\"> +1.2")]
    [InlineData(Token.Health, 600.4f, -1f, "<size=80%><uppercase>Health</uppercase></size> <space=0.4em>600")]
    [InlineData(Token.FireRate, 4f, -1f, "<size=80%><uppercase>FireRate</uppercase></size> <space=0.4em>4.00/s")]
    [InlineData(Token.Damage, 72f, -1f, "<size=80%><uppercase>Damage</uppercase></size> <space=0.4em>+72.0")]
    public void The_description_shows_the_value_and_unless_maxed_the_next_gain(Token token, float current, float next, string expected)
        => Assert.Equal(expected, TurretPermanentUpgradeElement.Description(token, token.ToString(), current, next));

    /// <summary>
    /// Holding exactly the price is enough to buy. One token short, the row offers the video if one
    /// is ready and otherwise shows no button.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(-1, true, false, true)]
    [InlineData(-1, false, false, false)]
    [InlineData(10, false, true, false)]
    public void The_buy_button_shows_when_the_wallet_pays_else_the_video_button_when_a_video_is_ready(int tokensOverPrice, bool videoReady, bool buy, bool video)
    {
        // Readiness and wallet are both set before the row is refreshed, since Init decides which
        // button to show.
        _m.VideosReady(videoReady);
        int price = UpgradeManager.Instance!.GetPermanentUpgradePrice(Token.Damage, 0);
        P.tokenDamage = price + tokensOverPrice;
        var row = Refreshed(Token.Damage);
        Assert.Equal((buy, video, false), (row.buttonDefault!.ActiveSelf, row.buttonRV!.ActiveSelf, row.buttonMAX!.ActiveSelf));
        Assert.Equal(price.ToString(), row.price!.Value);
        if (buy) Assert.Equal(row.greenImage, row.buttonImage!.Sprite);
        Assert.Equal(buy, row.CheckIfAffordable());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_row_short_of_tokens_holds_one_offer_button_and_a_press_on_it_buys_the_level(int tickets)
    {
        _m.VideosReady(true);
        P.tickets = 0;
        if (tickets > 0) TicketsManager.Instance!.AddTickets(tickets, "test", "test");
        P.tokenDamage = 0;
        var row = Refreshed(Token.Damage);
        _m.Host.Step();

        // Each shown button of the row, as the press at its centre finds it.
        var offers = row.GetComponentsInChildren<Button>()
            .Select(b => UiPointer.HitTest(b.GetComponent<RectTransform>()!.WorldRect.Center)?.GetComponentInParent<Button>())
            .Where(b => b != null && b.IsInteractable).Distinct().ToList();
        // The hit test turns each button's centre into the button a press there would reach.
        // Covered buttons thus collapse into the one on top, and exactly one may remain.
        var offer = Assert.Single(offers)!;
        // Without a ticket the press must land inside the video button's object; with one it must
        // land outside it.
        Assert.Equal(tickets == 0, row.buttonRV!.GetComponentsInChildren<Button>().Contains(offer));

        Assert.True(UiPointer.Tap(offer.GetComponent<RectTransform>()!.WorldRect.Center));
        // A video needs some frames before it rewards, so the level is awaited for up to five
        // seconds.
        Assert.True(_m.Host.RunUntil(() => Levels.damageLevel == 1, 5f));
        Assert.Equal((0, 0), (P.tickets, P.tokenDamage));
    }

    [Fact]
    public void Opening_the_tab_again_shows_what_the_wallet_now_pays()
    {
        P.tokenDamage = 0;
        // Leaves the tab and returns without calling Init, so the row's change must come from
        // opening the tab.
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        Assert.False(Row(Token.Damage).buttonDefault!.ActiveSelf);
        P.tokenDamage = 1000;
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        Assert.True(Row(Token.Damage).buttonDefault!.ActiveSelf);
    }

    [Fact]
    public void A_maxed_stat_shows_MAX_only_even_when_the_wallet_is_full()
    {
        Levels.fireRateLevel = 60;
        P.tokenFireRate = 1_000_000;
        _m.VideosReady(true);
        var row = Refreshed(Token.FireRate);
        Assert.Equal((false, false, true), (row.buttonDefault!.ActiveSelf, row.buttonRV!.ActiveSelf, row.buttonMAX!.ActiveSelf));
        // A million fire rate tokens buy nothing on a maxed stat. The row is looked at again
        // afterwards, because asking must not take its MAX button away.
        Assert.False(_m.Menu.CanAffordSomething());
        Assert.True(row.buttonMAX.ActiveSelf);
        Assert.DoesNotContain("yellow", row.description!.Value);
    }

    [Fact]
    public void A_token_purchase_pays_the_price_refreshes_the_row_and_pops_the_stars_of_a_new_tier()
    {
        Levels.damageLevel = 10;
        var row = Refreshed(Token.Damage);
        int price = row.m_currentPrice;
        // The price on show is that of the level to be bought: at level 10 it is the entry for 11,
        // and after the purchase the entry for 12.
        Assert.Equal(UpgradeManager.Instance!.DamageUpgradePrice(11), price);
        P.tokenDamage = price;
        row.OnClick_Upgrade(false);
        Assert.Equal((11, 0), (Levels.damageLevel, P.tokenDamage));
        Assert.Equal(UpgradeManager.Instance.DamageUpgradePrice(12).ToString(), row.price!.Value);
        Assert.Equal((1, 1), (StarRow(row), Lit(row)));
        // The first star starts its pop-in from nothing.
        Assert.Equal(0f, row.Star1!.stars[0].Color.A);
        Assert.True(Log.Contains("CustomEvent self_weapon - upgrade:Damage_11"));

        _m.Host.RunFor(2f);
        Assert.Equal(1f, row.Star1.stars[0].Color.A, 3);
        // A plain refresh must not start the pop-in again, so the star stays fully opaque.
        row.RefreshUi();
        Assert.Equal(1f, row.Star1.stars[0].Color.A, 3);
    }

    [Fact]
    public void A_ticket_or_a_video_buys_the_level_without_tokens_and_saves_at_once()
    {
        // The save at the end of a purchase is recognised by this component's log line, so one has
        // to exist in the scene.
        new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        var row = Refreshed(Token.Health);
        Assert.Equal("Health_Turret_1_Upgrade_RV", row.ticketButton!.RV_Placement_Name);
        P.tokenHealth = 0;
        P.tickets = 1;
        // Empties the log so that the save line found below can only come from this ticket.
        Log.Clear();
        row.ticketButton.OnClick_SpendTicket();
        Assert.Equal((1, 0, 0), (Levels.healthLevel, P.tickets, P.tokenHealth));
        Assert.True(Log.Contains("ToyManager-SaveDataNow", LogLevel.Error));

        _m.VideosReady(true);
        // The second purchase is by video: the level goes from 1 to 2, and the empty health wallet
        // stays at 0.
        row.OnClick_ShowRV();
        Assert.True(_m.Host.RunUntil(() => Levels.healthLevel == 2, 5f));
        Assert.Equal(0, P.tokenHealth);
    }
}
