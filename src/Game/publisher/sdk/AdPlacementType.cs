/// <summary>Value class of an ad placement.</summary>
public enum AdPlacementType
{
    HighValue = 0,
    Default = 1,
    User = 2,
}
