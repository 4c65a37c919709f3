using System.Net.Sockets;

namespace Desktop;

/// <summary>
/// Whether an X display can be reached before the window is made: without one the windowing
/// library fails inside the window's creation in a way no check after it can catch.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display answers (or cannot be checked from here); otherwise why not.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        // ":N", ":N.S" and "unix:N" are local sockets; a display on another host is left to the library.
        int colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' names no display";
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var number = display[(colon + 1)..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return $"DISPLAY '{display}' names no display";
        var socket = "/tmp/.X11-unix/X" + number;
        try
        {
            using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return null;
        }
        catch (SocketException e)
        {
            return $"no display answers at {display} ({e.SocketErrorCode})";
        }
    }
}
