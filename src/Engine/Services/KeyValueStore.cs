using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Small typed settings kept in one JSON file in the persistent data folder. Reads see the
/// values set in memory; <see cref="Save"/> writes the file atomically.
/// </summary>
public static class KeyValueStore
{
    // A launch reads the store from the data folder again.
    static KeyValueStore() => ProcessState.Join(typeof(KeyValueStore), Reload);

    public const string FileName = "prefs.json";
    enum Kind { Int, Float, String }
    sealed record Entry(Kind Kind, string Value);

    /// <summary>Largest file read; a settings file is a few kilobytes.</summary>
    const long MaxFileBytes = 16 * 1024 * 1024;

    static Dictionary<string, Entry>? _data;
    static bool _dirty;
    /// <summary>Set when the file exists but could not be read: it is never written over this session.</summary>
    static bool _keepFile;

    /// <summary>Moves a damaged file aside; tests replace it to simulate a folder that refuses the rename.</summary>
    internal static Action<string, string> MoveAside = (from, to) => File.Move(from, to, false);

    static Dictionary<string, Entry> Data
    {
        get
        {
            if (_data != null) return _data;
            // Whatever happens, the file is read once a launch: a load that fails is not run again at every read.
            _data = new Dictionary<string, Entry>();
            try { _data = Load(); }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or FormatException)
            {
                _keepFile = true;
                Log.Error($"KeyValueStore: {FilePath} could not be read ({ex.Message}); starting with empty settings and leaving it as it is");
            }
            return _data;
        }
    }
    static string FilePath => Path.Combine(AppInfo.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0)
        => Build(key) && Data.TryGetValue(key, out var e) && e.Kind == Kind.Int && int.TryParse(e.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f)
        => Build(key) && Data.TryGetValue(key, out var e) && e.Kind == Kind.Float && float.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "")
        => Build(key) && Data.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Value : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? ""));

    public static bool HasKey(string key) => _later.ContainsKey(key) || Data.ContainsKey(key);
    public static void DeleteKey(string key) { if (_later.Remove(key) | Data.Remove(key)) _dirty = true; }
    public static void DeleteAll() { _later.Clear(); Data.Clear(); _dirty = true; }

    static void Set(string key, Entry entry) { _later.Remove(key); Data[key] = entry; _dirty = true; }

    /// <summary>String values marked changed whose text is built when next read or written.</summary>
    static readonly Dictionary<string, Func<string>> _later = new();

    /// <summary>
    /// Marks a string value changed without building it: <paramref name="build"/> runs when the key
    /// is next read or the file is written, so a record that changes every second (play time)
    /// makes its text only when someone needs it. Pass the same delegate each time.
    /// </summary>
    public static void SetStringLater(string key, Func<string> build)
    {
        _later[key] = build;
        _dirty = true;
    }

    /// <summary>Builds a value marked for later; always true, so reads can chain it.</summary>
    static bool Build(string key)
    {
        if (_later.Remove(key, out var build)) Set(key, new Entry(Kind.String, build() ?? ""));
        return true;
    }

    static void BuildAll()
    {
        while (_later.Count > 0)
        {
            string? key = null;
            foreach (var k in _later.Keys) { key = k; break; }
            Build(key!);
        }
    }

    // One options object, so the serializer's metadata is built once, not on every save.
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Save()
    {
        BuildAll();
        if (_data == null || !_dirty) return;
        if (_keepFile)
        {
            Log.Warning("KeyValueStore: not writing " + FilePath + ", which holds settings that could not be read; changes last this session only");
            return;
        }
        var doc = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (k, e) in _data)
            doc[k] = new Dictionary<string, string> { [e.Kind.ToString().ToLowerInvariant()] = e.Value };
        try
        {
            Files.WriteAllTextAtomic(FilePath, JsonSerializer.Serialize(doc, Indented));
            _dirty = false;
        }
        catch (IOException ex) { Log.Error("KeyValueStore: could not write " + FilePath + ": " + ex.Message); }
        catch (UnauthorizedAccessException ex) { Log.Error("KeyValueStore: could not write " + FilePath + ": " + ex.Message); }
    }

    /// <summary>Forgets the in-memory values; the next read loads the file again (a restart).</summary>
    public static void Reload() { _later.Clear(); _data = null; _dirty = false; _keepFile = false; }

    static Dictionary<string, Entry> Load()
    {
        var result = new Dictionary<string, Entry>();
        var path = FilePath;
        if (!File.Exists(path)) return result;
        var text = ReadFile(path, out _keepFile);
        if (text == null) return result;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException ex)
        {
            KeepDamagedFile(path, ex.Message);
            return result;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                KeepDamagedFile(path, "it holds " + doc.RootElement.ValueKind + ", not named settings");
                return result;
            }
            var dropped = new List<string>();
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (TryReadName(property, out var name) && TryReadEntry(property.Value, out var entry)) result[name] = entry;
                else dropped.Add(name);
            }
            if (dropped.Count == 0) return result;
            // Nothing readable is worth keeping the original for; otherwise the good entries carry on.
            if (result.Count == 0) KeepDamagedFile(path, "no entry could be read");
            else Log.Error($"KeyValueStore: {path}: dropped {dropped.Count} unreadable entr{(dropped.Count == 1 ? "y" : "ies")} ({string.Join(", ", dropped)}); the other {result.Count} kept");
        }
        return result;
    }

    /// <summary>
    /// The entry's key; false when it holds half a surrogate pair, which no string can hold, and
    /// then <paramref name="name"/> is its text as the file escapes it, to name it in the log.
    /// </summary>
    static bool TryReadName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = EscapedName(property.ToString());
            return false;
        }
    }

    /// <summary>The key of an entry's raw text (<c>"key": value</c>), still escaped.</summary>
    static string EscapedName(string raw)
    {
        int end = 1;
        while (end < raw.Length && raw[end] != '"') end += raw[end] == '\\' ? 2 : 1;
        var name = raw[1..Math.Min(end, raw.Length)];
        return name.Length <= 64 ? name : name[..64] + "...";
    }

    /// <summary>An entry is an object of exactly one kind ("int", "float", "string") naming its text.</summary>
    static bool TryReadEntry(JsonElement value, out Entry entry)
    {
        entry = null!;
        if (value.ValueKind != JsonValueKind.Object) return false;
        Entry? found = null;
        try
        {
            foreach (var field in value.EnumerateObject())
            {
                if (found != null || field.Value.ValueKind != JsonValueKind.String) return false;
                Kind? kind = field.Name.ToLowerInvariant() switch { "int" => Kind.Int, "float" => Kind.Float, "string" => Kind.String, _ => null };
                if (kind == null) return false;
                found = new Entry(kind.Value, field.Value.GetString()!);
            }
        }
        // Half a surrogate pair in the kind or the text.
        catch (InvalidOperationException) { return false; }
        if (found == null || !Holds(found)) return false;
        entry = found;
        return true;
    }

    /// <summary>Whether the text is a number of the entry's kind; a float must be finite.</summary>
    static bool Holds(Entry e) => e.Kind switch
    {
        Kind.Int => int.TryParse(e.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        Kind.Float => float.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        _ => true,
    };

    /// <summary>The file's text, or null with a log line; <paramref name="keep"/> when it holds data that could not be read.</summary>
    static string? ReadFile(string path, out bool keep)
    {
        keep = false;
        try
        {
            // A pipe or device reports no length; reading one could wait for ever.
            var length = new FileInfo(path).Length;
            if (length == 0)
            {
                // Nothing to lose: a later write replaces it with a regular file.
                Log.Error($"KeyValueStore: {path} is empty or not a regular file; starting with empty settings");
                return null;
            }
            if (length > MaxFileBytes)
            {
                keep = true;
                Log.Error($"KeyValueStore: {path} is {length} bytes, too large for a settings file; starting with empty settings and leaving it as it is");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            keep = true;
            Log.Error($"KeyValueStore: {path} could not be read ({ex.Message}); starting with empty settings and leaving it as it is");
            return null;
        }
    }

    static void KeepDamagedFile(string path, string reason)
    {
        var aside = KeptAside.NameFor(path);
        try
        {
            MoveAside(path, aside);
            Log.Error($"KeyValueStore: {path} is damaged ({reason}); kept as {aside}, starting empty");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left in place, so the damaged data is not written over either.
            _keepFile = true;
            Log.Error($"KeyValueStore: {path} is damaged ({reason}) and could not be moved aside ({ex.Message}); starting empty and leaving it as it is");
        }
    }
}
