/*
 * Checks the keyboard aids for testing and the rule that a pause belongs to whoever started it.
 * Press feeds a key through Input and steps the host, so the components react in their own frame
 * update. The tests then read the time scale, the board's money or the state of scene objects.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Tests.Shared;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class DebugAidsTests : IDisposable
{
    readonly TestWorld _w = new();

    public DebugAidsTests()
    {
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// The step after the release lets a frame see the key up, so pressing the same key again
    /// counts as a new press.
    /// </summary>
    void Press(Key key)
    {
        Input.SetKey(key, true);
        _w.Host.Step();
        Input.SetKey(key, false);
        _w.Host.Step();
    }

    /// <summary>
    /// The toggle does not remember where it began: from 0 it goes to 10, and the next press gives
    /// 1, not 0. The rows starting at 0 also show that the key is read while the time scale is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 10f, 1f)]
    [InlineData(true, 0f, 10f, 1f)]
    [InlineData(false, 1f, 10f, 1f)]
    [InlineData(false, 0f, 10f, 1f)]
    public void The_speed_key_toggles_between_10_and_1_whether_or_not_test_mode_is_on(bool testMode, float start, float afterOne, float afterTwo)
    {
        Zr.GameTest.isEnabled = testMode;
        new GameObject("Cheat").AddComponent<Cheat>();
        _w.Host.Step();
        Clock.TimeScale = start;
        Press(Key.S);
        Assert.Equal(afterOne, Clock.TimeScale);
        Press(Key.S);
        Assert.Equal(afterTwo, Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 1500)]
    [InlineData(false, 1500)]
    public void The_money_key_pays_the_board_whether_or_not_test_mode_is_on(bool testMode, float money)
    {
        Zr.GameTest.isEnabled = testMode;
        var board = new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        new GameObject("Cheat").AddComponent<Cheat>();
        _w.Host.Step();
        // One press adds 1000, so 500 becomes 1500. The amount is set after a step, so nothing the
        // board does on starting can overwrite it.
        board.Money = 500;
        Press(Key.M);
        Assert.Equal(money, board.Money);
    }

    [Fact]
    public void The_scene_test_keys_work_without_test_mode()
    {
        Zr.GameTest.isEnabled = false;
        var cam = new GameObject("Cam");
        var toOpen = new GameObject("Opened");
        toOpen.SetActive(false);
        var transition = new GameObject("CamTransition").AddComponent<CamTransition>();
        transition.cam = cam;
        transition.thingsToOpen = new[] { toOpen };
        var generator = new GameObject("Waves").AddComponent<EnemyGenerator>();
        new GameObject("EnemySpawner").AddComponent<EnemySpawner>().enemyGenerator = generator;
        var turret = new GameObject("Turret").AddComponent<Turret>();
        // Read beforehand, so the check for a flip holds whichever way a turret starts.
        bool couldShoot = turret.canShoot;
        new GameObject("ShootingEnabler").AddComponent<ShootingEnabler>().turrets = new[] { turret };
        _w.Host.Step();
        Press(Key.C);
        Press(Key.E);
        // This scene has no Cheat, whose S key would change the time scale as well.
        Press(Key.S);
        Assert.False(cam.ActiveSelf);
        Assert.True(toOpen.ActiveSelf);
        Assert.False(generator.Enabled);
        Assert.Equal(!couldShoot, turret.canShoot);
    }

    [Fact]
    public void A_second_pause_source_is_refused_with_a_warning_and_cannot_unpause_the_first()
    {
        object menu = "Menu", options = "Options";
        PauseGameHelper.PauseGame(true, menu);
        Assert.True(PauseGameHelper.IsPaused);
        Assert.Equal(0f, Clock.TimeScale);
        // The second source's release is refused just like its pause, so the warning is logged
        // twice, with the first source's name in it.
        PauseGameHelper.PauseGame(false, options);
        PauseGameHelper.PauseGame(true, options);
        Assert.True(PauseGameHelper.IsPaused);
        Assert.Equal(2, Log.Entries.Count(e => e.Message == "[WARNING] Game is already paused by: Menu"));
        // One release by the owner is enough, since the refused calls were not added to the pause.
        PauseGameHelper.PauseGame(false, menu);
        Assert.False(PauseGameHelper.IsPaused);
        Assert.Equal(1f, Clock.TimeScale);
    }
}
