namespace Qn;

/// <summary>A native text button.</summary>
public class GameClubText : GameClubBase
{
    public string type = "text";
    public string? text;
}
