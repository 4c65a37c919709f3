using System.Numerics;
using Engine;

/// <summary>Lays the islands under its object out in a row, again whenever their number changes.</summary>
public sealed class IslandSeparator : Component
{
    public float DistanceBetweenIslands = 6f;
    public IslandManager? islandManager;
    int _laidOut = -1;

    public void SeparateIslands()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].LocalPosition = new Vector3(DistanceBetweenIslands * i, 0, 0);
        _laidOut = children.Count;
        islandManager?.RecalculateExtremeDistance();
    }

    protected override void LateUpdate()
    {
        if (Transform.ChildCount != _laidOut) SeparateIslands();
    }
}
