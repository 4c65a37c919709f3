/// <summary>The onboarding's use-booster step object, started by the step-14 wave.</summary>
public partial class NewOnboardingManager
{
    public AskToUseBooster? askToUseBoosterClass;
}
