namespace Engine;

/// <summary>
/// The game's sound output. Sources raise <see cref="Played"/> for every sound they start;
/// the desktop window subscribes and plays them. While <see cref="Paused"/> is set, sources
/// stand still and the window holds its output.
/// </summary>
public static class Audio
{
    static Audio() => ProcessState.Join(typeof(Audio), Reset);

    const int MaxKept = 200;
    // Sized for the kept requests plus the one being added: a sound plays with every shot.
    static readonly List<SoundRequest> _recent = new(MaxKept + 1);
    static float _master = 1f;

    public static bool Paused { get; set; }
    public static float MasterVolume { get => _master; set => _master = MathUtil.Clamp01(value); }

    public static event Action<SoundRequest>? Played;

    /// <summary>The latest requests, oldest first (for tests and diagnostics).</summary>
    public static IReadOnlyList<SoundRequest> Recent => _recent;

    internal static void Request(SoundRequest request)
    {
        _recent.Add(request);
        if (_recent.Count > MaxKept) _recent.RemoveAt(0);
        var handlers = Played;
        handlers?.Invoke(request);
    }

    /// <summary>Forgets the recorded requests and restores the defaults (a new host).</summary>
    internal static void Reset()
    {
        _recent.Clear();
        Paused = false;
        _master = 1f;
    }
}
