/*
 * Starts runs from the menu by tapping the play button on screen, after power-ups have been set as
 * if by an earlier run, and checks what the new run begins with. Both tests load the scene, let
 * the menu settle for three frames, dirty the power-ups, tap, and give the state change 30 frames.
 */
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class RunStartTests
{
    [Fact]
    public void The_play_button_starts_the_run_with_every_power_up_at_level_0()
    {
        using var world = new MainSceneWorld(MainSceneWorld.PastTutorial());
        world.LoadAndStart();
        world.Host.RunFrames(3);
        // The levels set below run from 1 to 3, so none is already 0: a type with value 4 gets 1 +
        // 4 % 3 = 2.
        var powerUps = PowerUpManager.Instance!;
        // What the last run's windows left: every power-up picked, some of them several times.
        foreach (var type in Enum.GetValues<PowerUpTypes>()) powerUps.SetPowerUp(type, 1 + (int)type % 3);

        var play = world.References.MenuUIManager!.playButton!;
        Assert.True(UiPointer.Tap(play.GetComponent<RectTransform>()!.WorldRect.Center));
        world.Host.RunFrames(30);

        Assert.Equal("InGame", world.Runner.CurrentState!.Name);
        Assert.All(Enum.GetValues<PowerUpTypes>(), type => Assert.Equal(0, powerUps.GetUpgradeIndex(type)));
    }

    [Fact]
    public void A_run_after_one_with_the_health_power_up_starts_its_turrets_at_their_plain_full_health()
    {
        using var world = new MainSceneWorld(MainSceneWorld.PastTutorial());
        world.LoadAndStart();
        world.Host.RunFrames(3);
        PowerUpManager.Instance!.SetPowerUp(PowerUpTypes.healthBoost, 3);

        var play = world.References.MenuUIManager!.playButton!;
        Assert.True(UiPointer.Tap(play.GetComponent<RectTransform>()!.WorldRect.Center));
        world.Host.RunFrames(30);

        var turret = world.References.turretManager!.turrets[0]!;
        // Without this check, a turret with both values at 0 would pass the comparison below.
        Assert.True(turret.MaxHealth > 0);
        Assert.Equal(turret.MaxHealth, turret.CurrentHealth);
    }
}
