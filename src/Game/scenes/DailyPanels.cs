/*
 * Builds the common pieces of the daily screens on top of the UiKit helpers and hands back the
 * parts the caller has to wire. A caller takes a side button and a card, adds its own click
 * handlers to the returned buttons, then fills the card with texts and bars. Nothing is stored
 * here, so the caller must keep what it gets. Badges, cards and empty holders come back switched
 * off and show only once someone activates them.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>What the menu's daily systems share: their side buttons at the menu's left edge and their popup cards.</summary>
internal static class DailyPanels
{
    /// <summary>
    /// Slot n sits at y = 420 + n * 190, so slot 1 is at 610; a size of 150 leaves 40 units between
    /// neighbours.
    /// </summary>
    internal const float SideX = 24, SideTop = 420, SideStep = 190, SideSize = 150;

    internal static (GameObject button, Button click, GameObject badge, Text badgeText) SideButton(GameObject parent, string name, string caption, int slot, Color color)
    {
        var face = Panel(parent, name, Vector2.Zero, new Vector2(SideX, SideTop + slot * SideStep), new Vector2(SideSize, SideSize), color, 0.4f);
        var click = face.GameObject.AddComponent<Button>();
        Label(face.GameObject, "Caption", caption, 40, Darker(color, 0.45f), 6, 6);
        var badge = Panel(face.GameObject, "Badge", new Vector2(1f, 0f), new Vector2(14, -14), new Vector2(58, 58), Red, 1f);
        // The badge overlaps the button's corner, so it must not catch a press meant for the
        // button.
        badge.RaycastTarget = false;
        var badgeText = Label(badge.GameObject, "Count", "", 32, Darker(Red, 0.4f));
        badge.GameObject.SetActive(false);
        return (face.GameObject, click, badge.GameObject, badgeText);
    }

    /// <summary>Hides a kit button and its lip before it was ever shown.</summary>
    internal static void HideButton(Button button)
    {
        button.GameObject.SetActive(false);
        // The lip is a sibling found by name, so renaming the button alone would leave its lip
        // showing. A missing parent or lip is skipped.
        button.Transform.Parent?.Find(button.GameObject.Name + "Lip")?.GameObject.SetActive(false);
    }

    internal static GameObject Inactive(GameObject parent, string name)
    {
        var rect = Widget(parent, name);
        rect.Stretch();
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A popup card under a dimmer, built inactive, with its title and a close button.</summary>
    internal static (GameObject root, GameObject card, Button close) Card(GameObject parent, string name, string title, Vector2 size, float y = 0)
    {
        var (root, card) = Popup(parent, name, size, ListCard, y);
        root.SetActive(false);
        // The title box is 200 narrower than the card, which keeps 100 units free at each side.
        Caption(card.GameObject, "Title", title, 64, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(size.X - 200, 90));
        var close = UiKit.CloseButton(card.GameObject);
        return (root, card.GameObject, close);
    }

    internal static Text Text(GameObject parent, string name, string value, float size, Vector2 anchor, Vector2 pos, Vector2 box, TextAlign align = TextAlign.Center, Color? color = null)
        => Caption(parent, name, value, size, color ?? Color.White, anchor, pos, box, align);

    internal static Slider Bar(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill, float max = 1f)
    {
        var back = Panel(parent, name, anchor, pos, size, Trough, 0.5f);
        var fillImage = Fill(back.GameObject, "Fill", fill, 4, 0.5f);
        fillImage.FillMethod = ImageFill.Horizontal;
        fillImage.RaycastTarget = false;
        var slider = back.GameObject.AddComponent<Slider>();
        // Display only: the value is set by code, out of max, and never dragged by the player.
        slider.Interactable = false;
        slider.Max = max;
        slider.Fill = fillImage;
        return slider;
    }
}
