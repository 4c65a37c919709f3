using Engine;

namespace Gizmora;

/// <summary>A pointer hook on the board: its pointer-down entry answers presses and does nothing with them.</summary>
public class TapTrigger : Component
{
    public EventTrigger? eventTrigger;
    ToyManager? _toyManager;

    protected override void Awake()
    {
        _toyManager = ToyManager.Instance;
        eventTrigger ??= GetComponent<EventTrigger>();
        eventTrigger?.triggers.Add(new EventTrigger.Entry { eventID = EventTriggerType.PointerDown, callback = OnPointerDown });
    }

    public void OnPointerDown(PointerEvent e) { }
}
