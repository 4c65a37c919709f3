/*
 * Checks settings and counters that depend on the device or on real time: the render scale chosen
 * from a JSON table, the default frame rate, haptic pulses, play time and merged resource events.
 * xUnit builds a new instance for each test case, so each case begins with its own TestWorld and
 * disposes it afterwards. The tests write static inputs such as DeviceInfo, the save and Clock,
 * call the game code, then read what it left in RenderSettings, Haptics, Log or AnalyticsSink.
 */
using System.Globalization;
using Engine;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Xunit;
using Orvex.Haptic;

namespace Game.Tests.Device;

public sealed class DeviceSettingsTests : IDisposable
{
    readonly TestWorld _w = new();

    public DeviceSettingsTests()
    {
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Regions pair with ratios by position, and the ratios are strings. FR is at index 0 and gets
    /// 0.6, while DE is at index 1, past the end of the single ratio, and so falls back to 0.75.
    /// </summary>
    const string Table = """{"devices_white_listed":["Phone X"],"min_ios_device_generation":[],"region_code":["FR","DE"],"region_code_ratio":["0.6"]}""";

    [Theory]
    [InlineData("Phone X", "fr-FR", 1.0f)]   // white list wins over a matching region
    [InlineData("Other", "fr-FR", 0.6f)]
    [InlineData("Other", "de-DE", 0.75f)]    // region without a paired ratio
    [InlineData("Other", "ja-JP", 0.75f)]    // region not listed
    public void The_render_scale_follows_the_white_list_then_the_region(string model, string culture, float expected)
    {
        DeviceInfo.Model = model;
        DeviceInfo.Culture = new CultureInfo(culture);
        var data = PerformanceOptimizationManager.DeserializeOptimizationData(Table);
        Assert.Equal(expected, PerformanceOptimizationManager.ChooseRenderScale(data), 4);
    }

    [Fact]
    public void Ratios_parse_the_same_on_a_device_whose_culture_writes_decimal_commas()
    {
        DeviceInfo.Model = "Other";
        DeviceInfo.Culture = new CultureInfo("fr-FR");
        var previous = CultureInfo.CurrentCulture;
        // French culture writes 0.6 as "0,6", so a parse that followed the current culture would
        // not read the table's "0.6" as intended. The finally block restores the earlier culture
        // so that the setting does not outlast this check.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            var data = PerformanceOptimizationManager.DeserializeOptimizationData(Table)!;
            Assert.Equal(0.6f, data.GetCustomRegionCodeRatio(), 4);
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("{not json", "JSON is not serializable: ")]
    public void Without_a_table_the_scale_is_the_remote_default(string json, string? logStart)
    {
        var data = PerformanceOptimizationManager.DeserializeOptimizationData(json);
        // A null result is a valid argument for ChooseRenderScale, which then gives 0.75. A null
        // logStart means that the row makes no claim about the log.
        Assert.Null(data);
        Assert.Equal(0.75f, PerformanceOptimizationManager.ChooseRenderScale(data), 4);
        if (logStart != null) Assert.Contains(Log.Entries, e => e.Message.StartsWith(logStart));
    }

    [Fact]
    public void The_manager_sets_the_windows_render_scale_when_the_scene_starts()
    {
        new GameObject("Device").AddComponent<PerformanceOptimizationManager>();
        // The component is only added above; the scale is read after one host step, which lets its
        // start-up code run.
        _w.Host.Step();
        Assert.Equal(0.75f, RenderSettings.RenderScale, 4);
    }

    [Fact]
    public void The_default_frame_rate_is_65()
    {
        DefaultFrameRate.SetDefaultFrameRate();
        Assert.Equal(65, RenderSettings.TargetFrameRate);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_default_remote_switches_no_haptic_pulse_is_given(bool vibrationsOn)
    {
        SaveManager.saveContainer.settings.isVibrationsOn = vibrationsOn;
        HapticManager.CallHaptic_MoveBox();
        HapticManager.CallHaptic_TapScreen();
        HapticManager.CallHaptic_TakeDamage();
        // Both rows expect silence, so turning vibrations on in the save is not enough by itself
        // to get a pulse through.
        Assert.Empty(Haptics.Requests);
    }

    [Fact]
    public void Play_time_grows_by_real_frame_time_and_stands_still_during_a_pause()
    {
        new GameObject("Timer").AddComponent<PlaytimeTimer>();
        _w.Host.RunFrames(10, 0.1f);
        Assert.Equal(1f, PlaytimeTimer.Playtime, 3);
        // Ten frames of 0.1 s have made 1 s by now. Another ten at time scale 0 must leave the
        // total at 1, not 2.
        Clock.TimeScale = 0f;
        _w.Host.RunFrames(10, 0.1f);
        Assert.Equal(1f, PlaytimeTimer.Playtime, 3);
    }

    [Fact]
    public void Resource_events_merge_by_their_four_values_and_flush_whole_amounts_in_order()
    {
        var events = new GameObject("Res").AddComponent<ResourceEventsInterface>();
        events.RegisterResourceEvent(ResourceFlowType.Source, "Dollar", 50.7f, "gameplay", "box");
        events.RegisterResourceEvent(ResourceFlowType.Source, "Dollar", -30f, "gameplay", "box");
        events.RegisterResourceEvent(ResourceFlowType.Sink, "Dollar", 10f, "gameplay", "box");
        // The first two calls agree in flow, currency, item type and item id, so they share one
        // entry. The third differs in its flow alone and gets its own.
        Assert.Equal(2, events.li_registeredResourceEvent.Count);
        // Amounts are added by absolute value: 50.7 + |-30| = 80.7, not 20.7.
        Assert.Equal(80.7f, events.li_registeredResourceEvent[0].ammount, 3);

        events.CallAndClearResourceEvent();
        var sent = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Resource).ToList();
        // The flush drops the fraction instead of rounding, so 80.7 goes out as 80, and entries
        // leave in the order they were registered.
        Assert.Equal(new[] { (ResourceFlowType.Source, 80.0), (ResourceFlowType.Sink, 10.0) }, sent.Select(e => (e.Flow, (double)e.Value)));
        Assert.Empty(events.li_registeredResourceEvent);
    }

    [Fact]
    public void A_second_resource_interface_removes_itself_and_the_first_keeps_the_list()
    {
        var first = new GameObject("A").AddComponent<ResourceEventsInterface>();
        first.RegisterResourceEvent(ResourceFlowType.Source, "Gem", 1, "reward", "x");
        new GameObject("B").AddComponent<ResourceEventsInterface>();
        _w.Host.Step();
        Assert.Same(first, ResourceEventsInterface.Instance);
        Assert.Single(first.li_registeredResourceEvent);
    }
}
