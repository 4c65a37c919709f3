using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A GET whose body arrives in pieces on a worker thread; the game takes what has arrived once
/// a frame with <see cref="TakeReceived"/>. The status and headers are known once
/// <see cref="HasResponse"/> is set; <see cref="IsDone"/> is set at the end of the body or on failure.
/// </summary>
public sealed class HttpStream
{
    readonly ConcurrentQueue<byte[]> _pieces = new();
    readonly CancellationTokenSource _cancel = new();
    volatile bool _hasResponse, _done;
    volatile string? _error;
    int _status;
    long _contentLength = -1;
    Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    HttpStream() { }

    public bool HasResponse => _hasResponse;
    public bool IsDone => _done;
    /// <summary>Set when the transfer failed: no answer, or the connection broke while reading.</summary>
    public string? Error => _error;
    public int StatusCode => Volatile.Read(ref _status);
    /// <summary>The answer's "Content-Length", or -1 when it has none.</summary>
    public long ContentLength => Interlocked.Read(ref _contentLength);
    public string? Header(string name) => _hasResponse && _headers.TryGetValue(name, out var v) ? v : null;

    internal static HttpStream Start(string url, IReadOnlyDictionary<string, string>? headers)
    {
        var stream = new HttpStream();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            stream._error = $"Not a web address: '{url}'";
            stream._done = true;
            return stream;
        }
        // Runs on the caller's thread up to its first real wait; the network continues on the pool.
        _ = stream.Run(uri, headers);
        return stream;
    }

    async Task Run(Uri uri, IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (headers != null) foreach (var h in headers) request.Headers.TryAddWithoutValidation(h.Key, h.Value);
            using var response = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) all[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) all[h.Key] = string.Join(", ", h.Value);
            _headers = all;
            Interlocked.Exchange(ref _contentLength, response.Content.Headers.ContentLength ?? -1);
            Volatile.Write(ref _status, (int)response.StatusCode);
            _hasResponse = true;
            await using var body = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await body.ReadAsync(buffer, _cancel.Token).ConfigureAwait(false)) > 0)
                _pieces.Enqueue(buffer.AsSpan(0, read).ToArray());
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
        {
            _error = ex is OperationCanceledException ? "Cancelled" : ex.Message;
        }
        finally { _done = true; }
    }

    /// <summary>Writes the pieces that arrived since the last call to <paramref name="target"/>; the byte count.</summary>
    public long TakeReceived(Stream target)
    {
        long total = 0;
        while (_pieces.TryDequeue(out var piece))
        {
            target.Write(piece, 0, piece.Length);
            total += piece.Length;
        }
        return total;
    }

    /// <summary>True once the body has ended and every piece was taken.</summary>
    public bool IsDrained => _done && _pieces.IsEmpty;

    public void Cancel() => _cancel.Cancel();
}
