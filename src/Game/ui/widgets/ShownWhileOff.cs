using Engine;

/// <summary>Shows its object while the watched graphic is switched off: an empty slot's mark, gone once the slot holds something.</summary>
public sealed class ShownWhileOff : Component
{
    public Graphic? watched;
    public GameObject? mark;

    protected override void LateUpdate()
    {
        if (watched == null || mark == null) return;
        bool show = !watched.Enabled;
        if (mark.ActiveSelf != show) mark.SetActive(show);
    }
}
