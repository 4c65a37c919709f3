/*
 * Each test drives a whole main scene: Start sets the window, loads the scene and lets it run,
 * then the test opens a screen through the menu and steps the host again before reading rectangles
 * or colours. The rules from LayoutRules append their findings to a list the test owns. Three
 * tests assert that this list is empty, spoil one detail of the live scene and run the same rule
 * into the same list, so whatever it then holds comes from the spoiled detail. The others compare
 * widgets directly or expect a clean result.
 */
using System.Numerics;
using Engine;
using Xunit;
using static Game.Tests.Layout.LayoutRules;

namespace Game.Tests.Layout;

/// <summary>
/// The reading rules of the layout check each catch the fault they are for, on the screen where a
/// player met it: the fixed screen passes, and the screen put back as it was fails. With them, the
/// turret tab's sub-tabs and the world screen's sound toggle as a player reads them.
/// </summary>
public sealed class ReadingRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a scene spoiled by one case
    /// is not seen by the next.
    /// </summary>
    readonly Flow.MainSceneWorld _scene = new(Flow.MainSceneWorld.PastTutorial(money: 5000));

    /// <summary>
    /// Input.ScreenSize is static and outlives the test, so it is put back to the portrait size for
    /// whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        Input.ScreenSize = new Vector2(1080, 1920);
        _scene.Dispose();
    }

    /// <summary>
    /// Resolved at each use from the scene's references, so a test calls Start before it touches
    /// this.
    /// </summary>
    static MenuUiManager Menu => GameReferences.Instance!.MenuUIManager!;

    /// <summary>
    /// The size is set ahead of the load so that the scene starts in the window under test; the
    /// second of running lets it settle before anything is measured.
    /// </summary>
    void Start(int width, int height)
    {
        Input.ScreenSize = new Vector2(width, height);
        _scene.LoadAndStart();
        _scene.Host.RunForReal(1f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_gem_price_drawn_with_the_money_sprite_is_found(int width, int height)
    {
        Start(width, height);
        Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        _scene.Host.RunForReal(0.5f);
        var shop = Menu.ShopScreen!;
        var problems = new List<string>();
        PriceIcons("ShopTab", shop, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // The booster buttons are looked up with inactive ones included, the token buttons
        // without. The counts of 6 and 2 matter because Assert.All passes on an empty list.
        var tokenPrices = shop.GetComponentsInChildren<ShopButtonBuyTokens>().Select(b => b.textPrice!).ToList();
        var boosterPrices = shop.GetComponentsInChildren<ShopButtonBuyBoosters>(true).Select(b => b.textPrice!).ToList();
        Assert.Equal(6, tokenPrices.Count);
        Assert.Equal(2, boosterPrices.Count);
        Assert.All(tokenPrices.Concat(boosterPrices), p => Assert.Equal(new[] { "Gem" }, IconsOf(p)));

        // A label without its sheet draws <sprite=0> as the run's money.
        tokenPrices[0].SpriteSheet = null;
        // The list was proved empty above, so Assert.Single demands exactly one finding for the
        // one spoiled label, and no stray ones for its neighbours.
        PriceIcons("ShopTab", shop, problems);
        var found = Assert.Single(problems);
        Assert.Contains("TokenBuy1/Caption", found);
        Assert.Contains("icon \"0\"", found);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_density_tip_over_the_version_is_found(int width, int height)
    {
        Start(width, height);
        Menu.OnClick_OpenSettings();
        _scene.Host.RunForReal(0.5f);
        Named("DensityButton")!.GetComponent<ButtonTokenDensity>()!.OnClick();
        // The clean pass means something only while both texts are there to clash, hence the
        // checks on the tip's alpha and on the version's text before the rule runs.
        _scene.Host.RunForReal(0.2f);
        var popup = Menu.settingsPopup!;
        var tip = Named("DensityTip")!.GetComponent<Text>()!;
        Assert.StartsWith("显示 ", tip.Value);
        Assert.True(tip.EffectiveAlpha > 0.5f, "the tip shows after a density change");
        Assert.False(string.IsNullOrEmpty(Menu.ntestingID!.Value));
        var problems = new List<string>();
        Overlaps("SettingsPopup", popup, DrawList(), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The version where it stood, in the band the tip shows in.
        var version = Menu.ntestingID.GetComponent<RectTransform>()!;
        // With both anchors on the parent's middle, the position counts from there: the label
        // lands 150 units to the negative side of Y, in a box 700 by 36.
        version.AnchorMin = version.AnchorMax = new Vector2(0.5f, 0.5f);
        version.AnchoredPosition = new Vector2(0, -150);
        version.SizeDelta = new Vector2(700, 36);
        // The draw list is taken anew so that the rule sees the label in its moved place.
        Overlaps("SettingsPopup", popup, DrawList(), problems);
        Assert.Contains(problems, p => p.Contains("DensityTip", StringComparison.Ordinal) && p.Contains("VersionLabel", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Todays_gold_total_on_a_gold_tile_is_found(int width, int height)
    {
        Start(width, height);
        var popup = Named("DailyRewardPopup")!;
        popup.SetActive(true);
        _scene.Host.RunForReal(0.5f);
        // Today's tile is recognised by its active collectable image; Single throws if no tile or
        // more than one shows it.
        var today = popup.GetComponentsInChildren<DailyRewardButton>().Single(d => d.imageCollectable!.GameObject.ActiveSelf);
        var problems = new List<string>();
        Contrast("DailyRewardPopup", popup, DrawList(), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The tile all gold, as it was.
        today.imageCollectable!.Transform.Find("Face")!.GameObject.SetActive(false);
        Contrast("DailyRewardPopup", popup, DrawList(), problems);
        // The quote after the total ends the match there: a total of 50 is not found in a finding
        // about "500". The path's end ties the finding to the total's own label.
        Assert.Contains(problems, p => p.Contains(today.textGainTotal!.Value + "\"", StringComparison.Ordinal) && p.Contains("/Total)", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_turret_tab_shows_which_sub_tab_is_open_and_cuts_its_list_below_them(int width, int height)
    {
        Start(width, height);
        Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        _scene.Host.RunForReal(0.5f);
        var weapons = Named("InventoryTabButton")!.GetComponent<Image>()!;
        var upgrades = Named("UpgradeTabButton")!.GetComponent<Image>()!;
        Assert.NotEqual(weapons.Color, upgrades.Color);
        // The weapons page is open first, so its button's colour serves as the open colour.
        // Comparing against it checks the swap both ways without fixing any colour value here.
        var openColor = weapons.Color;
        GameReferences.Instance!.InventoryManager!.OnClickOpenUpgradeTab();
        _scene.Host.Step();
        Assert.Equal(openColor, upgrades.Color);
        Assert.NotEqual(openColor, weapons.Color);
        GameReferences.Instance!.InventoryManager!.OnClickOpenInventoryTab();
        _scene.Host.Step();
        Assert.Equal(openColor, weapons.Color);

        // The lips are measured as rectangles of their own, since a card could clear a button and
        // still show under its lip.
        var tabs = new[] { "InventoryTabButton", "InventoryTabButtonLip", "UpgradeTabButton", "UpgradeTabButtonLip" }
            .Select(n => Named(n)!.GetComponent<RectTransform>()!.WorldRect).ToList();
        var view = Named("InventoryTab")!.GetComponentInChildren<ScrollView>()!;
        // A list with nothing to scroll would let the loop below pass without testing anything.
        Assert.True(view.ScrollRange.Y > 0, "the card list scrolls");
        var content = view.Content!.GameObject;
        for (int step = 0; step <= 20; step++)
        {
            // 21 positions from top to bottom of the range: step 7 gives 0.35, reported as 35%.
            // The host steps after each move, before the draw list is read.
            view.NormalizedPosition = new Vector2(0, step / 20f);
            _scene.Host.Step();
            foreach (var d in DrawList())
                if (IsUnder(d.Graphic.GameObject, content))
                    foreach (var tab in tabs)
                        Assert.False(Shares(d.Rect, tab), $"scrolled to {step * 5}%, {Path(d.Graphic.GameObject)} {d.Rect} shows under a sub-tab {tab}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_toggle_says_what_it_switches_on_and_off(bool on)
    {
        Start(540, 960);
        var panel = Named("SoundPanel")!.GetComponent<SettingsManager>()!;
        panel.OnSettingsClick();
        _scene.Host.RunForReal(1f);
        // The state is set directly, and one step lets the toggle redraw. The caption must be the
        // same in both states, and the rules get the toggle as root instead of the whole panel.
        panel.soundToggle!.IsOn = on;
        _scene.Host.Step();
        var drawn = DrawList();
        var toggle = panel.soundToggle.GameObject;
        Assert.Contains(drawn, d => d.Graphic is Text { Value: "音效" } && IsUnder(d.Graphic.GameObject, toggle));
        var problems = new List<string>();
        Contrast("SoundPanel", toggle, drawn, problems);
        Overlaps("SoundPanel", toggle, drawn, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_settings_button_keeps_off_the_shop_card(int width, int height)
    {
        Start(width, height);
        Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        _scene.Host.RunForReal(0.5f);
        var gear = Menu.settingsButton!.GetComponent<RectTransform>()!.WorldRect;
        var card = Named("ShopScreen")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.False(Shares(gear, card), $"the settings button {gear} sits on the shop card {card}");
    }

    /// <summary>
    /// The walk starts at the object itself, so a root counts as being under itself.
    /// </summary>
    static bool IsUnder(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    /// <summary>
    /// True when the rectangles share more than one unit on both axes. Spans 0 to 100 and 99.5 to
    /// 200 share 0.5 and pass as touching; spans that lie apart give a negative number.
    /// </summary>
    static bool Shares(Rect a, Rect b) => Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > 1 && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > 1;
}
