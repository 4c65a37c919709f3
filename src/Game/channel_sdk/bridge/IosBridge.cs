namespace Qn;

/// <summary>Bridge of another platform; this edition never uses it.</summary>
public sealed class IosBridge
{
    public IosBridge() { }
}
