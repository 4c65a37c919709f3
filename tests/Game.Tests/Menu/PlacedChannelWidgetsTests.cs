/*
 * Runs the menu scene inside a MenuWorld and checks the video, link and slot widgets by what
 * reaches the native side. Each test starts that world, opens a screen, clicks its buttons or
 * calls their handlers, and then reads object state, the log, the count of native calls or the
 * addresses UrlOpener reported. Answers to native calls come from _m.Native.Results, filled before
 * Start where startup asks for them. Two tests instead put a DesktopNativeSide behind
 * AndroidBridge after Start, so that the call runs through a working desktop implementation.
 */
using Engine;
using Qn;
using Xunit;

namespace Game.Tests.Menu;

/// <summary>
/// The channel widgets the main scene places: the mission rows' replace video, the settings'
/// privacy link and data-settings buttons, and the native and cross-promotion slot switches of
/// the run's screens.
/// </summary>
public sealed class PlacedChannelWidgetsTests : IDisposable
{
    readonly MenuWorld _m = new();
    /// <summary>
    /// Addresses in the order UrlOpener reported them, so a test can detect a changed address as
    /// well as a second opening.
    /// </summary>
    readonly List<string> _opened = new();

    public PlacedChannelWidgetsTests() => UrlOpener.Requested += _opened.Add;

    public void Dispose()
    {
        _m.Dispose();
    }

    static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_mission_to_replace_offers_the_replace_video_and_a_video_watched_on_the_desktop_native_side_brings_a_new_mission()
    {
        _m.Start();
        // An ad length of zero seconds lets the video end within the three frames run after the
        // click.
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings { adSeconds = 0 });
        var panel = GameObject.FindObjectOfType<UIDailyMissionsPanel>(true)!;
        panel.Show();
        _m.Host.Step();
        var missions = DailyMissionManager.Instance.Missions!;
        var replaced = (EventCounterCountedObjectiveMission)missions[1];
        replaced.SkipMode = MissionSkipMode.Replace;
        // The row is matched by reference, because it must show this very mission object and not
        // one that merely looks equal.
        var row = GameObject.FindObjectsOfType<UIDailyMission>().Single(r => ReferenceEquals(r.Mission, replaced));
        // The skip mode changed after the panel had built its rows, so the row has to be refreshed
        // before its replace button is looked at.
        row.Refresh();
        var video = row.GameObject.GetComponentInChildren<MyVideoButtonMission>(true)!;
        Assert.Same(row.replaceWithRvButton, video.button);
        Assert.True(video.GameObject.ActiveInHierarchy);
        Assert.False(row.myvideoReady!.GameObject.ActiveSelf);

        video.button!.Click();
        _m.Host.RunFrames(3);
        Assert.DoesNotContain(replaced, DailyMissionManager.Instance.Missions!);
        // Still six missions: the watched one was exchanged for another, not just taken out of the
        // list.
        Assert.Equal(6, DailyMissionManager.Instance.Missions!.Length);
        // The reward handler leaves this trace at error level, so here an error entry marks the
        // successful path.
        Assert.True(Log.Contains("OnReplacedWithRV====", LogLevel.Error));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void The_video_icon_switch_hides_only_the_icon_of_a_mission_rows_video_buttons(string vlogo, bool shown)
    {
        _m.Native.Results["isAdReady"] = _ => true;
        // Answers the "vlogo" switch alone; a question about another switch gets an empty text.
        _m.Native.Results["getCustomSwitch"] = args => (string?)args[0] == "vlogo" ? vlogo : "";
        _m.Start();
        // The switch is asked again until the channel's core answers it.
        _m.Host.RunFor(4f);
        var panel = GameObject.FindObjectOfType<UIDailyMissionsPanel>(true)!;
        panel.Show();
        _m.Host.Step();

        var skips = GameObject.FindObjectsOfType<MyVideoButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(skips);
        var replace = GameObject.FindObjectsOfType<MyVideoButtonMission>(true)[0];
        // This button is searched for among inactive objects too and may not be on screen, so its
        // icon is set by a direct call.
        replace.SetShowIcon();
        foreach (var (button, icon) in skips.Select(b => (b.button!, b.rvIcon)).Append((replace.button!, replace.rvIcon)))
        {
            var caption = button.Transform.Find("Caption")!.GameObject;
            Assert.NotNull(icon);
            // With the switch on, icon and caption are both active, so this check is what would
            // catch an rvIcon field wired to the caption.
            Assert.NotSame(caption, icon);
            Assert.Equal(shown, icon!.ActiveSelf);
            Assert.True(caption.ActiveSelf);
        }
    }

    [Fact]
    public void The_settings_privacy_link_opens_the_channel_configurations_address_through_the_native_side()
    {
        // The shipped configuration gives the default channel an https address.
        var shipped = Zr.GameConfigs.FromJson(Files.ReadAsset(Zr.GameConfigs.FileName)).configs.Single(c => c.channel == "def");
        Assert.True(MenuUiManager.IsHttpsAddress(shipped.privacy_url));

        _m.Start();
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
        const string address = "https://privacy.example.org/zh?v=2";
        Zr.GameCtrl.inst.gameConfig = Zr.GameConfigs.FromJson("{\"configs\":[{\"channel\":\"def\",\"privacy_url\":\"" + address + "\"}]}");
        // Drops the entry chosen from the earlier configuration; otherwise the link could still
        // use the shipped address.
        Zr.GameConfigs.ResetChoice();
        _m.Menu.OnClick_OpenSettings();
        ButtonNamed("PrivacyLinkButton").Click();
        Assert.True(Log.Contains("Native side: open page " + address));
        // Comparing the whole list proves one opening with the address unchanged, its "?v=2" query
        // included.
        Assert.Equal(new[] { address }, _opened);
    }

    /// <summary>
    /// An address without a scheme and an empty one are refused like the wrong schemes: no native
    /// "openUrl" call is made, and the log quotes the refused text, which for the empty one is ''.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?lang=zh", true)]
    [InlineData("http://example.com/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com/privacy", false)]
    [InlineData("", false)]
    public void The_hyperlink_handler_opens_only_https_addresses(string address, bool opened)
    {
        _m.Start();
        _m.Menu.OnClick_Hyperlink(address);
        Assert.Equal(opened ? 1 : 0, _m.Native.CountOf("openUrl"));
        Assert.Equal(!opened, Log.Contains("Hyperlink refused, not an https address: '" + address + "'", LogLevel.Error));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_data_settings_button_asks_for_the_privacy_settings_only_in_a_protected_region(int protectedRegion, bool asked)
    {
        _m.Start();
        // Written after Start, so the button has to go by the stored value as it is now and not by
        // one remembered from startup.
        KeyValueStore.SetInt(DataPrivacy.Manager.GdprProtectedKey, protectedRegion);
        _m.Menu.OnClick_OpenSettings();
        ButtonNamed("DataSettingsButton").Click();
        Assert.Equal(asked, GameObject.FindObjectOfType<DataPrivacy.DataPrivacyView>() != null);
    }

    [Fact]
    public void The_pause_screen_shows_the_native_slot_low_the_quit_question_closes_it_a_cancel_gives_it_back_and_resuming_closes_it()
    {
        _m.Native.Results["isAdReady"] = _ => true;
        _m.Start();
        _m.Host.Step();
        Assert.True(Zr.AD.isHutuiOpened);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        // The run's screen closes the cross-promotion slot.
        Assert.False(Zr.AD.isHutuiOpened);

        var pause = _m.R.PauseUIManager!;
        pause.OnClick_OpenPauseMenu();
        Assert.True(Zr.AD.isLoadMsgOpened);
        Assert.False(Zr.AD.isShowingH);
        var anchor = GameObject.FindObjectOfType<AdLoadMsgL>(true)!;
        Assert.Same(pause.PauseScreen, anchor.Transform.Parent!.GameObject);
        Assert.NotNull(anchor.rectTrans);
        // Counted once the pause menu has already opened its slot, so that the cancel below must
        // account for exactly one more "openYsAd".
        int opened = _m.Native.CountOf("openYsAd");

        ButtonNamed("QuitButton").Click();
        // The quit question lies over the pause screen, and the slot has to be gone while it is
        // asked.
        Assert.False(Zr.AD.isLoadMsgOpened);
        ButtonNamed("CancelQuit").Click();
        Assert.True(Zr.AD.isLoadMsgOpened);
        Assert.False(Zr.AD.isShowingH);
        Assert.Equal(opened + 1, _m.Native.CountOf("openYsAd"));

        pause.OnClick_ClosePauseMenu();
        Assert.False(Zr.AD.isLoadMsgOpened);
    }
}
