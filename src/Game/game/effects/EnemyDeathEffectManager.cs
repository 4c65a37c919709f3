using Engine;

/// <summary>
/// The elemental death novas: an elemental death bursts a nova that deals the killing shot's
/// damage, with the same element, to up to five enemies around; an area-damage hit bursts an
/// explosion that deals a tenth of the shot's damage to up to five other enemies around.
/// </summary>
public class EnemyDeathEffectManager : Component
{
    const int NovaTargets = 5;
    /// <summary>Room for the colliders one query looks at: the targets and the hit enemy itself.</summary>
    const int QueryRoom = 16;

    public GameObject? deathEffectInstance;
    public float deathEffectRange = 5f;
    public List<EnemyDeathEffect> m_deathEffects = new();
    public int setCount = FixedEffectSet.DefaultSize;

    // A nova's damage can kill and so start another nova inside this one: one buffer per depth.
    readonly List<Collider[]> _buffers = new();
    int _depth;
    int _enemyMask;
    EnemyEvents? _events;

    protected override void Awake()
    {
        _enemyMask = Layers.GetMask("Enemy");
        m_deathEffects.Clear();
        if (deathEffectInstance == null) { Log.Error("Death effects have no nova template"); return; }
        for (int i = 0; i < setCount; i++)
        {
            var copy = GameObject.Instantiate(deathEffectInstance, Transform);
            if (copy.GetComponent<EnemyDeathEffect>() is { } set) m_deathEffects.Add(set);
        }
    }

    protected override void Start()
    {
        _events = EnemyEvents.Instance;
        if (_events == null) { Log.Error("Death effects found no enemy notifications"); return; }
        _events.onEnemyDied += PlayDeathEffect;
        _events.onEnemyAttackedAoE += PlayAoEAttackEffect;
    }

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (_events == null) return;
        _events.onEnemyDied -= PlayDeathEffect;
        _events.onEnemyAttackedAoE -= PlayAoEAttackEffect;
    }

    /// <summary>The notifications outlive a scene: a manager of an unloaded scene lets go when it next hears one.</summary>
    bool Stale()
    {
        if (!IsDestroyed) return false;
        Unsubscribe();
        return true;
    }

    EnemyDeathEffect? FirstIdle()
    {
        for (int i = 0; i < m_deathEffects.Count; i++)
            if (!m_deathEffects[i].isActive) return m_deathEffects[i];
        return null;
    }

    /// <summary>The element the nova's area damage carries.</summary>
    public static DamageType NovaDamageType(DeathType deathType) => deathType switch
    {
        DeathType.burning => DamageType.burning,
        DeathType.freezing => DamageType.freezing,
        DeathType.electric => DamageType.electric,
        DeathType.poison => DamageType.poison,
        _ => DamageType.standard,
    };

    public void PlayDeathEffect(Enemy enemy, DamageType damageType, DeathType deathType)
    {
        if (Stale() || deathType == DeathType.standard) return;
        var set = FirstIdle();
        if (set == null) return;
        if (deathType == DeathType.bullet)
        {
            KillingTurret(enemy.killingTurretIndex)?.BulletDeathNova(enemy);
            return;
        }
        var position = enemy.Transform.Position;
        set.Play(position, deathType);
        var shot = enemy.killingBullet;
        if (shot == null) return;
        var element = NovaDamageType(deathType);
        var colliders = Rent();
        try
        {
            int count = Math.Min(NovaTargets, Physics.OverlapSphereNonAlloc(position, deathEffectRange, colliders, _enemyMask));
            // The dying enemy may be among them; being dead it ignores the damage.
            for (int i = 0; i < count; i++)
                EnemyOf(colliders[i])?.TakeDamage(shot.damage, enemy.killingTurretIndex, shot, element, DeathType.standard, true, false);
        }
        finally { Return(colliders); }
    }

    public void PlayAoEAttackEffect(Enemy enemy, BulletSetup? setup)
    {
        if (Stale()) return;
        var set = FirstIdle();
        if (set == null) return;
        var position = enemy.Transform.Position;
        set.Play(position, DeathType.VIPExplosion);
        if (setup == null) return;
        var colliders = Rent();
        try
        {
            int count = Physics.OverlapSphereNonAlloc(position, deathEffectRange, colliders, _enemyMask);
            int hit = 0;
            for (int i = 0; i < count && hit < NovaTargets; i++)
            {
                var other = EnemyOf(colliders[i]);
                if (other == null || other == enemy) continue;
                other.TakeDamage(setup.damage / 10f, setup.turretIndex, setup, DamageType.standard, DeathType.standard, false, false);
                hit++;
            }
        }
        finally { Return(colliders); }
    }

    static Enemy? EnemyOf(Collider collider) => collider.GetComponent<Enemy>() ?? collider.GetComponentInParent<Enemy>();

    static Turret? KillingTurret(int index)
    {
        var turrets = GameReferences.Instance?.turretManager?.turrets;
        return turrets != null && index >= 0 && index < turrets.Length ? turrets[index] : null;
    }

    Collider[] Rent()
    {
        if (_depth == _buffers.Count) _buffers.Add(new Collider[QueryRoom]);
        var buffer = _buffers[_depth++];
        return buffer;
    }

    void Return(Collider[] buffer)
    {
        _depth--;
        Array.Clear(buffer);
    }
}
