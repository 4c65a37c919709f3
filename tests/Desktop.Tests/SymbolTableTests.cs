/*
 * Feeds ElfSymbols.Read a tiny hand-built ELF file, whole or with one field damaged, and checks
 * the addresses found or the exception thrown. Library lays out header, strings, symbols and
 * section headers at fixed offsets, and Put overwrites single fields at those same offsets, so the
 * constants and the writers must change together. Read writes the bytes to a file first, because
 * ElfSymbols takes a path. The last test reads the real library from the output folder instead.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// The window library's symbol table is read to find its event hooks; a damaged one is refused
/// as invalid data (the window then polls its input), never a crash at the start.
/// </summary>
public sealed class SymbolTableTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("symbol-table").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    // A small ELF64 file: a null section, a symbol table of two symbols, and its string table.
    const int StringsAt = 64, SymbolsAt = 96, SectionsAt = 96 + 3 * 24;
    /// <summary>
    /// 28 bytes, which fit the 32 between StringsAt and SymbolsAt. The names start at offsets 1 and
    /// 17, the numbers Library gives its two symbols; changing a name moves the ones after it.
    /// </summary>
    static readonly byte[] Strings = Encoding.ASCII.GetBytes("\0GetWindowHandle\0InitWindow\0");

    static byte[] Library()
    {
        var b = new byte[SectionsAt + 3 * 64];
        // Little-endian, this puts down 7F 45 4C 46, the ELF mark. The next two bytes say 64-bit
        // and little-endian, then come the section table's offset, entry size and count.
        BinaryPrimitives.WriteUInt32LittleEndian(b, 0x464C457F);
        b[4] = 2; b[5] = 1;
        BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(0x28), SectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(0x3A), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(0x3C), 3);
        Strings.CopyTo(b, StringsAt);
        Symbol(b, 1, 1, 0x1234);
        Symbol(b, 2, 17, 0x5678);
        // Link 2 is the index of the section holding the names. Symbol 0 and section 0 stay zeroed
        // as the null entries, which is why the symbol size covers three.
        Section(b, 1, type: 2, offset: SymbolsAt, size: 3 * 24, link: 2, entrySize: 24);
        Section(b, 2, type: 3, offset: StringsAt, size: (ulong)Strings.Length, link: 0, entrySize: 0);
        return b;
    }

    static void Symbol(byte[] b, int index, uint name, ulong value)
    {
        // A symbol entry has its name offset at 0 and its value at 8; the other fields stay zero.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(SymbolsAt + index * 24), name);
        BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(SymbolsAt + index * 24 + 8), value);
    }

    static void Section(byte[] b, int index, uint type, ulong offset, ulong size, uint link, ulong entrySize)
    {
        var s = b.AsSpan(SectionsAt + index * 64);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(s[24..], offset);
        BinaryPrimitives.WriteUInt64LittleEndian(s[32..], size);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], link);
        BinaryPrimitives.WriteUInt64LittleEndian(s[56..], entrySize);
    }

    /// <summary>
    /// Changes the array in place and returns it, so a case fits in one expression. Each case gets
    /// a fresh Library, so no damage carries over.
    /// </summary>
    static byte[] Put(byte[] b, int at, ulong value, int width)
    {
        if (width == 2) BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at), (ushort)value);
        else if (width == 4) BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at), (uint)value);
        else BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(at), value);
        return b;
    }

    /// <summary>
    /// Where the headers of sections 1 and 2 begin: 168 + 64 = 232 and 168 + 128 = 296. The offsets
    /// added to them below are those Section writes to.
    /// </summary>
    const int Symtab = SectionsAt + 64, Strtab = SectionsAt + 128;

    /// <summary>
    /// The huge values aim at overflow as well as range: a section table at ulong.MaxValue - 8 plus
    /// its 192 bytes wraps round to 183, which looks inside the 360-byte file. Others turn negative
    /// when read as signed numbers.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged => new()
    {
        { "cut inside the header", b => b[..40] },
        { "cut inside the sections", b => b[..(SectionsAt + 80)] },
        { "sections far past the end", b => Put(b, 0x28, ulong.MaxValue - 8, 8) },
        { "section entries too small", b => Put(b, 0x3A, 1, 2) },
        { "more sections than the file holds", b => Put(b, 0x3C, 60000, 2) },
        { "symbols far past the end", b => Put(b, Symtab + 24, 1UL << 62, 8) },
        { "symbols running past the end", b => Put(b, Symtab + 32, ulong.MaxValue - 100, 8) },
        { "symbols one byte apart", b => Put(b, Symtab + 56, 1, 8) },
        { "a string table linked past the sections", b => Put(b, Symtab + 40, uint.MaxValue, 4) },
        { "strings far past the end", b => Put(b, Strtab + 24, 1UL << 63, 8) },
        { "strings larger than the file", b => Put(b, Strtab + 32, uint.MaxValue, 8) },
        { "strings of a negative size", b => Put(b, Strtab + 32, ulong.MaxValue, 8) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_symbol_table_is_refused_as_invalid_data(string damage, Func<byte[], byte[]> apply)
    {
        var path = Path.Combine(_folder, "libraylib.so");
        // The undamaged file must read correctly first, so that the refusal below can only come
        // from the damage.
        Assert.Equal(0x5678UL, Read(Library(), path)["InitWindow"]);

        var e = Record.Exception(() => Read(apply(Library()), path));
        // A cut file may surface as an early end of stream, which is not a kind of
        // InvalidDataException, so both are accepted.
        Assert.True(e is InvalidDataException or EndOfStreamException, damage + ": " + e);
    }

    [Fact]
    public void Names_pointing_past_the_strings_are_passed_over()
    {
        var b = Library();
        // Only the second symbol's name is out of range; the first must still be found, so one bad
        // name does not refuse the table.
        Symbol(b, 2, uint.MaxValue, 0x5678);
        var found = Read(b, Path.Combine(_folder, "libraylib.so"));
        Assert.Equal(0x1234UL, found["GetWindowHandle"]);
        Assert.False(found.ContainsKey("InitWindow"));
    }

    [Fact]
    public void The_window_library_shipped_with_the_game_has_its_hooks_in_its_table()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Read(library, "GetWindowHandle", "InitWindow", "glfwSetKeyCallback", "glfwSetCharCallback", "glfwSetMouseButtonCallback");
        // Five names were asked for, so a hook missing from the table leaves the count short.
        Assert.Equal(5, found.Count);
    }

    static Dictionary<string, ulong> Read(byte[] file, string path)
    {
        File.WriteAllBytes(path, file);
        return ElfSymbols.Read(path, "GetWindowHandle", "InitWindow");
    }
}
