using System.Numerics;
using Engine;
using static UiKit;

/// <summary>
/// The world carousel: the 3D island strip floating in front of the menu camera, and on the
/// world screen a horizontal scroll of one transparent button per world with two arrows.
/// </summary>
internal static class CarouselBuilder
{
    /// <summary>Where the focused island floats: on the menu camera's view line, a little above the screen centre.</summary>
    static readonly Vector3 StripPosition = new(0, 5.3f, 0.3f);
    const float DistanceBetweenIslands = 5f;
    const float ButtonWidth = 1080f;

    public static SwipeMenu Build(GameObject startScreen, MenuUiManager menu, GameReferences references)
    {
        if (!Templates.Has(IslandTemplates.Prefix + Theme.Desert)) IslandTemplates.Register();
        var islands = BuildIslandStrip();
        references.IslandManager = islands;

        int worlds = Math.Max(2, BalancingLoader.Instance?.chapters.Count ?? 10);
        var view = Anchored(startScreen, "Carousel", new Vector2(0.5f, 0f), new Vector2(0, 900), new Vector2(ButtonWidth, 1000));
        view.Pivot = new Vector2(0.5f, 0.5f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        // The view itself takes presses between the buttons.
        view.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);

        var content = Widget(view.GameObject, "Content");
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(ButtonWidth * worlds, 1000);
        scroll.Content = content;
        var swipe = view.GameObject.AddComponent<SwipeMenu>();
        var scrollbar = view.GameObject.AddComponent<Scrollbar>();
        scrollbar.View = scroll;
        swipe.scrollbar = scrollbar;

        for (int i = 0; i < worlds; i++)
        {
            var rect = Widget(content.GameObject, "World" + (i + 1));
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(ButtonWidth * i, 0);
            rect.SizeDelta = new Vector2(ButtonWidth, 1000);
            rect.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
            var chapterButton = rect.GameObject.AddComponent<ChapterButton>();
            chapterButton.ChapterNumber = i + 1;
            chapterButton.button = rect.GameObject.AddComponent<Button>();
            chapterButton.button.Clicked += chapterButton.OnClick_SetFocus;
        }

        swipe.leftArrow = Arrow(startScreen, "ArrowLeft", -1, swipe.DecreaseIndexFocus, out var leftImage);
        swipe.rightArrow = Arrow(startScreen, "ArrowRight", 1, swipe.IncreaseIndexFocus, out var rightImage);
        menu.ArrowLeft = leftImage;
        menu.ArrowRight = rightImage;
        return swipe;
    }

    static IslandManager BuildIslandStrip()
    {
        var strip = new GameObject("IslandStrip");
        strip.Transform.Position = StripPosition;
        // Turned round so the strip's +x, the later worlds, runs to the right of the menu camera.
        strip.Transform.Rotation = MathUtil.Euler(0, 180f, 0);
        var manager = strip.AddComponent<IslandManager>();
        foreach (var theme in Enum.GetValues<Theme>())
            manager.islands3DList.Add(new ThemeIslandPair(theme, IslandTemplates.Prefix + theme));
        var pivot = new GameObject("IslandPivot", strip);
        manager.islandPivot = pivot.Transform;
        var separator = pivot.AddComponent<IslandSeparator>();
        separator.DistanceBetweenIslands = DistanceBetweenIslands;
        separator.islandManager = manager;
        // Shown with the world screen only.
        pivot.SetActive(false);
        return manager;
    }

    static GameObject Arrow(GameObject parent, string name, int side, Action onClick, out Image image)
    {
        // Inside the menu's side buttons, clear of the column on the left.
        var x = side * 300f;
        image = Panel(parent, name, new Vector2(0.5f, 0f), new Vector2(x, 900), new Vector2(110, 110), Hex("#FFFFFF"), 1f);
        image.Color = new Color(1f, 1f, 1f, 0.9f);
        image.GameObject.Tag = SwipeMenu.ArrowTag;
        var button = image.GameObject.AddComponent<Button>();
        button.Clicked += onClick;
        Label(image.GameObject, "Glyph", side < 0 ? "◀" : "▶", 60, Hex("#1B3A6B"), 0, 0).Color = Hex("#1B3A6B");
        return image.GameObject;
    }
}
