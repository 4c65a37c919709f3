namespace Qn;

/// <summary>
/// A social login's answer. Least form: the four values the login state reads; the channel
/// SDK records complete it.
/// </summary>
public class SocialUserInfo
{
    public string openid = "";
    public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";
    public string userInfo = "";
}
