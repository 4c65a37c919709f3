using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class PngReadingTests
{
    static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "png", name);

    // Files written by an image tool, each beside the RGBA bytes the same tool reads back from it.
    [Theory]
    [InlineData("rgba8", 5, 3)]
    [InlineData("rgba16", 5, 3)]
    [InlineData("rgb8", 5, 3)]
    [InlineData("rgb16", 5, 3)]
    [InlineData("palette", 5, 3)]
    [InlineData("palette4-interlaced", 37, 23)]
    [InlineData("rgba8-interlaced", 5, 3)]
    [InlineData("plasma-interlaced", 64, 48)]
    [InlineData("gray1", 19, 7)]
    [InlineData("gray2", 33, 17)]
    [InlineData("gray8", 6, 2)]
    [InlineData("gray16", 6, 2)]
    public void A_png_file_reads_as_the_pixels_it_holds(string name, int width, int height)
    {
        var texture = Texture.FromPng(File.ReadAllBytes(Fixture(name + ".png")), out var error);
        Assert.Null(error);
        Assert.NotNull(texture);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(File.ReadAllBytes(Fixture(name + ".rgba")), texture.Pixels);
    }

    [Fact]
    public void Pixels_are_read_from_the_top_left_corner_with_their_alpha()
    {
        var texture = Texture.FromPng(File.ReadAllBytes(Fixture("rgba8.png")), out _)!;
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(200, 100, 50, 128), texture.GetPixel(1, 1));
        Assert.Equal(0f, texture.GetPixel(4, 2).A);
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "not a png", b => "GIF89a"u8.ToArray(), "not a PNG file" },
        { "empty", b => Array.Empty<byte>(), "not a PNG file" },
        { "cut short", b => b[..40], "ends inside a chunk" },
        { "a flipped bit", b => { var c = (byte[])b.Clone(); c[40] ^= 1; return c; }, "is damaged" },
        { "a huge size claimed", b => Resign(b, 16, new byte[] { 0, 1, 0, 0, 0, 1, 0, 0 }), "pixels" },
        { "no image end", b => b[..^12], "ends inside a chunk" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_a_reason(string kind, Func<byte[], byte[]> damage, string reason)
    {
        var bytes = damage(File.ReadAllBytes(Fixture("rgba8.png")));
        Assert.Null(Texture.FromPng(bytes, out var error));
        Assert.Contains(reason, error);
        Assert.False(string.IsNullOrEmpty(kind));
    }

    /// <summary>Overwrites bytes of the header chunk and mends its checksum, so only the new values are wrong.</summary>
    static byte[] Resign(byte[] png, int at, byte[] with)
    {
        var copy = (byte[])png.Clone();
        with.CopyTo(copy, at);
        uint crc = 0xFFFFFFFF;
        for (int i = 12; i < 12 + 4 + 13; i++)
        {
            crc ^= copy[i];
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        crc ^= 0xFFFFFFFF;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), crc);
        return copy;
    }
}
