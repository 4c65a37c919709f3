using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Zr;

/// <summary>The server clock: the "Date" header of the configured HTTPS time endpoints.</summary>
public sealed partial class GameCtrl
{
    public const int DATE_DETECT_TIMEOUT = 5;
    /// <summary>Where the time endpoints are configured, in the asset folder.</summary>
    public const string TimeEndpointsFile = "channel/time_endpoints.json";
    const float DetectRetrySeconds = 6f;

    public static bool hasStartDetectDateTime;
    public static bool hasDetectDateTime;
    /// <summary>The moment the application's real clock read 0, as far as known.</summary>
    public static DateTime datetimeStart = WallClock.Now;
    static List<string>? _dateUrls;

    /// <summary>The web requests of the game control; tests stand in for the network.</summary>
    internal static Func<string, TimeSpan, System.Threading.Tasks.Task<HttpResult>> WebFetch = (url, timeout) => Http.Get(url, timeout);

    /// <summary>The time endpoints asked for the server date; only HTTPS addresses are kept.</summary>
    public static List<string> dateUrls
    {
        get => _dateUrls ??= ReadDateUrls();
        set => _dateUrls = value;
    }

    public static void GetDateTimeFromNet()
    {
        if (hasStartDetectDateTime) return;
        hasStartDetectDateTime = true;
        datetimeStart = WallClock.Now - TimeSpan.FromSeconds(Clock.UnscaledTime);
        inst.StartRoutine(inst.DetectDateTime());
    }

    IEnumerator DetectDateTime()
    {
        if (dateUrls.Count == 0)
        {
            MyDebug("no time endpoint configured; the device clock stands", false);
            yield break;
        }
        while (!hasDetectDateTime)
        {
            // Offline, nothing is asked: the routine looks again at the end of every frame.
            if (!NetworkStatus.IsReachable)
            {
                yield return Wait.EndOfFrame;
                continue;
            }
            foreach (var url in dateUrls) StartRoutine(RequestDateTime(url));
            yield return Wait.RealSeconds(DetectRetrySeconds);
        }
    }

    IEnumerator RequestDateTime(string url)
    {
        MyDebug("getting datetime from url : " + url, false);
        var request = WebFetch(url, TimeSpan.FromSeconds(DATE_DETECT_TIMEOUT));
        while (!request.IsCompleted) yield return null;
        var result = Finished(request);
        if (!result.IsSuccess)
        {
            MyDebug("get datetime failed from url : " + url + (result.Error ?? result.ToString()), false);
            yield break;
        }
        onWebResponse(url, result);
    }

    /// <summary>Sets the clock from the "Date" header of a configured endpoint's answer; the first readable one wins.</summary>
    public static void onWebResponse(string url, HttpResult response)
    {
        if (hasDetectDateTime) return;
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || !dateUrls.Contains(url)) return;
        var header = response.Header("Date");
        if (header == null || !DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)) return;
        datetimeStart = date.LocalDateTime - TimeSpan.FromSeconds(Clock.UnscaledTime);
        hasDetectDateTime = true;
        Log.Error("获取时间成功=>" + datetimeStart.ToString(CultureInfo.InvariantCulture));
    }

    public static bool TryGetTimeNow(out DateTime now)
    {
        if (!hasDetectDateTime)
        {
            now = datetimeStart;
            return false;
        }
        now = datetimeStart + TimeSpan.FromSeconds(Clock.UnscaledTime);
        return true;
    }

    public static DateTime GetTimeNow() => TryGetTimeNow(out var now) ? now : WallClock.Now;

    public static bool TryGetTimeToday(out DateTime today)
    {
        bool detected = TryGetTimeNow(out var now);
        today = now.Date;
        return detected;
    }

    public static DateTime GetTimeToday() => GetTimeNow().Date;

    static List<string> ReadDateUrls()
    {
        var urls = new List<string>();
        var text = Files.ReadAsset(TimeEndpointsFile);
        if (string.IsNullOrWhiteSpace(text)) return urls;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error(TimeEndpointsFile + " holds " + doc.RootElement.ValueKind + ", not a record with \"dateUrls\"; no time endpoint");
                return urls;
            }
            if (!doc.RootElement.TryGetProperty("dateUrls", out var list)) return urls;
            if (list.ValueKind != JsonValueKind.Array)
            {
                Log.Error(TimeEndpointsFile + ": \"dateUrls\" holds " + list.ValueKind + ", not a list of addresses; no time endpoint");
                return urls;
            }
            int refused = 0;
            string first = "";
            foreach (var entry in list.EnumerateArray())
            {
                var url = AddressOf(entry);
                // The clock is trusted only from an authenticated server.
                if (url != null && url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) urls.Add(url);
                else if (refused++ == 0) first = url ?? Shortened(entry.GetRawText());
            }
            if (refused > 0)
                Log.Error(TimeEndpointsFile + ": '" + first + "' is not an HTTPS address, left out" + (refused > 1 ? " (and " + (refused - 1) + " more entries)" : ""));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            urls.Clear();
            Log.Error(TimeEndpointsFile + " is damaged (" + ex.Message + "); no time endpoint");
        }
        return urls;
    }

    /// <summary>The entry's text; null when it is no string or holds half a surrogate pair.</summary>
    static string? AddressOf(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.String) return null;
        try { return entry.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    static string Shortened(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
