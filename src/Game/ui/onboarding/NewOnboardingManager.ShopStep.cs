/// <summary>The step the tutorial's booster-shop popup starts and completes.</summary>
public partial class NewOnboardingManager
{
    public AskToOpenUpgradeShop askToOpenUpgradeShop = new();

    /// <summary>Step class of the booster-shop popup after step 16. Least form: the highlight it lifts is completed elsewhere.</summary>
    public class AskToOpenUpgradeShop
    {
        public virtual void StartStep() { }
        public virtual void CompleteStep() { }
    }
}
