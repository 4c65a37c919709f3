/*
 * Turns a label's markup into a flat list of runs in text order, each with its style already
 * worked out. Parse scans the string once and gathers plain characters in a buffer; when TryTag
 * recognises what stands between angle brackets, the buffer is flushed under the style in force so
 * far, and only then does the tag change that style. Open colours and sizes are stacks, bold and
 * uppercase are counters, so closing a nested tag returns to the outer style. StripTags joins the
 * text of the same runs. Parsing state is local to a call; the one static table is only read.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The rich-text tags of labels: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt; .. &lt;/color&gt;,
/// &lt;b&gt; .. &lt;/b&gt;, &lt;size=N&gt; or &lt;size=N%&gt; .. &lt;/size&gt;, &lt;uppercase&gt; .. &lt;/uppercase&gt;,
/// &lt;space=Nem&gt; (a gap) and &lt;sprite name="x"&gt; (quotes optional) or &lt;sprite=N&gt;.
/// Anything else that looks like a tag stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lookup ignores case. A name missing here makes TryTag fail, so the whole tag shows up as
    /// literal text.
    /// </summary>
    static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new(1f, 0.5f, 0f), ["purple"] = new(0.63f, 0.13f, 0.94f), ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f), ["clear"] = Color.Clear,
    };

    /// <summary>
    /// Null or empty text gives an empty list. A tag left open holds to the end of the text, and a
    /// closing tag with nothing open is dropped without effect.
    /// </summary>
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colors = new Stack<Color>();
        // A size is absolute (reference pixels) or, when relative, a factor of the label's size.
        var sizes = new Stack<(float value, bool relative)>();
        int bold = 0, upper = 0;
        var pending = new StringBuilder();

        // Ends the buffered stretch using the colours, sizes and counters as they are now, so it
        // has to run before a tag alters them. An empty buffer adds no run, which keeps
        // neighbouring tags from producing blank ones.
        void Flush()
        {
            if (pending.Length == 0) return;
            var (size, scale) = CurrentSize();
            var style = (Color: colors.Count > 0 ? colors.Peek() : (Color?)null, Bold: bold > 0, Size: size, Scale: scale);
            var chunk = upper > 0 ? pending.ToString().ToUpperInvariant() : pending.ToString();
            // Text joins the previous run when the styles match: a, bold on, bold off, b yields
            // one run "ab". Uppercase needs no comparison because it is already applied to the
            // characters. Sprites and gaps never absorb text.
            if (runs.Count > 0 && runs[^1] is { IsSprite: false, IsSpace: false } last && last.Color == style.Color && last.Bold == style.Bold
                && last.Size == style.Size && last.Scale == style.Scale)
                runs[^1] = last with { Text = last.Text + chunk };
            else
                runs.Add(new RichTextRun(chunk, style.Color, style.Bold, style.Size, null, style.Scale));
            pending.Clear();
        }

        (float? size, float? scale) CurrentSize()
        {
            // At most one of the two results is set, and only the innermost size counts: 50%
            // inside size 40 gives scale 0.5 of the label's size, not 20.
            if (sizes.Count == 0) return (null, null);
            var (value, relative) = sizes.Peek();
            return relative ? (null, value) : (value, null);
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // The first closing bracket ends the candidate, even if another tag opens before
                // it. In "1 < 2 <b>x" the first candidate is " 2 <b", which is refused; just that
                // one bracket is then kept as text, and the scan goes on to find the real tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.Substring(i + 1, close - i - 1), out var tag))
                {
                    Flush();
                    switch (tag.Kind)
                    {
                        case TagKind.Color: colors.Push(tag.Color); break;
                        case TagKind.EndColor: if (colors.Count > 0) colors.Pop(); break;
                        case TagKind.Bold: bold++; break;
                        case TagKind.EndBold: if (bold > 0) bold--; break;
                        case TagKind.Size: sizes.Push((tag.Size, tag.Relative)); break;
                        case TagKind.EndSize: if (sizes.Count > 0) sizes.Pop(); break;
                        case TagKind.Upper: upper++; break;
                        case TagKind.EndUpper: if (upper > 0) upper--; break;
                        case TagKind.Sprite:
                        {
                            var (size, scale) = CurrentSize();
                            runs.Add(new RichTextRun("", colors.Count > 0 ? colors.Peek() : null, bold > 0, size, tag.Sprite, scale));
                            break;
                        }
                        case TagKind.Space:
                        {
                            var (size, scale) = CurrentSize();
                            // A gap carries the size in force but no colour or weight; the tag's
                            // Size holds its width in ems here.
                            runs.Add(new RichTextRun("", null, false, size, null, scale, tag.Size));
                            break;
                        }
                    }
                    i = close + 1;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its tags (sprites dropped, a gap read as one blank); unknown tags stay.</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        // Sprite runs have empty text and so vanish; uppercase stretches come out in capitals.
        foreach (var run in Parse(text)) sb.Append(run.IsSpace ? " " : run.Text);
        return sb.ToString();
    }

    enum TagKind { Color, EndColor, Bold, EndBold, Size, EndSize, Sprite, Upper, EndUpper, Space }

    /// <summary>
    /// Size has three readings: a plain size, a factor when Relative is set, or ems for a gap.
    /// </summary>
    readonly record struct Tag(TagKind Kind, Color Color = default, float Size = 0, string? Sprite = null, bool Relative = false);

    /// <summary>
    /// Takes the text between the brackets, ignoring case and outer blanks. On false the caller
    /// keeps the tag as text, so malformed values stay visible.
    /// </summary>
    static bool TryTag(string body, out Tag tag)
    {
        tag = default;
        var b = body.Trim();
        switch (b.ToLowerInvariant())
        {
            case "/color": tag = new Tag(TagKind.EndColor); return true;
            case "b": tag = new Tag(TagKind.Bold); return true;
            case "/b": tag = new Tag(TagKind.EndBold); return true;
            case "/size": tag = new Tag(TagKind.EndSize); return true;
            case "uppercase": tag = new Tag(TagKind.Upper); return true;
            case "/uppercase": tag = new Tag(TagKind.EndUpper); return true;
        }
        if (b.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(b[6..]);
            if (value.StartsWith('#') && Color.TryParseHex(value, out var hex)) { tag = new Tag(TagKind.Color, hex); return true; }
            if (_named.TryGetValue(value, out var named)) { tag = new Tag(TagKind.Color, named); return true; }
            return false;
        }
        if (b.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(b[5..]);
            bool percent = value.EndsWith('%');
            if (percent) value = value[..^1];
            // The invariant culture reads "1.5" alike on every system, and the test above zero
            // also refuses NaN. "150%" becomes 1.5 with Relative set.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            {
                tag = new Tag(TagKind.Size, Size: percent ? size / 100f : size, Relative: percent);
                return true;
            }
            return false;
        }
        if (b.StartsWith("space=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(b[6..]);
            // The unit is optional: "0.5em" and "0.5" both give 0.5.
            if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var em) && em > 0)
            {
                tag = new Tag(TagKind.Space, Size: em);
                return true;
            }
            return false;
        }
        if (b.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            var rest = b[6..].TrimStart();
            // <sprite=N> names a sprite by its index in the sheet; the index is its name here.
            if (rest.StartsWith('=')) rest = "name" + rest;
            if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase)) return false;
            var name = Unquote(rest[5..].Trim());
            if (name.Length == 0) return false;
            tag = new Tag(TagKind.Sprite, Sprite: name);
            return true;
        }
        return false;
    }

    static string Unquote(string s)
    {
        s = s.Trim();
        // The length check stops a lone quote from counting as both ends, which would make the
        // slice invalid.
        if (s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0]) return s[1..^1];
        return s;
    }
}
