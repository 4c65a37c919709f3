using Engine;

/// <summary>
/// Keeps sibling widgets at this one's scale: a button hidden by shrinking it to nothing takes its
/// lip, which is not its child, with it.
/// </summary>
public sealed class FollowScale : Component
{
    public GameObject?[] others = System.Array.Empty<GameObject?>();

    protected override void LateUpdate()
    {
        var scale = Transform.LocalScale;
        for (int i = 0; i < others.Length; i++)
            if (others[i] is { } other && other.Transform.LocalScale != scale) other.Transform.LocalScale = scale;
    }
}
