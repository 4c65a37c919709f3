/// <summary>Banner format.</summary>
public enum BannerSize
{
    /// <summary>
    /// Explicit numbers keep each value fixed when members are reordered.
    /// </summary>
    BANNER = 0,
    LARGE = 1,
    RECTANGLE = 2,
    SMART = 3,
}
