namespace Engine;

/// <summary>Haptic feedback. The desktop has no motor, so requests are only recorded.</summary>
public static class Haptics
{
    static Haptics() => ProcessState.Join(typeof(Haptics), Reset);

    static readonly List<HapticRequest> _requests = new();
    public static IReadOnlyList<HapticRequest> Requests => _requests;

    public static void Vibrate(string kind = "default", int milliseconds = 0)
    {
        _requests.Add(new HapticRequest(kind, milliseconds, Clock.FrameCount));
        if (_requests.Count > 1000) _requests.RemoveAt(0);
    }

    internal static void Reset() => _requests.Clear();
}
