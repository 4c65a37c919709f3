public static partial class KestrelProxy
{
    /// <summary>The proxy's copy of the facade's ad record, so packages need not see the facade.</summary>
    public readonly record struct AdInfo(string PlacementId, AdType AdType, AdPlacementType AdPlacementType)
    {
        public static implicit operator string(AdInfo info) => info.PlacementId;
    }
}
