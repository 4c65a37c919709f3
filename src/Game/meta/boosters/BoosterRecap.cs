using System.Numerics;
using Engine;

/// <summary>One entry of a booster recap: icon and quantity, popping in after its turn.</summary>
public class BoosterRecap : Component
{
    public const float Stagger = 0.3f;
    public Image? icon;
    public Text? quantityText;

    public void Init(string? iconSprite, int quantity, int apparitionIndex)
    {
        if (icon != null) icon.Sprite = iconSprite;
        if (quantityText != null) quantityText.Value = "x" + quantity;
        Transform.LocalScale = Vector3.Zero;
        // Real time: the pop-in keeps its pace whatever the game speed.
        Transform.TweenScale(1f, 1f).SetDelay(apparitionIndex * Stagger).SetEase(Ease.OutElastic).SetUnscaled();
    }
}
