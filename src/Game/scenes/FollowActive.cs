using Engine;

/// <summary>Keeps another widget shown exactly while this one is (a button's lip under its face).</summary>
public sealed class FollowActive : Component
{
    public GameObject? other;

    protected override void OnEnable() => other?.SetActive(true);
    protected override void OnDisable() => other?.SetActive(false);
}
