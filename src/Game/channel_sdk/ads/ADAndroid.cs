/*
 * Turns each ad operation into a call on the shared AndroidBridge, passing a native method name
 * and its arguments in a fixed order. ADManager creates it in init and reaches it through the
 * ADBase type. Operations without an override here, such as init and SetIsShowPcAd, keep the empty
 * ADBase behaviour.
 */
namespace Qn;

/// <summary>The ad service on the native side: one named bridge call per operation.</summary>
public class ADAndroid : ADBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void OpenAd(string adName) => Bridge.CallFun("openAd", new object?[] { adName });
    /// <summary>
    /// The sized overload uses the native name "openYsAd", not "openAd"; the five arguments keep
    /// the order name, width, height, x, y.
    /// </summary>
    public override void OpenAd(string adName, int width, int height, int x, int y)
        => Bridge.CallFun("openYsAd", new object?[] { adName, width, height, x, y });
    /// <summary>
    /// Same native name as the sized OpenAd, told apart only by the sixth argument, 1.
    /// </summary>
    public override void OpenYsAd(string adName, int width, int height, int x, int y)
        => Bridge.CallFun("openYsAd", new object?[] { adName, width, height, x, y, 1 });
    public override void CloseAd(string adName) => Bridge.CallFun("closeAd", new object?[] { adName });
    public override bool IsAdReady(string adName) => Bridge.CallFun<bool>("isAdReady", new object?[] { adName });
    public override bool IsAdBeOpenInLevel(string adName, int level) => Bridge.CallFun<bool>("isAdBeOpenInLevel", new object?[] { adName, level });
    public override string GetAdPositionParam(string adName, string param) => Bridge.CallFun<string>("getAdPositionParam", new object?[] { adName, param });
    public override bool IsAdTypeExist(string adType) => Bridge.CallFun<bool>("isAdTypeExist", new object?[] { adType });
    public override int GetVideoLimitOpenNum() => Bridge.CallFun<int>("getVideoLimitOpenNum", Array.Empty<object?>());
    public override string GetNativeData(string posName) => Bridge.CallFun<string>("getNativeData", new object?[] { posName });
    public override void ShowMsgAD(string posName, string rectInfo) => Bridge.CallFun("showMsgAD", new object?[] { posName, rectInfo });
    public override void CloseMSGAD(string posName) => Bridge.CallFun("closeMSGAD", new object?[] { posName });
    /// <summary>
    /// The flag crosses the bridge as a number, 1 for true and 0 for false, and GetHideAdFlag
    /// decodes it the same way.
    /// </summary>
    public override void SetHideAdFlag(bool isHide) => Bridge.CallFun("setHideAdFlag", new object?[] { isHide ? 1 : 0 });
    /// <summary>
    /// Only 1 reads as true; 0 or another number gives false.
    /// </summary>
    public override bool GetHideAdFlag() => Bridge.CallFun<int>("getHideAdFlag", Array.Empty<object?>()) == 1;
    public override void OpenAutoPos(string pos) => Bridge.CallFun("openAutoPos", new object?[] { pos });
    public override void CloseAutoPos(string pos) => Bridge.CallFun("closeAutoPos", new object?[] { pos });
    public override int GetBannerHeight(string pos) => Bridge.CallFun<int>("getBannerHeight", new object?[] { pos });
}
