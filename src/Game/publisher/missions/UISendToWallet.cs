using Engine;

/// <summary>Marks a mission row whose reward flies to its wallet; the burst starts at <see cref="startPosition"/>.</summary>
public class UISendToWallet : Component
{
    public RectTransform? startPosition;
}
