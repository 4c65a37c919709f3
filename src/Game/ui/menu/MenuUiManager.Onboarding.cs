public partial class MenuUiManager
{
    /// <summary>
    /// Reached after the booster screen is active; without onboarding objects, nothing starts.
    /// </summary>
    partial void StartBoosterEquipStep() => GameReferences.Instance?.newOnboarding?.askToEquipBoosterClass.StartStep();
}
