/*
 * Runs the complete main game scene and checks how its parts work together: the registry, the
 * state runner, the menu, the camera rig, the boosters and the environment. Tests set the
 * onboarding step before loading, since it decides between the menu and the onboarding, and then
 * advance the host by frames, scaled time or real time. State changes go through the play button
 * or StateTransitionManager and are read back from the runner.
 */
using System.Numerics;
using Engine;
using GameState;
using Xunit;

namespace Game.Tests.Flow;

public sealed class MainGameSceneTests : IDisposable
{
    readonly MainSceneWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_scene_comes_up_in_the_menu_with_its_registry_and_the_first_worlds_environment()
    {
        _w.Progression.onboardingStep = 16;
        _w.Load();
        _w.Host.RunFrames(10);

        Assert.Equal("Menu", _w.Runner.CurrentState!.Name);
        var r = _w.References;
        Assert.NotNull(r.newOnboarding);
        Assert.NotNull(r.CameraController);
        Assert.NotNull(r.InGameDirectionalLight!.GetComponent<DirectionalLight>());
        Assert.NotNull(r.turretManager);
        Assert.NotNull(r.ChapterManager);
        Assert.NotNull(r.EnvironmentManager);
        Assert.NotNull(r.MenuUIManager);
        Assert.NotNull(r.InventoryManager);
        Assert.NotNull(r.BoosterManager);

        var environments = r.EnvironmentManager!.Transform.Children;
        // Exactly one child is expected, so an environment that was loaded twice during the start
        // would fail here.
        Assert.Single(environments);
        Assert.Equal("Environment_Desert", environments[0].GameObject.Name);
        Assert.True(environments[0].GameObject.ActiveInHierarchy);

        var menu = r.MenuUIManager!;
        Assert.True(menu.StartScreen!.ActiveInHierarchy);
        Assert.Equal("1. 炙热沙漠", menu.title!.Value);
        Assert.True(menu.playButton!.IsInteractable);
        Assert.Equal(0, EngineHost.ExceptionCount);
    }

    [Fact]
    public void The_play_button_starts_the_in_game_state_and_the_camera_blends_to_the_battle_view()
    {
        _w.Progression.onboardingStep = 16;
        _w.Load();
        _w.Host.RunFrames(3);
        var rect = _w.References.MenuUIManager!.playButton!.GetComponent<RectTransform>()!.WorldRect;

        Assert.True(UiPointer.Tap(rect.Center));
        Assert.Equal("InGame", _w.Runner.CurrentState!.Name);
        Assert.False(_w.References.MenuUIManager.GameObject.ActiveSelf);

        var rig = _w.GameManager.cameraRig!;
        // The state changes with the tap itself, but the rig's view and blend are checked only
        // after another frame.
        _w.Host.Step();
        Assert.Equal(MainGameSceneBuilder.InGameView, rig.CurrentView);
        Assert.True(rig.IsBlending);
        // The wait has to outlast the blend, because the camera must then stand at the view's
        // position within a thousandth of a unit.
        _w.Host.RunForReal(1.2f);
        var view = rig.views.First(v => v.name == MainGameSceneBuilder.InGameView);
        Assert.True(Vector3.Distance(view.position, rig.targetCamera!.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_fresh_save_stays_in_the_onboarding_state_with_the_battle_view()
    {
        // The onboarding step is left as a new save has it, which is what sends the start-up to
        // the onboarding.
        _w.Load();
        _w.Host.RunFrames(3);
        Assert.Equal("Onboarding", _w.Runner.CurrentState!.Name);
        Assert.False(_w.References.MenuUIManager!.GameObject.ActiveSelf);
        Assert.Equal(MainGameSceneBuilder.InGameView, _w.GameManager.cameraRig!.CurrentView);
        Assert.True(_w.References.newOnboarding!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Delayed_state_requests_wait_for_scaled_time_and_stand_still_while_paused()
    {
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
        var transitions = StateTransitionManager.Instance;
        transitions.SetState(StateTransitionManager.States.InGame, 0);
        Assert.Equal("InGame", _w.Runner.CurrentState!.Name);

        transitions.SetState(StateTransitionManager.States.Fail, 1.5f);
        // With the time scale at 0, three real seconds pass without using up any of the 1.5 second
        // delay.
        Clock.TimeScale = 0;
        _w.Host.RunForReal(3f);
        Assert.Equal("InGame", _w.Runner.CurrentState!.Name);
        Clock.TimeScale = 1;
        _w.Host.RunFor(1.4f);
        Assert.Equal("InGame", _w.Runner.CurrentState!.Name);
        // 1.4 scaled seconds fall short of the delay; 1.4 + 0.15 = 1.55 passes it.
        _w.Host.RunFor(0.15f);
        Assert.Equal("Fail", _w.Runner.CurrentState!.Name);

        // Without a delay the request takes effect within the call, so no frame is run before the
        // check.
        transitions.SetState(StateTransitionManager.States.Menu);
        Assert.Equal("Menu", _w.Runner.CurrentState!.Name);
        // 9 is cast in as a state that the transitions do not act on, so the current state must
        // remain.
        transitions.SetState((StateTransitionManager.States)9);
        Assert.Equal("Menu", _w.Runner.CurrentState!.Name);
    }

    [Fact]
    public void Leaving_the_in_game_state_ends_every_timed_boost()
    {
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
        var boosters = _w.References.BoosterManager!;
        // The boosts are set while in game, so that the change to Fail is the exit that resets
        // them.
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        (boosters.BoostDamage, boosters.BoostFireRate, boosters.BoostAmmoProduction) = (2f, 1.5f, 1);

        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);

        Assert.Equal("Fail", _w.Runner.CurrentState!.Name);
        // The resting values are 1 for the two multipliers and 0 for the ammo boost.
        Assert.Equal((1f, 1f, 0), (boosters.BoostDamage, boosters.BoostFireRate, boosters.BoostAmmoProduction));
    }

    [Fact]
    public void A_second_registry_stays_unregistered_and_a_destroyed_one_leaves_none()
    {
        _w.LoadAndStart();
        var first = _w.References;
        // The later registry disables itself and leaves Instance pointing at the first.
        var second = new GameObject("SecondRegistry").AddComponent<GameReferences>();
        Assert.Same(first, GameReferences.Instance);
        Assert.False(second.Enabled);
        GameObject.Destroy(first.GameObject);
        // The removal is checked after a frame. The disabled second registry does not move up, so
        // Instance becomes null.
        _w.Host.Step();
        Assert.Null(GameReferences.Instance);
    }

    [Fact]
    public void Loading_the_environment_again_replaces_it_and_a_missing_resource_shows_none()
    {
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
        var environment = _w.References.EnvironmentManager!;
        environment.SetEnvironment(Theme.Lava);
        environment.LoadEnvironment();
        // The frame lets the desert environment from the start-up go away, leaving the lava one as
        // the only child.
        _w.Host.Step();
        Assert.Equal(new[] { "Environment_Lava" }, environment.Transform.Children.Select(c => c.GameObject.Name));

        environment.environmentDictionary[Theme.Mine] = "NoSuchEnvironment";
        environment.themeToLoad = Theme.Mine;
        environment.LoadEnvironment();
        _w.Host.Step();
        // A failed load still removes the old environment: nothing is shown in place of the lava
        // scene, and the error names both resource and theme.
        Assert.Empty(environment.Transform.Children);
        Assert.True(Log.Contains("Environment resource 'NoSuchEnvironment' of theme Mine does not exist.", LogLevel.Error));
    }
}
