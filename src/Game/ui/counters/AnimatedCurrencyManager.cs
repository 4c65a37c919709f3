/*
 * Keeps one pool of icons per currency and animates bursts of them from a point to that currency's
 * counter. Start fills the pools with hidden icons; StartCollectCoinAnimation starts a Burst
 * routine, which takes icons one by one and gives each its own PopAndFly routine. An icon's active
 * flag is the only mark of being in use: GetCurrencyElement sets it, and the end of the flight or
 * OnDisable clears it.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// Reward bursts: icons of a currency pop up around the point of a grant and fly to that
/// currency's counter. Only a picture; the caller changes the wallet. Counts game time.
/// Positions are canvas points; the icons live under the manager's full-screen rectangle.
/// </summary>
public sealed class AnimatedCurrencyManager : Component
{
    /// <summary>
    /// Gives ProcessState a way to clear the static Instance, which would otherwise outlive the
    /// scene it belongs to.
    /// </summary>
    static AnimatedCurrencyManager() => ProcessState.Join(typeof(AnimatedCurrencyManager), () => Instance = null);

    /// <summary>
    /// Half the spread of a burst around its origin, in canvas units: tight enough that the icons
    /// gather over their own row and leave the buttons beside it clear.
    /// </summary>
    const float Spread = 45f;
    const float IconGap = 0.01f;

    public static AnimatedCurrencyManager? Instance { get; private set; }

    /// <summary>The bursts asked for, in order.</summary>
    public readonly List<CurrencyType> started = new();

    public RectTransform? parentCoinAnimationCollect;
    /// <summary>
    /// A counter left null is allowed: its icons then shrink where they popped up instead of
    /// flying.
    /// </summary>
    public RectTransform? endPositionTokenDamage, endPositionTokenFireRate, endPositionTokenHealth, endPositionGems, endPositionTickets, endPositionDailyXP;
    public Ease animCurveDisplay = Ease.OutBack;
    public Ease animCurveMove = Ease.InOutSine;
    /// <summary>
    /// Sets three things at once: the icons made per pool, the icons in a burst, and the pause
    /// before each flight.
    /// </summary>
    public int coinQuantityCollect = 25;
    public float minMoveDurationSpeed = 0.3f, maxMoveDurationSpeed = 1f;
    public float minDisplaySpeed = 0.1f, maxDisplaySpeed = 0.5f;
    public List<AnimatedCurrencyElement> tokensDamage = new(), tokensFireRate = new(), tokensHealth = new(), gems = new(), tickets = new(), dailyXPs = new();
    public AnimatedCurrencyElement? tokenDamageTemplate, tokenFireRateTemplate, tokenHealthTemplate, gemTemplate, ticketTemplate, dailyXPTemplate;

    /// <summary>One per scene: the first registered stays.</summary>
    protected override void Awake()
    {
        // A later manager is not destroyed, it just does not become Instance. One that is no
        // longer alive gives up its place.
        if (Instance == null || !Alive(Instance)) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        // Walks the enum by number, which relies on DailyXP being the highest value and on no gaps
        // below it. A kind added after it would get no icons in advance and would not be hidden in
        // OnDisable.
        for (int kind = 0; kind <= (int)CurrencyType.DailyXP; kind++)
        {
            var type = (CurrencyType)kind;
            for (int i = 0; i < coinQuantityCollect; i++) NewIcon(type).GameObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        // The stopped routines can no longer hide their icons, so this is done here; an icon left
        // active would never be picked from its pool again.
        StopAllRoutines();
        for (int kind = 0; kind <= (int)CurrencyType.DailyXP; kind++)
            foreach (var icon in Pool((CurrencyType)kind)) icon.GameObject.SetActive(false);
    }

    /// <summary>
    /// The three switches share their cases: any kind not named, TokenDamage among them, uses the
    /// damage pool, template and counter. A new currency needs a case in each.
    /// </summary>
    List<AnimatedCurrencyElement> Pool(CurrencyType type) => type switch
    {
        CurrencyType.TokenFireRate => tokensFireRate,
        CurrencyType.TokenHealth => tokensHealth,
        CurrencyType.Gem => gems,
        CurrencyType.Ticket => tickets,
        CurrencyType.DailyXP => dailyXPs,
        _ => tokensDamage,
    };

    AnimatedCurrencyElement? Template(CurrencyType type) => type switch
    {
        CurrencyType.TokenFireRate => tokenFireRateTemplate,
        CurrencyType.TokenHealth => tokenHealthTemplate,
        CurrencyType.Gem => gemTemplate,
        CurrencyType.Ticket => ticketTemplate,
        CurrencyType.DailyXP => dailyXPTemplate,
        _ => tokenDamageTemplate,
    };

    RectTransform? Target(CurrencyType type) => type switch
    {
        CurrencyType.TokenFireRate => endPositionTokenFireRate,
        CurrencyType.TokenHealth => endPositionTokenHealth,
        CurrencyType.Gem => endPositionGems,
        CurrencyType.Ticket => endPositionTickets,
        CurrencyType.DailyXP => endPositionDailyXP,
        _ => endPositionTokenDamage,
    };

    AnimatedCurrencyElement NewIcon(CurrencyType type)
    {
        var template = Template(type);
        AnimatedCurrencyElement icon;
        // With a template the icon is a copy of it; without one it is a bare object that gets its
        // rectangle on the first use of Rect.
        if (template != null) icon = GameObject.Instantiate(template, Transform);
        else icon = new GameObject("Currency" + type, GameObject).AddComponent<AnimatedCurrencyElement>();
        icon.currency = type;
        // The zero anchor matches ToLocal, which gives positions measured from the manager's
        // corner.
        icon.Rect.SetAnchor(Vector2.Zero, new Vector2(0.5f, 0.5f));
        Pool(type).Add(icon);
        return icon;
    }

    /// <summary>A hidden icon of the kind, shown; the pool grows when every icon is in flight.</summary>
    public AnimatedCurrencyElement GetCurrencyElement(CurrencyType type)
    {
        var pool = Pool(type);
        foreach (var icon in pool)
        {
            if (icon.GameObject.ActiveSelf) continue;
            icon.GameObject.SetActive(true);
            return icon;
        }
        // Reached only after the loop has ended, which matters because NewIcon adds to the same
        // list that the loop walks.
        var added = NewIcon(type);
        added.GameObject.SetActive(true);
        return added;
    }

    public void StartCollectCoinAnimation(RectTransform? origin, CurrencyType currency)
    {
        // Recorded before the origin check, so a burst that draws nothing is still listed.
        started.Add(currency);
        // Without a point of origin there is nothing to draw.
        if (origin == null) return;
        StartRoutine(Burst(ToLocal(origin.WorldRect.Center), currency));
    }

    IEnumerator Burst(Vector2 origin, CurrencyType currency)
    {
        // Launches 25 icons by default, at least 0.01 seconds apart, each up to 45 units from the
        // origin on either axis.
        for (int i = 0; i < coinQuantityCollect; i++)
        {
            var icon = GetCurrencyElement(currency);
            var at = origin + new Vector2(Rng.Range(-Spread, Spread), Rng.Range(-Spread, Spread));
            icon.MoveDuration = Rng.Range(minMoveDurationSpeed, maxMoveDurationSpeed);
            icon.DisplayDuration = Rng.Range(minDisplaySpeed, maxDisplaySpeed);
            // A reused icon still has the scale and place of its last flight; zero scale hides it
            // until the pop begins at the new position.
            icon.Transform.LocalScale = Vector3.Zero;
            icon.Rect.AnchoredPosition = at;
            icon.StartPosition = new Vector3(at, 0);
            StartRoutine(PopAndFly(icon));
            yield return Wait.Seconds(IconGap);
        }
    }

    IEnumerator PopAndFly(AnimatedCurrencyElement icon)
    {
        float elapsed = 0;
        while (elapsed < icon.DisplayDuration)
        {
            // The default OutBack ease overshoots, so the icon grows a little past full size; the
            // line after the loop settles it at exactly one.
            icon.Transform.LocalScale = new Vector3(Eases.Evaluate(animCurveDisplay, elapsed / icon.DisplayDuration));
            yield return null;
            elapsed += Clock.DeltaTime;
        }
        icon.Transform.LocalScale = Vector3.One;
        // Holds the icon for as long as a whole burst takes to launch, 25 * 0.01 = 0.25 seconds by
        // default, so that early icons do not leave before the late ones appear.
        yield return Wait.Seconds(coinQuantityCollect * IconGap);

        var start = new Vector2(icon.StartPosition.X, icon.StartPosition.Y);
        var target = Target(icon.currency);
        elapsed = 0;
        // Runs for the longest move time whatever the icon's own speed. An icon with a
        // MoveDuration of 0.4 arrives at 0.4 seconds and rests on the counter until 1.0, when it
        // is hidden.
        while (elapsed < maxMoveDurationSpeed)
        {
            // The inner limit stops the ease input at 1 after arrival; the outer clamp keeps an
            // overshooting curve from carrying the icon past the counter.
            float t = Math.Clamp(Eases.Evaluate(animCurveMove, Math.Min(1f, elapsed / icon.MoveDuration)), 0f, 1f);
            // Read anew each frame, so the flight still ends on the counter if the layout moves
            // it.
            var end = target != null ? ToLocal(target.WorldRect.Center) : start;
            icon.Rect.AnchoredPosition = start + (end - start) * t;
            // Shrinks from full to half size along the way: t = 0.5 gives 0.75.
            icon.Transform.LocalScale = new Vector3(1f + (0.5f - 1f) * t);
            yield return null;
            elapsed += Clock.DeltaTime;
        }
        icon.GameObject.SetActive(false);
    }

    /// <summary>A canvas point as a position under the manager's rectangle (anchored at its corner).</summary>
    Vector2 ToLocal(Vector2 canvasPoint)
    {
        // Subtracts the rectangle's corner: with the corner at (10, 20), canvas point (300, 200)
        // becomes (290, 180). Without a rectangle the point is returned unchanged.
        var own = GetComponent<RectTransform>();
        if (own == null) return canvasPoint;
        var r = own.WorldRect;
        return canvasPoint - new Vector2(r.X, r.Y);
    }
}
