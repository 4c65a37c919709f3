namespace Qn;

/// <summary>Geometry and look of a native button.</summary>
public class GameClubStyle : NativeButtonStyle
{
}
