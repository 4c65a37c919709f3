using Engine;

/// <summary>
/// Keeps other widgets at this one's scale: a button hidden by shrinking it to nothing takes its
/// lip and its corner badge with it, since a widget's own size does not follow its parent's scale.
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
