/*
 * Feeds FontFileCheck.Problem whole, damaged and randomly overwritten fonts, and expects null or a
 * one-line reason, never an exception. Damage finds its targets through Entry, TableOffset and
 * TableLength, which read the font's own table directory, so it needs an intact font to start
 * from. It edits the array in place where it can, which is fine because Font reads the file anew
 * on each call. Numbers in a font file are big-endian.
 */
using System.Buffers.Binary;
using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class FontFileCheckTests
{
    static byte[] Font(string name)
    {
        AppInfo.ResetPaths();
        return File.ReadAllBytes(Path.Combine(AppInfo.AssetPath, "fonts", name));
    }

    /// <summary>Position of a table's directory entry.</summary>
    static int Entry(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < tables; t++)
        {
            // The directory starts after a 12-byte header and has 16 bytes per table: tag,
            // checksum, offset at +8 and length at +12. The third entry, t = 2, is at 12 + 32 =
            // 44.
            int at = 12 + t * 16;
            if (System.Text.Encoding.ASCII.GetString(font, at, 4) == tag) return at;
        }
        throw new InvalidOperationException("no table " + tag);
    }

    static int TableOffset(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Entry(font, tag) + 8));
    static int TableLength(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Entry(font, tag) + 12));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    [InlineData("DroidSansFallback.ttf")]
    public void The_shipped_fonts_pass(string name)
        => Assert.Null(FontFileCheck.Problem(Font(name)));

    /// <summary>
    /// The first column selects a case in Damage and the second is a piece of the expected reason,
    /// so a font refused for some other cause fails the test.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "cut", "outside the file" },
        { "garbled loca", "glyph" },
        { "garbled glyf", "glyph" },
        { "hhea near 4 GiB", "'hhea' lies outside" },
        { "hhea offset negative as int", "'hhea' lies outside" },
        { "zero tables", "no tables" },
        { "no hmtx", "'hmtx' is missing" },
        { "garbled cmap search fields", "character map" },
        { "empty", "too short" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_fonts_are_rejected_with_a_reason(string damage, string reason)
    {
        var font = Font("DejaVuSans.ttf");
        font = Damage(font, damage);
        var problem = FontFileCheck.Problem(font);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    static byte[] Damage(byte[] font, string damage)
    {
        switch (damage)
        {
            case "cut": return font[..(font.Length / 2)];
            case "garbled loca":
            {
                int at = TableOffset(font, "loca"), n = TableLength(font, "loca");
                var rng = new Random(7);
                // Overwrites 64 bytes a third of the way into the table of glyph positions. The
                // fixed seed gives the same damage on every run.
                for (int i = at + n / 3; i < at + n / 3 + 64; i++) font[i] = (byte)rng.Next(256);
                return font;
            }
            case "garbled glyf":
            {
                // The first contour ends of every glyph claim thousands of points.
                int at = TableOffset(font, "glyf"), n = TableLength(font, "glyf");
                // A glyph starts with a 10-byte header, so the first write hits the first glyph's
                // first contour end with 0x7FFF, 32767. Later writes follow every 97 bytes,
                // wherever glyphs begin, and the bound n - 1 keeps the second byte inside the
                // table.
                for (int i = at + 10; i < at + n - 1; i += 97) { font[i] = 0x7F; font[i + 1] = 0xFF; }
                return font;
            }
            // The offset is 16 bytes short of 4 GiB. Adding the table's 36 bytes in 32 bits would
            // wrap round to 20, which looks like a place inside the file.
            case "hhea near 4 GiB": BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Entry(font, "hhea") + 8), 0xFFFFFFF0); return font;
            // Read as a signed int this offset is -2147483648, which would pass a check that only
            // compares the end with the file size.
            case "hhea offset negative as int": BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Entry(font, "hhea") + 8), 0x80000000); return font;
            case "zero tables": font[4] = 0; font[5] = 0; return font;
            // Renames the entry to xmtx, so the table's data is still there but cannot be found by
            // its tag.
            case "no hmtx": font[Entry(font, "hmtx")] = (byte)'x'; return font;
            case "garbled cmap search fields":
            {
                int cmap = TableOffset(font, "cmap");
                int records = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
                for (int r = 0; r < records; r++)
                {
                    // Each 8-byte record, from cmap + 4 on, holds its map's offset in its last
                    // four bytes, counted from the start of cmap.
                    int map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 8 * r + 4));
                    // Only format 4 maps have search fields; the one at +12 is the range shift.
                    if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map)) == 4)
                        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(map + 12), 0xFFF0);
                }
                return font;
            }
            case "empty": return Array.Empty<byte>();
        }
        // A case name missing above stops the test here instead of passing on an undamaged font.
        throw new ArgumentException(damage);
    }

    [Fact]
    public void Random_bytes_over_any_part_never_throw()
    {
        var original = Font("DejaVuSans.ttf");
        var rng = new Random(11);
        for (int round = 0; round < 40; round++)
        {
            var font = (byte[])original.Clone();
            // Leaves room for the 256 bytes overwritten next, so the loop cannot run past the end.
            int at = rng.Next(font.Length - 256);
            for (int i = at; i < at + 256; i++) font[i] = (byte)rng.Next(256);
            string? problem = null;
            var thrown = Record.Exception(() => problem = FontFileCheck.Problem(font));
            Assert.Null(thrown);
            // Either the file passes or the answer is one line naming what is wrong.
            Assert.True(problem == null || (problem.Trim().Length > 0 && !problem.Contains('\n')), $"round {round}: '{problem}'");
        }
    }
}
