/*
 * Checks the rewarded video service, which plays a whole viewing by raising its events within one
 * call, and the button that listens to it. The first test records every event in one list to
 * compare their order. The second ties a button to a service and counts its payouts.
 */
using Engine;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class RewardedVideoServiceTests
{
    [Fact]
    public void Showing_a_video_raises_a_whole_successful_viewing_in_order()
    {
        var service = new RewardedVideoService();
        var seen = new List<string>();
        service.OnRewardedVideoAdClicked += p => seen.Add("clicked " + p);
        service.OnRewardedVideoAdOpened += p => seen.Add("opened " + p);
        service.OnRewardedVideoAdStarted += p => seen.Add("started " + p);
        service.OnRewardedVideoAdShowingChanged += s => seen.Add("showing " + s);
        service.OnRewardedVideoAdRewarded += (p, n, q) => seen.Add($"rewarded {p} {n} {q}");
        service.OnRewardedVideoAdClosed += p => seen.Add("closed " + p);
        service.OnRewardedVideoAdShowFailed += p => seen.Add("failed " + p);

        Assert.True(service.ShowRewardedVideo("x"));
        Assert.Equal(new[] { "clicked x", "opened x", "started x", "showing True", "rewarded x 1 x", "closed x", "showing False" }, seen);
        Assert.Equal("x", service.CurrentRewardedVideoAdPlacement);
        // A service without subscribers must also succeed, so raising the events cannot depend on
        // listeners.
        Assert.True(new RewardedVideoService().ShowRewardedVideo("y"));
    }

    [Fact]
    public void A_reward_video_button_pays_its_own_placement_once_per_tap()
    {
        using var w = new TestWorld();
        var go = new GameObject("RV");
        var button = go.AddComponent<UIRewardVideoButton>();
        button.button = go.AddComponent<Button>();
        button.placement = "EOLM";
        var service = new RewardedVideoService();
        button.Service = service;
        int paid = 0;
        button.onReward += () => paid++;
        w.Host.Step();

        button.button.Click();
        // The button hears this viewing too, but its placement differs from "EOLM", so nothing is
        // paid.
        service.ShowRewardedVideo("another");
        Assert.Equal(1, paid);

        // After the button is destroyed and a step has run, its own placement must no longer pay,
        // so the subscription may not outlive the object.
        GameObject.Destroy(go);
        w.Host.Step();
        service.ShowRewardedVideo("EOLM");
        Assert.Equal(1, paid);
    }
}
