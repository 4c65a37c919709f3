using Engine;

/// <summary>The play area's collider: a press on it that no board piece or widget took is a speed-up tap.</summary>
public sealed class TapToSpeedArea : Component, IPointerHandler
{
    public SpeedManager? speedManager;

    public void OnPointerDown(PointerEvent e) => speedManager?.Tap();
}
