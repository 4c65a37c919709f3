/*
 * Moves itself to a death and switches on the nova matching the death type;
 * EnemyDeathEffectManager takes the first set whose isActive is false, and Update frees the set
 * again.
 */
using System.Numerics;
using Engine;

/// <summary>One set of elemental novas; busy for one second of game time after each use.</summary>
public class EnemyDeathEffect : Component
{
    public const float BusySeconds = 1f;

    public GameObject? freezingNova, burningNova, electricNova, poisongNova, VIPExplosionNova;
    bool m_isActive;
    float _idleAt;

    public bool isActive => m_isActive;

    public void Play(Vector3 pos, DeathType deathType)
    {
        // Returns before the busy flag is set, so a standard death uses up no set.
        if (deathType == DeathType.standard) return;
        m_isActive = true;
        // Played at 12.0, the set frees on the first Update at 13.0 or later; Play itself doesn't
        // check isActive, so callers must.
        _idleAt = Clock.Time + BusySeconds;
        Transform.Position = pos;
        var nova = deathType switch
        {
            DeathType.burning => burningNova,
            DeathType.freezing => freezingNova,
            DeathType.electric => electricNova,
            DeathType.poison => poisongNova,
            DeathType.VIPExplosion => VIPExplosionNova,
            _ => null,
        };
        nova?.SetActive(true);
    }

    protected override void Update()
    {
        if (m_isActive && Clock.Time >= _idleAt) m_isActive = false;
    }
}
