/*
 * Runs battles on the real main scene: bullets are fed to the generator and the host is stepped
 * until the enemies placed by hand are dead. LoadoutBattleWorld.Start has to come first, since it
 * loads the scene, equips the turrets and holds the game's own waves. One test uses an enemy that
 * stands still, the other gives each enemy a LaneWalker, so that reaching z = 0 is counted as an
 * attack.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Battle;

public sealed class BattleKillTests : IDisposable
{
    readonly LoadoutBattleWorld _w = new();
    public void Dispose() => _w.Dispose();

    static readonly TurretType Classic = new(Model.Classic, Rarity.Common);

    [Fact]
    public void A_turret_fed_from_the_conveyor_kills_an_enemy_down_the_lane()
    {
        _w.Start(Classic);
        var enemy = _w.SpawnEnemy(new Vector3(-3.6f, 0.9f, 12f), 20f);
        _w.Generator.GenerateBullets(6, 1);

        Assert.True(_w.Host.RunUntil(() => enemy.IsDead, 20f));
        Assert.Empty(_w.Pool.activeEnemies);
        Assert.Equal(0, EngineHost.ExceptionCount);
    }

    [Fact]
    public void The_default_turrets_fed_by_a_steady_supply_clear_world_1s_first_two_waves_before_the_line()
    {
        _w.Start(Classic, new TurretType(Model.Sniper, Rarity.Common), new TurretType(Model.Riffle, Rarity.Common));
        var world = _w.References.ChapterManager!.chapters[0];
        var waves = world.waves.Take(2).ToList();
        Assert.Equal(new[] { 4, 6 }, waves.Select(w => w.enemiesSpawned));
        float health = world.enemiesHealth[0];
        var walkers = new List<LaneWalker>();
        int supplied = 0;

        foreach (var wave in waves)
        {
            for (int i = 0; i < wave.enemiesSpawned; i++)
            {
                // The x position wraps inside a width of 6: i = 0 to 5 gives -3, -0.5, 2, -1.5, 1
                // and -2.5.
                var enemy = _w.SpawnEnemy(new Vector3(-3f + (i * 2.5f) % 6f, 0.9f, 24f), health);
                walkers.Add(enemy.AddComponent<LaneWalker>());
                // A tier-1 box makes two items a tick; the spawn interval is a second and a half.
                for (int tick = 0; tick < 3; tick++)
                {
                    _w.Generator.GenerateBullets(2, 1);
                    supplied += 2;
                    _w.Host.RunFor(0.5f);
                }
            }
            Assert.True(_w.Host.RunUntil(() => _w.Pool.activeEnemies.Count == 0, 60f));
        }

        Assert.All(walkers, w => Assert.Equal(0, w.attacks));
        Assert.All(walkers, w => Assert.True(w.GetComponent<Enemy>()!.IsDead));
        Assert.All(_w.Turrets, t => Assert.Equal(t.MaxHealth, t.CurrentHealth));
        // Ten enemies with three ticks of two items each make 60, so the win is tied to exactly
        // this supply.
        Assert.Equal(60, supplied);
    }
}
