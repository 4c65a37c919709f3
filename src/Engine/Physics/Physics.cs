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
    static Physics() => ProcessState.Join(typeof(Physics), Reset);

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
    static int[] _triggerAt = new int[64];
    // The colliders of the last step in sweep order: the next step starts from it, so sorting
    // the mostly still field is a short insertion sort.
    static Collider?[] _order = new Collider?[64];
    static int _orderCount, _step, _axis;
    static readonly List<(int a, int b)> _pairs = new();
    static readonly Comparison<(int a, int b)> _pairOrder = (x, y) => x.a != y.a ? x.a.CompareTo(y.a) : x.b.CompareTo(y.b);

    /// <summary>
    /// Sweeps the boxes along the axis their centres spread most on, so only pairs whose spans on
    /// it meet are tested (and only those with a trigger), then records the touching pairs in
    /// creation order, the order their enter and exit calls follow.
    /// </summary>
    static void FindContacts()
    {
        _next.Clear();
        _step++;
        int n = 0;
        Vector3 sum = default, sumSquares = default;
        foreach (var c in _colliders)
        {
            if (!Participates(c)) continue;
            if (n == _entries.Length) Grow();
            var bounds = c.StepBounds();
            _entries[n] = new Entry { Collider = c, Owner = c.GameObject, Bounds = bounds, Index = n, Trigger = c.IsTrigger };
            c.StepIndex = n;
            c.StepMark = _step;
            var centre = bounds.Min + bounds.Max;
            if (float.IsFinite(centre.X) && float.IsFinite(centre.Y) && float.IsFinite(centre.Z))
            {
                sum += centre;
                sumSquares += centre * centre;
            }
            n++;
        }
        ChooseAxis(sumSquares * n - sum * sum);

        // Last step's order, less the colliders gone, then the new ones; then sorted in place.
        int m = 0;
        for (int k = 0; k < _orderCount; k++)
        {
            var c = _order[k]!;
            if (c.StepMark != _step || c.SweepMark == _step) continue;
            c.SweepMark = _step;
            _order[m++] = c;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _entries[i].Collider;
            if (c.SweepMark == _step) continue;
            c.SweepMark = _step;
            _order[m++] = c;
        }
        Array.Clear(_order, m, Math.Max(0, _orderCount - m));
        _orderCount = m;
        for (int k = 0; k < m; k++) _mins[k] = Along(_entries[_order[k]!.StepIndex].Bounds.Min, _axis);
        for (int k = 1; k < m; k++)
        {
            var key = _mins[k];
            var c = _order[k];
            int j = k - 1;
            for (; j >= 0 && Before(key, _mins[j]); j--)
            {
                _mins[j + 1] = _mins[j];
                _order[j + 1] = _order[j];
            }
            _mins[j + 1] = key;
            _order[j + 1] = c;
        }
        int triggers = 0;
        for (int k = 0; k < m; k++)
        {
            _byMin[k] = _order[k]!.StepIndex;
            if (_entries[_byMin[k]].Trigger) _triggerAt[triggers++] = k;
        }

        _pairs.Clear();
        int nextTrigger = 0;
        for (int s = 0; s < m; s++)
        {
            ref var first = ref _entries[_byMin[s]];
            float max = Along(first.Bounds.Max, _axis);
            if (first.Trigger)
            {
                for (int t = s + 1; t < m && _mins[t] <= max; t++) Test(ref first, ref _entries[_byMin[t]]);
                continue;
            }
            // Two colliders that are not triggers never touch: walk only the triggers after this one.
            while (nextTrigger < triggers && _triggerAt[nextTrigger] <= s) nextTrigger++;
            for (int q = nextTrigger; q < triggers; q++)
            {
                int t = _triggerAt[q];
                if (!(_mins[t] <= max)) break;
                Test(ref first, ref _entries[_byMin[t]]);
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

    static void Test(ref Entry first, ref Entry second)
    {
        if (first.Owner == second.Owner || !first.Bounds.Intersects(second.Bounds)) return;
        _pairs.Add(first.Index < second.Index ? (first.Index, second.Index) : (second.Index, first.Index));
    }

    /// <summary>Sort order of the sweep keys; a key that is not a number goes first, as it touches nothing.</summary>
    static bool Before(float a, float b) => a < b || (float.IsNaN(a) && !float.IsNaN(b));

    /// <summary>Keeps the axis unless another spreads clearly more, so the kept order stays nearly sorted.</summary>
    static void ChooseAxis(Vector3 spread)
    {
        float current = Along(spread, _axis);
        int best = spread.Y > spread.X && spread.Y >= spread.Z ? 1 : spread.Z > spread.X ? 2 : 0;
        if (!(current * 1.25f >= Along(spread, best))) _axis = best;
    }

    static void Grow()
    {
        int size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _byMin, size);
        Array.Resize(ref _mins, size);
        Array.Resize(ref _triggerAt, size);
        Array.Resize(ref _order, size);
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
        // A callback may add or remove components, so walk a pooled copy.
        var components = ListPool<Component>.Get();
        components.AddRange(go.Components);
        foreach (var c in components)
        {
            if (!c.IsActiveAndEnabled) continue;
            c.RunTrigger(other, enter);
        }
        ListPool<Component>.Release(components);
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
        // A step that failed halfway leaves its bodies and entries, colliders of the world that ended.
        _stepBodies.Clear();
        Array.Clear(_entries);
        Array.Clear(_order);
        _orderCount = 0;
        _step = 0;
        _axis = 0;
        Gravity = new Vector3(0, -9.81f, 0);
    }
}
