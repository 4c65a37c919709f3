namespace DataPrivacy;

/// <summary>What the player answered in the data-privacy view.</summary>
public readonly record struct DataPrivacyChoices(
    bool UserIsAboveRequiredAge,
    bool TermsAndConditionsAccepted,
    bool AnalyticsTrackingConsentGranted,
    bool TailoredAdsConsentGranted);
