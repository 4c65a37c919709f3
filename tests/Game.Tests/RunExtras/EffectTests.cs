/*
 * Checks the visual and area effects that combat events and the pointer set off. The enemy tests
 * build colliders in the scene, raise a death or area-hit event on EnemyEvents by hand, and read
 * the result from the neighbours' health and damage type and from the nova sets. The impact tests
 * exhaust a fixed pool of copies and wait for it to free itself. The last two drive the pointer
 * and look at the tap burst and the displayed finger.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.RunExtras;

public sealed class EffectTests : IDisposable
{
    readonly RunScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The layer and the collider matter as much as the component, because the area effects find
    /// their targets through colliders.
    /// </summary>
    static Enemy Enemy(Vector3 position)
    {
        var go = new GameObject("Enemy") { Layer = Layers.NameToLayer("Enemy") };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var enemy = go.AddComponent<Enemy>();
        enemy.maxHealth = enemy.m_currentHealth = 100;
        return enemy;
    }

    /// <summary>
    /// The enemies stand half a unit apart along x and are created in index order, which is the
    /// order the tests below expect the effects to take them in.
    /// </summary>
    static List<Enemy> Crowd(int count) => Enumerable.Range(0, count).Select(i => Enemy(new Vector3(i * 0.5f, 0, 10))).ToList();

    /// <summary>
    /// Sets by hand what a real kill would leave on the enemy, since the tests raise the death
    /// event themselves. The turret index has to match a registered turret when the bullet nova is
    /// wanted.
    /// </summary>
    static Enemy Dying(Enemy enemy, float damage, int turret = 1)
    {
        enemy.m_dead = true;
        enemy.killingTurretIndex = turret;
        enemy.killingBullet = new BulletSetup { damage = damage, turretIndex = turret };
        return enemy;
    }

    static EnemyEvents Events => EnemyEvents.Instance!;

    [Fact]
    public void A_poison_death_poisons_the_first_five_colliders_around_it()
    {
        var crowd = Crowd(7);
        var far = Enemy(new Vector3(0, 0, 30));
        var dying = Dying(crowd[0], 8);
        Events.OnEnemyDied(dying, DamageType.poison, DeathType.poison);
        // The dying enemy is the first of the five; four more are poisoned, the rest are not.
        Assert.All(crowd.Skip(1).Take(4), e => Assert.Equal(DamageType.poison, e.m_damageType));
        Assert.All(crowd.Skip(5).Append(far), e => Assert.Equal(DamageType.standard, e.m_damageType));
        Assert.Single(NovaSets(), s => s.isActive);
        Assert.Single(NovaSets(), s => s.poisongNova!.ActiveSelf);
    }

    /// <summary>
    /// A damage of 50 gives 5 to each neighbour, so 100 becomes 95. Unlike the poison nova, the
    /// enemy at the centre does not use up one of the five places: indexes 1 to 5 are hurt, and the
    /// centre keeps its 100 because this event deals only the side damage.
    /// </summary>
    [Fact]
    public void An_area_hit_deals_a_tenth_to_five_enemies_other_than_the_hit_one()
    {
        var crowd = Crowd(8);
        Events.OnEnemyAttackedAoE(crowd[0], new BulletSetup { damage = 50, AoEDamage = true });
        Assert.Equal(100, crowd[0].m_currentHealth);
        Assert.All(crowd.Skip(1).Take(5), e => Assert.Equal(95, e.m_currentHealth));
        Assert.All(crowd.Skip(6), e => Assert.Equal(100, e.m_currentHealth));
        Assert.Single(NovaSets(), s => s.VIPExplosionNova!.ActiveSelf);
    }

    [Fact]
    public void Standard_deaths_play_nothing_and_bullet_deaths_call_the_killing_turrets_nova()
    {
        var turret = new GameObject("Turret").AddComponent<Turret>();
        // The bullets start inactive, so finding them active later shows that the nova raised
        // them.
        for (int i = 0; i < 12; i++)
        {
            var bullet = new GameObject("Bullet" + i);
            bullet.SetActive(false);
            turret.m_bullets.Add(bullet);
        }
        // Index 1 is the default killer that Dying writes into the enemy.
        _scene.World.References.turretManager!.turrets[1] = turret;
        var crowd = Crowd(3);
        Events.OnEnemyDied(Dying(crowd[0], 8), DamageType.standard, DeathType.standard);
        Assert.DoesNotContain(NovaSets(), s => s.isActive);
        Events.OnEnemyDied(Dying(crowd[1], 8), DamageType.standard, DeathType.bullet);
        // The killing turret's ring of twelve bullets goes up above the enemy.
        Assert.All(turret.m_bullets, b => Assert.True(b.ActiveSelf));
        Assert.Equal(crowd[1].Transform.Position.Y + 2.4f, turret.m_bullets[0].Transform.Position.Y, 3);
        Assert.DoesNotContain(NovaSets(), s => s.isActive);
        // No frame has run since the event, so the bullets have not travelled and the neighbour
        // must be untouched.
        Assert.Equal(100, crowd[2].m_currentHealth);
        Assert.Equal(DamageType.standard, crowd[2].m_damageType);
    }

    [Fact]
    public void With_every_nova_set_busy_a_death_is_dropped_until_a_second_has_passed()
    {
        var crowd = Crowd(2);
        // Fifty deaths within one frame take up all the nova sets, as none is released until time
        // passes.
        for (int i = 0; i < 50; i++) Events.OnEnemyDied(Dying(crowd[0], 1), DamageType.freezing, DeathType.freezing);
        Assert.Equal(DamageType.freezing, crowd[1].m_damageType);
        // Put back to standard so that a further freeze would show; it stays standard because the
        // next death finds no free set and loses its effect as well as its visuals.
        crowd[1].m_damageType = DamageType.standard;
        Events.OnEnemyDied(Dying(crowd[0], 1), DamageType.freezing, DeathType.freezing);
        Assert.Equal(DamageType.standard, crowd[1].m_damageType);

        _scene.Host.RunFor(1.05f);
        Assert.DoesNotContain(NovaSets(), s => s.isActive);
        Events.OnEnemyDied(Dying(crowd[0], 1), DamageType.freezing, DeathType.freezing);
        Assert.Equal(DamageType.freezing, crowd[1].m_damageType);
    }

    [Fact]
    public void Impacts_come_from_fifty_copies_and_free_themselves_when_their_burst_ends()
    {
        var copies = BulletHitFX.Instance!.m_hitFX;
        Assert.Equal(50, copies.Count);
        // One call more than there are copies. The last copy still sits at x = 49, where the
        // fiftieth call put it, so the extra call at x = 50 did not move it.
        for (int i = 0; i < 51; i++) BulletHitFX.Play(new Vector3(i, 0, 0));
        Assert.Equal(50, copies.Count(c => c.ActiveSelf));
        Assert.Equal(new Vector3(49, 0, 0), copies[49].Transform.Position);
        _scene.Host.RunFor(1f);
        Assert.DoesNotContain(copies, c => c.ActiveSelf);
        EnemyDisablingFX.Play(Vector3.One);
        Assert.Single(EnemyDisablingFX.Instance!.m_enemyDisappearFX, c => c.ActiveSelf);
    }

    [Fact]
    public void A_touch_bursts_thirty_units_in_front_of_the_camera_under_the_pointer()
    {
        var tap = GameObject.FindObjectOfType<TapFxPosition>()!;
        var burst = tap.GetComponent<ParticleEffect>()!;
        var camera = tap._camera!;
        Input.SetPointer(Input.ScreenSize / 2, true);
        _scene.Host.Step();
        Input.SetPointer(Input.ScreenSize / 2, false);
        Assert.True(burst.IsPlaying);
        var offset = tap.Transform.Position - camera.Transform.Position;
        // The depth is measured along the camera's forward axis. The full distance equals it as
        // well only because the pointer is at the screen centre, where the burst lies straight
        // ahead.
        Assert.Equal(TapFxPosition.Depth, Vector3.Dot(offset, camera.Transform.Forward), 2);
        Assert.Equal(TapFxPosition.Depth, offset.Length(), 1);
    }

    [Fact]
    public void The_scenes_finger_shows_nothing_until_a_press_then_follows_the_pointer_over_every_screen()
    {
        var finger = GameObject.FindObjectOfType<FingerDisplay>()!;
        var image = finger.fingerImage!;
        var rect = finger.GetComponent<RectTransform>()!;
        Assert.False(image.Enabled);
        Assert.False(image.RaycastTarget);
        // Sharing the highest sorting order of all canvases keeps the finger from being drawn
        // under a screen, and the raycast target is off so that it does not swallow presses.
        Assert.Equal(GameObject.FindObjectsOfType<Canvas>().Max(c => c.SortingOrder), finger.canvas!.SortingOrder);

        var at = new Vector2(300, 1400);
        Input.SetPointer(at, true);
        _scene.Host.Step();
        Assert.True(image.Enabled);
        Assert.Equal("HandPress", image.Sprite);
        Input.SetPointer(at, false);
        _scene.Host.RunFor(3f);
        Assert.Equal("HandOpen", image.Sprite);
        Assert.True(Vector2.Distance(at, rect.CanvasPivot) < 0.5f, "the fingertip rests on the pointer, at " + rect.CanvasPivot);
    }

    static List<EnemyDeathEffect> NovaSets() => GameObject.FindObjectOfType<EnemyDeathEffectManager>()!.m_deathEffects;
}
