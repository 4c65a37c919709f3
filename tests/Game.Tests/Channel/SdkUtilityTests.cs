using Engine;
using Qn.Extend;
using Xunit;
using Log = Engine.Log;
using SdkLog = Qn.Extend.Log;

namespace Game.Tests.Channel;

public class SdkUtilityTests
{
    [Fact]
    public void A_task_with_one_repeat_runs_once_then_leaves_one_period_later()
    {
        using var w = new ChannelWorld();
        var runs = new List<(int beat, int left)>();
        int beat = 0;
        TimerTask.AddTask(3, left => runs.Add((beat, left)), "t", 1);
        var present = new List<bool>();
        for (beat = 1; beat <= 6; beat++)
        {
            TimerTask.InitTimer();
            present.Add(TimerTask.HaveTargetTask("t"));
        }
        Assert.Equal(new[] { (3, 0) }, runs);
        Assert.Equal(new[] { true, true, true, true, true, false }, present);
    }

    [Fact]
    public void A_task_for_ever_runs_every_period_and_a_paused_one_keeps_its_count()
    {
        using var w = new ChannelWorld();
        var forever = new List<int>();
        TimerTask.AddTask(2, forever.Add, "", -1);
        var paused = TimerTask.AddTask(2, _ => forever.Add(100), "p", 5);
        TimerTask.HeartBeat();
        paused.Pause();
        for (int i = 0; i < 5; i++) TimerTask.HeartBeat();
        paused.Resume();
        TimerTask.HeartBeat();
        Assert.Equal(new[] { -1, -1, -1, 100 }, forever);
    }

    [Fact]
    public void Removing_by_target_removes_only_the_newest_task()
    {
        using var w = new ChannelWorld();
        var old = TimerTask.AddTask(1, null, "same", 1);
        TimerTask.AddTask(1, null, "same", 1);
        TimerTask.RemoveTaskByTarget("same");
        Assert.Equal(new[] { old }, TimerTask.taskList);
    }

    [Fact]
    public void Logger_lines_carry_the_sdk_prefix_and_type()
    {
        using var w = new ChannelWorld();
        SdkLog.Debug("TJ", "sent");
        SdkLog.Info("Core", "value {0}", 5);
        Assert.Contains(Log.Entries, e => e.Message == "FYSDK: TJ sent");
        Assert.Contains(Log.Entries, e => e.Message == "INFO/FYSDK: FYSDK: Core: value 5");
    }

    [Fact]
    public void Xml_nodes_are_found_by_path_converted_safely_and_each_file_is_read_once()
    {
        using var w = new ChannelWorld();
        int reads = 0;
        var reader = XML.AssetReader;
        XML.AssetReader = _ => { reads++; return "<cfg><ad name=\"x\" count=\"3\"><flag>maybe</flag><n>abc</n></ad></cfg>"; };
        try
        {
            Assert.Equal(3, XML.Get("GameConfig.xml", "cfg/ad/count")!.asInt);
            Assert.Equal("x", XML.Get("GameConfig.xml", "cfg/ad/name")!.asString);
            Assert.False(XML.Get("GameConfig.xml", "cfg\\ad\\flag")!.asBool);
            Assert.Equal(0, XML.Get("GameConfig.xml", "cfg/ad/n")!.asInt);
            Assert.Null(XML.Get("GameConfig.xml", "cfg/none"));
            Assert.Null(XML.Get("", "cfg"));
            Assert.Equal(1, reads);
        }
        finally { XML.AssetReader = reader; }
    }

    [Fact]
    public void Find_child_searches_depth_first_and_reads_relative_paths()
    {
        using var w = new ChannelWorld();
        var root = new GameObject("root");
        var a = new GameObject("a", root);
        var deep = new GameObject("target", new GameObject("b", a));
        new GameObject("target", new GameObject("c", root));
        Assert.Same(deep.Transform, Sys.FindChild(root.Transform, "target"));
        Assert.Same(deep.Transform, Sys.FindChild(root.Transform, "a/b/target"));
        Assert.Null(Sys.FindChild(root.Transform, "none"));
    }
}
