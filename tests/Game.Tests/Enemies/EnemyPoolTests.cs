/*
 * Checks how the pool picks a tier, releases, reuses and clears enemies, and how that feeds the
 * generator's count of releases and the end of a wave. Deaths, boosters and the nuke are called
 * directly on the enemies or the pool, and the effect is read at once or after a stretch of
 * simulated time. An enemy object has many lives: it leaves the active list when it dies, and only
 * after its fall can a release take it again.
 */
using Engine;
using Xunit;

namespace Game.Tests.Enemies;

public sealed class EnemyPoolTests
{
    /// <summary>
    /// The comparison is strict. Rates 60, 25, 10, 5 add up to 60, 85, 95, 100, so a roll of 84
    /// gives tier 1 and 85 gives tier 2. Rates 40, 40, 10, 0 stop at 90, so rolls of 90 and above
    /// give -1, no tier.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 0, 0, 0 }, 0, 0)]
    [InlineData(new float[] { 100, 0, 0, 0 }, 99, 0)]
    [InlineData(new float[] { 50, 50, 0, 0 }, 49, 0)]
    [InlineData(new float[] { 50, 50, 0, 0 }, 50, 1)]
    [InlineData(new float[] { 60, 25, 10, 5 }, 84, 1)]
    [InlineData(new float[] { 60, 25, 10, 5 }, 85, 2)]
    [InlineData(new float[] { 60, 25, 10, 5 }, 99, 3)]
    [InlineData(new float[] { 0, 100, 0, 0 }, 0, 1)]
    [InlineData(new float[] { 40, 40, 10, 0 }, 90, -1)]
    [InlineData(new float[] { 40, 40, 10, 0 }, 99, -1)]
    public void The_tier_roll_takes_the_first_tier_whose_running_sum_is_above_the_roll(float[] rates, int roll, int tier)
        => Assert.Equal(tier, EnemyPool.RollTier(rates, roll));

    [Fact]
    public void A_roll_that_chooses_no_tier_releases_nothing_and_counts_nothing()
    {
        using var w = new BattleWorld();
        w.Host.Step();
        // The wave is a value, but its rates are an array, so clearing them here changes the very
        // rates the generator rolls with.
        var rates = w.Generator.CurrentWave!.Value.enemyRates;
        // No tier at all: every roll misses.
        Array.Clear(rates);
        w.StartWave();
        // Long enough for the release at the start and those due at 7.5 and 15 s to miss as well.
        w.Host.RunFor(20f);
        Assert.Empty(w.Pool.activeEnemies);
        Assert.Equal(0, w.Generator.EnemiesSpawnedThisWave);
    }

    [Fact]
    public void A_death_releases_a_replacement_at_once_and_a_dying_enemy_is_not_reused()
    {
        using var w = new BattleWorld();
        w.StartWave();
        var first = w.Pool.activeEnemies[0];
        // The replacement comes within this call. The first enemy is still falling, so a second
        // object is made and the tier pool grows to 2.
        first.Die(true);
        Assert.Single(w.Pool.activeEnemies);
        var replacement = w.Pool.activeEnemies[0];
        Assert.NotSame(first, replacement);
        Assert.Equal(2, w.Generator.EnemiesSpawnedThisWave);
        Assert.Equal(2, w.Pool.TierPool(1).Count);

        // Once its fall is over it is reused by the next release.
        w.Host.RunFor(7.6f);
        Assert.Equal(2, w.Pool.TierPool(1).Count);
        Assert.Contains(first, w.Pool.activeEnemies);
        Assert.Equal(3, w.Generator.EnemiesSpawnedThisWave);
    }

    [Fact]
    public void A_hit_on_a_cleared_enemy_counts_nothing_and_does_not_switch_off_its_next_life()
    {
        using var w = new BattleWorld();
        w.StartWave();
        var enemy = w.Pool.activeEnemies[0];
        int killed = w.Progression.currentWaveEnemiesKilled;
        // The field is cleared (a lost run, a revive) and a hit of the same physics step lands after it.
        w.Pool.RemoveAllActiveEnemies();
        // The enemy is no longer in play, so this death must neither count nor mark it as dead; a
        // mark would carry over into its next life.
        enemy.Die(true);
        Assert.Equal(killed, w.Progression.currentWaveEnemiesKilled);
        Assert.False(enemy.IsDead);

        // Reused, it stays on the field and on the list, so the last wave can still end by kills.
        w.Pool.Spawn();
        Assert.True(enemy.GameObject.ActiveSelf);
        // A few frames give the enemy's own update the chance to switch it off, which a leftover
        // of the ignored hit would cause.
        w.Host.RunFrames(3);
        Assert.True(enemy.GameObject.ActiveSelf);
        Assert.Contains(enemy, w.Pool.activeEnemies);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    public void In_the_first_part_of_the_onboarding_deaths_are_not_replaced_releases_not_counted_and_waves_never_end(int step)
    {
        // The step replaces the default of 16, which lies past the tutorial.
        using var w = new BattleWorld(step);
        w.StartWave();
        Assert.Single(w.Pool.activeEnemies);
        w.Pool.activeEnemies[0].Die(true);
        Assert.Empty(w.Pool.activeEnemies);
        Assert.Equal(0, w.Generator.EnemiesSpawnedThisWave);

        // Past the 30 s of a wave: the timer runs on, yet the wave count stays at 1 and spawning
        // continues.
        w.Host.RunFor(31f);
        Assert.Equal(1, w.Generator.WaveCount);
        Assert.True(w.Generator.Timer > 30f);
        Assert.Equal(0, w.Generator.EnemiesSpawnedThisWave);
        Assert.True(w.Generator.spawn);
    }

    [Fact]
    public void Boosters_and_the_nuke_act_on_every_enemy_on_the_field()
    {
        using var w = new BattleWorld();
        w.StartWave();
        w.Host.RunFor(7.6f);
        Assert.Equal(2, w.Pool.activeEnemies.Count);

        w.Pool.FreezeAllEnemies();
        foreach (var e in w.Pool.activeEnemies)
        {
            Assert.Equal(DamageType.freezing, e.m_damageType);
            Assert.Equal(0.33f, e.freezePercentage, 3);
        }
        // The booster's poison replaces the freezing under way, unlike a second status from an
        // ordinary hit, which the enemy refuses.
        w.Pool.PoisonAllEnemies();
        w.Host.Step();
        foreach (var e in w.Pool.activeEnemies)
        {
            Assert.Equal(DamageType.poison, e.m_damageType);
            Assert.Equal(0.7f, e.freezePercentage, 3);
            // The first tick of a tenth of the tier-1 health lands at once.
            Assert.Equal(18f, e.CurrentHealth, 3);
        }

        // A nuke during a spawning wave also kills the wave's enemies still to come.
        w.Pool.NukeAllEnemies(false);
        Assert.Empty(w.Pool.activeEnemies);
        Assert.Equal(2, w.Generator.WaveCount);
        Assert.False(w.Generator.spawn);
    }

    [Fact]
    public void The_onboarding_booster_wave_wakes_only_switched_off_enemies_slowed_and_stops_them_after_ten_seconds()
    {
        using var w = new BattleWorld();
        // The canvas starts switched off, so finding it on later shows that the booster wave did
        // it.
        var canvas = new GameObject("AskToUseBoosterCanvas");
        canvas.SetActive(false);
        w.References.newOnboarding!.askToUseBoosterClass = new NewOnboardingManager.AskToUseBoosterClass { stepUiCanvas = canvas };
        w.StartWave();
        w.Pool.activeEnemies[0].Die(true);
        // Longer than the one-second fall, so the dead enemy is switched off and free to be woken.
        w.Host.RunFor(1.1f);
        w.Generator.StopWaves(false);
        Assert.Equal(2, w.Pool.TierPool(1).Count);
        int counted = w.Generator.EnemiesSpawnedThisWave;

        // The step is changed only now, because StartWave looks at it to choose the booster wave
        // over a normal one.
        w.Progression.onboardingStep = NewOnboardingManager.AskToUseBooster;
        w.Generator.StartWave(false);
        Assert.False(w.Generator.spawn);
        Assert.True(canvas.ActiveSelf);
        // Nothing is made for it: the two enemies of the pool come back, and nothing is counted.
        Assert.Equal(2, w.Pool.activeEnemies.Count);
        Assert.Equal(2, w.Pool.TierPool(1).Count);
        Assert.Equal(counted, w.Generator.EnemiesSpawnedThisWave);
        foreach (var e in w.Pool.activeEnemies) Assert.Equal(0.3f, e.slowDebuff);

        // Just past the ten seconds: the slow factor goes from 0.3 to 0, and the enemies stand
        // still but stay on the field.
        w.Host.RunFor(10.1f);
        foreach (var e in w.Pool.activeEnemies) Assert.Equal(0f, e.slowDebuff);
        Assert.Equal(2, w.Pool.activeEnemies.Count);
    }
}
