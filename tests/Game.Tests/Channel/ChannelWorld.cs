using Qn;

namespace Game.Tests.Channel;

/// <summary>A fresh engine world with the channel layers reset and a scripted native side installed.</summary>
public sealed class ChannelWorld : IDisposable
{
    readonly TestWorld _world = new();
    public ScriptedNativeSide Native { get; } = new();
    public Engine.EngineHost Host => _world.Host;

    public ChannelWorld()
    {
        Native.Results["isAdReady"] = _ => true;
        AndroidBridge.Native = Native;
    }

    public void Dispose()
    {
        _world.Dispose();
    }
}
