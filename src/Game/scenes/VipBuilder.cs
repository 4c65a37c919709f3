/*
 * Builds the VIP widgets and wires them to the components that run them. Build makes the popup
 * first, adds a page, a tab and a dot for each entry of VipPages, and hands the popup the rects,
 * texts and buttons it works on. It then creates the VIPManager, which gets the popup and the
 * recap from BuildVipRecap, gives the menu the same popup, and last makes the side button that
 * opens it. An entry's index ties its page, tab, dot and picture together, so the order of
 * VipPages has to match the cases in PagePicture.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;
using static DailyPanels;

/// <summary>The VIP: the side button, the popup with its pages, and the daily recap with its booster entries.</summary>
internal static class VipBuilder
{
    /// <summary>
    /// The layout is spaced for four entries. A fifth would widen the page strip by itself, but its
    /// tab would stand at -200 + 100 * 4 = 200 and reach 246, past the track's half width of 220,
    /// and its picture would be the rotate box again.
    /// </summary>
    static readonly (string tab, string title, string text)[] VipPages =
    {
        ("炮台", "VIP专属炮台", "解锁传奇VIP炮台，装备后威力惊人"),
        ("礼包", "每日礼包", "每天获得15颗钻石和2个助推器"),
        ("免广", "免插屏广告", "VIP期间不再弹出插屏和横幅广告"),
        ("旋转", "旋转弹药箱", "VIP期间可以旋转棋盘上的弹药箱"),
    };

    /// <summary>
    /// Each call adds a new popup, manager and side button without looking for earlier ones, so a
    /// menu needs one call.
    /// </summary>
    public static void Build(MenuUiManager menu, GameObject side)
    {
        var canvas = menu.GameObject;
        var (root, card, close) = Card(canvas, "VIPPopup", "VIP特权", new Vector2(1000, 1360));
        var popup = root.AddComponent<VIPPopup>();
        close.Clicked += popup.OnClick_ClosePopup;
        popup.dotFilled = "DotFilled";
        popup.dotEmpty = "DotEmpty";
        // No picture files: the current page's dot is gold, the others grey.
        SpriteGlyph.Looks[popup.dotFilled] = ("", Gold);
        SpriteGlyph.Looks[popup.dotEmpty] = ("", Muted);

        var view = Anchored(card, "Pages", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(860, 560));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        var content = Widget(view.GameObject, "Content");
        content.SetAnchor(Vector2.Zero, Vector2.Zero);
        // With both anchors on one point the size delta is the strip's real size: 860 * 4 = 3440,
        // one view width per page.
        content.SizeDelta = new Vector2(860 * VipPages.Length, 560);
        scroll.Content = content;
        view.GameObject.AddComponent<PagesInView>().view = view;
        popup.scrollbar = scroll;
        for (int i = 0; i < VipPages.Length; i++)
        {
            // A page is 820 wide in a slot of 860, which leaves 20 at either side: page 1 runs
            // from 880 to 1700 in the slot from 860 to 1720. A new view width has to be carried
            // into the strip and this offset too.
            var page = Panel(content.GameObject, "Page" + i, Vector2.Zero, new Vector2(860 * i + 20, 0), new Vector2(820, 560), i % 2 == 0 ? Hex("#3B2F6B") : Hex("#2F3F6B"), 0.15f);
            page.RaycastTarget = false;
            PagePicture(page.GameObject, i);
            Text(page.GameObject, "Title", VipPages[i].title, 68, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(780, 100), TextAlign.Center, Gold);
            Text(page.GameObject, "Text", VipPages[i].text, 42, new Vector2(0.5f, 0f), new Vector2(0, 340), new Vector2(780, 160));
        }

        var track = Anchored(card, "Tabs", new Vector2(0.5f, 0f), new Vector2(50, 740), new Vector2(440, 110));
        for (int i = 0; i < VipPages.Length; i++)
        {
            // The track's offset of 50 balances the lopsided tab positions -200, -100, 0 and 100:
            // on the card the tabs stand at -150, -50, 50 and 150, even around its centre.
            var tab = Anchored(track.GameObject, "VipTab" + i, new Vector2(0.5f, 0.5f), new Vector2(-200 + 100 * i, 0), new Vector2(92, 92));
            var unselected = Fill(tab.GameObject, "Unselected", ListTile, 0, 0.3f);
            var selected = Fill(tab.GameObject, "Selected", Gold, 0, 0.3f);
            unselected.RaycastTarget = selected.RaycastTarget = false;
            Label(tab.GameObject, "Caption", VipPages[i].tab, 30, Ink);
            // Both backgrounds let taps through, so this fully transparent image gives the tab a
            // surface of its own to be tapped on.
            tab.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
            // Kept inactive while the feature button is added, so that it goes live only once its
            // popup, index and backgrounds are set.
            tab.GameObject.SetActive(false);
            var feature = tab.GameObject.AddComponent<VIPFeatureButton>();
            feature.VIPPopup = popup;
            feature.featurePannelIndex = i;
            feature.backgroundSelected = selected.GameObject;
            feature.backgroundUnselected = unselected.GameObject;
            tab.GameObject.AddComponent<Button>().Clicked += feature.OnClick_OpenFeaturePannel;
            tab.GameObject.SetActive(true);

            var dot = Panel(card, "Dot" + i, new Vector2(0.5f, 0f), new Vector2(-60 + 40 * i, 720), new Vector2(22, 22), Muted, 1f);
            dot.RaycastTarget = false;
            // The two dot looks have an empty glyph and differ by colour alone, so this follower
            // gets an image and no label.
            dot.GameObject.AddComponent<SpriteGlyph>().image = dot;
            popup.dots.Add(dot);
        }
        // Shares the tabs' parent, so their x positions hold for it as well: -200 puts it under
        // tab 0.
        var arrow = Anchored(track.GameObject, "Arrow", new Vector2(0.5f, 1f), new Vector2(-200, 5.2f), new Vector2(60, 40));
        var arrowText = arrow.GameObject.AddComponent<Text>();
        arrowText.Value = "▲";
        arrowText.FontSize = 36;
        // Dark on the gold of the selected tab it points at.
        arrowText.Color = Ink;
        popup.arrow = arrow;

        popup.vipTxt = Text(card, "TimeLeft", "", 46, new Vector2(0.5f, 0f), new Vector2(0, 900), new Vector2(900, 70), TextAlign.Center, Gold);
        // Takes the same spot as the watch button, 1000 down the card; the popup holds both
        // objects.
        var active = Panel(card, "VipActive", new Vector2(0.5f, 0f), new Vector2(0, 1000), new Vector2(520, 110), ListGreen, 0.5f);
        Label(active.GameObject, "Caption", "VIP已激活", 52, Darker(ListGreen, 0.4f));
        popup.getGO = active.GameObject;
        var watch = Button(card, "WatchVideo", "▶ 观看视频", new Vector2(0.5f, 0f), new Vector2(0, 1000), new Vector2(560, 150), Video, 50);
        // Keeps the caption clear of the counter: 62 is the counter's height of 50 plus its 12
        // from the foot. The lookup relies on Button naming its label "Caption".
        watch.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Stretch(16, 8, 16, 62);
        watch.Clicked += popup.BuyVipByVideo;
        popup.rvTxt = Text(watch.GameObject, "Counter", "", 38, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(500, 50));
        // Only the face is handed over: the lip is its sibling and follows it through
        // FollowActive.
        popup.RvBtn = watch.GameObject;

        var manager = new GameObject(nameof(VIPManager)).AddComponent<VIPManager>();
        manager.VIPPopup = popup;
        // The shop's VIP entry opens this popup through the menu.
        menu.VIPPopup = popup;
        manager.VIPDailyRecapPopup = BuildVipRecap(canvas);

        var (_, click, _, _) = SideButton(side, "VIPButton", "VIP", 3, Video);
        click.Clicked += popup.Open;
    }

    /// <summary>
    /// Leaves the booster row empty and gives the recap both the row and an entry template kept
    /// apart from it.
    /// </summary>
    static VIPDailyRecapPopup BuildVipRecap(GameObject canvas)
    {
        var (root, card, close) = Card(canvas, "VIPDailyRecap", "VIP每日礼包", new Vector2(900, 760));
        var recap = root.AddComponent<VIPDailyRecapPopup>();
        close.Clicked += recap.OnClick_Close;
        var grid = Anchored(card, "Boosters", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(820, 260));
        var layout = grid.GameObject.AddComponent<HorizontalLayout>();
        // At an entry width of 220, three entries take 3 * 220 + 2 * 20 = 700 of the row's 820; a
        // fourth would need 940.
        layout.Spacing = 20;
        layout.ChildAlignment = TextAlign.Center;
        recap.gridLayout = grid.GameObject;
        var gems = Panel(card, "Gems", new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(400, 110), GemBlue, 0.5f);
        // The gift's gems carry the gem, as every gem count does.
        var gem = Panel(gems.GameObject, "GemIcon", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(84, 84), Color.White, 0f);
        gem.Rect.Pivot = new Vector2(0f, 0.5f);
        gem.Sprite = "Gem";
        gem.RaycastTarget = false;
        recap.gemsText = Label(gems.GameObject, "Count", "0", 56, Ink);
        // The gem ends at 30 + 84 = 114, so a left inset of 120 keeps the count off it.
        recap.gemsText.GameObject.GetComponent<RectTransform>()!.Stretch(120, 0, 20, 0);
        var templates = Inactive(root, "Templates");
        recap.boosterRecapTemplate = BoosterEntry(templates);
        return recap;
    }

    /// <summary>The picture of what a page grants: the VIP turret, the daily gems and boosters, no ads, the turned box.</summary>
    static void PagePicture(GameObject page, int index)
    {
        var frame = Panel(page, "Picture", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(180, 180), new Color(1f, 1f, 1f, 0.12f), 0.3f);
        frame.RaycastTarget = false;
        Image Icon(string name, string sprite, Vector2 at, float size)
        {
            var icon = Panel(frame.GameObject, name, new Vector2(0.5f, 0.5f), at, new Vector2(size, size), Color.White, 0f);
            icon.Sprite = sprite;
            icon.RaycastTarget = false;
            return icon;
        }
        switch (index)
        {
            case 0: Icon("Turret", "turret_vip", Vector2.Zero, 150); break;
            // The two icons overlap but stay inside the frame's half width of 90: the gem spans
            // -86 to 14 and the booster -5 to 85.
            case 1: Icon("Gem", "Gem", new Vector2(-36, -14), 100); Icon("Booster", "Booster", new Vector2(40, 30), 90); break;
            case 2: Icon("NoAds", "NoAds", Vector2.Zero, 150); break;
            default: Icon("Rotate", "RotateBox", Vector2.Zero, 150); break;
        }
    }

    static GameObject BoosterEntry(GameObject parent)
    {
        var face = Panel(parent, "BoosterEntry", Vector2.Zero, Vector2.Zero, new Vector2(220, 240), ListTile, 0.25f);
        var entry = face.GameObject.AddComponent<BoosterRecap>();
        entry.icon = Panel(face.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(120, 120), Gold, 0.3f);
        // The booster's own glyph on its colour, as on the booster tab.
        ResultScreenBuilder.ShowsGlyph(entry.icon, 72);
        entry.quantityText = Text(face.GameObject, "Count", "x1", 48, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(200, 64));
        return face.GameObject;
    }
}
