/*
 * Sets up the currencies of the main scene and their display. Build first makes the managers that
 * outlive a scene, if they are missing, then the scene's own gem, mission and speed objects, and
 * passes two of them on through GameReferences. The play area is tied to the speed manager it has
 * just made. The counter row comes last, and its badges become the targets of the reward bursts,
 * so the counters must exist before the bursts are built. One set of colours ties each currency's
 * counter, burst and, for tokens, 3D coin together.
 */
using System.Numerics;
using Engine;
using Qv.Studio.Analytics;

/// <summary>
/// The main scene's economy and feel: studio analytics, the sound effects, the token, gem and
/// ticket wallets with the 3D token templates, game speed with the play area's tap, the speed
/// toggle and the currency counters.
/// </summary>
internal static class EconomyBuilder
{
    /// <summary>
    /// These names are the keys in Templates and also the names of the coin objects built from
    /// them.
    /// </summary>
    public const string TokenDamageTemplate = "TokenDamage3D";
    public const string TokenFireRateTemplate = "TokenFireRate3D";
    public const string TokenHealthTemplate = "TokenHealth3D";
    public const string PlayAreaLayer = "PlayArea";

    /// <summary>
    /// The first three colours tint the 3D coins as well as the counters and bursts; gems and
    /// tickets have no 3D template here.
    /// </summary>
    public static readonly Color DamageColor = new(0.93f, 0.27f, 0.22f);
    public static readonly Color FireRateColor = new(0.98f, 0.78f, 0.15f);
    public static readonly Color HealthColor = new(0.30f, 0.85f, 0.38f);
    public static readonly Color GemColor = new(0.35f, 0.75f, 1f);
    public static readonly Color TicketColor = new(0.95f, 0.55f, 0.85f);

    public static void Build(GameReferences references)
    {
        // Kept across scenes: made once, by the first scene that needs them.
        if (StudioAnalytics.Instance == null) new GameObject(nameof(StudioAnalytics)).AddComponent<StudioAnalytics>();
        if (SfxSystem.Instance == null) new GameObject(nameof(SfxSystem)).AddComponent<SfxSystem>().sfxData = SoundCatalogue.Build();
        // The check covers the token templates too: they are registered only on the way to making
        // the manager.
        if (TokenManager.Instance == null) BuildTokenManager();
        if (TicketsManager.Instance == null) new GameObject(nameof(TicketsManager)).AddComponent<TicketsManager>();
        // From here on the objects are made on each call, with no check for an earlier instance.
        new GameObject(nameof(GemManager)).AddComponent<GemManager>();

        var missions = new GameObject(nameof(DailyMissionEventsManager)).AddComponent<DailyMissionEventsManager>();
        // The event is set before the manager is published through the references, so whoever
        // finds it there can subscribe at once.
        missions.OnGemConsumed = new ScriptableEvent("OnGemConsumed");
        references.DailyMissionEventsManager = missions;

        var speed = new GameObject(nameof(SpeedManager)).AddComponent<SpeedManager>();
        references.speedManager = speed;
        BuildPlayArea(speed);
        BuildHud();
    }

    static void BuildTokenManager()
    {
        // Registration has to come before the Templates.Get calls below, which look the coins up
        // by the same names.
        RegisterTokenTemplate(TokenDamageTemplate, DamageColor);
        RegisterTokenTemplate(TokenFireRateTemplate, FireRateColor);
        RegisterTokenTemplate(TokenHealthTemplate, HealthColor);
        var tokens = new GameObject(nameof(TokenManager)).AddComponent<TokenManager>();
        tokens.tokenDamage = Templates.Get(TokenDamageTemplate);
        tokens.tokenFireRate = Templates.Get(TokenFireRateTemplate);
        tokens.tokenHealth = Templates.Get(TokenHealthTemplate);
        // The battlefield in front of the defend line.
        tokens.minTokenRespawnPoint = new Vector2(-6f, 4f);
        tokens.maxTokenRespawnPoint = new Vector2(6f, 16f);
    }

    /// <summary>A token is a flat coin of its kind's colour.</summary>
    static void RegisterTokenTemplate(string name, Color color)
    {
        // The first registration wins: a later call with the same name changes nothing, even with
        // another colour.
        if (Templates.Has(name)) return;
        Templates.Register(name, () =>
        {
            var go = new GameObject(name);
            // Raised by 0.09, half the thickness of 0.18, so the coin lies on its object's origin
            // instead of sinking halfway through it.
            Shape.Add(go, ShapeKind.Cylinder, new Vector3(0.7f, 0.18f, 0.7f), color, new Vector3(0, 0.09f, 0));
            go.AddComponent<PoolableObject>();
            return go;
        });
    }

    /// <summary>An invisible slab under the battlefield and the board: a press on it that nothing above took speeds the game up.</summary>
    static void BuildPlayArea(SpeedManager speed)
    {
        var area = new GameObject("PlayArea") { Layer = Layers.NameToLayer(PlayAreaLayer) };
        // With a height of 1 and its centre at -0.6, the slab's top is at y = -0.1, just below
        // ground level. It reaches from z = -32 to 48 and from x = -30 to 30, which takes in the
        // enemies' spawn row at z = 30.
        area.Transform.Position = new Vector3(0, -0.6f, 8f);
        area.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 80f);
        area.AddComponent<TapToSpeedArea>().speedManager = speed;
    }

    static void BuildHud()
    {
        var canvasObject = new GameObject("EconomyCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 5;
        var root = UiKit.Widget(canvasObject, "Counters");
        root.Stretch();

        var display = root.GameObject.AddComponent<CoinDisplay>();
        display.tokenDamageText = Counter(root.GameObject, "TokenDamageCounter", 0, DamageColor, "攻", IconSprites.Coin);
        display.tokenFireRateText = Counter(root.GameObject, "TokenFireRateCounter", 1, FireRateColor, "速", IconSprites.Coin);
        display.tokenHealthText = Counter(root.GameObject, "TokenHealthCounter", 2, HealthColor, "血", IconSprites.Coin);
        display.gemsText = Counter(root.GameObject, "GemCounter", 3, GemColor, "", IconSprites.Gem);
        display.ticketsText = Counter(root.GameObject, "TicketCounter", 4, TicketColor, "", IconSprites.Ticket);
        // The count's parent is the chip, so this hands over the whole ticket counter, badge
        // included, and not just its number.
        display.ticketCountDisplay = display.ticketsText.Transform.Parent!.GameObject;

        // Bursts fly above every screen and popup, so they get their own canvas on top.
        var burstCanvas = new GameObject("RewardBurstCanvas");
        burstCanvas.AddComponent<Canvas>().SortingOrder = 30;
        BuildRewardBursts(burstCanvas, display);
    }

    /// <summary>The reward bursts fly over the counters to each kind's badge.</summary>
    static void BuildRewardBursts(GameObject canvas, CoinDisplay display)
    {
        var layer = UiKit.Widget(canvas, "RewardBursts");
        layer.Stretch();
        var bursts = layer.GameObject.AddComponent<AnimatedCurrencyManager>();
        // Each counter's text sits on its chip beside the chip's badge.
        static RectTransform? Badge(Text? counter) => counter?.Transform.Parent?.Find("Badge")?.GameObject.GetComponent<RectTransform>();
        // The lookup goes by the child name "Badge" given in Counter. If the two names drift
        // apart, the targets turn null without an error here.
        bursts.endPositionTokenDamage = Badge(display.tokenDamageText);
        bursts.endPositionTokenFireRate = Badge(display.tokenFireRateText);
        bursts.endPositionTokenHealth = Badge(display.tokenHealthText);
        bursts.endPositionGems = Badge(display.gemsText);
        bursts.endPositionTickets = Badge(display.ticketsText);
        // Daily XP has no counter of its own, so its bursts fly to the gem badge.
        bursts.endPositionDailyXP = Badge(display.gemsText);
        bursts.tokenDamageTemplate = BurstIcon(layer.GameObject, CurrencyType.TokenDamage, DamageColor, IconSprites.Coin);
        bursts.tokenFireRateTemplate = BurstIcon(layer.GameObject, CurrencyType.TokenFireRate, FireRateColor, IconSprites.Coin);
        bursts.tokenHealthTemplate = BurstIcon(layer.GameObject, CurrencyType.TokenHealth, HealthColor, IconSprites.Coin);
        bursts.gemTemplate = BurstIcon(layer.GameObject, CurrencyType.Gem, GemColor, IconSprites.Gem);
        bursts.ticketTemplate = BurstIcon(layer.GameObject, CurrencyType.Ticket, TicketColor, IconSprites.Ticket);
        bursts.dailyXPTemplate = BurstIcon(layer.GameObject, CurrencyType.DailyXP, Color.White, "DailyXP");
    }

    /// <summary>
    /// Makes the pattern icon for one currency's burst. It stays inactive, so the pattern itself is
    /// not seen on the canvas, and its element points at its own rectangle as the part to move.
    /// </summary>
    static AnimatedCurrencyElement BurstIcon(GameObject parent, CurrencyType type, Color color, string? sprite = null)
    {
        var icon = Panel(parent, "BurstTemplate" + type, Vector2.Zero, Vector2.Zero, new Vector2(44, 44), 1f);
        icon.Color = color;
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        var element = icon.GameObject.AddComponent<AnimatedCurrencyElement>();
        element.currency = type;
        element.CoinRect = icon.Rect;
        icon.GameObject.SetActive(false);
        return element;
    }

    /// <summary>One chip of the counter row along the top of the screen: a coloured badge and the count.</summary>
    static Text Counter(GameObject parent, string name, int slot, Color color, string badge, string icon)
    {
        const float width = 196, gap = 10;
        // Slot 2 is the middle of the five, so slots 0 to 4 sit at -412, -206, 0, 206 and 412. The
        // row is 5 * 196 + 4 * 10 = 1020 wide; a sixth counter would need a new middle to stay
        // centred.
        float x = (slot - 2) * (width + gap);
        var chip = Panel(parent, name, new Vector2(0.5f, 0f), new Vector2(x, 24), new Vector2(width, 76), 0.6f);
        chip.Color = new Color(0.08f, 0.10f, 0.16f, 0.78f);
        chip.RaycastTarget = false;

        var dot = Panel(chip.GameObject, "Badge", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(66, 58), 1f);
        dot.Color = color;
        dot.Sprite = icon;
        dot.RaycastTarget = false;
        var badgeText = Label(dot.GameObject, "BadgeLabel", 17, new Color(0.1f, 0.1f, 0.12f));
        badgeText.Outline = false;
        // Gems and tickets pass an empty text and are told apart by icon and colour alone.
        badgeText.Value = badge;

        var countRect = UiKit.Widget(chip.GameObject, "Count");
        // The badge ends at 8 + 66 = 74, so a left inset of 84 keeps 10 units between it and the
        // number.
        countRect.Stretch(84, 4, 8, 4);
        var count = countRect.GameObject.AddComponent<Text>();
        count.FontSize = 44;
        count.Color = Color.White;
        count.Alignment = TextAlign.Left;
        count.Value = "0";
        return count;
    }

    /// <summary>
    /// Starts white because the callers set their own colour afterwards; one that forgets shows a
    /// white panel.
    /// </summary>
    static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float roundness)
        => UiKit.Panel(parent, name, anchor, position, size, Color.White, roundness);

    /// <summary>
    /// The colour given to UiKit.Label is the outline, so the text's own colour is set separately.
    /// </summary>
    static Text Label(GameObject parent, string name, float fontSize, Color color)
    {
        var text = UiKit.Label(parent, name, "", fontSize, new Color(0.05f, 0.05f, 0.1f));
        text.Color = color;
        return text;
    }
}
