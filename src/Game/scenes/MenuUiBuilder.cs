/*
 * Creates the whole menu as one canvas of objects and records the parts that must change at run
 * time in the fields of a single MenuUiManager. Build makes the canvas and the manager first,
 * because the helpers hang their widgets on the one and store references or click handlers on the
 * other. The start screen comes next, since the title banner it returns is needed later for the
 * drop button. The other screens, the two bars and the popups follow. The popups end up inactive,
 * so opening them is left to code that reads the manager's fields or to a button's click.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>
/// The menu shell: the version label and settings button at the top, the world screen with
/// its title, carousel and play button, the other tab screens, the bottom tab bar, and the
/// new-world, settings and weapon-trial popups.
/// </summary>
internal static class MenuUiBuilder
{
    /// <summary>The tab buttons' row, above the room the channel's banner strip takes at the bottom.</summary>
    const float TabRowHeight = 200f, BannerRoom = 56f, TabBarHeight = TabRowHeight + BannerRoom;

    /// <summary>
    /// The returned manager already holds its play button, screens, tabs and popups, so the caller
    /// can wire further behaviour at once. The canvas is inactive on return, and whoever needs the
    /// menu visible must activate its GameObject.
    /// </summary>
    public static MenuUiManager Build(GameReferences references)
    {
        var canvasObject = new GameObject("MenuCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var menu = canvasObject.AddComponent<MenuUiManager>();
        menu.buildSettings.buildVersion = "b" + AppInfo.Version;
        // The menu state shows the menu when it is entered.
        canvasObject.SetActive(false);

        var titleBanner = BuildStartScreen(canvasObject, menu, references);
        // Both screens end 276 units above the bottom (TabBarHeight 256 plus 20), so their content
        // stays clear of the tab bar. The shop starts at 250, which is 16 under the settings
        // button's lower edge.
        menu.BoosterScreen = BoosterBuilder.BuildScreen(canvasObject, references);
        menu.InventoryScreen = LoadoutBuilder.BuildInventoryScreen(canvasObject, references, 150, TabBarHeight + 20);
        // The shop's card starts under the settings button, which keeps the top-right corner.
        menu.ShopScreen = ShopScreenBuilder.Build(canvasObject, references, SettingsButtonBottom + 16, TabBarHeight + 20);
        // The bars and popups are added after the screens, which makes them later children of the
        // canvas. Sibling order decides what covers what here, so a screen added below this point
        // could lie over them.
        BuildTopBar(canvasObject, menu);
        BuildTabBar(canvasObject, menu);
        BuildNewWorldPopup(canvasObject, menu);
        BuildSettingsPopup(canvasObject, menu);
        BuildWeaponTrialPopup(canvasObject, menu);
        // The button goes on the title banner but its popup goes on the canvas. The returned popup
        // isn't kept, because the button's click handler already holds it.
        MenuWidgetsBuilder.BuildDrops(titleBanner, canvasObject);
        menu.ratingsPopup = MenuWidgetsBuilder.BuildRatingPopup(canvasObject, menu);
        return menu;
    }

    /// <summary>The world screen; answers the title banner, which carries the world's drop button.</summary>
    static GameObject BuildStartScreen(GameObject canvas, MenuUiManager menu, GameReferences references)
    {
        var startScreen = Widget(canvas, "StartScreen");
        startScreen.Stretch();
        menu.StartScreen = startScreen.GameObject;

        // This runs before the title, play button and play image are assigned to the menu below,
        // so the carousel builder can keep the menu for later but can't use those fields while
        // building.
        CarouselBuilder.Build(startScreen.GameObject, menu, references);

        // Narrow enough to leave the settings button its corner.
        var rim = Panel(startScreen.GameObject, "TitleRim", new Vector2(0.5f, 0f), new Vector2(0, 196), new Vector2(816, 156), Rim, 0.6f);
        rim.RaycastTarget = false;
        // The banner is 16 units smaller than the rim in both directions and starts 8 lower (204
        // against 196), so 8 units of rim show on every side. It must be created after the rim to
        // lie on top of it.
        var banner = Panel(startScreen.GameObject, "TitleBanner", new Vector2(0.5f, 0f), new Vector2(0, 204), new Vector2(800, 140), MenuBlue, 0.6f);
        banner.RaycastTarget = false;
        menu.title = Label(banner.GameObject, "Title", "", 70, Ink, 24, 8);

        // The button's lower edge sits 316 units above the bottom of the screen: 256 for the tab
        // bar and a gap of 60.
        var play = UiKit.Button(startScreen.GameObject, "PlayButton", "开始", new Vector2(0.5f, 1f), new Vector2(0, -TabBarHeight - 60), new Vector2(600, 190), menu.playGreenColor, 96);
        menu.playButton = play;
        menu.playImage = play.GetComponent<Image>();
        // The button must carry an Image, or this assignment throws; the exclamation mark only
        // silences the compiler.
        menu.playImage!.Sprite = menu.playGreen;
        MenuWidgetsBuilder.BuildSoundPanel(startScreen.GameObject);
        MenuWidgetsBuilder.BuildCrossPromotion(startScreen.GameObject);
        return banner.GameObject;
    }

    /// <summary>
    /// Distance from the top of the screen to the gear's lower edge. The gear is 100 high and so
    /// starts at 134; the shop screen's top is derived from the same constant, so moving the gear
    /// moves the shop's card too.
    /// </summary>
    const float SettingsButtonBottom = 234;

    static void BuildTopBar(GameObject canvas, MenuUiManager menu)
    {
        // The wallet counters run along the top on their own canvas (the economy's); the settings button sits under them.
        var gear = Panel(canvas, "SettingsButton", new Vector2(1f, 0f), new Vector2(-24, SettingsButtonBottom - 100), new Vector2(100, 100), MenuBlue, 1f);
        gear.GameObject.AddComponent<Engine.Button>().Clicked += menu.OnClick_OpenSettings;
        Label(gear.GameObject, "Glyph", "⚙", 64, Ink, 0, 0);
        menu.settingsButton = gear.GameObject;
    }

    static void BuildTabBar(GameObject canvas, MenuUiManager menu)
    {
        var bar = Widget(canvas, "MenuTabs");
        // The anchors span the full width of the canvas at its bottom edge, so a width delta of 0
        // means exactly as wide as the canvas.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0, TabBarHeight);
        var background = bar.GameObject.AddComponent<Image>();
        background.Color = Night;
        background.Roundness = 0;
        var layout = bar.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 8;
        // The bottom padding of 70 includes the banner strip's 56. With 12 at the top it leaves
        // 256 - 82 = 174 units, the height Tab gives each button (200 - 26), so these numbers have
        // to change together.
        layout.Padding = new Padding(10, 12, 10, 14 + BannerRoom);
        layout.ChildAlignment = TextAlign.Center;
        menu.MenuTabs = bar.GameObject;

        menu.MenuTabBoosters = Tab(bar.GameObject, menu, MenuUiManager.TabBoosters, "增益", "⚡");
        menu.MenuTabUpgrade = Tab(bar.GameObject, menu, MenuUiManager.TabUpgrades, "升级", "⚔");
        menu.MenuTabWorld = Tab(bar.GameObject, menu, MenuUiManager.TabWorld, "世界", "★");
        // The field named MenuTabLocked holds the shop tab; its index is what ties the click to
        // the shop.
        menu.MenuTabLocked = Tab(bar.GameObject, menu, MenuUiManager.TabShop, "商店", "◆");

        var badge = Panel(menu.MenuTabUpgrade.GameObject, "Notification", new Vector2(1f, 0f), new Vector2(-10, 8), new Vector2(48, 48), Badge, 1f);
        badge.RaycastTarget = false;
        Label(badge.GameObject, "Mark", "!", 36, BadgeInk, 0, 0);
        menu.Notification = badge.GameObject;
    }

    /// <summary>
    /// Builds one tab and hands its parts to a MenuTabButton, which holds what is needed to restyle
    /// it later. It starts in the unselected look, with caption and padlock hidden. The click
    /// handler captures this call's own index, so each tab opens its own screen.
    /// </summary>
    static MenuTabButton Tab(GameObject bar, MenuUiManager menu, int index, string label, string glyph)
    {
        var rect = Widget(bar, "Tab" + index);
        rect.SizeDelta = new Vector2(200, TabRowHeight - 26);
        var tab = rect.GameObject.AddComponent<MenuTabButton>();
        tab.layoutElement = rect.GameObject.AddComponent<LayoutElement>();
        // Equal flexible widths let the tabs share the row's spare width evenly.
        tab.layoutElement.FlexibleWidth = 1;
        tab.background = rect.GameObject.AddComponent<Image>();
        tab.background.Roundness = 0.35f;
        tab.background.Color = tab.unselectedColor;
        tab.button = rect.GameObject.AddComponent<Engine.Button>();
        // The open tab is not interactable but must stay bright.
        tab.button.DisabledTint = Color.White;
        tab.button.Clicked += () => menu.OnClick_OpenMenuTab(index);

        var icon = Anchored(rect.GameObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 100));
        Label(icon.GameObject, "Glyph", glyph, 80, Ink, 0, 0);
        tab.iconPivot = icon;

        var text = Caption(rect.GameObject, "Label", label, 38, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(220, 48));
        text.Outline = true;
        text.OutlineColor = Ink;
        tab.text = text.GameObject;
        text.GameObject.SetActive(false);

        // The padlock is 90 high, while shackle (56) and body (54) add up to 110, so they overlap
        // by 20. The body is created last to cover the shackle's lower end. The hole takes the
        // locked colour to look like an opening in the shackle.
        var padlock = Widget(rect.GameObject, "Padlock");
        padlock.SetAnchor(new Vector2(0.5f, 0.5f));
        padlock.SizeDelta = new Vector2(80, 90);
        var shackle = Panel(padlock.GameObject, "Shackle", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(50, 56), Hex("#C9CED8"), 1f);
        shackle.RaycastTarget = false;
        var hole = Panel(shackle.GameObject, "Hole", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(28, 36), tab.lockedColor, 1f);
        hole.RaycastTarget = false;
        var body = Panel(padlock.GameObject, "Body", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(72, 54), Hex("#E6B23A"), 0.3f);
        body.RaycastTarget = false;
        tab.lockedImage = padlock.GameObject;
        padlock.GameObject.SetActive(false);
        return tab;
    }

    static void BuildNewWorldPopup(GameObject canvas, MenuUiManager menu)
    {
        var (root, card) = Popup(canvas, "NewWorldPopup", new Vector2(860, 900), Card);
        menu.NewWorldText = TitleRibbon(card.GameObject, "", 700, 68, labelName: "Headline");
        // A slot for every power-up the richest new world unlocks, three to a row, each row centred.
        const int PerRow = 3;
        const float Pitch = 230f;
        int slots = PowerUpBuilder.MostUnlockedByANewWorld;
        // Rounds up to whole rows: 3 slots give 1 row, 4 give (4 + 2) / 3 = 2, and 0 give none, in
        // which case the loop adds nothing.
        int rows = (slots + PerRow - 1) / PerRow;
        for (int i = 0; i < slots; i++)
        {
            // With 4 slots, row 0 holds 3 at x -230, 0 and 230 with y -165, and row 1 holds 1 at x
            // 0 with y 65. The pitch of 230 leaves 40 units between the 190-wide slots.
            int row = i / PerRow, inRow = Math.Min(PerRow, slots - row * PerRow);
            var at = new Vector2((i % PerRow - (inRow - 1) / 2f) * Pitch, -50 + (row - (rows - 1) / 2f) * Pitch);
            var slot = Panel(card.GameObject, "PowerUp" + i, new Vector2(0.5f, 0.5f), at, new Vector2(190, 190), Deep, 0.3f);
            var icon = Fill(slot.GameObject, "Icon", Glow, 24, 1f);
            // The power-up's colour tints its drawn symbol.
            icon.GameObject.AddComponent<PowerUpIconView>().image = icon;
            // Icons are added in slot order, so an index in this list is also the position on the
            // card, left to right and then down.
            menu.newPowerupsImages.Add(icon);
        }
        var close = UiKit.Button(card.GameObject, "Continue", "继续", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(420, 140), Green, 64);
        close.Clicked += menu.OnClick_CloseWorldUnlockPopup;
        menu.NewWorldPopup = root;
        root.SetActive(false);
    }

    static void BuildSettingsPopup(GameObject canvas, MenuUiManager menu)
    {
        var (root, card) = Popup(canvas, "SettingsPopup", new Vector2(820, 1380), Card, -80);
        SettingsAndGaugeBuilder.BuildSettings(card.GameObject);
        SettingsAndGaugeBuilder.BuildPrivacyRow(card.GameObject, menu);
        TitleRibbon(card.GameObject, "设置", 600, 72);
        var close = UiKit.CloseButton(card.GameObject);
        // Closing goes through the manager, unlike the weapon trial popup, whose button merely
        // hides its own root.
        close.Clicked += menu.OnClick_CloseSettings;
        // The version, small in the band under the close button: the density tip shows under the rows.
        menu.ntestingID = Caption(card.GameObject, "VersionLabel", "", 26, new Color(0.72f, 0.78f, 0.9f, 0.9f), new Vector2(0.5f, 1f), new Vector2(0, -2), new Vector2(700, 30));
        menu.settingsPopup = root;
        root.SetActive(false);
    }

    /// <summary>
    /// Only the title and the close button are made here. The root is stored in menu.WeaponTry,
    /// through which other code can show the popup.
    /// </summary>
    static void BuildWeaponTrialPopup(GameObject canvas, MenuUiManager menu)
    {
        var (root, card) = Popup(canvas, "WeaponTry", new Vector2(820, 820), Card);
        TitleRibbon(card.GameObject, "武器试用", 600, 72);
        var close = UiKit.CloseButton(card.GameObject);
        close.Clicked += () => root.SetActive(false);
        menu.WeaponTry = root;
        root.SetActive(false);
    }
}
