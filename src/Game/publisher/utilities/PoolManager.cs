using Engine;

/// <summary>The holder of one template's pool; copies are named after the template and numbered from 0.</summary>
public class PoolManager : Component
{
    public GameObject? Template;
    /// <summary>Copies made at start (cut to the capacity).</summary>
    public int preload;
    /// <summary>Most copies handed out at once; 0 means unlimited.</summary>
    public int capacity;

    Pool<PoolableComponent>? _pool;

    /// <summary>
    /// Built at creation; a holder made while its scene is still being built has not woken yet,
    /// so the first spawn builds it then instead.
    /// </summary>
    public Pool<PoolableComponent> Pool => _pool ??= new Pool<PoolableComponent>(ObjectFactory, Template == null ? 0 : preload, capacity);

    protected override void Awake()
    {
        _ = Pool;
        if (Template != null) TarvoPool.RegisterPool(Template, this);
    }

    PoolableComponent ObjectFactory(Pool<PoolableComponent> pool)
    {
        var copy = GameObject.Instantiate(Template!);
        copy.Name = $"{Template!.Name}_{pool.TotalCount}";
        var poolable = copy.GetComponent<PoolableComponent>() ?? copy.AddComponent<PoolableObject>();
        if (poolable.poolRoot == null) poolable.poolRoot = Transform;
        return poolable;
    }

    protected override void OnDestroy()
    {
        // A second holder of the same template never owned the entry; leave the live pool registered.
        if (Template != null && TarvoPool.IsRegistered(Template, this)) TarvoPool.UnRegisterPool(Template);
    }
}
