/*
 * Passes analytics events to the shared AndroidBridge, each as a native method name with an
 * argument array. TjManager creates it in init and calls it through TjBase, handing over parameter
 * blocks already written as JSON text. Nothing is returned or stored here.
 */
namespace Qn;

/// <summary>The analytics service on the native side: one named bridge call per event it knows.</summary>
public class TjAndroid : TjBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void init() { }
    /// <summary>
    /// The three TJCustomEvent overloads share one native name, so the number and type of the
    /// arguments are what set them apart.
    /// </summary>
    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", new object?[] { eventId });
    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", new object?[] { eventId, label });
    /// <summary>
    /// The attributes pass through DicToMap first; a missing dictionary still sends the event, with
    /// a null second argument.
    /// </summary>
    public override void TJCustomEvent(string eventId, Dictionary<string, string>? attributes)
        => Bridge.CallFun("TJCustomEvent", new object?[] { eventId, DicToMap(attributes) });
    /// <summary>
    /// The duration is sent as a separate third argument, not as an entry in the map.
    /// </summary>
    public override void TJEventValue(string eventId, Dictionary<string, string>? attributes, int duration)
        => Bridge.CallFun("TJEventValue", new object?[] { eventId, DicToMap(attributes), duration });
    public override void StartLevel(string level) => Bridge.CallFun("startLevel", new object?[] { level });
    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", new object?[] { level, score });
    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", new object?[] { level, score });
    public override void onPageStart(string sid) => Bridge.CallFun("onPageStart", new object?[] { sid });
    public override void onPageEnd(string sid) => Bridge.CallFun("onPageEnd", new object?[] { sid });
    public override void SetTjParameter(string json) => Bridge.CallFun("setTjParameter", new object?[] { json });
    /// <summary>
    /// The native name is "setTrackArtifact", which differs from the method's name; the bridge call
    /// depends on that string.
    /// </summary>
    public override void SetTjArtifact(string json) => Bridge.CallFun("setTrackArtifact", new object?[] { json });
    public override void SetCommonParameter(string json) => Bridge.CallFun("setCommonParameter", new object?[] { json });
    public override void SetALiYunUpData(string data) => Bridge.CallFun("setALiYunUpData", new object?[] { data });

    /// <summary>The native side's map: a copy in the same order, or none for a missing map.</summary>
    public static Dictionary<string, string>? DicToMap(Dictionary<string, string>? attributes) => CoreAndroid.DicToMap(attributes);
}
