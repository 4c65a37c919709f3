using Engine;

/// <summary>Lights a daily chest's frame while it can be opened, as the window has no chest pictures.</summary>
public sealed class ChestGlow : Component
{
    public UIDailyChest? chest;
    public Color readyColor, restColor;

    protected override void LateUpdate()
    {
        if (chest?.background == null) return;
        chest.background.Color = chest.CanBeClaimed ? readyColor : restColor;
    }
}
