/*
 * Exercises the daily missions panel, its rows and the menu button with its badge. Panel draws
 * missions through a real DailyMissionManager over a small catalogue, then shows a panel whose
 * rows follow the manager's missions. Claims, video skips and renewals are made on the rows or the
 * panel and read back from the missions and the save. The recording bridge collects the analytics
 * texts, and Zr.AD.lastPlaque holds the name of the last interstitial. The button tests need no
 * panel and build their own objects.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Xunit;

namespace Game.Tests.Daily;

public sealed class MissionPanelTests : IDisposable
{
    readonly DailyWorld _w = new(new DateTime(2026, 3, 10, 9, 0, 0));
    readonly RecordingKestrelBridge _bridge = new();

    /// <summary>
    /// The proxy's implementation and the video flag are static, so they are set here for each
    /// test; xUnit makes a new instance of the class per test, so each also gets a new bridge.
    /// </summary>
    public MissionPanelTests()
    {
        KestrelProxy.InjectImplementation(_bridge);
        Zr.GameTest.isSkipVideoAd = true;
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// The template is inactive so that it does not count as a shown row. The skip button has its
    /// own object beside the claim button, so the two can be shown separately.
    /// </summary>
    static UIDailyMission RowTemplate()
    {
        var go = new GameObject("Row");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var row = go.AddComponent<UIDailyMission>();
        row.button = new GameObject("Claim", go).AddComponent<Button>();
        row.label = new GameObject("Label", go).AddComponent<Text>();
        var skip = new GameObject("Skip", go);
        row.myvideoReady = skip.AddComponent<MyVideoButton>();
        row.myvideoReady.button = skip.AddComponent<Button>();
        return row;
    }

    (DailyMissionManager manager, UIDailyMissionsPanel panel) Panel(MissionTier? blankTier = null)
    {
        // Four missions in each of three tiers make 12, of which the manager draws 2 per tier, so
        // 6. The 6 left over let the renewal test expect a set with no mission in common.
        var catalogue = _w.Catalogue(4);
        var manager = _w.Manager(catalogue);
        // The missions have to be drawn before the panel is shown, as its rows are made from them.
        manager.Init();
        var go = new GameObject("Panel");
        go.SetActive(false);
        var panel = go.AddComponent<UIDailyMissionsPanel>();
        panel.missionsRoot = new GameObject("Rows", go);
        panel.missionTemplate = RowTemplate();
        panel.timer = new GameObject("Timer", go).AddComponent<Text>();
        panel.renewMissionsButton = new GameObject("Renew", go);
        panel.Show();
        _w.Host.Step();
        return (manager, panel);
    }

    [Fact]
    public void The_panel_shows_a_row_per_mission_and_the_countdown()
    {
        var (manager, panel) = Panel();
        Assert.Equal(6, panel._missions.Count);
        Assert.Equal(manager.Missions!.Select(m => m.Name), panel._missions.Select(r => r.label!.Value));
        // Called directly with hours, minutes and seconds, so the check of the two-digit padding
        // does not depend on the clock.
        panel.RefreshTimer(1, 2, 3);
        Assert.Equal("01:02:03", panel.timer!.Value);
        Assert.Contains("DailyMissions:Opened", _bridge.Designs);
    }

    [Fact]
    public void A_claim_with_the_button_sends_its_event_and_the_interstitial_and_a_video_skip_does_not()
    {
        var (manager, panel) = Panel();
        var first = panel._missions[0];
        // Completes the mission without playing it, so that the claim button has something to
        // claim.
        first.Mission!.ForceCompleted();
        first.button!.Click();

        Assert.True(first.Mission.HasBeenClaimed);
        Assert.Equal("activity_win", Zr.AD.lastPlaque);
        // The text holds the mission's id, its tier and the claims so far out of six. This claim
        // is already counted, hence 1_6 here and 2_6 for the skip below. The first row is of tier
        // Low because the manager's quotas start with it.
        Assert.Contains("DailyMissions:Completed:" + first.Mission.Id + "_Low:1_6:Level_0", _bridge.Designs);
        Assert.Equal(first.Mission.Reward, _w.Progression.dailyXP);

        // Cleared so that a null after the skip proves that the skip asked for no interstitial.
        Zr.AD.lastPlaque = null;
        // Found by its state, so the test does not depend on where the claimed row sits. This
        // mission is not completed, which is why its skip video is on offer.
        var second = panel._missions.First(r => !r.Mission!.HasBeenClaimed);
        Assert.True(second.myvideoReady!.GameObject.ActiveSelf);
        second.myvideoReady.WatchVideo();
        _w.Host.RunFrames(3);

        Assert.True(second.Mission!.HasBeenClaimed);
        Assert.Null(Zr.AD.lastPlaque);
        Assert.Contains("DailyMissions:Skip_RV:" + second.Mission.Id + "_" + second.Mission.Tier!.displayName + ":2_6:Level_0", _bridge.Designs);
    }

    [Fact]
    public void A_tier_without_a_name_uses_the_short_event_text()
    {
        var (_, panel) = Panel();
        var row = panel._missions[0];
        // A name made of spaces counts as no name, so the underscore and the tier drop out of the
        // text. Nothing has been claimed yet, hence 0_6.
        row.Mission!.Tier!.displayName = "  ";
        row.Analytics("Completed");
        Assert.Contains("DailyMissions:Completed:" + row.Mission.Id + ":0_6:Level_0", _bridge.Designs);
        row.Mission.Tier.displayName = "Low";
    }

    [Fact]
    public void Once_every_mission_is_claimed_the_renew_video_draws_a_new_set_and_empties_the_experience()
    {
        var (manager, panel) = Panel();
        var old = manager.Missions!.Select(m => m.Id).ToArray();
        // Claims on the missions themselves, past the rows, so the panel is told to look at its
        // renew button again on the next line.
        foreach (var m in manager.Missions!) m.Claim(null, true);
        panel.RefreshRenewMissionsButton();
        Assert.True(panel.renewMissionsButton!.ActiveSelf);
        // Makes sure there is experience to lose, or the zero after the renewal would prove
        // nothing.
        Assert.True(_w.Progression.dailyXP > 0);

        panel.OnClickRefreshMission();
        _w.Host.RunFrames(3);

        Assert.Empty(manager.Missions!.Select(m => m.Id).Intersect(old));
        Assert.Equal(0, _w.Progression.dailyXP);
        Assert.All(panel._missions, r => Assert.False(r.Mission!.HasBeenClaimed));
        Assert.False(panel.renewMissionsButton.ActiveSelf);
    }

    /// <summary>
    /// With a count of 0 the badge is hidden, but its text is still written as "0".
    /// </summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(3, true, "3")]
    public void The_badge_shows_missions_ready_to_claim(int count, bool shown, string text)
    {
        var go = new GameObject("MissionsButton");
        var button = go.AddComponent<UIDailyMissionsButton>();
        button.completedMissionsCounter = new GameObject("Badge", go);
        button.counter = new GameObject("Count", go).AddComponent<Text>();
        button.OnCompletedMissionsCountChanged(count);
        Assert.Equal(shown, button.completedMissionsCounter.ActiveSelf);
        Assert.Equal(text, button.counter.Value);
    }

    /// <summary>
    /// With this dummy configuration the button starts at the second run: one attempt keeps it
    /// hidden, two show it together with its badge.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    public void The_button_shows_from_the_starting_run_with_a_bare_badge(int runs, bool visible, bool badge)
    {
        var go = new GameObject("MissionsButton");
        go.SetActive(false);
        var button = go.AddComponent<UIDailyMissionsButton>();
        button.completedDailyMissionsCount = _w.Completed;
        button.settings = new DailyMissionSettings { useMissionsRemoteConfig = true, remoteConfig = new DummyDailyMissionsRemoteConfig() };
        button.completedMissionsCounter = new GameObject("Badge", go);
        // Hidden beforehand, so a badge that shows afterwards was turned on by CheckVisible. That
        // call writes no count, so the text stays empty in both cases.
        button.completedMissionsCounter.SetActive(false);
        button.counter = new GameObject("Count", go).AddComponent<Text>();
        _w.Progression.worldAttemptsDictionary.SetAttempt(1, runs);

        button.CheckVisible();

        Assert.Equal(visible, go.ActiveSelf);
        Assert.Equal(badge, button.completedMissionsCounter.ActiveSelf);
        Assert.Equal("", button.counter.Value);
    }
}
