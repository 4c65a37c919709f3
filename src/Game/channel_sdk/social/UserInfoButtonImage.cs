namespace Qn;

/// <summary>A native user-info button showing an image.</summary>
public class UserInfoButtonImage : UserInfoButton
{
    public string type = "image";
    public string image = "images/green.png";
    public string lang = "zh_CN";
}
