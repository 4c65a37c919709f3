public sealed partial class Kestrel
{
    /// <summary>Which ad an event is about; converts to its placement id.</summary>
    public readonly record struct AdInfo(string PlacementId, AdType AdType, AdPlacementType AdPlacementType)
    {
        public static implicit operator string(AdInfo info) => info.PlacementId;
    }
}
