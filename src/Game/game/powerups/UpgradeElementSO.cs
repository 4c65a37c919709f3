using Engine;

/// <summary>The definition of one power-up that the window can offer.</summary>
public partial class UpgradeElementSO
{
    /// <summary>The world from which it can be offered.</summary>
    public int ChapterToUnlock = 1;
    /// <summary>Picture name of the card's icon.</summary>
    public string upgradeIcon = "";
    /// <summary>Name shown on the card.</summary>
    public string upgradeName = "";
    public Color buttonColor = Color.White;
    public int basePrice;
    public PowerUpTypes upgradeType;
}
