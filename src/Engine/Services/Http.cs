namespace Engine;

/// <summary>
/// Web requests over one shared client. Failures come back as a result with an error, never
/// as an exception. Answers complete on a worker thread: callers hand them to the game with
/// <see cref="MainThread.Enqueue"/> before touching scene objects.
/// </summary>
public static class Http
{
    // A test's in-process answerer goes with its world.
    static Http() => ProcessState.Join(typeof(Http), () => { if (_handled) UseHandler(null); });

    /// <summary>Largest answer a request reads into memory; a larger one fails without being held.</summary>
    public const long MaxAnswerBytes = 64L * 1024 * 1024;

    static HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };
    static bool _handled;

    internal static HttpClient Client => _client;

    /// <summary>Sends every request through <paramref name="handler"/> (tests answer requests in process); null restores the network.</summary>
    public static void UseHandler(HttpMessageHandler? handler)
    {
        _handled = handler != null;
        _client = handler == null ? new HttpClient { Timeout = Timeout.InfiniteTimeSpan } : new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Starts a GET whose body is handed over in pieces as it arrives; see <see cref="HttpStream"/>.</summary>
    public static HttpStream GetStream(string url, IReadOnlyDictionary<string, string>? headers = null) => HttpStream.Start(url, headers);

    public static Task<HttpResult> Get(string url, TimeSpan timeout, CancellationToken cancellation = default)
        => Send(HttpMethod.Get, url, timeout, cancellation);

    /// <summary>A GET whose body is kept as raw bytes (<see cref="HttpResult.Bytes"/>), for images and other files.</summary>
    public static Task<HttpResult> GetBytes(string url, TimeSpan timeout, CancellationToken cancellation = default)
        => Send(HttpMethod.Get, url, timeout, cancellation, asBytes: true);

    public static Task<HttpResult> Head(string url, TimeSpan timeout, CancellationToken cancellation = default)
        => Send(HttpMethod.Head, url, timeout, cancellation);

    /// <summary>A POST of a raw body with its content type.</summary>
    public static Task<HttpResult> Post(string url, byte[] body, string contentType, TimeSpan timeout, CancellationToken cancellation = default)
        => Send(HttpMethod.Post, url, timeout, cancellation, body, contentType);

    static async Task<HttpResult> Send(HttpMethod method, string url, TimeSpan timeout, CancellationToken cancellation,
        byte[]? content = null, string? contentType = null, bool asBytes = false)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpResult.Failed($"Not a web address: '{url}'");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (timeout > TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan) limit.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (content != null)
            {
                request.Content = new ByteArrayContent(content);
                if (contentType != null) request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            }
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            using var answer = method == HttpMethod.Head ? new ByteArrayContent(Array.Empty<byte>()) : await Buffered(response.Content, limit.Token).ConfigureAwait(false);
            if (answer == null)
                return HttpResult.Failed($"The answer of {uri} is larger than {MaxAnswerBytes} bytes, the most a request reads; not read");
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
            if (asBytes)
                return new HttpResult((int)response.StatusCode, headers, "", null, await answer.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false));
            var body = method == HttpMethod.Head ? "" : await answer.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return new HttpResult((int)response.StatusCode, headers, body, null);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return HttpResult.Failed("Cancelled");
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failed($"Timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException ex)
        {
            return HttpResult.Failed(ex.Message);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or NotSupportedException)
        {
            return HttpResult.Failed(ex.Message);
        }
    }

    /// <summary>The body read into memory with its headers; null, with nothing more read, once it is found larger than the limit.</summary>
    static async Task<HttpContent?> Buffered(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MaxAnswerBytes) return null;
        using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxAnswerBytes) return null;
            kept.Write(buffer, 0, read);
        }
        var copy = new ByteArrayContent(kept.GetBuffer(), 0, (int)kept.Length);
        foreach (var h in content.Headers) copy.Headers.TryAddWithoutValidation(h.Key, h.Value);
        return copy;
    }
}
