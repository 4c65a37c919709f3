/*
 * Checks the settings that depend on the distribution channel and a few helpers around them. The
 * channel name comes from the native side, and GameConfigs picks the matching record from JSON and
 * keeps it in a static field. Each test therefore needs a new ChannelWorld before it chooses. The
 * other tests cover test mode by project id, the retrying switch for the video icon, and switching
 * objects on and off.
 */
using Engine;
using Xunit;
using GameConfigs = Zr.GameConfigs;
using GameTest = Zr.GameTest;

namespace Game.Tests.Channel;

public class ChannelConfigTests
{
    /// <summary>
    /// The channel answer is set before the choice, because GetConfigOfChannel asks the native side
    /// for it.
    /// </summary>
    static Zr.ChannelConfig Choose(ChannelWorld w, string channel, string json)
    {
        w.Native.Results["getChannel"] = _ => channel;
        return GameConfigs.FromJson(json).GetConfigOfChannel();
    }

    /// <summary>
    /// Of two records for one channel the later wins, as the second row shows. Matching is
    /// case-sensitive, so OPPO misses oppo. Unreadable JSON ends in the default record and throws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("oppo", "{\"configs\":[{\"channel\":\"def\",\"tool\":true}]}", true, false)]
    [InlineData("oppo", "{\"configs\":[{\"channel\":\"oppo\",\"skipAd\":false},{\"channel\":\"oppo\",\"skipAd\":true}]}", false, true)]
    [InlineData("OPPO", "{\"configs\":[{\"channel\":\"oppo\",\"skipAd\":true}]}", false, false)]
    [InlineData("", "{\"configs\":[{\"channel\":\" \",\"tool\":true}]}", false, false)]
    [InlineData("oppo", "", false, false)]
    [InlineData("oppo", "{broken", false, false)]
    public void The_channel_gets_its_own_record_else_def_else_the_built_in_default(string channel, string json, bool tool, bool skipAd)
    {
        using var w = new ChannelWorld();
        var chosen = Choose(w, channel, json);
        Assert.Equal((tool, skipAd), (chosen.tool, chosen.skipAd));
    }

    [Fact]
    public void The_choice_holds_for_the_rest_of_the_process()
    {
        using var w = new ChannelWorld();
        var first = Choose(w, "vivo", "{\"configs\":[{\"channel\":\"vivo\",\"tool\":true}]}");
        // This JSON says tool is false, but the stored record is returned and the new text has no
        // effect.
        var later = Choose(w, "vivo", "{\"configs\":[{\"channel\":\"vivo\",\"tool\":false}]}");
        Assert.Same(first, later);
        Assert.Same(first, GameConfigs.channelConfig);
    }

    [Theory]
    [InlineData("580426", true)]
    [InlineData("123", false)]
    public void A_test_project_id_turns_test_mode_on(string pid, bool enabled)
    {
        using var w = new ChannelWorld();
        GameTest.CheckTestProjectId(pid);
        Assert.Equal(enabled, GameTest.isEnabled);
        Assert.True(Log.Contains("FY-Game->pid=" + pid));
    }

    /// <summary>
    /// A "0" or "1" settles the switch. The second row gets "0" on its fourth request, so asking
    /// stops there and the icon is hidden; the "1" behind it is not reached. After six requests
    /// with neither, the icon stays shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { "", "", "", "", "", "", "" }, 6, true)]
    [InlineData(new[] { "", "", "", "0", "1" }, 4, false)]
    [InlineData(new[] { "1" }, 1, true)]
    public void The_video_icon_switch_retries_every_three_seconds_up_to_six_requests(string[] answers, int requests, bool shown)
    {
        using var w = new ChannelWorld();
        int asked = 0;
        // Counts the requests and repeats the last answer once the list runs out, so asking too
        // often shows up as a wrong count and not as an index error.
        w.Native.Results["getCustomSwitch"] = args => { Assert.Equal("vlogo", args[0]); return answers[Math.Min(asked++, answers.Length - 1)]; };
        // True in each row, even the one that ends hidden: the icon shows until an answer says
        // otherwise.
        Assert.True(GameTest.IsVideoIconShow());
        // Well beyond six requests at three-second intervals, so a seventh would be noticed.
        w.Host.RunFor(30f);
        Assert.Equal(requests, asked);
        Assert.Equal(shown, GameTest.IsVideoIconShow());
        // Reading the settled value must not send another request.
        Assert.Equal(requests, asked);
    }

    [Fact]
    public void Showing_an_object_under_an_inactive_parent_switches_the_object_itself_on()
    {
        using var w = new ChannelWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        child.SetActive(false);
        parent.SetActive(false);
        GameTest.MySetActive(child, true);
        // The object's own flag is on, while the inactive parent still hides it. Checking only the
        // hierarchy would wrongly suggest that nothing changed.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        GameTest.MySetActive(null, true);
        Assert.True(Log.Contains("==>go=null=>"));
    }
}
