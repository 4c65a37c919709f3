/// <summary>A run power-up definition. Least form: its icon and the world it unlocks at.</summary>
public partial class UpgradeElementSO
{
    public string upgradeName = "";
    public string upgradeIcon = "";
    public int ChapterToUnlock;
}
