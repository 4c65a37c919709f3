namespace Qn;

/// <summary>The channel platform's configuration record.</summary>
public class GameConfig
{
    public string? lumiqo_ad_flag;
    public string? config;
    public string? cash;
    public string? late_config;
    public string? level_config;
}
