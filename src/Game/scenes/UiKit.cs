using System.Numerics;
using Engine;

/// <summary>Small builders of the scenes' widgets: panels, labels, buttons and popups.</summary>
internal static class UiKit
{
    public static readonly Color Ink = new(0.06f, 0.08f, 0.16f);

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    /// <summary>Where a widget sits in its parent: the anchor (and pivot), the offset from it and the size; a builder names the places its widgets share.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size);

    public static RectTransform Widget(GameObject parent, string name) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A widget of a fixed size anchored (and pivoted) at a point of its parent.</summary>
    public static RectTransform Anchored(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Widget(parent, name);
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rounded panel of a fixed size anchored to a point of its parent.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float roundness = 0.3f)
    {
        var image = Anchored(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    /// <summary>An image stretched over its parent less the insets.</summary>
    public static Image Fill(GameObject parent, string name, Color color, float inset = 0, float roundness = 0.3f)
    {
        var rect = Widget(parent, name);
        rect.Stretch(inset, inset, inset, inset);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    /// <summary>White outlined text filling its parent less the insets.</summary>
    public static Text Label(GameObject parent, string name, string value, float fontSize, Color outline, float insetX = 0, float insetY = 0, TextAlign align = TextAlign.Center)
    {
        var rect = Widget(parent, name);
        rect.Stretch(insetX, insetY, insetX, insetY);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Outline = true;
        text.OutlineColor = outline;
        text.Alignment = align;
        return text;
    }

    /// <summary>Plain text of a fixed size anchored at a point.</summary>
    public static Text Caption(GameObject parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var text = Anchored(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = align;
        return text;
    }

    public static RectTransform Anchored(GameObject parent, string name, Place at) => Anchored(parent, name, at.Anchor, at.Position, at.Size);

    public static Image Panel(GameObject parent, string name, Place at, Color color, float roundness = 0.3f)
        => Panel(parent, name, at.Anchor, at.Position, at.Size, color, roundness);

    public static Button Button(GameObject parent, string name, string caption, Place at, Color color, float fontSize = 64)
        => Button(parent, name, caption, at.Anchor, at.Position, at.Size, color, fontSize);

    /// <summary>A rounded coloured button with an outlined caption and a darker lip under it.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, float fontSize = 64)
    {
        var lip = Panel(parent, name + "Lip", anchor, position + new Vector2(0, 10), size, Darker(color, 0.6f), 0.6f);
        lip.RaycastTarget = false;
        var face = Panel(parent, name, anchor, position, size, color, 0.6f);
        var button = face.GameObject.AddComponent<Button>();
        Label(face.GameObject, "Caption", caption, fontSize, Darker(color, 0.45f), 16, 6);
        // The lip follows its button in and out of view. It starts hidden: a button switched off
        // before it ever wakes gets no disable call, and its lip must not stay behind alone.
        lip.GameObject.SetActive(false);
        face.GameObject.AddComponent<FollowActive>().other = lip.GameObject;
        return button;
    }

    /// <summary>Characters a kit text box holds at most: a longer paste is cut there.</summary>
    public const int InputLimit = 64;

    /// <summary>
    /// A one-line text box: a dark field, its text from the left, and a grey placeholder while
    /// empty. It holds <see cref="InputLimit"/> characters; the window draws its text on one line,
    /// clipped to the box and scrolled to keep the caret in view.
    /// </summary>
    public static InputField InputBox(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string placeholder, float fontSize = 44)
    {
        var back = Panel(parent, name, anchor, position, size, Hex("#101830"), 0.25f);
        var field = back.GameObject.AddComponent<InputField>();
        var text = Label(back.GameObject, "Text", "", fontSize, Ink, 24, 8, TextAlign.Left);
        text.Outline = false;
        text.RichText = false;
        var hint = Label(back.GameObject, "Placeholder", placeholder, fontSize, Ink, 24, 8, TextAlign.Left);
        hint.Outline = false;
        hint.Color = new Color(0.6f, 0.64f, 0.72f);
        field.textComponent = text;
        field.placeholder = hint;
        field.characterLimit = InputLimit;
        field.Value = "";
        return field;
    }

    public static readonly Vector2 CloseButtonSize = new(360, 110);

    /// <summary>The one close button every popup card wears: "关闭" in red at the foot of the card.</summary>
    public static Button CloseButton(GameObject card, string name = "Close")
        => Button(card, name, "关闭", new Vector2(0.5f, 1f), new Vector2(0, -40), CloseButtonSize, UiPalette.Danger, 52);

    /// <summary>The red play badge that marks a button as paid by a video; sized by its height.</summary>
    public static GameObject VideoIcon(GameObject parent, Vector2 anchor, Vector2 position, float height = 64)
    {
        var icon = Panel(parent, "VideoIcon", anchor, position, new Vector2(height * 1.3125f, height), UiPalette.Badge, 0.35f);
        icon.RaycastTarget = false;
        Label(icon.GameObject, "Play", "▶", height * 0.625f, UiPalette.BadgeInk, 0, 0);
        return icon.GameObject;
    }

    /// <summary>The ribbon across the top edge of a popup card, with its title in the ribbons' dark brown.</summary>
    public static Text TitleRibbon(GameObject card, string title, float width, float fontSize, float height = 130, string labelName = "Title", float y = -50)
    {
        var ribbon = Panel(card, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(width, height), UiPalette.Ribbon, 0.6f);
        return Label(ribbon.GameObject, labelName, title, fontSize, UiPalette.RibbonInk, 16, 6);
    }

    public static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>A full-screen dimmer that also stops taps reaching what lies under a popup.</summary>
    public static Image Dimmer(GameObject parent, float alpha = 0.62f)
    {
        var dim = Fill(parent, "Dimmer", new Color(0.02f, 0.03f, 0.08f, alpha), 0, 0);
        return dim;
    }

    /// <summary>A popup root: a full-screen object holding a dimmer and a centred card.</summary>
    public static (GameObject root, Image card) Popup(GameObject parent, string name, Vector2 size, Color card, float yOffset = 0)
    {
        var root = Widget(parent, name);
        root.Stretch();
        var dim = Dimmer(root.GameObject);
        var rim = Panel(root.GameObject, "CardRim", new Vector2(0.5f, 0.5f), new Vector2(0, yOffset), size + new Vector2(16, 16), UiPalette.Rim, 0.12f);
        rim.RaycastTarget = false;
        var face = Panel(root.GameObject, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, yOffset), size, card, 0.1f);
        var pop = root.GameObject.AddComponent<PopIn>();
        pop.dimmer = dim;
        pop.cards.Add(rim.Transform);
        pop.cards.Add(face.Transform);
        return (root.GameObject, face);
    }
}
