using Engine;

/// <summary>One cell of the pause menu's power-up grid.</summary>
public sealed class PowerUpIcon : Component
{
    public Image? icon;
    public Text? level;
}
