/*
 * Passes custom events and level progress to Qn.TjManager and logs what it passes on. The
 * CustomEvent overloads end in SendLabel or SendMap, which MyGameTj also calls directly for its
 * own events. Level_Enter stores the level name that Level_Fail and Level_Succ report later, so it
 * has to run before them. While TjManager has no instance, the log line is the only trace of an
 * event.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Zr;

/// <summary>
/// The general channel analytics facade: custom events with a label or pairs, level start and
/// end, and video-ad event hooks that nothing raises.
/// </summary>
public static class GameTJ
{
    /// <summary>
    /// Hands ProcessState a callback that puts the static fields back to their start values; a new
    /// static field needs its own assignment here to be covered.
    /// </summary>
    static GameTJ() => ProcessState.Join(typeof(GameTJ), () => { currLevelName = ""; onVideoAdShow = null; onVideoAdPlay = null; onVideoAdSuccess = null; onVideoAdFail = null; });

    public static string currLevelName = "";

    public static Action<string>? onVideoAdShow;
    public static Action<string>? onVideoAdPlay;
    public static Action<string>? onVideoAdSuccess;
    public static Action<string>? onVideoAdFail;

    public static void CustomEvent(string eventId, string? label) => SendLabel(eventId, label);
    public static void CustomEvent(string eventId, Dictionary<string, string>? map) => SendMap(eventId, map, true);
    /// <summary>
    /// Pairs returns at least one entry, so SendMap's empty-map exit does not apply here; a blank
    /// key still rejects the event.
    /// </summary>
    public static void CustomEvent(string eventId, string key, string val, string[]? keyValues) => SendMap(eventId, Pairs(key, val, keyValues), true);

    public static void Level_Enter(int id) => Level_Enter(id.ToString(CultureInfo.InvariantCulture));

    public static void Level_Enter(string leveName)
    {
        currLevelName = leveName;
        Log.Info("=======> Level_Enter " + leveName);
        Qn.TjManager.Instance?.StartLevel(leveName);
    }

    /// <summary>
    /// Reports the name stored by the last Level_Enter and does not clear it, so a second call
    /// reports the same level again.
    /// </summary>
    public static void Level_Fail()
    {
        Log.Info("=======> Level_Fail " + currLevelName);
        Qn.TjManager.Instance?.FailLevel(currLevelName, "");
    }

    public static void Level_Succ()
    {
        Log.Info("=======> Level_Succ " + currLevelName);
        Qn.TjManager.Instance?.FinishLevel(currLevelName, "");
    }

    public static string videoAdEventId(string adName) => adName;

    public static void initVideoAdEvents() { }

    internal static void SendLabel(string eventId, string? label)
    {
        Log.Info("=======> CustomEvent " + eventId + " - " + label);
        // A blank label selects the overload without one.
        if (string.IsNullOrWhiteSpace(label)) Qn.TjManager.Instance?.TJCustomEvent(eventId);
        else Qn.TjManager.Instance?.TJCustomEvent(eventId, label);
    }

    /// <summary>The first pair, then the list two at a time; a trailing odd element is ignored, a repeated key keeps its last value.</summary>
    internal static Dictionary<string, string> Pairs(string key, string val, string[]? keyValues)
    {
        // A dictionary refuses null keys, so null becomes an empty key, which SendMap then
        // rejects. Example: "a", "1" with the list b, 2, a, 3, c gives a=3 and b=2, and c is
        // dropped.
        var map = new Dictionary<string, string> { [key ?? ""] = val ?? "" };
        if (keyValues != null)
            for (int i = 0; i + 1 < keyValues.Length; i += 2) map[keyValues[i] ?? ""] = keyValues[i + 1] ?? "";
        return map;
    }

    /// <summary>
    /// One blank key rejects the whole event rather than just its pair. logInvalid only decides
    /// whether that rejection is logged: the overloads here pass true, those of MyGameTj false.
    /// </summary>
    internal static void SendMap(string eventId, Dictionary<string, string>? map, bool logInvalid)
    {
        if (map == null || map.Count == 0) return;
        var entries = new StringBuilder();
        bool valid = true, first = true;
        // Runs on after a bad key so that the log text holds all the pairs, joined as in
        // "world:1,mode:2".
        foreach (var pair in map)
        {
            if (string.IsNullOrWhiteSpace(pair.Key)) valid = false;
            if (!first) entries.Append(',');
            first = false;
            entries.Append(pair.Key).Append(':').Append(pair.Value ?? "");
        }
        if (!valid)
        {
            if (logInvalid) Log.Info("=======> [Invliad] CustomEvent " + eventId + " - " + entries);
            return;
        }
        Log.Info("=======> CustomEvent " + eventId + " - " + entries);
        // Sends a copy with null values turned into empty text, leaving the caller's map
        // unchanged.
        var sent = new Dictionary<string, string>(map.Count);
        foreach (var pair in map) sent[pair.Key] = pair.Value ?? "";
        Qn.TjManager.Instance?.TJCustomEvent(eventId, sent);
    }
}
