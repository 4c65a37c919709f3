/*
 * Pins how a turret turns stacked items and enemies into shots: the interval between shots, the
 * damage of a bullet, the spread of a multiple shot, and which enemies the cannons pick. A test
 * writes levels into Progression, starts a LoadoutBattleWorld with chosen turret types, then adds
 * enemies and ammunition. From there it either lets the host run, so that targeting and the timer
 * do the work, or calls Fire or FireBullet directly to leave timing out. Results are read from the
 * turret's bullets and from what remains on the stacker.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.Turrets;

public sealed class TurretFiringTests : IDisposable
{
    static readonly TurretType Classic = new(Model.Classic, Rarity.Common);
    static readonly TurretType ClassicRare = new(Model.Classic, Rarity.Rare);
    static readonly TurretType Twin = new(Model.MultiTarget, Rarity.Common);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test starts with its own
    /// world and Dispose tears it down afterwards.
    /// </summary>
    readonly LoadoutBattleWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Called after Start in the tests that use it. With 0 at index 0 and 100 at index 1, a
    /// chance-based power-up stays off at level 0 and is certain at level 1, so the critical and
    /// multiple-shot tests don't depend on luck.
    /// </summary>
    PowerUpManager PowerUps()
    {
        var p = PowerUpManager.Instance!;
        p.upgradeChances = new float[] { 0, 100 };
        return p;
    }

    [Theory]
    [InlineData(0, 0, 1f, 1f, 1f)]        // Classic at level 0: one shot a second
    [InlineData(10, 0, 1f, 1f, 1f / 1.2f)] // 1 + 10 x 0.02
    [InlineData(0, 2, 1f, 1f, 0.5f)]       // fire-rate power-up +0.5 a level
    [InlineData(0, 2, 2f, 1.5f, 1f / 6f)]  // (1 + 1) x video 2 x booster 1.5
    public void The_fire_interval_combines_level_power_up_video_boost_and_booster(int level, int powerUpLevel, float video, float booster, float expected)
    {
        _w.Progression.fireRateBoostUpgradeIndex = powerUpLevel;
        _w.Start(Classic);
        _w.Progression.turretsOwnedDic[Classic].fireRateLevel = level;
        PowerUps().RVFireRateBoost = video;
        _w.References.BoosterManager!.BoostFireRate = booster;
        // The interval is the reciprocal of the rate. Level and power-up terms are summed first,
        // then the video and booster factors multiply: the last row gives 2 x 2 x 1.5 = 6 shots a
        // second.
        Assert.Equal(expected, _w.Turrets[0].FireInterval(), 4);
    }

    [Fact]
    public void A_turret_fires_at_its_interval_only_while_ammunition_waits_and_enemies_stand()
    {
        _w.Start(Classic);
        var turret = _w.Turrets[0];
        _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 40f));
        // Longer than the one-second interval, so a timer that ran without ammunition would show
        // it here.
        _w.Host.RunFor(1.5f);
        // No ammunition: it turns but its timer stands still.
        Assert.Equal(0f, turret.m_timer);
        Assert.NotNull(turret.m_target);

        _w.StackItems(5);
        _w.Host.RunFor(2.5f);
        // One item goes per shot. At one shot a second, 2.5 seconds hold two shots, which leaves
        // three items.
        Assert.Equal(2, 5 - _w.LastStacker.m_stackedObjects.Count);

        // With every fire-rate term zero the interval is infinite.
        _w.References.BoosterManager!.BoostFireRate = 0;
        // Three seconds would empty the stack at the normal rate. The count staying at 3 shows
        // that a zero rate stops the fire instead of throwing.
        _w.Host.RunFor(3f);
        Assert.Equal(3, _w.LastStacker.m_stackedObjects.Count);
    }

    [Theory]
    [InlineData(1.0f, false, 1f, 26f)]   // 20 item + 3 attack boost + 3 level 4
    [InlineData(0.5f, false, 1f, 32f)]   // at half health the berserker bonus 2 x 3 adds
    [InlineData(0.51f, false, 1f, 26f)]
    [InlineData(1.0f, true, 1f, 78f)]    // a critical shot triples
    [InlineData(1.0f, false, 2f, 104f)]  // damage booster 2 and damage video 2
    public void Shot_damage_adds_item_power_ups_and_level_then_multiplies(float healthFraction, bool critical, float boost, float expected)
    {
        // Attack and berserker levels are the same in all rows, so 26 is the base sum. The
        // berserker's 6 joins only at half health or below, which is why 0.5 gives 32 while 0.51
        // still gives 26.
        _w.Progression.attackBoostUpgradeIndex = 3;
        _w.Progression.berserkerAttackUpgradeIndex = 3;
        _w.Progression.criticalShotUpgradeIndex = critical ? 1 : 0;
        _w.Start(Classic);
        var powerUps = PowerUps();
        // The same value goes into the video and the booster factor, so a boost of 2 multiplies by
        // 4: 26 x 4 = 104.
        powerUps.RVDamageBoost = boost;
        _w.References.BoosterManager!.BoostDamage = boost;
        var turret = _w.Turrets[0];
        _w.Progression.turretsOwnedDic[Classic].damageLevel = 4;
        turret.CurrentHealth = turret.MaxHealth * healthFraction;
        _w.StackItems(1, tier: 2);

        var bullet = turret.m_bullets[0];
        // Calling FireBullet by hand skips the timer and the targeting, so the damage depends only
        // on the values set above and on the tier 2 item's 20.
        turret.FireBullet(bullet, _w.LastStacker.GetObject()!, 0, false);

        Assert.True(bullet.ActiveSelf);
        Assert.Equal(expected, bullet.GetComponent<BulletToFire>()!.setup!.damage, 3);
    }

    [Fact]
    public void A_multiple_shot_sends_three_bullets_from_one_item_at_0_plus_10_and_minus_10_degrees()
    {
        _w.Progression.multipleShotUpgradeIndex = 1;
        _w.Start(Classic);
        PowerUps();
        var turret = _w.Turrets[0];
        // The target is assigned by hand because no step runs before Fire, so the turret has had
        // no chance to search for one.
        turret.m_target = _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 40f)).Transform;
        _w.StackItems(2);

        turret.Fire();

        // Active bullets are the ones in flight. The angle check below relies on their list order
        // matching the order of firing.
        var shots = turret.m_bullets.Where(b => b.ActiveSelf).Select(b => b.GetComponent<BulletToFire>()!).ToList();
        Assert.Equal(new[] { 0f, 10f, -10f }, shots.Select(s => s.setup!.angle));
        Assert.Single(_w.LastStacker.m_stackedObjects);
        var straight = shots[0].Transform.Forward;
        // Measures the heading from +Z towards +X in degrees: a forward of (0, 0, 1) gives 0 and
        // (1, 0, 0) gives 90. The side shots are compared with the straight one, so the turret's
        // own aim cancels out.
        float Yaw(Vector3 f) => MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        Assert.Equal(10f, Yaw(shots[1].Transform.Forward) - Yaw(straight), 2);
        Assert.Equal(-10f, Yaw(shots[2].Transform.Forward) - Yaw(straight), 2);
    }

    [Theory]
    [InlineData(2, 2, 0)]  // one enemy, two items: both cannons fire at it
    [InlineData(1, 1, 0)]  // one item: only the left cannon
    public void The_twin_turret_fires_both_cannons_at_a_single_enemy_when_it_has_the_items(int items, int shots, int left)
    {
        _w.Start(Twin);
        var turret = _w.Turrets[0];
        _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 40f));
        // One step lets the turret look for targets. With a single enemy both cannons must settle
        // on it, otherwise the second would have nothing to shoot at.
        _w.Host.Step();
        Assert.Same(turret.m_target, turret.m_target_second_Turret);
        _w.StackItems(items);

        turret.Fire();

        var fired = turret.m_bullets.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(shots, fired.Count);
        Assert.Equal(left, _w.LastStacker.m_stackedObjects.Count);
        var leftTip = turret.Visual!.bulletPos!.Position;
        // The first bullet must leave from the left muzzle, so with one item it is the right
        // cannon that goes without.
        Assert.True(Vector3.Distance(fired[0].Transform.Position, leftTip) < 0.01f);
    }

    [Fact]
    public void The_twin_turrets_left_cannon_takes_the_enemy_with_the_smaller_x()
    {
        _w.Start(Twin);
        var turret = _w.Turrets[0];
        // The right-hand enemy is spawned first and stands at the smaller depth, so neither spawn
        // order nor depth can explain the result, only x. The third enemy, at depth 40, must lose
        // to these two.
        var right = _w.SpawnEnemy(new Vector3(-1f, 0.9f, 10f));
        var left = _w.SpawnEnemy(new Vector3(-6f, 0.9f, 11f));
        _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 40f));
        _w.Host.Step();
        Assert.Same(left.Transform, turret.m_target);
        Assert.Same(right.Transform, turret.m_target_second_Turret);
    }

    [Fact]
    public void A_single_cannon_keeps_its_target_when_every_enemy_is_farther_than_500()
    {
        _w.Start(Classic);
        var turret = _w.Turrets[0];
        var near = _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 20f));
        _w.Host.Step();
        Assert.Same(near.Transform, turret.m_target);
        // Leaves the enemy object alive but takes it out of the search. The only candidate is then
        // 600 away, beyond the 500 limit, so the search finds nothing and must not clear the old
        // target.
        _w.Pool.activeEnemies.Remove(near);
        _w.SpawnEnemy(new Vector3(0f, 0.9f, 600f));
        _w.Host.Step();
        Assert.Same(near.Transform, turret.m_target);
    }

    [Fact]
    public void Below_onboarding_step_8_a_shot_carries_only_the_items_damage_and_at_step_14_turrets_hold_still()
    {
        // A level that would raise the damage if it counted. The shot must still carry exactly the
        // 60 of its tier 3 item.
        _w.Progression.attackBoostUpgradeIndex = 5;
        _w.Start(ClassicRare);
        PowerUps();
        var turret = _w.Turrets[0];
        turret.m_target = _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 40f)).Transform;
        _w.Progression.onboardingStep = 7;
        _w.StackItems(3, tier: 3);
        turret.Fire();
        var shot = turret.m_bullets.Single(b => b.ActiveSelf).GetComponent<BulletToFire>()!.setup!;
        Assert.Equal(60f, shot.damage);
        Assert.Equal(DamageType.standard, shot.damageType);

        _w.Progression.onboardingStep = 14;
        var pivot = turret.Visual!.rotatingPoint!;
        var before = pivot.Rotation;
        // Placed far to the side, so that a turret that still turned would visibly change its
        // pivot's rotation.
        turret.m_target = _w.SpawnEnemy(new Vector3(8f, 0.9f, 5f)).Transform;
        _w.Host.RunFor(3f);
        Assert.Equal(before, pivot.Rotation);
        // Three items minus the one fired at step 7. The three seconds at step 14 used none.
        Assert.Equal(2, _w.LastStacker.m_stackedObjects.Count);
    }

    [Fact]
    public void Setting_a_visual_twice_leaves_one_model_and_hides_the_gunner_when_asked()
    {
        _w.Start(Classic);
        var selector = _w.Turrets[0].VisualSelector!;
        selector.DisplayCharacter = false;
        selector.SetVisual(Twin);
        var visual = selector.SetVisual(ClassicRare)!;
        // Start and two SetVisual calls have each asked for a model, yet only the latest may
        // remain under the selector.
        Assert.Equal(1, selector.Transform.ChildCount);
        Assert.Same(visual.GameObject, selector.Transform.GetChild(0).GameObject);
        Assert.False(visual.playerAnimator!.GameObject.ActiveSelf);
        // No visual exists for this type. The lookup throws, and the selector must still hold one
        // model afterwards.
        Assert.Throws<KeyNotFoundException>(() => selector.SetVisual(new TurretType(Model.Classic, Rarity.Legendary)));
        Assert.Equal(1, selector.Transform.ChildCount);
    }
}
