namespace Qn;

/// <summary>The social service on the native side: login, user info, sharing and the customer-service page.</summary>
public class SocialAndroid : SocialBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void init() { }
    public override void Login(int type) => Bridge.CallFun("login", new object?[] { type });
    public override void GetUserInfo(int type) => Bridge.CallFun("getUserInfo", new object?[] { type });
    public override void Share(Dictionary<string, string>? attributes) => Bridge.CallFun("share", new object?[] { CoreAndroid.DicToMap(attributes) });
    public override void OpenWxCustomer(string companyId, string costumerUrl) => Bridge.CallFun("openWxCustomer", new object?[] { companyId, costumerUrl });
}
