namespace Qn;

/// <summary>A native user-info button.</summary>
public class UserInfoButton
{
    public UserInfoButtonStyle style = new();
    public override string ToString() => RecordJson.Write(this);
}
