using System.Numerics;
using Engine;

/// <summary>The least of the menu: a canvas with the world title banner and a big rounded play button.</summary>
internal static class MenuUiBuilder
{
    public static MenuUiManager Build()
    {
        var canvasObject = new GameObject("MenuCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var menu = canvasObject.AddComponent<MenuUiManager>();
        // The menu state shows the menu when it is entered.
        canvasObject.SetActive(false);

        var startScreen = Widget(canvasObject, "StartScreen");
        startScreen.Stretch();
        menu.StartScreen = startScreen.GameObject;

        var banner = Panel(startScreen.GameObject, "TitleBanner", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(880, 170), 0.6f);
        banner.Color = new Color(0.08f, 0.10f, 0.16f, 0.72f);
        banner.RaycastTarget = false;
        menu.title = OutlinedLabel(banner.GameObject, "Title", 76, new Color(0.05f, 0.05f, 0.1f), 24, 10);

        var playImage = Panel(startScreen.GameObject, "PlayButton", new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(620, 220), 0.7f);
        playImage.Sprite = menu.playGreen;
        playImage.Color = menu.playGreenColor;
        menu.playButton = playImage.GameObject.AddComponent<Button>();
        menu.playImage = playImage;

        OutlinedLabel(playImage.GameObject, "PlayLabel", 112, new Color(0.08f, 0.35f, 0.12f)).Value = "PLAY";
        return menu;
    }

    static RectTransform Widget(GameObject parent, string name) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A rounded image of a fixed size anchored to a point of its parent.</summary>
    static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float roundness)
    {
        var rect = Widget(parent, name);
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Roundness = roundness;
        return image;
    }

    /// <summary>White outlined text filling its parent less the insets.</summary>
    static Text OutlinedLabel(GameObject parent, string name, float fontSize, Color outline, float insetX = 0, float insetY = 0)
    {
        var rect = Widget(parent, name);
        rect.Stretch(insetX, insetY, insetX, insetY);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Outline = true;
        text.OutlineColor = outline;
        return text;
    }
}
