public partial class NewOnboardingManager
{
    public AskToOpenUpgradeShop askToOpenUpgradeShop = new();

    /// <summary>
    /// The booster-shop popup after the last step lifts the shop tab's button once laid out; the
    /// popup has its own canvas, so this step leaves canvas and background alone.
    /// </summary>
    [Serializable]
    public class AskToOpenUpgradeShop : OnboardingStepClass
    {
        /// <summary>The shop tab's button is the tab bar's fourth child.</summary>
        const int ShopTabIndex = 3;

        public override void StartStep()
        {
            if (buttonsToHighlight.Count == 0) return;
            RememberLayoutGroup();
            RunOnRegistry(LiftOnceLaidOut());
        }

        public override void CompleteStep()
        {
            if (buttonsToHighlight.Count == 0) return;
            ReturnButtons(ShopTabIndex);
        }
    }
}
