using System.Numerics;
using Engine;

namespace ScriptedPlay;

/// <summary>Frames the main camera has not moved; screen positions found while it blends are stale by the time the finger lands.</summary>
public sealed class CameraWatch
{
    const int SettledFrames = 10;
    Vector3 _at, _looks;
    int _still;

    public bool Settled => _still >= SettledFrames;

    public void Update()
    {
        if (Camera.Main is not { } camera) { _still = 0; return; }
        var at = camera.Transform.Position;
        var looks = camera.Transform.Forward;
        _still = at == _at && looks == _looks ? _still + 1 : 0;
        _at = at;
        _looks = looks;
    }

    public void Reset() => _still = 0;
}
