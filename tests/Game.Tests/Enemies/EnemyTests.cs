/*
 * Follows single enemies through a life: status effects, death, drops, reuse and arrival at the
 * line. Each test takes the first enemy of wave 1, which starts with 20 health, hits it through
 * TakeDamage or Die, and reads its fields, the progression and the events. Where time matters,
 * checks just before and just after the expected moment enclose it.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Enemies;

public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets a freshly
    /// loaded scene, and Dispose takes it down afterwards.
    /// </summary>
    readonly BattleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Starts the wave, so a test calls it once. StartWave steps the engine before the release; the
    /// extra step gives the new enemy its first frame before it is hit.
    /// </summary>
    Enemy FirstEnemy()
    {
        _w.StartWave();
        _w.Host.Step();
        return _w.Pool.activeEnemies[0];
    }

    /// <summary>
    /// From 20 health the hit of 4 leaves 16. Burning takes its first 1 at once, giving 15, and 10
    /// in all, ending at 6. Poison takes 0.5 at once, giving 15.5, and 5 in all, ending at 11.
    /// Freezing and electric only slow, so the health stays at 16.
    /// </summary>
    [Theory]
    // status, slow factor, status seconds, health right after the hit, health when it ends
    [InlineData(DamageType.burning, 1f, 5f, 15f, 6f)]
    [InlineData(DamageType.freezing, 0.5f, 5f, 16f, 16f)]
    [InlineData(DamageType.electric, 0f, 2f, 16f, 16f)]
    [InlineData(DamageType.poison, 0.7f, 5f, 15.5f, 11f)]
    public void A_status_hit_slows_and_burns_for_its_time_then_ends(DamageType type, float slow, float seconds, float afterHit, float atEnd)
    {
        var enemy = FirstEnemy();
        Assert.Equal(20f, enemy.CurrentHealth);

        enemy.TakeDamage(4f, 2, null, type, DeathType.standard, false, false);
        Assert.Equal(type, enemy.m_damageType);
        Assert.Equal(slow, enemy.freezePercentage, 3);
        Assert.Equal(afterHit, enemy.CurrentHealth, 3);
        Assert.Equal(2, enemy.lastAttackingTurretIndex);
        Assert.True(enemy.healthBar!.GameObject.ActiveSelf);
        Assert.True(StatusVisual(enemy, type)!.ActiveSelf);
        // The slow factor changes with the hit, but the agent takes its new speed on the next
        // frame.
        _w.Host.Step();
        Assert.Equal(enemy.speed * slow, enemy.agent!.Speed, 3);

        // The status still holds 0.1 s before its time is up and has ended 0.1 s after it; the
        // factor is then back to 1 and the visual off.
        _w.Host.RunFor(seconds - 0.1f);
        Assert.Equal(type, enemy.m_damageType);
        _w.Host.RunFor(0.2f);
        Assert.Equal(DamageType.standard, enemy.m_damageType);
        Assert.Equal(1f, enemy.freezePercentage);
        Assert.False(StatusVisual(enemy, type)!.ActiveSelf);
        Assert.Equal(atEnd, enemy.CurrentHealth, 3);
        Assert.Equal(((int)atEnd).ToString(), enemy.healthText!.Value);
    }

    /// <summary>
    /// The last arm stands for poison, the only other status passed in here.
    /// </summary>
    static GameObject? StatusVisual(Enemy e, DamageType type) => type switch
    {
        DamageType.burning => e.burningEffect,
        DamageType.freezing => e.freezingEffect,
        DamageType.electric => e.electricEffect,
        _ => e.poisonEffect,
    };

    [Fact]
    public void A_second_status_is_refused_while_an_instant_kill_still_kills()
    {
        var enemy = FirstEnemy();
        enemy.TakeDamage(2f, 0, null, DamageType.burning, DeathType.burning, false, false);
        // The refusal covers the whole status: type, slow factor, visual and death type stay those
        // of the burning.
        enemy.TakeDamage(2f, 1, null, DamageType.freezing, DeathType.freezing, false, false);
        Assert.Equal(DamageType.burning, enemy.m_damageType);
        Assert.Equal(1f, enemy.freezePercentage);
        Assert.False(enemy.freezingEffect!.ActiveSelf);
        Assert.Equal(DeathType.burning, enemy.m_deathType);

        // With the direct damage skipped an instant kill lowers nothing.
        float health = enemy.CurrentHealth;
        enemy.TakeDamage(1f, 1, null, DamageType.instakill, DeathType.standard, true, false);
        Assert.Equal(health, enemy.CurrentHealth);
        Assert.False(enemy.IsDead);

        int deaths = 0;
        // The event carries the status and death type the enemy already had, not those of the
        // instant kill that ended it.
        EnemyEvents.Instance!.onEnemyDied += (_, status, death) => { deaths++; Assert.Equal(DamageType.burning, status); Assert.Equal(DeathType.burning, death); };
        enemy.TakeDamage(1f, 2, null, DamageType.instakill, DeathType.standard, false, false);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, deaths);
        Assert.Equal(2, enemy.killingTurretIndex);

        // A dead enemy takes no more hits, not even the turret that fired.
        enemy.TakeDamage(5f, 0, null, DamageType.standard, DeathType.standard, false, false);
        Assert.Equal(2, enemy.lastAttackingTurretIndex);
        Assert.Equal(1, deaths);

        // It shows its fall for a second, then goes back to its pool.
        _w.Host.RunFor(0.9f);
        Assert.True(enemy.GameObject.ActiveSelf);
        Assert.Equal(EnemyLook.DeathState, enemy.anim!.CurrentState());
        _w.Host.RunFor(0.2f);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_burning_hit_whose_first_tick_kills_ends_the_life_once()
    {
        var enemy = FirstEnemy();
        // Leaves 4 of the 20 health. The next hit brings direct damage and a first burning tick in
        // one call, and the counters check that only one of them ends the life.
        enemy.TakeDamage(16f, 0, null, DamageType.standard, DeathType.standard, false, false);
        int deaths = 0, removed = 0;
        EnemyEvents.Instance!.onEnemyDied += (_, _, _) => deaths++;
        _w.Pool.onActiveEnemyRemoved += () => removed++;
        enemy.TakeDamage(16f, 0, null, DamageType.burning, DeathType.standard, false, false);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, deaths);
        Assert.Equal(1, removed);
        Assert.Equal(1, _w.Progression.currentWaveEnemiesKilled);
        // Dying again changes nothing, so callers needn't check IsDead first.
        enemy.Die(true);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void During_the_speed_up_an_enemy_walks_at_four_fifths_of_its_speed()
    {
        var enemy = FirstEnemy();
        // Straight down the lane, so the distance walked is all along z.
        enemy.Target = null;
        _w.Speed.speedUp = true;
        // The method gives the new speed at once; the step after it passes that speed to the agent
        // before the distance is measured.
        Assert.Equal(enemy.speed * 0.8f, enemy.RecalculateSpeed(), 4);
        _w.Host.Step();
        var start = enemy.Transform.Position.Z;
        _w.Host.RunFor(1f);
        Assert.Equal(enemy.speed * 0.8f, enemy.agent!.Speed, 4);
        // Walking towards the line lowers z, so the start minus the present position is the
        // distance covered in one second.
        Assert.Equal(enemy.speed * 0.8f, start - enemy.Transform.Position.Z, 1);
    }

    /// <summary>
    /// The quantity is multiplied by the boost and doubled by the run bonus: 1 x 2 x 2 = 4. A
    /// fraction becomes a whole token: 1 x 1.5 gives 2.
    /// </summary>
    [Theory]
    // drop rate, quantity, video boost, run bonus owned, tokens dropped
    [InlineData(0f, 2, 1f, false, 0)]
    [InlineData(100f, 3, 1f, false, 3)]
    [InlineData(100f, 1, 2f, true, 4)]
    [InlineData(100f, 1, 1.5f, false, 2)]
    public void A_kill_drops_the_rolled_tokens_of_its_kind(float rate, int quantity, float boost, bool bonus, int expected)
    {
        var enemy = FirstEnemy();
        // Rate and quantity are set on the released enemy itself and the kind is named, which
        // leaves nothing to chance: 0 never drops and 100 always does.
        enemy.tokenDropRate = rate;
        enemy.tokenDropQuantity = quantity;
        enemy.AttributeRandomToken(Token.FireRate);
        _w.PowerUps.RVTokenBoost = boost;
        SaveManager.saveContainer.iAP.tokenRunBonusPurchased = bonus;
        enemy.Die(true);
        var p = _w.Progression;
        Assert.Equal(expected, p.tokenFireRate_CurrentWave);
        Assert.Equal(0, p.tokenDamage_CurrentWave + p.tokenHealth_CurrentWave);
        // The colour of the token's kind stays remembered as the living material while the mesh
        // already shows the dead one.
        Assert.Equal(enemy.matFireRate, enemy.m_aliveMaterial);
        Assert.Equal(enemy.deadMaterial, enemy.mesh!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_death_pops_up_its_kill_price_and_only_a_paying_one_adds_it_to_the_money(bool giveMoney)
    {
        var enemy = FirstEnemy();
        enemy.killPrice = 7;
        var board = Gizmora.ToyManager.Instance!;
        float before = board.Money;

        enemy.Die(giveMoney);

        // The popup shows the price in both cases; just the money depends on the flag. Only
        // visible popups with this text are counted, and there must be exactly one.
        Assert.Single(GameObject.FindObjectsOfType<UIRevenue>(), p => p.GameObject.ActiveInHierarchy && p.Text == "+7");
        Assert.Equal(before + (giveMoney ? 7 : 0), board.Money);
    }

    [Fact]
    public void A_reused_enemy_starts_a_clean_life_with_the_worlds_health()
    {
        var enemy = FirstEnemy();
        // The slow debuff, the status and the special death type are all set so that the next life
        // has something to clean up. The 30 damage exceeds the 20 health.
        enemy.Onboarding_ApplySlowDebuff(0.3f);
        enemy.TakeDamage(30f, 0, null, DamageType.freezing, DeathType.electric, false, false);
        Assert.True(enemy.IsDead);
        // A death stores the distance along z from the reference line in a static field, whichever
        // side the enemy is on.
        Assert.Equal(0f, Enemy.distanceLastEnnemyKilled - MathF.Abs(enemy.Transform.Position.Z - Enemy.ReferenceZ), 3);
        _w.Host.RunFor(1.1f);
        Assert.False(enemy.GameObject.ActiveSelf);

        // Changed while the enemy is switched off: the new life must read its health from the
        // chapter at release, not keep the 20 it had. Index 0 is tier 1.
        _w.Generator.currentChapter!.enemiesHealth[0] = 33;
        // The next release of tier 1 takes the switched-off enemy again.
        _w.Host.RunFor(7.5f);
        Assert.Contains(enemy, _w.Pool.activeEnemies);
        Assert.Equal(33f, enemy.CurrentHealth);
        Assert.Equal(1f, enemy.slowDebuff);
        Assert.Equal(1f, enemy.freezePercentage);
        Assert.Equal(DamageType.standard, enemy.m_damageType);
        Assert.Equal(DeathType.standard, enemy.m_deathType);
        Assert.False(enemy.healthBar!.GameObject.ActiveSelf);
        Assert.Equal(EnemyLook.WalkState, enemy.anim!.CurrentState());
        Assert.Equal(enemy.m_aliveMaterial, enemy.mesh!.Color);
    }

    [Fact]
    public void An_enemy_at_the_line_hurts_its_target_and_vanishes_with_its_poison()
    {
        var enemy = FirstEnemy();
        enemy.TakeDamage(1f, 0, null, DamageType.poison, DeathType.standard, false, false);
        var target = enemy.Target!;
        float health = target.CurrentHealth;
        // The wait ends when the enemy is switched off on arrival; 30 s is only the limit.
        _w.Host.RunUntil(() => !enemy.GameObject.ActiveSelf, 30f);
        Assert.True(enemy.IsDead);
        // An arrival costs the target 5 health, and the enemy then counts as dead and as one of
        // the wave's kills, though no turret shot it down.
        Assert.Equal(health - 5f, target.CurrentHealth);
        // The poison routine must be gone along with the enemy, or it could go on hurting the
        // object in its next life.
        Assert.Null(enemy.DoTRoutine);
        Assert.DoesNotContain(enemy, _w.Pool.activeEnemies);
        Assert.Equal(1, _w.Progression.currentWaveEnemiesKilled);
    }
}
