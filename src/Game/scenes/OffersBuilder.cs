/*
 * Builds the offer popups and boost tiles in code and leaves them hidden. Build puts three popups
 * on one canvas and the boost tiles on a second one. Each popup method lays out a card with the
 * shared claim and close buttons, hands the pieces to its popup component and switches the card
 * off. The idle reward takes its chest picture from the world pack preview while building, so that
 * preview must already be in the references. The boost canvas is then shown and hidden by a
 * listener on the in-game state.
 */
using System.Numerics;
using Engine;
using GameState;
using static UiKit;
using static UiPalette;

/// <summary>The optional video offers (better box, comeback boost, idle reward) and the run's timed boost buttons; all dormant unless their remote switches are on.</summary>
internal static class OffersBuilder
{
    public static void Build(GameReferences references, StatesBank states)
    {
        var canvasObject = new GameObject("OffersCanvas");
        // Order 40 puts the popups above the tutorial canvas at 20, while the boost tiles at 12
        // stay below it.
        canvasObject.AddComponent<Canvas>().SortingOrder = 40;
        BuildBetterBox(canvasObject, references);
        BuildComeback(canvasObject);
        BuildIdleReward(canvasObject, references);
        BuildTimedBoosts(states);
    }

    /// <summary>"领取": a ticket while the player holds one, else the video face.</summary>
    static RVTicketButton ClaimButton(GameObject card)
        => TicketButtonFaces.Build(card, "ClaimButton", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(560, 140), "1 张券领取", "领取", 58);

    /// <summary>
    /// Only builds the button; each caller must attach its own popup's close handler to Clicked.
    /// </summary>
    static Engine.Button CloseButton(GameObject card)
        => UiKit.Button(card, "CloseButton", "不用了", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(380, 110), UiPalette.Grey, 50);

    static void BuildBetterBox(GameObject canvas, GameReferences references)
    {
        var (root, card) = Popup(canvas, "BetterBoxPopup", new Vector2(820, 760), Card);
        TitleRibbon(card.GameObject, "更好的开局", 640, 64);
        // The component sits on the root that is switched off below, so it is reached through the
        // references rather than by running by itself.
        var popup = root.AddComponent<BetterBoxRVPopup>();
        popup.boxImage = Panel(card.GameObject, "Box", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(220, 220), Hex("#C98A3A"), 0.2f);
        Caption(card.GameObject, "Text", "开局获得一个高级弹药箱", 46, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 380), new Vector2(720, 70));
        popup.ticketButton = ClaimButton(card.GameObject);
        CloseButton(card.GameObject).Clicked += popup.OnClick_ClosePopup;
        references.BetterBoxRVPopup = popup;
        root.SetActive(false);
    }

    static void BuildComeback(GameObject canvas)
    {
        // The popup component lives on this holder, which stays active, and only the card under it
        // is hidden. The component therefore keeps running while the card is closed.
        var holder = Widget(canvas, "ComebackBoost");
        holder.Stretch();
        var popup = holder.GameObject.AddComponent<ComebackBoostRVPopup>();
        var (root, card) = Popup(holder.GameObject, "ComebackPopup", new Vector2(820, 700), Card);
        TitleRibbon(card.GameObject, "欢迎回来", 640, 64);
        // The 120 seconds are plain caption text; nothing here passes a duration to the popup, so
        // a change to the boost's length needs this text changed too.
        Caption(card.GameObject, "Text", "120秒内 伤害 射速 弹药 提升", 46, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(720, 70));
        popup.popupParent = root;
        popup.ticketButton = ClaimButton(card.GameObject);
        CloseButton(card.GameObject).Clicked += popup.OnClick_ClosePopup;
        root.SetActive(false);

        // The buff tile is a child of the holder, not of the card's root, so it can stay on screen
        // after the card closes. It starts hidden with an empty count, and the popup gets the
        // tile, its fill and its count to drive.
        var buff = Panel(holder.GameObject, "ComebackBuff", new Vector2(0f, 0f), new Vector2(24, 330), new Vector2(150, 150), new Color(0, 0, 0, 0.5f), 0.3f);
        popup.fillImage = Fill(buff.GameObject, "Fill", UiPalette.Green, 10, 0.3f);
        popup.fillImage.FillMethod = ImageFill.Vertical;
        popup.count = Label(buff.GameObject, "Count", "", 52, Ink, 0, 0);
        popup.buffIndicator = buff.GameObject;
        buff.GameObject.SetActive(false);
    }

    static void BuildIdleReward(GameObject canvas, GameReferences references)
    {
        // Same split as the comeback boost: the holder stays active with the popup and its
        // manager, and only the card is switched off.
        var holder = Widget(canvas, "IdleRewards");
        holder.Stretch();
        var popup = holder.GameObject.AddComponent<IdleRewardPopup>();
        var (root, card) = Popup(holder.GameObject, "IdleRewardPopup", new Vector2(820, 1120), Card);
        TitleRibbon(card.GameObject, "离线奖励", 640, 64);
        popup.popupParent = root;
        // The stage's idle chest, as its own camera sees it, framed at the top of the card.
        var frame = Panel(card.GameObject, "IdleChestFrame", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(580, 320), UiPalette.Rim, 0.12f);
        var view = Widget(frame.GameObject, "IdleChestView");
        // The inset of 10 on each side turns the 580 x 320 frame into 560 x 300, the size of the
        // idle camera's texture, so the picture is not distorted. Change both sizes together.
        view.Stretch(10, 10, 10, 10);
        // The texture is read once, here. Without a preview or idle camera it is null and the rest
        // of the card is still built.
        view.GameObject.AddComponent<RawImage>().Texture = references.WorldPack3DPreview?.idleCamera?.TargetTexture;
        Text Row(string name, string caption, Color color, float y)
        {
            // Callers step y by 110 for rows 96 high, which leaves 14 between them.
            var row = Panel(card.GameObject, name + "Row", new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(640, 96), UiPalette.Deep, 0.4f);
            var coin = Panel(row.GameObject, "Coin", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(70, 70), color, 1f);
            coin.Sprite = IconSprites.Coin;
            Label(coin.GameObject, "Glyph", caption, 36, Ink, 0, 0);
            // The amount starts empty; the returned label is what the popup keeps to write the
            // number into.
            return Caption(row.GameObject, "Amount", "", 50, Color.White, new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(400, 80), TextAlign.Right);
        }
        popup.tokenDamageText = Row("Damage", "✦", UiPalette.Danger, 450);
        popup.tokenFireRateText = Row("FireRate", "✦", Hex("#F2C43B"), 560);
        popup.tokenHealthText = Row("Health", "✚", UiPalette.Green, 670);
        popup.ticketButton = ClaimButton(card.GameObject);
        CloseButton(card.GameObject).Clicked += popup.OnClick_ClosePopup;
        root.SetActive(false);
        holder.GameObject.AddComponent<IdleRewardsManager>().idleRewardPopup = popup;
    }

    /// <summary>
    /// Places an image by fractions of its parent. With a zero SizeDelta the rect is exactly the
    /// anchor span: 0.34 x 0.24 of a 140 tile gives about 48 x 34.
    /// </summary>
    static Image Corner(GameObject parent, string name, Vector2 min, Vector2 max, Color color)
    {
        var rect = Widget(parent, name);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = 0.35f;
        return image;
    }

    /// <summary>A face of a boost tile's ticket button: a pill along the tile's foot.</summary>
    static Image FacePill(GameObject pivot, string name, string caption, Color color)
    {
        var pill = Panel(pivot, name, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(124, 34), color, 0.6f);
        Label(pill.GameObject, "Caption", caption, 26, Darker(color, 0.45f), 4, 0);
        return pill;
    }

    /// <summary>Three boost offers at the right edge of the run, on their own canvas shown only during a run.</summary>
    static void BuildTimedBoosts(StatesBank states)
    {
        var canvasObject = new GameObject("TimedBoostCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 12;
        var column = Widget(canvasObject, "TimedBoosts");
        column.Stretch();
        (TimedRVButton.TimedRVType type, string label, Color color)[] kinds =
        {
            (TimedRVButton.TimedRVType.Damage, "伤害x2", UiPalette.Danger),
            (TimedRVButton.TimedRVType.FireRate, "射速x2", Hex("#F2C43B")),
            (TimedRVButton.TimedRVType.TokenDropRate, "螺母x2", UiPalette.Green),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            // The x offset counts back from the right edge: -316, -166 and -16 for the three
            // tiles. At 140 wide they stand 10 apart, and a further kind would extend the row to
            // the left.
            var (type, label, color) = kinds[i];
            // A row under the wallet counters at the top right, clear of the wave banner and the speed button.
            var slot = Anchored(column.GameObject, "TimedRVButton" + type, new Vector2(1f, 0f), new Vector2(-16 - (kinds.Length - 1 - i) * 150, 116), new Vector2(140, 140));
            var pivot = Panel(slot.GameObject, "Pivot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140), new Color(0, 0, 0, 0.55f), 0.3f);
            var button = slot.GameObject.AddComponent<TimedRVButton>();
            (button.type, button.pivot) = (type, pivot.GameObject);
            (button.startDelayInterval, button.cooldown, button.proposalDuration, button.buffDuration) = (new Vector2(20, 40), 90, 15, 60);
            // The "x2" in the label is only text; the button is told its type and timings, not a
            // strength.
            button.fillImage = Fill(pivot.GameObject, "Fill", color, 8, 0.3f);
            button.fillImage.FillMethod = ImageFill.Vertical;
            // The insets stack the tile's contents: corner icons down to about 34, this label from
            // 34 to 70, the count from 68 to 100, and the face pill from 102.
            Label(pivot.GameObject, "Kind", label, 32, Ink, 4, 0).Rect.Stretch(2, 34, 2, 70);
            button.count = Label(pivot.GameObject, "Count", "", 40, Ink, 0, 0);
            button.count.Rect.Stretch(4, 68, 4, 40);
            // The corner icons stretch with the pivot, so they shrink away with it between offers.
            button.adIcon = Corner(pivot.GameObject, "AdIcon", new Vector2(0.66f, 0f), new Vector2(1f, 0.24f), UiPalette.Badge);
            button.ticketIcon = Corner(pivot.GameObject, "TicketIcon", new Vector2(0f, 0f), new Vector2(0.34f, 0.24f), Hex("#B06CF0"));
            button.group = pivot.GameObject.AddComponent<CanvasGroup>();
            // With a ticket a press on the tile spends it; without, the video face's own button asks for the video.
            var ticket = pivot.GameObject.AddComponent<RVTicketButton>();
            ticket.button = pivot.GameObject.AddComponent<Engine.Button>();
            ticket.ticketButtonVisuals = FacePill(pivot.GameObject, "TicketFace", "门票", EconomyBuilder.TicketColor).GameObject;
            var videoFace = FacePill(pivot.GameObject, "VideoFace", "▶ 视频", UiPalette.Video);
            videoFace.GameObject.AddComponent<Engine.Button>().Clicked += button.OnClick;
            ticket.rvButtonVisuals = videoFace.GameObject;
            button.ticketButton = ticket;
        }
        canvasObject.SetActive(false);
        // The listener has its own object because the canvas is inactive outside a run; on the
        // canvas it would be switched off together with it.
        var listener = new GameObject("TimedBoostReactions").AddComponent<StateEventListener>();
        listener.state = states.inGameState;
        listener.onEnterState += _ => canvasObject.SetActive(true);
        listener.onExitState += _ => canvasObject.SetActive(false);
    }
}
