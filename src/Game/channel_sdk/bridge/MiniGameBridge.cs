namespace Qn;

/// <summary>Bridge of the mini-game platform; this edition never uses it.</summary>
public sealed class MiniGameBridge
{
    public MiniGameBridge() { }
}
