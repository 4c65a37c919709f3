using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Battle;

public sealed class BattleKillTests : IDisposable
{
    readonly BattleWorld _w = new();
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
}
