using System.Net;

namespace Engine;

/// <summary>
/// The answer to a web request. <see cref="Error"/> is set (and <see cref="StatusCode"/> 0)
/// when no answer came: timeout, cancellation, no network, bad address.
/// </summary>
public sealed class HttpResult
{
    readonly Dictionary<string, string> _headers;

    internal HttpResult(int statusCode, Dictionary<string, string> headers, string body, string? error, byte[]? bytes = null)
    {
        StatusCode = statusCode;
        _headers = headers;
        Body = body;
        Error = error;
        Bytes = bytes ?? Array.Empty<byte>();
    }

    public int StatusCode { get; }
    public string Body { get; }
    /// <summary>The body as it came, for a request made with <see cref="Http.GetBytes"/>; empty otherwise.</summary>
    public byte[] Bytes { get; }
    public string? Error { get; }
    /// <summary>An answer came and its status is 2xx.</summary>
    public bool IsSuccess => Error == null && StatusCode is >= 200 and < 300;
    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>A header by name, whatever its case ("Date", "date"); null when absent.</summary>
    public string? Header(string name) => _headers.TryGetValue(name, out var v) ? v : null;

    /// <summary>An answer with a status, headers and body, as a stand-in server gives it.</summary>
    public static HttpResult Answer(int statusCode, IEnumerable<KeyValuePair<string, string>> headers, string body = "")
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in headers) map[h.Key] = h.Value;
        return new HttpResult(statusCode, map, body, null);
    }

    /// <summary>An answer whose body is raw bytes.</summary>
    public static HttpResult Answer(int statusCode, IEnumerable<KeyValuePair<string, string>> headers, byte[] bytes)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in headers) map[h.Key] = h.Value;
        return new HttpResult(statusCode, map, "", null, bytes);
    }

    /// <summary>A request that got no answer.</summary>
    public static HttpResult Failed(string error) => new(0, new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), "", error);

    public override string ToString() => Error != null ? $"error: {Error}" : $"{StatusCode} {(HttpStatusCode)StatusCode}";
}
