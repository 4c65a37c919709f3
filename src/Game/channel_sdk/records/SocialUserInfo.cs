using System.Text.Json;

namespace Qn;

/// <summary>
/// A social login's user information: the four values the login state reads and the raw JSON
/// text of the answer. Its text form carries the access token: it is never logged or stored.
/// </summary>
public class SocialUserInfo
{
    public string openid = "";
    public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";
    /// <summary>The answer's JSON text; none when the answer failed.</summary>
    public string? userInfo = "";

    public string GetOpenId() => openid;
    public string GetAccessToken() => accesstoken;
    public string GetNickName() => nickname;
    public string GetHeadImgUrl() => headimgUrl;
    public string? GetUserInfo() => userInfo;

    /// <summary>The value under <paramref name="key"/> in the answer's JSON as text; "" when absent or unreadable.</summary>
    public string GetValueByKey(string key)
    {
        if (string.IsNullOrEmpty(userInfo)) return "";
        try
        {
            using var doc = JsonDocument.Parse(userInfo);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(key, out var value)) return "";
            return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        }
        catch (JsonException) { return ""; }
    }

    public override string ToString() => RecordJson.Write(this);
}
