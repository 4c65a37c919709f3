using System.Numerics;
using Engine;

/// <summary>
/// A pooled projectile: it flies straight ahead a fixed distance per physics step, hits enemies
/// and the chest, bounces and pierces as its shot says, and switches itself off after 2 s.
/// </summary>
public sealed class BulletToFire : Component
{
    public const string EnemyTag = "Enemy";
    public const string ChestTag = "Chest";
    public const string EnemyLayer = "Enemy";
    const float Lifetime = 2f;

    /// <summary>Distance moved per physics step (not scaled by the step's duration).</summary>
    public float speed = 2f;
    public float bouncingRange = 2f;
    public int maxBouncingCount = 5;
    public int m_currentBouncingCount;
    public BulletSetup? setup;
    public List<GameObject>? m_bouncedEnemies;

    /// <summary>Game time at which the flight began; a timer rather than a routine per shot.</summary>
    float _flightStart;

    protected override void OnEnable()
    {
        if (m_bouncedEnemies == null) m_bouncedEnemies = new List<GameObject>();
        else m_bouncedEnemies.Clear();
        _flightStart = Clock.Time;
        if (setup != null && setup.angle != 0)
            Transform.Rotate(new Vector3(0, setup.angle, 0));
        m_currentBouncingCount = maxBouncingCount;
    }

    protected override void Update()
    {
        if (Clock.Time - _flightStart >= Lifetime - 1e-6f) GameObject.SetActive(false);
    }

    protected override void FixedUpdate() => Transform.Position += Transform.Forward * speed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (setup == null) return;
        var go = other.GameObject;
        if (go.CompareTag(EnemyTag)) HitEnemy(go);
        else if (go.CompareTag(ChestTag))
        {
            go.GetComponentInParent<Chest>()?.TakeHit();
            EndFlight();
        }
    }

    void HitEnemy(GameObject enemyObject)
    {
        var enemy = enemyObject.GetComponentInParent<Enemy>();
        if (enemy == null) return;
        var s = setup!;
        BulletHitFX.Play(Transform.Position);
        enemy.TakeDamage(s.damage, s.turretIndex, s, s.damageType, s.deathType, false, s.AoEDamage);
        if (s.bouncing && m_currentBouncingCount > 0)
        {
            m_bouncedEnemies!.Add(enemy.GameObject);
            var next = EnemyToBounce;
            if (next != null)
            {
                var target = next.Transform.Position;
                target.Y = Transform.Position.Y;
                if (Vector3.DistanceSquared(target, Transform.Position) > 1e-8f) Transform.LookAt(target);
                m_currentBouncingCount--;
                return;
            }
        }
        if (s.piercing) return;
        EndFlight();
    }

    /// <summary>The first enemy on the enemy layer within range horizontally that this flight has not bounced off yet.</summary>
    public GameObject? EnemyToBounce
    {
        get
        {
            var here = Transform.Position;
            var hits = Physics.OverlapSphere(here, bouncingRange, Layers.GetMask(EnemyLayer));
            foreach (var hit in hits)
            {
                var enemy = hit.GetComponentInParent<Enemy>();
                var node = enemy != null ? enemy.GameObject : hit.GameObject;
                if (m_bouncedEnemies != null && m_bouncedEnemies.Contains(node)) continue;
                var p = node.Transform.Position;
                float dx = p.X - here.X, dz = p.Z - here.Z;
                if (MathF.Sqrt(dx * dx + dz * dz) < bouncingRange) return node;
            }
            return null;
        }
    }

    void EndFlight()
    {
        GameObject.SetActive(false);
    }
}
