using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// One walking enemy of the battle. It walks toward its target turret, takes hits with at most
/// one status effect at a time, and either dies (money, tokens, the death notice) or reaches the
/// defend line, where it attacks and vanishes. Each life starts when its pool switches it on.
/// </summary>
public partial class Enemy : Component
{
    static Enemy() => ProcessState.Join(typeof(Enemy), () => { distanceLastEnnemyKilled = 0; LaneEndZ = -3f; });

    /// <summary>The lane's reference point for the distance of the last kill.</summary>
    public const float ReferenceZ = 9.13f;
    public const string WalkingSpeedParameter = "WalkingSpeed";
    public const string DeathTrigger = "Death";
    public const string HitState = "Hit";
    public const int HitLayer = 1;

    public Vector2 speedRange;
    public float speed = 2f;
    public Animator? anim;
    /// <summary>The body whose colour is the enemy's material.</summary>
    public Shape? mesh;
    public Color deadMaterial = new(0.35f, 0.35f, 0.38f);
    public GameObject? uiRevenue;
    public GameObject? deathParticle;
    public Slider? healthBar;
    public NavAgent? agent;
    public Collider? collider;
    public Text? healthText;
    public int Tier = 1;
    public float defaultMaxHealth = 3;
    public float maxHealth = 3;
    public int killPrice = 2;
    public Token token = Token.Damage;
    public float tokenDropRate;
    public int tokenDropQuantity;
    public float scale = 1.3f;
    public GameObject? freezingEffect, burningEffect, electricEffect, poisonEffect;
    public ParticleEffect? instakillEffect;
    public GameObject? freezingIcon, burningIcon, electricIcon, poisonIcon;
    public int killingTurretIndex;
    public int lastAttackingTurretIndex;
    public BulletSetup? killingBullet;
    public RoutineHandle? SlowRoutine, DoTRoutine;
    public float slowDebuff = 1;
    public float freezePercentage = 1;
    public Color m_aliveMaterial;
    public float m_currentHealth;
    public bool m_dead;
    public Turret? m_target;
    public DamageType m_damageType = DamageType.standard;
    public DeathType m_deathType = DeathType.standard;
    public Color matDamage = new(0.86f, 0.27f, 0.24f);
    public Color matFireRate = new(0.98f, 0.72f, 0.18f);
    public Color matHealth = new(0.35f, 0.78f, 0.36f);

    public static float distanceLastEnnemyKilled;

    /// <summary>Where an enemy without a target walks: straight down the lane past the line.</summary>
    public static float LaneEndZ = -3f;

    bool _subscribed;

    public Turret? Target
    {
        get => m_target;
        set
        {
            m_target = value;
            if (agent == null) return;
            var p = Transform.Position;
            agent.SetDestination(Component.Alive(value) ? value!.Transform.Position : new Vector3(p.X, p.Y, LaneEndZ));
        }
    }

    public bool IsDead => m_dead;
    public float CurrentHealth => m_currentHealth;

    protected override void Awake()
    {
        if (mesh != null) m_aliveMaterial = mesh.Color;
    }

    protected override void Start()
    {
        var health = TurretHealth.Instance;
        if (health == null) return;
        health.onTurretDestroyed += ChangeTarget;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && TurretHealth.Instance is { } health) health.onTurretDestroyed -= ChangeTarget;
    }

    protected override void OnEnable()
    {
        // A reused enemy starts its animation afresh (walking, no death pose).
        anim?.Rebind();
        // A life starts with no body of an earlier one to switch off.
        _switchOffAt = float.PositiveInfinity;
        slowDebuff = PowerUpManager.Instance?.SlowDebuff(0) ?? 1f;
        freezePercentage = 1;
        float walking = RecalculateSpeed();
        if (agent != null)
        {
            agent.Speed = walking;
            agent.Enabled = true;
        }
        anim?.SetFloat(WalkingSpeedParameter, walking);
        if (mesh != null) mesh.Color = m_aliveMaterial;
        maxHealth = MaxHealth();
        m_currentHealth = maxHealth;
        ShowHealthText();
        m_dead = false;
        if (healthBar != null)
        {
            healthBar.Max = maxHealth;
            healthBar.Value = m_currentHealth;
            healthBar.GameObject.SetActive(false);
        }
        if (collider != null) collider.Enabled = true;
        ClearFX();
        deathParticle?.SetActive(false);
        m_damageType = DamageType.standard;
        m_deathType = DeathType.standard;
    }

    protected override void Update()
    {
        if (Clock.Time >= _switchOffAt - 1e-6f)
        {
            _switchOffAt = float.PositiveInfinity;
            GameObject.SetActive(false);
            return;
        }
        if (agent != null) agent.Speed = RecalculateSpeed();
    }

    // Hits ---------------------------------------------------------------------

    public void TakeDamage(float damage, int damagingTurretIndex, BulletSetup? killingBullet, DamageType damageType, DeathType deathType, bool skipDirectDamage, bool AoEDamage)
    {
        // A dead enemy is not hit again: a second kill must not pay twice.
        if (m_dead) return;
        lastAttackingTurretIndex = damagingTurretIndex;
        ShowHealthBar();
        if (deathType != DeathType.standard && m_deathType == DeathType.standard) m_deathType = deathType;
        if (damageType == DamageType.instakill)
        {
            damage = m_currentHealth;
            instakillEffect?.Play();
        }
        else if (damageType != DamageType.standard && m_damageType == DamageType.standard) ApplyStatus(damageType, damage);
        // The first tick of a new damage over time can already have killed it: it must not die twice.
        if (m_dead)
        {
            if (AoEDamage) EnemyEvents.Instance?.OnEnemyAttackedAoE(this, killingBullet);
            return;
        }
        anim?.Play(HitState, HitLayer);
        if (!skipDirectDamage) LowerHealth(damage);
        if (m_currentHealth <= 0)
        {
            this.killingBullet = killingBullet;
            Die(true);
        }
        if (AoEDamage) EnemyEvents.Instance?.OnEnemyAttackedAoE(this, killingBullet);
    }

    void ApplyStatus(DamageType damageType, float damage)
    {
        m_damageType = damageType;
        SetStatusVisual(damageType, true);
        switch (damageType)
        {
            case DamageType.burning:
                StartDoT(damage * 0.25f, 5f);
                break;
            case DamageType.freezing:
                StartSlowDown(0.5f, 5f);
                break;
            case DamageType.electric:
                StartSlowDown(0f, 2f);
                break;
            case DamageType.poison:
                StartSlowDown(0.7f, 5f);
                StartDoT(damage * 0.125f, 5f);
                break;
        }
    }

    void LowerHealth(float damage)
    {
        m_currentHealth = Math.Clamp(m_currentHealth - damage, 0f, maxHealth);
        ShowHealthText();
        if (healthBar != null) healthBar.Value = m_currentHealth;
    }

    void ShowHealthText()
    {
        // Fractions are dropped, not rounded.
        if (healthText != null) healthText.Value = NumberStrings.Of((int)m_currentHealth);
    }

    void ShowHealthBar() => healthBar?.GameObject.SetActive(true);

    void SetStatusVisual(DamageType type, bool on)
    {
        switch (type)
        {
            case DamageType.burning: burningEffect?.SetActive(on); burningIcon?.SetActive(on); break;
            case DamageType.freezing: freezingEffect?.SetActive(on); freezingIcon?.SetActive(on); break;
            case DamageType.electric: electricEffect?.SetActive(on); electricIcon?.SetActive(on); break;
            case DamageType.poison: poisonEffect?.SetActive(on); poisonIcon?.SetActive(on); break;
        }
    }

    // Slow and damage over time --------------------------------------------------

    public void StartSlowDown(float percentage, float duration)
    {
        ShowHealthBar();
        freezePercentage = percentage;
        anim?.SetFloat(WalkingSpeedParameter, RecalculateSpeed());
        StopRoutine(SlowRoutine);
        SlowRoutine = StartRoutine(SlowDown(duration));
    }

    IEnumerator SlowDown(float duration)
    {
        yield return Wait.Seconds(duration);
        ClearFX();
        freezePercentage = 1;
        anim?.SetFloat(WalkingSpeedParameter, RecalculateSpeed());
        m_damageType = DamageType.standard;
        SlowRoutine = null;
    }

    public void StartDoT(float periodicDamage, float duration)
    {
        StopRoutine(DoTRoutine);
        DoTRoutine = StartRoutine(DamageOverTime(periodicDamage, duration));
    }

    IEnumerator DamageOverTime(float periodicDamage, float duration)
    {
        int ticks = (int)(duration * 2);
        for (int i = 0; i < ticks; i++)
        {
            anim?.Play(HitState, HitLayer);
            LowerHealth(periodicDamage);
            ShowHealthBar();
            if (m_currentHealth <= 0)
            {
                DoTRoutine = null;
                Die(true);
                yield break;
            }
            yield return Wait.Seconds(0.5f);
        }
        ClearFX();
        m_damageType = DamageType.standard;
        DoTRoutine = null;
    }

    public void ApplySlowDebuff()
    {
        slowDebuff = PowerUpManager.Instance?.SlowDebuff(0) ?? 1f;
        anim?.SetFloat(WalkingSpeedParameter, RecalculateSpeed());
    }

    public void Onboarding_ApplySlowDebuff(float value)
    {
        slowDebuff = value;
        anim?.SetFloat(WalkingSpeedParameter, RecalculateSpeed());
    }

    public void Booster_Freeze()
    {
        m_damageType = DamageType.freezing;
        SetStatusVisual(DamageType.freezing, true);
        StartSlowDown(0.33f, 10f);
    }

    public void Booster_Poison()
    {
        m_damageType = DamageType.poison;
        SetStatusVisual(DamageType.poison, true);
        StartSlowDown(0.7f, 10f);
        var world = CurrentWorld;
        float tierOneHealth = world != null && world.enemiesHealth.Length > 0 ? world.enemiesHealth[0] : 0f;
        StartDoT(tierOneHealth / 10f, 10f);
    }

    public void AttributeRandomToken(Token tokenType)
    {
        token = tokenType;
        switch (tokenType)
        {
            case Token.Damage: m_aliveMaterial = matDamage; break;
            case Token.FireRate: m_aliveMaterial = matFireRate; break;
            case Token.Health: m_aliveMaterial = matHealth; break;
            default: return;
        }
        if (mesh != null && !m_dead) mesh.Color = m_aliveMaterial;
    }

    public void ClearFX()
    {
        freezingEffect?.SetActive(false);
        burningEffect?.SetActive(false);
        electricEffect?.SetActive(false);
        poisonEffect?.SetActive(false);
        freezingIcon?.SetActive(false);
        burningIcon?.SetActive(false);
        electricIcon?.SetActive(false);
        poisonIcon?.SetActive(false);
    }

    static World? CurrentWorld => GameReferences.Instance?.enemyGenerator?.currentChapter;

    /// <summary>The current world's health for this tier (entry 1 for tier 1 and any unknown tier).</summary>
    public float MaxHealth()
    {
        var health = CurrentWorld?.enemiesHealth;
        if (health == null || health.Length == 0) return maxHealth;
        int index = Tier is >= 2 and <= 4 ? Tier - 1 : 0;
        return index < health.Length ? health[index] : health[0];
    }

    public float RecalculateSpeed()
    {
        float s = speed * slowDebuff * freezePercentage;
        return GameReferences.Instance?.speedManager is { speedUp: true } ? s * 0.8f : s;
    }

    public void ChangeTarget(Turret destroyedTurret)
    {
        if (destroyedTurret != m_target || !GameObject.ActiveInHierarchy || agent is not { Enabled: true }) return;
        Target = GameReferences.Instance?.turretManager?.RandomTarget();
    }

    // End of a life --------------------------------------------------------------

    public void Die(bool giveMoney)
    {
        // One life ends once: a second call would pay and count the kill again. A switched-off enemy
        // is off the field: a hit that lands after the field was cleared in the same step is dropped.
        if (m_dead || !GameObject.ActiveInHierarchy) return;
        StopRoutine(SlowRoutine);
        StopRoutine(DoTRoutine);
        SlowRoutine = DoTRoutine = null;
        killingTurretIndex = lastAttackingTurretIndex;
        var position = Transform.Position;
        distanceLastEnnemyKilled = MathF.Abs(position.Z - ReferenceZ);
        // The kill price pops up on every death; only the payment depends on the caller.
        ShowRevenue(position);
        if (giveMoney) Gizmora.ToyManager.Instance?.AddResourceDollar(killPrice, ResourceFlowType.Source, "gameplay", "EnemyKilled");
        DropTokens(position);
        var references = GameReferences.Instance;
        references?.PauseUIManager?.UpdateTokenDisplay();
        references?.DailyMissionEventsManager?.TriggerMissionEvent_OnEnemyKilled();
        if (mesh != null) mesh.Color = deadMaterial;
        if (agent != null) agent.Enabled = false;
        anim?.SetTrigger(DeathTrigger);
        deathParticle?.SetActive(true);
        healthBar?.GameObject.SetActive(false);
        m_dead = true;
        EnemyEvents.Instance?.OnEnemyDied(this, m_damageType, m_deathType);
        if (collider != null) collider.Enabled = false;
        _switchOffAt = Clock.Time + SwitchOffSeconds;
    }

    void ShowRevenue(Vector3 position)
    {
        if (uiRevenue == null) return;
        var popup = TarvoPool.Spawn(uiRevenue)?.GetComponent<UIRevenue>();
        popup?.Spawn(position + new Vector3(0, 1, -1), killPrice);
    }

    void DropTokens(Vector3 position)
    {
        var tokens = TokenManager.Instance;
        if (tokens == null) return;
        var powerUps = PowerUpManager.Instance;
        float boost = powerUps?.RVTokenBoost ?? 1f;
        float m = SaveManager.saveContainer.iAP.tokenRunBonusPurchased ? 2f : 1f;
        if (Rng.Range(0f, 100f) < tokenDropRate) AddTokens(tokens, m * (boost * tokenDropQuantity), position);
        if (powerUps != null && powerUps.ChanceOfPowerUp(PowerUpTypes.tokenBoost))
            AddTokens(tokens, m * (boost * powerUps.BonusTokenDrop(0)), position);
    }

    void AddTokens(TokenManager tokens, float n, Vector3 position)
    {
        if (n <= 0) return;
        int count = TokenDropCount(n);
        for (int i = 0; i < count; i++) tokens.AddTokenToWaveReward(token, position);
    }

    /// <summary>A fractional drop is rounded up: 1.5 drops 2.</summary>
    public static int TokenDropCount(float n) => n <= 0 ? 0 : (int)MathF.Ceiling(n);

    /// <summary>Seconds a dead enemy stays on the field before it switches off.</summary>
    const float SwitchOffSeconds = 1f;
    /// <summary>Game time at which the dead body goes; a timer rather than a routine per kill.</summary>
    float _switchOffAt = float.PositiveInfinity;
    /// <summary>The grow-in tween of the spawn, kept and replayed on every spawn from the pool.</summary>
    internal Tweener? SpawnGrow;

    public void Attack()
    {
        if (m_dead || !GameObject.ActiveInHierarchy) return;
        EnemyEvents.Instance?.OnEnemyAttacking(this, DamageType.standard);
        m_dead = true;
        healthBar?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // A life ends with its object: the slow and damage routines stop with it, and so does the switch-off.
        _switchOffAt = float.PositiveInfinity;
        StopRoutine(SlowRoutine);
        StopRoutine(DoTRoutine);
        SlowRoutine = DoTRoutine = null;
    }
}
