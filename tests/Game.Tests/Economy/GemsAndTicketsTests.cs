/*
 * Checks how gem and ticket changes reach the wallets in the save, the resource events and the
 * change notifications. The constructor creates the game references and mission events first, then
 * both managers, and hooks a counter to each notification, so a test can compare how often each
 * was raised with what was sent to analytics.
 */
using Xunit;

namespace Game.Tests.Economy;

public sealed class GemsAndTicketsTests : IDisposable
{
    readonly EconomyWorld _w = new();
    readonly GemManager _gems;
    readonly TicketsManager _tickets;
    readonly ScriptableEvent _gemConsumed = new("OnGemConsumed");
    int _gemChanges, _ticketChanges, _consumed;

    public GemsAndTicketsTests()
    {
        var references = EconomyWorld.Make<GameReferences>("GameReferences");
        var missions = EconomyWorld.Make<DailyMissionEventsManager>("Missions");
        missions.OnGemConsumed = _gemConsumed;
        references.DailyMissionEventsManager = missions;
        // Counts invocations, not gems, so the total shows how many times one spend raises the
        // event.
        _gemConsumed.OnInvoked += () => _consumed++;
        _gems = EconomyWorld.Make<GemManager>("Gems");
        _tickets = EconomyWorld.Make<TicketsManager>("Tickets");
        _gems.onGemChanged += () => _gemChanges++;
        _tickets.onTicketsChanged += () => _ticketChanges++;
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(9, 10, false, 9)]
    public void A_gem_spend_happens_only_when_covered(int held, int price, bool spent, int left)
    {
        _w.Progression.gems = held;
        Assert.Equal(spent, _gems.TrySpendGems(price, "purchase", "BoosterPack"));
        Assert.Equal(left, _w.Progression.gems);
        var events = EconomyWorld.Resources();
        if (!spent)
        {
            Assert.Empty(events);
            // A refused spend must leave no trace: the wallet keeps its 9 gems and neither
            // notification is raised.
            Assert.Equal((0, 0), (_gemChanges, _consumed));
            return;
        }
        Assert.Equal((ResourceFlowType.Sink, "Gem", 10.0, "purchase", "BoosterPack"), Assert.Single(events));
        // Spending 10 gems raises the change notification once but the mission event ten times,
        // once per gem.
        Assert.Equal((1, 10), (_gemChanges, _consumed));
    }

    [Fact]
    public void Grants_report_every_call_and_cheats_report_none()
    {
        _gems.AddGems(0, "reward", "VIP");
        _gems.AddGems(15, "reward", "VIP");
        _gems.CHEAT_AddGems(5);
        _tickets.AddTickets(-2, "reward", "Expedition");
        _tickets.CHEAT_10FreeTickets();
        _tickets.SpendTickets(9, "upgrade", "RV_AmmoBox_RV");

        // From an empty wallet, 0 + 15 + 5 = 20 gems.
        Assert.Equal(20, _w.Progression.gems);
        // The tickets go -2, then +10 from the cheat, then -9, which ends at -1. SpendTickets has
        // no check against the wallet, unlike TrySpendGems.
        Assert.Equal(-1, _w.Progression.tickets);
        // A grant of 0 is still reported, and the grant of -2 is reported as a Source of 2.
        // Neither cheat call has an entry.
        Assert.Equal(new[]
        {
            (ResourceFlowType.Source, "Gem", 0.0, "reward", "VIP"),
            (ResourceFlowType.Source, "Gem", 15.0, "reward", "VIP"),
            (ResourceFlowType.Source, "Ticket", 2.0, "reward", "Expedition"),
            (ResourceFlowType.Sink, "Ticket", 9.0, "upgrade", "RV_AmmoBox_RV"),
        }, EconomyWorld.Resources());
        // Three calls per manager give three notifications each, so the cheats and the grant of 0
        // notify as well.
        Assert.Equal((3, 3), (_gemChanges, _ticketChanges));
    }
}
