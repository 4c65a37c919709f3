/*
 * Builds two tutorial popups for boosters and hands them to the menu manager, both switched off
 * until something shows them. The recap is a modal card with a closing button. The shop pointer is
 * a text panel with an arrow near its lower right corner. Each gets its popup component here, with
 * the transforms that component works on.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>The tutorial's booster popups: the recap of the first booster and the pointer to the shop.</summary>
internal static class ShopOnboardingBuilder
{
    public static void Build(MenuUiManager menu)
    {
        menu.BoosterRecapPopupOnboarding = BuildRecapOnboarding(menu);
        menu.BoosterShopPopupOnboarding = BuildShopOnboarding(menu.GameObject);
    }

    static BoosterRecapPopupOnboarding BuildRecapOnboarding(MenuUiManager menu)
    {
        var (root, card) = Popup(menu.GameObject, "BoosterRecapPopupOnboarding", new Vector2(820, 760), ListCard);
        var popup = root.AddComponent<BoosterRecapPopupOnboarding>();
        popup.PopupTransform = card.Rect;
        Caption(card.GameObject, "Title", "获得增益道具", 62, Gold, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(700, 90));
        var icon = Panel(card.GameObject, "Booster", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(220, 220), Ribbon, 0.3f);
        Label(icon.GameObject, "Glyph", "☢", 140, Ink);
        popup.BoosterTransform = icon.Rect;
        // The button pops in by scale: its holder takes the face and the lip beside it along.
        var holder = UiKit.Anchored(card.GameObject, "RecapOnboardingOkHolder", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(380, 130));
        var button = Button(holder.GameObject, "RecapOnboardingOk", "好的", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 120), ListGreen, 58);
        button.Clicked += popup.OnClick_Close;
        popup.ButtonTransform = holder;
        // Read once, so the menu's booster tab must exist before Build runs; with no tab the field
        // is simply null.
        popup.BoosterTabTransform = menu.MenuTabBoosters?.GetComponent<RectTransform>();
        // Hidden only after the component, its transforms and the click handler are in place.
        root.SetActive(false);
        return popup;
    }

    static BoosterShopPopupOnboarding BuildShopOnboarding(GameObject menuCanvas)
    {
        var root = Widget(menuCanvas, "BoosterShopPopupOnboarding");
        // The insets run left, top, right, bottom, so the lowest 220 units stay uncovered.
        root.Stretch(0, 0, 0, 220);
        var panel = Panel(root.GameObject, "Panel", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 320), ListCard, 0.12f);
        // The panel takes no raycasts, so touches on it pass to what lies behind.
        panel.RaycastTarget = false;
        Caption(panel.GameObject, "Text", "商店里有更多增益道具！\n点击下方商店看看吧", 46, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 220));
        // Hung on the root, not the panel, so changes to PopupTransform leave the arrow alone.
        var arrow = Caption(root.GameObject, "Arrow", "▼", 80, Gold, new Vector2(1f, 1f), new Vector2(-130, 10), new Vector2(120, 90));
        arrow.Outline = true;
        var popup = root.GameObject.AddComponent<BoosterShopPopupOnboarding>();
        popup.PopupTransform = panel.Rect;
        root.GameObject.SetActive(false);
        return popup;
    }
}
