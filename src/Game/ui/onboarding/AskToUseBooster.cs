using Engine;

/// <summary>The onboarding's use-booster step. Least form: it records that it was shown; the onboarding completes it.</summary>
public partial class AskToUseBooster : Component
{
    public bool shown;

    public void StartStep() => shown = true;
}
