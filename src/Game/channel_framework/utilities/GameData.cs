using System.Globalization;
using System.Text.Json;
using Engine;

namespace Zr;

/// <summary>The framework's reads and writes of the key-value store; every write reaches disk at once.</summary>
public static class GameData
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static int GetInt(string name, int defaultValue) => KeyValueStore.GetInt(name, defaultValue);
    public static void SetInt(string name, int value) { KeyValueStore.SetInt(name, value); KeyValueStore.Save(); }
    public static float GetFloat(string name, float defaultValue) => KeyValueStore.GetFloat(name, defaultValue);
    public static void SetFloat(string name, float value) { KeyValueStore.SetFloat(name, value); KeyValueStore.Save(); }
    public static string GetString(string name, string defaultValue) => KeyValueStore.GetString(name, defaultValue);
    public static void SetString(string name, string value) { KeyValueStore.SetString(name, value); KeyValueStore.Save(); }

    public static bool GetBool(string name, bool defaultValue) => KeyValueStore.GetInt(name, defaultValue ? 1 : 0) == 1;
    public static void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    /// <summary>Stores the date in the invariant round-trip form, so any culture reads it back unchanged.</summary>
    public static void SetDateTime(string name, DateTime value) => SetString(name, value.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>
    /// False, leaving <paramref name="value"/> as given, when the entry is missing or blank; false
    /// and the earliest date when its text is not a date.
    /// </summary>
    public static bool TryGetDateTime(string name, ref DateTime value)
    {
        var text = KeyValueStore.GetString(name, "");
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)
            // Entries written before kept the date in the culture's own form.
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out parsed))
        {
            value = parsed;
            return true;
        }
        Log.Error("GameData: '" + name + "' holds no date ('" + text + "'); the earliest date is used");
        value = DateTime.MinValue;
        return false;
    }

    public static DateTime GetDateTime(string name, DateTime defaultValue)
    {
        var value = defaultValue;
        TryGetDateTime(name, ref value);
        return value;
    }

    public static void SaveData<M>(string dataKey, M data) => SetString(dataKey, JsonSerializer.Serialize(data, Json));

    public static M LoadData<M>(string dataKey) where M : new()
    {
        LoadData(dataKey, out M data);
        return data;
    }

    /// <summary>The stored record, or a new one when the entry is missing, blank or damaged.</summary>
    public static void LoadData<M>(string dataKey, out M data) where M : new()
    {
        var text = KeyValueStore.GetString(dataKey, "");
        data = new M();
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            var read = JsonSerializer.Deserialize<M>(text, Json);
            if (read != null) data = read;
        }
        catch (JsonException ex)
        {
            Log.Error("GameData: '" + dataKey + "' is damaged (" + ex.Message + "); a new record is used");
        }
    }

    public static void Delete(string dataKey) { KeyValueStore.DeleteKey(dataKey); KeyValueStore.Save(); }
    public static void DeleteAll() { KeyValueStore.DeleteAll(); KeyValueStore.Save(); }
}
