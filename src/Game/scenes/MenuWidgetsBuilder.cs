using System.Numerics;
using Engine;
using Orvex;
using static UiKit;
using static UiPalette;

/// <summary>
/// The menu's small widgets around the world screen: the world's drop button with the popup of
/// the turrets it can drop, the sliding sound toggle, the cross-promotion slot's place and the
/// app-rating popup.
/// </summary>
internal static class MenuWidgetsBuilder
{
    const float RowHeight = 120f, RowGap = 14f;

    /// <summary>The drop button at the right end of the world title, and its popup over the menu.</summary>
    public static DropDisplayPopup BuildDrops(GameObject titleBanner, GameObject canvas)
    {
        var (root, card) = Popup(canvas, "DropDisplayPopup", new Vector2(820, 960), Card);
        TitleRibbon(card.GameObject, "可掉落武器", 600, 64);
        Caption(card.GameObject, "Hint", "通关宝箱可能开出以下武器", 38, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(760, 56));
        var rows = Anchored(card.GameObject, "Rows", new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(700, 540));
        var layout = rows.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = RowGap;
        layout.ChildAlignment = TextAlign.Top;

        // The cross-promotion slot hides while the list is open.
        root.AddComponent<MyPanelSetAdsStatus>();
        var popup = root.AddComponent<DropDisplayPopup>();
        popup.elementsParent = rows.Transform;
        popup.template = RowTemplate(root);
        UiKit.CloseButton(card.GameObject).Clicked += () => root.SetActive(false);
        root.SetActive(false);

        var drop = Panel(titleBanner, "DropButton", new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(120, 112), Gold, 0.4f);
        Label(drop.GameObject, "Glyph", "掉落", 38, RibbonInk, 4, 4);
        // The popup lists the world the carousel shows, a locked one too (the selection stays on
        // the last playable world while the title already names the focused one).
        drop.GameObject.AddComponent<Engine.Button>().Clicked += () =>
        {
            popup.ChapterInfoNumber = SwipeMenu.Instance is { IndexFocus: >= 0 } carousel
                ? carousel.IndexFocus + 1
                : SaveManager.saveContainer.progression.currentChapterNumber;
            popup.OnClick_OpenPopup();
        };
        return popup;
    }

    /// <summary>The row copied for each turret: its icon and title. It stays hidden under the popup.</summary>
    static DropDisplayElement RowTemplate(GameObject popup)
    {
        var row = Panel(popup, "DropRow", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(700, RowHeight), Deep, 0.25f);
        row.RaycastTarget = false;
        var element = row.GameObject.AddComponent<DropDisplayElement>();
        var icon = Panel(row.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(96, 96), Color.White, 0.3f);
        icon.RaycastTarget = false;
        var glyph = Label(icon.GameObject, "Glyph", "⚔", 56, Ink, 0, 0);
        glyph.Color = Hex("#2B3140");
        glyph.Outline = false;
        element.icon = icon;
        element.title = Caption(row.GameObject, "Title", "", 46, Color.White, new Vector2(0f, 0.5f), new Vector2(140, 0), new Vector2(540, 80), TextAlign.Left);
        row.GameObject.SetActive(false);
        return element;
    }

    /// <summary>
    /// The speaker button at the right edge of the world screen; the sound toggle waits behind it
    /// and slides up above it when the button opens the panel.
    /// </summary>
    public static SettingsManager BuildSoundPanel(GameObject startScreen)
    {
        var holder = Anchored(startScreen, "SoundPanel", new Vector2(1f, 0f), new Vector2(-24, 900), new Vector2(110, 110));
        var manager = holder.GameObject.AddComponent<SettingsManager>();

        var toggleRect = Anchored(holder.GameObject, "SoundToggle", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(110, 74));
        toggleRect.Pivot = new Vector2(0.5f, 0f);
        // Switched off, the pill is grey; the green checkmark covers it when on. The label stands
        // over both, so the off state still says what it switches.
        var back = toggleRect.GameObject.AddComponent<Image>();
        back.Color = Grey.WithAlpha(0f);
        back.Roundness = 1f;
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        var on = Fill(toggleRect.GameObject, "On", Green.WithAlpha(0f), 6, 1f);
        on.RaycastTarget = false;
        Label(toggleRect.GameObject, "Text", "音效", 34, Ink, 0, 0);
        toggle.Checkmark = on.GameObject;
        toggle.ValueChanged += manager.ChangeSoundToggle;
        manager.soundToggle = toggle;
        toggleRect.GameObject.SetActive(false);

        var button = Panel(holder.GameObject, "SoundPanelButton", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110), MenuBlue, 1f);
        button.GameObject.AddComponent<Engine.Button>().Clicked += manager.OnSettingsClick;
        Label(button.GameObject, "Glyph", "♪", 64, Ink, 0, 0);
        return manager;
    }

    /// <summary>
    /// Where the channel's cross-promotion slot shows: under the speaker button, opened while the
    /// world screen is on and closed with it.
    /// </summary>
    public static void BuildCrossPromotion(GameObject startScreen)
    {
        var anchor = Anchored(startScreen, "AdHutui", new Vector2(1f, 0f), new Vector2(-14, 1030), new Vector2(130, 150));
        anchor.GameObject.AddComponent<AdHutui>();
        anchor.GameObject.AddComponent<SetMyHuTui>();
    }

    /// <summary>The app-rating popup (rate or skip; nothing in the game opens it by itself), and the rating hook on the menu.</summary>
    public static GameObject BuildRatingPopup(GameObject canvas, MenuUiManager menu)
    {
        var (root, card) = Popup(canvas, "RatingPopup", new Vector2(820, 760), Card);
        canvas.AddComponent<AppRating>();
        root.AddComponent<MyPanelSetAdsStatus>();
        TitleRibbon(card.GameObject, "给我们评分", 600, 64);
        Caption(card.GameObject, "Stars", "★★★★★", 110, Gold, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(700, 140));
        Caption(card.GameObject, "Text", "喜欢这个游戏吗？", 46, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 310), new Vector2(760, 70));
        var rate = UiKit.Button(card.GameObject, "RateButton", "去评分", new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(460, 120), Green, 56);
        rate.Clicked += menu.OnClick_RateGame;
        var skip = UiKit.Button(card.GameObject, "SkipRating", "以后再说", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(340, 100), Hex("#8C8C8C"), 46);
        skip.Clicked += menu.OnClick_CloseRatings;
        root.SetActive(false);
        return root;
    }
}
