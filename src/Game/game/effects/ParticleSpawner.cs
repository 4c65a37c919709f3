using System.Numerics;
using Engine;

/// <summary>Spawns a pooled particle under itself; scene events call it.</summary>
public class ParticleSpawner : Component
{
    public GameObject? particleTemplate;

    public void Spawn() => Spawn(Transform.Position);

    public void Spawn(Vector3 position)
    {
        if (particleTemplate == null) return;
        TarvoPool.Spawn(particleTemplate, position, Quaternion.Identity, Transform);
    }
}
