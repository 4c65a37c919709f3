using Engine;

/// <summary>Called from an animation event: deactivates the object it sits on.</summary>
public sealed class AnimationGODIsabler : Component
{
    public void Disable() => GameObject.SetActive(false);
}
