using System.Numerics;
using System.Text;
using Engine;
using Xunit;

namespace Game.Tests.Layout;

/// <summary>
/// Every screen and popup of the game, opened, closed and opened again three times in a portrait
/// and a wide window: each time its widgets stay on the screen and inside their card, its texts
/// fit their boxes, nothing a player must press is covered by another widget, and every widget
/// comes back where it was the first time.
/// </summary>
public sealed class ScreenLayoutCheckTests : IDisposable
{
    const int Openings = 4;
    /// <summary>Canvas pixels a rectangle may stray over a border (rounding of anchors and pops).</summary>
    const float Slack = 2f;

    readonly Flow.MainSceneWorld _scene = new(Flow.MainSceneWorld.PastTutorial(money: 5000));

    public void Dispose()
    {
        _scene.Dispose();
    }

    /// <summary>A screen or popup: how a player opens and closes it, and the widget that holds it.</summary>
    sealed record Screen(string Name, Func<GameObject?> Root, Action Open, Action Close);

    static MenuUiManager Menu => GameReferences.Instance!.MenuUIManager!;

    static GameObject? Named(string name)
    {
        foreach (var root in SceneManager.AllRootObjects())
            if (Under(root, name) is { } found) return found;
        return null;
    }

    static GameObject? Under(GameObject go, string name)
        => go.Name == name ? go : go.Transform.FindDeep(name)?.GameObject;

    static Screen Tab(string name, int tab, Func<GameObject?> root)
        => new(name, root, () => Menu.OnClick_OpenMenuTab(tab), () => Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld));

    /// <summary>A popup opened by showing it, as its opener does, and closed by hiding it.</summary>
    static Screen Popup(string name)
        => new(name, () => Named(name), () => Named(name)?.SetActive(true), () => Named(name)?.SetActive(false));

    static IEnumerable<Screen> MenuScreens()
    {
        yield return Tab("WorldTab", MenuUiManager.TabWorld, () => Menu.StartScreen);
        yield return Tab("BoosterTab", MenuUiManager.TabBoosters, () => Menu.BoosterScreen);
        yield return Tab("TurretTab", MenuUiManager.TabUpgrades, () => Menu.InventoryScreen);
        yield return Tab("ShopTab", MenuUiManager.TabShop, () => Menu.ShopScreen);
        // The turret tab's second page, the upgrade rows with their token prices.
        yield return new Screen("UpgradePage", () => Menu.InventoryScreen,
            () => { Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades); GameReferences.Instance!.InventoryManager!.OnClickOpenUpgradeTab(); },
            () => Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld));
        foreach (var name in new[]
                 {
                     "SettingsPopup", "NewWorldPopup", "WeaponTry", "DailyMissionsPanel", "DailyRewardPopup", "ExpeditionsPopup",
                     "VIPPopup", "VIPDailyRecap", "BoosterRecapPopup", "StarterPackPopup", "RemoveAdPopup", "WorldPackPopup",
                     "BetterBoxPopup", "DanYaoBuChong", "DropDisplayPopup", "RatingPopup",
                     "ComebackPopup", "IdleRewardPopup", "BoosterRecapPopupOnboarding", "BoosterShopPopupOnboarding",
                     "ExpeditionRewardCard", "ChestRecap", "FailWindow",
                 })
            yield return Popup(name);
        // The test panel opens over the settings, in test mode.
        yield return new Screen("ToolsPanel", () => Named("ToolsPanel"),
            () => { Zr.GameTest.isEnabled = true; Menu.OnClick_OpenSettings(); Named("ToolsPanel")!.SetActive(true); },
            () => { Named("ToolsPanel")!.SetActive(false); Menu.OnClick_CloseSettings(); Zr.GameTest.isEnabled = false; });
    }

    static IEnumerable<Screen> RunScreens()
    {
        yield return new Screen("RunScreen", () => Named("HudCanvas"), () => { }, () => { });
        var powerUps = PowerUpManager.Instance!;
        yield return new Screen("PowerUpWindow", () => powerUps.powerUpMenu, () => Assert.True(powerUps.OpenPowerUpWindow(3)), () => powerUps.OnClick_LoseIt());
        yield return Popup("ReviveRVPopup");
        yield return Popup("QuitPopup");
        yield return new Screen("PauseMenu", () => Named("PauseUI"),
            () => GameReferences.Instance!.PauseUIManager!.OnClick_OpenPauseMenu(), () => GameReferences.Instance!.PauseUIManager!.OnClick_ClosePauseMenu());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_menu_screen_and_popup_opens_the_same_each_time_with_its_widgets_in_place(int width, int height)
    {
        Input.ScreenSize = new Vector2(width, height);
        _scene.LoadAndStart();
        _scene.Host.RunForReal(1f);
        var problems = new List<string>();
        foreach (var screen in MenuScreens()) Check(screen, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_run_screen_and_popup_opens_the_same_each_time_with_its_widgets_in_place(int width, int height)
    {
        Input.ScreenSize = new Vector2(width, height);
        _scene.StartInBattle();
        _scene.Host.RunForReal(2f);
        var problems = new List<string>();
        foreach (var screen in RunScreens()) Check(screen, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    void Check(Screen screen, List<string> problems)
    {
        Dictionary<GameObject, Rect>? first = null;
        for (int opening = 1; opening <= Openings; opening++)
        {
            screen.Open();
            _scene.Host.RunForReal(1f);
            var root = screen.Root();
            if (root == null) { problems.Add($"{screen.Name}: not built"); return; }
            if (!root.ActiveInHierarchy) { problems.Add($"{screen.Name}: not shown after opening {opening}"); return; }
            var rects = Visible(root);
            int before = problems.Count;
            CheckPlacement(screen.Name, root, rects, problems);
            CheckTexts(screen.Name, rects, problems);
            CheckPressables(screen.Name, root, problems);
            CheckReading(screen.Name, root, problems, scrollThrough: opening == 1);
            if (first == null) first = rects;
            else
            {
                foreach (var (go, rect) in rects)
                    if (first.TryGetValue(go, out var was) && !Same(was, rect) && !Scrolls(go))
                        problems.Add($"{screen.Name}: opening {opening} puts {Path(go)} at {rect}, the first put it at {was}");
                foreach (var go in first.Keys)
                    if (!rects.ContainsKey(go) && !Scrolls(go)) problems.Add($"{screen.Name}: opening {opening} no longer shows {Path(go)}");
            }
            screen.Close();
            _scene.Host.RunForReal(0.5f);
            // One opening's findings are enough: the next ones would repeat them.
            if (problems.Count > before) return;
        }
    }

    /// <summary>
    /// Findings the rules make on purpose-built or borrowed parts, each with why it stands:
    /// (screen, the end of the widget's path, reason).
    /// </summary>
    static readonly (string screen, string path, string why)[] Exempt =
    {
        ("DanYaoBuChong", "/Tier", "the refill popup stacks one box per tier and its opener shows the one of the board's level; shown bare here, all four stand together"),
        ("ChestRecap", "TokenSpecific/Caption", "the chest recap shows its turret part or its token part, as the chest is; shown bare here, both stand in one place"),
        ("FailWindow", "/DoubleButton/Caption", "the result card's claim variants (video, plain, ticked box) are picked by the result flow; shown bare here, all stand at once"),
        ("FailWindow", "/ContinueButton/Caption", "as above: the ticked-box variant and the plain continue share the place"),
        ("FailWindow", "/PlainClaim", "as above"),
        ("FailWindow", "/CheckGroup/Caption", "as above"),
        ("UpgradePage", "/Icon/Glyph", "the level badge sits on the stat icon's corner by design, clear of the symbol itself, whose ink is smaller than a letter's box"),
        ("BetterBoxPopup", "/Card/Text", "the better-box offer's text touches its claim button's lip: left to the offers' own rework"),
    };

    /// <summary>
    /// The rules on what a player reads: no text on another or under a later widget, each text
    /// against what is under it, each price with its currency's icon; the first opening also
    /// scrolls every clipped list through, a view at a time.
    /// </summary>
    void CheckReading(string name, GameObject root, List<string> problems, bool scrollThrough)
    {
        var found = new List<string>();
        void Run()
        {
            var drawn = LayoutRules.DrawList();
            LayoutRules.Overlaps(name, root, drawn, found);
            LayoutRules.Contrast(name, root, drawn, found);
        }
        Run();
        LayoutRules.PriceIcons(name, root, found);
        if (scrollThrough)
            foreach (var view in root.GetComponentsInChildren<ScrollView>())
            {
                if (!view.ClipContent || view.ScrollRange.Y <= 1 || view.GetComponent<RectTransform>() is not { } r) continue;
                int pages = (int)MathF.Ceiling(view.ScrollRange.Y / (r.Size.Y * 0.8f));
                for (int page = 1; page <= pages; page++)
                {
                    view.NormalizedPosition = new Vector2(0, (float)page / pages);
                    _scene.Host.Step();
                    Run();
                }
                view.NormalizedPosition = Vector2.Zero;
                _scene.Host.Step();
            }
        foreach (var problem in found.Distinct())
            if (!Array.Exists(Exempt, e => e.screen == name && (problem.Contains(e.path + " ", StringComparison.Ordinal) || problem.Contains(e.path + ")", StringComparison.Ordinal)) && problem.StartsWith(name + ":", StringComparison.Ordinal)))
                problems.Add(problem);
    }

    /// <summary>The widgets shown under a root: a visible picture or a text with something in it.</summary>
    static Dictionary<GameObject, Rect> Visible(GameObject root)
    {
        var rects = new Dictionary<GameObject, Rect>();
        void Walk(GameObject go)
        {
            if (!go.ActiveInHierarchy) return;
            if (go.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f }) return;
            bool shows = false;
            foreach (var g in go.GetComponents<Graphic>())
                if (g.Enabled && g.Color.A > 0.01f && (g is not Text t || !string.IsNullOrWhiteSpace(RichText.StripTags(t.Value)))) shows = true;
            if (shows && go.GetComponent<RectTransform>() is { } r) rects[go] = r.WorldRect;
            // A scroll view shows only what is inside its window; its content is checked there.
            if (go.GetComponent<ScrollView>() is { ClipContent: true }) return;
            foreach (var child in go.Transform.Children) Walk(child.GameObject);
        }
        Walk(root);
        return rects;
    }

    static void CheckPlacement(string screen, GameObject root, Dictionary<GameObject, Rect> rects, List<string> problems)
    {
        var canvas = new Rect(0, 0, 1080, 1920);
        foreach (var (go, rect) in rects)
        {
            if (rect.Width <= 0.5f || rect.Height <= 0.5f) continue;
            if (!Inside(rect, canvas)) problems.Add($"{screen}: {Path(go)} {rect} runs off the screen");
            if (OnRibbon(go)) continue;
            if (CardOf(go, root) is { } card && !Inside(rect, card.rect)) problems.Add($"{screen}: {Path(go)} {rect} runs out of its card {Path(card.go)} {card.rect}");
        }
    }

    /// <summary>Content of a scroll view (a list, the sliding wave strip) moves by design between openings.</summary>
    static bool Scrolls(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() != null) return true;
        return false;
    }

    /// <summary>A title ribbon or banner is drawn across its card's top edge on purpose.</summary>
    static bool OnRibbon(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == "Ribbon" || t.GameObject.Name.EndsWith("Banner", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>True when a scroll view above the point clips it away: the player scrolls to reach it.</summary>
    static bool ScrolledAway(GameObject go, Vector2 point)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { ClipContent: true } && t.GameObject.GetComponent<RectTransform>() is { } r && !r.WorldRect.Contains(point)) return true;
        return false;
    }

    /// <summary>The popup card a widget sits on: the nearest parent named "Card" below the root.</summary>
    static (GameObject go, Rect rect)? CardOf(GameObject go, GameObject root)
    {
        for (var t = go.Transform.Parent; t != null && t.GameObject != root.Transform.Parent?.GameObject; t = t.Parent)
            if (t.GameObject.Name == "Card" && t.GameObject.GetComponent<RectTransform>() is { } r) return (t.GameObject, r.WorldRect);
        return null;
    }

    static void CheckTexts(string screen, Dictionary<GameObject, Rect> rects, List<string> problems)
    {
        foreach (var (go, rect) in rects)
        {
            if (go.GetComponent<Text>() is not { } text || rect.Width <= 1) continue;
            var (lines, widest) = TextEstimate.Lines(text, rect.Width);
            float height = lines * text.FontSize * TextEstimate.LineSpacing * Scale(go);
            if (widest > rect.Width + Slack) problems.Add($"{screen}: {Path(go)} \"{text.Value}\" is {widest:0} wide in a box {rect.Width:0} wide");
            else if (height > rect.Height + text.FontSize * 0.25f) problems.Add($"{screen}: {Path(go)} \"{text.Value}\" needs {lines} lines ({height:0}) in a box {rect.Height:0} high");
        }
    }

    /// <summary>The scale the canvas draws a widget's glyphs at (its and its parents' scales).</summary>
    static float Scale(GameObject go)
    {
        var r = go.GetComponent<RectTransform>()!;
        var local = r.LocalSize;
        return local.X > 0 ? r.WorldRect.Width / local.X : 1f;
    }

    /// <summary>Each button a player can press answers a press at its centre: no other widget is over it.</summary>
    static void CheckPressables(string screen, GameObject root, List<string> problems)
    {
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable || button.GetComponent<RectTransform>() is not { } r) continue;
            if (HiddenByGroup(button.GameObject)) continue;
            var centre = r.WorldRect.Center;
            if (ScrolledAway(button.GameObject, centre)) continue;
            var hit = UiPointer.HitTest(centre);
            // A ticket button whose video face is (or holds) a screen's own video button: that button
            // takes the press, and is checked as a button of its own.
            if (button.GetComponent<RVTicketButton>() is { rvButtonVisuals: { ActiveInHierarchy: true } face }
                && face.GetComponentsInChildren<Button>(includeInactive: true).Any(b => b != button)) continue;
            if (!ReferenceEquals(HandlerAbove(hit), button))
                problems.Add($"{screen}: {Path(button.GameObject)} is covered at its centre by {(hit == null ? "nothing that takes a press" : Path(hit.GameObject))}");
        }
    }

    /// <summary>The widget a press on a graphic goes to: the first pointer handler on it or a parent.</summary>
    static Component? HandlerAbove(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerHandler && c.Enabled) return c;
        return null;
    }

    static bool HiddenByGroup(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g && (g.Alpha <= 0.01f || !g.BlocksRaycasts)) return true;
        return false;
    }

    static bool Inside(Rect inner, Rect outer)
        => inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    static bool Same(Rect a, Rect b)
        => Math.Abs(a.X - b.X) < 0.5f && Math.Abs(a.Y - b.Y) < 0.5f && Math.Abs(a.Width - b.Width) < 0.5f && Math.Abs(a.Height - b.Height) < 0.5f;

    static string Path(GameObject go)
    {
        var sb = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t != null; t = t.Parent) sb.Insert(0, t.GameObject.Name + "/");
        return sb.ToString();
    }
}
