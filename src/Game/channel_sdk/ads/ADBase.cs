/*
 * Defines the operations ADManager calls and gives each a harmless result, so an implementation
 * overrides only what it supports. ADManager also uses a plain instance as its fallback until init
 * has set a real one.
 */
namespace Qn;

/// <summary>The ad service's interface object; every operation has a do-nothing default.</summary>
public class ADBase
{
    public virtual void init() { }
    public virtual void SetIsShowPcAd(bool isShow) { }
    public virtual void OpenAd(string adName) { }
    public virtual void OpenAd(string adName, int width, int height, int x, int y) { }
    public virtual void OpenYsAd(string adName, int width, int height, int x, int y) { }
    public virtual void CloseAd(string adName) { }
    /// <summary>
    /// The yes/no queries about availability default to true, so with this base a request passes
    /// ADManager's readiness check and ends in an empty OpenAd.
    /// </summary>
    public virtual bool IsAdReady(string adName) => true;
    public virtual void InitAd() { }
    public virtual bool IsAdBeOpenInLevel(string adName, int level) => true;
    /// <summary>
    /// Text queries answer with an empty string rather than null.
    /// </summary>
    public virtual string GetAdPositionParam(string adName, string param) => "";
    public virtual bool IsAdTypeExist(string adType) => true;
    public virtual int GetVideoLimitOpenNum() => 0;
    public virtual string GetNativeData(string posName) => "";
    public virtual void ShowMsgAD(string posName, string rectInfo) { }
    public virtual void CloseMSGAD(string posName) { }
    public virtual void SetHideAdFlag(bool isHide) { }
    public virtual bool GetHideAdFlag() => false;
    public virtual void OpenAutoPos(string pos) { }
    public virtual void CloseAutoPos(string pos) { }
    public virtual int GetBannerHeight(string pos) => 0;
}
