using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Puts every mouse-button, key and character event of the window into an input queue as the
/// windowing layer delivers it, rather than the button states raylib keeps once per frame (a
/// press and release between two frames would leave no trace there). raylib links its windowing
/// layer in without exporting it, so the callback setters are found in the library's own symbol
/// table (Linux builds keep it) relative to one of raylib's exported functions; each hook hands the
/// event on to raylib's own callback first, so raylib's state stays as it was.
/// </summary>
public static unsafe class GlfwEvents
{
    const string Anchor = "GetWindowHandle", Check = "InitWindow";
    const string SetMouseButton = "glfwSetMouseButtonCallback", SetKey = "glfwSetKeyCallback", SetChar = "glfwSetCharCallback";
    const int Press = 1, Release = 0;

    static InputQueue? _queue;
    static Func<int, Key?>? _keyOf;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _mouseBefore;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _keyBefore;
    static delegate* unmanaged[Cdecl]<nint, uint, void> _charBefore;

    /// <summary>True once the hooks are in; events then reach <see cref="Queue"/>.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Hooks the open window's callbacks; false, with the reason, where the symbols cannot be
    /// found (another platform, a stripped library), and the caller polls instead.
    /// </summary>
    public static bool TryInstall(InputQueue queue, Func<int, Key?> keyOf, out string reason)
    {
        reason = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) { reason = "the window's event hooks are found only on Linux"; return false; }
        try
        {
            var path = LoadedLibraryPath();
            if (path == null) { reason = "libraylib.so is not among the loaded libraries"; return false; }
            var symbols = ElfSymbols.Read(path, Anchor, Check, SetMouseButton, SetKey, SetChar);
            foreach (var name in new[] { Anchor, Check, SetMouseButton, SetKey, SetChar })
                if (!symbols.ContainsKey(name)) { reason = name + " is not in " + path + "'s symbol table"; return false; }
            var library = NativeLibrary.Load(path);
            nint loadBase = NativeLibrary.GetExport(library, Anchor) - (nint)symbols[Anchor];
            // A second exported function must sit where the table says, or the table is not this library's.
            if (NativeLibrary.GetExport(library, Check) - loadBase != (nint)symbols[Check])
            { reason = "the symbol table does not match the loaded library"; return false; }

            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) { reason = "no window is open"; return false; }
            _queue = queue;
            _keyOf = keyOf;
            var setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadBase + (nint)symbols[SetMouseButton]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(loadBase + (nint)symbols[SetKey]);
            var setChar = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>>)(loadBase + (nint)symbols[SetChar]);
            _mouseBefore = setMouse(window, &OnMouseButton);
            _keyBefore = setKey(window, &OnKey);
            _charBefore = setChar(window, &OnChar);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException or UnauthorizedAccessException
            or ArgumentOutOfRangeException or OverflowException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Forgets the queue; the hooks stay in the closed window's place until the next one.</summary>
    public static void Uninstall()
    {
        Installed = false;
        _queue = null;
        _keyOf = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_mouseBefore != null) _mouseBefore(window, button, action, mods);
        if (_queue == null || button != 0) return;
        // raylib has taken every cursor move delivered before this press: its position is the press's.
        var p = Raylib.GetMousePosition();
        if (action == Press) _queue.PointerDown(p);
        else if (action == Release) _queue.PointerUp(p);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_keyBefore != null) _keyBefore(window, key, scancode, action, mods);
        if (_queue == null || _keyOf?.Invoke(key) is not { } mapped) return;
        if (action == Press) _queue.KeyDown(mapped);
        else if (action == Release) _queue.KeyUp(mapped);
        // A held key's repeats count as presses for typing (Backspace held deletes on).
        else if (mapped is Key.Backspace or Key.Left or Key.Right && InputField.Focused != null) { _queue.KeyDown(mapped); _queue.KeyUp(mapped); }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnChar(nint window, uint codepoint)
    {
        if (_charBefore != null) _charBefore(window, codepoint);
        _queue?.Typed((int)codepoint);
    }

    /// <summary>The file raylib was loaded from, as the process maps it.</summary>
    static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}

/// <summary>
/// Reads named symbols' values from an ELF64 file's full symbol table (not only its exports).
/// Every offset and size is checked against the file first: a damaged table is refused as
/// invalid data, never read past its end.
/// </summary>
static class ElfSymbols
{
    const int SymbolTable = 2, SectionEntry = 64, SymbolEntry = 24;
    /// <summary>More than any real library's string table: a larger one is damage, not names.</summary>
    const long MaxStrings = 64L * 1024 * 1024;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var wanted = new HashSet<string>(names);
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenRead(path);
        using var r = new BinaryReader(file);
        ulong length = (ulong)file.Length;
        if (length < 64 || r.ReadUInt32() != 0x464C457F || r.ReadByte() != 2 || r.ReadByte() != 1) throw Bad(path, "is not a little-endian ELF64 file");
        file.Position = 0x28;
        ulong sectionsAt = r.ReadUInt64();
        file.Position = 0x3A;
        int entrySize = r.ReadUInt16(), count = r.ReadUInt16();
        if (entrySize < SectionEntry || !Inside(sectionsAt, (ulong)entrySize * (ulong)count, length)) throw Bad(path, "has a damaged section table");
        for (int i = 0; i < count; i++)
        {
            var (type, offset, size, link, symbolSize) = Section(r, sectionsAt, entrySize, i);
            if (type != SymbolTable || symbolSize == 0) continue;
            if (symbolSize < SymbolEntry || !Inside(offset, size, length) || link >= count) throw Bad(path, "has a damaged symbol table");
            var (_, stringsAt, stringsSize, _, _) = Section(r, sectionsAt, entrySize, (int)link);
            if (stringsSize > MaxStrings || !Inside(stringsAt, stringsSize, length)) throw Bad(path, "has a damaged string table");
            file.Position = (long)stringsAt;
            var strings = r.ReadBytes((int)stringsSize);
            for (ulong at = offset; size - (at - offset) >= symbolSize; at += symbolSize)
            {
                file.Position = (long)at;
                uint nameAt = r.ReadUInt32();
                file.Position = (long)at + 8;
                ulong value = r.ReadUInt64();
                if (value == 0 || nameAt >= strings.Length) continue;
                int end = Array.IndexOf(strings, (byte)0, (int)nameAt);
                var name = Encoding.ASCII.GetString(strings, (int)nameAt, (end < 0 ? strings.Length : end) - (int)nameAt);
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    /// <summary>Whether bytes [at, at + size) lie inside a file of this length, without overflowing.</summary>
    static bool Inside(ulong at, ulong size, ulong length) => at <= length && size <= length - at;

    static InvalidDataException Bad(string path, string why) => new(path + " " + why);

    static (uint type, ulong offset, ulong size, uint link, ulong entrySize) Section(BinaryReader r, ulong sectionsAt, int entrySize, int index)
    {
        r.BaseStream.Position = (long)sectionsAt + (long)index * entrySize;
        r.ReadUInt32();
        uint type = r.ReadUInt32();
        r.ReadUInt64(); r.ReadUInt64();
        ulong offset = r.ReadUInt64(), size = r.ReadUInt64();
        uint link = r.ReadUInt32();
        r.ReadUInt32(); r.ReadUInt64();
        ulong entry = r.ReadUInt64();
        return (type, offset, size, link, entry);
    }
}
