using System.Collections;
using System.Text.Json;
using Engine;

namespace Zr;

/// <summary>
/// One-shot IP geolocation. The endpoint and the access key are deployment settings (the
/// environment variables below, or set in code); the request address carries the key, so it is
/// only ever logged with the key masked.
/// </summary>
public static class Location
{
    static Location() => ProcessState.Join(typeof(Location), () => { info = null; Endpoint = Environment.GetEnvironmentVariable(EndpointVariable) ?? ""; AccessKey = Environment.GetEnvironmentVariable(AccessKeyVariable) ?? ""; });

    public const string EndpointVariable = "MTD_LOCATION_ENDPOINT";
    public const string AccessKeyVariable = "MTD_LOCATION_AK";
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    public sealed class LocationPoint { public string x = ""; public string y = ""; }

    public sealed class LocationAddressDetail
    {
        public string city = "";
        public int city_code;
        public string district = "";
        public string province = "";
        public string street = "";
        public string street_number = "";
    }

    public sealed class LocationContent
    {
        public string address = "";
        public LocationAddressDetail? address_detail;
        public LocationPoint? point;
    }

    public sealed class LocationInfo
    {
        public string address = "";
        public LocationContent? content;
        public int status;
    }

    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>The last answer read, or none.</summary>
    public static LocationInfo? info;

    /// <summary>Scheme and host of the service, for example "https://host.example".</summary>
    public static string Endpoint { get; set; } = Environment.GetEnvironmentVariable(EndpointVariable) ?? "";
    /// <summary>The service's access key: 32 letters and digits.</summary>
    public static string AccessKey { get; set; } = Environment.GetEnvironmentVariable(AccessKeyVariable) ?? "";

    public static void GetLocationInfo()
    {
        if (string.IsNullOrWhiteSpace(Endpoint) || !IsValidKey(AccessKey))
        {
            Log.Error("GetLocationInfo: the location service is not configured");
            info = null;
            return;
        }
        var url = Endpoint.TrimEnd('/') + "/location/ip?ak=" + Uri.EscapeDataString(AccessKey) + "&coor=bd09ll";
        GameCtrl.inst.StartRoutine(Request(url));
    }

    static bool IsValidKey(string key)
    {
        if (key.Length != 32) return false;
        foreach (var c in key) if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>The address with the access key masked, for log lines.</summary>
    public static string Redact(string url)
    {
        if (AccessKey.Length == 0) return url;
        return url.Replace(Uri.EscapeDataString(AccessKey), "***").Replace(AccessKey, "***");
    }

    static IEnumerator Request(string url)
    {
        var request = Http.Get(url, RequestTimeout);
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        string text = "";
        if (answer.IsSuccess) text = answer.Body;
        else Log.Error("request failed from url : " + Redact(url) + " " + answer);
        Log.Info("GetLocationInfo response: " + text);
        info = Parse(text);
    }

    internal static LocationInfo? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonSerializer.Deserialize<LocationInfo>(text, JsonOptions); }
        catch (JsonException e)
        {
            Log.Error("GetLocationInfo: the answer can't be read: " + e.Message);
            return null;
        }
    }
}
