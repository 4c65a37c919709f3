using System.Net;
using System.Net.Sockets;
using System.Text;
using Xunit;

namespace Engine.Tests;

public class HttpTests
{
    /// <summary>A one-request server on the loopback that answers with a fixed reply, or holds the request until <paramref name="release"/> ends.</summary>
    static (string url, Task serve) Serve(string? reply, Task? release = null)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/time";
        var serve = Task.Run(async () =>
        {
            // Held: the connection waits in the listener's backlog and nothing ever answers it.
            if (reply == null)
            {
                if (release != null) await release;
                listener.Stop();
                return;
            }
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            await stream.ReadAtLeastAsync(buffer, 1, throwOnEndOfStream: false);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            listener.Stop();
        });
        return (url, serve);
    }

    [Fact]
    public async Task Get_returns_status_headers_in_any_case_and_body()
    {
        var (url, serve) = Serve("HTTP/1.1 200 OK\r\nDate: Tue, 01 Jul 2025 10:00:00 GMT\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello");
        var result = await Http.Get(url, TimeSpan.FromSeconds(5), CancellationToken.None);
        await serve;
        Assert.True(result.IsSuccess, result.ToString());
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("hello", result.Body);
        Assert.Equal("Tue, 01 Jul 2025 10:00:00 GMT", result.Header("date"));
        Assert.Equal(result.Header("Date"), result.Header("DATE"));
    }

    [Fact]
    public async Task Failures_become_results_with_an_error()
    {
        var bad = await Http.Head("not a url", TimeSpan.FromSeconds(1));
        Assert.NotNull(bad.Error);
        Assert.Equal(0, bad.StatusCode);

        // The server holds the request until the test lets it go, so the limit (a millisecond) is
        // what ends the wait, however slow the machine.
        var release = new TaskCompletionSource();
        var (url, serve) = Serve(null, release.Task);
        var slow = await Http.Get(url, TimeSpan.FromMilliseconds(1));
        release.SetResult();
        await serve;
        Assert.False(slow.IsSuccess);
        Assert.Contains("Timed out", slow.Error);

        using var cts = new CancellationTokenSource();
        cts.Cancel();
        var cancelled = await Http.Get("http://127.0.0.1:9/", TimeSpan.FromSeconds(1), cts.Token);
        Assert.Equal("Cancelled", cancelled.Error);
    }
}
