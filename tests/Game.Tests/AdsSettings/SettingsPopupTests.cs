/*
 * Checks the settings popup opened from the real menu: token density, the music switch, the
 * contact line and the hidden debug taps. MenuWorld starts the menu, and Open clicks its settings
 * button and steps once, after which Find fetches the live components. Clicks are judged by the
 * saved settings, the visible label or icon and the analytics events they send. Values that the
 * popup reads on opening, such as the native contact address, must be set before Open.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class SettingsPopupTests : IDisposable
{
    readonly MenuWorld _m = new();

    public SettingsPopupTests()
    {
        _m.Start();
    }

    public void Dispose() => _m.Dispose();

    SaveContainer.Settings Settings => SaveManager.saveContainer.settings;

    void Open()
    {
        _m.Menu.OnClick_OpenSettings();
        _m.Host.Step();
    }

    static T Find<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    /// <summary>
    /// The steps are 100, 75, 50, 25 and 10, then back to 100. A value between steps is accepted as
    /// well: 30 goes to 10, just as 25 does.
    /// </summary>
    [Theory]
    [InlineData(25, 10)]
    [InlineData(10, 100)]
    [InlineData(100, 75)]
    [InlineData(75, 50)]
    [InlineData(50, 25)]
    [InlineData(30, 10)]
    public void The_density_steps_down_and_wraps_from_the_lowest_to_the_highest(int from, int to)
        => Assert.Equal(to, ButtonTokenDensity.Next(from));

    [Fact]
    public void A_density_click_stores_the_value_relabels_sends_its_event_and_fades_its_tip_in_real_time()
    {
        Open();
        var density = Find<ButtonTokenDensity>();
        Assert.Equal("25%", density.densityDisplayed!.Value);
        // With game time stopped, the tip can fade only if it is driven by real time.
        Clock.TimeScale = 0;
        density.OnClick();
        Assert.Equal(10, Settings.tokenDensity);
        Assert.Equal("10%", density.densityDisplayed.Value);
        Assert.Equal("显示 10% 掉落螺母", density.popupText!.Value);
        Assert.Equal(1, MenuWorld.Designs("Settings:TokenDropsDensity:10"));
        Assert.Equal(1f, density.popupText.Color.A, 3);
        _m.Host.RunForReal(1.6f);
        Assert.Equal(0f, density.popupText.Color.A, 3);
    }

    [Fact]
    public void The_music_toggle_stores_the_setting_sends_its_event_and_stops_the_music_while_haptics_stay_hidden()
    {
        // Set to off beforehand so that the last check can tell that neither opening the popup nor
        // the music clicks changed it.
        Settings.isVibrationsOn = false;
        Open();
        var music = Find<ButtonToggleMusic>();
        Assert.True(music.Active);
        Assert.Equal(music.spriteON, music.icon!.Sprite);
        music.OnClick();
        Assert.False(Settings.isMusciOn);
        Assert.Equal(music.spriteOFF, music.icon.Sprite);
        Assert.Equal(1, MenuWorld.Designs("Settings:isMusci:OFF"));
        // No music manager, or one without a player, counts as silent.
        Assert.False(GameBgmManager.Existing?.myaudio?.IsPlaying ?? false);
        music.OnClick();
        Assert.True(Settings.isMusciOn);
        Assert.Equal(1, MenuWorld.Designs("Settings:isMusci:ON"));

        Assert.Null(GameObject.FindObjectOfType<ButtonToggleHaptic>());
        Assert.False(Settings.isVibrationsOn);
    }

    /// <summary>
    /// An empty or null address leaves the whole line empty, label included.
    /// </summary>
    [Theory]
    [InlineData("help@example.com", "联系方式:help@example.com")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_contact_line_shows_the_channel_address_or_stays_empty(string? email, string line)
    {
        _m.Native.Results["getConfigLumiqoValue"] = _ => email;
        Open();
        Assert.Equal(line, Find<SettingsPopup>().contentUs!.Value);
    }

    /// <summary>
    /// DebugLockTaps taps are not enough; the next one switches video skipping on. Test mode
    /// affects only whether the tool object is visible.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_hidden_taps_skip_videos_whether_or_not_test_mode_is_on_and_their_count_restarts_with_each_showing(bool testMode, bool skips)
    {
        Zr.GameTest.isEnabled = testMode;
        Open();
        var popup = Find<SettingsPopup>();
        // These taps use up the full lock before the popup closes. If the count survived
        // reopening, the second round would unlock too early and the False check below would fail.
        for (int i = 0; i < SettingsPopup.DebugLockTaps; i++) popup.SetDebugAD();
        _m.Menu.OnClick_CloseSettings();
        Open();
        Assert.Equal(0, popup.clickIdx);
        for (int i = 0; i < SettingsPopup.DebugLockTaps; i++) popup.SetDebugAD();
        Assert.False(Zr.GameTest.isSkipVideoAd);
        popup.SetDebugAD();
        Assert.Equal(skips, Zr.GameTest.isSkipVideoAd);
        Assert.True(Log.Contains("跳过广告"));
        Assert.Equal(testMode, popup.tool!.ActiveSelf);
    }
}
