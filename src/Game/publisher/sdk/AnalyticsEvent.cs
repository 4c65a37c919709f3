/// <summary>One analytics call as the facade received it.</summary>
public sealed record AnalyticsEvent(AnalyticsEventKind Kind, string Name, double Value)
{
    /// <summary>
    /// ToString prints Flow, ItemType and ItemId for Resource events alone, Status for Progression
    /// and Severity for Error.
    /// </summary>
    public ResourceFlowType Flow { get; init; }
    public string ItemType { get; init; } = "";
    public string ItemId { get; init; } = "";
    public ProgressionStatus Status { get; init; }
    public ErrorSeverity Severity { get; init; }

    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture, so a Design event "X" of 1.5
    /// reads "Design X 1.5".
    /// </summary>
    public override string ToString() => Kind switch
    {
        AnalyticsEventKind.Resource => FormattableString.Invariant($"Resource {Flow} {Name} {Value} {ItemType} {ItemId}"),
        AnalyticsEventKind.Progression => $"Progression {Status} {Name}",
        AnalyticsEventKind.Error => $"Error {Severity} {Name}",
        _ => FormattableString.Invariant($"{Kind} {Name} {Value}"),
    };
}
