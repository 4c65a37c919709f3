using Engine;

/// <summary>One row of the drop list: a turret's icon and title.</summary>
public sealed class DropDisplayElement : Component
{
    public Image? icon;
    public Text? title;
}
