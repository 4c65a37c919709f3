namespace Qn;

/// <summary>A share made through the account service.</summary>
public class GameSystemShareInfo
{
    public string sharePos = "";
    public string shareLoginId = "";
    public string imageUrl = "";
    public string title = "";
    public string imageUrlId = "";
    public string shareGiftInfo = "";
    public override string ToString() => RecordJson.Write(this);
}
