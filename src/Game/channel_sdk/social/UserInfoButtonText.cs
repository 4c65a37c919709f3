namespace Qn;

/// <summary>A native user-info button showing a text.</summary>
public class UserInfoButtonText : UserInfoButton
{
    public string type = "text";
    public string? text;
    public string lang = "zh_CN";
}
