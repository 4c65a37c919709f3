/*
 * Turns a string into positioned glyphs and sprites, then draws them with raylib. Draw drives the
 * passes in a fixed order: BuildItems flattens the text runs into a list of measured items,
 * BreakLines cuts that list into index ranges, and DrawLines walks the ranges once per outline
 * copy and once for the text itself. The item list, the line list and the current sprite sheet are
 * fields refilled by each Draw, so a call must finish before the next begins. Parsed runs outlive
 * the call in a cache keyed by string instance.
 */
using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Desktop;

/// <summary>Lays out rich text inside a window rectangle (wrapping, alignment, line breaks) and draws it.</summary>
public sealed class TextDrawer
{
    /// <summary>
    /// A line is 1.2 times its largest item tall: size 20 gives 24 pixels, and DrawLines puts half
    /// of the extra 4 above the text.
    /// </summary>
    const float LineSpacing = 1.2f;

    /// <summary>
    /// One glyph, space, sprite or line break. Size and Advance are already in window pixels, so
    /// later passes only add them up; a line break keeps its size but has no advance.
    /// </summary>
    struct Item
    {
        public int Codepoint;
        public bool Bold, Space, Newline, Cjk;
        public float Size, Advance;
        public Color Color;
        public string? Sprite;
    }

    readonly FontAtlas _fonts;
    readonly SpriteCache _sprites;
    readonly List<Item> _items = new();
    /// <summary>
    /// Half-open ranges into _items. A line break item lies in no range: it sits at the end index
    /// of the line it closes.
    /// </summary>
    readonly List<(int start, int end)> _lines = new();

    /// <summary>Parsed rich text by string instance: labels keep their string between changes, so a frame parses nothing new.</summary>
    readonly Dictionary<string, List<RichTextRun>> _parsed = new(ReferenceEqualityComparer.Instance);
    const int ParsedLimit = 1024;
    readonly List<RichTextRun> _plain = new(1);
    string? _plainValue;
    IReadOnlyList<string>? _sheet;

    public TextDrawer(FontAtlas fonts, SpriteCache sprites) { _fonts = fonts; _sprites = sprites; }

    List<RichTextRun> Runs(string value, bool rich)
    {
        if (!rich)
        {
            // Comparing instances costs nothing per frame, but equal text in a new string rebuilds
            // the run. The one list is reused, so its contents last only until another plain
            // string comes.
            if (!ReferenceEquals(value, _plainValue))
            {
                _plain.Clear();
                _plain.Add(new RichTextRun(value, null, false, null));
                _plainValue = value;
            }
            return _plain;
        }
        if (_parsed.TryGetValue(value, out var runs)) return runs;
        // Counters that change every frame make new strings; the cache starts over rather than grow.
        if (_parsed.Count >= ParsedLimit) _parsed.Clear();
        runs = RichText.Parse(value);
        _parsed[value] = runs;
        return runs;
    }

    /// <param name="pixelScale">Window pixels per reference pixel, for sizes given in rich-text tags.</param>
    /// <param name="wrap">False for one line however long (a text box's, which the caller clips).</param>
    public void Draw(string value, bool rich, Engine.Rect rect, float size, Color color, TextAlign align,
        float pixelScale, Color? outline = null, bool solid = false, IReadOnlyList<string>? sheet = null, bool wrap = true)
    {
        if (string.IsNullOrEmpty(value) || size <= 0.5f || color.A <= 0) return;
        // Set before BuildItems, which resolves sprite indexes through it. A null here also clears
        // the previous label's sheet.
        _sheet = sheet;
        BuildItems(value, rich, size, color, pixelScale);
        // An infinite width never triggers wrapping, so only line breaks in the text end a line. A
        // rectangle at most one pixel wide is treated the same way.
        BreakLines(wrap && rect.Width > 1 ? rect.Width : float.PositiveInfinity);

        // Lines may differ in height, so they are summed one by one. Text taller than the
        // rectangle is not cut: it spills down, both ways or up, depending on the alignment.
        float total = 0;
        foreach (var line in _lines) total += LineSize(line, size) * LineSpacing;
        float y = Vertical(align) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2,
            _ => rect.YMax - total,
        };

        if (outline is { } o && o.A > 0)
        {
            // Eight shifted copies go down first so that the text covers their middle. The shift
            // is 6% of the size but at least a pixel: size 40 gives 2.4, size 10 gives 1.
            float t = Math.Max(1f, size * 0.06f);
            var oc = o with { A = o.A * color.A };
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) DrawLines(rect, y, size, align, new Vector2(dx * t, dy * t), oc);
        }
        // A solid draw is a silhouette in one colour (shadow and outline copies).
        DrawLines(rect, y, size, align, Vector2.Zero, solid ? color : null);
    }

    /// <summary>
    /// With a colour in "only", each item takes it in place of its own; null keeps the rich-text
    /// colours.
    /// </summary>
    void DrawLines(Engine.Rect rect, float top, float size, TextAlign align, Vector2 shift, Color? only)
    {
        float y = top;
        foreach (var line in _lines)
        {
            float lineSize = LineSize(line, size);
            float width = LineWidth(line);
            float x = Horizontal(align) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2,
                _ => rect.XMax - width,
            };
            float lineHeight = lineSize * LineSpacing;
            float baseline = y + (lineHeight - lineSize) / 2 + _fonts.Ascent * lineSize;
            for (int i = line.start; i < line.end; i++)
            {
                var it = _items[i];
                var c = only ?? it.Color;
                if (it.Sprite != null) DrawSprite(it, new Vector2(x, baseline) + shift, c, only != null);
                else if (!it.Space) _fonts.DrawGlyph(it.Codepoint, it.Bold, new Vector2(x, baseline) + shift, it.Size, ToRaylib(c));
                x += it.Advance;
            }
            y += lineHeight;
        }
    }

    void DrawSprite(Item it, Vector2 baseline, Color c, bool isOutline)
    {
        // The icon fills 90% of its square and is centred there: at size 20 it is 18 pixels wide
        // with 1 pixel free on each side.
        float box = it.Size * 0.9f;
        float top = baseline.Y - _fonts.Ascent * it.Size + (it.Size - box) / 2;
        var dst = new Rectangle(baseline.X + (it.Advance - box) / 2, top, box, box);
        if (_sprites.TryGet(it.Sprite, out var texture))
        {
            // Neither a loaded picture nor a known procedural icon gets a silhouette; only the
            // fallback disc is drawn in outline and shadow passes.
            if (isOutline) return;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dst, Vector2.Zero, 0, ToRaylib(Color.White.WithAlpha(c.A)));
            return;
        }
        if (!isOutline && ProceduralIcons.TryDraw(it.Sprite, new Engine.Rect(dst.X, dst.Y, dst.Width, dst.Height), ToRaylib(IconColor(it.Sprite!, c.A)))) return;
        if (isOutline && ProceduralIcons.Knows(it.Sprite)) return;
        // No picture yet: a coloured disc keeps the icon's place in the line.
        var fill = isOutline ? c : SpriteColor(it.Sprite!, c.A);
        Raylib.DrawCircleV(new Vector2(dst.X + box / 2, dst.Y + box / 2), box / 2, ToRaylib(fill));
    }

    /// <summary>Inline currency icons in their usual colours: a gold coin, a blue gem, a pink ticket.</summary>
    static Color IconColor(string name, float alpha) => name switch
    {
        IconSprites.Gem => new Color(0.3f, 0.75f, 1f, alpha),
        IconSprites.Ticket => new Color(1f, 0.55f, 0.75f, alpha),
        // Drawn in their own colours.
        _ when DrawnIcons.Knows(name) => new Color(1f, 1f, 1f, alpha),
        _ => new Color(1f, 0.8f, 0.2f, alpha),
    };

    /// <summary>
    /// Hashes the name to a hue, so a sprite keeps its disc colour between runs. A remainder of 90
    /// gives hue 1.5 and x 0.5, hence (0.5, 1, 0), which the 0.35 floor lifts to (0.675, 1, 0.35).
    /// </summary>
    static Color SpriteColor(string name, float alpha)
    {
        uint h = 2166136261;
        foreach (var ch in name) h = (h ^ ch) * 16777619;
        float hue = (h % 360) / 60f;
        float x = 1 - Math.Abs(hue % 2 - 1);
        var (r, g, b) = (int)hue switch { 0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x), 3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x) };
        return new Color(0.35f + 0.65f * r, 0.35f + 0.65f * g, 0.35f + 0.65f * b, alpha);
    }

    /// <summary>An index names its entry in the label's sheet; anything else is a sprite name.</summary>
    string FromSheet(string sprite) =>
        _sheet != null && int.TryParse(sprite, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int i) && i < _sheet.Count
            ? _sheet[i] : sprite;

    void BuildItems(string value, bool rich, float size, Color color, float pixelScale)
    {
        _items.Clear();
        var spans = Runs(value, rich);
        for (int si = 0; si < spans.Count; si++)
        {
            var span = spans[si];
            // A size from a tag is in reference pixels and needs pixelScale; a relative scale
            // multiplies the label's size, which is already in window pixels. The absolute size
            // wins if both are set.
            float spanSize = span.Size is { } s ? s * pixelScale : span.Scale is { } f ? size * f : size;
            var spanColor = span.Color is { } sc ? sc with { A = sc.A * color.A } : color;
            if (span.IsSpace)
            {
                _items.Add(new Item { Codepoint = ' ', Space = true, Size = spanSize, Advance = span.SpaceEm * spanSize, Color = spanColor });
                continue;
            }
            if (span.Sprite != null)
            {
                _items.Add(new Item { Sprite = FromSheet(span.Sprite), Size = spanSize, Advance = spanSize, Color = spanColor });
                continue;
            }
            foreach (var rune in span.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                // Dropped so that "\r\n" makes one line break, not two.
                if (cp == '\r') continue;
                if (cp == '\n') { _items.Add(new Item { Newline = true, Size = spanSize }); continue; }
                bool space = Rune.IsWhiteSpace(rune);
                if (cp == '\t') cp = ' ';
                _items.Add(new Item
                {
                    Codepoint = cp, Bold = span.Bold, Space = space, Cjk = FontAtlas.IsCjk(cp),
                    Size = spanSize, Color = spanColor, Advance = _fonts.Advance(cp, span.Bold, spanSize),
                });
            }
        }
    }

    /// <summary>How wide a plain one-line text is drawn at a size (a text box's caret stands after it).</summary>
    public float Width(ReadOnlySpan<char> value, float size)
    {
        // Measures tabs as spaces and uses the regular face, as BuildItems does for plain text, so
        // the caret meets the drawn glyphs. Trailing spaces count here, unlike in LineWidth.
        float w = 0;
        foreach (var rune in value.EnumerateRunes())
            w += rune.Value == '\t' ? _fonts.Advance(' ', false, size) : _fonts.Advance(rune.Value, false, size);
        return w;
    }

    /// <summary>Greedy wrapping: breaks after spaces, and before or after any CJK character.</summary>
    void BreakLines(float maxWidth)
    {
        _lines.Clear();
        // breakAt is the index where the next line could start, or -1 when the current line offers
        // no break yet.
        int start = 0, breakAt = -1;
        float x = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.Newline)
            {
                _lines.Add((start, i));
                start = i + 1; x = 0; breakAt = -1;
                continue;
            }
            if (it.Cjk && i > start) breakAt = i;
            // Spaces may hang over the edge, and a line's first item is placed however wide it is,
            // so each line advances. With advances of 10 and a width of 40, "ab cd" overflows at
            // "d" and is cut at index 3, before "c". Without a break point the word is split at
            // the overflowing item.
            if (x + it.Advance > maxWidth && i > start && !it.Space)
            {
                int cut = breakAt > start ? breakAt : i;
                _lines.Add((start, cut));
                start = cut;
                while (start < i && _items[start].Space) start++;
                x = 0;
                // Items between the cut and i were measured on the old line, so their width is
                // carried over to the new one.
                for (int j = start; j < i; j++) x += _items[j].Advance;
                breakAt = -1;
            }
            x += it.Advance;
            if (it.Space || it.Cjk) breakAt = i + 1;
        }
        // Added even when empty: "a\n" gives two lines, and an empty last line still takes up
        // height.
        _lines.Add((start, _items.Count));
    }

    /// <summary>
    /// Trailing spaces are left out, so they don't push centred or right-aligned text off its
    /// place.
    /// </summary>
    float LineWidth((int start, int end) line)
    {
        int end = line.end;
        while (end > line.start && _items[end - 1].Space) end--;
        float w = 0;
        for (int i = line.start; i < end; i++) w += _items[i].Advance;
        return w;
    }

    /// <summary>
    /// The largest item sets the height. An empty line takes the size of the break that ends it,
    /// and the label's size if no break follows.
    /// </summary>
    float LineSize((int start, int end) line, float fallback)
    {
        float s = 0;
        for (int i = line.start; i < line.end; i++) s = Math.Max(s, _items[i].Size);
        if (line.end < _items.Count && _items[line.end].Newline && s == 0) s = _items[line.end].Size;
        return s > 0 ? s : fallback;
    }

    static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    static int Vertical(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, as the cast truncates: 0.5 becomes 128. Clamping
    /// comes before the cast, so a channel above 1 ends at 255 instead of wrapping.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}
