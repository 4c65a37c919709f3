/*
 * Fires single bullets through a started battle world and checks movement, hits, bounces,
 * piercing, the chest and the death nova. Launch prepares a pooled bullet by hand instead of
 * waiting for a turret to fire, so each test controls the setup and starting point. Shots start at
 * x 20 and fly along +z, and targets are placed on or near that line. A flight's end shows as the
 * bullet's object being inactive, since the bullets are pooled.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.Bullets;

public sealed class BulletFlightTests : IDisposable
{
    readonly LoadoutBattleWorld _w = new();
    public void Dispose() => _w.Dispose();

    public BulletFlightTests() => _w.Start(new TurretType(Model.Classic, Rarity.Common));

    /// <summary>A pooled bullet of the first turret, launched from a point straight along +z.</summary>
    BulletToFire Launch(BulletSetup setup, Vector3 from)
    {
        // Takes pool entry 0 on each call, so a second Launch in the same test would reposition
        // the first shot.
        var bullet = _w.Turrets[0].m_bullets[0];
        bullet.Transform.Position = from;
        bullet.Transform.Rotation = Quaternion.Identity;
        var shot = bullet.GetComponent<BulletToFire>()!;
        shot.setup = setup;
        // Activated last, so the flight starts with its position, rotation and setup already in
        // place.
        bullet.SetActive(true);
        return shot;
    }

    [Fact]
    public void A_bullet_moves_2_units_each_physics_step_whatever_the_steps_length_and_ends_after_2_s()
    {
        var shot = Launch(new BulletSetup { damage = 1 }, new Vector3(20, 1, 0));
        // The fixed step is stretched to 0.05 s and the host runs exactly that long, giving one
        // physics step. The shot still moves 2 units, so its travel depends on the number of steps
        // and not on their length.
        Clock.FixedDeltaTime = 0.05f;
        _w.Host.Step(0.05f);
        Assert.Equal(2f, shot.Transform.Position.Z, 4);
        Clock.FixedDeltaTime = Clock.DefaultFixedDeltaTime;
        // Brings the flight to 1.95 s, just under the 2 s limit; the next 0.2 s passes it.
        _w.Host.RunFor(1.9f);
        Assert.True(shot.GameObject.ActiveSelf);
        _w.Host.RunFor(0.2f);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_plain_hit_damages_the_enemy_with_the_shots_turret_and_ends_the_flight()
    {
        var enemy = _w.SpawnEnemy(new Vector3(20, 1, 10), 50);
        // Fired from turret 0 but marked with index 2, which shows that the enemy records the
        // index from the setup. Health goes from 50 to 43.
        var shot = Launch(new BulletSetup { damage = 7, turretIndex = 2 }, new Vector3(20, 1, 0));
        _w.Host.RunFor(0.3f);
        Assert.Equal(43f, enemy.m_currentHealth);
        Assert.Equal(2, enemy.lastAttackingTurretIndex);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bouncing_shot_turns_to_an_enemy_within_2_units_and_stops_after_five_bounces()
    {
        // Seven enemies in a zigzag 1.5 apart: the shot hits the first, then bounces five times.
        var enemies = new List<Enemy>();
        // Neighbours differ by 1.5 in x and 1.2 in z, about 1.92 units, just inside the bounce
        // range of 2. Enemies two places apart are 2.4 units away, so the shot can only go from
        // one neighbour to the next.
        for (int i = 0; i < 7; i++) enemies.Add(_w.SpawnEnemy(new Vector3(20 + (i % 2) * 1.5f, 1, 10 + i * 1.2f), 100));
        var shot = Launch(new BulletSetup { damage = 1, bouncing = true }, new Vector3(20, 1, 0));
        _w.Host.RunFor(0.5f);

        // One direct hit and five bounces make six damaged enemies; the seventh is in range but
        // the bounces are used up.
        Assert.Equal(new[] { 99f, 99f, 99f, 99f, 99f, 99f, 100f }, enemies.Select(e => e.m_currentHealth));
        Assert.False(shot.GameObject.ActiveSelf);
        // The count has to be back at zero, because the pool hands the same bullet out again.
        Assert.Equal(0, shot.m_currentBouncingCount);
    }

    [Fact]
    public void A_bounce_ignores_enemies_at_2_units_or_more_horizontally()
    {
        _w.SpawnEnemy(new Vector3(20, 1, 10), 100);
        // 2.1 units away in x, just out of reach. The shot finds no target at the first enemy and
        // ends there.
        var far = _w.SpawnEnemy(new Vector3(22.1f, 5, 10), 100);
        var shot = Launch(new BulletSetup { damage = 1, bouncing = true }, new Vector3(20, 1, 0));
        _w.Host.RunFor(0.5f);
        Assert.Equal(100f, far.m_currentHealth);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // bouncing and piercing: flies on once the bounces are spent
    public void A_piercing_shot_passes_through_every_enemy_on_its_line(bool bouncing)
    {
        var enemies = Enumerable.Range(0, 4).Select(i => _w.SpawnEnemy(new Vector3(20, 1, 8 + i * 6), 100)).ToList();
        var shot = Launch(new BulletSetup { damage = 3, piercing = true, bouncing = bouncing }, new Vector3(20, 1, 0));
        // A maximum of zero means the bounces are spent from the start, so the bouncing row
        // reaches the piercing behaviour at the first hit.
        shot.maxBouncingCount = 0;
        shot.m_currentBouncingCount = 0;
        _w.Host.RunFor(0.6f);
        Assert.All(enemies, e => Assert.Equal(97f, e.m_currentHealth));
        // Still flying at 0.6 s: none of the four hits ended it, and the 2 s limit is far off.
        Assert.True(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_that_reaches_the_chest_counts_one_hit_and_ends_even_when_it_pierces()
    {
        // The chest is built by hand: the bullet needs its tag and a trigger collider to meet, and
        // the chest is switched active before the shot.
        var chestObject = new GameObject("Chest") { Tag = BulletToFire.ChestTag };
        chestObject.Transform.Position = new Vector3(20, 1, 10);
        chestObject.AddComponent<BoxCollider>().IsTrigger = true;
        var chest = chestObject.AddComponent<Chest>();
        chest.IsActive = true;
        chest.currentHP = 20;
        // Piercing carries a shot through enemies, but here it must still end.
        var shot = Launch(new BulletSetup { damage = 1, piercing = true }, new Vector3(20, 1, 0));
        _w.Host.RunFor(0.3f);
        Assert.Equal(19, chest.currentHP);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_death_nova_rings_twelve_plain_bullets_above_the_killed_enemy()
    {
        var enemy = _w.SpawnEnemy(new Vector3(20, 0, 30), 1);
        // The killing bullet bounces and has the bullet death type. The nova copies its damage but
        // neither of those, so nova bullets are plain and do not pass the bullet death type on.
        enemy.killingBullet = new BulletSetup { damage = 9, turretIndex = 0, bouncing = true, deathType = DeathType.bullet };
        _w.Turrets[0].BulletDeathNova(enemy);
        var nova = _w.Turrets[0].m_bullets.Where(b => b.ActiveSelf).Select(b => b.GetComponent<BulletToFire>()!).ToList();
        Assert.Equal(12, nova.Count);
        // Twelve bullets at 30 degree steps cover the circle from 0 to 330, in pool order.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i * 30f), nova.Select(s => s.setup!.angle));
        Assert.All(nova, s =>
        {
            Assert.Equal(9f, s.setup!.damage);
            Assert.False(s.setup.bouncing);
            Assert.Equal(DeathType.standard, s.setup.deathType);
            // The enemy stands at y 0, so the ring is 2.4 units above it.
            Assert.Equal(2.4f, s.Transform.Position.Y, 4);
        });
    }
}
