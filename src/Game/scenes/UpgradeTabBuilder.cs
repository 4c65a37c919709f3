using System.Numerics;
using Engine;
using static UiKit;
using static UiPalette;

/// <summary>
/// The upgrade tab: a card with its title and the three stat rows (damage, fire rate, health)
/// of the selected slot's turret, each with its icon, tier and stars, ten level segments, the
/// value text, the buy, video and MAX buttons and the ticket button.
/// </summary>
internal static class UpgradeTabBuilder
{
    static readonly Vector2 RowSize = new(1000, 226);
    const int Segments = 10;

    static readonly (Token token, string icon, string glyph, string color)[] Stats =
    {
        (Token.Damage, "UpgradeDamage", "⚔", "#E8563A"),
        (Token.FireRate, "UpgradeFireRate", "⚡", "#F0B93A"),
        (Token.Health, "UpgradeHealth", "✚", "#4CC25A"),
    };

    /// <summary>
    /// The five price sets: the control set grows with the square of the level, the variants are
    /// the control set scaled by the factor their remote value names.
    /// </summary>
    public static void FillPrices(UpgradeManager upgrades)
    {
        FillSet(upgrades.control_PricesConfig, 1f);
        FillSet(upgrades.variant_A_PricesConfig, 1.3f);
        FillSet(upgrades.variant_B_PricesConfig, 1.5f);
        FillSet(upgrades.variant_D_PricesConfig, 1.8f);
        FillSet(upgrades.variant_E_PricesConfig, 2f);
    }

    static void FillSet(UpgradePricesConfig set, float factor)
    {
        FillTable(set.damagePrice, 10, factor);
        FillTable(set.fireRatePrice, 12, factor);
        FillTable(set.healthPrice, 8, factor);
    }

    static void FillTable(UpgradePriceSO table, int step, float factor)
    {
        for (int level = 1; level < table.Price.Length; level++)
            table.Price[level] = (int)MathF.Round((step * level + level * level) * factor);
    }

    /// <summary>The tab under the menu canvas; answers its root.</summary>
    public static GameObject Build(GameObject canvas, GameReferences references)
    {
        foreach (var s in Stats) SpriteGlyph.Looks[s.icon] = (s.glyph, Hex(s.color));
        var root = Widget(canvas, "InventoryScreen");
        root.Stretch();

        var card = Anchored(root.GameObject, "Card", new Vector2(0.5f, 1f), new Vector2(0, -232), new Vector2(1040, 3 * RowSize.Y + 2 * 14 + 150));
        card.Pivot = new Vector2(0.5f, 1f);
        var back = card.GameObject.AddComponent<Image>();
        back.Color = new Color(Card.R, Card.G, Card.B, 0.94f);
        back.Roundness = 0.06f;
        var ribbon = Panel(card.GameObject, "TitleRibbon", new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(640, 110), Ribbon, 0.6f);
        ribbon.Rect.Pivot = new Vector2(0.5f, 0f);
        Label(ribbon.GameObject, "Title", "炮塔升级", 64, RibbonInk, 16, 6);

        BuildRows(card.GameObject, references, 100);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The three stat rows stacked under a parent from <paramref name="top"/> down; answers them in order.</summary>
    public static TurretPermanentUpgradeElement[] BuildRows(GameObject parent, GameReferences references, float top)
    {
        foreach (var s in Stats) SpriteGlyph.Looks[s.icon] = (s.glyph, Hex(s.color));
        var rows = new TurretPermanentUpgradeElement[Stats.Length];
        for (int i = 0; i < Stats.Length; i++)
            rows[i] = Row(parent, references, Stats[i].token, Stats[i].icon, new Vector2(0, top + i * (RowSize.Y + 14)));
        return rows;
    }

    static TurretPermanentUpgradeElement Row(GameObject parent, GameReferences references, Token token, string iconSprite, Vector2 position)
    {
        var face = Panel(parent, "UpgradeRow" + token, new Vector2(0.5f, 0f), position, RowSize, Deep, 0.14f);
        face.Rect.Pivot = new Vector2(0.5f, 0f);
        face.RaycastTarget = false;
        var row = face.GameObject.AddComponent<TurretPermanentUpgradeElement>();
        row.InventoryManager = SceneManagers.Need(references.InventoryManager, nameof(UpgradeTabBuilder));
        row.tokenType = token;
        row.upgrade = new TurretPermanentUpgradeElementSO { token = token, upgradeName = TurretPermanentUpgradeElementSO.StatName(token), upgradeIcon = iconSprite };

        var iconRect = Anchored(face.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(160, 160));
        iconRect.Pivot = new Vector2(0f, 0.5f);
        var icon = iconRect.GameObject.AddComponent<Image>();
        icon.Roundness = 0.3f;
        icon.RaycastTarget = false;
        var glyph = Label(iconRect.GameObject, "Glyph", "", 96, Ink, 0, 0);
        var follower = iconRect.GameObject.AddComponent<SpriteGlyph>();
        follower.image = icon;
        follower.label = glyph;
        row.iconImage = icon;

        var tier = Panel(iconRect.GameObject, "Tier", new Vector2(0f, 0f), new Vector2(-10, -10), new Vector2(64, 64), Glow, 1f);
        tier.Rect.Pivot = new Vector2(0f, 0f);
        tier.RaycastTarget = false;
        row.tierText = Label(tier.GameObject, "TierText", "0", 40, RibbonInk, 0, 0);

        var description = Caption(face.GameObject, "Description", "", 48, Color.White, new Vector2(0f, 0f), new Vector2(208, 22), new Vector2(460, 64), TextAlign.Left);
        description.Rect.Pivot = new Vector2(0f, 0f);
        description.Outline = true;
        description.OutlineColor = Ink;
        row.description = description;

        var stars = new UIStars?[5];
        for (int n = 1; n <= 5; n++)
        {
            var starRow = Anchored(face.GameObject, "Stars" + n, new Vector2(0f, 0f), new Vector2(208, 96), new Vector2(5 * 46, 42));
            starRow.Pivot = new Vector2(0f, 0f);
            var ui = starRow.GameObject.AddComponent<UIStars>();
            for (int s = 0; s < n; s++)
            {
                var star = Panel(starRow.GameObject, "Star" + s, new Vector2(0f, 0.5f), new Vector2(s * 46, 0), new Vector2(40, 40), Glow, 1f);
                star.RaycastTarget = false;
                Label(star.GameObject, "Mark", "★", 30, RibbonInk, 0, 0).Color = Hex("#B8741A");
                ui.stars.Add(star);
            }
            starRow.GameObject.SetActive(false);
            stars[n - 1] = ui;
        }
        (row.Star1, row.Star2, row.Star3, row.Star4, row.Star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        for (int i = 0; i < Segments; i++)
        {
            var slot = Panel(face.GameObject, "SegmentSlot" + i, new Vector2(0f, 0f), new Vector2(208 + i * 46, 154), new Vector2(40, 44), Hex("#0D1D36"), 0.3f);
            slot.Rect.Pivot = new Vector2(0f, 0f);
            slot.RaycastTarget = false;
            var lit = Fill(slot.GameObject, "Segment", Hex("#5FD66A"), 4, 0.3f);
            lit.RaycastTarget = false;
            row.segments.Add(lit.GameObject);
        }

        var (buyRoot, buy, buyFace) = SwitchedButton(face.GameObject, "BuyButton", "", new Vector2(300, 104), row.greenColor, 52);
        buy.Clicked += () => row.OnClick_Upgrade(false);
        row.buttonDefault = buyRoot;
        row.buttonImage = buyFace;
        var ring = Panel(buyFace.GameObject, "TokenRing", new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(62, 62), Hex("#FFF6D8"), 1f);
        ring.RaycastTarget = false;
        // The price is paid in this row's tokens: their coin, as the counters draw it.
        var coin = Panel(ring.GameObject, "Token", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54, 54), Color.White, 1f);
        coin.Sprite = TokenManager.ResourceName(token);
        coin.RaycastTarget = false;
        var price = Label(buyFace.GameObject, "Price", "0", 52, Hex("#1E5A24"), 0, 4);
        price.Rect.Stretch(80, 4, 16, 4);
        row.price = price;

        // The row's video button is the ticket button's video face: its holder shows while no
        // ticket is held, and the row's price check still decides whether the button shows.
        var videoFace = Widget(face.GameObject, "VideoFace");
        videoFace.Stretch();
        var (videoRoot, video, _) = SwitchedButton(videoFace.GameObject, "VideoButton", "▶ 免费", new Vector2(300, 104), Hex("#3A8EE8"), 50);
        video.Clicked += row.OnClick_ShowRV;
        row.buttonRV = videoRoot;
        videoRoot.SetActive(false);

        var (maxRoot, max, _) = SwitchedButton(face.GameObject, "MaxButton", "MAX", new Vector2(300, 104), Grey, 56);
        max.DisabledTint = Color.White;
        max.Interactable = false;
        row.buttonMAX = maxRoot;
        maxRoot.SetActive(false);

        row.ticketButton = TicketButtonFaces.Build(face.GameObject, "TicketButton", new Vector2(1f, 1f), new Vector2(-24, -20), new Vector2(300, 62), "门票升级", "", 36, _ => videoFace.GameObject);
        return row;
    }

    /// <summary>
    /// A button whose face and lip sit under one root at the row's top right, so showing or hiding
    /// the root shows or hides both at once.
    /// </summary>
    static (GameObject root, Engine.Button button, Image face) SwitchedButton(GameObject parent, string name, string caption, Vector2 size, Color color, float fontSize)
    {
        var root = Anchored(parent, name, new Vector2(1f, 0f), new Vector2(-24, 20), size + new Vector2(0, 10));
        var lip = Panel(root.GameObject, "Lip", new Vector2(0.5f, 1f), Vector2.Zero, size, Darker(color, 0.6f), 0.6f);
        lip.RaycastTarget = false;
        var face = Panel(root.GameObject, "Face", new Vector2(0.5f, 0f), Vector2.Zero, size, color, 0.6f);
        var button = face.GameObject.AddComponent<Engine.Button>();
        Label(face.GameObject, "Caption", caption, fontSize, Darker(color, 0.45f), 16, 6);
        return (root.GameObject, button, face);
    }
}
