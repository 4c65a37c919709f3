/*
 * Gives each social operation an empty body, so a platform class overrides only what it serves.
 * SocialAndroid replaces login, user info, sharing and the customer page, and SocialManager uses a
 * plain instance until its init has run. A request that ends in an empty body produces no answer,
 * so a callback stored for it stays waiting.
 */
using Engine;

namespace Qn;

/// <summary>The social service's interface object; every operation does nothing by default.</summary>
public class SocialBase
{
    public virtual void init() { }
    public virtual void Login(int type) { }
    public virtual void GetUserInfo(int type) { }
    public virtual void Share(Dictionary<string, string>? attributes) { }
    public virtual void OpenWxCustomer(string companyId, string costumerUrl) { }
    public virtual void ShareAppMessage(string shareName, string userData) { }
    public virtual void ShareAppMessage(string shareName, string userData, string shareType) { }
    public virtual void OnShareAppMessage(string shareName, string userData) { }
    public virtual void GetUserInteractiveStorage(string[] keys) { }
    public virtual void SetUserInteractiveStorage(Dictionary<string, string>? kvList) { }
    public virtual void UserInfoButtonCreate(RectTransform? rect, UserInfoButton? param) { }
    public virtual void UserInfoButtonDestroy() { }
    public virtual void UserInfoButtonHide() { }
    public virtual void UserInfoButtonShow() { }
    public virtual void UserInfoButtonOffTap() { }
}
