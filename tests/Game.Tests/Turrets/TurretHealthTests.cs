/*
 * Covers what happens to turrets under attack: damage and its floating numbers, death, revival,
 * the health a save restores and the effect of health power-ups. Attacks go through
 * TurretHealth.OnEnemyAttacked with an enemy whose Target is set, or straight into
 * Turret.TakeDamage when the attacker doesn't matter. TurretHealth then drives the numbers, the
 * destroyed event and the revive offer, while TurretManager picks targets from the turrets still
 * standing. Onboarding step matters throughout, because attacks below step 7 do no harm.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using Orvex;
using Ostrum;
using Xunit;

namespace Game.Tests.Turrets;

public sealed class TurretHealthTests : IDisposable
{
    static readonly TurretType Classic = new(Model.Classic, Rarity.Common);
    static readonly TurretType Sniper = new(Model.Sniper, Rarity.Common);

    readonly LoadoutBattleWorld _w = new();
    /// <summary>
    /// The event list is static and outlives a test, so it is emptied first; otherwise the counts
    /// of destroyed events would include those of earlier tests.
    /// </summary>
    public TurretHealthTests() => DesignEvents.Clear();
    public void Dispose() => _w.Dispose();

    TurretHealth Health => _w.References.turretHealth!;

    /// <summary>
    /// Places the attacker at the target's x and a fixed depth, so repeated calls for one turret
    /// give enemies at the same spot. The test of stacked damage numbers depends on that.
    /// </summary>
    Enemy AttackerOf(Turret target)
    {
        var enemy = _w.SpawnEnemy(new Vector3(target.Transform.Position.X, 0.9f, 6f));
        enemy.Target = target;
        return enemy;
    }

    [Theory]
    [InlineData(6, 100f, false)]
    [InlineData(7, 95f, true)]
    public void Attacks_hurt_the_target_from_onboarding_step_7_and_show_a_floating_minus_5(int step, float healthAfter, bool numberShown)
    {
        _w.Start(Classic);
        var turret = _w.Turrets[0];
        _w.Progression.onboardingStep = step;
        var enemy = AttackerOf(turret);

        Health.OnEnemyAttacked(enemy, DamageType.standard);

        Assert.Equal(healthAfter, turret.CurrentHealth);
        // SingleOrDefault throws if two numbers are active, so this line also checks that one
        // attack shows no more than one.
        var number = Health.m_loseMoneyCanvases.SingleOrDefault(n => n.ActiveSelf);
        Assert.Equal(numberShown, number != null);
        if (number == null) return;
        Assert.Equal("-5", number.GetComponentInChildren<Text>()!.Value);
        Assert.True(Vector3.Distance(enemy.Transform.Position + new Vector3(0, 2, 0), number.Transform.Position) < 1e-4f);
        // The number is timed in real time, so it is awaited with RunForReal. The health bar is
        // read only after a further half second, so it may glide to 95 rather than jump.
        _w.Host.RunForReal(1.1f);
        Assert.False(number.ActiveSelf);
        _w.Host.RunFor(0.5f);
        Assert.Equal(95f, turret.healthBar!.Value, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_fallen_turrets_own_revive_takes_a_press_only_on_its_ticket_face_which_revives_it(int tickets)
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_REVIVE_INDIVIDUAL_TURRET", true);
        // The sniper stays alive on purpose: with no turret left standing, the revive offer for
        // the whole run would open as well.
        _w.Start(Classic, Sniper);
        _w.Progression.onboardingStep = 16;
        // Zeroed before any ticket is added, so that the count at the end shows exactly whether
        // the ticket was spent.
        _w.Progression.tickets = 0;
        if (tickets > 0) TicketsManager.Instance!.AddTickets(tickets, "test", "test");
        var turret = _w.Turrets[0];
        turret.TakeDamage(turret.MaxHealth + 1);
        _w.Host.Step();
        Assert.True(turret.IsDead && turret.ReviveRV!.ActiveInHierarchy);

        // No video opens from a fallen turret: without a ticket nothing there takes the press.
        var ticket = turret.ticketButton!;
        var centre = ticket.GetComponent<RectTransform>()!.WorldRect.Center;
        // A miss gives null, which differs from the ticket's button. Without tickets the press
        // must therefore reach something else or nothing at all.
        Assert.Equal(tickets > 0, UiPointer.HitTest(centre)?.GetComponentInParent<Button>() == ticket.button);
        UiPointer.Tap(centre);
        _w.Host.Step();
        // Both rows end with no tickets, for different reasons: with 0 the turret stays dead and
        // there was nothing to spend, with 1 the tap used the ticket and revived it.
        Assert.Equal((tickets == 0, 0), (turret.IsDead, _w.Progression.tickets));
    }

    [Fact]
    public void Damage_numbers_of_attacks_at_one_spot_stand_one_above_another_not_on_each_other()
    {
        _w.Start(Classic, Sniper);
        _w.Progression.onboardingStep = 16;
        var (first, second) = (_w.Turrets[0], _w.Turrets[1]);
        // Three attackers share one position and a fourth stands before the other turret, so both
        // the stacking and the undisturbed place can be checked in one go.
        for (int i = 0; i < 3; i++) Health.OnEnemyAttacked(AttackerOf(first), DamageType.standard);
        var elsewhere = AttackerOf(second);
        Health.OnEnemyAttacked(elsewhere, DamageType.standard);

        var shown = Health.m_loseMoneyCanvases.Where(n => n.ActiveSelf).Select(n => n.Transform.Position).ToList();
        Assert.Equal(4, shown.Count);
        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var d = shown[a] - shown[b];
                // Two numbers overlap only when they are close on both axes, so enough distance on
                // either is sufficient. The small allowance absorbs float rounding when neighbours
                // stand exactly one line apart.
                bool apart = MathF.Abs(d.X) >= TurretHealth.NumberWidth || MathF.Abs(d.Y) >= TurretHealth.NumberLine - 1e-4f;
                Assert.True(apart, $"numbers {a} and {b} overlap: {shown[a]} and {shown[b]}");
            }
        // A number with nothing under it keeps its place 2 units over its enemy.
        Assert.Contains(shown, p => Vector3.Distance(p, elsewhere.Transform.Position + new Vector3(0, 2, 0)) < 1e-4f);
    }

    [Fact]
    public void The_last_turret_going_down_tells_the_enemies_once_and_opens_the_revive_offer()
    {
        _w.Start(Classic, Sniper);
        var destroyed = new List<Turret>();
        Health.onTurretDestroyed += destroyed.Add;
        var (first, second) = (_w.Turrets[0], _w.Turrets[1]);
        // Equal to the damage of one attack, so a single hit takes each turret down to exactly 0.
        first.CurrentHealth = 5;
        second.CurrentHealth = 5;

        Health.OnEnemyAttacked(AttackerOf(first), DamageType.standard);
        Assert.True(first.IsDead);
        Assert.Equal("InGame", _w.CurrentState);
        // Only the second turret still stands, so the random pick has a single possible answer.
        Assert.Same(second, _w.Manager.RandomTarget());

        // Further attacks on a turret already down replay nothing.
        Health.OnEnemyAttacked(AttackerOf(first), DamageType.standard);
        Assert.Equal(new[] { first }, destroyed);

        Health.OnEnemyAttacked(AttackerOf(second), DamageType.standard);
        Health.OnEnemyAttacked(AttackerOf(second), DamageType.standard);
        // Four attacks have been made, but the second on each turret found it already down, so
        // each appears once and in order of falling.
        Assert.Equal(new[] { first, second }, destroyed);
        // The revive offer opens with the game paused; turned down, it fails the run.
        Assert.True(ReviveRVPopup.IsOpen);
        Assert.Equal("InGame", _w.CurrentState);
        // With none alive an enemy still gets slot 0's turret, whose attacks are then ignored.
        Assert.Same(first, _w.Manager.RandomTarget());
        Assert.Equal(2, DesignEvents.Names().Count(e => e.StartsWith("Turret:Destroyed:")));
        // The event name carries the turret's type, wave and world; a change in its format would
        // break this match.
        Assert.Contains("Turret:Destroyed:Classic_Common:Wave_1:World_1", DesignEvents.Names());
        Assert.Equal(0f, first.CurrentHealth);
        Assert.False(first.HealthGO!.ActiveSelf);
        Assert.True(first.Visual!.explosion!.ActiveSelf);
        Assert.True(first.Visual.playerAnimator!.GetBool("Dead"));
        // The run does not fail when the last turret falls, only when the offer is declined.
        _w.References.ReviveRVPopup!.OnClick_RefuseAndDie();
        Assert.Equal("Fail", _w.CurrentState);
    }

    [Fact]
    public void Empty_slots_are_never_targeted_and_a_dead_turret_neither_turns_nor_fires_until_reset()
    {
        _w.Start(Classic, TurretType.None, Sniper);
        Assert.True(_w.Turrets[1].IsVoid);
        Assert.False(_w.Turrets[1].GameObject.ActiveSelf);
        // The pick is random, hence the repetition. If the empty slot were one of three equally
        // likely choices, thirty draws would miss it with a chance of (2/3)^30, about 1 in
        // 190,000.
        for (int i = 0; i < 30; i++) Assert.NotSame(_w.Turrets[1], _w.Manager.RandomTarget());
        Assert.False(_w.Turrets[1].TakeDamage(50));

        var turret = _w.Turrets[0];
        turret.TakeDamage(1000);
        Assert.True(turret.IsDead);
        _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 20f));
        // Both an enemy and ammunition are present, so the turret's death is the only thing left
        // that can hold its fire.
        _w.StackItems(3);
        _w.Host.RunFor(2f);
        Assert.Equal(0, _w.FlyingBullets(turret));

        _w.References.turretHealth!.ResetHealth(true);
        Assert.False(turret.IsDead);
        Assert.Equal(turret.MaxHealth, turret.CurrentHealth);
        Assert.True(turret.HealthGO!.ActiveSelf);
        Assert.False(turret.Visual!.playerAnimator!.GetBool("Dead"));
    }

    [Theory]
    [InlineData(-1f, 100f, false)]  // exactly -1 means full health
    [InlineData(0f, 0f, true)]      // a saved 0 starts dead
    [InlineData(42f, 42f, false)]
    public void The_saved_health_decides_how_a_turret_starts(float saved, float expected, bool dead)
    {
        // Written before Start, which reads the saved health when it sets the turret up.
        _w.Progression.turretsOwnedDic[Classic] = new TurretSaveData { currentHealth = saved };
        _w.Start(Classic);
        var turret = _w.Turrets[0];
        Assert.Equal(expected, turret.CurrentHealth);
        Assert.Equal(dead, turret.IsDead);
        Assert.Equal(expected.ToString("0"), turret.healthText!.Value);
    }

    [Fact]
    public void A_health_power_up_raises_the_maximum_and_the_current_health_by_the_same_amount()
    {
        _w.Start(Classic);
        Assert.NotNull(PowerUpManager.Instance);
        var turret = _w.Turrets[0];
        turret.TakeDamage(30);
        _w.Progression.healthBoostUpgradeIndex = 1;

        _w.Manager.UpdateAllTurretsHealth();

        Assert.Equal(125f, turret.healthBar!.Max, 3);
        // 100 - 30 leaves 70. The power-up lifts the maximum by 25, from 100 to 125, and the same
        // 25 is added to the current health: 95. The damage taken stays 30.
        Assert.Equal(95f, turret.CurrentHealth, 3);
    }

    [Fact]
    public void Setting_every_run_power_up_level_slows_the_enemies_on_the_field_and_raises_the_turrets_health_bars()
    {
        _w.Start(Classic);
        var turret = _w.Turrets[0];
        float maxBefore = turret.healthBar!.Max;
        var enemy = _w.SpawnEnemy(new Vector3(0, 0.9f, 8f));
        Assert.Equal(1f, enemy.slowDebuff);

        UpgradeManager.Instance!.SetUpgrades(99);

        // Compared with the manager's own value instead of a constant, so retuning the numbers
        // won't break the test. The next check rules out a debuff that does nothing. The enemy was
        // spawned before the upgrade, so the change must reach enemies already on the field.
        Assert.Equal(PowerUpManager.Instance!.SlowDebuff(0), enemy.slowDebuff);
        Assert.True(enemy.slowDebuff < 1f);
        Assert.True(turret.healthBar.Max > maxBefore);
    }
}
