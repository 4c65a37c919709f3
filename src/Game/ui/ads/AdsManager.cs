/// <summary>
/// The publisher-side ads manager. Least form: the two values the ticket buttons read; the
/// manager is completed elsewhere.
/// </summary>
public partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>Placement of the last rewarded video started here.</summary>
    public static string adName = "";
    /// <summary>The fast rewarded-video unit has reported a loaded video.</summary>
    public static bool fastRewardedAdAvailable;
}
