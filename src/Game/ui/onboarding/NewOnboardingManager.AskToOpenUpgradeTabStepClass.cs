public partial class NewOnboardingManager
{
    /// <summary>Step 8: lifts the upgrade tab's button once the tab bar has laid it out.</summary>
    [Serializable]
    public class AskToOpenUpgradeTabStepClass : OnboardingStepClass
    {
        public override void StartStep()
        {
            stepUiCanvas?.SetActive(true);
            backgroundOnboarding?.SetActive(true);
            if (buttonsToHighlight.Count == 0) return;
            RememberLayoutGroup();
            RunOnRegistry(LiftOnceLaidOut());
        }

        /// <summary>The upgrade tab's button is the tab bar's second child.</summary>
        public override void CompleteStep()
        {
            stepUiCanvas?.SetActive(false);
            backgroundOnboarding?.SetActive(false);
            if (buttonsToHighlight.Count == 0) return;
            ReturnButtons(1);
        }
    }

    /// <summary>Step 9: the upgrade buttons lifted as the base step does.</summary>
    [Serializable]
    public class AskToBuyAnyUgradeClass : OnboardingStepClass { }
}
