using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// Whether the device has a network to reach: the platform's answer, kept up to date by its change
/// notices so a look every frame costs nothing. Tests set an answer of their own.
/// </summary>
public static class NetworkStatus
{
    static NetworkStatus() => ProcessState.Join(typeof(NetworkStatus), () => _answer = null);

    static Func<bool>? _answer;
    static volatile bool _available;
    static int _watching;

    /// <summary>A stand-in answer (tests); null asks the platform again.</summary>
    public static Func<bool>? Answer
    {
        get => _answer;
        set => _answer = value;
    }

    public static bool IsReachable => _answer != null ? _answer() : Platform();

    static bool Platform()
    {
        if (Interlocked.Exchange(ref _watching, 1) == 0)
        {
            NetworkChange.NetworkAvailabilityChanged += (_, e) => _available = e.IsAvailable;
            _available = NetworkInterface.GetIsNetworkAvailable();
        }
        return _available;
    }
}
