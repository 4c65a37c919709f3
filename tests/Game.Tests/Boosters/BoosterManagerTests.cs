/*
 * Checks BoosterManager without the slot buttons: when a booster is refused, what a use consumes
 * and reports, how long a boost lasts, and how random grants are drawn. The constructor builds a
 * battle at step 16 and collects the quantity events in a list. Tests usually grant a booster,
 * bring enemies onto the field, clear that list and then trigger, since grants raise the same
 * event as uses.
 */
using Engine;
using Game.Tests.Enemies;
using Xunit;

namespace Game.Tests.Boosters;

public sealed class BoosterManagerTests : IDisposable
{
    readonly BattleWorld _w;
    readonly List<BoosterType> _quantityEvents = new();

    /// <summary>
    /// xUnit uses this public constructor for each test case, so the step is 16 at first; tests
    /// about another step set it later.
    /// </summary>
    public BoosterManagerTests() : this(16) { }

    BoosterManagerTests(int step)
    {
        _w = new BattleWorld(step);
        BoosterManager.onBoosterQuantityChanged += _quantityEvents.Add;
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    BoosterManager Boosters => _w.References.BoosterManager!;
    /// <summary>
    /// Reads through the indexer, so the kind must already have a record, from AddBooster or set by
    /// the test.
    /// </summary>
    BoosterSaveData Owned(BoosterType type) => _w.Progression.boostersOwnedDic[type];

    /// <summary>
    /// Needed before a trigger that should succeed, because boosters are refused without a live
    /// enemy. Fails the test if none appears within 20 seconds.
    /// </summary>
    void EnemiesOnField()
    {
        _w.StartWave();
        Assert.True(_w.Host.RunUntil(() => _w.Pool.activeEnemies.Count > 0, 20f));
    }

    /// <summary>
    /// The cases fail one condition each: no record at all, a record with quantity 0, and two owned
    /// but no enemy on the field.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, 2, false)]
    public void A_booster_not_owned_used_up_or_without_a_live_enemy_is_refused_and_not_consumed(bool owned, int quantity, bool enemies)
    {
        if (owned) _w.Progression.boostersOwnedDic[BoosterType.FreezeAll] = new BoosterSaveData { type = BoosterType.FreezeAll, quantity = quantity };
        if (enemies) EnemiesOnField(); else _w.Host.Step();
        _quantityEvents.Clear();
        Assert.False(Boosters.TriggerBooster(BoosterType.FreezeAll, 0));
        Assert.Empty(_quantityEvents);
        if (owned) Assert.Equal(quantity, Owned(BoosterType.FreezeAll).quantity);
        Assert.DoesNotContain("Booster:FreezeAll:Used", _w.Designs());
    }

    [Fact]
    public void A_use_takes_one_stores_the_cooldown_and_reports_the_design_and_mission_events()
    {
        Boosters.AddBooster(BoosterType.FreezeAll, 1);
        int missions = 0;
        _w.References.DailyMissionEventsManager!.OnBoosterUsed.OnRawInvoked += () => missions++;
        EnemiesOnField();
        _quantityEvents.Clear();
        Assert.True(Boosters.TriggerBooster(BoosterType.FreezeAll, 0));
        // The 30 is the full cooldown, stored in the record at the moment of use.
        Assert.Equal((0, 30f), (Owned(BoosterType.FreezeAll).quantity, Owned(BoosterType.FreezeAll).remainingCooldown));
        Assert.Equal(new[] { BoosterType.FreezeAll }, _quantityEvents);
        Assert.Single(_w.Designs(), "Booster:FreezeAll:Used");
        Assert.Equal(1, missions);
        // The last one is gone: the kind stays owned at 0 and is refused from now on.
        Assert.False(Boosters.TriggerBooster(BoosterType.FreezeAll, 0));
        Assert.True(_w.Progression.boostersOwnedDic.ContainsKey(BoosterType.FreezeAll));
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(14, false)]
    public void The_nuke_kills_a_moment_later_and_pays_only_outside_the_tutorial_step(int step, bool paid)
    {
        Boosters.AddBooster(BoosterType.NukeAll, 1);
        // The board's wallet that kills pay into.
        if (Gizmora.ToyManager.Instance == null) new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        EnemiesOnField();
        // Set only after the enemies have arrived, so the battle itself starts at step 16 in both
        // cases.
        _w.Progression.onboardingStep = step;
        var money = _w.Progression.money;
        Clock.TimeScale = 0;
        Assert.True(Boosters.TriggerBooster(BoosterType.NukeAll, 0));
        // The enemies are still alive right after the call returns; the kills follow within 0.1
        // real seconds.
        Assert.NotEmpty(_w.Pool.activeEnemies);
        // Real time: the kills come even while the game is paused.
        _w.Host.RunForReal(0.1f);
        Assert.Empty(_w.Pool.activeEnemies);
        Assert.Equal(paid, _w.Progression.money > money);
        // Using the nuke at step 14 moves the tutorial to 15; at step 16 the step stays.
        Assert.Equal(step == 14 ? 15 : step, _w.Progression.onboardingStep);
    }

    [Fact]
    public void The_nuke_at_the_tutorial_step_moves_the_tutorial_on_even_without_an_enemy()
    {
        Boosters.AddBooster(BoosterType.NukeAll, 1);
        _w.Host.Step();
        _w.Progression.onboardingStep = 14;
        // Step 15's entry resumes the waves; without the generator it brings no enemy to nuke.
        _w.References.enemyGenerator = null;
        // The trigger is refused and the nuke is kept, yet the step still moves on, so the
        // tutorial cannot get stuck when the field is empty.
        Assert.False(Boosters.TriggerBooster(BoosterType.NukeAll, 0));
        Assert.Equal(15, _w.Progression.onboardingStep);
        Assert.Equal(1, Owned(BoosterType.NukeAll).quantity);
    }

    /// <summary>
    /// The kind, its value while boosted, and its value at rest. Damage and fire rate rest at 1,
    /// ammo production at 0.
    /// </summary>
    public static TheoryData<BoosterType, float, float> Boosts => new()
    {
        { BoosterType.BoostDamage, 2f, 1f },
        { BoosterType.BoostFireRate, 1.5f, 1f },
        { BoosterType.BoostAmmoProduction, 1f, 0f },
    };

    /// <summary>
    /// Kinds other than damage and fire rate fall through to ammo production, so pass only the
    /// three kinds listed in Boosts.
    /// </summary>
    float Value(BoosterType type) => type switch
    {
        BoosterType.BoostDamage => Boosters.BoostDamage,
        BoosterType.BoostFireRate => Boosters.BoostFireRate,
        _ => Boosters.BoostAmmoProduction,
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void A_timed_boost_holds_its_value_for_its_duration_of_game_time(BoosterType type, float boosted, float rest)
    {
        Boosters.AddBooster(type, 1);
        EnemiesOnField();
        float duration = Boosters.BoosterSOs[type].buffDuration;
        Assert.True(Boosters.TriggerBooster(type, 0));
        Assert.Equal(boosted, Value(type));
        // A pause holds the boost however long it lasts.
        Clock.TimeScale = 0;
        _w.Host.RunForReal(duration + 5);
        Assert.Equal(boosted, Value(type));
        // At triple speed the boost must still last its full game time: it holds half a second
        // before the end and is gone half a second after it.
        Clock.TimeScale = 3;
        _w.Host.RunFor(duration - 0.5f);
        Assert.Equal(boosted, Value(type));
        _w.Host.RunFor(1f);
        Assert.Equal(rest, Value(type));
    }

    [Fact]
    public void A_second_boost_of_a_kind_is_not_cut_short_by_the_first_ones_end()
    {
        Boosters.AddBooster(BoosterType.BoostDamage, 2);
        EnemiesOnField();
        float duration = Boosters.BoosterSOs[BoosterType.BoostDamage].buffDuration;
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostDamage, 0));
        _w.Host.RunFor(duration / 2);
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostDamage, 0));
        // With a duration D, the first use would end at D and the second, made at D / 2, ends at
        // 1.5 D. This check falls at D + 1, between the two ends, and the last one at 1.5 D + 1.
        _w.Host.RunFor(duration / 2 + 1);
        Assert.Equal(2f, Boosters.BoostDamage);
        _w.Host.RunFor(duration / 2);
        Assert.Equal(1f, Boosters.BoostDamage);
    }

    [Fact]
    public void Leaving_the_run_ends_every_boost_at_once_and_no_stale_end_fires_later()
    {
        // Two of each kind are granted, so a damage boost is left for the second use further down.
        foreach (var (type, _, _) in new[] { (BoosterType.BoostDamage, 0, 0), (BoosterType.BoostFireRate, 0, 0), (BoosterType.BoostAmmoProduction, 0, 0) })
            Boosters.AddBooster(type, 2);
        EnemiesOnField();
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostDamage, 0));
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostFireRate, 0));
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostAmmoProduction, 0));
        Boosters.OnExitState_InGame();
        Assert.Equal((1f, 1f, 0), (Boosters.BoostDamage, Boosters.BoostFireRate, Boosters.BoostAmmoProduction));
        Assert.Null(Boosters.boostDamageTween);

        float duration = Boosters.BoosterSOs[BoosterType.BoostDamage].buffDuration;
        // The new boost starts half a duration after the old one. The check one second past the
        // old end shows that the cancelled timer no longer resets the value.
        _w.Host.RunFor(duration / 2);
        Assert.True(Boosters.TriggerBooster(BoosterType.BoostDamage, 0));
        _w.Host.RunFor(duration / 2 + 1);
        Assert.Equal(2f, Boosters.BoostDamage);
    }

    /// <summary>
    /// Zero and negative quantities draw nothing, raise no event and give an empty list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(5)]
    public void Random_grants_draw_kinds_1_to_7_one_grant_each(int quantity)
    {
        _quantityEvents.Clear();
        var drawn = Boosters.AddRandomBoosters(quantity);
        Assert.Equal(Math.Max(0, quantity), drawn.Count);
        Assert.All(drawn, k => Assert.InRange((int)k, 1, 7));
        // The events match the draws in order, so a kind drawn twice is reported twice.
        Assert.Equal(drawn, _quantityEvents);
        int total = 0;
        foreach (var data in _w.Progression.boostersOwnedDic.Values) total += data.quantity;
        // The world starts without boosters, so the owned quantities add up to the number of draws
        // even when a kind repeats.
        Assert.Equal(drawn.Count, total);
    }
}
