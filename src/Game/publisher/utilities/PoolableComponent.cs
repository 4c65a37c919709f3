using Engine;

/// <summary>The part of a pooled object that the pool drives when it hands it out and takes it back.</summary>
public abstract class PoolableComponent : Component, IPoolable
{
    /// <summary>Detach while in use and go back under <see cref="poolRoot"/> when released.</summary>
    public bool parentToPool;
    /// <summary>Where released objects are kept; the pool's holder when left empty.</summary>
    public Transform? poolRoot;

    public abstract void OnSpawned();
    public abstract void OnReleased();
}
