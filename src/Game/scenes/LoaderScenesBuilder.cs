using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// Builds the publisher's splash scene and loader scene. The splash loads the loader scene
/// through the loading manager behind the default loading screen; the loader waits for the
/// remote configuration and loads "MainGameScene".
/// </summary>
public static class LoaderScenesBuilder
{
    public const string SplashSceneName = "SplashScene";
    public const string LoaderSceneName = "LoaderScene";
    static readonly Color BackdropColor = new(0.09f, 0.11f, 0.18f);
    static readonly Color Cover = new(0.02f, 0.02f, 0.04f);

    public static void Register()
    {
        SceneManager.Register(SplashSceneName, BuildSplash);
        SceneManager.Register(LoaderSceneName, BuildLoader);
    }

    static void BuildSplash()
    {
        var loading = new GameObject(nameof(LoadingManager)).AddComponent<LoadingManager>();
        var screen = BuildLoadingScreen();
        loading.m_defaultLoadingScreen = screen;

        BackdropCanvas("SplashCanvas", GameProduct.Title.ToUpperInvariant());

        var splash = new GameObject(nameof(SplashScreenController)).AddComponent<SplashScreenController>();
        splash.m_levelCollection = new LevelCollection { m_levels = { new LevelInfo(LoaderSceneName) } };
        splash.m_splashLoadingScreen = screen;
    }

    static void BuildLoader()
    {
        KestrelStartup.Launch();
        if (SaveManager.Instance == null) new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        if (BalancingLoader.Instance == null) new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
        BackdropCanvas("LoaderCanvas", "加载中");
        new GameObject(nameof(GameLoader)).AddComponent<GameLoader>();
    }

    /// <summary>A full canvas of one colour with an outlined title.</summary>
    static void BackdropCanvas(string name, string title)
    {
        var canvasObject = new GameObject(name);
        canvasObject.AddComponent<Canvas>().SortingOrder = 0;
        var back = UiKit.Widget(canvasObject, "Backdrop");
        back.Stretch();
        var image = back.GameObject.AddComponent<Image>();
        image.Color = BackdropColor;
        image.Roundness = 0;
        Label(back.GameObject, "Title", title, 96, new Vector2(0, -60));
    }

    /// <summary>
    /// The default loading screen: a mask over the whole canvas with four cover panels on its
    /// edges. At scale 0 the mask is a point and the panels cover everything; at its full scale
    /// the panels lie outside the canvas.
    /// </summary>
    static DefaultLoadingScreen BuildLoadingScreen()
    {
        var canvasObject = new GameObject("LoadingScreenCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 1000;
        var mask = UiKit.Widget(canvasObject, "Mask");
        mask.Stretch();
        const float Far = 6000f;
        CoverPanel(mask.GameObject, "Top", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(Far * 2, Far));
        CoverPanel(mask.GameObject, "Bottom", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(Far * 2, Far));
        CoverPanel(mask.GameObject, "Left", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(Far, Far * 2));
        CoverPanel(mask.GameObject, "Right", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Far, Far * 2));
        var screen = canvasObject.AddComponent<DefaultLoadingScreen>();
        screen.mask = mask;
        mask.Transform.LocalScale = new Vector3(screen.maxScale, screen.maxScale, screen.maxScale);
        return screen;
    }

    static void CoverPanel(GameObject mask, string name, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var rect = UiKit.Widget(mask, name);
        rect.SetAnchor(anchor, pivot);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Cover;
        image.Roundness = 0;
        image.RaycastTarget = false;
    }

    static void Label(GameObject parent, string name, string value, float size, Vector2 position)
    {
        var rect = UiKit.Widget(parent, name);
        rect.SetAnchor(new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(1000, 160);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        var outline = rect.GameObject.AddComponent<TarvoOutline>();
        outline.outlineMode = TarvoOutline.OutlineMode.OutlineHighRes;
        outline.EffectColor = new Color(0.85f, 0.45f, 0.1f);
        outline.EffectDistance = new Vector2(3, 3);
        outline.offset = new Vector2(0, -2);
    }
}
