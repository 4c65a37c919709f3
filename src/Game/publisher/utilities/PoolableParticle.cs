using Engine;

/// <summary>A pooled particle effect that goes back to its pool by itself when the effect stops.</summary>
public class PoolableParticle : PoolableComponent
{
    ParticleEffect? _particleSystem;

    protected override void Awake()
    {
        _particleSystem = GetComponent<ParticleEffect>();
        if (_particleSystem != null) _particleSystem.StopAction += OnParticleStopped;
    }

    public override void OnSpawned()
    {
        GameObject.SetActive(true);
        _particleSystem?.Play(true);
    }

    public override void OnReleased()
    {
        if (parentToPool) Transform.SetParent(poolRoot, true);
        GameObject.SetActive(false);
    }

    void OnParticleStopped() => TarvoPool.Release(GameObject);

    protected override void OnDestroy()
    {
        if (_particleSystem != null) _particleSystem.StopAction -= OnParticleStopped;
    }
}
