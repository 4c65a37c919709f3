using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zr;

/// <summary>The logged-in social user.</summary>
public sealed class WechatUserInfo
{
    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public string openid = "";
    public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";

    /// <summary>The record as JSON text, field names as keys.</summary>
    [JsonIgnore]
    public string json => JsonSerializer.Serialize(this, JsonOptions);
}
