namespace Qn;

/// <summary>Geometry and look of the native user-info button.</summary>
public class UserInfoButtonStyle : NativeButtonStyle
{
}
