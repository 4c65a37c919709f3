/// <summary>
/// Objects made by a factory, handed out and taken back. Capacity 0 means unlimited; with a
/// capacity, nothing more is made once that many are handed out.
/// </summary>
public sealed class Pool<T> where T : class, IPoolable
{
    readonly HashSet<T> spawned = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<T> released = new(ReferenceEqualityComparer.Instance);
    readonly Func<Pool<T>, T> _factory;
    readonly int _preload;
    readonly int _capacity;

    public Pool(Func<Pool<T>, T> factory, int preload, int capacity)
    {
        _factory = factory;
        _preload = preload;
        _capacity = capacity;
        int count = capacity != 0 && preload > capacity ? capacity : preload;
        for (int i = 0; i < count; i++)
        {
            var obj = _factory(this);
            released.Add(obj);
            obj.OnReleased();
        }
    }

    public int Preload => _preload;
    public int Capacity => _capacity;
    public int SpawnedCount => spawned.Count;
    public int ReleasedCount => released.Count;
    public int TotalCount => spawned.Count + released.Count;

    /// <summary>A waiting object, or a new one while under capacity; null when the pool is full.</summary>
    public T? Spawn()
    {
        DropDestroyed();
        T obj;
        if (released.Count == 0)
        {
            if (_capacity != 0 && spawned.Count >= _capacity) return null;
            obj = _factory(this);
        }
        else
        {
            obj = FirstReleased();
            released.Remove(obj);
        }
        spawned.Add(obj);
        obj.OnSpawned();
        return obj;
    }

    /// <summary>The first waiting object, through the set's own enumerator (no boxed one per spawn).</summary>
    T FirstReleased()
    {
        foreach (var obj in released) return obj;
        throw new InvalidOperationException("The pool has no waiting object");
    }

    public void Release(T obj)
    {
        spawned.Remove(obj);
        released.Add(obj);
        obj.OnReleased();
    }

    /// <summary>
    /// A pooled object destroyed from outside (with a parent it was lent to) must neither be
    /// handed out again nor keep holding a place of the capacity.
    /// </summary>
    void DropDestroyed()
    {
        spawned.RemoveWhere(IsDestroyed);
        released.RemoveWhere(IsDestroyed);
    }

    static bool IsDestroyed(T obj) => obj is Engine.Component c && c.IsDestroyed;
}
