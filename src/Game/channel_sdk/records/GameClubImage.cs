namespace Qn;

/// <summary>A native image button.</summary>
public class GameClubImage : GameClubBase
{
    public string type = "image";
    public string image = "images/green.png";
    public string icon = "green";
}
