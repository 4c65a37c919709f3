/// <summary>Screen edge a banner sits on.</summary>
public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
}
