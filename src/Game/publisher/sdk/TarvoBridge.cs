/// <summary>The SDK implementation behind the facade: initialisation tracker, mediators and consent flags.</summary>
internal sealed class TarvoBridge
{
    public const int INITIALIZATION_GRACE_PERIOD_MS = 5000;

    public InitializationStatus Status { get; } = new();
    public List<AdMediator> Mediators { get; } = new();
    public bool HasMediators => Mediators.Count > 0;

    /// <summary>No high-value placements are configured in this edition.</summary>
    public string? HighValueRewardedPlacementId { get; set; }
    public string? HighValueInterstitialPlacementId { get; set; }

    public bool? UserIsAboveRequiredAge { get; set; }
    public bool? TermsAndConditionsAccepted { get; set; }
    public bool? AnalyticsTrackingConsentGranted { get; set; }
    public bool? TailoredAdsConsentGranted { get; set; }

    /// <summary>Creates the mediators and starts them; the caller runs the grace period.</summary>
    public void Initialize()
    {
        if (HasMediators) return;
        Mediators.Add(new AdMediator());
        Status.Expect(Mediators.Count);
        foreach (var mediator in Mediators) mediator.Initialize();
    }
}
