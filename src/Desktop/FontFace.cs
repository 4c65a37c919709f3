using System.Buffers.Binary;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One TTF file loaded at a base size with only the glyphs asked for so far. Unseen
/// codepoints are collected and the atlas is rebuilt with them on the next refresh.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    readonly HashSet<int> _loaded = new();
    readonly HashSet<int> _wanted = new();
    readonly Dictionary<int, int> _index = new();
    Font _font;
    bool _hasFont;

    public FontFace(string path, int baseSize, IEnumerable<int> initial)
    {
        Path = path;
        BaseSize = baseSize;
        Available = File.Exists(path);
        AscentRatio = Available ? ReadAscentRatio(path) : 0.8f;
        foreach (var cp in initial) _wanted.Add(cp);
    }

    public string Path { get; }
    public int BaseSize { get; }
    public bool Available { get; }
    /// <summary>Distance from the line top to the baseline, as a fraction of the pixel size.</summary>
    public float AscentRatio { get; }
    public bool HasPending => Available && _wanted.Count > 0;
    public Texture2D Texture => _font.Texture;
    public int GlyphPadding => _font.GlyphPadding;

    /// <summary>The glyph's atlas slot; false (and remembered for the next rebuild) when not loaded yet.</summary>
    public bool TryGlyph(int codepoint, out GlyphInfo info, out Rectangle rec)
    {
        if (_hasFont && _index.TryGetValue(codepoint, out var i))
        {
            info = _font.Glyphs[i];
            rec = _font.Recs[i];
            return true;
        }
        if (Available && !_loaded.Contains(codepoint)) _wanted.Add(codepoint);
        info = default; rec = default;
        return false;
    }

    /// <summary>Rebuilds the atlas with every codepoint seen so far.</summary>
    public void Rebuild()
    {
        if (!HasPending) return;
        foreach (var cp in _wanted) _loaded.Add(cp);
        _wanted.Clear();
        var codepoints = _loaded.OrderBy(c => c).ToArray();
        var font = Raylib.LoadFontEx(Path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Console.Error.WriteLine($"Font {System.IO.Path.GetFileName(Path)} could not be loaded");
            return;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (_hasFont) Raylib.UnloadFont(_font);
        _font = font;
        _hasFont = true;
        _index.Clear();
        for (int i = 0; i < font.GlyphCount; i++) _index[font.Glyphs[i].Value] = i;
    }

    /// <summary>Ascent over (ascent - descent) from the 'hhea' table, which is how the rasteriser sizes glyphs.</summary>
    static float ReadAscentRatio(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var header = new byte[12];
            stream.ReadExactly(header);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
            var records = new byte[tables * 16];
            stream.ReadExactly(records);
            for (int t = 0; t < tables; t++)
            {
                var rec = records.AsSpan(t * 16, 16);
                if (rec[0] != 'h' || rec[1] != 'h' || rec[2] != 'e' || rec[3] != 'a') continue;
                stream.Position = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                var hhea = new byte[8];
                stream.ReadExactly(hhea);
                float ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
                float descent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
                if (ascent - descent > 0) return ascent / (ascent - descent);
            }
        }
        catch (IOException) { }
        return 0.8f;
    }

    public void Dispose()
    {
        if (_hasFont) Raylib.UnloadFont(_font);
        _hasFont = false;
    }
}
