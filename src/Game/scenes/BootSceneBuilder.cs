using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// Builds the boot scene, the game's first scene: the save and publisher services that must be
/// awake before the boot object, a backdrop with the progress bar, the scene loader, the exit
/// confirmation kept across scenes, and the boot object last.
/// </summary>
public static class BootSceneBuilder
{
    public const string SceneName = "BootScene";
    public const float BarWidth = 760f, BarHeight = 44f;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        KestrelStartup.Launch();
        if (SaveManager.Instance == null) new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        if (BalancingLoader.Instance == null) new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();

        var canvas = new GameObject("BootCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        UiKit.Fill(canvas, "Backdrop", UiKit.Hex("#17223A"), 0, 0);
        // The menu's look: a lighter sky band over the navy and the title on a rimmed plate, as the world title is.
        UiKit.Panel(canvas, "Sky", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(1080, 1100), UiKit.Hex("#22345A"), 0f).RaycastTarget = false;
        UiKit.Panel(canvas, "Glow", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(900, 900), UiKit.Hex("#2C4674"), 1f).RaycastTarget = false;
        UiKit.Panel(canvas, "TitleRim", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1016, 196), UiPalette.Rim, 0.4f).RaycastTarget = false;
        UiKit.Panel(canvas, "TitlePlate", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1000, 180), UiKit.Hex("#2A5AA8"), 0.4f).RaycastTarget = false;
        var title = UiKit.Caption(canvas, "Title", GameProduct.Title, 96, Color.White, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1000, 160));
        title.Outline = true;
        title.OutlineColor = UiKit.Hex("#D9731A");
        var progress = BuildProgressBar(canvas);

        // Kept off until start-up: the boot object switches it on.
        var hint = UiKit.Caption(canvas, "LoadingHint", "加载中…", 48, UiKit.Hex("#C9D4EE"), new Vector2(0.5f, 0.72f), new Vector2(0, -70), new Vector2(800, 80));
        hint.GameObject.SetActive(false);

        var loaderObject = new GameObject(nameof(GameSceneLoader));
        var loader = loaderObject.AddComponent<GameSceneLoader>();
        loaderObject.SetActive(false);

        BuildExitPopup();

        var boot = new GameObject(nameof(InitialLogic)).AddComponent<InitialLogic>();
        boot.gameSceneLoader = loader;
        boot.progressBar = progress;
        boot.delayActiveObjs.Add(hint.GameObject);
    }

    static ProgressBar BuildProgressBar(GameObject canvas)
    {
        UiKit.Panel(canvas, "ProgressRim", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(BarWidth + 28, BarHeight + 28), UiPalette.Rim, 0.5f).RaycastTarget = false;
        var frame = UiKit.Panel(canvas, "ProgressFrame", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(BarWidth + 16, BarHeight + 16), UiKit.Hex("#0B1222"), 0.5f);
        var bar = UiKit.Panel(frame.GameObject, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight), UiKit.Hex("#2C3A5C"), 0.5f);
        var mask = UiKit.Widget(bar.GameObject, "Mask");
        mask.SetAnchor(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        mask.SizeDelta = new Vector2(0, BarHeight);
        var fill = mask.GameObject.AddComponent<Image>();
        fill.Color = UiKit.Hex("#F2B33D");
        fill.Roundness = 0.5f;
        var progress = frame.GameObject.AddComponent<ProgressBar>();
        progress.bar = bar.Rect;
        progress.mask = mask;
        return progress;
    }

    /// <summary>The exit confirmation on its own canvas, which survives scene loads so the back key works in every scene.</summary>
    static void BuildExitPopup()
    {
        var canvas = new GameObject("ExitCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = 1050;
        canvas.AddComponent<MyDontDestory>();
        var (root, card) = UiKit.Popup(canvas, "ExitPopup", new Vector2(860, 520), UiKit.Hex("#2A3557"));
        // Off before its component comes, so building it freezes no time.
        root.SetActive(false);
        UiKit.Caption(card.GameObject, "Question", "确定要退出游戏吗？", 60, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(800, 120));
        var popup = root.AddComponent<ExitPopup>();
        var sure = UiKit.Button(card.GameObject, "Sure", "确定", new Vector2(0.5f, 0.5f), new Vector2(-200, 120), new Vector2(320, 130), UiKit.Hex("#E0573E"), 56);
        sure.Clicked += popup.OnClickSure;
        var cancel = UiKit.Button(card.GameObject, "Cancle", "取消", new Vector2(0.5f, 0.5f), new Vector2(200, 120), new Vector2(320, 130), UiKit.Hex("#4FA35B"), 56);
        cancel.Clicked += popup.OnClickCancle;
        Zr.MyExitGameManager.inst.exitgameGo = root;
    }
}
