/// <summary>Build facts set in the editor.</summary>
public sealed class BuildSettings
{
    public string buildVersion = "";
}
