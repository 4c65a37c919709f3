using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the small world-space canvases over the field (health bars, kill prices) readable when
/// their owners bunch up: nearest to the camera first, each one that would overlap those already
/// placed moves up a step at a time, and one that finds no free place within a few steps is not
/// drawn that frame. Run once per frame before drawing; it allocates nothing once warm.
/// </summary>
public static class WorldLabelPlacer
{
    static WorldLabelPlacer() => ProcessState.Join(typeof(WorldLabelPlacer), ResetStatics);

    /// <summary>Steps (each the label's own height) a label may climb to find a free place.</summary>
    public const int MaxSteps = 2;
    /// <summary>Canvases at this sorting order or above are left where they are (not field labels).</summary>
    public const int FieldLabelOrderBelow = 0;

    static readonly List<Canvas> _labels = new();
    static readonly List<float> _distances = new();
    static readonly List<Rect> _placed = new();

    public static void Place()
    {
        _labels.Clear();
        _distances.Clear();
        _placed.Clear();
        var eye = Camera.Main?.Transform.Position ?? Vector3.Zero;
        var all = Canvas.WorldCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            c.PlacementNudge = Vector2.Zero;
            c.Culled = false;
            if (!c.IsActiveAndEnabled || c.SortingOrder >= FieldLabelOrderBelow) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, eye);
            // Insertion by distance, nearest first: the nearer owner keeps its label's place.
            int at = _labels.Count;
            while (at > 0 && _distances[at - 1] > d) at--;
            _labels.Insert(at, c);
            _distances.Insert(at, d);
        }
        for (int i = 0; i < _labels.Count; i++)
        {
            var c = _labels[i];
            var (_, visible) = c.ProjectedCentre();
            if (!visible) continue;
            var rect = Extent(c);
            bool found = false;
            for (int step = 0; step <= MaxSteps && !found; step++)
            {
                var moved = new Rect(rect.X, rect.Y - step * rect.Height, rect.Width, rect.Height);
                if (Overlaps(moved)) continue;
                c.PlacementNudge = new Vector2(0, -step * rect.Height);
                _placed.Add(moved);
                found = true;
            }
            c.Culled = !found;
        }
    }

    /// <summary>The canvas's rectangle with its shown children's (a bar's status icons above it).</summary>
    static Rect Extent(Canvas c)
    {
        var r = c.RootRect();
        var t = c.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } cr) continue;
            var w = cr.WorldRect;
            float x = Math.Min(r.X, w.X), y = Math.Min(r.Y, w.Y);
            r = new Rect(x, y, Math.Max(r.XMax, w.XMax) - x, Math.Max(r.YMax, w.YMax) - y);
        }
        return r;
    }

    static void ResetStatics()
    {
        _labels.Clear();
        _distances.Clear();
        _placed.Clear();
    }

    static bool Overlaps(Rect r)
    {
        for (int i = 0; i < _placed.Count; i++)
        {
            var p = _placed[i];
            if (r.X < p.XMax && p.X < r.XMax && r.Y < p.YMax && p.Y < r.YMax) return true;
        }
        return false;
    }
}
