/*
 * Loads the main scene and opens the missions panel and the VIP popup by clicking their menu
 * buttons, so the wiring of the scene is tested along with the two windows.
 */
using Engine;
using Game.Tests.Flow;
using Xunit;

namespace Game.Tests.Daily;

public sealed class DailySceneTests : IDisposable
{
    readonly MainSceneWorld _w = new();

    public void Dispose()
    {
        // VIP managers can hold static listeners that outlive a world, so they are destroyed at
        // once, before the scene world is disposed.
        foreach (var c in GameObject.FindObjectsOfType<VIPManager>(true)) GameObject.DestroyImmediate(c.GameObject);
        _w.Dispose();
    }

    [Fact]
    public void The_menu_opens_the_missions_panel_with_a_day_of_missions_and_the_vip_popup()
    {
        // Set before loading, so the scene already starts at this step.
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
        _w.Host.RunFrames(3);

        GameObject.Find("DailyMissionsButton")!.GetComponent<Button>()!.Click();
        _w.Host.RunFrames(2);
        var panel = GameObject.FindObjectOfType<UIDailyMissionsPanel>()!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(6, panel._missions.Count(r => r.GameObject.ActiveSelf));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", panel.timer!.Value);
        Assert.Same(_w.References.DailyXPManager, GameObject.FindObjectOfType<DailyXPManager>());

        panel.Hide();
        GameObject.Find("VIPButton")!.GetComponent<Button>()!.Click();
        _w.Host.RunFrames(2);
        var vip = GameObject.FindObjectOfType<VIPPopup>()!;
        Assert.Equal("领取(0/3)", vip.rvTxt!.Value);
        Assert.Equal(0, vip.IndexFocus);
    }
}
