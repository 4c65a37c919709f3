/*
 * Each test starts a battle or a main scene, lets it run where something has to settle, then finds
 * widgets by name and compares their rectangles in the units of a 1080 by 1920 canvas. Things in
 * the 3D world are sampled as points, which ToCanvas projects through the main camera and brings
 * into those same units, so a plain Contains tells whether a widget covers them. Battle keeps its
 * world in a field that FieldPoints reads and Dispose releases; the main scene tests own their
 * scene locally.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.Layout;

/// <summary>
/// The run screen as the window shows it: the widgets over the field keep off the board, the lane
/// and the turrets, no two of them overlap, and all stay on the canvas, in a portrait and a wide window.
/// </summary>
public sealed class RunScreenLayoutTests : IDisposable
{
    /// <summary>
    /// The canvas size in its own units. Widget rectangles are compared with it directly, whatever
    /// the window size.
    /// </summary>
    static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Widgets that float over the 3D field (the drift rows are the offers' whole drift areas).</summary>
    static readonly string[] OverField = { "AddMoney", "BoosterInGameSlot0", "BoosterInGameSlot1", "MoneyFly", "MoneyPanel" };

    /// <summary>Every widget of the run screen that must be clear of the others.</summary>
    static readonly string[] RunScreen =
    {
        "AddMoney", "BoosterInGameSlot0", "BoosterInGameSlot1", "MoneyFly", "MoneyPanel",
        "BuyButton", "FreeBoxButton", "WaveBar", "PauseButton", "HudTicketCounter", "SpeedToggle", "WaveCountdownWindow",
    };

    /// <summary>
    /// Stays null in tests that use the main scene, so Dispose allows for that; FieldPoints needs
    /// Battle to have run.
    /// </summary>
    LoadoutBattleWorld? _w;

    public void Dispose()
    {
        _w?.Dispose();
    }

    /// <summary>
    /// Call it once per test: Dispose releases only the world held in the field.
    /// </summary>
    LoadoutBattleWorld Battle(params TurretType[] loadout)
    {
        _w = new LoadoutBattleWorld();
        _w.Start(loadout);
        return _w;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_run_screen_widgets_keep_off_the_field_and_each_other(int width, int height)
    {
        var w = Battle(new TurretType(Model.Classic, Rarity.Common), new TurretType(Model.Sniper, Rarity.Common), new TurretType(Model.Riffle, Rarity.Common));
        Input.ScreenSize = new Vector2(width, height);
        // The camera settles on the battle view.
        w.Host.RunForReal(3f);

        var rects = new Dictionary<string, Rect>();
        // Missing widgets are gathered first, so one failure names them all and the lookups below
        // can rely on a result.
        var missing = RunScreen.Where(n => Named(n) == null).ToList();
        Assert.True(missing.Count == 0, "not built: " + string.Join(", ", missing));
        foreach (var name in RunScreen)
        {
            var go = Named(name);
            rects[name] = go!.GetComponent<RectTransform>()!.WorldRect;
            Assert.True(Inside(rects[name], new Rect(0, 0, Reference.X, Reference.Y)), $"{name} {rects[name]} runs off the canvas");
        }
        // Starting j after i takes each pair once and never a widget with itself: 12 widgets make
        // 66 pairs.
        for (int i = 0; i < RunScreen.Length; i++)
            for (int j = i + 1; j < RunScreen.Length; j++)
                Assert.False(Overlap(rects[RunScreen[i]], rects[RunScreen[j]]), $"{RunScreen[i]} {rects[RunScreen[i]]} overlaps {RunScreen[j]} {rects[RunScreen[j]]}");

        var size = new Vector2(width, height);
        // Only the OverField widgets are held against the field; the rest of the run screen is
        // checked for the canvas border and for overlaps alone. Points behind the camera are
        // skipped, as their projection has no place on the canvas.
        foreach (var (what, point) in FieldPoints())
        {
            var (canvasPoint, visible) = ToCanvas(point, size);
            if (!visible) continue;
            foreach (var name in OverField)
                Assert.False(rects[name].Contains(canvasPoint), $"{name} {rects[name]} covers the {what} at {canvasPoint}");
        }
    }

    [Fact]
    public void The_menu_start_screen_widgets_do_not_overlap()
    {
        string[] names =
        {
            "DailyMissionsButton", "DailyRewardButton", "ExpeditionsButton", "VIPButton", "ArrowLeft", "ArrowRight",
            "TitleRim", "PlayButton", "SettingsButton", "MenuTabs",
        };
        using var scene = new Flow.MainSceneWorld();
        // Set before the load, so the scene already starts with this progress.
        scene.Progression.onboardingStep = 16;
        scene.LoadAndStart();
        scene.Host.RunForReal(1f);
        var rects = new Dictionary<string, Rect>();
        foreach (var name in names)
        {
            var go = Named(name);
            Assert.True(go != null, name + " is not built");
            rects[name] = go!.GetComponent<RectTransform>()!.WorldRect;
        }
        // The ten names make 45 pairs, each compared once.
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
                Assert.False(Overlap(rects[names[i]], rects[names[j]]), $"{names[i]} {rects[names[i]]} overlaps {names[j]} {rects[names[j]]}");
    }

    [Fact]
    public void The_missions_renew_video_leaves_the_panel_close_button_reachable()
    {
        using var scene = new Flow.MainSceneWorld();
        scene.Progression.onboardingStep = 16;
        scene.LoadAndStart();
        scene.Host.RunForReal(1f);
        var panel = Named("DailyMissionsPanel")!;
        // The panel is switched on directly, without going through the menu, and then given a
        // second to settle before the presses.
        panel.SetActive(true);
        // Every mission claimed: the renew video shows where the rows were.
        Named("RenewMissions")!.SetActive(true);
        scene.Host.RunForReal(1f);
        foreach (var name in new[] { "Close", "RenewMissions" })
        {
            var button = panel.Transform.FindDeep(name)!.GameObject;
            var centre = button.GetComponent<RectTransform>()!.WorldRect.Center;
            bool reached = false;
            // A press may land on a graphic inside the button, such as its caption, so the walk
            // climbs from the hit towards the root until it meets the button. With no hit at all,
            // the loop does not run and the test fails.
            for (var t = UiPointer.HitTest(centre)?.GameObject.Transform; t != null && !reached; t = t.Parent) reached = t.GameObject == button;
            Assert.True(reached, $"a press on the panel's {name} at {centre} does not reach it");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_token_offer_drifts_clear_of_the_turret_tabs_pedestals(int width, int height)
    {
        using var scene = new Flow.MainSceneWorld();
        scene.Progression.onboardingStep = 16;
        scene.LoadAndStart();
        // The window size must be in place before the camera settles, because the same size is
        // used below to project the pedestals.
        Input.ScreenSize = new Vector2(width, height);
        scene.References.MenuUIManager!.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        // The camera settles on the pedestals.
        scene.Host.RunForReal(3f);
        // This is the area the offer drifts in, so one comparison covers it wherever it is at the
        // moment.
        var area = Named("TokenFly")!.GetComponent<RectTransform>()!.WorldRect;
        var size = new Vector2(width, height);
        var pedestals = GameObject.FindObjectsOfType<TurretPedestal>();
        // Without a pedestal the loop would have nothing to check and the test would pass.
        Assert.NotEmpty(pedestals);
        foreach (var pedestal in pedestals)
        {
            var at = pedestal.Transform.Position;
            // The pedestal, its turret and its gunner standing on it.
            for (float up = 0; up <= 2.4f; up += 0.4f)
                for (float side = -0.8f; side <= 0.8f; side += 0.4f)
                {
                    // A flat grid of 35 points for each pedestal: seven heights from 0 to 2.4 by
                    // five places from 0.8 left to 0.8 right.
                    var (point, visible) = ToCanvas(at + new Vector3(side, up, 0), size);
                    if (visible) Assert.False(area.Contains(point), $"the token offer's area {area} covers pedestal {pedestal.TurretIndex} at {point}");
                }
        }
    }

    [Fact]
    public void The_free_box_cooldown_leaves_its_caption_readable()
    {
        Battle(new TurretType(Model.Classic, Rarity.Common));
        // The button is reached through the UI manager's references; only the caption is looked up
        // by name.
        var button = Gizmora.UIManager.Instance!.spawnButton!.RVButton!;
        var timer = button.timer!.GetComponent<RectTransform>()!.WorldRect;
        var caption = button.button!.Transform.Find("FreeLabel")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        Assert.False(Overlap(timer, caption), $"the cooldown {timer} covers the caption {caption}");
        // The timer must also stay within the button, so clearing the caption by sliding off the
        // button does not pass.
        Assert.True(Inside(timer, button.button.GetComponent<RectTransform>()!.WorldRect));
    }

    /// <summary>A widget by name on a shown canvas, shown or not itself (the HUD shows some with the first wave).</summary>
    static GameObject? Named(string name)
    {
        // The first canvas holding the name wins; null means that none does, which callers report
        // or assert on.
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>())
            if (Under(canvas.GameObject, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The object's own name is tried before the search goes below it.
    /// </summary>
    static GameObject? Under(GameObject go, string name)
        => go.Name == name ? go : go.Transform.FindDeep(name)?.GameObject;

    /// <summary>Points of the board's tiles, the lane up to the enemies' spawn row and the turrets' bodies.</summary>
    IEnumerable<(string what, Vector3 point)> FieldPoints()
    {
        // Each tile gives three points: its centre and two opposite corners, half a tile away on
        // both axes.
        float half = BoardBuilder.TileSize / 2;
        for (int x = 0; x < BoardBuilder.Columns; x++)
            for (int y = 0; y < BoardBuilder.Rows; y++)
            {
                var c = BoardBuilder.TileCenter(x, y);
                yield return ("board", c);
                yield return ("board", c + new Vector3(-half, 0, -half));
                yield return ("board", c + new Vector3(half, 0, half));
            }
        // The lane is sampled 0.4 wider than its half width on each side. Steps of 0.5 start at
        // the negative edge, so the last point may stop short of the other edge by less than one
        // step.
        float laneEdge = EnvironmentKit.LaneHalfWidth + 0.4f;
        for (float z = 0; z <= EnemyBuilder.SpawnZ; z += 0.5f)
            for (float x = -laneEdge; x <= laneEdge; x += 0.5f)
                yield return ("lane", new Vector3(x, 0, z));
        // Five points across each turret at a height of 0.8. As an iterator, this reads the
        // positions while the caller loops, which is after the camera has settled.
        foreach (var turret in _w!.Turrets)
            for (float dx = -0.8f; dx <= 0.8f; dx += 0.4f)
                yield return ("turret", turret.Transform.Position + new Vector3(dx, 0.8f, 0));
    }

    /// <summary>Where a world point falls on the reference canvas, which the window fits whole at one scale, centred.</summary>
    static (Vector2 point, bool visible) ToCanvas(Vector3 world, Vector2 window)
    {
        // The flag tells only that the point is in front of the camera; it may still fall outside
        // the canvas.
        var (screen, inFront) = Camera.Main!.WorldToScreenPoint(world, window);
        // The smaller ratio keeps the whole canvas in the window. For 1280 by 720 it is 0.375, so
        // the canvas takes 405 by 720 with 437.5 free on each side, and the screen point (640,
        // 360) maps to (540, 960). A point in the side bands gets an X below 0 or above 1080.
        float scale = Math.Min(window.X / Reference.X, window.Y / Reference.Y);
        var offset = (window - Reference * scale) / 2f;
        return ((screen - offset) / scale, inFront);
    }

    /// <summary>
    /// Strict comparisons: widgets that only share an edge do not overlap, but any shared sliver,
    /// however thin, counts.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Borders may coincide: a widget flush with the edge is still inside, and there is no
    /// tolerance beyond it.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
