/*
 * Paints named icons with Raylib shapes. TryDraw asks Knows about the name, wraps the rectangle
 * and tint in a Pen, then dispatches on whole names first and on prefixes after, the rest of the
 * name choosing the variant. The shape methods work in unit coordinates, and the Pen turns these
 * into pixels and mixes in the tint. Nothing is kept between calls, and later shapes cover earlier
 * ones, so the order of the drawing calls is the layering. SymbolAt and the small helpers near the
 * end are shared by several icons.
 */
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Icons without a picture file, drawn from shapes in their own colours (multiplied by the
/// image's tint, so a greyed or faded image greys or fades them): the tutorial's hand, a
/// silhouette per turret model, the daily chest shut and open, a symbol per power-up on its
/// coloured disc, and the reward tokens of the daily missions and chests.
/// </summary>
public static class DrawnIcons
{
    /// <summary>
    /// Constants rather than properties, because they serve as patterns in Knows and as case labels
    /// in TryDraw.
    /// </summary>
    public const string HandOpen = IconSprites.HandOpen, HandPress = IconSprites.HandPress, Chest = IconSprites.Chest, ChestOpen = IconSprites.ChestOpen, Clock = IconSprites.Clock;
    /// <summary>
    /// Matched by exact case. What follows the prefix is handed on as the variant, so
    /// "element_poison" reaches ElementBadge as "poison".
    /// </summary>
    const string TurretPrefix = "turret_", PowerUpPrefix = "PowerUp_", BadgePrefix = "Badge", ElementPrefix = "element_";

    /// <summary>
    /// Both still go through a Pen when used, so they fade and darken with the tint like the other
    /// colours.
    /// </summary>
    static readonly Color Outline = new(43, 49, 64, 255);
    static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The run's money, the inline sprite 0 of the board's prices: a banknote.</summary>
    public const string Money = "0";

    /// <summary>
    /// Must stay in step with TryDraw: a name accepted here without a case or prefix branch there
    /// falls through to PowerUp, which cuts off eight characters. Prefixed names are accepted
    /// whatever follows, so "turret_" with an unlisted model counts as known and gets the fallback
    /// look.
    /// </summary>
    public static bool Knows(string? name) => name != null && (name is HandOpen or HandPress or Chest or ChestOpen or Clock or Money
        or "NoAds" or "RotateBox" or "TokenDamage" or "TokenFireRate" or "TokenHealth" or "TokenAll" or "DailyXP" or "Booster" or "Gem" or "Ticket"
        || name.StartsWith(TurretPrefix, StringComparison.Ordinal) || name.StartsWith(PowerUpPrefix, StringComparison.Ordinal)
        || name.StartsWith(BadgePrefix, StringComparison.Ordinal) || name.StartsWith(ElementPrefix, StringComparison.Ordinal));

    /// <summary>Draws the named icon in the rectangle; false for a name it does not know.</summary>
    public static bool TryDraw(string? name, Engine.Rect r, Color tint)
    {
        if (!Knows(name)) return false;
        // Still true when nothing is drawn: the answer tells whether the name is known, not
        // whether pixels appeared. A fully transparent tint or a side under 2 has nothing worth
        // painting.
        if (tint.A == 0 || r.Width < 2 || r.Height < 2) return true;
        var p = new Pen(r, tint);
        switch (name)
        {
            case HandOpen: Hand(p, pressed: false); return true;
            case HandPress: Hand(p, pressed: true); return true;
            case Chest: ChestShape(p, open: false); return true;
            case ChestOpen: ChestShape(p, open: true); return true;
            case Clock: ClockFace(p); return true;
            case "TokenDamage": Token(p, new Color(232, 72, 58, 255), Symbol.Sword); return true;
            case "TokenFireRate": Token(p, new Color(242, 196, 59, 255), Symbol.Bolt); return true;
            case "TokenHealth": Token(p, new Color(76, 194, 90, 255), Symbol.Plus); return true;
            case "TokenAll": TokenStack(p); return true;
            case Money: Banknote(p); return true;
            case "NoAds": NoAds(p); return true;
            case "RotateBox": RotateBox(p); return true;
            case "DailyXP": Token(p, new Color(124, 92, 224, 255), Symbol.Star); return true;
            case "Booster": Token(p, new Color(61, 139, 224, 255), Symbol.Bolt); return true;
            // These two are delegated with the whole rectangle instead of the Pen's square, so the
            // tint has to be mixed into the colour by hand.
            case "Gem": ProceduralIcons.TryDraw(IconSprites.Gem, r, p.Mix(new Color(77, 191, 255, 255))); return true;
            case "Ticket": ProceduralIcons.TryDraw(IconSprites.Ticket, r, p.Mix(new Color(255, 140, 191, 255))); return true;
        }
        if (name!.StartsWith(BadgePrefix, StringComparison.Ordinal)) { RarityBadge(p, name.AsSpan(BadgePrefix.Length)); return true; }
        if (name.StartsWith(ElementPrefix, StringComparison.Ordinal)) { ElementBadge(p, name.AsSpan(ElementPrefix.Length)); return true; }
        // The symbol stays white on the tinted disc; a dark (locked) card shows its turret as a grey shadow.
        var plain = new Pen(r, new Color((byte)255, (byte)255, (byte)255, tint.A));
        // From here two pens are at hand: p carries the full tint, while plain keeps only its
        // alpha, so what it draws fades but is not recoloured.
        if (name.StartsWith(TurretPrefix, StringComparison.Ordinal))
        {
            // Brightness is judged by the plain sum of the channels, out of 765, ignoring alpha. A
            // tint of (60, 60, 60) sums to 180 and counts as locked, while (70, 70, 70) gives 210
            // and does not.
            bool locked = tint.R + tint.G + tint.B < 200;
            // The locked panel is drawn here with p so that it takes the dark tint. Turret is then
            // told to leave its own panel out, which would otherwise cover this one.
            if (locked) p.Box(0, 0, 1, 1, 0.3f, White);
            // The grey pen multiplies each part's colour instead of replacing it, so the parts
            // keep faint differences: a steel red of 120 becomes 120 * 70 / 255 = 32.
            Turret(locked ? new Pen(r, new Color((byte)70, (byte)76, (byte)92, tint.A)) : plain, name.AsSpan(TurretPrefix.Length), panel: !locked);
        }
        else PowerUp(p, plain, name.AsSpan(PowerUpPrefix.Length));
        return true;
    }

    /// <summary>Drawing in unit coordinates of a square fitted in the rectangle, each colour mixed with the tint.</summary>
    readonly struct Pen
    {
        readonly Vector2 _origin;
        readonly float _size;
        readonly Color _tint;

        public Pen(Engine.Rect r, Color tint)
        {
            // The shorter side sets the square and the rest is split evenly. A 200 by 100
            // rectangle gives a square of 100 that starts 50 in from the left, so icons are not
            // stretched.
            _size = MathF.Min(r.Width, r.Height);
            _origin = r.Center - new Vector2(_size / 2);
            _tint = tint;
        }

        public float Size => _size;
        /// <summary>
        /// (0, 0) is the square's top left and (1, 1) its bottom right, with y growing downwards.
        /// Nothing is clipped, so a shape with coordinates outside that range paints outside the
        /// square.
        /// </summary>
        public Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _size;
        /// <summary>
        /// The products are computed as int, so they do not overflow a byte, and dividing by 255
        /// brings them back into range, rounding down: 200 under a tint of 128 gives 100. A channel
        /// can only get darker or stay as it is, and alpha is scaled the same way.
        /// </summary>
        public Color Mix(Color c) => new((byte)(c.R * _tint.R / 255), (byte)(c.G * _tint.G / 255), (byte)(c.B * _tint.B / 255), (byte)(c.A * _tint.A / 255));

        /// <summary>
        /// The round argument is Raylib's corner roundness, 0 for square corners and 1 for fully
        /// round ends, not a length in unit coordinates.
        /// </summary>
        public void Box(float x, float y, float w, float h, float round, Color c)
            => Raylib.DrawRectangleRounded(new Rectangle(P(x, y), w * _size, h * _size), round, 6, Mix(c));
        public void Disc(float x, float y, float radius, Color c) => Raylib.DrawCircleV(P(x, y), radius * _size, Mix(c));
        public void Ring(float x, float y, float inner, float outer, Color c) => Raylib.DrawRing(P(x, y), inner * _size, outer * _size, 0, 360, 32, Mix(c));
        /// <summary>
        /// Angles are in degrees, and the end may pass 360 so that a sweep can cross the starting
        /// direction.
        /// </summary>
        public void Arc(float x, float y, float inner, float outer, float from, float to, Color c) => Raylib.DrawRing(P(x, y), inner * _size, outer * _size, from, to, 32, Mix(c));
        public void Line(float x0, float y0, float x1, float y1, float width, Color c) => Raylib.DrawLineEx(P(x0, y0), P(x1, y1), width * _size, Mix(c));
        public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) => ProceduralIcons.Triangle(P(ax, ay), P(bx, by), P(cx, cy), Mix(c));

        /// <summary>A rounded box with a dark outline around it.</summary>
        public void Outlined(float x, float y, float w, float h, float round, Color c, float edge = 0.035f)
        {
            // The rim lies outside the given box, so an outlined shape takes edge more room on
            // each side: a width of 0.8 becomes 0.87 with the default. The dark box must come
            // first, as the fill covers its middle.
            Box(x - edge, y - edge, w + 2 * edge, h + 2 * edge, round, Outline);
            Box(x, y, w, h, round, c);
        }
    }

    /// <summary>A pointing hand whose fingertip is at (0.3, 0.05); pressed, a ring spreads from the tip.</summary>
    static void Hand(Pen p, bool pressed)
    {
        var skin = new Color(255, 255, 255, 255);
        if (pressed)
        {
            // The rings go under the hand, centred on the finger's axis (0.22 + 0.16 / 2 = 0.3).
            // The outer one is fainter, so the press seems to fade as it spreads.
            p.Ring(0.3f, 0.06f, 0.1f, 0.135f, new Color(255, 255, 255, 200));
            p.Ring(0.3f, 0.06f, 0.17f, 0.19f, new Color(255, 255, 255, 110));
        }
        float e = 0.035f;
        // Outline first: the finger, the knuckles, the palm and the thumb, then the same in skin.
        void Shape(Color c, float grow)
        {
            // Growing moves each box back by grow and widens it by twice that, which keeps it
            // centred. With 0.035 the finger goes from 0.16 wide at 0.22 to 0.23 wide at 0.185.
            p.Box(0.22f - grow, 0.04f - grow, 0.16f + 2 * grow, 0.5f + 2 * grow, 1f, c);
            p.Box(0.36f - grow, 0.36f - grow, 0.15f + 2 * grow, 0.22f + 2 * grow, 1f, c);
            p.Box(0.49f - grow, 0.39f - grow, 0.15f + 2 * grow, 0.21f + 2 * grow, 1f, c);
            p.Box(0.62f - grow, 0.43f - grow, 0.14f + 2 * grow, 0.2f + 2 * grow, 1f, c);
            p.Box(0.2f - grow, 0.46f - grow, 0.58f + 2 * grow, 0.42f + 2 * grow, 0.5f, c);
            p.Box(0.06f - grow, 0.5f - grow, 0.24f + 2 * grow, 0.14f + 2 * grow, 1f, c);
        }
        // The dark pass is finished for the whole hand before any skin is drawn. Outlining part by
        // part would leave dark lines where the fingers, palm and thumb overlap, instead of one
        // silhouette.
        Shape(Outline, e);
        Shape(skin, 0);
        // The cuff below the palm.
        p.Outlined(0.26f, 0.86f, 0.48f, 0.12f, 0.4f, new Color(61, 139, 224, 255), 0.03f);
        p.Box(0.26f, 0.08f, 0.04f, 0.12f, 1f, new Color(235, 235, 240, 255));
    }

    /// <summary>A chest of a body, a band and a lid with a lock; open, the lid stands back and gold shows.</summary>
    static void ChestShape(Pen p, bool open)
    {
        var wood = new Color(181, 114, 46, 255);
        var dark = new Color(122, 70, 24, 255);
        var gold = new Color(246, 195, 67, 255);
        // The raised lid and the coins come before the body because they stand behind it.
        if (open)
        {
            p.Outlined(0.12f, 0.14f, 0.76f, 0.26f, 0.3f, dark);
            p.Box(0.16f, 0.18f, 0.68f, 0.16f, 0.3f, new Color(90, 50, 18, 255));
            p.Disc(0.38f, 0.44f, 0.1f, gold);
            p.Disc(0.56f, 0.42f, 0.11f, gold);
            p.Disc(0.47f, 0.38f, 0.08f, new Color(255, 230, 140, 255));
        }
        // Covers the lower part of the coins: the body's rim begins at 0.44 - 0.035 = 0.405 while
        // the discs reach down to about 0.54, so the gold seems to lie inside.
        p.Outlined(0.1f, 0.44f, 0.8f, 0.44f, 0.2f, wood);
        p.Box(0.1f, 0.56f, 0.8f, 0.07f, 0f, dark);
        if (!open)
        {
            // The shut lid is drawn after the body and runs from 0.22 to 0.48, overlapping the
            // body's top edge at 0.44 so that no gap shows.
            p.Outlined(0.08f, 0.22f, 0.84f, 0.26f, 0.45f, new Color(200, 128, 54, 255));
            p.Box(0.08f, 0.4f, 0.84f, 0.06f, 0f, dark);
        }
        // The two straps end at the body's bottom, 0.88, in both states. Shut, they start at the
        // lid's top (0.22 + 0.66); open, at the body's top (0.44 + 0.44), so they do not cross the
        // coins.
        p.Box(0.2f, open ? 0.44f : 0.22f, 0.08f, open ? 0.44f : 0.66f, 0f, gold);
        p.Box(0.72f, open ? 0.44f : 0.22f, 0.08f, open ? 0.44f : 0.66f, 0f, gold);
        p.Outlined(0.43f, 0.5f, 0.14f, 0.16f, 0.3f, gold, 0.025f);
        p.Disc(0.5f, 0.57f, 0.025f, dark);
    }

    enum Symbol { Sword, Bolt, Plus, Star }

    /// <summary>A coin in the reward's colour with a white symbol.</summary>
    static void Token(Pen p, Color color, Symbol symbol)
    {
        // The darkest disc sits 0.04 lower than the rest and shows as a crescent below, the coin's
        // thickness. It ends at 0.54 + 0.44 = 0.98, still inside the square.
        p.Disc(0.5f, 0.54f, 0.44f, Shade(color, 0.6f));
        p.Disc(0.5f, 0.5f, 0.44f, Shade(color, 0.8f));
        p.Disc(0.5f, 0.5f, 0.36f, color);
        SymbolAt(p, symbol, 0.5f, 0.5f, 0.26f, White);
    }

    static void ClockFace(Pen p)
    {
        var rim = new Color(242, 196, 59, 255);
        p.Disc(0.5f, 0.5f, 0.46f, Shade(rim, 0.7f));
        p.Disc(0.5f, 0.5f, 0.4f, White);
        p.Line(0.5f, 0.52f, 0.5f, 0.24f, 0.08f, Outline);
        p.Line(0.5f, 0.52f, 0.7f, 0.6f, 0.08f, Outline);
        // Comes last to hide the joint where the two hands start, which is at 0.52, slightly below
        // the dial's centre.
        p.Disc(0.5f, 0.52f, 0.06f, rim);
    }

    static void Banknote(Pen p)
    {
        var green = new Color(76, 175, 80, 255);
        // The dark box is the note's own shape moved down by 0.04, so just a strip of it remains
        // visible as the lower edge.
        p.Box(0.04f, 0.24f, 0.92f, 0.56f, 0.2f, new Color(46, 110, 50, 255));
        p.Box(0.04f, 0.2f, 0.92f, 0.56f, 0.2f, green);
        p.Box(0.12f, 0.27f, 0.76f, 0.42f, 0.2f, new Color(129, 199, 132, 255));
        p.Disc(0.5f, 0.48f, 0.15f, green);
        p.Box(0.47f, 0.38f, 0.06f, 0.2f, 0.3f, new Color(232, 245, 233, 255));
        p.Disc(0.2f, 0.48f, 0.04f, green);
        p.Disc(0.8f, 0.48f, 0.04f, green);
    }

    static void TokenStack(Pen p)
    {
        // Listed from back to front: the red coin is last, so it covers the upper parts of the
        // green and yellow ones.
        var sub = new[] { (new Color(76, 194, 90, 255), 0.62f, 0.6f), (new Color(242, 196, 59, 255), 0.38f, 0.6f), (new Color(232, 72, 58, 255), 0.5f, 0.4f) };
        foreach (var (c, x, y) in sub)
        {
            p.Disc(x, y + 0.03f, 0.26f, Shade(c, 0.6f));
            p.Disc(x, y, 0.26f, c);
            p.Ring(x, y, 0.19f, 0.22f, Shade(c, 0.8f));
        }
    }

    static void SymbolAt(Pen p, Symbol s, float x, float y, float r, Color c)
    {
        // Offsets are multiples of r around (x, y), so one drawing serves coins, badges, turrets
        // and power-ups at different sizes. Line widths scale with r too.
        switch (s)
        {
            case Symbol.Sword:
                // The blade runs from lower left to upper right. The guard crosses it at a right
                // angle at (-0.3r, 0.3r), a little over a quarter of the way up from the hilt.
                p.Line(x - r * 0.7f, y + r * 0.7f, x + r * 0.7f, y - r * 0.7f, r * 0.28f, c);
                p.Line(x - r * 0.55f, y + r * 0.05f, x - r * 0.05f, y + r * 0.55f, r * 0.22f, c);
                break;
            case Symbol.Bolt:
                // The second triangle is the first turned half a turn about the centre, each
                // offset with its sign changed. The two overlap in the middle, so a change to one
                // needs the same change in the other.
                p.Tri(x + r * 0.25f, y - r, x - r * 0.55f, y + r * 0.15f, x + r * 0.05f, y + r * 0.15f, c);
                p.Tri(x - r * 0.25f, y + r, x + r * 0.55f, y - r * 0.15f, x - r * 0.05f, y - r * 0.15f, c);
                break;
            case Symbol.Plus:
                // Each bar is centred by starting at half its size: 0.22 is half of 0.44 and 0.8
                // half of 1.6.
                p.Box(x - r * 0.22f, y - r * 0.8f, r * 0.44f, r * 1.6f, 0.3f, c);
                p.Box(x - r * 0.8f, y - r * 0.22f, r * 1.6f, r * 0.44f, 0.3f, c);
                break;
            case Symbol.Star:
                for (int i = 0; i < 5; i++)
                {
                    // a0 points at a tip, starting straight up because y grows downwards, and the
                    // tips are 72 degrees apart. a1 and a2 lie 36 degrees to either side, at the
                    // notches shared with the neighbouring points, 0.42r out.
                    float a0 = -MathF.PI / 2 + i * MathF.Tau / 5, a1 = a0 + MathF.Tau / 10, a2 = a0 - MathF.Tau / 10;
                    p.Tri(x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r, x + MathF.Cos(a1) * r * 0.42f, y + MathF.Sin(a1) * r * 0.42f,
                        x + MathF.Cos(a2) * r * 0.42f, y + MathF.Sin(a2) * r * 0.42f, c);
                }
                // The five triangles leave the middle open. This disc has the notches' radius, so
                // it fills the gap without showing beyond the star.
                p.Disc(x, y, r * 0.42f, c);
                break;
        }
    }

    /// <summary>A video screen under a red no-entry sign: no ads.</summary>
    static void NoAds(Pen p)
    {
        p.Outlined(0.16f, 0.26f, 0.68f, 0.48f, 0.2f, new Color(236, 240, 248, 255));
        p.Tri(0.42f, 0.38f, 0.42f, 0.62f, 0.62f, 0.5f, new Color(120, 130, 150, 255));
        var red = new Color(224, 72, 58, 255);
        p.Ring(0.5f, 0.5f, 0.36f, 0.45f, red);
        // The slash's ends lie about 0.37 from the centre, just past the ring's inner radius of
        // 0.36, so bar and ring join without a gap.
        p.Line(0.24f, 0.76f, 0.76f, 0.24f, 0.09f, red);
    }

    /// <summary>An ammunition box with a turning arrow round it: the box may be turned.</summary>
    static void RotateBox(Pen p)
    {
        p.Outlined(0.32f, 0.34f, 0.36f, 0.34f, 0.2f, new Color(237, 191, 77, 255));
        p.Box(0.32f, 0.46f, 0.36f, 0.06f, 0f, new Color(181, 130, 40, 255));
        var arrow = new Color(255, 255, 255, 255);
        // Sweeps 270 degrees, from 200 to 470, and leaves a quarter of the circle open. The
        // triangle below is the arrowhead, on the left side and pointing down.
        p.Arc(0.5f, 0.5f, 0.36f, 0.44f, 200, 470, arrow);
        p.Tri(0.06f, 0.5f, 0.26f, 0.5f, 0.16f, 0.66f, arrow);
    }

    /// <summary>A card's rarity: a coin in the rarity's colour with a white star, and one pip per step of rarity under it.</summary>
    static void RarityBadge(Pen p, ReadOnlySpan<char> rarity)
    {
        (Color color, int pips) = rarity switch
        {
            "Rare" => (new Color(61, 139, 224, 255), 2),
            "Epic" => (new Color(176, 108, 240, 255), 3),
            "Legendary" => (new Color(242, 176, 40, 255), 4),
            _ => (new Color(120, 160, 130, 255), 1),
        };
        // Three discs make the coin: a dark rim, a shaded disc slightly low and the face slightly
        // high. The 0.04 between the last two shows as a shaded lower edge.
        p.Disc(0.5f, 0.5f, 0.48f, Outline);
        p.Disc(0.5f, 0.52f, 0.42f, Shade(color, 0.65f));
        p.Disc(0.5f, 0.48f, 0.42f, color);
        SymbolAt(p, Symbol.Star, 0.5f, 0.42f, 0.24f, White);
        // Centres the row of pips whatever their number. Four pips start at 0.5 - 0.13 * 3 / 2 =
        // 0.305 and end at 0.695, and a single one sits at 0.5. An unlisted rarity gets one pip.
        float gap = 0.13f, x0 = 0.5f - gap * (pips - 1) / 2;
        for (int i = 0; i < pips; i++) p.Disc(x0 + gap * i, 0.76f, 0.045f, White);
    }

    /// <summary>A turret's element: a coin in the element's colour with its mark (flame, flake, bolt, drop, skull).</summary>
    static void ElementBadge(Pen p, ReadOnlySpan<char> element)
    {
        // The names are compared by exact characters and appear again in ElementMark. An element
        // added only here would get its colour but the neutral ring mark.
        Color color = element switch
        {
            "burning" => new Color(236, 96, 44, 255),
            "freezing" => new Color(92, 184, 238, 255),
            "electric" => new Color(236, 196, 40, 255),
            "poison" => new Color(108, 184, 64, 255),
            "instakill" => new Color(150, 40, 60, 255),
            _ => new Color(130, 140, 160, 255),
        };
        p.Disc(0.5f, 0.5f, 0.48f, Outline);
        p.Disc(0.5f, 0.52f, 0.42f, Shade(color, 0.65f));
        p.Disc(0.5f, 0.48f, 0.42f, color);
        ElementMark(p, element, 0.5f, 0.48f, 0.26f);
    }

    /// <summary>The white mark of an element, centred at (x, y) with radius r; also the status marks over enemies.</summary>
    static void ElementMark(Pen p, ReadOnlySpan<char> element, float x, float y, float r)
    {
        switch (element)
        {
            case "burning":
                // The flame is a round base with a tall tip leaning right and a shorter tongue on
                // the left. Flame has slightly different proportions, so a change here does not
                // reach the power-ups.
                p.Disc(x, y + r * 0.35f, r * 0.6f, White);
                p.Tri(x - r * 0.58f, y + r * 0.3f, x + r * 0.58f, y + r * 0.3f, x + r * 0.1f, y - r, White);
                p.Tri(x - r * 0.58f, y + r * 0.3f, x - r * 0.1f, y + r * 0.3f, x - r * 0.5f, y - r * 0.45f, White);
                break;
            case "freezing":
                // Three lines are enough for six arms, since each runs through the centre to both
                // sides and they are 60 degrees apart.
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3, dx = MathF.Cos(a) * r, dy = MathF.Sin(a) * r;
                    p.Line(x - dx, y - dy, x + dx, y + dy, r * 0.22f, White);
                }
                p.Disc(x, y, r * 0.2f, White);
                break;
            case "electric":
                SymbolAt(p, Symbol.Bolt, x, y, r, White);
                break;
            case "poison":
                p.Disc(x, y + r * 0.3f, r * 0.62f, White);
                p.Tri(x - r * 0.56f, y + r * 0.1f, x + r * 0.56f, y + r * 0.1f, x, y - r, White);
                break;
            case "instakill":
                p.Disc(x, y - r * 0.1f, r * 0.8f, White);
                p.Box(x - r * 0.45f, y + r * 0.4f, r * 0.9f, r * 0.5f, 0.3f, White);
                // The eyes are painted dark over the white skull, as nothing here can cut a hole.
                // They must stay after the disc and the jaw.
                p.Disc(x - r * 0.32f, y - r * 0.15f, r * 0.22f, Outline);
                p.Disc(x + r * 0.32f, y - r * 0.15f, r * 0.22f, Outline);
                break;
            default:
                p.Ring(x, y, r * 0.5f, r * 0.75f, White);
                p.Disc(x, y, r * 0.2f, White);
                break;
        }
    }

    /// <summary>A turret seen from the side: a base, a body and the model's barrels and mark, on the card's panel.</summary>
    static void Turret(Pen p, ReadOnlySpan<char> model, bool panel)
    {
        // White under the tintless pen, so the panel stays white and changes only in alpha.
        if (panel) p.Box(0, 0, 1, 1, 0.3f, White);
        var steel = new Color(120, 130, 150, 255);
        var dark = new Color(60, 66, 82, 255);
        // Some models share a colour and are told apart by their barrels: "fire" and "rifflefire"
        // have the same body but one and two barrels. An unlisted model gets steel.
        Color body = model switch
        {
            "classic" => new Color(160, 178, 172, 255),
            "sniper" => new Color(74, 110, 190, 255),
            "riffle" => new Color(88, 140, 88, 255),
            "multitarget" => new Color(214, 120, 50, 255),
            "freeze" or "rifflefreeze" => new Color(110, 196, 236, 255),
            "fire" or "rifflefire" => new Color(226, 84, 48, 255),
            "electric" => new Color(236, 200, 52, 255),
            "poison" => new Color(110, 180, 70, 255),
            "piercing" => new Color(150, 90, 190, 255),
            "vip" => new Color(246, 195, 67, 255),
            _ => steel,
        };
        // Base and pedestal.
        p.Outlined(0.18f, 0.78f, 0.64f, 0.12f, 0.5f, steel, 0.025f);
        // The turret is built from the bottom up, each part covering the edge of the one under it:
        // the pedestal ends at 0.80, past the base's top at 0.78.
        p.Outlined(0.28f, 0.66f, 0.44f, 0.14f, 0.3f, dark, 0.025f);
        bool twin = model is "riffle" or "rifflefreeze" or "rifflefire";
        // This switch picks the silhouette and the later one adds a mark, independently of each
        // other. "rifflefire" takes the default body with twin barrels here and its flame there,
        // while "sniper" gets no mark.
        switch (model)
        {
            case "sniper":
                p.Outlined(0.3f, 0.42f, 0.3f, 0.24f, 0.4f, body);
                p.Outlined(0.52f, 0.47f, 0.42f, 0.07f, 1f, dark, 0.02f);
                p.Disc(0.4f, 0.38f, 0.05f, new Color(190, 230, 255, 255));
                break;
            case "multitarget":
                p.Outlined(0.26f, 0.38f, 0.4f, 0.3f, 0.8f, body);
                p.Line(0.56f, 0.46f, 0.86f, 0.3f, 0.06f, dark);
                p.Line(0.6f, 0.52f, 0.9f, 0.52f, 0.06f, dark);
                p.Line(0.56f, 0.58f, 0.86f, 0.72f, 0.06f, dark);
                break;
            case "piercing":
                p.Outlined(0.26f, 0.4f, 0.36f, 0.28f, 0.4f, body);
                p.Outlined(0.58f, 0.5f, 0.22f, 0.07f, 0.5f, dark, 0.02f);
                // The tip starts at 0.78, slightly inside the barrel that ends at 0.80, so the two
                // join.
                p.Tri(0.78f, 0.43f, 0.78f, 0.64f, 0.95f, 0.535f, dark);
                break;
            default:
                // Shared by the models without a silhouette of their own. Just the corner
                // roundness differs, fully round for "classic" and "vip" and boxier for the
                // others.
                p.Outlined(0.26f, 0.38f, 0.42f, 0.3f, model is "classic" or "vip" ? 1f : 0.35f, body);
                if (twin)
                {
                    p.Outlined(0.6f, 0.43f, 0.3f, 0.06f, 1f, dark, 0.02f);
                    p.Outlined(0.6f, 0.56f, 0.3f, 0.06f, 1f, dark, 0.02f);
                }
                else p.Outlined(0.6f, 0.47f, 0.3f, 0.09f, 1f, dark, 0.02f);
                break;
        }
        // The element's mark at the muzzle or on top.
        switch (model)
        {
            case "freeze" or "rifflefreeze":
                for (int i = 0; i < 3; i++)
                {
                    // Same geometry as Flake but with a thicker line: at this radius of 0.09,
                    // Flake's 0.18 factor would give about 0.016 instead of 0.025.
                    float a = i * MathF.PI / 3;
                    p.Line(0.86f - MathF.Cos(a) * 0.09f, 0.4f - MathF.Sin(a) * 0.09f, 0.86f + MathF.Cos(a) * 0.09f, 0.4f + MathF.Sin(a) * 0.09f, 0.025f, new Color(90, 170, 230, 255));
                }
                break;
            case "fire" or "rifflefire":
                p.Tri(0.88f, 0.34f, 0.8f, 0.5f, 0.96f, 0.5f, new Color(250, 150, 40, 255));
                p.Disc(0.88f, 0.5f, 0.08f, new Color(250, 150, 40, 255));
                p.Disc(0.88f, 0.51f, 0.04f, new Color(255, 230, 120, 255));
                break;
            case "electric":
                SymbolAt(p, Symbol.Bolt, 0.47f, 0.25f, 0.13f, new Color(236, 170, 30, 255));
                break;
            case "poison":
                p.Disc(0.47f, 0.28f, 0.07f, new Color(90, 170, 60, 255));
                p.Tri(0.41f, 0.27f, 0.53f, 0.27f, 0.47f, 0.15f, new Color(90, 170, 60, 255));
                break;
            case "vip":
                // The crown is three triangles on one baseline at 0.36, a wide one with the middle
                // peak and a narrow one at each side. The baseline touches the body's rim, so the
                // crown rests on the turret.
                p.Tri(0.32f, 0.36f, 0.62f, 0.36f, 0.47f, 0.18f, new Color(246, 195, 67, 255));
                p.Tri(0.32f, 0.36f, 0.36f, 0.2f, 0.44f, 0.36f, new Color(246, 195, 67, 255));
                p.Tri(0.5f, 0.36f, 0.58f, 0.2f, 0.62f, 0.36f, new Color(246, 195, 67, 255));
                break;
        }
    }

    /// <summary>The power-up's disc in its colour (the image's tint) with a white symbol of what it does.</summary>
    static void PowerUp(Pen disc, Pen p, ReadOnlySpan<char> type)
    {
        var ink = White;
        // The shadow uses p, as does the symbol, so neither takes the disc's colour. It is the
        // disc's size and 0.03 lower, so it peeps out below.
        p.Disc(0.5f, 0.53f, 0.47f, new Color(0, 0, 0, 70));
        // White multiplied by the tint is the tint itself, which is how the disc gets its colour.
        // The rim's 200 gives a darker shade of it: a channel of 240 stays 240 on the disc and
        // becomes 188 on the rim.
        disc.Disc(0.5f, 0.5f, 0.47f, new Color(255, 255, 255, 255));
        disc.Ring(0.5f, 0.5f, 0.4f, 0.47f, new Color(200, 200, 200, 255));
        const float x = 0.5f, y = 0.5f;
        switch (type)
        {
            case "attackBoost": SymbolAt(p, Symbol.Sword, x, y, 0.26f, ink); break;
            case "fireRateBoost": SymbolAt(p, Symbol.Bolt, x, y, 0.26f, ink); break;
            case "healthBoost": Heart(p, x, y, 0.22f, ink); break;
            case "piercingShot": Arrow(p, 0.2f, 0.5f, 0.82f, 0.5f, ink); p.Line(0.5f, 0.3f, 0.5f, 0.7f, 0.05f, ink); break;
            case "bouncingShot":
                p.Line(0.2f, 0.3f, 0.45f, 0.7f, 0.06f, ink); p.Line(0.45f, 0.7f, 0.7f, 0.3f, 0.06f, ink); p.Disc(0.74f, 0.28f, 0.07f, ink); break;
            case "multipleShot": case "splitShot":
                // The three arrows share one starting point and fan out to the right, the middle
                // one reaching a little further.
                Arrow(p, 0.22f, 0.5f, 0.8f, 0.5f, ink); Arrow(p, 0.22f, 0.5f, 0.74f, 0.26f, ink); Arrow(p, 0.22f, 0.5f, 0.74f, 0.74f, ink); break;
            case "criticalShot":
                p.Ring(0.5f, 0.5f, 0.2f, 0.26f, ink); p.Disc(0.5f, 0.5f, 0.07f, ink);
                p.Line(0.5f, 0.14f, 0.5f, 0.3f, 0.05f, ink); p.Line(0.5f, 0.7f, 0.5f, 0.86f, 0.05f, ink);
                p.Line(0.14f, 0.5f, 0.3f, 0.5f, 0.05f, ink); p.Line(0.7f, 0.5f, 0.86f, 0.5f, 0.05f, ink); break;
            case "slowDebuff":
                p.Ring(0.5f, 0.5f, 0.22f, 0.28f, ink); p.Line(0.5f, 0.5f, 0.5f, 0.3f, 0.05f, ink); p.Line(0.5f, 0.5f, 0.64f, 0.58f, 0.05f, ink); break;
            case "freezingShot": Flake(p, 0.5f, 0.5f, 0.28f, ink); break;
            // The "Death" variants repeat the matching shot's symbol at a smaller size, here 0.22
            // instead of 0.28, to leave room for the rays of Burst, which begin 0.3 from the
            // centre.
            case "freezingDeath": Flake(p, 0.5f, 0.5f, 0.22f, ink); Burst(p, ink); break;
            case "burningShot": Flame(p, 0.5f, 0.52f, 0.26f, ink); break;
            case "burningDeath": Flame(p, 0.5f, 0.52f, 0.2f, ink); Burst(p, ink); break;
            case "electricShot": SymbolAt(p, Symbol.Bolt, x, y, 0.3f, ink); break;
            case "electricDeath": SymbolAt(p, Symbol.Bolt, x, y, 0.22f, ink); Burst(p, ink); break;
            case "poisonShot": Drop(p, 0.5f, 0.5f, 0.24f, ink); break;
            case "poisonDeath": Drop(p, 0.5f, 0.5f, 0.18f, ink); Burst(p, ink); break;
            // An edge of 0 puts the dark box exactly under the fill, so this gives a plain capsule
            // without a rim.
            case "bulletDeath": p.Outlined(0.42f, 0.32f, 0.16f, 0.36f, 1f, ink, 0); Burst(p, ink); break;
            case "instakillShot":
                p.Disc(0.5f, 0.45f, 0.22f, ink); p.Box(0.38f, 0.55f, 0.24f, 0.16f, 0.3f, ink);
                p.Disc(0.42f, 0.45f, 0.06f, new Color(60, 40, 50, 255)); p.Disc(0.58f, 0.45f, 0.06f, new Color(60, 40, 50, 255)); break;
            case "boxesBoost":
                p.Box(0.26f, 0.3f, 0.48f, 0.42f, 0.2f, ink); p.Box(0.26f, 0.44f, 0.48f, 0.06f, 0f, new Color(150, 110, 70, 255)); break;
            case "tokenBoost": p.Ring(0.5f, 0.5f, 0.16f, 0.27f, ink); p.Disc(0.5f, 0.5f, 0.08f, ink); break;
            case "vampireShot": Heart(p, 0.5f, 0.46f, 0.2f, ink); Drop(p, 0.5f, 0.74f, 0.08f, ink); break;
            case "berserkerAttack": case "berserkerSpeed":
                // The swords are parallel, not crossed: the same symbol is drawn twice, 0.16
                // apart.
                SymbolAt(p, Symbol.Sword, 0.42f, 0.5f, 0.22f, ink); SymbolAt(p, Symbol.Sword, 0.58f, 0.5f, 0.22f, ink); break;
            // An unlisted type still gets a usable icon, its tinted disc with a star.
            default: SymbolAt(p, Symbol.Star, x, y, 0.26f, ink); break;
        }
    }

    static void Arrow(Pen p, float x0, float y0, float x1, float y1, Color c)
    {
        // Unit direction d and its perpendicular n let the head follow any angle. The two ends
        // must differ, since a zero vector has no direction and normalizing it gives NaN.
        var d = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0));
        var n = new Vector2(-d.Y, d.X);
        float head = 0.1f;
        // The shaft stops 0.1 short of the tip so that its blunt end stays hidden in the head,
        // which reaches back 0.16. For an arrow from 0.2 to 0.82 the shaft ends at 0.72 and the
        // head begins at 0.66.
        p.Line(x0, y0, x1 - d.X * head, y1 - d.Y * head, 0.05f, c);
        p.Tri(x1, y1, x1 - d.X * head * 1.6f + n.X * head, y1 - d.Y * head * 1.6f + n.Y * head,
            x1 - d.X * head * 1.6f - n.X * head, y1 - d.Y * head * 1.6f - n.Y * head, c);
    }

    static void Heart(Pen p, float x, float y, float r, Color c)
    {
        // The lobes' centres are r apart and each has a radius of 0.55r, so they overlap slightly
        // in the middle. The triangle's top edge is nearly as wide as both lobes, which lets the
        // sides run smoothly to the point.
        p.Disc(x - r * 0.5f, y - r * 0.2f, r * 0.55f, c);
        p.Disc(x + r * 0.5f, y - r * 0.2f, r * 0.55f, c);
        p.Tri(x - r * 1.02f, y, x + r * 1.02f, y, x, y + r * 1.1f, c);
    }

    static void Flake(Pen p, float x, float y, float r, Color c)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            p.Line(x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.18f, c);
        }
        // Covers the crossing of the lines with a small hub, slightly wider than they are.
        p.Disc(x, y, r * 0.2f, c);
    }

    static void Flame(Pen p, float x, float y, float r, Color c)
    {
        p.Disc(x, y + r * 0.35f, r * 0.6f, c);
        p.Tri(x - r * 0.6f, y + r * 0.3f, x + r * 0.6f, y + r * 0.3f, x + r * 0.1f, y - r, c);
        // The left tongue, lower than the main tip so that the flame is uneven. Its base lies
        // within the disc, which hides the joint.
        p.Tri(x - r * 0.6f, y + r * 0.3f, x - r * 0.1f, y + r * 0.2f, x - r * 0.55f, y - r * 0.5f, c);
    }

    static void Drop(Pen p, float x, float y, float r, Color c)
    {
        // The disc's bottom is at 0.3r + 0.7r = r and the tip at -r, so the drop fills exactly the
        // height the radius promises.
        p.Disc(x, y + r * 0.3f, r * 0.7f, c);
        p.Tri(x - r * 0.66f, y + r * 0.1f, x + r * 0.66f, y + r * 0.1f, x, y - r, c);
    }

    /// <summary>Short rays round the disc's edge: the power-up bursts from a dying enemy.</summary>
    static void Burst(Pen p, Color c)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart, turned by half a step so that none points straight up
            // or sideways. They end at 0.38, just inside the rim that PowerUp starts at 0.4.
            float a = i * MathF.Tau / 8 + MathF.PI / 8;
            p.Line(0.5f + MathF.Cos(a) * 0.3f, 0.5f + MathF.Sin(a) * 0.3f, 0.5f + MathF.Cos(a) * 0.38f, 0.5f + MathF.Sin(a) * 0.38f, 0.04f, c);
        }
    }

    static Color Shade(Color c, float f) => ProceduralIcons.Shade(c, f);
}
