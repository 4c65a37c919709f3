/*
 * Creates the canvas for a run and wires its widgets to the game's managers. Build adds the wave
 * strip, ticket counter and speed toggle to one full-screen widget, then the pause and revive
 * parts beside it, storing those two managers in the GameReferences. Popups follow one pattern:
 * the controlling component sits on a holder that stays active, and its screen starts hidden.
 * Visibility of the whole canvas is driven by state listeners kept on a separate object. The wave
 * strip is handed to the enemy generator, which shows it.
 */
using System.Numerics;
using Engine;
using GameState;
using static UiKit;
using static UiPalette;

/// <summary>
/// The run's HUD, shown during a run only: the wave strip, the ticket counter, the speed toggle,
/// the pause button with the pause menu and its quit confirmation, and the revive offer.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Tied to the distance the strip travels per wave, so one wave's movement brings the next
    /// marker exactly to where the current one was.
    /// </summary>
    const float MarkerGap = WaveBar.TravelPerWave;

    /// <summary>
    /// The in-game and onboarding states in the bank must already be set. The returned canvas is
    /// inactive until one of them is entered.
    /// </summary>
    public static GameObject Build(GameReferences references, StatesBank states)
    {
        var canvasObject = new GameObject("HudCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 8;
        var hud = Widget(canvasObject, "Hud");
        hud.Stretch();

        BuildWaveBar(hud.GameObject, SceneManagers.Need(references.enemyGenerator, nameof(HudBuilder)));
        BuildTicketCounter(hud.GameObject);
        BuildSpeedToggle(hud.GameObject, SceneManagers.Need(references.speedManager, nameof(HudBuilder)));
        var pause = BuildPause(canvasObject);
        references.PauseUIManager = pause;
        references.ReviveRVPopup = BuildRevive(canvasObject);

        // Shown in the run's states; the menu hides it.
        canvasObject.SetActive(false);
        // The listeners live on their own object because the canvas gets switched off: placed on
        // it, they would go inactive with it and could not be counted on to bring it back.
        var listener = new GameObject("HudStates").AddComponent<MultiStateEventListener>();
        listener.states.Add(states.inGameState!);
        listener.states.Add(states.onboardingState!);
        listener.onEnterState += _ => canvasObject.SetActive(true);
        // A second listener handles the menu alone. Entering a state other than these three leaves
        // the HUD as it was, shown or hidden.
        var onMenu = listener.GameObject.AddComponent<StateEventListener>();
        onMenu.state = states.menuState;
        onMenu.onEnterState += _ => canvasObject.SetActive(false);
        return canvasObject;
    }

    /// <summary>
    /// Creates five markers around the current wave and lets them fade at the frame's edges. The
    /// generator may be null, in which case the strip is built but handed to nobody.
    /// </summary>
    static void BuildWaveBar(GameObject hud, EnemyGenerator? generator)
    {
        var frame = Panel(hud, "WaveBar", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(720, 120), new Color(0.06f, 0.09f, 0.18f, 0.72f), 0.5f);
        frame.Rect.Pivot = new Vector2(0.5f, 0f);
        frame.RaycastTarget = false;
        frame.GameObject.AddComponent<ScrollView>().Horizontal = false;
        // Markers sliding out of the frame fade at its edge, never drawn over the pause button beside it.
        var fade = frame.GameObject.AddComponent<EdgeFade>();
        fade.frame = frame.Rect;
        var bar = frame.GameObject.AddComponent<WaveBar>();
        // The strip rests at StartX, and the markers subtract the same amount from their own
        // positions. The two cancel, so the current marker begins at the centre of the frame
        // whatever StartX is.
        var strip = Anchored(frame.GameObject, "WaveElements", new Vector2(0.5f, 0.5f), new Vector2(WaveBar.StartX, 0), new Vector2(10, 120));
        bar.waveElements = strip;
        bar.waveElement_previous_2 = Marker(strip.GameObject, -2);
        bar.waveElement_previous_1 = Marker(strip.GameObject, -1);
        bar.waveElement_current = Marker(strip.GameObject, 0);
        bar.waveElement_next_1 = Marker(strip.GameObject, 1);
        bar.waveElement_next_2 = Marker(strip.GameObject, 2);
        foreach (var marker in new[] { bar.waveElement_previous_2, bar.waveElement_previous_1, bar.waveElement_current, bar.waveElement_next_1, bar.waveElement_next_2 })
        {
            // The two lists run in parallel: entry n in items is the group to fade, and entry n in
            // measured is the rect judged against the frame. Both must be added together and in
            // the same order.
            fade.items.Add(marker.GameObject.AddComponent<CanvasGroup>());
            // The icon is measured rather than the whole marker, whose root is a full gap wide and
            // would touch the edge much earlier.
            fade.measured.Add(marker.Icon!.GameObject.GetComponent<RectTransform>()!);
        }
        if (generator == null) return;
        // The waves show the strip when a run starts.
        generator.waveBar = bar;
        // The generator gets the frame as well as the bar, because the frame is the object that is
        // switched on and off.
        generator.waveBarWindow = frame.GameObject;
        frame.GameObject.SetActive(false);
    }

    /// <summary>
    /// The offset is the distance in waves from the current one, from -2 to 2, and decides both the
    /// name and the position.
    /// </summary>
    static WaveBarElement Marker(GameObject strip, int offset)
    {
        // A minus sign is written as M, so -2 gives \"WaveMarkerM2\" and 1 gives \"WaveMarker1\".
        // The root is exactly one gap wide, so neighbouring markers touch without overlapping.
        var root = Anchored(strip, "WaveMarker" + (offset < 0 ? "M" + -offset : offset.ToString()), new Vector2(0.5f, 0.5f), new Vector2(-WaveBar.StartX + MarkerGap * offset, 0), new Vector2(MarkerGap, 110));
        var marker = root.GameObject.AddComponent<WaveBarElement>();
        marker.pivot = root.GameObject;
        // Each half bar covers one side of the marker. Since the roots touch, one marker's next
        // bar meets the following marker's previous bar and they read as a single line, while
        // either half can be hidden at the ends.
        var previous = Panel(root.GameObject, "PreviousBar", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(MarkerGap / 2, 12), Rim, 0.5f);
        previous.Rect.Pivot = new Vector2(0f, 0.5f);
        previous.RaycastTarget = false;
        marker.previousBar = previous.GameObject;
        var next = Panel(root.GameObject, "NextBar", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(MarkerGap / 2, 12), Rim, 0.5f);
        next.Rect.Pivot = new Vector2(1f, 0.5f);
        next.RaycastTarget = false;
        marker.nextBar = next.GameObject;

        // The icon has its own object so it can be moved or scaled without affecting the
        // connecting bars. It is made after them so that it covers the place where they meet.
        var icon = Anchored(root.GameObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        marker.Icon = icon.Transform;
        // The five discs lie on top of one another and all start hidden; the marker shows the one
        // that fits its wave.
        marker.iconPrevious = Disc(icon.GameObject, "IconPrevious", Hex("#4FC35A"), "");
        marker.iconCurrent = Disc(icon.GameObject, "IconCurrent", Hex("#FFD23A"), "");
        marker.iconNext = Disc(icon.GameObject, "IconNext", Hex("#6E7A90"), "");
        marker.iconReward = Disc(icon.GameObject, "IconReward", Hex("#A25BE0"), "★");
        marker.iconLast = Disc(icon.GameObject, "IconLast", Danger, "⚑");
        // Created after the discs, so the number is drawn over whichever one is showing.
        var number = Label(icon.GameObject, "WaveNumber", "", 40, Ink, 0, 0);
        marker.textLevel = number;
        root.GameObject.SetActive(false);
        return marker;
    }

    /// <summary>
    /// An empty glyph creates no label at all, which suits the discs that have the wave number on
    /// them. The disc is returned hidden.
    /// </summary>
    static GameObject Disc(GameObject parent, string name, Color color, string glyph)
    {
        var disc = Fill(parent, name, color, 0, 1f);
        disc.RaycastTarget = false;
        if (glyph.Length > 0)
        {
            var mark = Label(disc.GameObject, "Glyph", glyph, 30, Ink, 0, 0);
            mark.Rect.Stretch(44, 44, -10, -10);
        }
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>
    /// Display only: the chip and badge are not raycast targets, so touches on them are not caught
    /// here.
    /// </summary>
    static void BuildTicketCounter(GameObject hud)
    {
        var chip = Panel(hud, "HudTicketCounter", new Vector2(0f, 0f), new Vector2(24, 260), new Vector2(200, 80), new Color(0.08f, 0.10f, 0.16f, 0.78f), 0.6f);
        chip.Rect.Pivot = Vector2.Zero;
        chip.RaycastTarget = false;
        var badge = Panel(chip.GameObject, "Badge", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(66, 60), EconomyBuilder.TicketColor, 1f);
        badge.Rect.Pivot = new Vector2(0f, 0.5f);
        badge.RaycastTarget = false;
        badge.Sprite = IconSprites.Ticket;
        var mark = Label(badge.GameObject, "Mark", "", 17, Ink, 0, 0);
        mark.Outline = false;
        mark.Color = Hex("#1A1D24");
        var counter = chip.GameObject.AddComponent<HUDTicketCounter>();
        // The badge takes up 8 to 74 from the left, so the count begins at 84 with a gap of 10.
        counter.ticketCount = Caption(chip.GameObject, "TicketCount", "0", 44, Color.White, new Vector2(0f, 0.5f), new Vector2(84, 0), new Vector2(110, 70), TextAlign.Left);
        counter.ticketCount.Rect.Pivot = new Vector2(0f, 0.5f);
    }

    /// <summary>
    /// The speed manager may be null and is passed on as it is. Unlike the ticket chip, this panel
    /// keeps its raycast target, because it is itself the button.
    /// </summary>
    static void BuildSpeedToggle(GameObject hud, SpeedManager? speed)
    {
        var toggle = Panel(hud, "SpeedToggle", new Vector2(1f, 0f), new Vector2(-24, 260), new Vector2(160, 100), new Color(0.12f, 0.14f, 0.22f, 0.85f), 0.5f);
        toggle.Rect.Pivot = new Vector2(1f, 0f);
        var speedToggle = toggle.GameObject.AddComponent<ToggleSpeed>();
        speedToggle.speedManager = speed;
        speedToggle.speedText = Label(toggle.GameObject, "SpeedLabel", "x1", 60, Ink, 0, 0);
        var button = toggle.GameObject.AddComponent<Button>();
        // Handlers run in the order they were added, so the speed changes before the click sound
        // is requested.
        button.Clicked += speedToggle.OnClick;
        button.Clicked += () => SfxSystem.PlaySound("click_btn", 0);
    }

    /// <summary>
    /// Builds the pause button and the menu it opens. The returned manager sits on the holder, so
    /// it remains active while the menu screen is hidden.
    /// </summary>
    static PauseUIManager BuildPause(GameObject canvas)
    {
        var holder = Widget(canvas, "PauseUI");
        holder.Stretch();
        var pauseButtonImage = Panel(holder.GameObject, "PauseButton", new Vector2(0f, 0f), new Vector2(24, 120), new Vector2(110, 110), MenuBlue, 0.4f);
        pauseButtonImage.Rect.Pivot = Vector2.Zero;
        var pauseButton = pauseButtonImage.GameObject.AddComponent<Button>();
        Label(pauseButtonImage.GameObject, "Glyph", "II", 56, Ink, 0, 0);

        var (screen, card) = Popup(holder.GameObject, "PauseScreen", new Vector2(880, 1180), Card);
        TitleRibbon(card.GameObject, "暂停", 600, 72);

        var gains = Caption(card.GameObject, "GainsTitle", "本局收益", 44, Rim, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(800, 60));
        gains.Outline = true;
        gains.OutlineColor = Ink;
        var pause = holder.GameObject.AddComponent<PauseUIManager>();
        // Chips are 240 wide and centred 270 apart, leaving 30 between them. The returned count
        // texts are what the manager writes the run's gains into.
        pause.damageTokens = TokenChip(card.GameObject, "DamageTokens", -270, EconomyBuilder.DamageColor, "攻");
        pause.fireRateTokens = TokenChip(card.GameObject, "FireRateTokens", 0, EconomyBuilder.FireRateColor, "速");
        pause.healthTokens = TokenChip(card.GameObject, "HealthTokens", 270, EconomyBuilder.HealthColor, "血");

        var skills = Caption(card.GameObject, "PowerUpsTitle", "已获得技能", 44, Rim, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(800, 60));
        skills.Outline = true;
        skills.OutlineColor = Ink;
        var view = Panel(card.GameObject, "PowerUpsView", new Vector2(0.5f, 0f), new Vector2(0, 370), new Vector2(800, 520), new Color(0.08f, 0.16f, 0.3f, 0.9f), 0.08f);
        view.Rect.Pivot = new Vector2(0.5f, 0f);
        var skillsView = view.GameObject.AddComponent<ScrollView>();
        skillsView.Horizontal = false;
        // Clipping cuts off cells scrolled outside the view, which would otherwise be drawn over
        // the title above or the buttons below.
        skillsView.ClipContent = true;
        var content = Widget(view.GameObject, "Content");
        content.AnchorMin = Vector2.Zero;
        // Anchored across the full width of the view, so a width of 0 in the size below means no
        // extra width. The height of 180 is a starting value, and the manager receives this rect
        // as ContentRect.
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(0, 180);
        var grid = content.GameObject.AddComponent<GridLayout>();
        // Four cells of 170, three gaps of 22 and 14 of padding on both sides come to 774, which
        // fits the 800 wide view.
        grid.CellSize = new Vector2(170, 170);
        grid.Spacing = new Vector2(22, 22);
        grid.Columns = 4;
        grid.Padding = new Padding(14, 14, 14, 14);
        pause.ContentRect = content;
        pause.PowerupsGridLayout = grid;
        // The cells are made in advance and hidden, so opening the menu need not create them. All
        // 24 fill six rows, 1158 tall against a view of 520, which is why the list scrolls.
        for (int i = 0; i < 24; i++) PowerUpCell(content.GameObject, i);

        var resume = UiKit.Button(card.GameObject, "ResumeButton", "继续", new Vector2(0.5f, 1f), new Vector2(-200, -70), new Vector2(360, 130), Green, 60);
        var quit = UiKit.Button(card.GameObject, "QuitButton", "退出", new Vector2(0.5f, 1f), new Vector2(200, -70), new Vector2(360, 130), Danger, 60);
        // Created under the same holder after the pause screen, so it appears on top of it.
        var quitPopup = BuildQuitPopup(holder.GameObject);
        resume.Clicked += pause.OnClick_ClosePauseMenu;
        // Leaving takes two steps: this click just opens the confirmation, and the run ends from
        // the button inside it.
        quit.Clicked += () => quitPopup.GameObject.SetActive(true);
        pauseButton.Clicked += pause.OnClick_OpenPauseMenu;
        pause.PauseScreen = screen;
        pause.PauseButton = pauseButtonImage.GameObject;
        screen.SetActive(false);
        return pause;
    }

    /// <summary>
    /// The x is measured from the card's centre line. The caller gets just the count text back,
    /// since the rest of the chip does not change.
    /// </summary>
    static Text TokenChip(GameObject card, string name, float x, Color color, string badge)
    {
        var chip = Panel(card, name, new Vector2(0.5f, 0f), new Vector2(x, 190), new Vector2(240, 86), new Color(0.08f, 0.10f, 0.16f, 0.8f), 0.6f);
        chip.Rect.Pivot = new Vector2(0.5f, 0f);
        var dot = Panel(chip.GameObject, "Badge", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(66, 62), color, 1f);
        dot.Rect.Pivot = new Vector2(0f, 0.5f);
        dot.Sprite = IconSprites.Coin;
        var mark = Label(dot.GameObject, "Mark", badge, 17, Ink, 0, 0);
        mark.Outline = false;
        mark.Color = Hex("#1A1D24");
        var count = Caption(chip.GameObject, "Count", "0", 44, Color.White, new Vector2(0f, 0.5f), new Vector2(86, 0), new Vector2(146, 70), TextAlign.Left);
        count.Rect.Pivot = new Vector2(0f, 0.5f);
        return count;
    }

    /// <summary>
    /// The index serves the name alone; the grid decides the position. The cell stays hidden until
    /// a power-up is assigned to it.
    /// </summary>
    static void PowerUpCell(GameObject content, int i)
    {
        var cell = Widget(content, "PowerUpIcon" + i);
        cell.SizeDelta = new Vector2(170, 170);
        var icon = cell.GameObject.AddComponent<PowerUpIcon>();
        var image = Fill(cell.GameObject, "Icon", Hex("#3D8BE0"), 0, 0.25f);
        image.RaycastTarget = false;
        icon.icon = image;
        // The power-up's colour tints its drawn symbol.
        var view = image.GameObject.AddComponent<PowerUpIconView>();
        // The view sits on the same image it recolours, which is also the one PowerUpIcon refers
        // to, so both components act on one picture.
        view.image = image;
        var level = Panel(cell.GameObject, "LevelBadge", new Vector2(1f, 1f), new Vector2(-6, -6), new Vector2(64, 56), Hex("#FFD23A"), 1f);
        level.Rect.Pivot = new Vector2(1f, 1f);
        level.RaycastTarget = false;
        icon.level = Label(level.GameObject, "Level", "", 36, Ink, 0, 0);
        cell.GameObject.SetActive(false);
    }

    /// <summary>
    /// The component is on the popup's root, and its object is what the pause menu's quit button
    /// activates.
    /// </summary>
    static QuitPopup BuildQuitPopup(GameObject parent)
    {
        var (root, card) = Popup(parent, "QuitPopup", new Vector2(800, 560), Card);
        TitleRibbon(card.GameObject, "退出本局?", 600, 64);
        Caption(card.GameObject, "Warning", "本局获得的代币将会丢失", 44, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(720, 120));
        var popup = root.AddComponent<QuitPopup>();
        var quit = UiKit.Button(card.GameObject, "ConfirmQuit", "退出", new Vector2(0.5f, 1f), new Vector2(-190, -60), new Vector2(340, 120), Danger, 56);
        var cancel = UiKit.Button(card.GameObject, "CancelQuit", "取消", new Vector2(0.5f, 1f), new Vector2(190, -60), new Vector2(340, 120), Green, 56);
        quit.Clicked += popup.OnClick_Quit;
        // Cancelling hides just this confirmation, so the pause menu below is still open and the
        // run remains paused.
        cancel.Clicked += () => root.SetActive(false);
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The component must be added before the ticket button is built, because the video button made
    /// inside that call subscribes to one of its methods.
    /// </summary>
    static ReviveRVPopup BuildRevive(GameObject canvas)
    {
        var holder = Widget(canvas, "ReviveRVPopupHolder");
        holder.Stretch();
        var revive = holder.GameObject.AddComponent<ReviveRVPopup>();
        var (root, card) = Popup(holder.GameObject, "ReviveRVPopup", new Vector2(840, 760), Card);
        TitleRibbon(card.GameObject, "复活", 620, 72);
        Caption(card.GameObject, "Message", "所有炮塔都被摧毁了!\n复活全部炮塔并重新开始本波?", 46, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(760, 160));

        // One offer button, scaled in by the pivot: a ticket while the player holds one, else the
        // channel video, which is the ticket button's video face (that face's own click does nothing).
        var pivot = Anchored(card.GameObject, "RVButtonPivot", new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(520, 150));
        // The pivot is a separate parent, so scaling it affects the offer in either of its faces
        // and leaves the refuse button alone.
        revive.RVButtonPivot = pivot.Transform;
        revive.ticketButton = TicketButtonFaces.Build(pivot.GameObject, "ReviveTicketButton", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 140),
            "1 张券复活", "", 54, face =>
            {
                // TicketButtonFaces calls this with the object to build on and receives the video
                // button's object back. Its size matches the ticket button's 520 by 140, so the
                // two faces cover the same area.
                var video = UiKit.Button(face, "ReviveVideoButton", "▶ 看视频复活", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 140), Green, 54);
                video.Clicked += revive.OnClick_TryWatchReviveRV;
                return video.GameObject;
            });

        var refuse = UiKit.Button(card.GameObject, "RefuseButton", "放弃", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(340, 100), Hex("#8A93A6"), 50);
        // Refusing has its own handler rather than just closing the popup, because the run has to
        // end as well.
        refuse.Clicked += revive.OnClick_RefuseAndDie;
        revive.popup = root;
        // Hidden last, once the component holds its root and can show it when the offer is made.
        root.SetActive(false);
        return revive;
    }
}
