/*
 * Lays out the shop page in code: a title ribbon above a vertical scroll list of sections, filled
 * with offer tiles. Build makes the frame and the ShopScreen component, then runs one builder per
 * section in the order the sections are listed; some also receive the shop, to store references on
 * it or hook up a click. Category and Tile supply sizes and grid positions, VideoButton and
 * PriceButton the two kinds of purchase button. Offer components get their data, labels and click
 * wiring here. The finished page is registered in the references and left switched off.
 */
using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>The shop tab's scrolling list of offer cards.</summary>
internal static class ShopScreenBuilder
{
    /// <summary>
    /// Layout units shared by the whole list: sections are ListWidth wide, and TileGap separates
    /// tiles both across and down, so changing either one resizes the tiles and moves the grid.
    /// </summary>
    const float ListWidth = 1000, TileGap = 20;

    /// <summary>The starter pack's contents, as its shop card and its popup list them.</summary>
    internal static readonly (string label, Color color)[] StarterPackContents =
    {
        ("10 钻石", EconomyBuilder.GemColor), ("50 攻击", EconomyBuilder.DamageColor),
        ("50 攻速", EconomyBuilder.FireRateColor), ("50 生命", EconomyBuilder.HealthColor),
    };

    /// <summary>The shop tab's screen under the menu canvas, between the top bar and the tab bar.</summary>
    public static GameObject Build(GameObject canvas, GameReferences references, float top, float bottom)
    {
        var screen = Widget(canvas, "ShopScreen");
        // Insets run left, top, right, bottom; y grows downward throughout, so an anchor y of 0 is
        // the top edge and 1 the bottom.
        screen.Stretch(0, top, 0, bottom);
        Fill(screen.GameObject, "Card", new Color(ListCard.R, ListCard.G, ListCard.B, 0.96f), 24, 0.04f);
        var ribbon = Panel(screen.GameObject, "TitleRibbon", new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(620, 110), Ribbon, 0.6f);
        Label(ribbon.GameObject, "Title", "商店", 66, RibbonInk, 16, 6);

        var view = Widget(screen.GameObject, "ShopScroll");
        // The ribbon starts at 36 and is 110 high, ending at 146, so a top inset of 170 leaves 24
        // units between it and the list.
        view.Stretch(40, 170, 40, 40);
        // An all but invisible image gives the whole scroll area a surface, gaps between tiles
        // included, without tinting the card behind it.
        view.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.001f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.ClipContent = true;
        var content = Widget(view.GameObject, "Content");
        // The width is fixed while the view stretches with the screen: at a screen width of 1080
        // the two insets of 40 leave exactly 1000. The height is only a starting value, as the
        // layout and fitter below are there to size the column by its sections.
        content.SizeDelta = new Vector2(ListWidth, 100);
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 28;
        layout.Padding = new Padding(0, 0, 0, 40);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;

        // Added before the sections, because their builders write into this component and
        // subscribe its handler.
        var shop = screen.GameObject.AddComponent<ShopScreen>();
        shop.contentSizeFitter = fitter;
        var list = content.GameObject;
        // Call order is display order: the vertical layout stacks children as they were added, so
        // moving a call moves its section on the page.
        BuildValueOffers(list, shop);
        BuildVipEntry(list, shop);
        BuildGems(list);
        BuildRunBonuses(list);
        BuildTokens(list);
        shop.boostersCategory = BuildBoosters(list);
        shop.ticketsCategory = Category(list, "TicketsCategory", "门票", 1).root;
        shop.offset = Widget(list, "Offset").GameObject;
        // These three start hidden but stay referenced by the shop, so they can be switched on
        // later without a rebuild.
        shop.ticketsCategory.SetActive(false);
        shop.offset.SetActive(false);
        shop.boostersCategory.SetActive(false);

        references.ShopScreen = shop;
        // Switched off last, so the sections above are built while the screen itself is still on.
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>A category: a header and rows of tiles; answers the root and the tiles' parent.</summary>
    static (GameObject root, GameObject body) Category(GameObject list, string name, string title, int rows, float rowHeight = 330)
    {
        var root = Widget(list, name);
        // Header space of 90, then the rows with a gap between neighbours but none after the last.
        // The two token rows of 300 give 90 + 600 + 20 = 710; one default row gives 90 + 330 =
        // 420. The rowHeight used here must match the one passed to Tile, or tiles overrun the
        // section or leave a hole.
        root.SizeDelta = new Vector2(ListWidth, 90 + rows * rowHeight + (rows - 1) * TileGap);
        var header = Caption(root.GameObject, "Header", title, 50, Gold, new Vector2(0f, 0f), new Vector2(10, 10), new Vector2(ListWidth - 20, 70), TextAlign.Left);
        header.Outline = true;
        header.OutlineColor = Ink;
        var body = Widget(root.GameObject, "Body");
        // The body begins below the 90 units kept for the header, so tile positions inside it
        // count from zero.
        body.Stretch(0, 90, 0, 0);
        return (root.GameObject, body.GameObject);
    }

    /// <summary>A tile in a grid of three per row.</summary>
    static Image Tile(GameObject body, string name, int index, float rowHeight = 330, int perRow = 3)
    {
        // The gaps come off the list width first and the rest is shared: three per row gives (1000
        // - 40) / 3 = 320, two per row gives (1000 - 20) / 2 = 490.
        float width = (ListWidth - TileGap * (perRow - 1)) / perRow;
        // The remainder picks the column and integer division the row. With three per row and a
        // row height of 300, index 4 lands in column 1, row 1, at x = 1 * 340 and y = 1 * 320.
        var position = new Vector2((index % perRow) * (width + TileGap), (index / perRow) * (rowHeight + TileGap));
        var tile = Panel(body, name, Vector2.Zero, position, new Vector2(width, rowHeight), ListTile, 0.14f);
        // The tile's background takes no raycasts, so a drag that starts on it can reach the
        // scroll view underneath; the buttons inside still take their own clicks.
        tile.RaycastTarget = false;
        return tile;
    }

    /// <summary>
    /// A caption centred across the tile, with y measured down from the tile's top edge. Leaving
    /// color null means white, and the default width of 300 fits within the 320 of a three-per-row
    /// tile.
    /// </summary>
    static Text TileText(GameObject tile, string name, string value, float size, float y, Color? color = null, float width = 300, float height = 64)
        => Caption(tile, name, value, size, color ?? Color.White, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(width, height));

    /// <summary>
    /// A video button with its caption above and the watch counter under it; the video icon
    /// before the caption shows while the placement is ready and the channel lets video icons show.
    /// </summary>
    internal static (Button button, Text counter) VideoButton(GameObject parent, string name, string placement, Vector2 anchor, Vector2 position, Vector2 size, float captionSize = 38)
    {
        // The height is split in two: the caption takes the upper 55 percent less a margin of 4,
        // the counter the lower 45 percent. For a button 100 high with caption size 38, the
        // caption is 51 high and the icon 41.8 high by about 54.9 wide.
        var button = Button(parent, name, "视频", anchor, position, size, Video, captionSize);
        float iconHeight = captionSize * 1.1f, iconWidth = iconHeight * 1.3125f, captionHeight = size.Y * 0.55f - 4;
        // The caption moves right by half the icon, so icon and caption sit centred together.
        button.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Stretch(10 + iconWidth, 4, 10, size.Y * 0.45f);
        // The offset puts the icon left of the two-character caption and centres it on the
        // caption's height. At size 38 on a button 100 high, x is -44 and y is 4 + (51 - 41.8) / 2
        // = 8.6. Both the offset and the icon's size follow captionSize, but a longer caption
        // would need a larger x offset.
        var icon = VideoIcon(button.GameObject, new Vector2(0.5f, 0f), new Vector2(-captionSize - 6, 4 + (captionHeight - iconHeight) / 2), iconHeight);
        // With the pivot at the top middle, the y worked out above is the icon's top edge.
        icon.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        // The switch stands after its icon: an object switched on wakes its children in order, so
        // the icon is already on in the hierarchy when the switch decides whether to hide it.
        var iconSwitch = new GameObject("VideoIconSwitch", button.GameObject).AddComponent<MyAdAuditSwitchV>();
        iconSwitch.rvIcon = icon;
        iconSwitch.videoAdName = placement;
        // Starts empty; callers hand this text to their offer component, which holds it as the
        // watch counter.
        var counter = Caption(button.GameObject, "Counter", "", captionSize * 0.8f, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(size.X - 10, size.Y * 0.45f));
        return (button, counter);
    }

    /// <summary>The buy button of a pack paid in gems: its price's inline sprite 0 is the gem.</summary>
    static Button PriceButton(GameObject parent, string name, out Text price)
    {
        // The caption starts empty and goes back through price, so the offer component can write
        // the amount. The button sits 20 units above the tile's bottom edge.
        var button = Button(parent, name, "", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(240, 88), ListGreen, 44);
        // Looked up by name: the button must have a child called Caption with a Text on it, or
        // this line throws.
        price = button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        // Rich text has to be on for a sprite tag inside the price to be drawn as an image instead
        // of shown as plain characters.
        price.RichText = true;
        price.SpriteSheet = GemSheet;
        return button;
    }

    /// <summary>
    /// Inline sprites are picked by position in this array, and the price buttons share it, so a
    /// new icon belongs after Gem to keep index 0 unchanged.
    /// </summary>
    static readonly string[] GemSheet = { "Gem" };

    static void BuildValueOffers(GameObject list, ShopScreen shop)
    {
        var (root, body) = Category(list, "ValueOffers", "超值礼包", 1, 360);
        shop.valueOffers = root;

        var card = Panel(body, "StarterPackOffer", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 360), Hex("#5B3A8C"), 0.1f);
        card.RaycastTarget = false;
        var pack = card.GameObject.AddComponent<ShopButtonStarterPack>();
        // The component is given its own card as parentGo, so the reference covers the whole
        // offer, not just its button.
        pack.parentGo = card.GameObject;
        Caption(card.GameObject, "Title", "新手礼包", 56, Gold, new Vector2(0f, 0f), new Vector2(30, 24), new Vector2(500, 76), TextAlign.Left).Outline = true;
        Caption(card.GameObject, "Once", "限购一次", 34, MutedLight, new Vector2(0f, 0f), new Vector2(34, 100), new Vector2(400, 50), TextAlign.Left);
        var contents = StarterPackContents;
        // Keeps each chip's transform for the animation origins below. They are assigned by
        // position, so the contents must stay in the order gem, damage, fire rate, health, and a
        // list shorter than four would throw there.
        var origins = new RectTransform[contents.Length];
        for (int i = 0; i < contents.Length; i++)
        {
            // Chips are 148 wide at a step of 160, leaving 12 between them. The fourth spans 510
            // to 658, just short of the watch button, which covers 670 to 970 on the 1000 wide
            // card; a fifth chip would run under it.
            var chip = Panel(card.GameObject, "Content" + i, Vector2.Zero, new Vector2(30 + i * 160, 170), new Vector2(148, 150), Darker(contents[i].color, 0.55f), 0.2f);
            chip.RaycastTarget = false;
            var dot = Panel(chip.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(62, 62), contents[i].color, 1f);
            dot.RaycastTarget = false;
            // Only the first entry is drawn as a gem; the others share the coin sprite and differ
            // by color, so the gem entry has to stay first.
            dot.Sprite = i == 0 ? IconSprites.Gem : IconSprites.Coin;
            Caption(chip.GameObject, "Amount", contents[i].label, 32, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(144, 50));
            origins[i] = chip.Rect;
        }
        (pack.animationOriginGem, pack.animationOriginDamage, pack.animationOriginFireRate, pack.animationOriginHealth) = (origins[0], origins[1], origins[2], origins[3]);
        var (watch, counter) = VideoButton(card.GameObject, "StarterPackWatch", ShopButtonStarterPack.Placement, new Vector2(1f, 0.5f), new Vector2(-30, 20), new Vector2(300, 170), 46);
        // The handler belongs to the pack component, so the component has to be added before the
        // button is wired.
        watch.Clicked += pack.WatchStarterPack;
        pack.RvBtn = watch.GameObject;
        pack.rvTxt = counter;
        shop.shopButtonStarterPack = pack;

        // The world-pack card shares the category; nothing proposes a pack in this edition.
        var worldCard = Panel(body, "WorldPackOffer", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 360), Hex("#3A6B8C"), 0.1f);
        var world = worldCard.GameObject.AddComponent<ShopButtonWorldPack>();
        world.parentGo = worldCard.GameObject;
        // The texts on this card start empty because no pack is known yet; the component gets
        // references to them, the icon and the badge, to fill in for a given pack.
        world.title = Caption(worldCard.GameObject, "Title", "", 52, Gold, new Vector2(0f, 0f), new Vector2(30, 24), new Vector2(500, 70), TextAlign.Left);
        world.turretName = Caption(worldCard.GameObject, "TurretName", "", 36, Color.White, new Vector2(0f, 0f), new Vector2(30, 100), new Vector2(500, 50), TextAlign.Left);
        world.gemQuantity = Caption(worldCard.GameObject, "Gems", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(30, 170), new Vector2(150, 50), TextAlign.Left);
        world.ticketQuantity = Caption(worldCard.GameObject, "Tickets", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(190, 170), new Vector2(150, 50), TextAlign.Left);
        world.tokenDamageQuantity = Caption(worldCard.GameObject, "Damage", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(30, 230), new Vector2(150, 50), TextAlign.Left);
        world.tokenFireRateQuantity = Caption(worldCard.GameObject, "FireRate", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(190, 230), new Vector2(150, 50), TextAlign.Left);
        world.tokenHealthQuantity = Caption(worldCard.GameObject, "Health", "", 34, Color.White, new Vector2(0f, 0f), new Vector2(350, 230), new Vector2(150, 50), TextAlign.Left);
        world.turretIcon = Panel(worldCard.GameObject, "TurretIcon", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(140, 140), Gold, 0.3f);
        world.rarityBadge = Panel(worldCard.GameObject, "RarityBadge", new Vector2(0.5f, 0.5f), new Vector2(60, 90), new Vector2(120, 40), Ribbon, 0.5f);
        var (worldWatch, worldCounter) = VideoButton(worldCard.GameObject, "WorldPackWatch", ShopButtonWorldPack.Placement, new Vector2(1f, 0.5f), new Vector2(-30, 20), new Vector2(300, 170), 46);
        worldWatch.Clicked += world.WatchWorldPack;
        world.RvBtn = worldWatch.GameObject;
        world.rvTxt = worldCounter;
        // Both cards have the same position and size in this category, so only one should be on at
        // a time; this one starts off and leaves the starter pack visible.
        worldCard.GameObject.SetActive(false);
        shop.shopButtonWorldPack = world;
    }

    static void BuildVipEntry(GameObject list, ShopScreen shop)
    {
        // Goes straight into the list instead of through Category, so it has no header and takes
        // up 170 units; the vertical layout decides its position.
        var entry = Panel(list, "VipEntry", Vector2.Zero, Vector2.Zero, new Vector2(ListWidth, 170), Hex("#7A3FB8"), 0.18f);
        Caption(entry.GameObject, "Title", "VIP特权", 54, Gold, new Vector2(0f, 0.5f), new Vector2(34, 0), new Vector2(300, 76), TextAlign.Left).Outline = true;
        Caption(entry.GameObject, "Text", "专属炮台·每日礼包·免广告", 34, Color.White, new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(440, 60), TextAlign.Left);
        var open = Button(entry.GameObject, "ShopVipButton", "查看", new Vector2(1f, 0.5f), new Vector2(-30, -4), new Vector2(200, 100), Gold, 46);
        // The click goes to the shop screen itself, as this entry has no offer component of its
        // own.
        open.Clicked += shop.OnClick_OpenVIPPopup;
    }

    static void BuildGems(GameObject list)
    {
        var (_, body) = Category(list, "GemsCategory", "钻石", 1);
        (int pack, int gems, Zr.GameCtrl.GiftType gift)[] offers =
        {
            (10, 10, Zr.GameCtrl.GiftType.GemsPack10), (50, 50, Zr.GameCtrl.GiftType.GemsPack50), (100, 100, Zr.GameCtrl.GiftType.GemsPack100),
        };
        for (int i = 0; i < offers.Length; i++)
        {
            // The loop index sets both the tile's name and its grid column, so the order of offers
            // is the order from left to right.
            var tile = Tile(body, "GemPack" + i, i);
            var button = tile.GameObject.AddComponent<ShopButtonBuyGems>();
            (button.PackQuantity, button.videoQuantity, button.giftType) = offers[i];
            button.animatedCurrencyType = CurrencyType.Gem;
            // The tile's own rectangle is the starting point for the animated gems.
            button.animationOrigin = tile.Rect;
            var gem = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(70, 70), GemBlue, 1f);
            gem.RaycastTarget = false;
            gem.Sprite = IconSprites.Gem;
            // Left empty for the button component, which holds the quantity; the unit below it is
            // fixed text.
            button.textQuantity = TileText(tile.GameObject, "Quantity", "", 50, 90, null, 300, 58);
            TileText(tile.GameObject, "Unit", "钻石", 30, 146, MutedLight, 300, 44);
            var (watch, counter) = VideoButton(tile.GameObject, "GemWatch" + i, ShopButtonBuyGems.Placement, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(250, 100));
            // The click goes to this tile's own component, so each watch counts for the pack
            // assigned to it above.
            watch.Clicked += button.WatchRv;
            button.RvBtn = watch.GameObject;
            button.rvText = counter;
        }
    }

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
            // Shares the lower middle of the tile with the watch button. It starts hidden, and the
            // component holds both objects, so it can show the mark in place of the button once
            // the bonus is owned.
            var check = Panel(tile.GameObject, "Owned", new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(220, 96), ListGreen, 0.5f);
            check.RaycastTarget = false;
            Label(check.GameObject, "Caption", "✔ 已拥有", 40, Darker(ListGreen, 0.4f));
            check.GameObject.SetActive(false);
            button.greenCheck = check.GameObject;
            var (watch, counter) = VideoButton(tile.GameObject, "BonusWatch" + i, ShopButtonRunBonus.Placement, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(250, 100));
            watch.Clicked += button.WatchRv;
            button.RvBtn = watch.GameObject;
            button.rvText = counter;
        }
    }

    static void BuildTokens(GameObject list)
    {
        // Two rows of 300, matching the six tiles below: two pack sizes for three kinds of token.
        // A further size or kind needs a new row count here.
        var (_, body) = Category(list, "TokensCategory", "代币", 2, 300);
        (Token token, CurrencyType currency, string name, Color color)[] kinds =
        {
            (Token.Damage, CurrencyType.TokenDamage, "攻击", EconomyBuilder.DamageColor),
            (Token.FireRate, CurrencyType.TokenFireRate, "攻速", EconomyBuilder.FireRateColor),
            (Token.Health, CurrencyType.TokenHealth, "生命", EconomyBuilder.HealthColor),
        };
        int index = 0;
        // Size is the outer loop, so the first row holds the small packs and the second the medium
        // ones, with the same kind of token in each column. Index 4 is the medium fire rate pack.
        foreach (var size in new[] { ShopButtonBuyTokens.PackSize.Small, ShopButtonBuyTokens.PackSize.Medium })
            foreach (var kind in kinds)
            {
                var tile = Tile(body, "TokenPack" + index, index, 300);
                index++;
                // Icon, amount and name stand above the buy button (its face and lip fill the tile's lowest 100).
                var coin = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(72, 72), kind.color, 1f);
                coin.RaycastTarget = false;
                coin.Sprite = IconSprites.Coin;
                var quantity = TileText(tile.GameObject, "Quantity", "", 46, 90, null, 300, 56);
                TileText(tile.GameObject, "Unit", kind.name + "代币", 30, 144, MutedLight, 300, 40);
                // The index has already moved on, so the button inside TokenPack0 is named
                // TokenBuy1.
                var buy = PriceButton(tile.GameObject, "TokenBuy" + index, out var price);
                // The labels are set as the button wakes, so its fields come first.
                tile.GameObject.SetActive(false);
                var button = tile.GameObject.AddComponent<ShopButtonBuyTokens>();
                (button.tokenType, button.packSize, button.animatedCurrencyType) = (kind.token, size, kind.currency);
                button.animationOrigin = tile.Rect;
                (button.textPrice, button.textQuantity) = (price, quantity);
                buy.Clicked += button.OnClick_TryBuyTokens;
                // Switching the tile back on wakes the button component, now that its token, size
                // and texts are set.
                tile.GameObject.SetActive(true);
            }
    }

    static GameObject BuildBoosters(GameObject list)
    {
        var (root, body) = Category(list, "BoostersCategory", "增益道具", 1, 300);
        (int price, int quantity)[] packs = { (30, 3), (90, 10) };
        for (int i = 0; i < packs.Length; i++)
        {
            // Two tiles per row, each 490 wide, so the second starts at x = 510; the height of 300
            // matches the category's row.
            var tile = Tile(body, "BoosterPack" + i, i, 300, 2);
            var icon = Panel(tile.GameObject, "Icon", new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(72, 72), Ribbon, 0.3f);
            icon.RaycastTarget = false;
            Label(icon.GameObject, "Glyph", "⚡", 46, Ink);
            var quantity = TileText(tile.GameObject, "Quantity", "", 46, 90, null, 300, 56);
            TileText(tile.GameObject, "Unit", "随机道具", 30, 144, MutedLight, 300, 40);
            var buy = PriceButton(tile.GameObject, "BoosterBuy" + i, out var price);
            // Same order as for the tokens: the tile is off while the component is added and
            // filled, so it wakes with its price, quantity and labels in place.
            tile.GameObject.SetActive(false);
            var button = tile.GameObject.AddComponent<ShopButtonBuyBoosters>();
            (button.gemPrice, button.boosterQuantity) = packs[i];
            (button.textPrice, button.textQuantity) = (price, quantity);
            buy.Clicked += button.OnClick_TryBuyBoosters;
            tile.GameObject.SetActive(true);
        }
        // The root, header included, goes back to Build, which stores it on the shop and hides the
        // whole category.
        return root;
    }
}
