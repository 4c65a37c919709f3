using System.Numerics;
using Engine;

/// <summary>
/// The moves of one ammunition item: onto a pile, along the belt, into a turret. Items travel all
/// the time, so each move's tweens are made once per item and replayed.
/// </summary>
public sealed class AmmoItemMotion : Component
{
    Tweener? _settleTurn, _settleMove, _beltTurn, _load, _toPathStart;
    Sequence? _ride;
    SplinePath? _ridePath;
    float _rideLength, _rideSeconds;
    Stacker? _rideEnd;

    /// <summary>The item's motion, added the first time the item moves.</summary>
    public static AmmoItemMotion Of(GameObject item) => item.GetComponent<AmmoItemMotion>() ?? item.AddComponent<AmmoItemMotion>();

    /// <summary>Turns and moves the item onto its place on a pile.</summary>
    public void Settle(Vector3 place, Vector3 euler, float seconds)
    {
        if (!Tweens.Replay(_settleTurn, Transform, euler)) _settleTurn = Transform.TweenRotation(euler, seconds);
        if (!Tweens.Replay(_settleMove, Transform, place)) _settleMove = Transform.TweenPosition(place, seconds);
    }

    /// <summary>
    /// Stops every move of the item, turns it to the belt, and carries it to the path's start and
    /// along the path in <paramref name="pathSeconds"/>, to be put on <paramref name="end"/>.
    /// </summary>
    public void Ride(SplinePath path, Vector3 euler, float turnSeconds, float toStartSeconds, float pathSeconds, Stacker? end)
    {
        var t = Transform;
        Tweens.Kill(t);
        if (!Tweens.Replay(_beltTurn, t, euler)) _beltTurn = t.TweenRotation(euler, turnSeconds).SetEase(Ease.Linear);
        _rideEnd = end;
        var start = path.GetPointAtDistance(0);
        // The kept ride is replayed while the belt's path and pace are those it was made for.
        if (_ride != null && _toPathStart != null && ReferenceEquals(_ride.Target, t)
            && _ridePath == path && _rideLength == path.Length && _rideSeconds == pathSeconds)
        {
            _toPathStart.ChangeEndValue(start);
            _ride.Restart();
            return;
        }
        _ridePath = path;
        _rideLength = path.Length;
        _rideSeconds = pathSeconds;
        _ride = Tweens.Sequence();
        _toPathStart = t.TweenPosition(start, toStartSeconds).SetEase(Ease.Linear);
        _ride.Append(_toPathStart);
        _ride.Append(PathTween(t, path, _rideLength, pathSeconds));
        _ride.SetTarget(t);
        _ride.OnComplete(RideEnded);
    }

    /// <summary>Made apart from the replay, so the path is captured only when the ride is made.</summary>
    static Tweener PathTween(Transform t, SplinePath path, float length, float seconds)
        => Tweens.Value(0f, length, seconds, d => t.Position = path.GetPointAtDistance(d)).SetEase(Ease.Linear).SetTarget(t);

    void RideEnded() => _rideEnd?.Stack(GameObject);

    /// <summary>Flies the item into a turret, where it is switched off (back to its pool).</summary>
    public void Load(Vector3 into, float seconds)
    {
        if (!Tweens.Replay(_load, Transform, into)) _load = Transform.TweenPosition(into, seconds).OnComplete(Hide);
    }

    void Hide() => GameObject.SetActive(false);
}
