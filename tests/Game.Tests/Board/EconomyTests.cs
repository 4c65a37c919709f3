/*
 * Checks the board's economy: box prices, spending, the production tick, the buy and free-box
 * buttons, and the reset for a new run. xUnit creates a new instance for each test case, so a case
 * starts with its own BoardWorld in _w, and Dispose tears down whichever world _w holds by then.
 * Tests that need saved data or another onboarding step therefore dispose the first world
 * themselves before they replace it.
 */
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Board;

public sealed class EconomyTests : IDisposable
{
    BoardWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Box_prices_grow_1_5_13_29_53_85_125_and_are_charged_on_purchase()
    {
        // Covers all seven purchases, which cost 1 + 5 + 13 + 29 + 53 + 85 + 125 = 311 together.
        _w.Toy.Money = 10000;
        var prices = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // Read before the purchase, because buying moves CurrentPrice on to the next one.
            prices.Add(_w.Toy.CurrentPrice);
            _w.Toy.BuyNextObject();
        }
        Assert.Equal(new[] { 1, 5, 13, 29, 53, 85, 125 }, prices);
        Assert.Equal(10000 - 311, _w.Toy.Money);
        Assert.Equal(7, _w.Progression.bestSpawnIndex);
    }

    [Fact]
    public void A_restart_carries_the_saved_price_without_advancing_it()
    {
        _w.Dispose();
        // 29 is the fourth price of the run 1, 5, 13, 29. Start-up must take it as it stands; only
        // the purchase below moves it to 53.
        _w = new BoardWorld(prepare: p => { p.currentSpawnIndex = 3; p.currentAmmoBoxPrice = 29; p.money = 100; });
        Assert.Equal(29, _w.Toy.CurrentPrice);
        _w.Toy.BuyNextObject();
        Assert.Equal(53, _w.Toy.CurrentPrice);
    }

    /// <summary>
    /// The expected grants equal the current price plus the two after it: 1 + 5 + 13 = 19, then 5 +
    /// 13 + 29 = 47 after one purchase and 13 + 29 + 53 = 95 after two.
    /// </summary>
    [Theory]
    [InlineData(0, 19)]
    [InlineData(1, 47)]
    [InlineData(2, 95)]
    public void The_add_money_video_grant_follows_the_spawn_index(int bought, int expected)
    {
        _w.Toy.Money = 1000;
        for (int i = 0; i < bought; i++) _w.Toy.BuyNextObject();
        Assert.Equal(expected, _w.Toy.GetReawrdRVNum());
    }

    [Fact]
    public void Money_never_goes_below_zero_and_the_spend_is_still_reported_whole()
    {
        _w.Toy.Money = 4;
        // Spending 10 out of 4 stops the balance at 0, yet the event carries the full 10, as a
        // positive amount with Sink giving the direction.
        _w.Toy.AddResourceDollar(-10, ResourceFlowType.Sink, "purchase", "AmmoBox");
        Assert.Equal(0, _w.Toy.Money);
        var e = ResourceEventsInterface.Instance!.li_registeredResourceEvent.Last();
        Assert.Equal(("Dollar", 10f, "AmmoBox", ResourceFlowType.Sink), (e.currency, e.ammount, e.itemId, e.ressourceFlowType));
    }

    /// <summary>
    /// The tick counts are game time over the period: 6 / 1.5 = 4 at scale 1, 18 / 1.5 = 12 at
    /// scale 3, and none at scale 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 4)]
    [InlineData(3f, 12)]
    public void The_production_tick_comes_once_per_collect_period_of_game_time(float timeScale, int ticks)
    {
        int count = 0;
        _w.Toy.Tap += () => count++;
        Clock.TimeScale = timeScale;
        // Six real seconds at a period of 1.5 s of game time.
        _w.Host.RunForReal(6f);
        // Set back before the assertion, because the clock is static and a failure would otherwise
        // leave the scale changed.
        Clock.TimeScale = 1f;
        // One tick fewer is accepted, and Math.Max keeps the lower bound at 0 for the paused case.
        Assert.InRange(count, Math.Max(0, ticks - 1), ticks);
    }

    [Fact]
    public void A_manual_tap_during_a_drag_ticks_only_when_allowed()
    {
        int count = 0;
        _w.Toy.Tap += () => count++;
        _w.Toy.IsDraggingObject = true;
        _w.Toy.OnTap();
        Assert.Equal(0, count);
        _w.Toy.enableTapOnDrag = true;
        _w.Toy.OnTap();
        Assert.Equal(1, count);
    }

    // Onboarding step, money, slots filled, then buy button and free-box button interactable.
    [Theory]
    [InlineData(16, 1f, 0, true, true)]
    [InlineData(16, 0.5f, 0, false, true)]
    [InlineData(16, 100f, 4, false, false)]
    [InlineData(3, 100f, 0, false, true)]
    [InlineData(5, 100f, 0, true, true)]
    public void The_spawn_button_follows_money_slots_and_tutorial(int step, float money, int filled, bool buy, bool freeBox)
    {
        // At the first price of 1, money of 0.5 shuts the buy button but not the free box. Four
        // filled slots shut both whatever the money, and step 3 shuts only the buy button.
        _w.Dispose();
        _w = new BoardWorld(step, p => p.money = money);
        _w.Progression.onboardingStep = step;
        for (int i = 0; i < filled; i++) _w.PutInSlot(i, 0);
        _w.SpawnButton.Refresh();
        Assert.Equal(buy, _w.SpawnButton.button!.Interactable);
        Assert.Equal(freeBox, _w.SpawnButton.RVButton!.button!.Interactable);
        Assert.Equal(_w.Toy.CurrentPrice.ToString(), _w.SpawnButton.priceText!.Value);
    }

    /// <summary>
    /// Without a tier-1 box the purchase moves step 5 to 6; with one already in a slot it goes
    /// straight to 7.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 7)]
    public void Buying_the_second_box_at_step_five_moves_the_tutorial_past_the_merge_when_a_merged_box_exists(bool merged, int stepAfter)
    {
        _w.Dispose();
        _w = new BoardWorld(5, p => p.money = 100);
        if (merged) _w.PutInSlot(1, 1);
        _w.Progression.onboardingStep = 5;
        _w.Spawner.SpawnObjectOnClick();
        Assert.Equal(stepAfter, _w.Progression.onboardingStep);
    }

    [Fact]
    public void The_buy_button_spends_the_price_and_puts_an_unturned_box_into_the_first_free_slot()
    {
        // 6 - 1 leaves 5, and the next price is 5 too, so the two equal texts below check
        // different labels: first the price, then the money.
        _w.Toy.Money = 6;
        var first = _w.PutInSlot(0, 0);
        first.RotateTo(2);
        _w.Spawner.ClearSlots();

        _w.SpawnButton.button!.Click();
        _w.Host.Step();
        var bought = (ButtonObject)_w.Spawner.Slots[0].CurrentObject!;
        // The pooled copy comes back; a purchase must not keep its old turn.
        Assert.Same(first, bought);
        Assert.Equal(0, bought.Rotation);
        Assert.Equal(5, _w.Toy.Money);
        Assert.Equal("5", _w.SpawnButton.priceText!.Value);
        Assert.Equal("5", Gizmora.UIManager.Instance!.MoneyText!.Value);
        Assert.Equal(1, BoardWorld.DesignCount("Purchase:BoxBought:Wave1"));
    }

    [Fact]
    public void The_free_box_rests_120_real_seconds_unless_the_video_may_play_again()
    {
        var button = _w.SpawnButton;
        var rv = button.RVButton!;
        button.MySpawnObjectWithRV(true);
        Assert.False(rv.IsCoolingDown);
        Assert.Equal(0, _w.Spawner.Slots[0].CurrentObject!.Tier);

        button.MySpawnObjectWithRV(false);
        Assert.True(rv.IsCoolingDown);
        Assert.False(rv.button!.Interactable);
        Assert.Equal("120", rv.timerText!.Value);
        // The cooldown runs on real time, through a pause.
        Clock.TimeScale = 0;
        // Half a second is left here: the label already shows 0 while the button still rests. One
        // more second passes the 120.
        _w.Host.RunForReal(119.5f);
        Assert.True(rv.IsCoolingDown);
        Assert.Equal("0", rv.timerText.Value);
        _w.Host.RunForReal(1f);
        Clock.TimeScale = 1;
        Assert.False(rv.IsCoolingDown);
        Assert.True(rv.button.Interactable);
        Assert.False(rv.timer!.ActiveSelf);
    }

    [Theory]
    [InlineData(16, true, true)]
    [InlineData(16, false, false)]
    [InlineData(9, true, false)]
    public void The_free_box_button_shows_while_its_video_is_ready_past_the_early_tutorial(int step, bool ready, bool shown)
    {
        _w.Dispose();
        _w = new BoardWorld(step, channel: native => native.SetReady(SpawnButton.FreeBoxPlacement, ready));
        _w.Progression.onboardingStep = step;
        var rv = _w.SpawnButton.RVButton!;
        Assert.Equal(shown, rv.button!.GameObject.ActiveSelf);
        // Only the hidden cases go on. They check that the button appears without a call to
        // Refresh, within 2.1 seconds of its video being ready and the step being late enough.
        if (shown) return;
        _w.Native.SetReady(SpawnButton.FreeBoxPlacement, true);
        _w.Progression.onboardingStep = 16;
        _w.Host.RunFor(2.1f);
        Assert.True(rv.button.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_box_click_plays_the_video_and_grants_the_reward_tier_after_it()
    {
        _w.Progression.currentMaxTier = 2;
        _w.SpawnButton.RVButton!.button!.Click();
        Assert.Equal(1, _w.Native.Calls.Count(c => c.Method == "openAd" && Equals(c.Args[0], SpawnButton.FreeBoxPlacement)));
        _w.Host.RunFrames(2);
        Assert.True(_w.Spawner.Slots[0].IsAvailable);
        _w.WatchVideo(SpawnButton.FreeBoxPlacement);
        Assert.Equal(2, _w.Spawner.Slots[0].CurrentObject!.Tier);
        Assert.True(_w.SpawnButton.RVButton.IsCoolingDown);
        Assert.False(_w.SpawnButton.CanClick);
        // CanClick returns after about five seconds, long before the 120-second rest ends, so the
        // two locks are separate.
        _w.Host.RunFor(5.1f);
        Assert.True(_w.SpawnButton.CanClick);
    }

    [Fact]
    public void A_new_run_empties_the_board_slots_and_registry_and_resets_money_and_price()
    {
        // Money, price, a slot and a grid tile are all changed first, so the assertions cannot
        // pass on untouched start values.
        _w.Toy.Money = 500;
        _w.Toy.BuyNextObject();
        _w.PutInSlot(0, 1);
        _w.Place(5, 0, 2);
        _w.Toy.ResetGameInfo();
        Assert.Equal(1, _w.Toy.Money);
        Assert.Equal(1, _w.Toy.CurrentPrice);
        Assert.Empty(_w.Grid.PlacedObjects);
        Assert.True(_w.Spawner.Slots.All(s => s.IsAvailable));
        Assert.Empty(_w.Boxes.GeneratedAmmoBoxes);
        Assert.Equal(0, _w.Boxes.currentBulletCount);
    }
}
