public partial class NewOnboardingManager
{
    /// <summary>The booster-equip step (13). Least form of the reference; the step classes complete it.</summary>
    public AskToEquipBoosterClass askToEquipBoosterClass = new();
}
