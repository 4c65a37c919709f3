/*
 * Drives the privacy flow at start-up and from the settings in a TestWorld. The tests set the
 * region in KeyValueStore, launch or open the view, press its buttons, then read the outcome from
 * KeyValueStore, Config and Kestrel.Bridge. Initialisation and rewarded ads have to wait for the
 * choice in a protected region, and only there.
 */
using System.Numerics;
using DataPrivacy;
using Engine;
using Ostrum;
using Xunit;

namespace Game.Tests.Publisher.Sdk;

public sealed class DataPrivacyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world and Dispose ends it.
    /// </summary>
    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_value_1_marks_a_protected_region(int? stored, bool protectedRegion)
    {
        // The null case writes nothing and so covers a key that is absent.
        if (stored is { } v) KeyValueStore.SetInt(Manager.GdprProtectedKey, v);
        Assert.Equal(protectedRegion, Manager.IsGdprProtectedRegion);
    }

    [Fact]
    public void Outside_protected_regions_the_start_up_marks_the_flow_complete_without_asking()
    {
        KestrelStartup.Launch();
        _world.Host.Step();

        Assert.Null(GameObject.Find(Manager.TemplateName));
        Assert.Equal(1, KeyValueStore.GetInt(Manager.FlowCompletedKey));
        Assert.True(Config.Initialized);
    }

    [Fact]
    public void In_a_protected_region_the_start_up_waits_for_the_player_and_reports_the_choices()
    {
        KeyValueStore.SetInt(Manager.GdprProtectedKey, 1);
        KestrelStartup.Launch();
        _world.Host.RunFrames(30);

        var view = GameObject.Find(Manager.TemplateName);
        Assert.NotNull(view);
        // After 30 frames without an answer the start-up is still waiting, so neither the
        // configuration nor ads may be ready.
        Assert.False(Config.Initialized);
        Assert.False(Kestrel.IsRewardedVideoAdAvailable("unit"));

        var necessaryOnly = view.GetComponentInChildren<DataPrivacyView>()!.necessaryOnlyButton!;
        // Taps the centre of the button's rectangle on screen, so the view must be laid out and
        // reachable by the pointer, which Click would not show.
        Assert.True(UiPointer.Tap(necessaryOnly.GetComponent<RectTransform>()!.WorldRect.Center));
        _world.Host.RunFrames(2);

        Assert.Equal(1, KeyValueStore.GetInt(Manager.FlowCompletedKey));
        Assert.True(Kestrel.Bridge.UserIsAboveRequiredAge);
        Assert.True(Kestrel.Bridge.TermsAndConditionsAccepted);
        // The necessary-only choice still confirms age and terms above, but grants neither
        // analytics nor tailored ads.
        Assert.False(Kestrel.Bridge.AnalyticsTrackingConsentGranted);
        Assert.False(Kestrel.Bridge.TailoredAdsConsentGranted);
        Assert.True(Config.Initialized);
        Assert.True(Kestrel.IsRewardedVideoAdAvailable("unit"));
        Assert.Null(GameObject.Find(Manager.TemplateName));

        // The next launch does not ask again.
        var host = new EngineHost();
        // Nothing is stored again before this launch, so the answer given above has to outlast the
        // first host.
        KestrelStartup.Launch();
        host.Step();
        Assert.Null(GameObject.Find(Manager.TemplateName));
        Assert.True(Config.Initialized);
    }

    [Fact]
    public void The_settings_view_reports_once_and_its_task_ends_on_dismissal()
    {
        // The view is built from this template, so it must be registered before the settings are
        // shown; the last test leaves this out to get the error.
        DataPrivacyView.RegisterTemplate();
        var shown = Manager.ShowDataPrivacySettings();
        // A second request while the view is open gets the same task, not a second view.
        Assert.Same(shown, Manager.ShowDataPrivacySettings());
        Assert.False(shown.IsCompleted);

        var view = GameObject.FindObjectOfType<DataPrivacyView>()!;
        view.acceptAllButton!.Click();
        // The second click comes before the world steps, so a repeated press must not disturb the
        // finished report.
        view.acceptAllButton!.Click();
        _world.Host.Step();

        Assert.True(shown.IsCompleted);
        Assert.True(Kestrel.Bridge.AnalyticsTrackingConsentGranted);
        Assert.True(Kestrel.Bridge.TailoredAdsConsentGranted);
        Assert.Null(GameObject.FindObjectOfType<DataPrivacyView>());
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_task_ends()
    {
        var shown = Manager.ShowDataPrivacySettings();

        // No frame has run, so the task ends within the call and a caller awaiting it does not
        // hang.
        Assert.True(shown.IsCompleted);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith("[Tarvo Games DataPrivacy] Could not show DataPrivacy.", StringComparison.Ordinal)
            && e.Message.Contains("Tarvo Games DataPrivacy\" was not found", StringComparison.Ordinal));
    }
}
