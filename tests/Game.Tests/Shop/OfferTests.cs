/*
 * Plays the shop's offers with the shop tab open, calling the buttons' handlers and comparing
 * wallet, ownership flags, labels, analytics and log. For video offers, WatchSucc adds one to a
 * count that Zr.GameCtrl keeps per gift type; the last video needed brings the reward and sets the
 * count back to zero. WatchRv takes the longer way through the ad layer, whose answers are set on
 * the native stub, so frames must run before its effect is read. Offers priced in gems use no
 * videos and either spend and grant or refuse and leave the wallet alone.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;
using Gift = Zr.GameCtrl.GiftType;

namespace Game.Tests.Shop;

/// <summary>The shop's offers in the main scene: what each grants, after how many videos, and what a short wallet refuses.</summary>
public sealed class OfferTests : IDisposable
{
    readonly MenuWorld _m = new MenuWorld().Start();

    /// <summary>
    /// Leaves the shop open and settled before a test body runs, so the offers are in place when
    /// Find looks for them.
    /// </summary>
    public OfferTests()
    {
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        // The value offers come back a frame after the shop opened.
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    SaveContainer.Progression P => _m.W.Progression;
    static SaveContainer.IAP Iap => SaveManager.saveContainer.iAP;
    /// <summary>
    /// A wrong name fails right here on a null reference, while a missing component only shows up
    /// when the result is first used.
    /// </summary>
    static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;
    /// <summary>
    /// Returns a snapshot: events sent after the call are not in the list, so call it again after
    /// each action.
    /// </summary>
    static List<AnalyticsEvent> Resources(string itemId) => AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Resource && e.ItemId == itemId).ToList();

    /// <summary>
    /// The number in an item id is not the number of gems granted: GemPack0 adds 10 gems but
    /// reports hard_currency_pack_50.
    /// </summary>
    [Theory]
    [InlineData("GemPack0", Gift.GemsPack10, 1, 10, "hard_currency_pack_50")]
    [InlineData("GemPack1", Gift.GemsPack50, 3, 50, "hard_currency_pack_300")]
    [InlineData("GemPack2", Gift.GemsPack100, 5, 100, "hard_currency_pack_850")]
    public void A_gem_pack_grants_after_its_videos_and_starts_over(string tile, Gift gift, int needed, int gems, string itemId)
    {
        var button = Find<ShopButtonBuyGems>(tile);
        Assert.Equal(gift, button.giftType);
        // Covers every video but the last: with 3 needed the label reads 1/3 and then 2/3 while
        // the wallet stays at 0. With 1 needed the loop does not run.
        for (int i = 1; i < needed; i++)
        {
            button.WatchSucc();
            Assert.Equal($"领取({i}/{needed})", button.rvText!.Value);
        }
        Assert.Equal(0, P.gems);

        button.WatchSucc();
        Assert.Equal(gems, P.gems);
        Assert.Equal($"领取(0/{needed})", button.rvText!.Value);
        Assert.Single(Resources(itemId), e => e.Flow == ResourceFlowType.Source && e.ItemType == "purchase");
        Assert.Equal(CurrencyType.Gem, AnimatedCurrencyManager.Instance!.started.Last());

        // Gem packs can be taken again.
        for (int i = 0; i < needed; i++) button.WatchSucc();
        Assert.Equal(2 * gems, P.gems);
    }

    [Fact]
    public void A_gem_pack_of_an_unknown_quantity_still_grants_under_an_empty_item_id()
    {
        var button = Find<ShopButtonBuyGems>("GemPack0");
        // PackQuantity only picks the analytics item id; the grant does not depend on it, so the
        // 10 gems still arrive.
        button.PackQuantity = 7;
        button.WatchSucc();
        Assert.Equal(10, P.gems);
        Assert.True(Log.Contains("No hard currency package found for quantity: 7", LogLevel.Error));
        Assert.Single(Resources(""));
    }

    [Fact]
    public void A_video_that_fails_counts_nothing_and_one_that_plays_counts_one()
    {
        var button = Find<ShopButtonBuyGems>("GemPack1");
        // With no ad ready, WatchRv must leave the count untouched, or players would earn rewards
        // without watching.
        _m.Native.Results["isAdReady"] = _ => false;
        button.WatchRv();
        _m.Host.RunFrames(3);
        Assert.Equal(0, Zr.GameCtrl.inst.GetWatchTimeByType(Gift.GemsPack50));

        _m.VideosReady(true);
        button.WatchRv();
        _m.Host.RunFrames(3);
        Assert.Equal(1, Zr.GameCtrl.inst.GetWatchTimeByType(Gift.GemsPack50));
        Assert.Equal("领取(1/3)", button.rvText!.Value);
    }

    [Fact]
    public void The_starter_pack_is_given_once_and_a_second_full_counter_only_starts_over()
    {
        // This offer needs two videos, so the first one must leave the gems at 0.
        var shop = Find<ShopButtonStarterPack>("StarterPackOffer");
        shop.WatchSucc();
        Assert.Equal(0, P.gems);
        shop.WatchSucc();

        Assert.Equal((10, 50, 50, 50), (P.gems, P.tokenDamage, P.tokenFireRate, P.tokenHealth));
        Assert.True(Iap.starterPackProductRewardGiven);
        // Videos set the given flag only; the purchased flag stays false, which keeps the two ways
        // of getting the pack apart.
        Assert.False(Iap.starterPackProductPurchased);
        Assert.False(shop.parentGo!.ActiveSelf);
        // The order is checked as well: the three token animations start before the gems.
        Assert.Equal(new[] { CurrencyType.TokenDamage, CurrencyType.TokenFireRate, CurrencyType.TokenHealth, CurrencyType.Gem }, AnimatedCurrencyManager.Instance!.started.TakeLast(4));
        Assert.Equal(4, Resources("StarterPack").Count);

        // The popup shares its counter and given flag with the shop tile, so two more videos here
        // reset the count but leave the gems at 10.
        var popup = PurchaseManager.Instance!.starterPackPopup!;
        popup.OpenStarterPackPopup("Test");
        popup.WatchSucc();
        popup.WatchSucc();
        Assert.Equal(10, P.gems);
        Assert.Equal(0, Zr.GameCtrl.inst.GetWatchTimeByType(Gift.StarterPack));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, ShopButtonRunBonus.RunBonus.TokenDrop)]
    [InlineData(1, ShopButtonRunBonus.RunBonus.ClickSpeed)]
    [InlineData(2, ShopButtonRunBonus.RunBonus.PowerUpChoice)]
    public void A_run_bonus_is_owned_for_good_after_three_videos(int index, ShopButtonRunBonus.RunBonus bonus)
    {
        _m.VideosReady(true);
        var button = Find<ShopButtonRunBonus>("RunBonus" + index);
        Assert.Equal(bonus, button.runBonus);
        button.RefreshUi();
        Assert.True(button.RvBtn!.ActiveSelf);
        for (int i = 0; i < 3; i++) button.WatchSucc();

        Assert.True(button.IsGetEd());
        // Each of the three flags is compared with the bonus under test, so a row also fails if a
        // video bonus switches on one of the others.
        Assert.Equal(bonus == ShopButtonRunBonus.RunBonus.TokenDrop, Iap.tokenRunBonusPurchased);
        Assert.Equal(bonus == ShopButtonRunBonus.RunBonus.ClickSpeed, Iap.clickSpeedRunBonusPurchased);
        Assert.Equal(bonus == ShopButtonRunBonus.RunBonus.PowerUpChoice, Iap.powerUpChoiceRunBonusPurchased);
        // Click speed raises the tap multiplier at once.
        Assert.Equal(bonus == ShopButtonRunBonus.RunBonus.ClickSpeed ? 6f : 3f, _m.R.speedManager!.currentSpeedMultiplier);
        Assert.True(button.greenCheck!.ActiveSelf);
        Assert.False(button.RvBtn.ActiveSelf);

        // Videos are ready, so only ownership can stop this one from being counted.
        button.WatchRv();
        _m.Host.RunFrames(3);
        Assert.Equal(0, Zr.GameCtrl.inst.GetWatchTimeByType(button.giftType));
    }

    [Fact]
    public void A_world_pack_grants_its_tokens_and_turret_once_but_not_its_shown_gems_and_tickets()
    {
        var pack = PurchaseManager.Instance!.GetPack(4)!;
        Assert.Equal("World_Pack_4", pack.itemID);
        pack.GiveRessources();
        pack.GiveRessources();

        // Two calls were made and the total is 90, which is one grant. Only the sum is checked,
        // not how it is split between the three tokens.
        Assert.Equal(90, P.tokenDamage + P.tokenFireRate + P.tokenHealth);
        Assert.Equal((0, 0), (P.gems, P.tickets));
        Assert.True(P.turretsOwnedDic.ContainsKey(pack.TurretType));
        Assert.True(Iap.worldPack_4_ProductRewardGiven);
        Assert.Null(PurchaseManager.Instance.GetPack(1));

        // A pack number with no save field counts as already given, so it logs an error and has
        // nothing left to grant.
        var stray = new WorldPack { WorldNumber = 11 };
        Assert.True(stray.WorldPackRewardGiven);
        Assert.True(Log.Contains("No ProductRewardGiven save data found for pack 11", LogLevel.Error));
    }

    [Fact]
    public void Gem_offers_spend_and_grant_or_refuse_with_the_toast()
    {
        var tokens = Find<ShopButtonBuyTokens>("TokenPack0");
        var boosters = Find<ShopButtonBuyBoosters>("BoosterPack0");
        Assert.Equal(("pack_tokenDamage_Small", 10, 40), (tokens.PackName, tokens.gemPrice, tokens.tokenQuantity));
        Assert.Equal("10<sprite=0>", tokens.textPrice!.Value);

        // One gem short of the price of 10, the closest case that must still be refused.
        P.gems = 9;
        tokens.OnClick_TryBuyTokens();
        Assert.Equal((9, 0), (P.gems, P.tokenDamage));
        Assert.True(Zr.MyTipManager.inst.tipGo!.ActiveSelf);
        Assert.Equal("钻石不足", Zr.MyTipManager.inst.tipText!.Value);

        boosters.OnClick_TryBuyBoosters();
        Assert.Single(AnalyticsSink.Designs("Shop:pack_booster_3:PurchaseFailed"));
        Assert.DoesNotContain(P.boostersOwnedDic.Values, b => b.quantity > 0);

        // Exactly enough for both offers: the tokens take 10 and leave 30, and the boosters take
        // the remaining 30.
        P.gems = 40;
        tokens.OnClick_TryBuyTokens();
        Assert.Equal((30, 40), (P.gems, P.tokenDamage));
        Assert.True(Log.Contains("CustomEvent self_shop - tokens:TokenDamage"));

        boosters.OnClick_TryBuyBoosters();
        Assert.Equal(0, P.gems);
        // The quantities are summed because only the number of boosters matters here, not which
        // kinds came.
        Assert.Equal(3, P.boostersOwnedDic.Values.Sum(b => b.quantity));
        Assert.Single(AnalyticsSink.Designs("Shop:pack_booster_3:Purchased"));
        var recap = _m.Menu.BoosterRecapPopup!;
        Assert.True(recap.GameObject.ActiveSelf);
        Assert.Equal(3, recap.lastOpened.Count);
        Assert.True(Log.Contains("CustomEvent self_shop - boosters:boosters3"));

        // The toast goes after 2 s of game time.
        _m.Host.RunFor(2.1f);
        Assert.False(Zr.MyTipManager.inst.tipGo.ActiveSelf);
    }

    /// <summary>
    /// A valid text is exactly two positive whole numbers, price then quantity, with outer spaces
    /// allowed. On failure both results are 0, even when one part was good: "10,-5" does not hand
    /// back the 10.
    /// </summary>
    [Theory]
    [InlineData("10,40", true, 10, 40, null)]
    [InlineData(" 20,100 ", true, 20, 100, null)]
    [InlineData("10", false, 0, 0, "Error while parsing the N-Testing value [10]: only 1 elements found.")]
    [InlineData("10,20,30", false, 0, 0, "Error while parsing the N-Testing value [10,20,30]: only 3 elements found.")]
    [InlineData("10,-5", false, 0, 0, "Error while parsing element 1 (-5) of the N-Testing value [10,-5]: all values must be positive.")]
    [InlineData("x,5", false, 0, 0, "Error while parsing element 0 (x) of the N-Testing value [x,5]: invalid input.")]
    public void A_token_pack_reads_price_and_quantity(string text, bool ok, int price, int quantity, string? error)
    {
        // The log is cleared so that an earlier error can neither satisfy nor spoil the checks
        // below.
        Log.Clear();
        Assert.Equal(ok, ShopButtonBuyTokens.TryParsePack(text, out var p, out var q));
        Assert.Equal((price, quantity), (p, q));
        if (error != null) Assert.True(Log.Contains(error, LogLevel.Error));
        else Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
