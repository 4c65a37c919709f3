namespace Gizmora;

/// <summary>The board hub's registration and drag flag. Least form; the board code completes the class.</summary>
public partial class ToyManager
{
    /// <summary>True while a board piece is dragged.</summary>
    public bool IsDraggingObject { get; set; }

    protected override void Awake() => InitializeSingleton();

    /// <summary>The board money. Least form: enemies pay their kill price into it; the board completes it.</summary>
    public float Money;

    public void AddResourceDollar(float changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID)
        => Money = Math.Max(0, Money + changeAmount);
}
