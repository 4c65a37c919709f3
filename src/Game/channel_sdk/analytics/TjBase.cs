/*
 * Gives TjManager a common type for analytics calls, where an event that an implementation does
 * not override is silently ignored; a plain instance also serves as the fallback before
 * TjManager.init.
 */
namespace Qn;

/// <summary>The analytics service's interface object with do-nothing defaults (completed elsewhere).</summary>
public class TjBase
{
    public virtual void init() { }
    public virtual void TJCustomEvent(string eventId) { }
    public virtual void TJCustomEvent(string eventId, string label) { }
    public virtual void TJCustomEvent(string eventId, Dictionary<string, string> attributes) { }
    public virtual void StartLevel(string level) { }
    public virtual void FinishLevel(string level, string score) { }
    public virtual void FailLevel(string level, string score) { }
    public virtual void TjSendTrackingEvent(string eventId, string val) { }
}
