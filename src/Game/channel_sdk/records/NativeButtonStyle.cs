namespace Qn;

/// <summary>Geometry and look of a button the native side draws; its JSON form is the native call's style.</summary>
public class NativeButtonStyle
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
