/*
 * Joins two independent halves. The instance methods hand device calls and requests to the
 * platform object, which is ToolAndroid once init has run and a ToolBase with neutral answers
 * before that. HttpRequest asks that object for a routine and starts it on this service, whereas
 * Request only returns the routine for the caller to run. The static helpers keep no state and
 * work without init.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Qn.Extend;

namespace Qn;

/// <summary>
/// The tool service: device tools of the native side (vibration, quitting, the back-key switch,
/// toasts), the HTTP POST routine and text helpers (digest, signature, JSON, Base64, random
/// strings, a compact map text, AES).
/// </summary>
public sealed class ToolManager : ServiceSingleton<ToolManager, ToolBase>, SingletonInterface<ToolManager>
{
    const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public void init()
    {
        // Keeps the first platform object, so repeated calls are harmless.
        if (mInterface != null) return;
        mInterface = new ToolAndroid();
        mInterface.init();
    }

    ToolBase Api => mInterface ?? new ToolBase();

    public void ShockPhone() => Api.ShockPhone();
    public void ShockPhoneTime(long millseconds) => Api.ShockPhoneTime(millseconds);
    public void ApplicationExit() => Api.ApplicationExit();
    public void SetKeyEnable() => Api.SetKeyEnable();
    public void ShowToast(string str) => Api.ShowToast(str);
    public IEnumerator? Request(string url, string requestParams, Action<string>? onSuccess, Action<string>? onError)
        => Api.Request(url, requestParams, onSuccess, onError);
    public IEnumerator? StreamRequest(string url, string value, string tag, Action<string>? onSuccess, Action<string>? onError)
        => Api.StreamRequest(url, value, tag, onSuccess, onError);
    public string HexUnicodeToStr(string json) => Api.HexUnicodeToStr(json);

    /// <summary>Starts the POST routine on this service's object.</summary>
    public void HttpRequest(string url, string requestParams, Action<string>? onSuccess, Action<string>? onError)
    {
        var routine = Api.Request(url, requestParams, onSuccess, onError);
        // A null routine means the platform offers no request; neither callback runs then.
        if (routine != null) StartRoutine(routine);
    }

    /// <summary>No platform supplies a stream request, so nothing starts.</summary>
    public void HttpStreamRequest(string url, string value, string tag, Action<string>? onSuccess, Action<string>? onError)
    {
        var routine = Api.StreamRequest(url, value, tag, onSuccess, onError);
        if (routine != null) StartRoutine(routine);
    }

    /// <summary>
    /// Hashes the UTF-8 bytes and returns 32 upper-case hex digits; null hashes like an empty text.
    /// </summary>
    public static string Md5(string str)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(str ?? ""));
        return Convert.ToHexString(digest);
    }

    /// <summary>
    /// Signs the sorted pairs with the key appended last. For b=2, a=1 and an empty c with the key
    /// k, the digested text is "a=1&amp;b=2&amp;key=k".
    /// </summary>
    public static string GenSign(string appKey, Dictionary<string, string> dic)
    {
        var text = new StringBuilder();
        // The platform's default text order, as the server that checks the signature sorts.
        foreach (var pair in dic.OrderBy(p => p.Key, StringComparer.CurrentCulture))
        {
            // Empty values stay out of the signed text, so an absent and an empty entry give the
            // same signature.
            if (string.IsNullOrEmpty(pair.Value)) continue;
            text.Append(pair.Key).Append('=').Append(pair.Value).Append('&');
        }
        text.Append("key=").Append(appKey);
        return Md5(text.ToString());
    }

    public static string DictionaryToJson(Dictionary<string, string>? dict) => TjManager.MapToJson(dict);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText ?? ""));

    /// <summary>
    /// True only for a JSON object: "[1]" and "5" parse but give false, and null or malformed text
    /// ends in the catch.
    /// </summary>
    public static bool IsJson(string jsonString)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(jsonString);
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object;
        }
        catch (Exception) { return false; }
    }

    /// <summary>
    /// Writes a=1 and b=2 as a|1\b|2\ for StringToDic to read back. Nothing is escaped, so keys and
    /// values must not contain either separator.
    /// </summary>
    public static string DicToString(Dictionary<string, string> dic)
    {
        var text = new StringBuilder();
        foreach (var pair in dic) text.Append(pair.Key).Append('|').Append(pair.Value).Append('\\');
        return text.ToString();
    }

    public static Dictionary<string, string> StringToDic(string str)
    {
        var dic = new Dictionary<string, string>();
        foreach (var part in (str ?? "").Split('\\'))
        {
            var pieces = part.Split('|');
            // The closing backslash leaves an empty last part, which has one piece and is skipped,
            // as is a part with more than one bar. A repeated key keeps its last value.
            if (pieces.Length == 2) dic[pieces[0]] = pieces[1];
        }
        return dic;
    }

    public static string GetRandomString(int length)
    {
        if (length <= 0) return "";
        var random = new Random();
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = Alphabet[random.Next(Alphabet.Length)];
        return new string(chars);
    }

    /// <summary>
    /// Uses the library's default mode and padding, CBC with PKCS7, so 16 bytes of data become 32.
    /// The key must be 16, 24 or 32 bytes and the iv 16, or the setters throw.
    /// </summary>
    public static byte[] AesEncrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        aes.IV = iv;
        using var encryptor = aes.CreateEncryptor();
        return encryptor.TransformFinalBlock(data, 0, data.Length);
    }

    /// <summary>
    /// Needs the same key and iv as AesEncrypt; data whose padding does not check out raises a
    /// CryptographicException.
    /// </summary>
    public static byte[] AesDecrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        aes.IV = iv;
        using var input = new MemoryStream(data);
        using var stream = new CryptoStream(input, aes.CreateDecryptor(), CryptoStreamMode.Read);
        using var output = new MemoryStream();
        var block = new byte[4096];
        // A read may return less than a full block before the end, so only the count read is
        // copied and only 0 stops the loop.
        int read;
        while ((read = stream.Read(block, 0, block.Length)) > 0) output.Write(block, 0, read);
        return output.ToArray();
    }
}
