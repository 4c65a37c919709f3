namespace Engine;

/// <summary>Opens an address in the system's browser; the window answers the request. Only absolute http and https addresses go out.</summary>
public static class UrlOpener
{
    static UrlOpener() => ProcessState.Join(typeof(UrlOpener), () => Requested = null);

    /// <summary>Raised with each accepted address.</summary>
    public static event Action<string>? Requested;

    /// <summary>False (with a log line) for anything that is not a plain web address.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || url!.IndexOfAny(new[] { '"', '\'', ' ', '`', '\n', '\r' }) >= 0)
        {
            Log.Error("Refused to open address: " + url);
            return false;
        }
        var handlers = Requested;
        handlers?.Invoke(uri.AbsoluteUri);
        return true;
    }
}
