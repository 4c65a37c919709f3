/*
 * Builds the shop as widgets, 3D shapes and wiring; what happens on a tap lives in the components
 * it attaches. BuildHub finds or makes the PurchaseManager, BuildScreen fills the scrolling tab
 * section by section, and BuildPopups takes that hub and the menu to add the popups, the pack
 * stage and its camera view. Each section attaches its shop component to a tile or card, fills in
 * the component's fields, and subscribes its method to the button's Clicked. Results leave through
 * GameReferences, the hub and the menu, since the screen and the popups are switched off once
 * built and are reached through those fields.
 */
using System.Numerics;
using Engine;
using static UiKit;

/// <summary>
/// The shop: the purchase hub with its world packs, the shop tab's scrolling list of offer
/// cards, the offer popups on their own canvas over the 3D pack stage (with the chests, the
/// world-pack islands and the VIP setup, and the camera view that frames them), and the tutorial's
/// booster popups.
/// </summary>
internal static class ShopBuilder
{
    /// <summary>
    /// Names the camera view in the rig and in both transitions. The boolean that triggers them is
    /// a separate literal in AddStageView with the same text, so changing this constant renames the
    /// view and leaves the trigger as it was.
    /// </summary>
    public const string StageView = "WorldPack";
    /// <summary>The pack stage stands far behind the menu camera, in front of its own backdrop, lit from the camera's side.</summary>
    public static readonly Vector3 StagePosition = new(0, 0, -150);

    /// <summary>
    /// A palette private to this class, so changing the shared colours that SettingsAndGaugeBuilder
    /// uses does not recolour these. Ink and the token colours do come from outside, the latter
    /// from EconomyBuilder, which keeps the chips, coins and loot pieces here in step with it.
    /// </summary>
    static readonly Color CardColor = Hex("#24335C");
    static readonly Color TileColor = Hex("#33477A");
    static readonly Color Header = Hex("#F2A93B");
    static readonly Color Video = Hex("#9B5DE5");
    static readonly Color GemBlue = Hex("#4FA3F7");
    static readonly Color Green = Hex("#4CC35A");
    static readonly Color Red = Hex("#E5484D");
    static readonly Color Gold = Hex("#F6C343");
    static readonly Color Muted = Hex("#A9B3D6");

    /// <summary>
    /// Tile widths, headers and the full-width cards derive from ListWidth. The contents of the
    /// offer cards do not: their chips, texts and buttons use fixed offsets chosen for 1000, so
    /// another width needs those checked by hand.
    /// </summary>
    const float ListWidth = 1000, TileGap = 20;

    /// <summary>The hub, built with the scene's managers.</summary>
    public static PurchaseManager BuildHub()
    {
        // The search includes inactive objects, so a hub already in the scene is reused instead of
        // a second one being made beside it. Either way its pack list is replaced on the next
        // line.
        var hub = GameObject.FindObjectOfType<PurchaseManager>(true) ?? new GameObject(nameof(PurchaseManager)).AddComponent<PurchaseManager>();
        hub.worldPacks = WorldPacks();
        return hub;
    }

    /// <summary>A pack per world from 2 to 10, each with a turret of that world's drop rarity.</summary>
    static WorldPack[] WorldPacks()
    {
        // The order carries meaning: the position decides both the world and the rarity. Inserting
        // a model shifts each later one to the next world, and adding one at the end adds a world.
        Model[] models = { Model.Riffle, Model.MultiTarget, Model.Freeze, Model.Fire, Model.Electric, Model.Poison, Model.Piercing, Model.RiffleFreeze, Model.RiffleFire };
        var packs = new WorldPack[models.Length];
        // Worlds start at 2, so index 0 is world 2 and index 8 is world 10. Indices 0 to 3, worlds
        // 2 to 5, get Rare turrets; worlds 6 to 10 get Epic ones.
        for (int i = 0; i < models.Length; i++)
            packs[i] = new WorldPack { WorldNumber = i + 2, TurretType = new TurretType(models[i], i < 4 ? Rarity.Rare : Rarity.Epic) };
        return packs;
    }

    // Shop tab -----------------------------------------------------------------------------------

    /// <summary>The shop tab's screen under the menu canvas, between the top bar and the tab bar.</summary>
    public static GameObject BuildScreen(GameObject canvas, GameReferences references, float top, float bottom)
    {
        var screen = Widget(canvas, "ShopScreen");
        // The margins run left, top, right, bottom, so the caller's top and bottom keep the screen
        // clear of its two bars. The scroll view below follows the same order: its top margin of
        // 170 clears the ribbon, which ends at 36 + 110 = 146.
        screen.Stretch(0, top, 0, bottom);
        Fill(screen.GameObject, "Card", new Color(CardColor.R, CardColor.G, CardColor.B, 0.96f), 24, 0.04f);
        var ribbon = Panel(screen.GameObject, "TitleRibbon", new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(620, 110), Header, 0.6f);
        Label(ribbon.GameObject, "Title", "商店", 66, Hex("#7A4310"), 16, 6);

        var view = Widget(screen.GameObject, "ShopScroll");
        view.Stretch(40, 170, 40, 40);
        // An alpha of 0.001 gives the viewport a graphic of its own while the card's colour still
        // shows through. The tiles and offer cards inside have RaycastTarget off, so they do not
        // act as that surface themselves.
        view.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.001f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.ClipContent = true;
        var content = Widget(view.GameObject, "Content");
        // The height of 100 is just a start; the fitter sizes the content from the stacked
        // sections. The screen component keeps the fitter as well, because the height has to
        // follow when a section is shown or hidden.
        content.SizeDelta = new Vector2(ListWidth, 100);
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 28;
        layout.Padding = new Padding(0, 0, 0, 40);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;

        var shop = screen.GameObject.AddComponent<ShopScreen>();
        shop.contentSizeFitter = fitter;
        var list = content.GameObject;
        // Sections are stacked in the order they are created, so the order of these calls is the
        // order on screen. Moving a call moves its section.
        BuildValueOffers(list, shop);
        BuildVipEntry(list, shop);
        BuildGems(list);
        BuildRunBonuses(list);
        BuildTokens(list);
        shop.boostersCategory = BuildBoosters(list);
        shop.ticketsCategory = Category(list, "TicketsCategory", "门票", 1).root;
        shop.offset = Widget(list, "Offset").GameObject;
        // These three are created with the rest so that their places in the list are settled, and
        // are then hidden. The screen component holds them, so they can be shown later without
        // being rebuilt.
        shop.ticketsCategory.SetActive(false);
        shop.offset.SetActive(false);
        shop.boostersCategory.SetActive(false);

        references.ShopScreen = shop;
        // The screen goes off last. BuildTokens and BuildBoosters switch their tiles off and on
        // again to wake the buttons with their fields set, and under an inactive screen that
        // waking would wait until the shop first opened.
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>A category: a header and rows of tiles; answers the root and the tiles' parent.</summary>
    static (GameObject root, GameObject body) Category(GameObject list, string name, string title, int rows, float rowHeight = 330)
    {
        var root = Widget(list, name);
        // The height is stated because the tiles are placed by hand and do not push the root open.
        // It is 90 for the header, the rows, and a gap between rows: two rows of 300 give 90 + 600
        // + 20 = 710, and one default row gives 420.
        root.SizeDelta = new Vector2(ListWidth, 90 + rows * rowHeight + (rows - 1) * TileGap);
        var header = Caption(root.GameObject, "Header", title, 50, Gold, new Vector2(0f, 0f), new Vector2(10, 10), new Vector2(ListWidth - 20, 70), TextAlign.Left);
        header.Outline = true;
        header.OutlineColor = Ink;
        var body = Widget(root.GameObject, "Body");
        body.Stretch(0, 90, 0, 0);
        return (root.GameObject, body.GameObject);
    }

    /// <summary>A tile in a grid of three per row.</summary>
    static Image Tile(GameObject body, string name, int index, float rowHeight = 330, int perRow = 3)
    {
        // The gaps lie between tiles only, so three per row are (1000 - 40) / 3 = 320 wide and two
        // per row are 490. With rows of 300, index 4 of a three-column grid lands in column 1, row
        // 1, at x 340 and y 320. The row height must match the one given to Category, or the tiles
        // overrun or underfill the section.
        float width = (ListWidth - TileGap * (perRow - 1)) / perRow;
        var position = new Vector2((index % perRow) * (width + TileGap), (index / perRow) * (rowHeight + TileGap));
        var tile = Panel(body, name, Vector2.Zero, position, new Vector2(width, rowHeight), TileColor, 0.14f);
        tile.RaycastTarget = false;
        return tile;
    }

    /// <summary>
    /// Centred on the tile, with y counted down from its top edge. A missing colour means white,
    /// since a Color cannot itself be a default value here. Many callers pass an empty value and
    /// give the returned Text to a component that writes it.
    /// </summary>
    static Text TileText(GameObject tile, string name, string value, float size, float y, Color? color = null, float width = 300, float height = 64)
        => Caption(tile, name, value, size, color ?? Color.White, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(width, height));

    /// <summary>A video button with its caption above and the watch counter under it.</summary>
    static (Button button, Text counter) VideoButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float captionSize = 38)
    {
        var button = Button(parent, name, "▶ 视频", anchor, position, size, Video, captionSize);
        // Shrinks the caption to the upper part so that the counter fits below it: a button 100
        // high leaves 45 at the bottom, and the counter's box is the same 45. The lookup depends
        // on UiKit.Button naming its label "Caption"; with another name it would find nothing and
        // the build would fail here.
        button.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Stretch(10, 4, 10, size.Y * 0.45f);
        var counter = Caption(button.GameObject, "Counter", "", captionSize * 0.8f, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(size.X - 10, size.Y * 0.45f));
        return (button, counter);
    }

    /// <summary>
    /// Makes the green buy button at the tile's bottom edge with an empty caption and hands that
    /// caption out as the price label, for the tile's component to fill. Rich text is on so that
    /// the price may carry markup. The caller subscribes the click, as with VideoButton.
    /// </summary>
    static Button PriceButton(GameObject parent, string name, Vector2 position, out Text price)
    {
        var button = Button(parent, name, "", new Vector2(0.5f, 1f), position, new Vector2(240, 96), Green, 44);
        price = button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        price.RichText = true;
        return button;
    }

    /// <summary>
    /// Builds the starter card and the world-pack card in one section and gives the screen the
    /// section root and both button components. Unlike the grid sections, it places full-width
    /// cards directly in the body.
    /// </summary>
    static void BuildValueOffers(GameObject list, ShopScreen shop)
    {
        var (root, body) = Category(list, "ValueOffers", "超值礼包", 1, 360);
        shop.valueOffers = root;

        var card = Panel(body, "StarterPackOffer", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 360), Hex("#5B3A8C"), 0.1f);
        card.RaycastTarget = false;
        var pack = card.GameObject.AddComponent<ShopButtonStarterPack>();
        pack.parentGo = card.GameObject;
        Caption(card.GameObject, "Title", "新手礼包", 56, Gold, new Vector2(0f, 0f), new Vector2(30, 24), new Vector2(500, 76), TextAlign.Left).Outline = true;
        Caption(card.GameObject, "Once", "限购一次", 34, Muted, new Vector2(0f, 0f), new Vector2(34, 100), new Vector2(400, 50), TextAlign.Left);
        (string label, Color color)[] contents =
        {
            ("10 钻石", EconomyBuilder.GemColor), ("50 攻击", EconomyBuilder.DamageColor),
            ("50 攻速", EconomyBuilder.FireRateColor), ("50 生命", EconomyBuilder.HealthColor),
        };
        // Collects each chip's rectangle in the order of the contents list, which is then dealt
        // out below as gem, damage, fire rate and health origins. Reordering the list without
        // those assignments would start the reward animations from the wrong chips.
        var origins = new RectTransform[contents.Length];
        for (int i = 0; i < contents.Length; i++)
        {
            // The chips start at x 30, 190, 350 and 510, and the last ends at 658. The watch
            // button is 300 wide and 30 in from the right edge, so it starts at 670; a fifth chip
            // or a wider step would run under it.
            var chip = Panel(card.GameObject, "Content" + i, Vector2.Zero, new Vector2(30 + i * 160, 170), new Vector2(148, 150), Darker(contents[i].color, 0.55f), 0.2f);
            chip.RaycastTarget = false;
            var dot = Panel(chip.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(62, 62), contents[i].color, 1f);
            dot.RaycastTarget = false;
            // The first entry is the gem and gets the gem picture; the other three are tokens and
            // share the coin, told apart by colour. BuildStarterPackPopup repeats both this rule
            // and the list of amounts, so change the two together.
            dot.Sprite = i == 0 ? IconSprites.Gem : IconSprites.Coin;
            Caption(chip.GameObject, "Amount", contents[i].label, 32, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(144, 50));
            origins[i] = chip.Rect;
        }
        (pack.animationOriginGem, pack.animationOriginDamage, pack.animationOriginFireRate, pack.animationOriginHealth) = (origins[0], origins[1], origins[2], origins[3]);
        var (watch, counter) = VideoButton(card.GameObject, "StarterPackWatch", new Vector2(1f, 0.5f), new Vector2(-30, 20), new Vector2(300, 170), 46);
        watch.Clicked += pack.WatchStarterPack;
        pack.RvBtn = watch.GameObject;
        pack.rvTxt = counter;
        shop.shopButtonStarterPack = pack;

        // The world-pack card shares the category; nothing proposes a pack in this edition.
        var worldCard = Panel(body, "WorldPackOffer", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 360), Hex("#3A6B8C"), 0.1f);
        var world = worldCard.GameObject.AddComponent<ShopButtonWorldPack>();
        world.parentGo = worldCard.GameObject;
        // The texts are left empty here because the pack varies by world; the component holds each
        // label in order to fill it. Amounts sit in two rows, at y 170 and 230, with columns 160
        // apart.
        world.title = Caption(worldCard.GameObject, "Title", "", 52, Gold, new Vector2(0f, 0f), new Vector2(30, 24), new Vector2(500, 70), TextAlign.Left);
        world.turretName = Caption(worldCard.GameObject, "TurretName", "", 36, Color.White, new Vector2(0f, 0f), new Vector2(30, 100), new Vector2(500, 50), TextAlign.Left);
        world.gemQuantity = Caption(worldCard.GameObject, "Gems", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(30, 170), new Vector2(150, 50), TextAlign.Left);
        world.ticketQuantity = Caption(worldCard.GameObject, "Tickets", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(190, 170), new Vector2(150, 50), TextAlign.Left);
        world.tokenDamageQuantity = Caption(worldCard.GameObject, "Damage", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(30, 230), new Vector2(150, 50), TextAlign.Left);
        world.tokenFireRateQuantity = Caption(worldCard.GameObject, "FireRate", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(190, 230), new Vector2(150, 50), TextAlign.Left);
        world.tokenHealthQuantity = Caption(worldCard.GameObject, "Health", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(350, 230), new Vector2(150, 50), TextAlign.Left);
        world.turretIcon = Panel(worldCard.GameObject, "TurretIcon", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(140, 140), Gold, 0.3f);
        world.rarityBadge = Panel(worldCard.GameObject, "RarityBadge", new Vector2(0.5f, 0.5f), new Vector2(60, 90), new Vector2(120, 40), Header, 0.5f);
        var (worldWatch, worldCounter) = VideoButton(worldCard.GameObject, "WorldPackWatch", new Vector2(1f, 0.5f), new Vector2(-30, 20), new Vector2(300, 170), 46);
        worldWatch.Clicked += world.WatchWorldPack;
        world.RvBtn = worldWatch.GameObject;
        world.rvTxt = worldCounter;
        // This card has the same position and size as the starter card, and the body does not lay
        // its children out, so showing both would stack one on the other. It therefore starts
        // hidden, after its component has all its fields.
        worldCard.GameObject.SetActive(false);
        shop.shopButtonWorldPack = world;
    }

    /// <summary>
    /// A single bar placed straight in the list, without a category header, so its own height of
    /// 170 is what the layout stacks. The click goes to the screen component, and the popup behind
    /// it is attached to the menu in BuildPopups.
    /// </summary>
    static void BuildVipEntry(GameObject list, ShopScreen shop)
    {
        var entry = Panel(list, "VipEntry", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 170), Hex("#7A3FB8"), 0.18f);
        Caption(entry.GameObject, "Title", "VIP特权", 54, Gold, new Vector2(0f, 0.5f), new Vector2(34, 0), new Vector2(300, 76), TextAlign.Left).Outline = true;
        Caption(entry.GameObject, "Text", "专属炮台·每日礼包·免广告", 34, Color.White, new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(440, 60), TextAlign.Left);
        var open = Button(entry.GameObject, "ShopVipButton", "查看", new Vector2(1f, 0.5f), new Vector2(-30, -4), new Vector2(200, 100), Gold, 46);
        open.Clicked += shop.OnClick_OpenVIPPopup;
    }

    /// <summary>
    /// Builds one tile per gem pack, each with its own component. Neither the section nor the tiles
    /// are handed to the screen, so this section is always part of the list as far as this class is
    /// concerned.
    /// </summary>
    static void BuildGems(GameObject list)
    {
        var (_, body) = Category(list, "GemsCategory", "钻石", 1);
        (int pack, int gems, Zr.GameCtrl.GiftType gift)[] offers =
        {
            (10, 10, Zr.GameCtrl.GiftType.GemsPack10), (50, 50, Zr.GameCtrl.GiftType.GemsPack50), (100, 100, Zr.GameCtrl.GiftType.GemsPack100),
        };
        for (int i = 0; i < offers.Length; i++)
        {
            var tile = Tile(body, "GemPack" + i, i);
            // Copies the offer's three values in one assignment, so the tuple order above must
            // stay pack, gems, gift. The gift type ties the tile to its own video reward, and each
            // tile needs a different one. The tile's rectangle is where the currency animation
            // starts.
            var button = tile.GameObject.AddComponent<ShopButtonBuyGems>();
            (button.PackQuantity, button.videoQuantity, button.giftType) = offers[i];
            button.animatedCurrencyType = CurrencyType.Gem;
            button.animationOrigin = tile.Rect;
            var gem = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(70, 70), GemBlue, 1f);
            gem.RaycastTarget = false;
            gem.Sprite = IconSprites.Gem;
            button.textQuantity = TileText(tile.GameObject, "Quantity", "", 50, 90, null, 300, 58);
            TileText(tile.GameObject, "Unit", "钻石", 30, 146, Muted, 300, 44);
            var (watch, counter) = VideoButton(tile.GameObject, "GemWatch" + i, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(250, 100));
            watch.Clicked += button.WatchRv;
            button.RvBtn = watch.GameObject;
            button.rvText = counter;
        }
    }

    /// <summary>
    /// Builds three tiles for lasting bonuses, each bought by video. The bonus and the gift type
    /// are set as a pair from the offer row, and a row that mixed them would connect one bonus's
    /// tile to another's video reward.
    /// </summary>
    static void BuildRunBonuses(GameObject list)
    {
        var (_, body) = Category(list, "RunBonusCategory", "永久加成", 1);
        (ShopButtonRunBonus.RunBonus bonus, Zr.GameCtrl.GiftType gift, string title, string text)[] offers =
        {
            (ShopButtonRunBonus.RunBonus.TokenDrop, Zr.GameCtrl.GiftType.TokenDrop, "双倍代币", "敌人掉落翻倍"),
            (ShopButtonRunBonus.RunBonus.ClickSpeed, Zr.GameCtrl.GiftType.ClickSpeed, "极速点击", "加速提升到x6"),
            (ShopButtonRunBonus.RunBonus.PowerUpChoice, Zr.GameCtrl.GiftType.PowerUpChoice, "技能再选", "每局多选一次技能"),
        };
        for (int i = 0; i < offers.Length; i++)
        {
            var tile = Tile(body, "RunBonus" + i, i);
            var button = tile.GameObject.AddComponent<ShopButtonRunBonus>();
            (button.runBonus, button.giftType) = (offers[i].bonus, offers[i].gift);
            TileText(tile.GameObject, "Title", offers[i].title, 44, 30, Gold);
            TileText(tile.GameObject, "Text", offers[i].text, 30, 100, Color.White, 300, 80);
            // The owned mark takes the same place as the watch button, 220 by 96 against 250 by
            // 100, so the two would overlap if both were on. It starts hidden and is handed to the
            // component, which has both objects and can swap them.
            var check = Panel(tile.GameObject, "Owned", new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(220, 96), Green, 0.5f);
            check.RaycastTarget = false;
            Label(check.GameObject, "Caption", "✔ 已拥有", 40, Darker(Green, 0.4f));
            check.GameObject.SetActive(false);
            button.greenCheck = check.GameObject;
            var (watch, counter) = VideoButton(tile.GameObject, "BonusWatch" + i, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(250, 100));
            watch.Clicked += button.WatchRv;
            button.RvBtn = watch.GameObject;
            button.rvText = counter;
        }
    }

    static void BuildTokens(GameObject list)
    {
        var (_, body) = Category(list, "TokensCategory", "代币", 2, 300);
        (Token token, CurrencyType currency, string name, Color color)[] kinds =
        {
            (Token.Damage, CurrencyType.TokenDamage, "攻击", EconomyBuilder.DamageColor),
            (Token.FireRate, CurrencyType.TokenFireRate, "攻速", EconomyBuilder.FireRateColor),
            (Token.Health, CurrencyType.TokenHealth, "生命", EconomyBuilder.HealthColor),
        };
        // One running index places the tiles across both loops. The size is the outer loop, so the
        // small packs take indices 0 to 2 in the first row and the medium packs 3 to 5 in the
        // second. A third size would need the row count given to Category raised to 3.
        int index = 0;
        foreach (var size in new[] { ShopButtonBuyTokens.PackSize.Small, ShopButtonBuyTokens.PackSize.Medium })
            foreach (var kind in kinds)
            {
                var tile = Tile(body, "TokenPack" + index, index, 300);
                index++;
                var coin = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(80, 80), kind.color, 1f);
                coin.RaycastTarget = false;
                coin.Sprite = IconSprites.Coin;
                var quantity = TileText(tile.GameObject, "Quantity", "", 48, 104);
                TileText(tile.GameObject, "Unit", kind.name + "代币", 30, 156, Muted);
                var buy = PriceButton(tile.GameObject, "TokenBuy" + index, new Vector2(0, -24), out var price);
                // The labels are set as the button wakes, so its fields come first.
                tile.GameObject.SetActive(false);
                var button = tile.GameObject.AddComponent<ShopButtonBuyTokens>();
                (button.tokenType, button.packSize, button.animatedCurrencyType) = (kind.token, size, kind.currency);
                button.animationOrigin = tile.Rect;
                (button.textPrice, button.textQuantity) = (price, quantity);
                // The price and quantity labels have no text of their own; the component works
                // them out from the token type and pack size set above. The click is attached
                // before the tile is switched on, so a woken tile is already complete.
                buy.Clicked += button.OnClick_TryBuyTokens;
                tile.GameObject.SetActive(true);
            }
    }

    /// <summary>
    /// Builds two packs sold for gems, 3 boosters for 30 or 10 for 90, which is 10 or 9 gems each.
    /// With two tiles per row they are 490 wide and start at x 0 and 510. The root is returned
    /// because BuildScreen hides the section and gives it to the screen component.
    /// </summary>
    static GameObject BuildBoosters(GameObject list)
    {
        var (root, body) = Category(list, "BoostersCategory", "增益道具", 1, 300);
        (int price, int quantity)[] packs = { (30, 3), (90, 10) };
        for (int i = 0; i < packs.Length; i++)
        {
            var tile = Tile(body, "BoosterPack" + i, i, 300, 2);
            var icon = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(90, 90), Header, 0.3f);
            icon.RaycastTarget = false;
            Label(icon.GameObject, "Glyph", "⚡", 56, Ink);
            var quantity = TileText(tile.GameObject, "Quantity", "", 46, 112);
            TileText(tile.GameObject, "Unit", "随机道具", 30, 164, Muted);
            var buy = PriceButton(tile.GameObject, "BoosterBuy" + i, new Vector2(0, -24), out var price);
            // Follows the same order as the token tiles: switch off, attach, fill, switch on. The
            // component writes its labels from gemPrice and boosterQuantity as it wakes, so
            // attaching it to an active tile would have it read values not yet set.
            tile.GameObject.SetActive(false);
            var button = tile.GameObject.AddComponent<ShopButtonBuyBoosters>();
            (button.gemPrice, button.boosterQuantity) = packs[i];
            (button.textPrice, button.textQuantity) = (price, quantity);
            buy.Clicked += button.OnClick_TryBuyBoosters;
            tile.GameObject.SetActive(true);
        }
        return root;
    }

    // Popups, 3D stage, tutorial popups ---------------------------------------------------------

    /// <summary>The offer popups on their own canvas (the menu hides under them), the pack stage and its camera view and the tutorial's popups.</summary>
    public static void BuildPopups(GameReferences references, MenuUiManager menu, PurchaseManager hub)
    {
        // The popups get a canvas apart from the menu so that they can stay up while the menu is
        // hidden. The two onboarding popups are the exception: they are built under the menu
        // itself, because they point at its tabs. The menu's tabs, the camera controller and the
        // VIP popup must exist before this method runs, as it reads them here.
        var canvasObject = new GameObject("OfferCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 30;
        references.WorldPack3DPreview = BuildStage(references);
        hub.starterPackPopup = BuildStarterPackPopup(canvasObject);
        hub.removeAdPopups = new[] { BuildRemoveAdPopup(canvasObject) };
        hub.worldPackPopup = BuildWorldPackPopup(canvasObject);
        menu.BoosterRecapPopupOnboarding = BuildRecapOnboarding(menu);
        menu.BoosterShopPopupOnboarding = BuildShopOnboarding(menu.GameObject);
        // The shop's VIP entry opens the daily systems' VIP popup through the menu.
        menu.VIPPopup ??= GameObject.FindObjectOfType<VIPPopup>(true);
    }

    /// <summary>
    /// Starts from a bare stretched widget instead of the shared Popup used by its two neighbours,
    /// so no frame covers the middle of the view. The ribbon hangs at the top and the card sits at
    /// the bottom, and the 3D chest on the stage shows between them.
    /// </summary>
    static StarterPackPopup BuildStarterPackPopup(GameObject canvas)
    {
        var root = Widget(canvas, "StarterPackPopup");
        root.Stretch();
        // A light veil at the bottom keeps the texts readable and lets the chest show above.
        var ribbon = Panel(root.GameObject, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(760, 130), Header, 0.6f);
        Label(ribbon.GameObject, "Title", "新手礼包", 76, Hex("#7A4310"), 16, 6);
        var (_, card) = (root.GameObject, Panel(root.GameObject, "Card", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(960, 700), CardColor, 0.08f));
        var popup = root.GameObject.AddComponent<StarterPackPopup>();
        Caption(card.GameObject, "Hint", "看2次视频，立即领取", 44, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(880, 64));
        (string label, Color color)[] contents =
        {
            ("10 钻石", EconomyBuilder.GemColor), ("50 攻击", EconomyBuilder.DamageColor),
            ("50 攻速", EconomyBuilder.FireRateColor), ("50 生命", EconomyBuilder.HealthColor),
        };
        for (int i = 0; i < contents.Length; i++)
        {
            // Subtracting 1.5 centres four chips on the card, at x -330, -110, 110 and 330, with a
            // gap of 20 between chips 200 wide. Another count needs its own centre: five chips
            // would subtract 2.
            var chip = Panel(card.GameObject, "Content" + i, new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 220, 130), new Vector2(200, 200), Darker(contents[i].color, 0.55f), 0.2f);
            chip.RaycastTarget = false;
            var icon = Panel(chip.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(90, 90), contents[i].color, 1f);
            icon.RaycastTarget = false;
            icon.Sprite = i == 0 ? IconSprites.Gem : IconSprites.Coin;
            Caption(chip.GameObject, "Amount", contents[i].label, 38, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(196, 56));
        }
        var (watch, counter) = VideoButton(card.GameObject, "StarterPackPopupWatch", new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(560, 180), 56);
        // The popup has its own watch method and counter, separate from those of the starter card
        // in the shop tab. Both buttons lead to the same offer, so a change to how it is watched
        // concerns two components.
        watch.Clicked += popup.WatchStarterPack;
        popup.RvBtn = watch.GameObject;
        popup.rvTxt = counter;
        var close = Button(card.GameObject, "StarterPackClose", "不了，谢谢", new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(360, 90), Hex("#5A6485"), 38);
        close.Clicked += popup.OnClickCloseStarterPackPopup;
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Informs and closes; it has no offer button of its own. The hub takes an array of these
    /// popups, which is why BuildPopups wraps this one in a list of one.
    /// </summary>
    static RemoveAdPopup BuildRemoveAdPopup(GameObject canvas)
    {
        var (root, card) = Popup(canvas, "RemoveAdPopup", new Vector2(860, 640), CardColor);
        var popup = root.AddComponent<RemoveAdPopup>();
        Caption(card.GameObject, "Title", "移除广告", 66, Gold, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(700, 90));
        Caption(card.GameObject, "Text", "开通VIP即可免除插屏和横幅广告", 42, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(780, 120));
        var close = Button(card.GameObject, "RemoveAdClose", "关闭", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(380, 120), Red, 56);
        close.Clicked += popup.OnClickCloseRemoveAdPopup;
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Holds just a title and a close button, since the pack's chest, turret and island are shown
    /// by the 3D stage. The title stays empty here because it depends on the world.
    /// </summary>
    static WorldPackPopup BuildWorldPackPopup(GameObject canvas)
    {
        var (root, card) = Popup(canvas, "WorldPackPopup", new Vector2(900, 700), CardColor, 300);
        var popup = root.AddComponent<WorldPackPopup>();
        popup.title = Caption(card.GameObject, "Title", "", 60, Gold, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(800, 80));
        var close = Button(card.GameObject, "WorldPackClose", "关闭", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(360, 110), Red, 52);
        close.Clicked += popup.OnClick_Close;
        root.SetActive(false);
        return popup;
    }

    /// <summary>The pack stage: a platform with the world-pack chest, turret and islands, the starter and idle chests, the VIP setup, and the camera view framing it.</summary>
    static Pack3DPreview BuildStage(GameReferences references)
    {
        var stage = new GameObject("Pack3DPreview");
        stage.Transform.Position = StagePosition;
        // The platform is 0.6 high and centred at -0.3, so its top lies at y 0. Everything
        // standing on the stage is placed from that level, and a new height needs its offset moved
        // by half as much.
        Shape.Add(new GameObject("Platform", stage), ShapeKind.Cylinder, new Vector3(9f, 0.6f, 9f), Hex("#7B5CC4"), new Vector3(0, -0.3f, 0));
        Shape.Add(new GameObject("Rim", stage), ShapeKind.Cylinder, new Vector3(9.6f, 0.3f, 9.6f), Hex("#F6C343"), new Vector3(0, -0.5f, 0));
        var backdrop = Shape.Add(new GameObject("Backdrop", stage), ShapeKind.Cube, new Vector3(80f, 50f, 1f), Hex("#2A2358"), new Vector3(0, 10f, 14f));
        backdrop.Unlit = true;
        var glowObject = new GameObject("Glow", stage);
        // The disc is turned to face the camera and set just before the backdrop. The backdrop is
        // 1 deep at z 14, so its front is at 13.5, and the disc, 0.2 deep at 13.4, ends right
        // there. Pushed further back, it would sink into the wall.
        glowObject.Transform.LocalPosition = new Vector3(0, 3f, 13.4f);
        glowObject.Transform.LocalRotation = MathUtil.Euler(90f, 0, 0);
        Shape.Add(glowObject, ShapeKind.Cylinder, new Vector3(16f, 0.2f, 16f), Hex("#3B3180")).Unlit = true;
        var preview = stage.AddComponent<Pack3DPreview>();

        // The starter chest and the idle chest stand on the same spot at the middle of the
        // platform. Chest returns them switched off, so neither shows until it is turned on, and
        // turning on both would merge them.
        var (starter, starterAnimator) = Chest(stage, "StarterPack", Hex("#D2483A"), Gold, Vector3.Zero, 1f);
        (preview.StarterPack, preview.starterChestAnimator) = (starter, starterAnimator);
        var (idle, idleAnimator) = Chest(stage, "IdleChest", Hex("#2E86C1"), Hex("#D5DBDB"), Vector3.Zero, 1.1f);
        (preview.IdleChest, preview.idleChestAnimator) = (idle, idleAnimator);

        var world = new GameObject("WorldPack", stage);
        preview.WorldPack = world;
        var (worldChest, worldAnimator) = Chest(world, "WorldChest", Hex("#8E6E3B"), Gold, new Vector3(1.6f, 0, 0), 1f);
        _ = worldChest;
        preview.chestAnimator = worldAnimator;
        var host = new GameObject("Turret", world);
        host.Transform.LocalPosition = new Vector3(-1.6f, 0, 0);
        var selector = host.AddComponent<TurretVisualSelector>();
        // Gives the selector one visual for each turret definition. The templates must already be
        // registered: a type whose template is not found is left out without an error, so the
        // preview would have nothing to show for it.
        foreach (var d in TurretDefinitions.All())
            if (Templates.Get(TurretBuilder.VisualTemplate(d.type)) is { } template) selector.visualList.Add(new TypeVisual(d.type, template));
        preview.turret = selector;
        var islands = new List<Pack3DPreview.ThemGO>();
        // Runs over the enum, so a new theme gets an island without a change here. The islands
        // share one place and none is switched off on its own; each goes to the preview paired
        // with its theme, so that one can be picked. Just the parent is hidden, at the end.
        foreach (var theme in Enum.GetValues<Theme>())
        {
            var island = new GameObject("Island" + theme, world);
            island.Transform.LocalPosition = new Vector3(0, -0.2f, 2.6f);
            Shape.Add(island, ShapeKind.Cone, new Vector3(5f, 1.2f, 2.5f), IslandColor(theme));
            islands.Add(new Pack3DPreview.ThemGO { theme = theme, go = island });
        }
        preview.islands = islands.ToArray();
        world.SetActive(false);

        var vip = new GameObject("VIPSetup", stage);
        Shape.Add(vip, ShapeKind.Cylinder, new Vector3(3f, 0.2f, 3f), Gold, new Vector3(0, 0.1f, 0));
        vip.SetActive(false);
        preview.VIPSetup = vip;

        var idleCameraObject = new GameObject("IdleCamera", stage);
        idleCameraObject.Transform.LocalPosition = new Vector3(0, 3.5f, -7f);
        // Aims from the camera at a point 1 above the stage's centre: from (0, 3.5, -7) the
        // direction is (0, -2.5, 7). It is computed from local coordinates but set as a world
        // rotation, which agrees only while the stage itself is not rotated.
        idleCameraObject.Transform.Rotation = MathUtil.LookRotation(-idleCameraObject.Transform.LocalPosition + new Vector3(0, 1f, 0));
        var idleCamera = idleCameraObject.AddComponent<Camera>();
        // Only the main camera draws in this window; the idle view is kept as a marker.
        idleCamera.IsMain = false;
        preview.idleCamera = idleCamera;

        AddStageView(references);
        return preview;
    }

    /// <summary>
    /// Picks the colour of the island under the world pack. Some themes share a colour, and a theme
    /// without a case of its own gets the green, so a newly added theme works but looks like
    /// grassland until it is listed.
    /// </summary>
    static Color IslandColor(Theme theme) => theme switch
    {
        Theme.Desert or Theme.SandVillage => Hex("#E3C07A"),
        Theme.Snow or Theme.Mountain => Hex("#E8F1F8"),
        Theme.Lava => Hex("#8C2F1B"),
        Theme.Autumn => Hex("#C8702A"),
        Theme.City or Theme.Mine => Hex("#8A8F99"),
        _ => Hex("#5DAE4B"),
    };

    /// <summary>A chest of a body and a hinged lid; its animator's "Open" lifts the lid and the loot.</summary>
    static (GameObject chest, Animator animator) Chest(GameObject parent, string name, Color body, Color trim, Vector3 position, float scale)
    {
        var chest = new GameObject(name, parent);
        chest.Transform.LocalPosition = position;
        chest.Transform.LocalScale = new Vector3(scale);
        // Its front faces the stage camera, so the lid opens away from it.
        chest.Transform.LocalRotation = MathUtil.Euler(0, 180f, 0);
        Shape.Add(chest, ShapeKind.Cube, new Vector3(2f, 1.2f, 1.4f), body, new Vector3(0, 0.6f, 0));
        Shape.Add(new GameObject("Band", chest), ShapeKind.Cube, new Vector3(2.05f, 0.18f, 1.45f), trim, new Vector3(0, 0.9f, 0));
        var lid = new GameObject("Lid", chest);
        // The lid object sits on the hinge line, at the top of the body and at its back edge, half
        // the depth of 1.4. Its block is shifted forward by 0.72 to cover the box, so turning the
        // object swings the lid about that edge. The lock is a child of the lid and moves with it.
        lid.Transform.LocalPosition = new Vector3(0, 1.2f, -0.7f);
        Shape.Add(lid, ShapeKind.Cube, new Vector3(2.05f, 0.45f, 1.45f), Darker(body, 0.85f), new Vector3(0, 0.22f, 0.72f));
        Shape.Add(new GameObject("Lock", lid), ShapeKind.Cube, new Vector3(0.35f, 0.4f, 0.12f), trim, new Vector3(0, 0.05f, 1.45f));
        var loot = new GameObject("Loot", chest);
        Color[] colours = { EconomyBuilder.GemColor, EconomyBuilder.DamageColor, EconomyBuilder.FireRateColor, EconomyBuilder.HealthColor };
        for (int i = 0; i < colours.Length; i++)
        {
            var piece = new GameObject("Loot" + i, loot);
            // Spreads four pieces across the chest at x -0.6, -0.2, 0.2 and 0.6, with every second
            // one 0.25 higher. The first is the gem, an unlit ball; the others are flat, lit
            // coins. They hang under one parent, so the opener moves them together.
            piece.Transform.LocalPosition = new Vector3(-0.6f + 0.4f * i, 1.2f + (i % 2) * 0.25f, 0);
            Shape.Add(piece, i == 0 ? ShapeKind.Sphere : ShapeKind.Cylinder, i == 0 ? new Vector3(0.5f) : new Vector3(0.45f, 0.12f, 0.45f), colours[i]).Unlit = i == 0;
        }
        var animator = chest.AddComponent<Animator>();
        var opener = chest.AddComponent<PackChestLid>();
        (opener.animator, opener.lid, opener.loot) = (animator, lid.Transform, loot.Transform);
        // Switched off only after the lid, the loot and the animator are wired. Callers receive
        // the chest closed and hidden, and must turn it on before its animator can be seen to do
        // anything.
        chest.SetActive(false);
        return (chest, animator);
    }

    /// <summary>The camera's "WorldPack" boolean frames the stage from the menu and hands back to the menu view.</summary>
    static void AddStageView(GameReferences references)
    {
        var driver = references.CameraController;
        var rig = driver?.GetComponent<CameraRig>();
        // Without a camera controller or its rig, the stage is still built but gets neither a view
        // nor transitions. The build carries on, and the boolean then has no transition from here
        // to act on.
        if (driver == null || rig == null) return;
        // The camera looks down the battle light's way, so the chests' faces towards it are lit.
        var eye = StagePosition + new Vector3(0, 5f, -11f);
        // The eye is 5 above the stage and 11 in front of it, at (0, 5, -161), looking slightly
        // below the platform's top. Both points are offsets from StagePosition, so moving the
        // stage takes its view along.
        rig.views.Add(new CameraView { name = StageView, position = eye, lookAt = StagePosition + new Vector3(0, -0.6f, 0), fieldOfView = 48f });
        // The pair forms a round trip: setting the boolean goes from the menu view to the stage,
        // and clearing it returns. Each transition starts from one named view, so the boolean does
        // not pull the camera here from a view other than the menu's.
        driver.AddBoolTransition(MainGameSceneBuilder.MenuView, StageView, "WorldPack", true);
        driver.AddBoolTransition(StageView, MainGameSceneBuilder.MenuView, "WorldPack", false);
    }

    /// <summary>
    /// Builds the popup shown when the tutorial gives a booster. The component receives the card,
    /// the icon, the button and the menu's boosters tab as separate transforms, so that it can
    /// animate each and aim at the tab.
    /// </summary>
    static BoosterRecapPopupOnboarding BuildRecapOnboarding(MenuUiManager menu)
    {
        var (root, card) = Popup(menu.GameObject, "BoosterRecapPopupOnboarding", new Vector2(820, 760), CardColor);
        var popup = root.AddComponent<BoosterRecapPopupOnboarding>();
        popup.PopupTransform = card.Rect;
        Caption(card.GameObject, "Title", "获得增益道具", 62, Gold, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(700, 90));
        var icon = Panel(card.GameObject, "Booster", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(220, 220), Header, 0.3f);
        Label(icon.GameObject, "Glyph", "☢", 140, Ink);
        popup.BoosterTransform = icon.Rect;
        var button = Button(card.GameObject, "RecapOnboardingOk", "好的", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(380, 120), Green, 58);
        button.Clicked += popup.OnClick_Close;
        popup.ButtonTransform = button.GetComponent<RectTransform>();
        // Read once, at build time: if the menu has no boosters tab yet, the target stays null and
        // is not looked up again. The tabs must therefore be built before BuildPopups.
        popup.BoosterTabTransform = menu.MenuTabBoosters?.GetComponent<RectTransform>();
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A hint without a button of its own; its text sends the player to the shop tab. The root
    /// stops 220 above the menu's bottom edge so that it does not cover the tab bar, and the panel
    /// lets touches through.
    /// </summary>
    static BoosterShopPopupOnboarding BuildShopOnboarding(GameObject menuCanvas)
    {
        var root = Widget(menuCanvas, "BoosterShopPopupOnboarding");
        root.Stretch(0, 0, 0, 220);
        var panel = Panel(root.GameObject, "Panel", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 320), CardColor, 0.12f);
        panel.RaycastTarget = false;
        Caption(panel.GameObject, "Text", "商店里有更多增益道具！\n点击下方商店看看吧", 46, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 220));
        // Hangs from the root's bottom right corner and reaches 10 below it, towards the tab bar.
        // Its place is fixed and not taken from the shop tab, so moving that tab means moving the
        // arrow too.
        var arrow = Caption(root.GameObject, "Arrow", "▼", 80, Gold, new Vector2(1f, 1f), new Vector2(-130, 10), new Vector2(120, 90));
        arrow.Outline = true;
        var popup = root.GameObject.AddComponent<BoosterShopPopupOnboarding>();
        popup.PopupTransform = panel.Rect;
        root.GameObject.SetActive(false);
        return popup;
    }

}
