using Engine;

/// <summary>One row of the chest reward recap: an icon and "x" with the amount.</summary>
public class UIDailyChestReward : Component
{
    public Image? icon;
    public Text? quantity;
}
