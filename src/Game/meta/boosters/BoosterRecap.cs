using System.Globalization;
using Engine;

/// <summary>One entry of a booster recap: icon and count, popping in after the ones before it. Least form, completed elsewhere.</summary>
public class BoosterRecap : Component
{
    public Image? icon;
    public Text? quantity;

    public void Init(string? sprite, int count, int index)
    {
        if (icon != null) icon.Sprite = sprite;
        if (quantity != null) quantity.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.TweenScale(1f, 0.3f).SetDelay(0.3f * index).SetUnscaled();
    }
}
