/*
 * Checks the currency and ticket counters of the main scene, and the pooled icons that fly when
 * currency is collected. The wallets are changed through their managers and the host is stepped
 * before the labels are read. Whether a ticket counter is visible is decided separately from its
 * text, at the scene's start or when tickets are restored. The burst test moves between game time
 * and real time to show which clock the icons follow.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Hud;

public sealed class CounterTests : IDisposable
{
    readonly MenuWorld _m = new();

    public CounterTests() => _m.Start();

    public void Dispose() => _m.Dispose();

    SaveContainer.Progression P => _m.W.Progression;

    [Fact]
    public void The_counters_follow_the_wallets_and_ticket_counters_hidden_at_the_start_stay_hidden_until_the_next_start()
    {
        var display = GameObject.FindObjectOfType<CoinDisplay>()!;
        var hudTickets = GameObject.FindObjectOfType<HUDTicketCounter>(true)!;
        // The player starts without tickets: both ticket counters are hidden.
        Assert.False(display.ticketCountDisplay!.ActiveSelf);
        Assert.False(hudTickets.GameObject.ActiveSelf);

        // Three different amounts are used, so a label wired to the wrong wallet would show the
        // wrong number.
        TokenManager.Instance!.OnTokenChanged(25, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.FireRate);
        GemManager.Instance!.AddGems(4, "reward", "DAILY");
        TicketsManager.Instance!.AddTickets(2, "reward", "DAILY");
        _m.Host.Step();

        // The labels keep up; the counters show again only at the next start (or when tickets are restored).
        Assert.Equal(("25", "4", "2"), (display.tokenFireRateText!.Value, display.gemsText!.Value, display.ticketsText!.Value));
        Assert.Equal("2", hudTickets.ticketCount!.Value);
        Assert.False(display.ticketCountDisplay.ActiveSelf);
        Assert.False(hudTickets.GameObject.ActiveSelf);

        display.OnTicketsRestored();
        hudTickets.OnTicketsRestored();
        Assert.True(display.ticketCountDisplay.ActiveSelf);
        Assert.True(hudTickets.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_scene_started_with_tickets_shows_both_ticket_counters()
    {
        TicketsManager.Instance!.AddTickets(3, "reward", "DAILY");
        // Loads the scene a second time: the constructor's start ran without tickets, and the
        // counters decide on their visibility when they start.
        _m.W.LoadAndStart();
        _m.Host.Step();
        Assert.True(GameObject.FindObjectOfType<CoinDisplay>()!.ticketCountDisplay!.ActiveSelf);
        var hudTickets = GameObject.FindObjectOfType<HUDTicketCounter>(true)!;
        Assert.True(hudTickets.GameObject.ActiveSelf);
        Assert.Equal("3", hudTickets.ticketCount!.Value);
    }

    [Fact]
    public void Bursts_draw_on_the_pool_grow_it_when_they_overlap_and_stand_still_while_time_is_stopped()
    {
        var bursts = AnimatedCurrencyManager.Instance!;
        var origin = GameObject.Find("GemCounter")!.GetComponent<RectTransform>()!;
        Assert.Equal(25, bursts.gems.Count);

        bursts.StartCollectCoinAnimation(origin, CurrencyType.Gem);
        // The first burst's icons are still out when this one begins, so the pool has to grow from
        // 25 to 50.
        bursts.StartCollectCoinAnimation(origin, CurrencyType.Gem);
        _m.Host.RunFor(0.4f);
        Assert.Equal(50, bursts.gems.Count);

        Clock.TimeScale = 0;
        var icon = bursts.gems.First(g => g.GameObject.ActiveSelf);
        var at = icon.Rect.AnchoredPosition;
        // Real time advances by a second while game time stands still, so an icon animated on the
        // unscaled clock would have moved.
        _m.Host.RunForReal(1f);
        Assert.Equal(at, icon.Rect.AnchoredPosition);

        Clock.TimeScale = 1;
        // Long enough in game time for both bursts to finish and hand back their icons; the next
        // burst then reuses them and the pool stays at 50.
        _m.Host.RunFor(2.5f);
        Assert.All(bursts.gems, g => Assert.False(g.GameObject.ActiveSelf));
        bursts.StartCollectCoinAnimation(origin, CurrencyType.Gem);
        _m.Host.RunFor(0.4f);
        Assert.Equal(50, bursts.gems.Count);
    }
}
