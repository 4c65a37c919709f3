using Engine;
using Xunit;
using GameData = Zr.GameData;
using GameTimer = Zr.GameTimer;

namespace Game.Tests.Channel;

public class FrameworkUtilityTests
{
    [Fact]
    public void A_persistent_singleton_is_made_once_on_an_object_named_after_its_full_type_name()
    {
        using var w = new ChannelWorld();
        var timer = GameTimer.inst;
        Assert.Same(timer, GameTimer.inst);
        Assert.Equal("Zr.GameTimer", timer.GameObject.Name);
        Assert.Single(SceneManager.AllRootObjects(), go => go.Name == "Zr.GameTimer");
    }

    [Fact]
    public void A_second_component_of_a_persistent_singleton_removes_itself_and_keeps_its_object()
    {
        using var w = new ChannelWorld();
        var first = GameTimer.inst;
        var other = new GameObject("Later");
        var copy = other.AddComponent<GameTimer>();
        w.Host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Same(first, GameTimer.inst);
    }

    [Fact]
    public void Scaled_timers_stand_still_at_time_scale_zero_and_unscaled_ones_run()
    {
        using var w = new ChannelWorld();
        int scaled = 0, unscaled = 0;
        GameTimer.inst.AddTimer(1f, () => scaled++);
        GameTimer.inst.AddUnscaleTimer(1f, () => unscaled++);
        Clock.TimeScale = 0;
        w.Host.RunForReal(1.05f);
        Assert.Equal((0, 1), (scaled, unscaled));
        Assert.Single(GameTimer.inst.secondsTimers);
        Clock.TimeScale = 1;
    }

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 8, 1)]
    [InlineData(0, 0, 0)]
    public void A_seconds_timer_fires_its_loop_count_then_leaves(int loops, int fired, int left)
    {
        using var w = new ChannelWorld();
        int count = 0;
        GameTimer.inst.AddTimer(0.5f, loops, () => count++);
        w.Host.RunFor(4.1f);
        Assert.Equal(fired, count);
        Assert.Equal(left, GameTimer.inst.secondsTimers.Count);
    }

    [Fact]
    public void Refused_timers_schedule_nothing()
    {
        using var w = new ChannelWorld();
        Assert.Null(GameTimer.inst.AddTimer(0f, () => { }));
        Assert.Null(GameTimer.inst.AddFrameTimer(0, () => { }));
        Assert.Empty(GameTimer.inst.secondsTimers);
    }

    [Fact]
    public void A_timer_bound_to_a_destroyed_object_is_dropped_without_firing()
    {
        using var w = new ChannelWorld();
        var owner = new GameObject("Owner");
        int frames = 0, seconds = 0;
        GameTimer.inst.AddFrameTimer(2, () => frames++)!.Bind(owner);
        GameTimer.inst.AddTimer(0.1f, () => seconds++);
        GameObject.Destroy(owner);
        w.Host.RunFrames(10);
        Assert.Equal((0, 1), (frames, seconds));
        Assert.Empty(GameTimer.inst.frameTimers);
    }

    [Fact]
    public void A_wait_whose_condition_holds_fires_on_the_next_frame_and_leaves()
    {
        using var w = new ChannelWorld();
        int fired = 0;
        GameTimer.inst.WaitUtil(() => true, () => fired++);
        w.Host.Step();
        w.Host.Step();
        Assert.Equal(1, fired);
        Assert.Empty(GameTimer.inst.waits);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_stored_flag_reads_true_only_for_one(int stored, bool expected)
    {
        using var w = new ChannelWorld();
        GameData.SetInt("flag", stored);
        Assert.Equal(expected, GameData.GetBool("flag", false));
    }

    [Fact]
    public void Dates_round_trip_an_unreadable_date_answers_the_earliest_date_and_a_missing_one_the_default()
    {
        using var w = new ChannelWorld();
        var when = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        GameData.SetDateTime("when", when);
        Assert.Equal(when, GameData.GetDateTime("when", DateTime.MinValue));

        KeyValueStore.SetString("bad", "not a date");
        var fallback = new DateTime(2020, 1, 1);
        Assert.Equal(DateTime.MinValue, GameData.GetDateTime("bad", fallback));
        var tried = fallback;
        Assert.False(GameData.TryGetDateTime("bad", ref tried));
        Assert.Equal(DateTime.MinValue, tried);
        Assert.Equal(fallback, GameData.GetDateTime("missing", fallback));
        KeyValueStore.SetString("blank", "  ");
        Assert.Equal(fallback, GameData.GetDateTime("blank", fallback));
    }

    [Theory]
    [InlineData(false, " 42 ", "42")]
    [InlineData(false, "  ", "7")]
    [InlineData(true, "42", "7")]
    public void A_remote_parameter_is_cached_from_the_channel_trimmed_and_the_editor_stores_the_default(bool editor, string answer, string expected)
    {
        using var w = new ChannelWorld();
        w.Native.Results["getConfigValue"] = _ => answer;
        // Running inside the editor is a fact of the build, kept across worlds: this test puts it back.
        Engine.AppInfo.IsEditor = editor;
        try
        {
            Assert.Equal("7", Zr.Platform.GetGameParamValue("sj", "7"));
            Zr.Platform.onGameParamFectched(true);
            Assert.Equal(expected, Zr.Platform.GetGameParamValue("sj", "7"));
            w.Native.Results["getConfigValue"] = _ => "99";
            Assert.Equal(expected, Zr.Platform.GetGameParamValue("sj", "8"));
        }
        finally { Engine.AppInfo.IsEditor = false; }
    }

    public sealed class Record { public int level = 3; public string name = "x"; }

    [Fact]
    public void Records_are_stored_as_json_and_a_damaged_one_reads_as_new()
    {
        using var w = new ChannelWorld();
        GameData.SaveData("rec", new Record { level = 9, name = "nine" });
        Assert.Equal(9, GameData.LoadData<Record>("rec").level);
        KeyValueStore.SetString("rec", "{broken");
        Assert.Equal(3, GameData.LoadData<Record>("rec").level);
    }

    [Fact]
    public void A_dictionary_wrapper_read_with_more_keys_than_values_holds_the_shorter_count_of_pairs()
    {
        var text = "{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}";
        var read = System.Text.Json.JsonSerializer.Deserialize<Zr.Serialization<string, int>>(text, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, read.ToDictionary());

        var written = System.Text.Json.JsonSerializer.Serialize(new Zr.Serialization<string, int>(new() { ["z"] = 5 }), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        Assert.Equal("{\"keys\":[\"z\"],\"values\":[5]}", written);
    }
}
