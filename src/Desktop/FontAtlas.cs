using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The glyphs the window draws with, from three faces packed into one texture: DejaVu Sans
/// (regular and bold) for Latin and what else it covers, Droid Sans Fallback for CJK. One
/// texture means text never splits the draw batch by font. Only codepoints drawn so far are
/// loaded; new ones are rasterised and the atlas repacked at most every few frames, so any
/// text shown ends up readable. Every glyph shares one baseline whatever its face.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int BaseSize = 64;
    const int Padding = 4;
    /// <summary>Frames between two repacks, so a screen full of new text costs one repack.</summary>
    const int RebuildInterval = 4;

    enum FaceId { Regular, Bold, Cjk }

    readonly FontFace[] _faces;
    readonly Dictionary<(FaceId face, int cp), int> _slots = new();
    readonly HashSet<(FaceId face, int cp)> _pending = new();
    readonly HashSet<(FaceId face, int cp)> _failed = new();
    readonly List<(nint glyphs, int count, FaceId face)> _blocks = new();
    GlyphInfo[] _glyphs = Array.Empty<GlyphInfo>();
    Rectangle[] _recs = Array.Empty<Rectangle>();
    Texture2D _texture;
    int _framesSinceRebuild = RebuildInterval;

    public FontAtlas(string fontFolder)
    {
        _faces = new[]
        {
            new FontFace(Path.Combine(fontFolder, "DejaVuSans.ttf")),
            new FontFace(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf")),
            new FontFace(Path.Combine(fontFolder, "DroidSansFallback.ttf")),
        };
        // Every face is checked here, so a damaged one is reported at start rather than at its first glyph.
        foreach (var face in _faces)
            if (!face.Available) Engine.Log.Warning($"Font {face.Path} is skipped ({face.Problem}); text falls back to the other fonts");
        Ascent = MaxAscent();
        foreach (var cp in Enumerable.Range(32, 95))
        {
            _pending.Add((FaceFor(cp, false), cp));
            _pending.Add((FaceFor(cp, true), cp));
        }
        Rebuild();
    }

    /// <summary>Baseline below the line top as a fraction of the size, the same for every face.</summary>
    public float Ascent { get; }

    /// <summary>Called once per frame before drawing: picks up codepoints met since the last repack.</summary>
    public void Refresh()
    {
        if (++_framesSinceRebuild < RebuildInterval || _pending.Count == 0) return;
        Rebuild();
        _framesSinceRebuild = 0;
    }

    float MaxAscent()
    {
        float ascent = 0f;
        foreach (var face in _faces) if (face.Available) ascent = Math.Max(ascent, face.AscentRatio);
        return ascent > 0f ? ascent : 0.8f;
    }

    /// <summary>The face that draws a codepoint: the wanted one, else the first other face that loaded.</summary>
    FaceId FaceFor(int codepoint, bool bold)
    {
        var wanted = IsCjk(codepoint) ? FaceId.Cjk : bold ? FaceId.Bold : FaceId.Regular;
        if (_faces[(int)wanted].Available) return wanted;
        if (wanted != FaceId.Regular && _faces[(int)FaceId.Regular].Available) return FaceId.Regular;
        if (_faces[(int)FaceId.Bold].Available) return FaceId.Bold;
        return _faces[(int)FaceId.Cjk].Available ? FaceId.Cjk : wanted;
    }

    bool TrySlot(int codepoint, bool bold, out int slot, out FaceId face)
    {
        face = FaceFor(codepoint, bold);
        if (_slots.TryGetValue((face, codepoint), out slot)) return true;
        if (_faces[(int)face].Available && !_failed.Contains((face, codepoint))) _pending.Add((face, codepoint));
        return false;
    }

    /// <summary>Horizontal advance at a pixel size; a glyph still loading advances by a guess.</summary>
    public float Advance(int codepoint, bool bold, float size)
    {
        if (!TrySlot(codepoint, bold, out var slot, out _)) return IsCjk(codepoint) ? size : size * 0.55f;
        var g = _glyphs[slot];
        return (g.AdvanceX == 0 ? _recs[slot].Width : g.AdvanceX) * size / BaseSize;
    }

    /// <summary>Draws one glyph with its baseline at <paramref name="baseline"/>.y.</summary>
    public void DrawGlyph(int codepoint, bool bold, Vector2 baseline, float size, Raylib_cs.Color tint)
    {
        if (!TrySlot(codepoint, bold, out var slot, out var face)) return;
        var g = _glyphs[slot];
        var rec = _recs[slot];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        float scale = size / BaseSize;
        float top = baseline.Y - Ascent * size;
        var src = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        var dst = new Rectangle(baseline.X + (g.OffsetX - Padding) * scale, top + (g.OffsetY - Padding) * scale,
            (rec.Width + 2 * Padding) * scale, (rec.Height + 2 * Padding) * scale);
        Raylib.DrawTexturePro(_texture, src, dst, Vector2.Zero, 0f, tint);
        // The CJK face has no bold cut: thicken it by drawing again a little to the right.
        if (bold && face == FaceId.Cjk)
            Raylib.DrawTexturePro(_texture, src, dst with { X = dst.X + Math.Max(1f, size * 0.03f) }, Vector2.Zero, 0f, tint);
    }

    /// <summary>Rasterises the pending codepoints, then packs every glyph loaded so far into a new texture.</summary>
    void Rebuild()
    {
        foreach (var group in _pending.GroupBy(p => p.face))
        {
            var face = _faces[(int)group.Key];
            var cps = group.Select(p => p.cp).OrderBy(c => c).ToArray();
            var glyphs = face.Rasterize(cps, BaseSize);
            if (glyphs == null)
            {
                Console.Error.WriteLine($"Glyphs of {Path.GetFileName(face.Path)} could not be rasterised");
                foreach (var cp in cps) _failed.Add((group.Key, cp));
                continue;
            }
            // The rasteriser measures from each face's own ascent; move every glyph onto the shared baseline.
            int shift = (int)MathF.Round((Ascent - face.AscentRatio) * BaseSize);
            for (int i = 0; i < cps.Length; i++)
            {
                glyphs[i].OffsetY += shift;
                glyphs[i].Value = cps[i];
            }
            _blocks.Add(((nint)glyphs, cps.Length, group.Key));
        }
        _pending.Clear();
        Pack();
    }

    void Pack()
    {
        int total = _blocks.Sum(b => b.count);
        if (total == 0) return;
        var all = (GlyphInfo*)NativeMemory.Alloc((nuint)(total * sizeof(GlyphInfo)));
        try
        {
            int n = 0;
            foreach (var (ptr, count, _) in _blocks)
                for (int i = 0; i < count; i++) all[n++] = ((GlyphInfo*)ptr)[i];
            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(all, &recs, total, BaseSize, Padding, 0);
            if (image.Data == null || recs == null)
            {
                Console.Error.WriteLine("The glyph atlas could not be packed");
                return;
            }
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
            _texture = texture;

            _glyphs = new GlyphInfo[total];
            _recs = new Rectangle[total];
            for (int i = 0; i < total; i++) { _glyphs[i] = all[i]; _recs[i] = recs[i]; }
            Raylib.MemFree(recs);
            RebuildSlots();
        }
        finally { NativeMemory.Free(all); }
    }

    void RebuildSlots()
    {
        _slots.Clear();
        int slot = 0;
        foreach (var (_, count, face) in _blocks)
        {
            for (int i = 0; i < count; i++, slot++) _slots[(face, _glyphs[slot].Value)] = slot;
        }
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
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        foreach (var (ptr, count, _) in _blocks) Raylib.UnloadFontData((GlyphInfo*)ptr, count);
        _blocks.Clear();
        foreach (var face in _faces) face.Dispose();
    }
}
