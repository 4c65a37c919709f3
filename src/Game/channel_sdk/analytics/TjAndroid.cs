namespace Qn;

/// <summary>The analytics service on the native side: one named bridge call per event.</summary>
public class TjAndroid : TjBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", new object?[] { eventId });
    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", new object?[] { eventId, label });
    public override void TJCustomEvent(string eventId, Dictionary<string, string> attributes)
        => Bridge.CallFun("TJCustomEvent", new object?[] { eventId, CoreAndroid.DicToMap(attributes) });
    public override void StartLevel(string level) => Bridge.CallFun("startLevel", new object?[] { level });
    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", new object?[] { level, score });
    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", new object?[] { level, score });
}
