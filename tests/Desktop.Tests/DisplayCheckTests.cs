/*
 * Checks that DisplayCheck.Problem gives null when an X server answers and a one-line reason when
 * none does. The first test feeds it DISPLAY strings alone; the others open a listener, let Serve
 * play the server alongside, and call Problem against it. Those tests cancel the token before
 * awaiting Serve, because Serve goes on accepting connections until released. Serve returns the
 * first opening request it read, whose bytes the loopback tests compare. The temporary folder
 * takes the place of the local socket folder and also holds the authority file.
 */
using System.Net;
using System.Net.Sockets;
using Desktop;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// The display is asked before the window is made: every DISPLAY that names nothing, or whose
/// server does not answer, is a reason given, never a window library left to crash. Only
/// loopback addresses and sockets in a folder of the test's own are ever tried.
/// </summary>
public sealed class DisplayCheckTests : IDisposable
{
    /// <summary>
    /// Bounds the wait on a silent server: the SaysNothing case needs it to run out before a reason
    /// comes back, so a longer value slows that case directly.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);
    readonly string _folder = Directory.CreateTempSubdirectory("display-check").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own folder and deletes
    /// it with whatever sockets or authority files it left.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    string? Problem(string? display) => DisplayCheck.Problem(display, _folder, Patience, authorityFile: null);

    /// <summary>
    /// Display n is TCP port 6000 + n, so 59536 would need port 65536, one past the highest, and is
    /// refused as a name. The well-formed names fail later, at connecting: ":77" finds no socket in
    /// the empty folder.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("  ", "DISPLAY is not set")]
    [InlineData("host", "names no display")]
    [InlineData(":", "names no display")]
    [InlineData("::::", "names no display")]
    [InlineData("host::0", "names no display")]
    [InlineData(":x", "names no display")]
    [InlineData(":-1", "names no display")]
    [InlineData(":0.", "names no display")]
    [InlineData(":0.x", "names no display")]
    [InlineData(":99999999999", "names no display")]
    [InlineData(":59536", "names no display")]
    [InlineData("[::1:0", "names no display")]
    [InlineData("[localhost]:0", "names no display")]
    [InlineData("bogus/:0", "names no display")]
    [InlineData("unix/otherhost:0", "names no display")]
    [InlineData(":0\n:1", "names no display")]
    [InlineData("localhost:10.0", "no display answers")]
    [InlineData("127.0.0.1:77", "no display answers")]
    [InlineData("[::1]:77", "no display answers")]
    [InlineData("::1:77", "no display answers")]
    [InlineData("tcp/localhost:77", "no display answers")]
    [InlineData("inet6/127.0.0.1:77", "no display answers")]
    [InlineData(":77", "no display answers")]
    [InlineData("unix:77.0", "no display answers")]
    [InlineData("unix/:77", "no display answers")]
    public void A_display_that_names_nothing_or_does_not_answer_is_a_reason(string? display, string reason)
    {
        var problem = Problem(display);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        // The input ":0\n:1" holds a line break, which must not reach the message.
        Assert.DoesNotContain('\n', problem);
    }

    public enum Server { ClosesAtOnce, SaysNothing, AnswersHttp, RefusesUs, LetsUsIn, AsksForMore }

    /// <summary>
    /// Null means nothing is sent, as for ClosesAtOnce and SaysNothing. The X replies are only the
    /// first eight bytes: RefusesUs announces a 21-byte reason, padded to 24 and so counted as 6
    /// four-byte units, but the reason never follows. The check must therefore decide without
    /// waiting for the rest.
    /// </summary>
    static byte[]? Answer(Server server) => server switch
    {
        Server.AnswersHttp => "HTTP/1.1 400 Bad Request\r\n\r\n"u8.ToArray(),
        // Status, reason length, protocol 11.0, then the rest's length (little-endian, as asked).
        Server.RefusesUs => new byte[] { 0, 21, 11, 0, 0, 0, 6, 0 },
        Server.LetsUsIn => new byte[] { 1, 0, 11, 0, 0, 0, 2, 0 },
        Server.AsksForMore => new byte[] { 2, 0, 0, 0, 0, 0, 1, 0 },
        _ => null,
    };

    /// <summary>
    /// A refusal or a request for more authentication still proves that an X server is there, so
    /// both count as no problem, like an acceptance.
    /// </summary>
    [Theory]
    [InlineData(Server.ClosesAtOnce, "closed without an answer")]
    [InlineData(Server.SaysNothing, "no answer in time")]
    [InlineData(Server.AnswersHttp, "not an X server")]
    [InlineData(Server.RefusesUs, null)]
    [InlineData(Server.LetsUsIn, null)]
    [InlineData(Server.AsksForMore, null)]
    public async Task Only_a_server_that_answers_as_an_x_server_counts(Server server, string? reason)
    {
        // Port 0 lets the system pick a free port; the display number is then worked back from it,
        // so port 40000 becomes display 34000.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int number = ((IPEndPoint)listener.LocalEndpoint).Port - 6000;
        using var release = new CancellationTokenSource();
        var serving = Serve(async () => await listener.AcceptSocketAsync(), server, release.Token);

        var problem = Problem($"127.0.0.1:{number}");
        // Released only after Problem has returned: until then Serve keeps its sockets open, so a
        // silent server is not mistaken for one that closed.
        release.Cancel();
        var opening = await serving;
        if (reason == null) Assert.Null(problem);
        else
        {
            Assert.StartsWith("no display answers at 127.0.0.1:" + number + " (", problem);
            Assert.Contains(reason, problem);
        }
        // What the server read began as the connection's opening request: byte order, protocol 11.
        Assert.Equal(new byte[] { (byte)'l', 0, 11, 0 }, opening[..4]);
    }

    [Fact]
    public async Task A_local_display_is_asked_on_its_socket()
    {
        // Display 5 is looked for as "X5" in the socket folder; the name and the number asked for
        // below must agree.
        var path = Path.Combine(_folder, "X5");
        using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        using var release = new CancellationTokenSource();
        var serving = Serve(async () => await listener.AcceptAsync(), Server.LetsUsIn, release.Token);

        // Both spellings lead to the same socket, and the screen suffix ".0" changes nothing.
        // Serve accepts in a loop, so the second connection is answered too.
        Assert.Null(Problem(":5"));
        Assert.Null(Problem("unix:5.0"));
        release.Cancel();
        await serving;
    }

    /// <summary>An authority file entry: family, address, display number, kind, data, each field length-prefixed.</summary>
    static byte[] Entry(ushort family, byte[] address, string number, string kind, byte[] data)
    {
        // The family and the lengths are written high byte first, unlike the opening request,
        // which is little-endian. An 18-byte kind is thus preceded by 0, 18.
        var e = new List<byte> { (byte)(family >> 8), (byte)family };
        foreach (var field in new[] { address, System.Text.Encoding.ASCII.GetBytes(number), System.Text.Encoding.ASCII.GetBytes(kind), data })
        {
            e.Add((byte)(field.Length >> 8));
            e.Add((byte)field.Length);
            e.AddRange(field);
        }
        return e.ToArray();
    }

    /// <summary>
    /// Sixteen different bytes, so a shifted, shortened or reordered cookie fails the comparison.
    /// </summary>
    static readonly byte[] Secret = Enumerable.Range(1, 16).Select(i => (byte)i).ToArray();

    /// <summary>
    /// Each file is built from the display number, known only once the listener has its port. The
    /// flag tells whether the cookie must be sent. An entry takes 44 bytes besides its host name
    /// and number, so a cut at 30 always falls inside it. The noise starts 0, 37, 74, 111, which
    /// reads as a field of 19055 bytes in a file of 5000.
    /// </summary>
    public static TheoryData<string, Func<int, byte[]>, bool> Authorities => new()
    {
        { "this host's entry for the display", n => Entry(256, Host, n.ToString(), "MIT-MAGIC-COOKIE-1", Secret), true },
        { "after another display's and a wildcard of another kind", n => Entry(256, Host, (n + 1).ToString(), "MIT-MAGIC-COOKIE-1", new byte[16]).Concat(Entry(65535, Array.Empty<byte>(), "", "XDM-AUTHORIZATION-1", new byte[8])).Concat(Entry(256, Host, n.ToString(), "MIT-MAGIC-COOKIE-1", Secret)).ToArray(), true },
        { "a wildcard entry", n => Entry(65535, Array.Empty<byte>(), "", "MIT-MAGIC-COOKIE-1", Secret), true },
        { "another host's entry", n => Entry(256, "elsewhere"u8.ToArray(), n.ToString(), "MIT-MAGIC-COOKIE-1", Secret), false },
        { "cut inside the entry", n => Entry(256, Host, n.ToString(), "MIT-MAGIC-COOKIE-1", Secret)[..30], false },
        { "a length past the end", n => new byte[] { 1, 0, 255, 255, 1, 2, 3 }, false },
        { "an empty file", n => Array.Empty<byte>(), false },
        { "noise", n => Enumerable.Range(0, 5000).Select(i => (byte)(i * 37)).ToArray(), false },
    };

    static byte[] Host => System.Text.Encoding.ASCII.GetBytes(Dns.GetHostName());

    [Theory]
    [MemberData(nameof(Authorities))]
    public async Task The_displays_cookie_is_sent_and_a_damaged_authority_file_sends_none(string kind, Func<int, byte[]> authority, bool sent)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int number = ((IPEndPoint)listener.LocalEndpoint).Port - 6000;
        var file = Path.Combine(_folder, "authority");
        File.WriteAllBytes(file, authority(number));
        using var release = new CancellationTokenSource();
        var serving = Serve(async () => await listener.AcceptSocketAsync(), Server.LetsUsIn, release.Token);

        // Null is expected for every file: a missing or damaged cookie only leaves the request
        // without authorisation, and the server still answers.
        Assert.Null(DisplayCheck.Problem($"localhost:{number}", _folder, Patience, file));
        release.Cancel();
        var opening = await serving;
        // The 18-byte kind is padded with two zeros to 20, while the 16 data bytes need no
        // padding. With no cookie, nothing may follow the 12 fixed bytes.
        var expected = sent ? "MIT-MAGIC-COOKIE-1"u8.ToArray().Concat(new byte[2]).Concat(Secret) : Array.Empty<byte>();
        Assert.True(expected.SequenceEqual(opening[12..]), kind);
    }

    /// <summary>Serves connections as told until released; the opening request the first one sent.</summary>
    static async Task<byte[]> Serve(Func<Task<Socket>> accept, Server server, CancellationToken release)
    {
        byte[]? first = null;
        // Accepted sockets are kept until the release, so the connection does not end under the
        // check while it is still reading.
        var open = new List<Socket>();
        try
        {
            while (!release.IsCancellationRequested)
            {
                // The accept delegate takes no token; WaitAsync is what lets the release end the
                // wait for a connection that never comes.
                var socket = await accept().WaitAsync(release);
                open.Add(socket);
                // Room for the largest request: two 16-bit lengths, each at most 65535 and padded
                // to 65536, after the 12 fixed bytes.
                var opening = new byte[12 + 2 * 65536];
                int got = 0, wanted = 12;
                // Reads on until the whole request is in, since one receive may bring only part of
                // it. With the cookie, wanted grows from 12 to 12 + 20 + 16 = 48. A receive of
                // zero bytes means the other side closed and ends the loop. ClosesAtOnce reads
                // just once, so that its caller still has an opening to compare.
                if (server != Server.ClosesAtOnce)
                    while (got < wanted && await socket.ReceiveAsync(opening.AsMemory(got), SocketFlags.None, release) is > 0 and var n)
                    {
                        got += n;
                        // The name and data of the authorisation follow the fixed part, each padded to four bytes.
                        if (got >= 12) wanted = 12 + (((opening[6] | opening[7] << 8) + 3) & ~3) + (((opening[8] | opening[9] << 8) + 3) & ~3);
                    }
                else got = await socket.ReceiveAsync(opening, SocketFlags.None, release);
                // Later connections are served as well, but only the first one's request is
                // returned.
                first ??= opening[..got];
                if (Answer(server) is { } answer) await socket.SendAsync(answer, SocketFlags.None, release);
                if (server == Server.ClosesAtOnce) socket.Close();
            }
        }
        catch (OperationCanceledException) { }
        foreach (var s in open) s.Dispose();
        return first ?? Array.Empty<byte>();
    }
}
