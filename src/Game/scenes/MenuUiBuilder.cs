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
        canvasObject.AddComponent<RectTransform>();
        var menu = canvasObject.AddComponent<MenuUiManager>();
        // The menu state shows the menu when it is entered.
        canvasObject.SetActive(false);

        var startScreen = Widget(canvasObject, "StartScreen");
        startScreen.GetComponent<RectTransform>()!.Stretch();
        menu.StartScreen = startScreen;

        var banner = Widget(startScreen, "TitleBanner");
        var bannerRect = banner.GetComponent<RectTransform>()!;
        bannerRect.SetAnchor(new Vector2(0.5f, 0f));
        bannerRect.AnchoredPosition = new Vector2(0, 150);
        bannerRect.SizeDelta = new Vector2(880, 170);
        var bannerImage = banner.AddComponent<Image>();
        bannerImage.Color = new Color(0.08f, 0.10f, 0.16f, 0.72f);
        bannerImage.Roundness = 0.6f;
        bannerImage.RaycastTarget = false;

        var title = Widget(banner, "Title");
        title.GetComponent<RectTransform>()!.Stretch(24, 10, 24, 10);
        var titleText = title.AddComponent<Text>();
        titleText.FontSize = 76;
        titleText.Color = Color.White;
        titleText.Outline = true;
        titleText.OutlineColor = new Color(0.05f, 0.05f, 0.1f);
        menu.title = titleText;

        var play = Widget(startScreen, "PlayButton");
        var playRect = play.GetComponent<RectTransform>()!;
        playRect.SetAnchor(new Vector2(0.5f, 1f));
        playRect.AnchoredPosition = new Vector2(0, -230);
        playRect.SizeDelta = new Vector2(620, 220);
        var playImage = play.AddComponent<Image>();
        playImage.Roundness = 0.7f;
        playImage.Sprite = menu.playGreen;
        playImage.Color = menu.playGreenColor;
        var playButton = play.AddComponent<Button>();
        menu.playButton = playButton;
        menu.playImage = playImage;

        var label = Widget(play, "PlayLabel");
        label.GetComponent<RectTransform>()!.Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.Value = "PLAY";
        labelText.FontSize = 112;
        labelText.Color = Color.White;
        labelText.Outline = true;
        labelText.OutlineColor = new Color(0.08f, 0.35f, 0.12f);
        return menu;
    }

    static GameObject Widget(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<RectTransform>();
        return go;
    }
}
