using System.Numerics;
using Engine;

/// <summary>
/// The drop of one token from a kill and its flight to the turrets. Tokens drop on kill after
/// kill, so the tweens are made once per token and replayed.
/// </summary>
public sealed class TokenMotion : Component
{
    Tweener? _dropX, _dropY, _dropZ, _collect;

    /// <summary>The token's motion, added the first time it moves.</summary>
    public static TokenMotion Of(GameObject token) => token.GetComponent<TokenMotion>() ?? token.AddComponent<TokenMotion>();

    /// <summary>Spreads the token to (<paramref name="x"/>, <paramref name="z"/>) while it bounces down to the ground.</summary>
    public void Drop(float x, float z, float seconds)
    {
        var t = Transform;
        if (!Tweens.Replay(_dropX, t, x)) _dropX = TokenManager.TweenX(t, x, seconds);
        if (!Tweens.Replay(_dropZ, t, z)) _dropZ = TokenManager.TweenZ(t, z, seconds);
        if (!Tweens.Replay(_dropY, t, 0f)) _dropY = TokenManager.TweenY(t, 0f, seconds).SetEase(Ease.OutBounce);
    }

    /// <summary>Flies the token to <paramref name="target"/>, where it goes back to its pool.</summary>
    public void Collect(Vector3 target, float seconds)
    {
        if (!Tweens.Replay(_collect, Transform, target))
            _collect = Transform.TweenPosition(target, seconds).SetEase(Ease.InBack).OnComplete(Arrived);
    }

    void Arrived() => TokenManager.Release(GameObject);
}
