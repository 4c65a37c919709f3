/*
 * Takes the starter pack, remove-ads, VIP and world pack offers through their popups and checks
 * what each leaves behind in the menu, on the 3D stage, in the save data and in the analytics
 * sink. xUnit creates a new instance per test, so each one begins with a freshly started MenuWorld
 * and ends by disposing it. A starter pack run goes from a proposal at the hub to an open popup,
 * which closes either by its button or after two WatchSucc calls.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The offer popups over the 3D pack stage, in the main scene's menu.</summary>
public sealed class OfferPopupTests : IDisposable
{
    readonly MenuWorld _m = new MenuWorld().Start();

    public void Dispose() => _m.Dispose();

    PurchaseManager Hub => PurchaseManager.Instance!;
    StarterPackPopup Starter => Hub.starterPackPopup!;
    Pack3DPreview Stage => _m.R.WorldPack3DPreview!;
    Animator Camera => _m.R.CameraController!;
    static SaveContainer.IAP Iap => SaveManager.saveContainer.iAP;

    [Fact]
    public void The_starter_pack_opens_over_the_stage_and_its_close_button_gives_the_menu_back()
    {
        Assert.True(Hub.ShowStarterPackPopup("FirstDeath"));
        Assert.Single(AnalyticsSink.Designs("IAPsugessted:StarterPackPopUp:FirstDeath"));
        Assert.Single(AnalyticsSink.Designs("MenuOpened:StarterPackPopup"));
        Assert.True(Starter.GameObject.ActiveSelf);
        Assert.False(_m.Menu.GameObject.ActiveSelf);
        Assert.True(Camera.GetBool("WorldPack"));
        Assert.True(Stage.StarterPack!.ActiveSelf);
        Assert.True(Stage.starterChestAnimator!.GetBool("Open"));
        // The animator flag changes at once but the camera needs time to travel, so real time runs
        // before the view is compared.
        _m.Host.RunForReal(1.5f);
        Assert.Equal(PackStageBuilder.StageView, _m.R.CameraController!.GetComponent<CameraRig>()!.CurrentView);

        Starter.OnClickCloseStarterPackPopup();
        Assert.Single(AnalyticsSink.Designs("MenuClosed:StarterPackPopup"));
        Assert.False(Starter.GameObject.ActiveSelf);
        Assert.True(_m.Menu.GameObject.ActiveSelf);
        Assert.False(Camera.GetBool("WorldPack"));
        Assert.False(Stage.StarterPack.ActiveSelf);
        Assert.False(Stage.starterChestAnimator.GetBool("Open"));
    }

    [Fact]
    public void A_starter_pack_given_by_videos_is_proposed_again_and_its_videos_then_grant_nothing()
    {
        // Only the given flag is set here, not the purchased one: a given pack may still be
        // proposed, while a purchased one may not, as the end of this test shows.
        Iap.starterPackProductRewardGiven = true;
        int gems = SaveManager.saveContainer.progression.gems;
        Assert.True(Hub.ShowStarterPackPopup("FinishFirstWorld"));
        Assert.True(Starter.GameObject.ActiveSelf);
        Assert.Single(AnalyticsSink.Designs("IAPsugessted:StarterPackPopUp:FinishFirstWorld"));

        Starter.WatchSucc();
        // The second video fills the counter, which closes the popup and sets the count back to 0,
        // but the given flag keeps the gems unchanged.
        Starter.WatchSucc();
        Assert.False(Starter.GameObject.ActiveSelf);
        Assert.Equal(gems, SaveManager.saveContainer.progression.gems);
        Assert.Equal(0, Zr.GameCtrl.inst.GetWatchTimeByType(Zr.GameCtrl.GiftType.StarterPack));

        Iap.starterPackProductPurchased = true;
        Assert.False(Hub.ShowStarterPackPopup("FinishFirstWorld"));
        Assert.False(Starter.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_waiting_recap_plays_once_when_the_starter_pack_closes()
    {
        var recap = _m.Menu.BoosterRecapPopupOnboarding!;
        // With this flag set, Open() holds the recap back until the starter pack popup closes.
        recap.WaitingForClosingStarterPack = true;
        recap.Open();
        Assert.False(recap.GameObject.ActiveSelf);

        // Closing a popup that is not open does nothing at all.
        Starter.ClosePopup();
        Assert.False(recap.GameObject.ActiveSelf);

        Hub.ShowStarterPackPopup("FirstDeath");
        Starter.WatchSucc();
        Starter.WatchSucc();
        Assert.False(Starter.GameObject.ActiveSelf);
        Assert.True(recap.GameObject.ActiveSelf);
        Assert.False(recap.WaitingForClosingStarterPack);

        recap.OnClick_Close();
        // The pack is put back to not given, so if the recap stays shut this time, it is because
        // it no longer waits and not because the pack was already granted.
        Iap.starterPackProductRewardGiven = false;
        Hub.ShowStarterPackPopup("FirstDeath");
        Starter.OnClickCloseStarterPackPopup();
        Assert.False(recap.GameObject.ActiveSelf);
    }

    [Fact]
    public void Both_remove_ad_popups_open_on_one_proposal_pause_the_game_and_close_together()
    {
        // The hub works on an array, so a second popup is added to show that one proposal opens
        // both, yet is logged as a single suggestion.
        var second = SecondPopup(Hub.removeAdPopups[0]);
        Hub.removeAdPopups = new[] { Hub.removeAdPopups[0], second };

        Hub.ShowRemoveAdPopup("AfterIsShowed");
        Assert.All(Hub.removeAdPopups, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.Equal(0, Clock.TimeScale);
        Assert.Equal(2, AnalyticsSink.Designs("MenuOpened:RemoveAdPopup").Count);
        Assert.Single(AnalyticsSink.Designs("IAPsugessted:RemoveAdsPopUp:AfterIsShowed"));

        // Closing either popup has to close its partner and restore the time scale; a partner left
        // open would cover a running game.
        second.OnClickCloseRemoveAdPopup();
        Assert.All(Hub.removeAdPopups, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal(1, Clock.TimeScale);

        Iap.VIPActive = true;
        Hub.ShowRemoveAdPopup("AfterIsShowed");
        Assert.False(second.GameObject.ActiveSelf);
    }

    static RemoveAdPopup SecondPopup(RemoveAdPopup _)
    {
        var go = new GameObject("RemoveAdPopup2");
        var copy = go.AddComponent<RemoveAdPopup>();
        // Switched off after the component is added, so the copy starts closed and the test can
        // see the hub open it.
        go.SetActive(false);
        return copy;
    }

    /// <summary>
    /// Step 10 keeps the button and step 11 hides it. The suggestion event needs both the
    /// CompletedOnboarding placement and ads still being active, so the last row hides the button
    /// at step 5 without an event.
    /// </summary>
    [Theory]
    [InlineData(10, false, "Other", true, 0)]
    [InlineData(11, false, "CompletedOnboarding", false, 1)]
    [InlineData(11, false, "Other", false, 0)]
    [InlineData(5, true, "CompletedOnboarding", false, 0)]
    public void The_remove_ads_buttons_hide_from_step_11_or_once_ads_are_gone(int step, bool noAd, string placement, bool stays, int events)
    {
        var button = new GameObject("RemoveAdsButton");
        Hub.removeAdsButton = new[] { button };
        _m.W.Progression.onboardingStep = step;
        Iap.VIPActive = noAd;
        // Start-up may have logged events of its own; clearing here makes the count below belong
        // to this one call.
        AnalyticsSink.Clear();

        Hub.SetRemoveAdsButtonsAvailability(placement);

        Assert.Equal(stays, button.ActiveSelf);
        Assert.Equal(events, AnalyticsSink.Designs(PurchaseManager.RemoveAdsSuggested).Count);
    }

    [Fact]
    public void The_stage_shows_one_pack_at_a_time_and_the_vip_setup_apart()
    {
        Stage.SetStarterPackVisuals();
        Stage.SetIdleChestVisuals();
        Assert.False(Stage.StarterPack!.ActiveSelf);
        Assert.True(Stage.IdleChest!.ActiveSelf);
        // Switching to the idle chest hides the starter pack but leaves its animator flag set;
        // Stage.Close() is what clears it.
        Assert.True(Stage.starterChestAnimator!.GetBool("Open"));
        Assert.True(Stage.idleCamera!.Enabled);

        _m.Menu.OpenVIPPopup();
        Assert.True(Stage.VIPSetup!.ActiveSelf);
        Stage.Close();
        Assert.False(Stage.starterChestAnimator.GetBool("Open"));
        Assert.False(Stage.IdleChest.ActiveSelf);
        // Stage.Close() leaves the VIP setup alone, because that belongs to the VIP popup and goes
        // away with it.
        Assert.True(Stage.VIPSetup.ActiveSelf);
        _m.Menu.VIPPopup!.Close();
        Assert.False(Stage.VIPSetup.ActiveSelf);

        // A refused world pack returns false and must not leave its model showing on the stage.
        Assert.False(Hub.worldPackPopup!.Open(3));
        Assert.False(Stage.WorldPack!.ActiveSelf);
    }
}
