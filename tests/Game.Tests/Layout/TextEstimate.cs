using System.Text;
using Engine;

namespace Game.Tests.Layout;

/// <summary>
/// How much room a text needs, without a font: a conservative width per glyph (wider than the
/// window's fonts draw them), wrapped greedily as the window wraps (after spaces, and around
/// any CJK character), in lines of the window's line spacing.
/// </summary>
public static class TextEstimate
{
    public const float LineSpacing = 1.2f;

    /// <summary>Em widths at least as wide as the fonts' own: CJK full width, Latin capitals and digits wide.</summary>
    public static float Em(int codepoint) => codepoint switch
    {
        ' ' => 0.33f,
        >= '0' and <= '9' => 0.64f,
        >= 'A' and <= 'Z' => 0.74f,
        >= 'a' and <= 'z' => 0.62f,
        < 0x80 => 0.5f,
        _ when IsWide(codepoint) => 1.0f,
        _ => 0.7f,
    };

    static bool IsWide(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x2600 and <= 0x27BF or >= 0x1F000;

    static bool BreaksAround(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    /// <summary>The lines the text takes in a box this wide, and the widest of them (a word longer than the box stays whole).</summary>
    public static (int lines, float widest) Lines(Text text, float boxWidth)
    {
        var items = new List<(float advance, bool space, bool cjk, bool newline)>();
        foreach (var run in text.RichText ? RichText.Parse(text.Value) : new List<RichTextRun> { new(text.Value, null, false, null) })
        {
            float size = run.Size ?? text.FontSize * (run.Scale ?? 1f);
            if (run.IsSpace) { items.Add((run.SpaceEm * size, true, false, false)); continue; }
            if (run.IsSprite) { items.Add((size, false, false, false)); continue; }
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\n') { items.Add((0, false, false, true)); continue; }
                items.Add((Em(cp) * size, Rune.IsWhiteSpace(rune), BreaksAround(cp), false));
            }
        }
        int lines = 1;
        float x = 0, widest = 0, sinceBreak = 0;
        int lastBreak = -1, start = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.newline) { widest = Math.Max(widest, x); lines++; x = 0; start = i + 1; lastBreak = -1; sinceBreak = 0; continue; }
            if (it.cjk && i > start) { lastBreak = i; sinceBreak = 0; }
            if (x + it.advance > boxWidth && i > start && !it.space)
            {
                lines++;
                if (lastBreak > start) { widest = Math.Max(widest, x - sinceBreak); x = sinceBreak; start = lastBreak; }
                else { widest = Math.Max(widest, x); x = 0; start = i; }
                lastBreak = -1;
                sinceBreak = 0;
            }
            x += it.advance;
            sinceBreak += it.advance;
            if (it.space || it.cjk) { lastBreak = i + 1; sinceBreak = 0; }
        }
        widest = Math.Max(widest, x);
        return (lines, widest);
    }
}
