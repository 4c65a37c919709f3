using System.Numerics;
using Engine;

/// <summary>A pile of ammunition items in rows of three; the last item put on is the top.</summary>
public sealed class Stacker : Component
{
    const float StackSeconds = 0.3f;

    public Vector3 startingPositionOffset;
    /// <summary>x between the three places of a row, y between rows.</summary>
    public Vector3 stackingObjectSize = new(0.3f, 0.3f, 0);
    public Turret[] turrets = Array.Empty<Turret>();
    public int lastTurretIndex;
    public List<GameObject> m_stackedObjects = new();

    protected override void Awake() => m_stackedObjects = new List<GameObject>();

    public bool HasObject => m_stackedObjects.Count > 0;

    /// <summary>The place the next item will take.</summary>
    public Vector3 GetAvailablePosition
    {
        get
        {
            int c = m_stackedObjects.Count;
            var p = Transform.Position;
            return new Vector3(
                p.X + startingPositionOffset.X + stackingObjectSize.X * (c % 3),
                p.Y + startingPositionOffset.Y + stackingObjectSize.Y * (c / 3),
                p.Z + startingPositionOffset.Z);
        }
    }

    public void Stack(GameObject item)
    {
        var place = GetAvailablePosition;
        AmmoItemMotion.Of(item).Settle(place, Transform.EulerAngles, StackSeconds);
        m_stackedObjects.Add(item);
    }

    /// <summary>Removes and answers the top item; none when the pile is empty.</summary>
    public GameObject? GetObject()
    {
        int n = m_stackedObjects.Count;
        if (n == 0) return null;
        var top = m_stackedObjects[n - 1];
        m_stackedObjects.RemoveAt(n - 1);
        return top;
    }

    public void ClearStacker() => m_stackedObjects.Clear();
}
