/*
 * Lets the download and location code run without a network. A request is recorded first; a HEAD
 * then gets the length of Content, and any other method gets GetStatus with an empty body if that
 * is set, or else the bytes from the start of the range. Tests set the public fields before they
 * start a request.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Game.Tests.ChannelServices;

/// <summary>Answers HEAD and ranged GET requests for one file in process, recording the requests.</summary>
internal sealed class FakeFileServer : HttpMessageHandler
{
    /// <summary>
    /// The pattern repeats every 251 bytes, so a piece written at the wrong offset shows up: byte 0
    /// is 0 while byte 400 is 149.
    /// </summary>
    public byte[] Content = Enumerable.Range(0, 1000).Select(i => (byte)(i % 251)).ToArray();
    public bool IgnoreRange;
    public HttpStatusCode? GetStatus;
    public bool HeadWithoutLength;
    public readonly List<(HttpMethod Method, string? Range, string Url)> Requests = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var range = request.Headers.Range?.ToString();
        // The lock keeps requests arriving on different threads from damaging the list.
        lock (Requests) Requests.Add((request.Method, range, request.RequestUri!.ToString()));
        if (request.Method == HttpMethod.Head)
        {
            var head = new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Array.Empty<byte>()) };
            // Set by hand because the body of a HEAD answer is empty and would give a length of 0.
            head.Content.Headers.ContentLength = HeadWithoutLength ? null : Content.Length;
            return Task.FromResult(head);
        }
        if (GetStatus is { } status) return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(Array.Empty<byte>()) });
        long from = 0;
        // Only the start of the range is used. A request for 400-1000 gets bytes 400 to 999 with
        // status 206; a start of 0, or an ignored range, gets the whole content with 200.
        if (!IgnoreRange && request.Headers.Range?.Ranges.FirstOrDefault() is { From: { } f }) from = f;
        var body = Content.AsSpan((int)from).ToArray();
        var response = new HttpResponseMessage(from > 0 ? HttpStatusCode.PartialContent : HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        return Task.FromResult(response);
    }
}
