namespace Engine;

/// <summary>What a routine can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal enum Kind { Seconds, RealSeconds, Until, While, FixedStep, EndOfFrame }
    internal abstract Kind WaitKind { get; }

    public static Wait Seconds(float seconds) => Shared(_scaled, seconds, false);
    public static Wait RealSeconds(float seconds) => Shared(_real, seconds, true);

    // A wait holds only its length (the routine keeps when it began), so one per length serves
    // every routine: timers that wait a second in a loop make no garbage.
    const int SharedLengths = 128;
    static readonly Dictionary<float, WaitSeconds> _scaled = new(), _real = new();

    static WaitSeconds Shared(Dictionary<float, WaitSeconds> shared, float seconds, bool real)
    {
        if (shared.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitSeconds(seconds, real);
        // Routines live on the main thread, so no lock; past the table's size (lengths drawn at random) waits are made afresh.
        if (shared.Count < SharedLengths) shared[seconds] = wait;
        return wait;
    }
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);
    public static readonly Wait FixedStep = new WaitPhase(Kind.FixedStep);
    public static readonly Wait EndOfFrame = new WaitPhase(Kind.EndOfFrame);

    sealed class WaitPhase(Kind kind) : Wait { internal override Kind WaitKind => kind; }
}
