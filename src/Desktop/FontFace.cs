using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>One TTF file kept in memory, rasterised on demand a few codepoints at a time.</summary>
public sealed unsafe class FontFace : IDisposable
{
    byte* _data;
    readonly int _size;

    public FontFace(string path)
    {
        Path = path;
        if (!File.Exists(path)) { Problem = "the file is missing"; return; }
        // A named pipe would hold the window for ever; only a regular file inside the assets is read.
        if (Engine.Files.ResolveAsset(System.IO.Path.GetRelativePath(Engine.AppInfo.AssetPath, path)) is not { } real)
        {
            Problem = "it is not a regular file inside the asset folder";
            return;
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(real); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Problem = "it could not be read: " + e.Message; return; }
        // The native rasteriser trusts every offset in the file; a damaged font must never reach it.
        Problem = Engine.FontFileCheck.Problem(bytes);
        if (Problem != null) return;
        _size = bytes.Length;
        _data = (byte*)NativeMemory.Alloc((nuint)_size);
        bytes.CopyTo(new Span<byte>(_data, _size));
        AscentRatio = ReadAscentRatio(bytes);
    }

    public string Path { get; }
    /// <summary>Why the face is not available; null when it is.</summary>
    public string? Problem { get; }
    public bool Available => _data != null;
    /// <summary>Where the rasteriser puts the baseline below the line top, as a fraction of the pixel size.</summary>
    public float AscentRatio { get; } = 0.8f;

    /// <summary>Glyph images for the codepoints at a pixel size; free with <see cref="Raylib.UnloadFontData"/>.</summary>
    public GlyphInfo* Rasterize(int[] codepoints, int pixelSize)
    {
        if (!Available || codepoints.Length == 0) return null;
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(_data, _size, pixelSize, cps, codepoints.Length, FontType.Default);
    }

    /// <summary>Ascent over (ascent - descent) from the 'hhea' table, which is how the rasteriser sizes glyphs.</summary>
    static float ReadAscentRatio(byte[] font)
    {
        if (font.Length < 12) return 0.8f;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < tables; t++)
        {
            int at = 12 + t * 16;
            if (at + 16 > font.Length) break;
            if (font[at] != 'h' || font[at + 1] != 'h' || font[at + 2] != 'e' || font[at + 3] != 'a') continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
            if (offset + 8 > font.Length) break;
            float ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)offset + 4));
            float descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)offset + 6));
            if (ascent - descent > 0) return ascent / (ascent - descent);
        }
        return 0.8f;
    }

    public void Dispose()
    {
        if (_data != null) NativeMemory.Free(_data);
        _data = null;
    }
}
