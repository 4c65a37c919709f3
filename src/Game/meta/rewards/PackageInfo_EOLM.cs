/// <summary>The end-of-level reward multiplier package's identity and registration.</summary>
public static class PackageInfo_EOLM
{
    public const string Id = "TarvoGames.MetaSytems.EOLM";
    public const string DisplayName = "End Of Level Reward Multiplier";
    public const string AnalyticsName = "EOLM";
    public const string Version = "2";

    /// <summary>
    /// The wheel's analytics calls refer to the package by the same Id constant, so registration
    /// and reports stay matched when the Id is changed there.
    /// </summary>
    public static void RuntimeRegister()
        => MetaServices.RegisterPackage(new PackageInfo { Id = Id, DisplayName = DisplayName, AnalyticsName = AnalyticsName, Version = Version });
}
