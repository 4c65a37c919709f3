using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Small typed settings kept in one JSON file in the persistent data folder. Reads see the
/// values set in memory; <see cref="Save"/> writes the file atomically.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "prefs.json";
    enum Kind { Int, Float, String }
    sealed record Entry(Kind Kind, string Value);

    static Dictionary<string, Entry>? _data;
    static bool _dirty;

    static Dictionary<string, Entry> Data => _data ??= Load();
    static string FilePath => Path.Combine(AppInfo.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0)
        => Data.TryGetValue(key, out var e) && e.Kind == Kind.Int && int.TryParse(e.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f)
        => Data.TryGetValue(key, out var e) && e.Kind == Kind.Float && float.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "")
        => Data.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Value : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? ""));

    public static bool HasKey(string key) => Data.ContainsKey(key);
    public static void DeleteKey(string key) { if (Data.Remove(key)) _dirty = true; }
    public static void DeleteAll() { Data.Clear(); _dirty = true; }

    static void Set(string key, Entry entry) { Data[key] = entry; _dirty = true; }

    public static void Save()
    {
        if (_data == null || !_dirty) return;
        var doc = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (k, e) in _data)
            doc[k] = new Dictionary<string, string> { [e.Kind.ToString().ToLowerInvariant()] = e.Value };
        try
        {
            Files.WriteAllTextAtomic(FilePath, JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (IOException ex) { Log.Error("KeyValueStore: could not write " + FilePath + ": " + ex.Message); }
        catch (UnauthorizedAccessException ex) { Log.Error("KeyValueStore: could not write " + FilePath + ": " + ex.Message); }
    }

    /// <summary>Forgets the in-memory values; the next read loads the file again (a restart).</summary>
    public static void Reload() { _data = null; _dirty = false; }

    static Dictionary<string, Entry> Load()
    {
        var result = new Dictionary<string, Entry>();
        var path = FilePath;
        if (!File.Exists(path)) return result;
        try
        {
            var doc = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(path));
            if (doc == null) return result;
            foreach (var (k, v) in doc)
            {
                if (v == null || v.Count != 1) continue;
                var (kind, value) = v.First();
                if (Enum.TryParse<Kind>(kind, true, out var parsed) && value != null) result[k] = new Entry(parsed, value);
            }
        }
        catch (JsonException ex)
        {
            var aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            Log.Error($"KeyValueStore: {path} is damaged ({ex.Message}); kept as {aside}, starting empty");
            try { File.Move(path, aside, true); } catch (IOException) { }
        }
        return result;
    }
}
