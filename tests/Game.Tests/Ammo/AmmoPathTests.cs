/*
 * Follows ammunition from a production request to the first stacker and along the conveyor to the
 * last one. LoadoutBattleWorld supplies the battle, and Start must come before its generator or
 * conveyor is used. GenerateBullets works out an amount, takes items of the tier from a fixed
 * pool, stacks them and raises onBulletGenerated. Tests that count items on the first stacker
 * switch the conveyor off, since it would carry them away.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.Ammo;

public sealed class AmmoPathTests : IDisposable
{
    readonly LoadoutBattleWorld _w = new();
    public void Dispose() => _w.Dispose();

    Stacker First => _w.Generator.firstStacker!;
    ConveyorBelt Conveyor => GameObject.FindObjectOfType<ConveyorBelt>()!;

    /// <summary>
    /// Damage depends on the tier alone: 5 for tier 1, 20 for tier 2 and 90 for tier 4. In the
    /// third row the two bonuses are added to the request, 2 + 2 + 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1f, 0, 0, 3, 20f)]
    [InlineData(3, 1, 1.5f, 0, 0, 5, 5f)]   // the comeback boost: ceiling of 4.5
    [InlineData(2, 4, 1f, 2, 1, 5, 90f)]    // boxes power-up 2 and ammunition booster 1
    [InlineData(2, 7, 1f, 0, 0, 0, 0f)]     // no such tier: nothing, but the event still counts 2
    public void A_production_request_puts_the_computed_number_of_items_of_the_tier_on_the_first_stacker(
        int count, int tier, float comeback, int boxesBoost, int booster, int expected, float damage)
    {
        _w.Progression.boxesBoostUpgradeIndex = boxesBoost;
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        PowerUpManager.Instance!.RVComebackAmmoBoost = comeback;
        _w.References.BoosterManager!.BoostAmmoProduction = booster;
        Conveyor.Enabled = false;
        // Starting at -1 tells an event that never came from one that reported 0.
        int raised = -1;
        _w.Generator.onBulletGenerated += n => raised = n;

        _w.Generator.GenerateBullets(count, tier);

        // For a valid tier the event carries the computed amount; for an unknown tier it carries
        // the raw request.
        Assert.Equal(tier is >= 1 and <= 4 ? expected : count, raised);
        Assert.Equal(expected, First.m_stackedObjects.Count);
        Assert.All(First.m_stackedObjects, item => Assert.Equal(damage, item.GetComponent<Bullet>()!.damage));
        Assert.Equal(expected, _w.Generator.m_activeBullets.Count);
    }

    [Fact]
    public void A_tier_whose_items_are_all_in_use_produces_nothing_but_still_reports_the_request()
    {
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        Conveyor.Enabled = false;
        // An active item counts as in use, so activating all of tier 4 leaves nothing to hand out.
        foreach (var item in _w.Generator.m_tier4Bullets) item.SetActive(true);
        int raised = -1;
        _w.Generator.onBulletGenerated += n => raised = n;

        _w.Generator.GenerateBullets(2, 4);

        Assert.Equal(2, raised);
        Assert.Empty(First.m_stackedObjects);
        // The pool must not grow to meet a request it cannot fill.
        Assert.Equal(new[] { 500, 400, 300, 100 }, new[] { _w.Generator.m_tier1Bullets.Count, _w.Generator.m_tier2Bullets.Count, _w.Generator.m_tier3Bullets.Count, _w.Generator.m_tier4Bullets.Count });
    }

    [Fact]
    public void After_an_odd_wave_items_come_only_while_enemies_stand_and_the_power_up_window_is_shut()
    {
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        Conveyor.Enabled = false;
        var powerUps = PowerUpManager.Instance!;
        var generator = _w.Generator;
        generator.StopBulletGeneration();

        // Production is stopped and no enemy stands, so the request yields nothing.
        generator.GenerateBullets(1, 1);
        Assert.Empty(First.m_stackedObjects);
        _w.SpawnEnemy(new Vector3(0, 0.9f, 30f));
        // An enemy now stands, but the open window alone still blocks production.
        powerUps.WindowActive = true;
        generator.GenerateBullets(1, 1);
        Assert.Empty(First.m_stackedObjects);
        powerUps.WindowActive = false;
        generator.GenerateBullets(1, 1);
        Assert.Single(First.m_stackedObjects);

        // The next wave start switches production back on unconditionally.
        var waves = _w.References.enemyGenerator!;
        waves.Enabled = true;
        waves.StartWave(false);
        Assert.True(generator.m_canGenerate);
        // The wave's routines are stopped and the enemies cleared, so the next item can come only
        // from production being on again, not from the enemy exception.
        waves.StopAllRoutines();
        _w.Pool.activeEnemies.Clear();
        generator.GenerateBullets(1, 1);
        Assert.Equal(2, First.m_stackedObjects.Count);
    }

    /// <summary>
    /// The column is the count modulo 3 and the row the count divided by 3: with 7 items the next
    /// goes to column 1, row 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(2, 2f, 0f)]
    [InlineData(3, 0f, 1f)]
    [InlineData(6, 0f, 2f)]  // the seventh item opens the third row
    [InlineData(7, 1f, 2f)]
    public void A_stacker_fills_rows_of_three_upward(int count, float column, float row)
    {
        var go = new GameObject("Pile");
        go.Transform.Position = new Vector3(1, 2, 3);
        var pile = go.AddComponent<Stacker>();
        pile.startingPositionOffset = new Vector3(0.5f, 0.1f, -0.2f);
        // The depth of 9 must have no effect: every item keeps z at 3 - 0.2 = 2.8.
        pile.stackingObjectSize = new Vector3(0.3f, 0.25f, 9f);
        for (int i = 0; i < count; i++) pile.Stack(new GameObject("Item" + i));

        // The place is read before stacking, because adding the item moves the next free place on.
        var place = pile.GetAvailablePosition;
        Assert.Equal(new Vector3(1.5f + 0.3f * column, 2.1f + 0.25f * row, 2.8f), place);
        pile.Stack(new GameObject("Next"));
        _w.Host.RunFor(0.4f);
        Assert.Equal(place, pile.m_stackedObjects[^1].Transform.Position);
        // Items leave in reverse order, so the one stacked last is returned first.
        if (count > 0) Assert.Equal(pile.m_stackedObjects[^1], pile.GetObject());
    }

    [Fact]
    public void The_conveyor_lifts_one_item_every_0_3_s_and_one_every_frame_during_a_speed_up()
    {
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        var conveyor = Conveyor;
        conveyor.Enabled = false;
        _w.Generator.GenerateBullets(40, 1);
        _w.Host.RunFor(0.4f);
        // With the timer at zero, one second covers lifts at 0.3, 0.6 and 0.9, which makes 3.
        conveyor.m_timer = 0;
        conveyor.Enabled = true;

        _w.Host.RunFor(1.0f);
        Assert.Equal(3, 40 - First.m_stackedObjects.Count);

        float timer = conveyor.m_timer;
        _w.References.speedManager!.speedUp = true;
        // Ten frames lift ten more items, 13 in all, and the ordinary timer must stand still
        // meanwhile.
        _w.Host.RunFrames(10);
        _w.References.speedManager!.speedUp = false;
        Assert.Equal(13, 40 - First.m_stackedObjects.Count);
        Assert.Equal(timer, conveyor.m_timer);

        // An item rides the whole path in 0.3 s plus 5 s and lands on the last stacker.
        _w.Host.RunFor(5.3f);
        // At least the three items lifted before the speed-up have had time to arrive.
        Assert.True(_w.LastStacker.m_stackedObjects.Count >= 3);
        var spline = conveyor.spline!;
        var end = spline.GetPointAtDistance(spline.Length);
        Assert.True(Vector3.Distance(_w.LastStacker.Transform.Position, end) < 2.5f);
    }

    [Fact]
    public void An_empty_first_stacker_leaves_the_conveyor_idle()
    {
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        // The conveyor stays enabled here, so it keeps meeting an empty stacker and must neither
        // deliver anything nor throw.
        _w.Host.RunFor(2f);
        Assert.Empty(_w.LastStacker.m_stackedObjects);
        Assert.Equal(0, EngineHost.ExceptionCount);
    }
}
