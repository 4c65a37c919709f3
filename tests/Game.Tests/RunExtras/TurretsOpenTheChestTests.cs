/*
 * Runs one equipped turret against a placed chest until the chest goes inactive, then waits for
 * the recap and checks that both generated tokens are credited to the current run.
 */
using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.RunExtras;

public sealed class TurretsOpenTheChestTests
{
    [Fact]
    public void The_turrets_shoot_a_placed_chest_open_and_the_recap_follows()
    {
        using var w = new LoadoutBattleWorld();
        w.Start(new TurretType(Model.Classic, Rarity.Common));
        var chest = ChestManager.Instance!.Chest!;
        ChestManager.Instance.GenerateTokens(2);
        Assert.True(chest.IsActive);
        w.Generator.GenerateBullets(40, 1);
        // A chest still active when the 120 limit runs out fails here.
        Assert.True(w.Host.RunUntil(() => !chest.IsActive, 120f, 1f / 30f));
        Assert.True(w.Host.RunUntil(() => w.References.ChestRecap!.GameObject.ActiveSelf, 10f, 1f / 30f));
        Assert.Equal(2, w.Progression.tokenDamage_CurrentRun);
    }
}
