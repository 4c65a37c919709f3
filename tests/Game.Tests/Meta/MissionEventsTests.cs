/*
 * Checks that game actions raise the right mission events the right number of times, and that the
 * two mission video buttons reward after a watched video and not before. The constructor starts
 * the menu world, whose reference holder supplies the events manager. Tests attach a counter to an
 * event asset, or a listener to the DataBank under the asset's name, before they trigger anything.
 * The video tests build their buttons by hand and switch video readiness with VideosReady.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Meta;

public sealed class MissionEventsTests : IDisposable
{
    readonly MenuWorld _m = new();

    public MissionEventsTests() => _m.Start();

    public void Dispose() => _m.Dispose();

    DailyMissionEventsManager Events => _m.R.DailyMissionEventsManager!;

    /// <summary>
    /// Subscribes at once and returns a function that reads the running count. Raises made before
    /// this call are not counted, so it must come before the trigger.
    /// </summary>
    static Func<int> Count(ScriptableEvent e)
    {
        int n = 0;
        e.OnRawInvoked += () => n++;
        return () => n;
    }

    /// <summary>
    /// The event carries no quantity, so five gems mean five raises; zero and negative quantities
    /// raise nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void Gems_raise_one_event_per_gem(int quantity, int raised)
    {
        var count = Count(Events.OnGemConsumed);
        Events.TriggerMissionEvent_OnGemConsumed(quantity);
        Assert.Equal(raised, count());
    }

    /// <summary>
    /// The value 7 is no named length: it must raise none of the three events, and must not throw.
    /// </summary>
    [Theory]
    [InlineData(Length.Short, 1, 0, 0)]
    [InlineData(Length.Medium, 0, 1, 0)]
    [InlineData(Length.Long, 0, 0, 1)]
    [InlineData((Length)7, 0, 0, 0)]
    public void An_expedition_claim_raises_the_event_of_its_length(Length length, int shortCount, int mediumCount, int longCount)
    {
        var s = Count(Events.OnExpeditionShortStarted);
        var m = Count(Events.OnExpeditionMediumStarted);
        var l = Count(Events.OnExpeditionLongStarted);
        Events.TriggerMissionEvent_OnExpeditionCompleted(length);
        Assert.Equal((shortCount, mediumCount, longCount), (s(), m(), l()));
    }

    [Fact]
    public void Each_trigger_raises_its_own_asset_through_the_data_bank()
    {
        int kills = 0, waves = 0;
        // Listens by the asset's name and not on the asset, which proves that a raise also reaches
        // those who know just the name.
        DataBank.AddListener(Events.OnEnemyKilled.Name, () => kills++);
        DataBank.AddListener(Events.OnWaveCompleted.Name, () => waves++);
        Events.TriggerMissionEvent_OnEnemyKilled();
        Events.TriggerMissionEvent_OnEnemyKilled();
        Events.TriggerMissionEvent_OnWaveCompleted();
        Assert.Equal((2, 1), (kills, waves));
    }

    [Fact]
    public void A_minute_event_comes_every_sixty_seconds_of_game_time_not_at_once()
    {
        var minutes = Count(Events.OnOneMinutePassed);
        // Stops half a second short of the minute. The next second brings the time to 60.5 and the
        // one after that to 120.5, so small frame rounding cannot move a raise across a check.
        _m.Host.RunFor(59.5f);
        Assert.Equal(0, minutes());
        _m.Host.RunFor(1f);
        Assert.Equal(1, minutes());
        _m.Host.RunFor(60f);
        Assert.Equal(2, minutes());
    }

    [Fact]
    public void The_mission_video_button_replaces_other_listeners_and_runs_its_handler_after_the_video()
    {
        var go = new GameObject("VideoButton");
        // Kept inactive while the parts are put together, so the video button finds its button and
        // icon set when the object is activated.
        go.SetActive(false);
        var button = go.AddComponent<Button>();
        int stale = 0, rewarded = 0;
        button.Clicked += () => stale++;
        var video = go.AddComponent<MyVideoButton>();
        video.button = button;
        video.rvIcon = new GameObject("Icon");
        video.rvIcon.SetActive(false);
        go.SetActive(true);

        // No handler has been given yet: the click reports that in the log, and the earlier
        // listener must already be gone.
        button.Click();
        Assert.Equal(0, stale);
        Assert.True(Log.Contains("myac=null", LogLevel.Error));

        video.WatchAd(() => rewarded++);
        // A handler alone is not enough; with no video ready the click gives no reward.
        button.Click();
        _m.Host.RunFrames(3);
        Assert.Equal(0, rewarded);
        _m.VideosReady(true);
        Assert.True(video.IsVideoReady());
        button.Click();
        _m.Host.RunFrames(3);
        Assert.Equal(1, rewarded);
        video.SetShowIcon();
        Assert.True(video.rvIcon.ActiveSelf);
        Assert.True(Log.Contains("=======> CustomEvent ad_video_ready - ad_pos:pass_qzvm"));
    }

    [Fact]
    public void The_panel_video_button_raises_its_scene_event_only_after_a_watched_video()
    {
        var go = new GameObject("PanelVideoButton");
        var video = go.AddComponent<MyVideoButtonMission>();
        int rewarded = 0;
        video.onRewardedVideoAdRewardedCallback += () => rewarded++;
        // Called directly, because this object has no Button. The first call finds no video ready
        // and must not raise the callback.
        video.WatchVideo();
        _m.Host.RunFrames(3);
        Assert.Equal(0, rewarded);
        _m.VideosReady(true);
        video.WatchVideo();
        _m.Host.RunFrames(3);
        Assert.Equal(1, rewarded);
    }
}
