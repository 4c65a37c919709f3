/// <summary>Kind of a recorded analytics call.</summary>
public enum AnalyticsEventKind
{
    Design,
    Resource,
    Progression,
    Error,
    Ad,
    AdRevenue,
    Attribution,
    InAppPurchase,
    CustomDimension,
}
