/// <summary>One publisher package as the package analytics name it.</summary>
public sealed class PackageInfo
{
    public string Id = "";
    public string DisplayName = "";
    public string AnalyticsName = "";
    public string Version = "";
}
