using System.Numerics;

namespace Engine;

/// <summary>
/// Light physics: queries, bodies and trigger contacts. Each fixed step moves the bodies, then
/// compares the overlapping pairs (at least one of them a trigger) with the previous step's:
/// new pairs get OnTriggerEnter and vanished pairs OnTriggerExit, on every active component of
/// both objects. A collider that is disabled, switched off or destroyed leaves its pairs, so the
/// other side gets its exit at the next step; the side that went away gets none.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    static readonly List<Collider> _colliders = new();
    static readonly List<Rigidbody> _bodies = new();
    static Dictionary<(long, long), (Collider a, Collider b)> _contacts = new();
    static Dictionary<(long, long), (Collider a, Collider b)> _next = new();
    static readonly List<Rigidbody> _stepBodies = new();

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal static void Register(Collider c) => InsertOrdered(_colliders, c);
    internal static void Unregister(Collider c) => _colliders.Remove(c);
    internal static void Register(Rigidbody b) => InsertOrdered(_bodies, b);
    internal static void Unregister(Rigidbody b) => _bodies.Remove(b);

    /// <summary>Keeps creation order, so queries answer in a stable order.</summary>
    static void InsertOrdered<T>(List<T> list, T item) where T : Component
    {
        if (list.Contains(item)) return;
        int i = list.Count;
        while (i > 0 && list[i - 1].InstanceId > item.InstanceId) i--;
        list.Insert(i, item);
    }

    static bool Participates(Collider c) => c.IsActiveAndEnabled;
    static bool InMask(Collider c, int mask) => (mask & (1 << (c.Layer & 31))) != 0;

    // Queries ------------------------------------------------------------------

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        bool found = false;
        if (!TryDirection(ray, out var dir)) return false;
        foreach (var c in _colliders)
        {
            if (!Participates(c) || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (!c.Raycast(ray.Origin, dir, maxDistance, out var d, out var n)) continue;
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit(c, ray.Origin + dir * d, d, n);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!TryDirection(ray, out var dir)) return Array.Empty<RaycastHit>();
        var hits = new List<RaycastHit>();
        foreach (var c in _colliders)
        {
            if (!Participates(c) || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (c.Raycast(ray.Origin, dir, maxDistance, out var d, out var n))
                hits.Add(new RaycastHit(c, ray.Origin + dir * d, d, n));
        }
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    /// <summary>Colliders touching the sphere, in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        float r2 = radius * radius;
        foreach (var c in _colliders)
        {
            if (!Participates(c) || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (Vector3.DistanceSquared(c.ClosestPoint(center), center) <= r2) list.Add(c);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Like <see cref="OverlapSphere"/> but fills <paramref name="results"/> instead of allocating:
    /// the first colliders in creation order up to its length; answers how many were written.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        int count = 0;
        float r2 = radius * radius;
        foreach (var c in _colliders)
        {
            if (count >= results.Length) break;
            if (!Participates(c) || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (Vector3.DistanceSquared(c.ClosestPoint(center), center) <= r2) results[count++] = c;
        }
        return count;
    }

    static bool TryDirection(Ray ray, out Vector3 dir)
    {
        dir = default;
        if (ray.Direction.LengthSquared() < 1e-12f) return false;
        dir = Vector3.Normalize(ray.Direction);
        return true;
    }

    // Step ------------------------------------------------------------------

    internal static void Step(float dt)
    {
        _stepBodies.Clear();
        _stepBodies.AddRange(_bodies);
        foreach (var b in _stepBodies)
            if (b.IsActiveAndEnabled) b.Integrate(dt);
        _stepBodies.Clear();
        FindContacts();
        RaiseContactChanges();
    }

    /// <summary>One participating collider of a step: its place in creation order and what the pair test reads.</summary>
    struct Entry
    {
        public Collider Collider;
        public GameObject Owner;
        public Aabb Bounds;
        public int Index;
        public bool Trigger;
    }

    static Entry[] _entries = new Entry[64];
    static int[] _byMin = new int[64];
    static float[] _mins = new float[64];
    static readonly List<(int a, int b)> _pairs = new();
    static readonly Comparison<(int a, int b)> _pairOrder = (x, y) => x.a != y.a ? x.a.CompareTo(y.a) : x.b.CompareTo(y.b);

    /// <summary>
    /// Sweeps the boxes along the axis their centres spread most on, so only pairs whose spans on
    /// it meet are tested, then records the touching pairs in creation order, the order their
    /// enter and exit calls follow.
    /// </summary>
    static void FindContacts()
    {
        _next.Clear();
        int n = 0;
        Vector3 sum = default, sumSquares = default;
        foreach (var c in _colliders)
        {
            if (!Participates(c)) continue;
            if (n == _entries.Length)
            {
                Array.Resize(ref _entries, n * 2);
                Array.Resize(ref _byMin, n * 2);
                Array.Resize(ref _mins, n * 2);
            }
            var bounds = c.StepBounds();
            _entries[n] = new Entry { Collider = c, Owner = c.GameObject, Bounds = bounds, Index = n, Trigger = c.IsTrigger };
            var centre = bounds.Min + bounds.Max;
            if (float.IsFinite(centre.X) && float.IsFinite(centre.Y) && float.IsFinite(centre.Z))
            {
                sum += centre;
                sumSquares += centre * centre;
            }
            n++;
        }
        var spread = sumSquares * n - sum * sum;
        int axis = spread.Y > spread.X && spread.Y >= spread.Z ? 1 : spread.Z > spread.X ? 2 : 0;
        for (int i = 0; i < n; i++)
        {
            _byMin[i] = i;
            _mins[i] = Along(_entries[i].Bounds.Min, axis);
        }
        Array.Sort(_mins, _byMin, 0, n);
        _pairs.Clear();
        for (int s = 0; s < n; s++)
        {
            ref var first = ref _entries[_byMin[s]];
            float max = Along(first.Bounds.Max, axis);
            for (int t = s + 1; t < n; t++)
            {
                if (!(_mins[t] <= max)) break;
                ref var second = ref _entries[_byMin[t]];
                if (!first.Trigger && !second.Trigger) continue;
                if (first.Owner == second.Owner) continue;
                if (!first.Bounds.Intersects(second.Bounds)) continue;
                _pairs.Add(first.Index < second.Index ? (first.Index, second.Index) : (second.Index, first.Index));
            }
        }
        _pairs.Sort(_pairOrder);
        foreach (var (i, j) in _pairs)
        {
            var a = _entries[i].Collider;
            var b = _entries[j].Collider;
            if (Overlap(a, b)) _next[(a.InstanceId, b.InstanceId)] = (a, b);
        }
        Array.Clear(_entries, 0, n);
    }

    static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static void RaiseContactChanges()
    {
        var previous = _contacts;
        _contacts = _next;
        _next = previous;
        foreach (var (key, pair) in _next)
            if (!_contacts.ContainsKey(key)) Notify(pair.a, pair.b, enter: false);
        foreach (var (key, pair) in _contacts)
            if (!_next.ContainsKey(key)) Notify(pair.a, pair.b, enter: true);
    }

    static void Notify(Collider a, Collider b, bool enter)
    {
        Send(a.GameObject, b, enter);
        Send(b.GameObject, a, enter);
    }

    static void Send(GameObject go, Collider other, bool enter)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (enter) c.Safe(() => c.OnTriggerEnter(other));
            else c.Safe(() => c.OnTriggerExit(other));
        }
    }

    // Shape tests -----------------------------------------------------------------

    static bool Overlap(Collider a, Collider b)
    {
        switch (a, b)
        {
            case (SphereCollider s1, SphereCollider s2):
            {
                float r = s1.WorldRadius + s2.WorldRadius;
                return Vector3.DistanceSquared(s1.WorldCenter, s2.WorldCenter) <= r * r;
            }
            case (SphereCollider s, _): return SphereTouches(s, b);
            case (_, SphereCollider s): return SphereTouches(s, a);
            case (BoxCollider x, BoxCollider y): return BoxesOverlap(x, y);
            default: return a.Bounds.Intersects(b.Bounds);
        }
    }

    static bool SphereTouches(SphereCollider s, Collider other)
    {
        var c = s.WorldCenter;
        float r = s.WorldRadius;
        return Vector3.DistanceSquared(other.ClosestPoint(c), c) <= r * r;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    static bool BoxesOverlap(BoxCollider x, BoxCollider y)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> ay = stackalloc Vector3[3];
        Axes(x.WorldRotation, ax);
        Axes(y.WorldRotation, ay);
        var hx = x.HalfExtents;
        var hy = y.HalfExtents;
        var d = y.WorldCenter - x.WorldCenter;
        Span<Vector3> candidates = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) candidates[n++] = ax[i];
        for (int i = 0; i < 3; i++) candidates[n++] = ay[i];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var cr = Vector3.Cross(ax[i], ay[j]);
                if (cr.LengthSquared() > 1e-8f) candidates[n++] = cr;
            }
        for (int k = 0; k < n; k++)
        {
            var axis = candidates[k];
            float rx = hx.X * MathF.Abs(Vector3.Dot(ax[0], axis)) + hx.Y * MathF.Abs(Vector3.Dot(ax[1], axis)) + hx.Z * MathF.Abs(Vector3.Dot(ax[2], axis));
            float ry = hy.X * MathF.Abs(Vector3.Dot(ay[0], axis)) + hy.Y * MathF.Abs(Vector3.Dot(ay[1], axis)) + hy.Z * MathF.Abs(Vector3.Dot(ay[2], axis));
            if (MathF.Abs(Vector3.Dot(d, axis)) > rx + ry) return false;
        }
        return true;
    }

    static void Axes(Quaternion q, Span<Vector3> into)
    {
        into[0] = Vector3.Transform(Vector3.UnitX, q);
        into[1] = Vector3.Transform(Vector3.UnitY, q);
        into[2] = Vector3.Transform(Vector3.UnitZ, q);
    }

    internal static void Reset()
    {
        _colliders.Clear();
        _bodies.Clear();
        _contacts.Clear();
        _next.Clear();
        _pairs.Clear();
        Gravity = new Vector3(0, -9.81f, 0);
    }
}
