/*
 * Checks that a main-scene world starts like a new launch, whatever process-wide values an earlier
 * world left behind, and that it is wired for ad callbacks without passing through the boot scene.
 * Both tests let a few frames run before they act.
 */
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class LaunchStateTests
{
    [Fact]
    public void A_world_won_in_an_earlier_engine_world_leaves_no_new_world_popup_over_the_next_menu()
    {
        // What a test that plays world 1 to its win leaves behind when it ends at the recap.
        EnemyGenerator.UnlockNewChapter = true;
        // The world is made after the flag is set, because the stale value must already be there
        // when the new world begins.
        using var world = new MainSceneWorld();
        world.Progression.onboardingStep = 16;
        world.LoadAndStart();
        world.Host.RunFrames(3);

        var play = world.References.MenuUIManager!.playButton!;
        Assert.True(play.GameObject.ActiveInHierarchy);
        Assert.True(UiPointer.Tap(play.GetComponent<RectTransform>()!.WorldRect.Center));
        world.Host.RunFrames(30);
        Assert.Equal("InGame", world.Runner.CurrentState!.Name);
    }

    [Fact]
    public void A_launch_straight_into_the_game_scene_hears_ad_clicks()
    {
        using var world = new MainSceneWorld(MainSceneWorld.PastTutorial());
        world.LoadAndStart();
        world.Host.RunFrames(3);
        int clicks = 0;
        Zr.AD.RegisterAdClicked("game_fail", () => clicks++);
        // The message is addressed by object and method name, so it succeeds only if an object
        // called ADManager exists in this scene.
        Assert.True(EngineHost.SendMessage("ADManager", "AdClicked", "game_fail"));
        Assert.Equal(1, clicks);
    }
}
