using Engine;

/// <summary>The booster tab: one button per kind in a grid, and the two equip slots.</summary>
public class BoosterScreen : Component
{
    /// <summary>Template name of a <see cref="BoosterInventoryButton"/>.</summary>
    public string boosterInventoryButtonTemplate = "";
    public Transform? gridLayoutRoot;
    public BoosterInventorySlot?[] boosterInventorySlots = new BoosterInventorySlot?[2];
    public List<BoosterInventoryButton> boosterButtons = new();

    /// <summary>Creates the buttons once, in the definitions' order.</summary>
    public void Init(List<BoosterSO> definitions)
    {
        foreach (var so in definitions)
        {
            var go = Templates.Instantiate(boosterInventoryButtonTemplate, gridLayoutRoot);
            var button = go?.GetComponent<BoosterInventoryButton>();
            if (button == null)
            {
                Log.Error("BoosterScreen: no booster button template '" + boosterInventoryButtonTemplate + "'");
                return;
            }
            button.Init(so);
            boosterButtons.Add(button);
        }
    }
}
