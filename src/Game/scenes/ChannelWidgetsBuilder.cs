using System.Numerics;
using Engine;
using GameState;

/// <summary>
/// The channel edition's widgets of the main scene: the toast, the ammunition refill popup, the
/// watch-for-money button, the two drifting offers, the weapon-trial popup's controls, the timed
/// interstitial during play and the native-slot anchor of the settings popup. The offers are
/// persistent singletons on their own canvas, built once per run.
/// </summary>
public static class ChannelWidgetsBuilder
{
    public const string CanvasName = "ChannelWidgetsCanvas";
    public const string OffersCanvasName = "ChannelOffersCanvas";
    /// <summary>The board's box colours of tiers 1 to 4, so each "Lv.N" box looks like the box it gives.</summary>
    static readonly string[] BoxTierColours = { "#EDBF4D", "#59BF59", "#4D8CF2", "#CC59D9" };

    /// <param name="runScreen">The run's screen, over which the board money offer drifts.</param>
    public static void Build(GameReferences references, StatesBank states, GameObject? runScreen = null)
    {
        BuildTimedInterstitial(states);
        BuildSettingsSlot(references);
        BuildPauseSlots(references, runScreen);
        BuildWeaponTrial(references);
        if (Zr.MyTipManager.Existing != null) return;

        // The offers sit under the game's screens: the wave warning crossing the field, the HUD,
        // the menu and the popups all draw over them.
        var offers = new GameObject(OffersCanvasName);
        offers.AddComponent<RectTransform>();
        offers.AddComponent<Canvas>().SortingOrder = 4;
        BuildAddMoney(offers, states);
        // Each offer drifts over the screen that pays its reward: the board's money on the run's
        // screen, the tokens on the turret tab, where the upgrades spend them.
        BuildFlyOffer<MoneyFlyManager>(offers, "MoneyFly", UiKit.Hex("#F5C542"), RunVerge, RunFace, runScreen, out var money);
        money.Clicked += () => MoneyFlyManager.Existing?.OnClickMoneyFlyBtn();
        BuildFlyOffer<LuoMuFlyManager>(offers, "TokenFly", UiKit.Hex("#7FD1F0"), TurretTabVerge, TurretTabFace, references.MenuUIManager?.InventoryScreen, out var tokens);
        tokens.Clicked += () => GameReferences.Instance?.InventoryManager?.ClickFeiChuang();

        var canvas = new GameObject(CanvasName);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = 40;
        BuildRefillPopup(canvas);
        BuildToast(canvas);
    }

    static void BuildTimedInterstitial(StatesBank states)
    {
        var go = new GameObject(nameof(ZhuDongChaPing));
        go.SetActive(false);
        go.AddComponent<ZhuDongChaPing>();
        var listener = new GameObject("TimedInterstitialSwitch").AddComponent<StateEventListener>();
        listener.state = states.inGameState;
        listener.onEnterState += _ => go.SetActive(true);
        listener.onExitState += _ => go.SetActive(false);
    }

    /// <summary>The settings popup shows the native slot's H layout under its card.</summary>
    static void BuildSettingsSlot(GameReferences references)
    {
        var popup = SceneManagers.Need(references.MenuUIManager, nameof(ChannelWidgetsBuilder)).settingsPopup;
        if (popup == null) return;
        // Under the card (which ends 350 above the bottom) and above the banner strip.
        var anchor = UiKit.Anchored(popup, "AdLoadMsgH", new Vector2(0.5f, 1f), new Vector2(0, -66), new Vector2(900, 260));
        anchor.GameObject.AddComponent<AdLoadMsgH>();
        // The more-games button shows on the OPPO channel only.
        var card = popup.Transform.Find("Card")?.GameObject ?? popup;
        var more = UiKit.Button(card, "MoreGame", "更多精彩", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(400, 110), UiKit.Hex("#3B8FD9"), 48);
        more.GameObject.AddComponent<MoreGame>()._moreGame = more;
        var policy = popup.AddComponent<MyPanelSetAdsStatus>();
        policy.showLoadMsg = true;
        policy.showLoadMsgLow = false;
    }

    /// <summary>
    /// The pause screen shows the native slot's L layout under its card; the quit confirmation
    /// over it closes that slot while it asks and gives it back after a cancel; the run's screen
    /// closes the cross-promotion slot for the run.
    /// </summary>
    static void BuildPauseSlots(GameReferences references, GameObject? runScreen)
    {
        runScreen?.AddComponent<CloseHuTuiScript>();
        var pause = references.PauseUIManager;
        var screen = pause?.PauseScreen;
        if (pause == null || screen == null) return;
        // The pause card ends 370 above the bottom.
        var anchor = UiKit.Anchored(screen, "AdLoadMsgL", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 240));
        anchor.GameObject.AddComponent<AdLoadMsgL>();
        var policy = screen.AddComponent<MyPanelSetAdsStatus>();
        policy.showLoadMsg = true;
        policy.showLoadMsgLow = true;
        pause.Transform.Find("QuitPopup")?.GameObject.AddComponent<CloseLoadMsgStatus>();
    }

    static void BuildWeaponTrial(GameReferences references)
    {
        var root = SceneManagers.Need(references.MenuUIManager, nameof(ChannelWidgetsBuilder)).WeaponTry;
        var card = root?.Transform.Find("Card")?.GameObject;
        if (root == null || card == null) return;
        var trial = root.AddComponent<WeaponTryManager>();
        // The turret's picture, its rarity and element badges on its corners, the offer under it,
        // the try buttons, and the check row along the bottom.
        var icon = UiKit.Panel(card, "WeaponImg", new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(240, 240), UiKit.Hex("#3B4A78"), 0.2f);
        ResultScreenBuilder.ShowsGlyph(icon, 150);
        trial.weaponImg = icon;
        trial.rarityImg = UiKit.Panel(card, "RarityImg", new Vector2(0.5f, 0.5f), new Vector2(-150, -210), new Vector2(80, 80), UiKit.Hex("#9A6BE0"), 0.5f);
        ResultScreenBuilder.ShowsGlyph(trial.rarityImg, 48);
        // The element's picture is drawn in the element's own colour.
        trial.elementImg = UiKit.Panel(card, "ElementImg", new Vector2(0.5f, 0.5f), new Vector2(150, -210), new Vector2(80, 80), Color.White, 0.5f);
        // The same badges as the loadout's, so they take the rarity's colour.
        if (references.turretManager is { } turrets)
            (trial.commonBadge, trial.rareBadge, trial.epicBadge) = (turrets.GetRarityBadge(Rarity.Common)!, turrets.GetRarityBadge(Rarity.Rare)!, turrets.GetRarityBadge(Rarity.Epic)!);
        UiKit.Caption(card, "Offer", "观看视频，下一局免费试用", 44, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 45), new Vector2(760, 70));

        var check = UiKit.Anchored(card, "CheckRow", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(520, 70)).GameObject;
        var box = UiKit.Panel(check, "Box", new Vector2(0f, 0.5f), new Vector2(35, 0), new Vector2(60, 60), Color.White, 0.2f);
        box.GameObject.AddComponent<Button>().Clicked += trial.OnClickCheck;
        trial.checkImg = UiKit.Panel(box.GameObject, "Tick", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36), UiKit.Hex("#3FA34D"), 0.2f).GameObject;
        UiKit.Caption(check, "Label", "试用武器", 40, Color.White, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(400, 70));
        trial.checkGo = check;

        var tryBtn = UiKit.Button(card, "TryBtn", "▶ 试用", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(400, 120), UiKit.Hex("#4FA35B"), 56);
        tryBtn.Clicked += trial.OnClickTry;
        trial.tryBtn = tryBtn.GameObject;
        var noTry = UiKit.Button(card, "NoTryBtn", "不用了", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(400, 120), UiKit.Hex("#8C8C8C"), 56);
        noTry.Clicked += trial.OnClickNoTry;
        trial.noTryBtn = noTry.GameObject;
        // Built while the popup is off, the face's lip does not follow it yet: both start hidden.
        noTry.GameObject.SetActive(false);
        card.Transform.Find("NoTryBtnLip")?.GameObject.SetActive(false);
        trial.clobtn = card.Transform.Find("Close")?.GameObject;
    }

    static void BuildAddMoney(GameObject canvas, StatesBank states)
    {
        // Beside the board's money counter, in the free ground under the board.
        var holder = UiKit.Anchored(canvas, "AddMoney", new Vector2(0f, 1f), new Vector2(370, -290), new Vector2(230, 120)).GameObject;
        var button = UiKit.Button(holder, "AddMoneyBtn", "+1000", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 110), UiKit.Hex("#F2B33D"), 40);
        var rv = UiKit.Panel(button.GameObject, "RvImg", new Vector2(1f, 0f), new Vector2(-5, -5), new Vector2(50, 50), UiPalette.Danger, 0.5f);
        UiKit.Label(rv.GameObject, "Play", "▶", 30, UiKit.Hex("#7A1A10"));
        var add = holder.AddComponent<AddMoneyBtn>();
        // Hidden by scale: shrinking the holder takes the face, its lip and the video badge with it.
        add.addBtn = holder;
        add.rvImg = rv.GameObject;
        button.Clicked += add.OnClickBtn;
        // The button belongs to the board, so it shows during play only.
        holder.SetActive(false);
        var listener = holder.Transform.Parent!.GameObject.AddComponent<StateEventListener>();
        listener.state = states.inGameState;
        listener.onEnterState += _ => holder.SetActive(true);
        listener.onExitState += _ => holder.SetActive(false);
    }

    /// <summary>
    /// Strips either side of the battle lane, between the top bar and the pedestals' row, inside
    /// the menu's side buttons (canvas pixels): the offers drift there, one on each side, over
    /// the scenery only.
    /// </summary>
    /// <summary>
    /// The drifting areas: on the run's screen beside the lane, between the wave strip and the
    /// wave warning banner; on the turret tab in the band under the counters, above the pedestals,
    /// whose presses it must not take.
    /// </summary>
    public static readonly Rect RunVerge = new(150, 370, 240, 160), TurretTabVerge = new(150, 108, 780, 132);

    /// <summary>The offer's face: its size and the sizes of its amount and its video caption.</summary>
    public readonly record struct OfferFace(Vector2 Size, int AmountSize, int VideoSize);

    static readonly OfferFace RunFace = new(new Vector2(170, 150), 46, 32), TurretTabFace = new(new Vector2(150, 124), 40, 28);

    static void BuildFlyOffer<T>(GameObject canvas, string name, Color color, Rect verge, OfferFace look, GameObject? screen, out Button window) where T : FlyOffer<T>, new()
    {
        // The offer drifts over the whole of its root's area, measured from the root's centre.
        var root = UiKit.Anchored(canvas, name, Vector2.Zero, new Vector2(verge.X, verge.Y), new Vector2(verge.Width, verge.Height));
        // Shown with its screen only; the offer's own timers run on underneath.
        var shown = UiKit.Anchored(root.GameObject, "Shown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(verge.Width, verge.Height));
        if (screen != null)
        {
            screen.AddComponent<FollowActive>().other = shown.GameObject;
            shown.GameObject.SetActive(screen.ActiveInHierarchy);
        }
        var area = UiKit.Anchored(shown.GameObject, "Area", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(verge.Width, verge.Height));
        var face = UiKit.Panel(shown.GameObject, "FeiChuang", new Vector2(0.5f, 0.5f), Vector2.Zero, look.Size, color, 0.35f);
        float inner = look.Size.X - 10;
        var amount = UiKit.Caption(face.GameObject, "Amount", "+0", look.AmountSize, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(inner, look.AmountSize + 14));
        amount.Outline = true;
        amount.OutlineColor = UiKit.Darker(color, 0.4f);
        UiKit.Caption(face.GameObject, "Video", "▶ 领取", look.VideoSize, UiKit.Darker(color, 0.3f), new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(inner, look.VideoSize + 14));
        window = face.GameObject.AddComponent<Button>();
        face.GameObject.SetActive(false);
        var extra = UiKit.Widget(root.GameObject, "MoneyFlyBtn").GameObject;
        var offer = root.GameObject.AddComponent<T>();
        offer.moneyFlyBtn = extra;
        offer.moneyText = amount;
        offer.fanweiGo = area;
        offer.FeiChuangUiGo = face.Rect;
    }

    static void BuildRefillPopup(GameObject canvas)
    {
        var (root, card) = UiKit.Popup(canvas, "DanYaoBuChong", new Vector2(820, 760), UiKit.Hex("#2A3557"));
        root.SetActive(false);
        UiKit.TitleRibbon(card.GameObject, "弹药补充", 600, 72);
        UiKit.Caption(card.GameObject, "Text", "观看视频，免费获得一个弹药箱", 44, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(760, 70));
        var popup = root.AddComponent<DanYaoBuChong>();
        popup.btns = new GameObject?[BoxTierColours.Length];
        for (int i = 0; i < BoxTierColours.Length; i++)
        {
            var box = UiKit.Panel(card.GameObject, "Box" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(170, 170), UiKit.Hex(BoxTierColours[i]), 0.2f);
            UiKit.Label(box.GameObject, "Tier", "Lv." + (i + 1), 56, UiKit.Darker(UiKit.Hex(BoxTierColours[i]), 0.4f));
            popup.btns[i] = box.GameObject;
        }
        var sure = UiKit.Button(card.GameObject, "Sure", "▶ 免费领取", new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(460, 120), UiKit.Hex("#4FA35B"), 54);
        sure.Clicked += popup.OnClickSureBtn;
        var cancel = UiKit.Button(card.GameObject, "Cancle", "取消", new Vector2(0.5f, 1f), new Vector2(0, -75), new Vector2(300, 100), UiKit.Hex("#8C8C8C"), 48);
        cancel.Clicked += popup.OnClickCancleBtn;
        // The board's interface wakes after the scene is built: found, not yet its singleton.
        if (GameObject.FindObjectOfType<Gizmora.UIManager>(true) is { } board) board.danYaoBuChong = root;
    }

    static void BuildToast(GameObject canvas)
    {
        var tip = UiKit.Panel(canvas, "Tip", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(860, 110), new Color(0.05f, 0.06f, 0.1f, 0.85f), 0.5f);
        tip.RaycastTarget = false;
        var text = UiKit.Label(tip.GameObject, "TipText", "", 46, Color.Black, 20, 8);
        var manager = canvas.AddComponent<Zr.MyTipManager>();
        manager.tipText = text;
        manager.tipGo = tip.GameObject;
        tip.GameObject.SetActive(false);
    }
}
