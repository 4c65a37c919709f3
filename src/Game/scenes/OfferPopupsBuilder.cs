/*
 * Builds the starter pack, ad removal and world pack popups on one canvas and hands them to the
 * purchase hub, which the caller must have created beforehand. Each popup's root carries the
 * component that handles its buttons, and starts inactive until something activates it. The 3D
 * pack stage is built alongside and stored in the shared references, not in the hub.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>The offer popups on their own canvas (the menu hides under them) over the 3D pack stage.</summary>
internal static class OfferPopupsBuilder
{
    /// <summary>The offer popups on their canvas, with the pack stage and its camera view behind them.</summary>
    public static void Build(GameReferences references, MenuUiManager menu, PurchaseManager hub)
    {
        var canvasObject = new GameObject("OfferCanvas");
        // Sorted above the menu canvas, which uses 10.
        canvasObject.AddComponent<Canvas>().SortingOrder = 30;
        references.WorldPack3DPreview = PackStageBuilder.Build(references);
        hub.starterPackPopup = BuildStarterPackPopup(canvasObject);
        hub.removeAdPopups = new[] { BuildRemoveAdPopup(canvasObject) };
        hub.worldPackPopup = BuildWorldPackPopup(canvasObject);
    }

    static StarterPackPopup BuildStarterPackPopup(GameObject canvas)
    {
        var root = Widget(canvas, "StarterPackPopup");
        root.Stretch();
        // A light veil at the bottom keeps the texts readable and lets the chest show above.
        TitleRibbon(root.GameObject, "新手礼包", 760, 76, y: 150);
        var card = Panel(root.GameObject, "Card", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(960, 700), ListCard, 0.08f);
        // The component is added before the buttons because their click handlers are bound to its
        // methods.
        var popup = root.GameObject.AddComponent<StarterPackPopup>();
        Caption(card.GameObject, "Hint", "看2次视频，立即领取", 44, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(880, 64));
        var contents = ShopScreenBuilder.StarterPackContents;
        for (int i = 0; i < contents.Length; i++)
        {
            // Subtracting 1.5 centres exactly four chips, at x -330, -110, 110 and 330. The step
            // of 220 leaves 20 between the 200-wide chips, and the outer edges at 430 stay inside
            // the card's half-width of 480. Another number of contents needs another offset.
            var chip = Panel(card.GameObject, "Content" + i, new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 220, 130), new Vector2(200, 200), Darker(contents[i].color, 0.55f), 0.2f);
            chip.RaycastTarget = false;
            var icon = Panel(chip.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(90, 90), contents[i].color, 1f);
            icon.RaycastTarget = false;
            // The picture is chosen by position, not by content: the first entry gets the gem and
            // the rest get the coin, so reordering StarterPackContents changes which amount stands
            // beside which icon.
            icon.Sprite = i == 0 ? IconSprites.Gem : IconSprites.Coin;
            Caption(chip.GameObject, "Amount", contents[i].label, 38, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(196, 56));
        }
        // The helper returns the button together with its counter text, and the popup keeps both.
        // The button spans 160 to 340 units above the card's bottom, between the close button,
        // which ends at 126, and the chips, which end at 370.
        var (watch, counter) = ShopScreenBuilder.VideoButton(card.GameObject, "StarterPackPopupWatch", StarterPackPopup.Placement, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(560, 180), 56);
        watch.Clicked += popup.WatchStarterPack;
        popup.RvBtn = watch.GameObject;
        popup.rvTxt = counter;
        var close = Button(card.GameObject, "StarterPackClose", "不了，谢谢", new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(360, 90), Hex("#5A6485"), 38);
        close.Clicked += popup.OnClickCloseStarterPackPopup;
        root.GameObject.SetActive(false);
        return popup;
    }

    static RemoveAdPopup BuildRemoveAdPopup(GameObject canvas)
    {
        var (root, card) = Popup(canvas, "RemoveAdPopup", new Vector2(860, 640), ListCard);
        var popup = root.AddComponent<RemoveAdPopup>();
        Caption(card.GameObject, "Title", "移除广告", 66, Gold, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(700, 90));
        Caption(card.GameObject, "Text", "开通VIP即可免除插屏和横幅广告", 42, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(780, 120));
        var close = UiKit.CloseButton(card.GameObject, "RemoveAdClose");
        close.Clicked += popup.OnClickCloseRemoveAdPopup;
        root.SetActive(false);
        return popup;
    }

    static WorldPackPopup BuildWorldPackPopup(GameObject canvas)
    {
        var (root, card) = Popup(canvas, "WorldPackPopup", new Vector2(900, 700), ListCard, 300);
        var popup = root.AddComponent<WorldPackPopup>();
        // The title starts empty and is kept on the popup so that it can be filled in later.
        popup.title = Caption(card.GameObject, "Title", "", 60, Gold, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(800, 80));
        var close = UiKit.CloseButton(card.GameObject, "WorldPackClose");
        close.Clicked += popup.OnClick_Close;
        root.SetActive(false);
        return popup;
    }
}
