namespace Qn;

/// <summary>Geometry and look of the native user-info button.</summary>
public class UserInfoButtonStyle
{
    public int left;
    public int top;
    public int width;
    public int height;
    public string? backgroundColor;
    public string? borderColor;
    public int borderWidth;
    public int borderRadius;
    public string? color;
    public string textAlign = "center";
    public int fontSize = 16;
    public int lineHeight = 40;
    public override string ToString() => RecordJson.Write(this);
}
