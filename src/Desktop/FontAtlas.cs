using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The fonts the window draws with: DejaVu Sans (regular and bold) for Latin and everything
/// else it covers, Droid Sans Fallback for CJK. Each face loads only the codepoints drawn so
/// far; new ones are picked up at most every few frames, so any text shown ends up readable.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    public const int BaseSize = 64;
    /// <summary>Frames between two atlas rebuilds, so a screen full of new text costs one rebuild.</summary>
    const int RebuildInterval = 4;

    readonly FontFace _regular, _bold, _cjk;
    int _framesSinceRebuild = RebuildInterval;

    public FontAtlas(string fontFolder)
    {
        var latin = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x60)).ToArray();
        _regular = new FontFace(Path.Combine(fontFolder, "DejaVuSans.ttf"), BaseSize, latin);
        _bold = new FontFace(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"), BaseSize, latin);
        _cjk = new FontFace(Path.Combine(fontFolder, "DroidSansFallback.ttf"), BaseSize, Array.Empty<int>());
        if (!_regular.Available) Console.Error.WriteLine($"Font folder {fontFolder} has no DejaVuSans.ttf; text will not show");
        foreach (var face in Faces) face.Rebuild();
    }

    IEnumerable<FontFace> Faces => new[] { _regular, _bold, _cjk };

    /// <summary>Baseline position as a fraction of the size, shared by all faces so mixed runs line up.</summary>
    public float Ascent => Math.Max(_regular.AscentRatio, _cjk.AscentRatio);

    /// <summary>Called once per frame before drawing: rebuilds faces that met new codepoints.</summary>
    public void Refresh()
    {
        _framesSinceRebuild++;
        if (_framesSinceRebuild < RebuildInterval) return;
        bool rebuilt = false;
        foreach (var face in Faces)
        {
            if (!face.HasPending) continue;
            face.Rebuild();
            rebuilt = true;
        }
        if (rebuilt) _framesSinceRebuild = 0;
    }

    public FontFace FaceFor(int codepoint, bool bold)
    {
        if (IsCjk(codepoint) && _cjk.Available) return _cjk;
        return bold && _bold.Available ? _bold : _regular;
    }

    /// <summary>Horizontal advance of a glyph at a pixel size; glyphs still loading advance by a guess.</summary>
    public float Advance(int codepoint, bool bold, float size)
    {
        var face = FaceFor(codepoint, bold);
        float scale = size / face.BaseSize;
        if (face.TryGlyph(codepoint, out var info, out var rec))
            return (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * scale;
        return IsCjk(codepoint) ? size : size * 0.55f;
    }

    /// <summary>Draws one glyph with its baseline at <paramref name="baseline"/>.y.</summary>
    public void DrawGlyph(int codepoint, bool bold, Vector2 baseline, float size, Raylib_cs.Color tint)
    {
        var face = FaceFor(codepoint, bold);
        if (!face.TryGlyph(codepoint, out var info, out var rec)) return;
        float scale = size / face.BaseSize;
        float pad = face.GlyphPadding;
        // The rasteriser places glyphs below the line top at the face's own ascent; move that onto our baseline.
        float top = baseline.Y - face.AscentRatio * size;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(baseline.X + (info.OffsetX - pad) * scale, top + (info.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        Raylib.DrawTexturePro(face.Texture, src, dst, Vector2.Zero, 0f, tint);
        // The CJK face has no bold cut: thicken it by drawing again a little to the right.
        if (bold && face == _cjk) Raylib.DrawTexturePro(face.Texture, src, dst with { X = dst.X + Math.Max(1f, size * 0.03f) }, Vector2.Zero, 0f, tint);
    }

    public static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF)     // radicals, kana, CJK punctuation, unified ideographs
        || (cp >= 0xAC00 && cp <= 0xD7AF)  // hangul
        || (cp >= 0xF900 && cp <= 0xFAFF)  // compatibility ideographs
        || (cp >= 0xFE30 && cp <= 0xFE4F)  // vertical forms
        || (cp >= 0xFF00 && cp <= 0xFFEF)  // full-width forms
        || (cp >= 0x20000 && cp <= 0x2FA1F);

    public void Dispose()
    {
        foreach (var face in Faces) face.Dispose();
    }
}
