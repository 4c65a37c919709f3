/*
 * Finds the first problem in a big-endian TrueType file and gives it as text, or null when none is
 * found. Problem wraps Check, which reads the table directory and headers, then hands slices of
 * the tables to CheckGlyphs and, if that finds nothing, to CheckCharacterMaps. The order matters,
 * because the glyph count and line height taken from the headers are the limits for the later
 * checks. Sums with 32-bit offsets from the file are made in ulong, so they cannot wrap round
 * before they are compared with a length. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Checks a TrueType file before a native rasteriser sees it. Native font loaders trust every
/// offset in the file, so a cut or garbled font reads outside its buffer and takes the process
/// down; here every table the rasteriser reads is bounds-checked, offsets read as unsigned.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Deepest nesting of composite glyphs accepted (real fonts use two or three).</summary>
    const int MaxCompositeDepth = 16;

    /// <summary>Null when the font is safe to hand to the rasteriser; otherwise why it is not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        // The readers at the end of the class slice the span, and a slice outside it throws this
        // exception, so a read without a length test of its own still ends as a message.
        try { return Check(font); }
        catch (ArgumentOutOfRangeException) { return "a table ends outside the file"; }
    }

    /// <summary>
    /// Tests run from the outside in: directory, table sizes, header values, then contents. Each
    /// step relies on the lengths proved before it.
    /// </summary>
    static string? Check(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short to be a font";
        uint version = U32(font, 0);
        if (version == 0x74746366) return "font collections are not supported";
        if (version == 0x4F54544F) return "only TrueType outlines are supported";
        if (version != 0x00010000 && version != 0x74727565) return "not a TrueType file";
        int tableCount = U16(font, 4);
        if (tableCount == 0) return "the font holds no tables";
        // The header takes 12 bytes and each directory entry 16, so 10 tables need 172 bytes. This
        // makes the entry reads in the loop below stay inside the file.
        if (12L + 16L * tableCount > font.Length) return "the table directory runs past the end of the file";

        Range cmap = default, head = default, hhea = default, hmtx = default, loca = default, glyf = default, maxp = default;
        for (int t = 0; t < tableCount; t++)
        {
            int at = 12 + t * 16;
            // Kept as ulong so that offset 0xFFFFFFF0 plus length 0x20 gives a large sum and is
            // refused; in 32 bits it would wrap to 0x10 and pass. After the test both values fit
            // the int casts.
            ulong offset = U32(font, at + 8), length = U32(font, at + 12);
            string tag = Tag(font, at);
            if (offset + length > (ulong)font.Length) return $"table '{tag}' lies outside the file";
            var range = new Range((int)offset, (int)length);
            // Tables with other tags have only their bounds checked. If a tag appears twice, the
            // later entry wins.
            switch (tag)
            {
                case "cmap": cmap = range; break;
                case "head": head = range; break;
                case "hhea": hhea = range; break;
                case "hmtx": hmtx = range; break;
                case "loca": loca = range; break;
                case "glyf": glyf = range; break;
                case "maxp": maxp = range; break;
            }
        }

        // A table absent from the directory keeps its default range of length 0, so one test
        // covers both missing and short. The minimum sizes cover the fixed header fields read
        // below.
        if (head.Length < 54) return MissingOrShort("head");
        if (hhea.Length < 36) return MissingOrShort("hhea");
        if (maxp.Length < 6) return MissingOrShort("maxp");
        if (cmap.Length < 4) return MissingOrShort("cmap");
        if (hmtx.Length == 0) return MissingOrShort("hmtx");
        if (loca.Length == 0) return MissingOrShort("loca");
        if (glyf.Length == 0) return MissingOrShort("glyf");

        var h = font.Slice(head.Offset, head.Length);
        int unitsPerEm = U16(h, 18);
        if (unitsPerEm < 16 || unitsPerEm > 16384) return $"implausible units per em {unitsPerEm}";
        int locFormat = I16(h, 50);
        if (locFormat is not (0 or 1)) return $"unknown glyph location format {locFormat}";

        var hh = font.Slice(hhea.Offset, hhea.Length);
        int lineHeight = I16(hh, 4) - I16(hh, 6);
        // Ascent minus descent must lie between a quarter of the em and four ems: 250 to 4000 for
        // 1000 units per em. This also refuses zero and negative heights, which matters because
        // the glyph box limit is a multiple of this value.
        if (lineHeight * 4 < unitsPerEm || lineHeight > unitsPerEm * 4) return $"implausible ascent and descent ({I16(hh, 4)}, {I16(hh, 6)})";
        int glyphCount = U16(font.Slice(maxp.Offset, maxp.Length), 4);
        if (glyphCount == 0) return "the font holds no glyphs";
        int longMetrics = U16(hh, 34);
        if (longMetrics == 0 || longMetrics > glyphCount) return $"implausible count of horizontal metrics {longMetrics}";
        // The first longMetrics glyphs take 4 bytes each and the rest 2. With 100 glyphs and 10
        // long metrics the table needs 40 + 180 = 220 bytes.
        if (4L * longMetrics + 2L * (glyphCount - longMetrics) > hmtx.Length) return "table 'hmtx' is too short for its glyphs";

        return CheckGlyphs(font.Slice(loca.Offset, loca.Length), font.Slice(glyf.Offset, glyf.Length), locFormat, glyphCount, lineHeight)
            ?? CheckCharacterMaps(font.Slice(cmap.Offset, cmap.Length), glyphCount);
    }

    readonly record struct Range(int Offset, int Length);

    static string MissingOrShort(string tag) => $"table '{tag}' is missing or too short";

    /// <summary>
    /// Checks each outline by itself first and collects the components of composites in children;
    /// nesting can be measured only when the whole list is known.
    /// </summary>
    static string? CheckGlyphs(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int format, int glyphCount, int lineHeight)
    {
        int entry = format == 0 ? 2 : 4;
        // There is one entry more than there are glyphs, because a glyph ends where the next one
        // starts. 100 glyphs in format 0 need 202 bytes, and the read of entry g + 1 below depends
        // on it.
        if ((long)(glyphCount + 1) * entry > loca.Length) return "table 'loca' is too short for its glyphs";
        var children = new List<int>[glyphCount];
        long previous = 0;
        for (int g = 0; g < glyphCount; g++)
        {
            long start = GlyphOffset(loca, format, g), end = GlyphOffset(loca, format, g + 1);
            if (start < previous || end < start || end > glyf.Length) return $"glyph {g} lies outside table 'glyf'";
            previous = start;
            // Equal offsets mean a glyph without an outline, such as a space. Its children entry
            // stays null, so it counts as a leaf when nesting is measured.
            if (end == start) continue;
            var problem = CheckGlyph(glyf.Slice((int)start, (int)(end - start)), glyphCount, lineHeight, out children[g]!);
            if (problem != null) return $"glyph {g}: {problem}";
        }
        // A composite that contains itself would make the rasteriser recurse for ever.
        var depth = new int[glyphCount];
        // The depth array is shared by all passes of this loop, so a component used by many glyphs
        // is measured once.
        for (int g = 0; g < glyphCount; g++)
            if (children[g] != null && CompositeDepth(g, children, depth) > MaxCompositeDepth)
                return $"glyph {g} nests composites too deep or in a loop";
        return null;
    }

    /// <summary>
    /// Format 0 stores half the byte offset in 16 bits, so a stored 50 means byte 100; format 1
    /// stores the byte offset itself.
    /// </summary>
    static long GlyphOffset(ReadOnlySpan<byte> loca, int format, int index)
        => format == 0 ? 2L * U16(loca, index * 2) : U32(loca, index * 4);

    static string? CheckGlyph(ReadOnlySpan<byte> glyph, int glyphCount, int lineHeight, out List<int>? components)
    {
        components = null;
        if (glyph.Length < 10) return "header cut short";
        int contours = I16(glyph, 0);
        // The ten header bytes are the contour count, then the least x and y, then the greatest x
        // and y, as signed 16-bit values.
        int width = I16(glyph, 6) - I16(glyph, 2), height = I16(glyph, 8) - I16(glyph, 4);
        if (width < 0 || height < 0) return "box is inside out";
        // The bitmap is sized from the box; a huge one overflows the rasteriser's allocation.
        if (width > 8 * lineHeight || height > 8 * lineHeight) return "box is implausibly large";
        // A negative contour count marks a composite glyph; zero or more is a simple one.
        return contours >= 0 ? CheckSimpleGlyph(glyph, contours) : CheckCompositeGlyph(glyph, glyphCount, out components);
    }

    /// <summary>
    /// Walks the variable-length outline as a reader would and adds up the coordinate bytes its
    /// flags promise, without decoding the coordinates.
    /// </summary>
    static string? CheckSimpleGlyph(ReadOnlySpan<byte> glyph, int contours)
    {
        if (contours == 0) return null;
        int at = 10;
        if (at + 2 * contours + 2 > glyph.Length) return "contour ends cut short";
        // Each entry is the index of a contour's last point, so the final one plus 1 is the point
        // count. Starting at -1 lets the first contour end at point 0.
        int last = -1;
        for (int c = 0; c < contours; c++)
        {
            int end = U16(glyph, at + 2 * c);
            if (end < last) return "contour ends go backwards";
            last = end;
        }
        int points = last + 1;
        at += 2 * contours;
        // Skips the instruction length and the instructions. The length test above already covers
        // these two bytes; if the skip passes the end, the first flag test reports it, since there
        // is at least one point.
        at += 2 + U16(glyph, at);
        long xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= glyph.Length) return "point flags cut short";
            int flags = glyph[at++];
            int repeat = 1;
            // Bit 8 means the next byte says how many further points share this flag. Flags 9
            // followed by 3 cover 4 points with 2 bytes per coordinate, adding 8 to xBytes and 8
            // to yBytes.
            if ((flags & 8) != 0)
            {
                if (at >= glyph.Length) return "point flags cut short";
                repeat += glyph[at++];
            }
            // A run longer than the points left is trimmed, so surplus repeats add no coordinate
            // bytes.
            if (p + repeat > points) repeat = points - p;
            // A short coordinate takes 1 byte, one equal to the previous takes none, and otherwise
            // it takes 2. Bit 16 for x and bit 32 for y mean "same" only when the short bit is
            // clear.
            xBytes += repeat * ((flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        if (at + xBytes + yBytes > glyph.Length) return "point coordinates cut short";
        return null;
    }

    /// <summary>
    /// Walks the component records and lists the glyphs they name. The child index is tested here
    /// because CompositeDepth uses it to index its arrays.
    /// </summary>
    static string? CheckCompositeGlyph(ReadOnlySpan<byte> glyph, int glyphCount, out List<int>? components)
    {
        components = new List<int>();
        int at = 10, flags;
        do
        {
            if (at + 4 > glyph.Length) return "component cut short";
            flags = U16(glyph, at);
            int child = U16(glyph, at + 2);
            if (child >= glyphCount) return $"component names glyph {child} of {glyphCount}";
            components.Add(child);
            // A record is flags and glyph index, then two arguments as words or bytes, then a
            // transform of 0, 2, 4 or 8 bytes. Flags 0x29 give 4 + 4 + 2 = 10 bytes, with another
            // record to follow.
            at += 4 + ((flags & 1) != 0 ? 4 : 2);
            if ((flags & 8) != 0) at += 2;
            else if ((flags & 0x40) != 0) at += 4;
            else if ((flags & 0x80) != 0) at += 8;
            if (at > glyph.Length) return "component cut short";
        } while ((flags & 0x20) != 0);
        return null;
    }

    /// <summary>Nesting depth of a glyph's composites; a loop counts as too deep. 0 = not measured yet, -1 = being measured.</summary>
    static int CompositeDepth(int glyph, List<int>[] children, int[] depth)
    {
        // Reaching a glyph still being measured means a loop. If A holds B and B holds A, the
        // inner visit to A gives 17, B and A both become 17, and the caller refuses the font.
        if (depth[glyph] == -1) return MaxCompositeDepth + 1;
        if (depth[glyph] > 0) return depth[glyph];
        // Simple and empty glyphs have depth 1, so a composite of simple glyphs has depth 2.
        if (children[glyph] == null) return depth[glyph] = 1;
        depth[glyph] = -1;
        int deepest = 0;
        foreach (var child in children[glyph])
        {
            deepest = Math.Max(deepest, CompositeDepth(child, children, depth));
            if (deepest > MaxCompositeDepth) break;
        }
        // Capped at one above the limit, which is enough for the caller to refuse it.
        return depth[glyph] = Math.Min(deepest, MaxCompositeDepth) + 1;
    }

    /// <summary>Every Unicode map the rasteriser may pick must stay inside the table and name real glyphs.</summary>
    static string? CheckCharacterMaps(ReadOnlySpan<byte> cmap, int glyphCount)
    {
        int count = U16(cmap, 2);
        if (4 + 8L * count > cmap.Length) return "table 'cmap' lists more maps than it holds";
        bool unicode = false;
        for (int i = 0; i < count; i++)
        {
            int at = 4 + 8 * i;
            int platform = U16(cmap, at), encoding = U16(cmap, at + 2);
            // Maps for other platforms and encodings are skipped unread, so they neither fail the
            // font nor count as its Unicode map.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            ulong offset = U32(cmap, at + 4);
            if (offset + 2 > (ulong)cmap.Length) return "a character map lies outside table 'cmap'";
            // The offset counts from the start of the table. The slice runs to the end of the
            // table, so the map is held to that bound and not to the length it states for itself.
            var problem = CheckCharacterMap(cmap.Slice((int)offset), glyphCount);
            if (problem != null) return "character map: " + problem;
            unicode = true;
        }
        return unicode ? null : "the font has no Unicode character map";
    }

    static string? CheckCharacterMap(ReadOnlySpan<byte> map, int glyphCount)
    {
        int format = U16(map, 0);
        switch (format)
        {
            case 0:
                if (map.Length < 262) return "cut short";
                for (int i = 0; i < 256; i++) if (map[6 + i] >= glyphCount) return "names a glyph the font lacks";
                return null;
            case 4: return CheckSegmentMap(map, glyphCount);
            case 6:
            {
                int entries = U16(map, 8);
                if (10 + 2 * entries > map.Length) return "cut short";
                for (int i = 0; i < entries; i++) if (U16(map, 10 + 2 * i) >= glyphCount) return "names a glyph the font lacks";
                return null;
            }
            case 12:
            case 13:
            {
                ulong groups = U32(map, 12);
                // The count comes from the file as 32 bits; in ulong the product cannot overflow.
                // Once it fits the map, the int cast in the loop is exact.
                if (16 + 12 * groups > (ulong)map.Length) return "cut short";
                for (int g = 0; g < (int)groups; g++)
                {
                    int at = 16 + 12 * g;
                    ulong first = U32(map, at), last = U32(map, at + 4), glyph = U32(map, at + 8);
                    if (last < first) return "a group runs backwards";
                    // Format 12 numbers glyphs upward through a group, so codes 65 to 90 from
                    // glyph 36 reach glyph 61. Format 13 gives the whole group one glyph.
                    ulong highest = format == 12 ? glyph + (last - first) : glyph;
                    if (highest >= (ulong)glyphCount) return "names a glyph the font lacks";
                }
                return null;
            }
            default:
                // The rasteriser answers "no glyph" for maps it does not know, without reading them.
                return null;
        }
    }

    /// <summary>The segment map is binary-searched with the header's own search fields, so they must match the segment count.</summary>
    static string? CheckSegmentMap(ReadOnlySpan<byte> map, int glyphCount)
    {
        if (map.Length < 14) return "cut short";
        // The field holds twice the segment count.
        int segments = U16(map, 6) / 2;
        if (segments == 0) return "no segments";
        if (16 + 8 * segments > map.Length) return "cut short";
        int power = 1, log = 0;
        // Finds the largest power of two not above the count. For 5 segments power is 4 and log is
        // 2, so the three fields must be 8, 2 and 2.
        while (power * 2 <= segments) { power *= 2; log++; }
        if (U16(map, 8) != 2 * power || U16(map, 10) != log || U16(map, 12) != 2 * segments - 2 * power)
            return "search fields do not match the segment count";
        // Four parallel arrays of 16-bit values follow the 14-byte header, with 2 padding bytes
        // after the ends. That makes the 16 + 8 * segments tested above.
        int ends = 14, starts = 16 + 2 * segments, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        int previousEnd = -1;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(map, ends + 2 * s), start = U16(map, starts + 2 * s), delta = U16(map, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, rangeOffset = U16(map, rangeAt);
            if (end <= previousEnd || start > end) return "segments out of order";
            previousEnd = end;
            if (rangeOffset == 0)
            {
                // The delta is added modulo 65536, so a large one acts as negative: code 65 with
                // delta 65507 gives glyph 36.
                for (int c = start; c <= end; c++)
                    if (((c + delta) & 0xFFFF) >= glyphCount) return "names a glyph the font lacks";
                continue;
            }
            // The range offset counts from the position of its own entry, not from the start of
            // the map. Testing the last code's slot covers the earlier ones.
            long lastSlot = rangeAt + rangeOffset + 2L * (end - start);
            if (lastSlot + 2 > map.Length) return "a segment reads past the map";
            for (int c = start; c <= end; c++)
            {
                int glyph = U16(map, rangeAt + rangeOffset + 2 * (c - start));
                // A stored 0 means no glyph, and the delta is not applied to it.
                if (glyph != 0 && ((glyph + delta) & 0xFFFF) >= glyphCount) return "names a glyph the font lacks";
            }
        }
        // The search looks for the first segment ending at or after a code, so the last must end
        // at 0xFFFF for every 16-bit code to find one.
        if (previousEnd != 0xFFFF) return "the last segment does not close the map";
        return null;
    }

    static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
    /// <summary>
    /// Bytes outside printable ASCII become '?', so a garbled tag stays readable in a message.
    /// </summary>
    static string Tag(ReadOnlySpan<byte> s, int at)
    {
        Span<char> tag = stackalloc char[4];
        for (int i = 0; i < 4; i++) tag[i] = s[at + i] is >= 32 and < 127 ? (char)s[at + i] : '?';
        return new string(tag);
    }
}
