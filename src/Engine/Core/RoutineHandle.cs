using System.Collections;

namespace Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to end.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double WaitStart;
    internal int StartFrame;
    internal RoutineHandle(Component owner) { Owner = owner; }
    public Component Owner { get; }
    public bool IsDone { get; internal set; }
}
