using System.Numerics;
using Engine;
using GameState;
using static UiKit;
using static UiPalette;

/// <summary>
/// The end-of-run screens on their own canvas above the menu: the chest recap and the result
/// popup with the run's tokens, the double-by-video button and the continue button. The result
/// window hides again when the game enters the menu state.
/// </summary>
internal static class ResultScreenBuilder
{
    /// <summary>The win and fail banners and the title over them take one place across the card's top edge.</summary>
    static readonly Place Banner = new(new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(760, 150));

    static readonly (string name, string color, string glyph)[] Rows =
    {
        ("Damage", "#E8483A", "✦"), ("FireRate", "#F2C230", "✦"), ("Health", "#4CC25A", "✚"),
    };

    /// <summary>Each turret model's picture until it has an image: a glyph on the model's own colour.</summary>
    static readonly (Model model, string glyph, string color)[] TurretLooks =
    {
        (Model.Classic, "◉", "#9FB6D8"), (Model.Sniper, "⊕", "#7C8FA8"), (Model.Riffle, "⁂", "#C9A66B"),
        (Model.MultiTarget, "◈", "#8FB07A"), (Model.Freeze, "❄", "#7FD6FF"), (Model.Fire, "♨", "#FF7A3D"),
        (Model.Electric, "⚡", "#F5E04A"), (Model.Poison, "☠", "#79D65A"), (Model.Piercing, "➤", "#D4D8EE"),
        (Model.RiffleFreeze, "❅", "#9FE3FF"), (Model.RiffleFire, "✹", "#FF9A4D"), (Model.VIP, "♛", "#FFD45A"),
    };

    public static FailUIManager Build(GameReferences references, StatesBank states)
    {
        RegisterTurretLooks(SceneManagers.Need(references.turretManager, nameof(ResultScreenBuilder)));
        var canvasObject = new GameObject("ResultCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 30;

        var fail = BuildResultWindow(canvasObject);
        references.ChestRecap = BuildChestRecap(canvasObject);

        var onMenu = new GameObject("ResultScreenReactions").AddComponent<StateEventListener>();
        onMenu.state = states.menuState;
        onMenu.onEnterState += _ => fail.failWindow?.SetActive(false);
        return fail;
    }

    static FailUIManager BuildResultWindow(GameObject canvas)
    {
        var holder = new GameObject(nameof(FailUIManager), canvas);
        holder.AddComponent<RectTransform>().Stretch();
        var (root, card) = Popup(holder, "FailWindow", new Vector2(900, 1180), Card, -20);
        var fail = holder.AddComponent<FailUIManager>();
        fail.failWindow = root;

        fail.WinBG = Fill(card.GameObject, "WinBG", Hex("#2B6B4A"), 0, 0.1f).GameObject;
        fail.FailBG = Fill(card.GameObject, "FailBG", Hex("#5A2E3E"), 0, 0.1f).GameObject;
        fail.WinBanner = Panel(card.GameObject, "WinBanner", Banner, Ribbon, 0.6f).GameObject;
        fail.FailBanner = Panel(card.GameObject, "FailBanner", Banner, Grey, 0.6f).GameObject;
        var titleHolder = Anchored(card.GameObject, "Title", Banner);
        fail.bannerText = Label(titleHolder.GameObject, "BannerText", "", 84, Hex("#5A2A08"), 16, 8);

        // On a win the earnings block also frames the dropped turret above the token rows.
        var earnings = Panel(card.GameObject, "EarningsBG", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(800, 640), new Color(0f, 0f, 0f, 0.28f), 0.08f);
        earnings.RaycastTarget = false;
        fail.EarningsBG = earnings.Rect;
        fail.EarningsBGTrans = earnings.Rect;
        fail.BgSucc = Anchored(card.GameObject, "BgSucc", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(800, 640));
        fail.BgSuccTrans = fail.BgSucc;
        fail.BgFail = Anchored(card.GameObject, "BgFail", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(800, 470));
        fail.BgFailTrans = fail.BgFail;

        // The dropped turret sits at the top of the card on a win.
        var preview = Panel(card.GameObject, "TurretPreview", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(760, 170), Deep, 0.3f);
        fail.TurretPreview = preview.GameObject;
        fail.turretImage = Panel(preview.GameObject, "TurretIcon", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(130, 130), Hex("#9FB6D8"), 0.3f);
        ShowsGlyph(fail.turretImage, 84);
        fail.rarityBadge = Panel(preview.GameObject, "RarityBadge", new Vector2(0f, 0.5f), new Vector2(120, 40), new Vector2(50, 50), Hex("#B06CF0"), 1f);
        ShowsGlyph(fail.rarityBadge, 32);
        fail.turretName = Caption(preview.GameObject, "TurretName", "", 52, Color.White, new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(540, 80), TextAlign.Left);

        var rows = Anchored(card.GameObject, "TokenRewardsLayout", new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(760, 420));
        fail.TokenRewardsLayout = rows;
        fail.WINRewardsPosition = Anchored(card.GameObject, "WINRewardsPosition", new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(1, 1));
        fail.FAIlRewardsPosition = Anchored(card.GameObject, "FAIlRewardsPosition", new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(1, 1));
        var heading = Caption(rows.GameObject, "Heading", "本局获得", 52, Rim, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(700, 60));
        heading.Outline = true;
        for (int i = 0; i < Rows.Length; i++) Row(rows.GameObject, fail, i);

        fail.RvFailPos = Anchored(card.GameObject, "RvFailPos", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1, 1));
        fail.RVSuccPos = Anchored(card.GameObject, "RVSuccPos", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1, 1));
        // The double claim's holder is what the gauge's switch shows or hides; the button inside it
        // follows the video's readiness, so a ready video never brings it back over the gauge's claim.
        var doubleHolder = Anchored(card.GameObject, "DefaultRVButton", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(620, 150));
        var rv = UiKit.Button(doubleHolder.GameObject, "DoubleButton", "  双倍领取", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 150), Ribbon, 62);
        rv.Clicked += fail.ShowRVForCoin;
        fail.DefaultRVButton = doubleHolder.GameObject;
        fail.RvBtn = rv.GameObject;
        var icon = UiKit.VideoIcon(rv.GameObject, new Vector2(0f, 0.5f), new Vector2(40, 0));
        fail.rvIcon = icon;
        fail.EoLMult = SettingsAndGaugeBuilder.BuildGauge(card.GameObject, fail);

        var single = UiKit.Button(card.GameObject, "ContinueButton", "继续", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(440, 130), Green, 58);
        single.Clicked += fail.EarnCoin;
        fail.danbeiBtn = single.GameObject;

        var check = Anchored(card.GameObject, "CheckGroup", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(520, 90));
        var box = Panel(check.GameObject, "Box", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(80, 80), Color.White, 0.25f);
        box.GameObject.AddComponent<Engine.Button>().Clicked += fail.CheckSel;
        var tick = Label(box.GameObject, "Tick", "✔", 60, Hex("#1E7A30"), 0, 0);
        tick.Color = Hex("#2FA84A");
        fail.selImg = tick.GameObject;
        Caption(check.GameObject, "Caption", "观看视频双倍领取", 42, Color.White, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(420, 80), TextAlign.Left);
        fail.checkGroup = check.GameObject;
        // The plain claim over the video claim's place, shown while the box is cleared: the single
        // payout then stays within reach when the video is not ready and the video claim is hidden.
        var plain = UiKit.Button(doubleHolder.GameObject, "PlainClaim", "领取", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 150), Green, 62);
        plain.Clicked += fail.ShowRVForCoin;
        fail.lingquGo = plain.GameObject;
        plain.GameObject.SetActive(false);

        // Under the card, above the banner strip along the bottom.
        // Only a place: the channel draws its ad there (the desktop's stand-in draws its framed slot).
        var adSlot = Panel(root, "FailLoadMsg", new Vector2(0.5f, 1f), new Vector2(0, -66), new Vector2(900, 120), new Color(0f, 0f, 0f, 0f), 0.2f);
        adSlot.RaycastTarget = false;
        fail.FailLoadMsg = adSlot.GameObject;
        adSlot.GameObject.SetActive(false);

        fail.shareWindow = new GameObject("ShareWindow", holder);
        fail.shareWindow.SetActive(false);
        return fail;
    }

    /// <summary>Every turret's picture by its model, and the rarity badges untinted.</summary>
    static void RegisterTurretLooks(TurretManager? turrets)
    {
        foreach (var so in TurretDefinitions.All())
            foreach (var (model, glyph, color) in TurretLooks)
                if (model == so.type.model) SpriteGlyph.Looks[so.icon] = (glyph, Hex(color));
        if (turrets != null)
            foreach (var rarity in Enum.GetValues<Rarity>())
                // The badges are drawn pictures in their rarity's colour: the image stays untinted, with no glyph over it.
                SpriteGlyph.Looks[turrets.GetRarityBadge(rarity)!] = ("", Color.White);
    }

    /// <summary>The image shows the glyph and colour its sprite stands for.</summary>
    internal static void ShowsGlyph(Image image, float fontSize)
    {
        image.RaycastTarget = false;
        var glyph = Label(image.GameObject, "Glyph", "", fontSize, Ink, 0, 0);
        glyph.RaycastTarget = false;
        var follower = image.GameObject.AddComponent<SpriteGlyph>();
        follower.image = image;
        follower.label = glyph;
    }

    /// <summary>One token row: coin, plain gain, and the gain with the video in gold.</summary>
    static void Row(GameObject parent, FailUIManager fail, int i)
    {
        var (name, color, glyph) = Rows[i];
        var row = Panel(parent, "Row" + name, new Vector2(0.5f, 0f), new Vector2(0, 90 + i * 110), new Vector2(720, 96), new Color(0f, 0f, 0f, 0.3f), 1f);
        row.RaycastTarget = false;
        var coin = Panel(row.GameObject, "Coin", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(80, 80), Hex(color), 1f);
        coin.RaycastTarget = false;
        coin.Sprite = IconSprites.Coin;
        Label(coin.GameObject, "Glyph", glyph, 44, Darker(Hex(color), 0.5f), 0, 0);
        var plain = Caption(row.GameObject, "Gain", "+0", 54, Color.White, new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(240, 80), TextAlign.Left);
        var arrow = Caption(row.GameObject, "Arrow", "▶", 40, Rim, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(60, 80));
        arrow.RaycastTarget = false;
        var doubled = Caption(row.GameObject, "GainWithRV", "+0", 58, Glow, new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(260, 80), TextAlign.Right);
        doubled.Outline = true;
        doubled.OutlineColor = Hex("#5A2A08");
        var without = Caption(row.GameObject, "GainWithoutRV", "0", 40, Color.White, new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(240, 80), TextAlign.Left);
        without.GameObject.SetActive(false);
        switch (i)
        {
            case 0: (fail.tokenDamageText, fail.tokenDamage_WithRVText, fail.tokenDamage_WithoutRVText) = (plain, doubled, without); break;
            case 1: (fail.tokenFireRateText, fail.tokenFireRate_WithRVText, fail.tokenFireRate_WithoutRVText) = (plain, doubled, without); break;
            default: (fail.tokenHealthText, fail.tokenHealth_WithRVText, fail.tokenHealth_WithoutRVText) = (plain, doubled, without); break;
        }
    }

    static ChestRecap BuildChestRecap(GameObject canvas)
    {
        var (root, card) = Popup(canvas, nameof(ChestRecap), new Vector2(860, 1000), Card);
        var recap = root.AddComponent<ChestRecap>();
        recap.animator = root.AddComponent<Animator>();
        TitleRibbon(card.GameObject, "宝箱奖励", 700, 70);
        recap.turretImage = Panel(card.GameObject, "Picture", new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(320, 320), Glow, 0.3f);
        ShowsGlyph(recap.turretImage, 190);
        SpriteGlyph.Looks[recap.tokenTresor] = ("✪", Glow);
        recap.turretTitle = Caption(card.GameObject, "TurretTitle", "", 64, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 490), new Vector2(760, 90));
        recap.turretTitle.Outline = true;
        var turretGroup = Anchored(card.GameObject, "TurretSpecific", new Vector2(0.5f, 0f), new Vector2(0, 590), new Vector2(760, 160));
        recap.turretSpecific = turretGroup.GameObject;
        recap.rarityBadge = Panel(turretGroup.GameObject, "RarityBadge", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(70, 70), Hex("#B06CF0"), 1f);
        ShowsGlyph(recap.rarityBadge, 44);
        recap.turretDescription = Caption(turretGroup.GameObject, "Description", "", 40, Hex("#DDE6F5"), new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(760, 70));
        var tokenGroup = Anchored(card.GameObject, "TokenSpecific", new Vector2(0.5f, 0f), new Vector2(0, 590), new Vector2(760, 100));
        Caption(tokenGroup.GameObject, "Caption", "代币宝藏", 44, Rim, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(760, 70));
        recap.tokenSpecific = tokenGroup.GameObject;
        recap.button = UiKit.Button(card.GameObject, "ContinueButton", "继续", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(440, 130), Green, 58);
        recap.button.Clicked += recap.OnClick_ContinueToFailUI;
        recap.tapToContinue = Caption(card.GameObject, "TapToContinue", "点击继续", 36, Hex("#DDE6F5"), new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(500, 50)).GameObject;
        root.SetActive(false);
        return recap;
    }
}
