using System.Numerics;
using Engine;

/// <summary>
/// Pools keyed by template: every short-lived object is spawned and released through here.
/// The first spawn of a template creates its holder (named after it with " Pool") in the
/// current scene; the holder, and so the pool, goes with that scene.
/// </summary>
public static class TarvoPool
{
    static TarvoPool() => ProcessState.Join(typeof(TarvoPool), () => { _pools.Clear(); _instanceToTemplate.Clear(); });

    static readonly Dictionary<long, PoolManager> _pools = new();
    static readonly Dictionary<GameObject, long> _instanceToTemplate = new(ReferenceEqualityComparer.Instance);

    public static GameObject? Spawn(GameObject template)
    {
        if (template == null) return null;
        long id = template.InstanceId;
        if (!_pools.TryGetValue(id, out var manager) || !Component.Alive(manager))
        {
            ForgetDestroyedCopies();
            var holder = new GameObject(template.Name + " Pool");
            manager = holder.AddComponent<PoolManager>();
            manager.Template = template;
            RegisterPool(template, manager);
        }
        var poolable = manager.Pool.Spawn();
        if (poolable == null)
        {
            Log.Error("Not enough capacity in pool to instantiate : " + template.Name);
            return null;
        }
        var go = poolable.GameObject;
        _instanceToTemplate.TryAdd(go, id);
        return go;
    }

    public static GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var go = Spawn(template);
        if (go == null) return null;
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    public static GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var go = Spawn(template);
        if (go == null) return null;
        go.Transform.SetParent(parent, true);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    public static GameObject? Spawn(GameObject template, Transform? parent) => Spawn(template, parent, false);

    public static GameObject? Spawn(GameObject template, Transform? parent, bool instantiateInWorldSpace)
    {
        var go = Spawn(template);
        if (go == null) return null;
        go.Transform.SetParent(parent, instantiateInWorldSpace);
        return go;
    }

    /// <summary>Gives a pooled object back; objects no pool handed out are left alone.</summary>
    public static void Release(GameObject? go)
    {
        if (!GameObject.Alive(go)) return;
        if (!_instanceToTemplate.TryGetValue(go!, out var id)) return;
        if (!_pools.TryGetValue(id, out var manager) || !Component.Alive(manager)) return;
        var poolable = go!.GetComponent<PoolableComponent>();
        if (poolable == null) return;
        manager.Pool.Release(poolable);
    }

    public static void RegisterPool(GameObject template, PoolManager poolManager)
    {
        if (!GameObject.Alive(template)) return;
        // An entry left by a holder that is gone no longer counts.
        if (_pools.TryGetValue(template.InstanceId, out var existing) && Component.Alive(existing)) return;
        _pools[template.InstanceId] = poolManager;
    }

    public static void UnRegisterPool(GameObject template)
    {
        if (template == null) return;
        _pools.Remove(template.InstanceId);
    }

    internal static bool IsRegistered(GameObject template, PoolManager manager)
        => _pools.TryGetValue(template.InstanceId, out var m) && ReferenceEquals(m, manager);

    /// <summary>Copies go with their scene; their entries go when a pool is next (re)built.</summary>
    static void ForgetDestroyedCopies()
    {
        List<GameObject>? dead = null;
        foreach (var go in _instanceToTemplate.Keys)
            if (go.IsDestroyed) (dead ??= new List<GameObject>()).Add(go);
        if (dead != null) foreach (var go in dead) _instanceToTemplate.Remove(go);
    }

    internal static int TrackedCount => _instanceToTemplate.Count;

    public static void Init()
    {
        _pools.Clear();
        _instanceToTemplate.Clear();
    }
}
