namespace Engine;

/// <summary>What a routine can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal enum Kind { Seconds, RealSeconds, Until, While, FixedStep, EndOfFrame }
    internal abstract Kind WaitKind { get; }

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);
    public static readonly Wait FixedStep = new WaitPhase(Kind.FixedStep);
    public static readonly Wait EndOfFrame = new WaitPhase(Kind.EndOfFrame);

    sealed class WaitPhase(Kind kind) : Wait { internal override Kind WaitKind => kind; }
}
