/// <summary>The daily missions package as the package analytics name it.</summary>
public static class PackageInfo_DailyMissions
{
    public const string Id = "TarvoGames.MetaSytems.DailyMissions";
    public const string DisplayName = "Daily Missions";
    public const string AnalyticsName = "DailyMissions";
    public const string Version = "4";

    /// <summary>Registers the package with the meta services, once.</summary>
    public static void RuntimeRegister()
    {
        var services = MetaServices.Instance;
        if (services == null || services.Packages.ContainsKey(Id)) return;
        services.Packages[Id] = new PackageInfo { Id = Id, DisplayName = DisplayName, AnalyticsName = AnalyticsName, Version = Version };
        Engine.Log.Info("Registered package " + Id);
    }
}
