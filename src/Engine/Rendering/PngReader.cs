/*
 * Turns the bytes of a PNG into a Texture of 8-bit RGBA. Read wraps Decode, which walks the chunks
 * in file order, checks each checksum and collects the header, palette, transparency and packed
 * data. At IEND, Build inflates the joined data, undoes the line filters and stores the pixels
 * pass by pass. Refusals travel up as the InvalidDataException that Bad makes, and Read turns them
 * into null plus a message. Calls share only the lookup tables, which are filled once and then
 * just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Reads PNG files: every colour type and bit depth, palettes, transparency and interlacing, with
/// the checksum of each chunk checked. Large or damaged files are refused with a reason, never thrown.
/// </summary>
static class PngReader
{
    /// <summary>Larger images are refused before anything is unpacked: a small file can claim a huge size.</summary>
    const long MaxPixels = 64L * 1024 * 1024;
    static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
    static readonly uint[] CrcTable = MakeCrcTable();

    sealed class Header
    {
        public int Width, Height, BitDepth, ColorType;
        public bool Interlaced;
        /// <summary>
        /// A palette index counts as one channel. The last arm serves type 6, since ReadHeader
        /// refuses types outside 0, 2, 3, 4 and 6.
        /// </summary>
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        public int BitsPerPixel => Channels * BitDepth;
    }

    /// <summary>
    /// On success the error is null; on a refusal the texture is null and the error holds the
    /// reason.
    /// </summary>
    public static Texture? Read(ReadOnlySpan<byte> data, out string? error)
    {
        try
        {
            error = null;
            return Decode(data);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
        // A fault of the reader's own on some file is still that file refused, never a crash.
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or OverflowException or NullReferenceException or OutOfMemoryException)
        {
            error = Unreadable + e.Message;
            return null;
        }
    }

    /// <summary>The reason given when the reader itself failed on a file.</summary>
    internal const string Unreadable = "PNG: the file could not be read: ";

    static Texture Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature)) throw Bad("not a PNG file");
        Header? header = null;
        byte[]? palette = null, alphas = null;
        ushort[]? key = null;
        using var packed = new MemoryStream();
        int at = Signature.Length;
        while (true)
        {
            // Twelve bytes are the least a chunk takes: length, type and checksum, four each. A
            // file without IEND ends here too, so the loop cannot run on past the data.
            if (data.Length - at < 12) throw Bad("the file ends inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            // Passing this keeps the int casts below in range and the body and checksum inside the
            // data.
            if (length > int.MaxValue || length > data.Length - at - 12) throw Bad("a chunk runs past the end of the file");
            // The checksum covers the type and the body but not the length, so the slice starts at
            // the type.
            var typed = data.Slice(at + 4, 4 + (int)length);
            var type = System.Text.Encoding.ASCII.GetString(typed[..4]);
            var body = typed[4..];
            if (Crc(typed) != BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..])) throw Bad($"the {type} chunk is damaged");
            at += 12 + (int)length;
            // From here on the header is set for every chunk but IHDR, which is what header! below
            // relies on.
            if (header == null && type != "IHDR") throw Bad("the header does not come first");
            // Chunks of other types are passed over once their checksum matches.
            switch (type)
            {
                case "IHDR":
                    if (header != null) throw Bad("a second header");
                    header = ReadHeader(body);
                    break;
                case "PLTE":
                    // Three bytes a colour and at most 256 colours, hence 768.
                    if (body.Length % 3 != 0 || body.Length == 0 || body.Length > 768) throw Bad("a palette of a wrong length");
                    palette = body.ToArray();
                    break;
                case "tRNS": ReadTransparency(header!, body, ref alphas, ref key); break;
                // The pieces form a single compressed stream that may be cut anywhere, so they are
                // joined before inflating.
                case "IDAT": packed.Write(body); break;
                case "IEND": return Build(header!, palette, alphas, key, packed.ToArray());
            }
        }
    }

    static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw Bad("a header of a wrong length");
        // Sizes beyond int are capped rather than cast to a negative number; the pixel limit below
        // then refuses them.
        var h = new Header
        {
            Width = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(body)),
            Height = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(body[4..])),
            BitDepth = body[8],
            ColorType = body[9],
            Interlaced = body[12] == 1,
        };
        // The product is taken as long: 65536x65536 would wrap to 0 in int. The limit also keeps
        // Build's four bytes a pixel within int.
        if (h.Width == 0 || h.Height == 0 || (long)h.Width * h.Height > MaxPixels) throw Bad($"an image of {h.Width}x{h.Height} pixels");
        // Depths below 8 pass only for the one-channel types 0 and 3; Sample counts on that when
        // it unpacks bits.
        bool depthFits = h.ColorType switch
        {
            0 => h.BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => h.BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => h.BitDepth is 8 or 16,
            _ => false,
        };
        if (!depthFits) throw Bad($"colour type {h.ColorType} with {h.BitDepth}-bit samples");
        if (body[10] != 0 || body[11] != 0 || body[12] > 1) throw Bad("an unknown compression, filter or interlace method");
        return h;
    }

    /// <summary>
    /// Fills alphas with one entry per palette index, or key with the one gray or RGB colour that
    /// is to be transparent, at the image's own depth. Types 4 and 6 carry their own alpha, so
    /// nothing is set for them.
    /// </summary>
    static void ReadTransparency(Header h, ReadOnlySpan<byte> body, ref byte[]? alphas, ref ushort[]? key)
    {
        switch (h.ColorType)
        {
            case 3: alphas = body.ToArray(); break;
            case 0 when body.Length >= 2: key = new[] { BinaryPrimitives.ReadUInt16BigEndian(body) }; break;
            case 2 when body.Length >= 6:
                key = new[] { BinaryPrimitives.ReadUInt16BigEndian(body), BinaryPrimitives.ReadUInt16BigEndian(body[2..]), BinaryPrimitives.ReadUInt16BigEndian(body[4..]) };
                break;
        }
    }

    // Adam7: where each pass starts and how far apart its pixels lie, in columns and rows.
    static readonly (int x, int y, int dx, int dy)[] Passes = { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) };

    static Texture Build(Header h, byte[]? palette, byte[]? alphas, ushort[]? key, byte[] packed)
    {
        if (h.ColorType == 3 && palette == null) throw Bad("a palette image without a palette");
        // Without interlacing the image is a single pass that starts at 0,0 and steps by one, so
        // both kinds share the loop below.
        var passes = h.Interlaced ? Passes : new[] { (0, 0, 1, 1) };
        long expected = 0;
        foreach (var (x0, y0, dx, dy) in passes) expected += PassSize(h, x0, y0, dx, dy).bytes;
        var raw = Inflate(packed, expected);
        var pixels = new byte[(long)h.Width * h.Height * 4];
        int offset = 0;
        foreach (var (x0, y0, dx, dy) in passes)
        {
            var (columns, rows, bytes) = PassSize(h, x0, y0, dx, dy);
            // A small image leaves passes empty: 1x1 has pixels only in the first. An empty pass
            // takes no bytes, and skipping it avoids dividing by zero rows.
            if (bytes == 0) continue;
            int stride = (int)(bytes / rows) - 1;
            // Filters look back a whole pixel in bytes, at least one: 16-bit RGB gives 6, 1-bit
            // gray gives 1. Each pass is unfiltered alone, as its first row has no row above.
            Unfilter(raw.AsSpan(offset, (int)bytes), rows, stride, Math.Max(1, h.BitsPerPixel / 8));
            for (int r = 0; r < rows; r++)
            {
                var line = raw.AsSpan(offset + r * (stride + 1) + 1, stride);
                // Pixel c, r of a pass lands at x0 + c * dx, y0 + r * dy. In the second pass, c =
                // 1 and r = 0 give column 12 of row 0, byte 48.
                for (int c = 0; c < columns; c++)
                    Store(h, line, c, palette, alphas, key, pixels, ((y0 + r * dy) * h.Width + x0 + c * dx) * 4);
            }
            offset += (int)bytes;
        }
        return new Texture(h.Width, h.Height, pixels);
    }

    static (int columns, int rows, long bytes) PassSize(Header h, int x0, int y0, int dx, int dy)
    {
        // Rounds up to count a partly filled step: width 10, x0 4, dx 8 give 13 / 8 = 1, column 4
        // alone.
        int columns = h.Width > x0 ? (h.Width - x0 + dx - 1) / dx : 0;
        int rows = h.Height > y0 ? (h.Height - y0 + dy - 1) / dy : 0;
        if (columns == 0 || rows == 0) return (0, 0, 0);
        // Rows are padded to whole bytes: 10 pixels of 1 bit take 17 / 8 = 2, plus one for the
        // filter byte in the total.
        long stride = ((long)columns * h.BitsPerPixel + 7) / 8;
        return (columns, rows, rows * (stride + 1));
    }

    static byte[] Inflate(byte[] packed, long expected)
    {
        // A small file can claim a large image: room is made as the data arrives, not as claimed.
        var raw = new byte[Math.Min(expected, 64 * 1024 + packed.Length * 8L)];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            int got = 0;
            while (got < expected)
            {
                // Growing a full buffer first means a read never asks for zero bytes, so n == 0
                // can only mean the end of the stream.
                if (got == raw.Length) Array.Resize(ref raw, (int)Math.Min(expected, raw.Length * 2L));
                int n = zlib.Read(raw, got, raw.Length - got);
                if (n == 0) break;
                got += n;
            }
            if (got < expected) throw Bad($"the image data holds {got} of {expected} bytes");
        }
        catch (InvalidDataException) { throw; }
        catch (IOException e) { throw Bad("the image data is damaged: " + e.Message); }
        return raw;
    }

    /// <summary>
    /// Works in place from the top left, because each byte is rebuilt from neighbours that must
    /// already be restored.
    /// </summary>
    static void Unfilter(Span<byte> scanlines, int rows, int stride, int bpp)
    {
        Span<byte> previous = Span<byte>.Empty;
        for (int r = 0; r < rows; r++)
        {
            var filter = scanlines[r * (stride + 1)];
            var line = scanlines.Slice(r * (stride + 1) + 1, stride);
            for (int i = 0; i < stride; i++)
            {
                int left = i >= bpp ? line[i - bpp] : 0;
                int up = previous.IsEmpty ? 0 : previous[i];
                int upLeft = i >= bpp && !previous.IsEmpty ? previous[i - bpp] : 0;
                // The sum wraps modulo 256, as the filters need: 250 + 10 becomes 4.
                line[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw Bad($"an unknown line filter {filter}"),
                });
            }
            previous = line;
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>One sample of channel <paramref name="channel"/> of pixel <paramref name="column"/>, at its own bit depth.</summary>
    static int Sample(Header h, ReadOnlySpan<byte> line, int column, int channel)
    {
        int d = h.BitDepth;
        if (d == 16) { int i = (column * h.Channels + channel) * 2; return (line[i] << 8) | line[i + 1]; }
        if (d == 8) return line[column * h.Channels + channel];
        int bit = column * d;
        // Pixels fill a byte from its high bits down. At depth 2, column 5 starts at bit 10: byte
        // 1, shifted right by 4, masked with 3.
        return (line[bit >> 3] >> (8 - d - (bit & 7))) & ((1 << d) - 1);
    }

    static void Store(Header h, ReadOnlySpan<byte> line, int column, byte[]? palette, byte[]? alphas, ushort[]? key, byte[] pixels, int at)
    {
        int max = (1 << h.BitDepth) - 1;
        // Stretches a sample to 0..255: a 2-bit 1 becomes 1 * 255 / 3 = 85. 16-bit samples keep
        // their high byte.
        byte Scale(int v) => (byte)(h.BitDepth == 16 ? v >> 8 : v * 255 / max);
        switch (h.ColorType)
        {
            case 3:
            {
                int index = Sample(h, line, column, 0);
                // A palette may hold fewer colours than the bit depth can index.
                if (index * 3 + 2 >= palette!.Length) throw Bad($"palette index {index} past the palette");
                pixels[at] = palette[index * 3];
                pixels[at + 1] = palette[index * 3 + 1];
                pixels[at + 2] = palette[index * 3 + 2];
                // The alpha list may be shorter than the palette; indexes past its end are opaque.
                pixels[at + 3] = alphas != null && index < alphas.Length ? alphas[index] : (byte)255;
                break;
            }
            case 0 or 4:
            {
                int gray = Sample(h, line, column, 0);
                pixels[at] = pixels[at + 1] = pixels[at + 2] = Scale(gray);
                // The key is matched against the unscaled sample, so 0x1234 and 0x1235 stay
                // distinct though both are stored as 0x12.
                pixels[at + 3] = h.ColorType == 4 ? Scale(Sample(h, line, column, 1)) : key != null && key[0] == gray ? (byte)0 : (byte)255;
                break;
            }
            default:
            {
                int r = Sample(h, line, column, 0), g = Sample(h, line, column, 1), b = Sample(h, line, column, 2);
                pixels[at] = Scale(r);
                pixels[at + 1] = Scale(g);
                pixels[at + 2] = Scale(b);
                pixels[at + 3] = h.ColorType == 6 ? Scale(Sample(h, line, column, 3)) : key != null && key[0] == r && key[1] == g && key[2] == b ? (byte)0 : (byte)255;
                break;
            }
        }
    }

    /// <summary>
    /// Standard CRC-32, a byte at a time: the table stands in for eight single-bit steps.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static InvalidDataException Bad(string why) => new("PNG: " + why);
}
