/*
 * Turns a label's text into a flat list of styled spans. Parse scans once, gathering plain
 * characters in a run, and hands each bracketed piece to Apply, which changes the open styles or
 * adds a sprite span. Colours and sizes nest on stacks whose top is in force, while bold is a
 * depth count. The run must be flushed before a style changes, or earlier text would take the new
 * style.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Desktop;

/// <summary>
/// The window's own reading of rich-text tags: &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt;, &lt;size=N&gt;
/// (reference pixels, or N%), &lt;sprite name=x&gt; and their closing tags. Anything that is not a
/// known tag stays as literal text, so a stray '&lt;' never swallows a label.
/// </summary>
public static class DesktopRichText
{
    public static List<RichSpan> Parse(string text, bool rich = true)
    {
        var spans = new List<RichSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        if (!rich) { spans.Add(new RichSpan(text, null, false, null)); return spans; }

        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var run = new StringBuilder();

        void Flush()
        {
            // Adjacent tags leave an empty run, which must add no span.
            if (run.Length == 0) return;
            spans.Add(new RichSpan(run.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null));
            run.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { run.Append(ch); i++; continue; }
            var tag = text.Substring(i + 1, close - i - 1).Trim();
            // A refused tag gives up only its '<', and scanning resumes just after it. In "a < b
            // <b>c" the first try reads "b <b", fails, and the real tag is still found.
            if (!Apply(tag, colors, sizes, ref bold, Flush, spans)) { run.Append(ch); i++; continue; }
            i = close + 1;
        }
        Flush();
        return spans;
    }

    static bool Apply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, Action flush, List<RichSpan> spans)
    {
        var lower = tag.ToLowerInvariant();
        if (lower == "b") { flush(); bold++; return true; }
        // A closing tag with nothing open is still consumed, so it changes no style and does not
        // show as text.
        if (lower == "/b") { flush(); if (bold > 0) bold--; return true; }
        if (lower == "/color") { flush(); if (colors.Count > 0) colors.Pop(); return true; }
        if (lower == "/size") { flush(); if (sizes.Count > 0) sizes.Pop(); return true; }
        if (lower.StartsWith("color="))
        {
            // The value is checked before flushing, so a refused tag leaves run and stacks
            // untouched.
            if (!TryColor(Value(tag, "color="), out var c)) return false;
            flush(); colors.Push(c); return true;
        }
        if (lower.StartsWith("size="))
        {
            var v = Value(tag, "size=");
            bool percent = v.EndsWith('%');
            if (!float.TryParse(percent ? v[..^1] : v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
            // The sign tells the units apart: "150%" is pushed as -1.5, "24" as 24. Refusing zero
            // and negative input above keeps that unambiguous.
            flush(); sizes.Push(percent ? -n / 100f : n); return true;
        }
        if (lower.StartsWith("sprite"))
        {
            var name = SpriteName(tag);
            if (name == null) return false;
            flush();
            // The sprite takes the colour and size in force but has empty text and is never bold.
            spans.Add(new RichSpan("", colors.Count > 0 ? colors.Peek() : null, false, sizes.Count > 0 ? sizes.Peek() : null, name));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Cuts from the tag as written, not its lowercase copy, so the value keeps its case.
    /// </summary>
    static string Value(string tag, string prefix) => tag[prefix.Length..].Trim().Trim('"', '\'');

    static bool TryColor(string value, out Color color)
    {
        if (Color.TryParseHex(value, out color)) return true;
        switch (value.ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            default: return false;
        }
    }

    /// <summary>Accepts &lt;sprite name=x&gt;, &lt;sprite name="x"&gt; and &lt;sprite=x&gt;.</summary>
    static string? SpriteName(string tag)
    {
        var rest = tag["sprite".Length..].Trim();
        if (rest.StartsWith('=')) rest = rest[1..];
        else if (rest.StartsWith("name", StringComparison.OrdinalIgnoreCase))
        {
            rest = rest[4..].TrimStart();
            if (!rest.StartsWith('=')) return null;
            rest = rest[1..];
        }
        else return null;
        var name = rest.Trim().Trim('"', '\'');
        return name.Length == 0 ? null : name;
    }
}
