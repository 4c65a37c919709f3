using Qn.Extend;

namespace Qn;

/// <summary>The analytics service (least form; completed elsewhere).</summary>
public sealed class TjManager : ServiceSingleton<TjManager, TjBase>, SingletonInterface<TjManager>
{
    public void init()
    {
        if (mInterface != null) return;
        mInterface = new TjAndroid();
        mInterface.init();
    }

    TjBase Api => mInterface ?? new TjBase();

    public void TJCustomEvent(string eventId) => Api.TJCustomEvent(eventId);
    public void TJCustomEvent(string eventId, string label) => Api.TJCustomEvent(eventId, label);
    public void TJCustomEvent(string eventId, Dictionary<string, string> attributes) => Api.TJCustomEvent(eventId, attributes);
    public void StartLevel(string level) => Api.StartLevel(level);
    public void FinishLevel(string level, string score) => Api.FinishLevel(level, score);
    public void FailLevel(string level, string score) => Api.FailLevel(level, score);
    public void TjSendTrackingEvent(string eventId, string val) => Api.TjSendTrackingEvent(eventId, val);
}
