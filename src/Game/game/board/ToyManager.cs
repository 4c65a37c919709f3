namespace Gizmora;

/// <summary>
/// Least form of the board economy's money: the kill price paid by enemies. The board side
/// completes it (resource events, saving, the money display).
/// </summary>
public partial class ToyManager
{
    public float Money;

    protected override void Awake() => InitializeSingleton();

    public void AddResourceDollar(float changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID)
        => Money = Math.Max(0, Money + changeAmount);
}
