namespace Engine;

/// <summary>
/// An image in memory: width by height pixels of 8-bit red, green, blue and alpha, rows from the
/// top. Made from the bytes of a PNG file (the only format the game loads).
/// </summary>
public sealed class Texture : INamed
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Four bytes a pixel (R, G, B, A), row after row from the top-left corner.</summary>
    public byte[] Pixels { get; }
    public string Name { get; set; } = "";

    public Texture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image has at least one pixel");
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("four bytes a pixel", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The pixel at column x, row y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The image in a PNG file's bytes; null, with the reason, when they are not a PNG image this reader takes.</summary>
    public static Texture? FromPng(ReadOnlySpan<byte> data, out string? error) => PngReader.Read(data, out error);
}
