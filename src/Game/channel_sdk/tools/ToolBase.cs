/*
 * Supplies the neutral answer for each tool call that a platform class leaves alone, and for calls
 * made before ToolManager's init. A null routine tells ToolManager to start nothing. ToolManager's
 * static Md5, GenSign and DictionaryToJson do their own work and do not come through here.
 */
using System.Collections;

namespace Qn;

/// <summary>The tool service's interface object with its defaults: nothing, "" or no routine.</summary>
public class ToolBase
{
    public virtual void init() { }
    public virtual void ShockPhone() { }
    public virtual void ShockPhoneTime(long millseconds) { }
    public virtual void ApplicationExit() { }
    public virtual void SetKeyEnable() { }
    public virtual void ShowToast(string str) { }
    public virtual IEnumerator? Request(string url, string requestParams, Action<string>? onSuccess, Action<string>? onError) => null;
    public virtual string Md5(string str) => "";
    public virtual string HexUnicodeToStr(string strDecode) => "";
    public virtual string GenSign(string appKey, Dictionary<string, string> dic) => "";
    public virtual string DictionaryToJson(Dictionary<string, string> dict) => "";
    public virtual IEnumerator? StreamRequest(string url, string value, string tag, Action<string>? onSuccess, Action<string>? onError) => null;
}
