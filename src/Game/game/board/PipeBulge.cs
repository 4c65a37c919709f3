/*
 * Moves a pooled object along a list of points, growing it at the start and halving it near the
 * end. Init places it on the first point and sets isInitialized, Update then walks from point to
 * point, and Finish clears the flags and returns it to TarvoPool.
 */
using System.Numerics;
using Engine;

namespace Gizmora;

/// <summary>A bulge that runs along the exit pipe and goes back to its pool at the end.</summary>
public class PipeBulge : PoolableObject
{
    public float speed = 8f;
    public List<Transform> path = new();
    public int currentPathIndex;
    Vector3 baseScale = Vector3.One;
    bool scalingDown;
    bool isInitialized;
    bool _scaleTaken;
    Tweener? _grow;

    protected override void Awake()
    {
        baseScale = Transform.LocalScale;
        _scaleTaken = true;
    }

    public void Init(List<Transform> newPath)
    {
        // Init may run before Awake, so whichever comes first records the full scale, before it is
        // halved below.
        if (!_scaleTaken) { baseScale = Transform.LocalScale; _scaleTaken = true; }
        path = newPath;
        if (path.Count == 0) { TarvoPool.Release(GameObject); return; }
        Transform.Position = path[0].Position;
        currentPathIndex = 1;
        Transform.LocalScale = baseScale / 2;
        // One grow tween per bulge, replayed on every trip.
        if (!Tweens.Replay(_grow, Transform, baseScale)) _grow = Transform.TweenScale(baseScale, 0.1f);
        scalingDown = false;
        isInitialized = true;
    }

    protected override void Update()
    {
        if (!isInitialized) return;
        if (currentPathIndex >= path.Count) { Finish(); return; }
        var target = path[currentPathIndex].Position;
        var position = Transform.Position;
        var toTarget = target - position;
        float step = speed * Clock.DeltaTime;
        float distance = toTarget.Length();
        // Clamps the move so it can't overshoot: at speed 8 and a 0.02 frame the step is 0.16, and
        // a target 0.1 away is reached exactly.
        Transform.Position = distance <= step ? target : position + toTarget / distance * step;
        if (distance > 1e-4f) Transform.LookAt(target);
        if (Vector3.Distance(Transform.Position, target) >= 0.01f) return;
        // With four points the shrink happens on reaching index 2 and the trip ends at index 3.
        if (currentPathIndex == path.Count - 2 && !scalingDown)
        {
            Transform.LocalScale = baseScale / 2;
            scalingDown = true;
        }
        if (currentPathIndex == path.Count - 1) { Finish(); return; }
        currentPathIndex++;
    }

    void Finish()
    {
        scalingDown = false;
        isInitialized = false;
        TarvoPool.Release(GameObject);
    }
}
