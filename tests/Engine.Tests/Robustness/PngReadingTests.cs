/*
 * Checks Texture.FromPng on sound, damaged and hostile files; it returns a texture, or null with a
 * reason in error. Sound files are compared byte for byte with stored pixels. The others are built
 * here: Png joins chunks into a file with right lengths and checksums, Header and Data make the
 * common chunks, Chunks takes a fixture apart again, and Resign alters a header in place. Mending
 * the checksums matters, because otherwise the reader could refuse a file for its checksum and
 * never reach the check under test.
 */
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
        // Compares all the bytes, four per pixel, so a wrong row order, channel order or alpha
        // shows up as well as a wrong colour.
        Assert.Equal(File.ReadAllBytes(Fixture(name + ".rgba")), texture.Pixels);
    }

    [Fact]
    public void Pixels_are_read_from_the_top_left_corner_with_their_alpha()
    {
        var texture = Texture.FromPng(File.ReadAllBytes(Fixture("rgba8.png")), out _)!;
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(200, 100, 50, 128), texture.GetPixel(1, 1));
        // The last pixel of the 5 by 3 image, at the bottom right, is fully transparent.
        Assert.Equal(0f, texture.GetPixel(4, 2).A);
    }

    /// <summary>
    /// The signature takes 8 bytes and the header chunk 25, so the second chunk starts at 33 and
    /// byte 40 is the last letter of its type. Cutting at 40 ends inside that chunk, and flipping a
    /// bit there breaks its checksum. The huge size is 65536 by 65536, whose product of 2^32 would
    /// wrap to 0 in 32 bits. The last 12 bytes are the whole end chunk.
    /// </summary>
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

    /// <summary>A file of the given chunks, each with its length and checksum.</summary>
    static byte[] Png(params (string type, byte[] body)[] chunks)
    {
        var file = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        foreach (var (type, body) in chunks)
        {
            // The checksum covers the type and the body but not the length, and the length counts
            // the body alone.
            var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
            file.AddRange(BigEndian((uint)body.Length));
            file.AddRange(typed);
            file.AddRange(BigEndian(Crc(typed)));
        }
        return file.ToArray();
    }

    /// <summary>
    /// Most significant byte first, as PNG stores its numbers: 13 becomes 0, 0, 0, 13.
    /// </summary>
    static byte[] BigEndian(uint v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };

    /// <summary>
    /// The body is 13 bytes: two 4-byte sizes, then depth, colour type, compression, filter and
    /// interlace. The colour types used here are 0 grey, 2 RGB, 3 palette, 4 grey with alpha and 6
    /// RGBA.
    /// </summary>
    static (string, byte[]) Header(uint width, uint height, byte depth, byte colour, byte interlace = 0) =>
        ("IHDR", BigEndian(width).Concat(BigEndian(height)).Concat(new byte[] { depth, colour, 0, 0, interlace }).ToArray());

    /// <summary>Image data: the given bytes packed as zlib data.</summary>
    static (string, byte[]) Data(byte[] raw)
    {
        using var packed = new MemoryStream();
        // The inner using closes the compressor before the bytes are taken, since its last block
        // and checksum are only written then. The final true leaves the memory stream open.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, true)) z.Write(raw);
        return ("IDAT", packed.ToArray());
    }

    static readonly (string, byte[]) End = ("IEND", Array.Empty<byte>());

    /// <summary>
    /// Each row of raw data is one filter byte followed by its pixels, so 2 by 2 RGB needs 2 * (1 +
    /// 6) = 14 bytes, the 2 * 7 given. The 4 by 4 RGBA image needs 4 * 17 = 68 bytes and gets 5. A
    /// 3-byte palette has one colour, so index 200 lies past it, and line filters go from 0 to 4,
    /// so 9 is unknown. An empty reason means the file may be read or refused.
    /// </summary>
    public static TheoryData<string, byte[], string> Hostile => new()
    {
        { "grey with a key, then an RGB header", Png(Header(2, 2, 8, 0), ("tRNS", new byte[] { 0, 7 }), Header(2, 2, 8, 2), Data(new byte[2 * 7]), End), "a second header" },
        { "the same header twice", Png(Header(2, 2, 8, 6), Header(2, 2, 8, 6), Data(new byte[2 * 9]), End), "a second header" },
        { "a palette image, then a deeper header", Png(Header(2, 2, 1, 3), ("PLTE", new byte[3]), Header(2, 2, 8, 3), Data(new byte[2 * 3]), End), "a second header" },
        { "a palette index past a short palette", Png(Header(2, 1, 8, 3), ("PLTE", new byte[3]), Data(new byte[] { 0, 0, 200 }), End), "past the palette" },
        { "a short key for an RGB image", Png(Header(1, 1, 8, 2), ("tRNS", new byte[] { 0, 1 }), Data(new byte[4]), End), "" },
        { "rows shorter than the header says", Png(Header(4, 4, 8, 6), Data(new byte[5]), End), "holds 5 of" },
        { "an unknown line filter", Png(Header(1, 1, 8, 0), Data(new byte[] { 9, 0 }), End), "line filter" },
        { "no image data", Png(Header(1, 1, 8, 0), End), "holds 0 of" },
        { "8192x8192 claimed by a few bytes", Png(Header(8192, 8192, 8, 6), Data(new byte[64]), End), "holds 64 of" },
        { "8192x8192 of 16-bit grey with alpha claimed", Png(Header(8192, 8192, 16, 4), Data(new byte[64]), End), "holds 64 of" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_is_refused_or_read_without_reserving_what_it_only_claims(string kind, byte[] file, string reason)
    {
        Texture? texture = null;
        string? error = null;
        // Counts what this thread allocates during the call. 8192 by 8192 at four bytes a pixel is
        // 256 MiB, so a reader that reserved the claimed size up front would far exceed the 4 MiB
        // allowed below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var thrown = Record.Exception(() => texture = Texture.FromPng(file, out error));
        long reserved = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(thrown);
        Assert.True(reserved < 4 * 1024 * 1024, $"{kind}: {reserved} bytes reserved");
        if (reason.Length == 0) return;
        Assert.Null(texture);
        Assert.Contains(reason, error);
        // The refusal has to come from a check that names the fault, not from the reader's general
        // message.
        Assert.DoesNotContain(PngReader.Unreadable, error);
    }

    // Every chunk of every fixture, its bytes changed, dropped or repeated (checksums mended):
    // each file reads or is refused with a reason of the reader's own, and none throws.
    [Fact]
    public void Thousands_of_damaged_files_are_each_read_or_refused_with_a_reason()
    {
        var rng = new Random(37);
        // The fixtures are split once and their body arrays shared by all the rounds, so a round
        // may change only copies.
        var fixtures = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "png"), "*.png").Select(Chunks).ToArray();
        int refused = 0, read = 0;
        for (int i = 0; i < 4000; i++)
        {
            var chunks = fixtures[rng.Next(fixtures.Length)].ToList();
            int at = rng.Next(chunks.Count);
            var (type, body) = chunks[at];
            switch (rng.Next(4))
            {
                // An empty body, such as that of the end chunk, has no byte to change and falls to
                // the default case, which leaves it empty.
                case 0 when body.Length > 0:
                    body = (byte[])body.Clone();
                    // Overwrites one to three bytes; a new value can happen to equal the old one.
                    for (int k = rng.Next(1, 4); k > 0; k--) body[rng.Next(body.Length)] = (byte)rng.Next(256);
                    chunks[at] = (type, body);
                    break;
                case 1: chunks.RemoveAt(at); break;
                // Repeats a random chunk at any place, even before the header or after the end.
                case 2: chunks.Insert(rng.Next(chunks.Count + 1), chunks[rng.Next(chunks.Count)]); break;
                // Cuts the body to a random length from 0 up to its full length, so now and then
                // the file stays whole.
                default: chunks[at] = (type, body[..rng.Next(body.Length + 1)]); break;
            }
            string? error = null;
            var thrown = Record.Exception(() => { if (Texture.FromPng(Png(chunks.ToArray()), out error) == null) refused++; else read++; });
            Assert.Null(thrown);
            if (error != null) Assert.DoesNotContain(PngReader.Unreadable, error);
        }
        // Guards the test itself: if nearly all files were refused, or nearly all read, one of the
        // two paths would hardly have been tried.
        Assert.True(refused > 1000 && read > 100, $"{refused} refused, {read} read");
    }

    static (string type, byte[] body)[] Chunks(string file)
    {
        var b = File.ReadAllBytes(file);
        var list = new List<(string, byte[])>();
        // Starts after the 8-byte signature. Each chunk has 12 bytes around its body: length, type
        // and checksum. The header at 8, with its 13-byte body, puts the next chunk at 33.
        for (int at = 8; at + 12 <= b.Length;)
        {
            int length = (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];
            list.Add((System.Text.Encoding.ASCII.GetString(b, at + 4, 4), b[(at + 8)..(at + 8 + length)]));
            at += 12 + length;
        }
        return list.ToArray();
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest: it starts with all bits set
    /// and is inverted at the end. Leaving out either step would make the reader refuse the files
    /// built here.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFF;
    }

    /// <summary>Overwrites bytes of the header chunk and mends its checksum, so only the new values are wrong.</summary>
    static byte[] Resign(byte[] png, int at, byte[] with)
    {
        var copy = (byte[])png.Clone();
        with.CopyTo(copy, at);
        uint crc = 0xFFFFFFFF;
        // Covers the header chunk's type at 12 to 15 and its 13-byte body at 16 to 28. Its
        // checksum follows at 29.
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
