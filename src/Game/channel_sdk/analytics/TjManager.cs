/*
 * Forwards analytics calls to a TjBase implementation, which init sets to TjAndroid. Simple events
 * pass straight through, while parameter blocks are first turned into JSON text by JsonString and
 * MapToJson. Call init first, because events sent earlier go to a do-nothing TjBase and are not
 * queued.
 */
using System.Text;
using Qn.Extend;

namespace Qn;

/// <summary>
/// The analytics service: custom events, timed values, levels, pages and the parameter blocks
/// the native side attaches to later events. It only sends; nothing answers.
/// </summary>
public sealed class TjManager : ServiceSingleton<TjManager, TjBase>, SingletonInterface<TjManager>
{
    const string TjTag = "TJ";

    public void init()
    {
        // A second call keeps the service object already made.
        if (mInterface != null) return;
        mInterface = new TjAndroid();
        mInterface.init();
    }

    /// <summary>
    /// Builds a temporary do-nothing TjBase while init has not run, so callers need no null check.
    /// </summary>
    TjBase Api => mInterface ?? new TjBase();

    public void TJCustomEvent(string eventId) => Api.TJCustomEvent(eventId);
    public void TJCustomEvent(string eventId, string label) => Api.TJCustomEvent(eventId, label);
    public void TJCustomEvent(string eventId, Dictionary<string, string>? attributes) => Api.TJCustomEvent(eventId, attributes);
    public void TJEventValue(string eventId, Dictionary<string, string>? attributes, int duration) => Api.TJEventValue(eventId, attributes, duration);
    public void StartLevel(string level) => Api.StartLevel(level);
    public void FinishLevel(string level, string score) => Api.FinishLevel(level, score);
    public void FailLevel(string level, string score) => Api.FailLevel(level, score);
    public void onPageStart(string sid) => Api.onPageStart(sid);
    public void onPageEnd(string sid) => Api.onPageEnd(sid);
    public void FyCallFunc(string funcName, string arg1, string arg2, string arg3) => Api.FyCallFunc(funcName, arg1, arg2, arg3);
    public void TjSendShowEvent(string eventId, string val) => Api.TjSendShowEvent(eventId, val);
    public void TjSendClickEvent(string eventId, string val) => Api.TjSendClickEvent(eventId, val);
    public void TjSendVideoShowEvent(string val) => Api.TjSendVideoShowEvent(val);
    public void TjSendLevelEvent(string eventId, string val) => Api.TjSendLevelEvent(eventId, val);
    public void TjSendAccountEvent(string eventId, string val) => Api.TjSendAccountEvent(eventId, val);
    public void TjSendShareEvent(string eventId, string val) => Api.TjSendShareEvent(eventId, val);
    public void TjSendTrackingEvent(string eventId, string val) => Api.TjSendTrackingEvent(eventId, val);
    public void LoginPost() => Api.LoginPost();
    public void SetALiYunUpData(string data) => Api.SetALiYunUpData(data);

    /// <summary>
    /// Both name and value are written as JSON strings, so level 5 is sent as {"level_id":"5"},
    /// with quotes around the number.
    /// </summary>
    public void SetTjLevelId(string levelId) => Api.SetTjParameter("{" + JsonString("level_id") + ":" + JsonString(levelId) + "}");

    /// <summary>The text is expected to be a JSON value already and goes in unchanged.</summary>
    public void SetTjActivityProgress(string json) => Api.SetTjParameter("{" + JsonString("activities") + ":" + json + "}");

    public void SetTjArtifact(Dictionary<string, string>? attributes)
    {
        var json = MapToJson(attributes);
        // An empty or missing map is not logged, but "{}" is still sent on the next line.
        if (attributes is { Count: > 0 }) Log.Debug(TjTag, "SetTjArtifact = " + json);
        Api.SetTjArtifact(json);
    }

    public void SetTjExtraData(Dictionary<string, string>? attributes)
    {
        var json = MapToJson(attributes);
        if (attributes is { Count: > 0 }) Log.Debug(TjTag, "SetTjExtraData = " + json);
        Api.SetTjExtraData(json);
    }

    /// <summary>
    /// Null is allowed and is sent as "{}".
    /// </summary>
    public void SetCommonParameter(Dictionary<string, string>? dic) => Api.SetCommonParameter(MapToJson(dic));

    /// <summary>A compact JSON object of the pairs in the map's order.</summary>
    public static string MapToJson(Dictionary<string, string>? map)
    {
        if (map == null || map.Count == 0) return "{}";
        var text = new StringBuilder("{");
        bool first = true;
        foreach (var pair in map)
        {
            // The comma goes before each pair except the first, so none trails: a=1, b=2 gives
            // {"a":"1","b":"2"}.
            if (!first) text.Append(',');
            first = false;
            // Values are written as strings, and a null value becomes an empty string rather than
            // JSON null.
            text.Append(JsonString(pair.Key)).Append(':').Append(JsonString(pair.Value ?? ""));
        }
        return text.Append('}').ToString();
    }

    /// <summary>
    /// One shared options object, since the serialiser caches its type data per instance. The
    /// relaxed encoder also leaves characters such as &lt;, &gt; and &amp; unescaped, so the result
    /// is meant as plain JSON, not for embedding in HTML.
    /// </summary>
    static readonly System.Text.Json.JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A JSON string with the standard escapes; other characters (Chinese included) stay as they are.</summary>
    public static string JsonString(string value) => System.Text.Json.JsonSerializer.Serialize(value ?? "", Relaxed);
}
