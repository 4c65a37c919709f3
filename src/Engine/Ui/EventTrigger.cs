namespace Engine;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType
{
    PointerDown = 0,
    PointerUp = 1,
    PointerClick = 2,
    Drag = 3,
}

/// <summary>Runs the callbacks of its entries when the pointer event of each reaches its object.</summary>
public sealed class EventTrigger : Component, IPointerHandler
{
    public sealed class Entry
    {
        public EventTriggerType eventID;
        public Action<PointerEvent>? callback;
    }

    public List<Entry> triggers = new();

    void IPointerHandler.OnPointerDown(PointerEvent e) => Raise(EventTriggerType.PointerDown, e);
    void IPointerHandler.OnPointerUp(PointerEvent e) => Raise(EventTriggerType.PointerUp, e);
    void IPointerHandler.OnPointerClick(PointerEvent e) => Raise(EventTriggerType.PointerClick, e);
    void IPointerHandler.OnDrag(PointerEvent e) => Raise(EventTriggerType.Drag, e);

    void Raise(EventTriggerType type, PointerEvent e)
    {
        // An entry's callback may add entries: walk the ones there were.
        int count = triggers.Count;
        for (int i = 0; i < count && i < triggers.Count; i++)
        {
            var entry = triggers[i];
            if (entry.eventID != type || entry.callback == null) continue;
            try { entry.callback(e); }
            catch (Exception ex) when (Report(ex)) { }
        }
    }
}
