using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Desktop;

/// <summary>
/// Whether an X display answers before the window is made: without one the windowing library
/// fails inside the window's creation in a way no check after it can catch. The display is
/// asked as the library would ask it (its socket or TCP port, then the connection's first
/// exchange); a server that answers at all counts, whether it lets us in is the library's matter.
/// </summary>
public static class DisplayCheck
{
    const string SocketFolder = "/tmp/.X11-unix";
    const int TcpBase = 6000;
    const string CookieKind = "MIT-MAGIC-COOKIE-1";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Where and how a DISPLAY value says to connect.</summary>
    internal readonly record struct Address(string? Protocol, string Host, int Number);

    /// <summary>Null when a display answers (or cannot be checked from here); otherwise why not.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), SocketFolder, Patience, AuthorityFile());
    }

    internal static string? Problem(string? display, string socketFolder, TimeSpan patience, string? authorityFile)
    {
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        if (!TryParse(display, out var address)) return $"DISPLAY '{Shown(display)}' names no display";
        using var timeout = new CancellationTokenSource(patience);
        var why = Ask(address, socketFolder, Cookie(authorityFile, address), timeout.Token).GetAwaiter().GetResult();
        return why == null ? null : $"no display answers at {Shown(display)} ({why})";
    }

    /// <summary>
    /// "[protocol/][host]:number[.screen]"; a host in brackets is an IPv6 address. Anything else,
    /// "host::n" (DECnet) among it, is no display this machine can open.
    /// </summary>
    internal static bool TryParse(string display, out Address address)
    {
        address = default;
        if (display.Length > 1024 || display.Any(char.IsControl)) return false;
        string? protocol = null;
        int slash = display.LastIndexOf('/');
        if (slash >= 0)
        {
            protocol = display[..slash];
            display = display[(slash + 1)..];
            if (protocol is not ("unix" or "tcp" or "inet" or "inet6" or "local")) return false;
        }
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        if (host.EndsWith(':') && !host.StartsWith('[')) return false;
        if (host.StartsWith('['))
        {
            if (!host.EndsWith(']') || !IPAddress.TryParse(host[1..^1], out var v6) || v6.AddressFamily != AddressFamily.InterNetworkV6) return false;
            host = host[1..^1];
        }
        int dot = rest.IndexOf('.');
        var number = dot < 0 ? rest : rest[..dot];
        if (dot >= 0 && !Digits(rest[(dot + 1)..])) return false;
        if (!Digits(number) || number.Length > 5 || !int.TryParse(number, out var n) || TcpBase + n > ushort.MaxValue) return false;
        if (protocol == "local") protocol = "unix";
        if (protocol == "unix" && host.Length > 0 && host != "unix") return false;
        address = new Address(protocol, host == "unix" && protocol == null ? "" : host, n);
        return true;
    }

    static bool Digits(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    /// <summary>Null when a server answered; otherwise what went wrong, in a few words.</summary>
    static async Task<string?> Ask(Address a, string socketFolder, byte[]? cookie, CancellationToken stop)
    {
        string? why = null;
        bool local = a.Host.Length == 0 && a.Protocol is null or "unix";
        if (local)
        {
            var path = socketFolder + "/X" + a.Number;
            // The library tries the abstract socket first, then the file.
            foreach (var endPoint in new[] { new UnixDomainSocketEndPoint("\0" + path), new UnixDomainSocketEndPoint(path) })
            {
                why = await Exchange(new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified), endPoint, cookie, stop);
                if (why == null) return null;
            }
            if (a.Protocol == "unix") return why;
        }
        var host = a.Host.Length == 0 ? "localhost" : a.Host;
        IPAddress[] addresses;
        try
        {
            addresses = IPAddress.TryParse(host, out var ip) ? new[] { ip } : await Dns.GetHostAddressesAsync(host, stop);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return $"the host '{Shown(host)}' is not found";
        }
        foreach (var ip in addresses)
        {
            if (a.Protocol == "inet" && ip.AddressFamily != AddressFamily.InterNetwork) continue;
            if (a.Protocol == "inet6" && ip.AddressFamily != AddressFamily.InterNetworkV6) continue;
            why = await Exchange(new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp), new IPEndPoint(ip, TcpBase + a.Number), cookie, stop);
            if (why == null) return null;
        }
        return why ?? $"the host '{Shown(host)}' has no address";
    }

    /// <summary>Connects and sends the connection's opening request; an X server answers it with a status and its protocol version.</summary>
    static async Task<string?> Exchange(Socket socket, EndPoint endPoint, byte[]? cookie, CancellationToken stop)
    {
        using (socket)
        {
            try
            {
                await socket.ConnectAsync(endPoint, stop);
                await socket.SendAsync(Opening(cookie), SocketFlags.None, stop);
                var answer = new byte[8];
                int got = 0;
                while (got < answer.Length)
                {
                    int n = await socket.ReceiveAsync(answer.AsMemory(got), SocketFlags.None, stop);
                    if (n == 0) return "the connection was closed without an answer";
                    got += n;
                }
                // Failed (0) and Success (1) carry the version; Authenticate (2) asks for more.
                bool isX = answer[0] == 2 || answer[0] <= 1 && BinaryPrimitives.ReadUInt16LittleEndian(answer.AsSpan(2)) == 11;
                return isX ? null : "what answers is not an X server";
            }
            catch (OperationCanceledException) { return "no answer in time"; }
            catch (SocketException e) { return e.SocketErrorCode.ToString(); }
            catch (IOException e) { return e.Message; }
        }
    }

    /// <summary>Byte order, protocol 11.0, and the authorisation the server may ask for.</summary>
    static byte[] Opening(byte[]? cookie)
    {
        int name = cookie == null ? 0 : CookieKind.Length, data = cookie?.Length ?? 0;
        var request = new byte[12 + Pad(name) + Pad(data)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data);
        if (cookie != null)
        {
            Encoding.ASCII.GetBytes(CookieKind).CopyTo(request, 12);
            cookie.CopyTo(request, 12 + Pad(name));
        }
        return request;
    }

    static int Pad(int n) => (n + 3) & ~3;

    static string? AuthorityFile()
    {
        var file = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (!string.IsNullOrEmpty(file)) return file;
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".Xauthority");
    }

    /// <summary>
    /// The cookie the authority file keeps for the display, as the library would send it; a
    /// forwarded display closes a connection that brings none. Null when there is none to read.
    /// </summary>
    internal static byte[]? Cookie(string? authorityFile, Address a)
    {
        const ushort Internet = 0, InternetV6 = 6, Local = 256, Wild = 65535;
        byte[] bytes;
        try
        {
            if (authorityFile == null || new FileInfo(authorityFile) is not { Exists: true, Length: <= 1 << 20 }) return null;
            bytes = File.ReadAllBytes(authorityFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        bool local = a.Host.Length == 0 || a.Host == "localhost" || IPAddress.TryParse(a.Host, out var ip) && IPAddress.IsLoopback(ip);
        var hostName = Encoding.ASCII.GetBytes(Dns.GetHostName());
        byte[]? hostAddress = !local && IPAddress.TryParse(a.Host, out var remote) ? remote.GetAddressBytes() : null;
        var number = Encoding.ASCII.GetBytes(a.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int at = 0;
        while (at + 2 <= bytes.Length)
        {
            ushort family = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at));
            at += 2;
            if (!Field(bytes, ref at, out var address) || !Field(bytes, ref at, out var shown) || !Field(bytes, ref at, out var kind) || !Field(bytes, ref at, out var data)) return null;
            bool hostFits = family == Wild
                || family == Local && local && address.SequenceEqual(hostName)
                || family is Internet or InternetV6 && hostAddress != null && address.SequenceEqual(hostAddress);
            if (hostFits && (shown.Length == 0 || shown.SequenceEqual(number)) && kind.SequenceEqual(Encoding.ASCII.GetBytes(CookieKind)) && data.Length is > 0 and <= 256)
                return data.ToArray();
        }
        return null;
    }

    /// <summary>One length-prefixed field of an authority entry; false where the file ends inside it.</summary>
    static bool Field(byte[] bytes, ref int at, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (at + 2 > bytes.Length) return false;
        int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at));
        if (at + 2 + length > bytes.Length) return false;
        field = bytes.AsSpan(at + 2, length);
        at += 2 + length;
        return true;
    }

    /// <summary>The value as one printable line, cut short when it is long.</summary>
    static string Shown(string value)
    {
        var s = new StringBuilder();
        foreach (var c in value.Length > 80 ? value[..80] : value) s.Append(char.IsControl(c) ? '?' : c);
        if (value.Length > 80) s.Append('…');
        return s.ToString();
    }
}
