namespace Qn;

/// <summary>A native button description.</summary>
public class GameClubBase
{
    public GameClubStyle style = new();
    public override string ToString() => RecordJson.Write(this);
}
