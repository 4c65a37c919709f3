/*
 * Follows the tutorial's two booster popups and the shop's categories at chosen onboarding steps.
 * A test calls Start(step) before anything else, because the world depends on the step and M is
 * null until then. The animation checks advance real time in slices and sample scales and
 * positions in between, so the slices add up and changing one shifts every check after it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The tutorial's booster recap and booster-shop popups, and the shop screen's categories that follow the tutorial step.</summary>
public sealed class TutorialBoosterPopupTests : IDisposable
{
    MenuWorld? _world;
    MenuWorld M => _world!;

    void Start(int step) => _world = new MenuWorld(step).Start();

    /// <summary>
    /// The null check covers a test that fails before its world exists.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    [Fact]
    public void The_shop_popup_closes_other_popups_for_its_first_two_seconds_then_the_shop_tab_closes_it_and_saves()
    {
        Start(16);
        var menu = M.Menu;
        var popup = menu.BoosterShopPopupOnboarding!;
        // This flag is what makes opening the world tab bring up the popup.
        menu.displayBoosterShopPopup = true;
        menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        Assert.True(popup.IsOpen);
        // Other popups are blocked while this one is open; closing it through the shop tab has to
        // lift the block again, as checked further down.
        Assert.False(Zr.GameCtrl.CanPopUp);
        Assert.Equal(Vector3.Zero, popup.PopupTransform!.Transform.LocalScale);
        M.Host.RunForReal(0.6f);
        Assert.Equal(1f, popup.PopupTransform.Transform.LocalScale.X, 3);

        // The weapon-trial popup that opens at 1 s is gone within the next sweep.
        menu.WeaponTry!.SetActive(true);
        M.Host.RunForReal(0.25f);
        Assert.False(menu.WeaponTry.ActiveSelf);
        Assert.True(Log.Contains("关闭多余弹框-武器试用", LogLevel.Error));

        // One that opens at 2.5 s stays: the sweep is over.
        M.Host.RunForReal(1.7f);
        // 0.6 + 0.25 + 1.7 puts this at about 2.55 s, past the two seconds of sweeping.
        menu.WeaponTry.SetActive(true);
        M.Host.RunForReal(0.5f);
        Assert.True(menu.WeaponTry.ActiveSelf);

        Log.Clear();
        new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        Assert.False(popup.IsOpen);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(Zr.GameCtrl.CanPopUp);
        Assert.True(Log.Contains("引导完成"));

        // A second opening of the shop tab finds it closed.
        Log.Clear();
        menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        Assert.False(Log.Contains("引导完成"));
    }

    [Fact]
    public void The_shop_popup_closes_a_starter_pack_offer_that_came_with_it()
    {
        Start(16);
        var hub = PurchaseManager.Instance!;
        hub.ShowStarterPackPopup("FirstDeath");
        // Opening this popup closes the starter pack offer, and that in turn must bring the menu
        // back.
        M.Menu.BoosterShopPopupOnboarding!.Open();
        Assert.False(hub.starterPackPopup!.GameObject.ActiveSelf);
        Assert.True(M.Menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_recap_pops_the_booster_flies_it_to_the_booster_tab_then_shows_its_button_whatever_the_game_speed()
    {
        Start(12);
        var recap = M.Menu.BoosterRecapPopupOnboarding!;
        // With game time stopped, the sequence can only advance if it runs on real time.
        Clock.TimeScale = 0;
        recap.Open();
        var icon = recap.BoosterTransform!.Transform;
        var button = recap.ButtonTransform!.Transform;
        Assert.True(recap.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, icon.LocalScale);

        // At 0.9 s the popup has reached full size and the booster has not begun to grow.
        M.Host.RunForReal(0.9f);
        Assert.Equal(1f, recap.PopupTransform!.Transform.LocalScale.X, 3);
        Assert.Equal(0f, icon.LocalScale.X);
        M.Host.RunForReal(1.05f);
        // At about 1.95 s the booster is at full size, to one decimal, while the button is still
        // hidden.
        Assert.Equal(1f, icon.LocalScale.X, 1);
        Assert.Equal(0f, button.LocalScale.X);

        var rect = recap.BoosterTransform!;
        var tab = recap.BoosterTabTransform!;
        var start = rect.CanvasPivot;
        // The trip must be long enough for the 100-unit progress check below to mean something.
        Assert.True(Vector2.Distance(start, tab.CanvasPivot) > 300f);
        // Mid-flight (the in-back ease first pulls back) the icon is on its way to the tab.
        M.Host.RunForReal(0.8f);
        Assert.True(Vector2.Distance(rect.CanvasPivot, tab.CanvasPivot) < Vector2.Distance(start, tab.CanvasPivot) - 100f);
        M.Host.RunForReal(0.8f);
        Assert.True(Vector2.Distance(tab.CanvasPivot, rect.CanvasPivot) < 0.5f);
        // The rectangle centres are compared too, since matching pivots alone would not show that
        // the icon sits on the tab.
        Assert.True(Vector2.Distance(tab.WorldRect.Center, rect.LayoutRect.Center) < 0.5f);
        // The icon shrinks to nothing as it arrives, at about 3.55 s in all, and the button
        // follows by 4.15 s.
        Assert.Equal(0f, icon.LocalScale.X, 3);
        M.Host.RunForReal(0.6f);
        Assert.Equal(1f, button.LocalScale.X, 3);

        recap.OnClick_Close();
        Assert.False(recap.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold; the tickets category stays hidden in both.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_boosters_category_shows_from_step_15(int step, bool shown)
    {
        Start(step);
        M.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        var shop = M.R.ShopScreen!;
        Assert.Equal(shown, shop.boostersCategory!.ActiveSelf);
        Assert.False(shop.ticketsCategory!.ActiveSelf);
        // Calling this directly shows the category whatever the step, even at 14.
        shop.ShowBoostersCategory();
        Assert.True(shop.boostersCategory.ActiveSelf);
    }

    [Fact]
    public void The_value_offers_hide_once_the_starter_pack_was_given()
    {
        Start(16);
        // Set before the tab opens, because the offers are refreshed on opening; the step below
        // gives them the frame they need.
        Orvex.SaveManager.saveContainer.iAP.starterPackProductRewardGiven = true;
        M.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        M.Host.Step();
        var shop = M.R.ShopScreen!;
        Assert.False(shop.shopButtonStarterPack!.parentGo!.ActiveSelf);
        Assert.False(shop.shopButtonWorldPack!.parentGo!.ActiveSelf);
        // With both offers hidden, the group that holds them has to go too, or an empty section
        // would remain.
        Assert.False(shop.valueOffers!.ActiveSelf);
    }
}
