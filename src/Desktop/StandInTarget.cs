/*
 * Builds simple enemies for a battle and walks them to the turret line. Spawn assembles the
 * object, its collider and its Enemy, picks a turret and links the walker to them; Update then
 * moves it each frame, keeps the health label current and, at the line, delivers one attack and
 * removes the enemy.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A walking target for the battle scenario: it comes down the lane and hurts its turret at the line.</summary>
public sealed class StandInTarget : Component
{
    const float Speed = 2.4f;
    Enemy? _enemy;
    Shape? _body;
    int _shownHealth = -1;

    public static Enemy Spawn(int index)
    {
        var go = new GameObject("StandIn" + index) { Tag = BulletToFire.EnemyTag, Layer = Layers.NameToLayer(BulletToFire.EnemyLayer) };
        // Spreads spawns without randomness: X stays from -3 up to 3 and Z is 18, 21 or 24. Index
        // 3 gives 6.9 % 6 = 0.9, so X is -2.1 and Z is 18.
        go.Transform.Position = new Vector3(-3f + (index * 2.3f) % 6f, 0.9f, 18f + (index % 3) * 3f);
        var body = Shape.Add(go, ShapeKind.Capsule, new Vector3(0.9f, 1.8f, 0.9f), new Color(0.85f, 0.25f, 0.3f));
        body.LabelColor = Color.White;
        Shape.Add(new GameObject("Eyes", go), ShapeKind.Cube, new Vector3(0.6f, 0.15f, 0.1f), Color.White, new Vector3(0, 0.5f, -0.45f));
        var hit = go.AddComponent<SphereCollider>();
        hit.Radius = 0.6f;
        hit.IsTrigger = true;
        var enemy = go.AddComponent<Enemy>();
        // Indices 3, 7, 11 and so on are the tougher ones.
        enemy.maxHealth = index % 4 == 3 ? 50f : 20f;
        enemy.m_currentHealth = enemy.maxHealth;
        // Each slot in turn, so every turret meets the line's attacks; a fallen one passes its share on.
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        var slot = turrets?[index % turrets.Length];
        enemy.Target = slot is { IsDead: false, IsVoid: false } ? slot : GameReferences.Instance?.turretManager?.RandomTarget();
        var walker = go.AddComponent<StandInTarget>();
        walker._enemy = enemy;
        walker._body = body;
        return enemy;
    }

    protected override void Update()
    {
        if (_enemy == null) return;
        var target = _enemy.Target;
        // Without a target it walks straight down its own X.
        var goal = target != null ? target.Transform.Position with { Y = 0.9f, Z = 0f } : new Vector3(Transform.Position.X, 0.9f, 0f);
        Transform.Position = MathUtil.MoveTowards(Transform.Position, goal, Speed * Clock.DeltaTime);
        int health = (int)_enemy.m_currentHealth;
        // Rewrites the label only when the whole number changes; the initial -1 makes the first
        // frame write it.
        if (_body != null && health != _shownHealth)
        {
            _shownHealth = health;
            _body.Label = health.ToString();
        }
        if (Transform.Position.Z > 0.4f) return;
        // The attack goes first, while the enemy is still in the pool and its object exists.
        GameReferences.Instance?.turretHealth?.OnEnemyAttacked(_enemy, DamageType.standard);
        EnemyPool.Instance?.RemoveEnemy(_enemy);
        GameObject.Destroy(GameObject);
    }
}
