using Qv.Studio.Analytics;
using System.Globalization;
using System.Numerics;
using Engine;
using Orvex;
using Orvex.Haptic;

/// <summary>
/// One battle turret on a pedestal slot. It picks its target every physics step, turns toward it
/// every frame and fires when its fire timer reaches the interval, taking one ammunition item
/// from the last stacker per cannon. Its health lives in the owned turret's save record.
/// </summary>
public sealed class Turret : Component
{
    public const int BulletPoolSize = 100;
    const float TargetSearchDistance = 500f;
    const int OnboardingHoldFireStep = 14;
    const float ItemLoadSeconds = 0.2f;

    public bool IsDead;
    public bool IsVoid = true;
    public bool canShoot = true;
    public TurretVisualSelector? VisualSelector;
    public TurretVisual? Visual;
    public int turretIndex;
    public GameObject? bulletTemplate;
    public Stacker? lastStacker;
    public float rotatingVelocity = 0.4f;
    public float m_timer;
    public Transform? m_target;
    public Transform? m_target_second_Turret;
    public List<GameObject> m_bullets = new();
    public GameObject? HealthGO;
    public Slider? healthBar;
    public Text? healthText;
    public Tweener? healthBarChangeTween;
    public TurretSO? turretSO;
    public GameObject? ReviveRV;
    public RVTicketButton? ticketButton;
    public ParticleEffect? DamageFX;
    public ParticleEffect? FireRateFX;

    public TurretType type => turretSO?.type ?? TurretType.None;
    public TurretStats? stats => turretSO?.stats;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>The save's record of the owned turret of this definition's type; none when not owned.</summary>
    public TurretSaveData? SaveData
        => turretSO != null && Progression.turretsOwnedDic.TryGetValue(turretSO.type, out var data) ? data : null;

    public string PlacementName => "REVIVE_TURRET_" + turretIndex;

    /// <summary>The health of the owned record of the type equipped in this slot (0 when there is none).</summary>
    public float CurrentHealth
    {
        get => EquippedRecord()?.currentHealth ?? 0f;
        set
        {
            if (EquippedRecord() is { } record) record.currentHealth = value;
        }
    }

    TurretSaveData? EquippedRecord()
    {
        var equipped = Progression.turretsEquiped;
        if (turretIndex < 0 || turretIndex >= equipped.Length) return null;
        return Progression.turretsOwnedDic.TryGetValue(equipped[turretIndex], out var data) ? data : null;
    }

    /// <summary>The definition's health at the saved level with the health power-up (0 without a definition or an owned record).</summary>
    public float MaxHealth
    {
        get
        {
            if (turretSO == null || SaveData is not { } data) return 0f;
            float boost = PowerUpManager.Instance?.BoostHealth(0) ?? 0f;
            return turretSO.Health(data.healthLevel) * (1 + boost / 100f);
        }
    }

    static Chest? ActiveChest
    {
        get
        {
            var chest = GameReferences.Instance?.ChestManager?.Chest;
            return chest != null && chest.IsActive ? chest : null;
        }
    }

    static List<Enemy>? ActiveEnemies => EnemyPool.Instance?.activeEnemies;

    bool IsMultiTarget => turretSO?.type.model == Model.MultiTarget;

    // Set-up -------------------------------------------------------------------------

    /// <summary>Sets the slot up with a definition; none, or the model None, leaves the slot empty.</summary>
    public void InitTurretType(TurretSO? definition)
    {
        turretSO = definition;
        if (definition != null && definition.type.model != Model.None)
        {
            GameObject.SetActive(true);
            IsVoid = false;
            Visual = VisualSelector?.SetVisual(definition.type);
            SetHealthToMax();
            return;
        }
        GameObject.SetActive(false);
        IsVoid = true;
    }

    /// <summary>Shows the current health against the maximum; it does not refill.</summary>
    public void SetHealthToMax()
    {
        if (healthBar != null)
        {
            healthBar.Max = MaxHealth;
            healthBar.Value = CurrentHealth;
        }
        SetHealthText(CurrentHealth);
    }

    protected override void Start()
    {
        if (bulletTemplate != null)
            for (int i = 0; i < BulletPoolSize; i++)
            {
                var bullet = GameObject.Instantiate(bulletTemplate, Transform);
                bullet.SetActive(false);
                m_bullets.Add(bullet);
            }
        ticketButton?.Initialize(PlacementName, ReviveTurret);
        HideRV();
        if (CurrentHealth == -1f) CurrentHealth = MaxHealth;
        if (CurrentHealth <= 0 && !IsVoid)
        {
            CurrentHealth = 0;
            Die();
        }
        if (healthBar != null)
        {
            healthBar.Max = MaxHealth;
            healthBar.Value = CurrentHealth;
        }
        SetHealthText(CurrentHealth);
    }

    // Frame and physics steps --------------------------------------------------------------

    protected override void Update()
    {
        if (IsDead || Progression.onboardingStep == OnboardingHoldFireStep) return;
        Turn();
        if (lastStacker == null || !lastStacker.HasObject) return;
        if (ActiveChest == null && (ActiveEnemies?.Count ?? 0) == 0) return;
        if (SaveData == null) return;
        float interval = FireInterval();
        if (m_timer >= interval)
        {
            Fire();
            m_timer = 0;
        }
        else m_timer += Clock.DeltaTime;
    }

    /// <summary>Seconds between two firings from the fire-rate level, power-ups, video boosts and booster; infinite when they add up to nothing.</summary>
    public float FireInterval()
    {
        var data = SaveData;
        if (turretSO == null || data == null) return float.PositiveInfinity;
        var powerUps = PowerUpManager.Instance;
        float rate = turretSO.FireRate(data.fireRateLevel) + (powerUps?.BoostFireRate(0) ?? 0f);
        rate *= (powerUps?.RVFireRateBoost ?? 1f) * (powerUps?.RVComebackFireRateBoost ?? 1f);
        rate *= GameReferences.Instance?.BoosterManager?.BoostFireRate ?? 1f;
        return 1f / rate;
    }

    void Turn()
    {
        if (Visual == null) return;
        if (IsMultiTarget)
        {
            // The two cannons turn by the plain factor, so they keep turning during a pause.
            TurnToward(Visual.rotatingPoint_Left, m_target, rotatingVelocity);
            TurnToward(Visual.rotatingPoint_Right, m_target_second_Turret, rotatingVelocity);
            return;
        }
        TurnToward(Visual.rotatingPoint, m_target, rotatingVelocity * Clock.TimeScale);
    }

    static void TurnToward(Transform? pivot, Transform? target, float factor)
    {
        if (pivot == null || target == null) return;
        var from = pivot.Position;
        var to = target.Position;
        to.Y = from.Y;
        var direction = to - from;
        if (direction.LengthSquared() < 1e-8f) return;
        var look = MathUtil.LookRotation(direction);
        pivot.Rotation = Quaternion.Lerp(pivot.Rotation, look, MathUtil.Clamp01(factor));
    }

    protected override void FixedUpdate()
    {
        if (ActiveChest is { } chest)
        {
            m_target = m_target_second_Turret = chest.Transform;
            return;
        }
        var enemies = ActiveEnemies;
        if (enemies == null || enemies.Count == 0)
        {
            m_target = m_target_second_Turret = null;
            return;
        }
        if (IsMultiTarget) PickTwoTargets(enemies);
        else PickNearest(enemies);
    }

    void PickNearest(List<Enemy> enemies)
    {
        var here = Transform.Position;
        float best = TargetSearchDistance;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            float d = Vector3.Distance(e.Transform.Position, here);
            if (d < best)
            {
                best = d;
                m_target = e.Transform;
            }
        }
    }

    void PickTwoTargets(List<Enemy> enemies)
    {
        if (enemies.Count == 1)
        {
            m_target = m_target_second_Turret = enemies[0].Transform;
            return;
        }
        var here = Transform.Position;
        int first = -1, second = -1;
        float best = float.PositiveInfinity;
        // Ties go to the later enemy of the list.
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Vector3.Distance(enemies[i].Transform.Position, here);
            if (d <= best) { best = d; first = i; }
        }
        best = float.PositiveInfinity;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (i == first) continue;
            float d = Vector3.Distance(enemies[i].Transform.Position, here);
            if (d <= best) { best = d; second = i; }
        }
        var a = enemies[first].Transform;
        var b = enemies[second].Transform;
        // The left cannon takes the enemy with the smaller x.
        if (a.Position.X > b.Position.X) (a, b) = (b, a);
        m_target = a;
        m_target_second_Turret = b;
    }

    // Firing ------------------------------------------------------------------------------

    /// <summary>One firing: one item per cannon, one or three bullets per item.</summary>
    public void Fire()
    {
        if (Visual == null || lastStacker == null) return;
        if (IsMultiTarget)
        {
            FireMultiTarget();
            return;
        }
        if (m_target == null || !canShoot) return;
        var item = lastStacker.GetObject();
        if (item == null) return;
        LoadItem(item);
        if (GameManager.OnboardingScene)
        {
            // The tutorial's shots carry the item's damage alone.
            var bullet = FreeBullet();
            if (bullet != null)
            {
                var shot = bullet.GetComponent<BulletToFire>();
                if (shot != null) shot.setup = new BulletSetup { damage = ItemDamage(item) };
                Place(bullet, Visual.bulletPos);
                bullet.SetActive(true);
            }
        }
        else FireShots(item, false);
        Visual.muzzleFX?.Play();
        Visual.shellFX?.Play();
    }

    void FireMultiTarget()
    {
        if (!canShoot || (m_target == null && m_target_second_Turret == null)) return;
        if (m_target != null && lastStacker!.HasObject)
        {
            var item = lastStacker.GetObject()!;
            LoadItem(item);
            FireShots(item, false);
            Visual!.muzzleFX?.Play();
            Visual.shellFX?.Play();
        }
        if (m_target_second_Turret != null && lastStacker!.HasObject)
        {
            var item = lastStacker.GetObject()!;
            LoadItem(item);
            FireShots(item, true);
            Visual!.secondCanon_muzzleFX?.Play();
            Visual.shellFX?.Play();
        }
    }

    void FireShots(GameObject item, bool secondCanon)
    {
        int shots = PowerUpManager.Instance?.ChanceOfPowerUp(PowerUpTypes.multipleShot) == true ? 3 : 1;
        for (int i = 0; i < shots; i++)
        {
            var bullet = FreeBullet();
            if (bullet == null) continue;
            FireBullet(bullet, item, i, secondCanon);
        }
    }

    /// <summary>The item flies into the turret and is switched off there, back to its pool.</summary>
    void LoadItem(GameObject item)
    {
        var into = Visual?.loadingPosition;
        if (into == null) { item.SetActive(false); return; }
        AmmoItemMotion.Of(item).Load(into.Position, ItemLoadSeconds);
    }

    static float ItemDamage(GameObject item) => item.GetComponent<Bullet>()?.damage ?? 0f;

    GameObject? FreeBullet()
    {
        for (int i = 0; i < m_bullets.Count; i++)
            if (!m_bullets[i].ActiveSelf) return m_bullets[i];
        return null;
    }

    static void Place(GameObject bullet, Transform? at)
    {
        if (at == null) return;
        bullet.Transform.Position = at.Position;
        bullet.Transform.Rotation = at.Rotation;
    }

    /// <summary>Arms one pooled bullet with its rolls and damage and launches it.</summary>
    public void FireBullet(GameObject bullet, GameObject bulletToShot, int i, bool secondCanon)
    {
        var powerUps = PowerUpManager.Instance;
        var shot = bullet.GetComponent<BulletToFire>();
        // Each pooled bullet keeps its shot record, filled anew on every shot: a record per shot would be garbage many times a second.
        var setup = shot?.setup?.Clear() ?? new BulletSetup();
        setup.damageType = RandomDamageType();
        setup.deathType = RandomDeathType();
        setup.AoEDamage = type.model == Model.VIP;
        setup.bouncing = Chance(powerUps, PowerUpTypes.bouncingShot);
        if (!setup.bouncing) setup.piercing = Chance(powerUps, PowerUpTypes.piercingShot);
        if (!setup.piercing && type.model == Model.Piercing)
            setup.piercing = Rng.Range(0f, 100f) < (stats?.specialDamageChance ?? 0);
        setup.angle = i == 1 ? 10f : i == 2 ? -10f : 0f;
        setup.turretIndex = turretIndex;
        Place(bullet, secondCanon ? Visual?.secondCanon_bulletPos : Visual?.bulletPos);

        float damage = ItemDamage(bulletToShot) + (powerUps?.BoostAttack(0) ?? 0) + (turretSO?.Damage(SaveData?.damageLevel ?? 0) ?? 0f);
        if (CurrentHealth <= MaxHealth * 0.5f) damage += powerUps?.BerserkerBoostAttack(0) ?? 0;
        if (Chance(powerUps, PowerUpTypes.criticalShot)) damage *= 3;
        damage *= (powerUps?.RVDamageBoost ?? 1f) * (powerUps?.RVComebackDamageBoost ?? 1f);
        damage *= GameReferences.Instance?.BoosterManager?.BoostDamage ?? 1f;
        setup.damage = damage;

        if (shot != null) shot.setup = setup;
        bullet.SetActive(true);
    }

    static bool Chance(PowerUpManager? powerUps, PowerUpTypes type) => powerUps != null && powerUps.ChanceOfPowerUp(type);

    static float UpgradeChance(PowerUpManager? powerUps, PowerUpTypes type) => powerUps?.UpgradeChance(type) ?? 0f;

    /// <summary>The status effect of one bullet: the turret's own band first, then the power-up bands in order.</summary>
    public DamageType RandomDamageType()
    {
        float r = Rng.Range(0f, 100f);
        float sum = 0;
        var own = stats?.specialDamageType ?? DamageType.standard;
        if (own != DamageType.standard)
        {
            sum = stats!.specialDamageChance;
            if (r <= sum) return own;
        }
        var p = PowerUpManager.Instance;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.burningShot))) return DamageType.burning;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.freezingShot))) return DamageType.freezing;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.electricShot))) return DamageType.electric;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.poisonShot))) return DamageType.poison;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.instakillShot))) return DamageType.instakill;
        return DamageType.standard;
    }

    /// <summary>The death effect of one bullet, by the death power-up bands in order.</summary>
    public DeathType RandomDeathType()
    {
        float r = Rng.Range(0f, 100f);
        float sum = 0;
        var p = PowerUpManager.Instance;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.burningDeath))) return DeathType.burning;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.freezingDeath))) return DeathType.freezing;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.electricDeath))) return DeathType.electric;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.poisonDeath))) return DeathType.poison;
        if (r <= (sum += UpgradeChance(p, PowerUpTypes.bulletDeath))) return DeathType.bullet;
        return DeathType.standard;
    }

    /// <summary>Twelve plain bullets in a ring 2.4 units above a killed enemy.</summary>
    public void BulletDeathNova(Enemy enemyKilled)
    {
        var source = enemyKilled.killingBullet;
        if (source == null) return;
        var at = enemyKilled.Transform.Position + new Vector3(0, 2.4f, 0);
        for (int i = 0; i < 12; i++)
        {
            var bullet = FreeBullet();
            if (bullet == null) continue;
            var setup = source.DamageCopy();
            setup.angle = i * 30f;
            var shot = bullet.GetComponent<BulletToFire>();
            if (shot != null) shot.setup = setup;
            // The ring is counted from the world's forward axis.
            bullet.Transform.Position = at;
            bullet.Transform.Rotation = Quaternion.Identity;
            bullet.SetActive(true);
        }
    }

    // Health -------------------------------------------------------------------------------

    /// <summary>
    /// Subtracts health; true when the turret is dead afterwards. A dead or empty slot takes no
    /// damage, so a further attack never replays the death.
    /// </summary>
    public bool TakeDamage(float damage)
    {
        if (IsVoid || IsDead) return IsDead;
        CurrentHealth -= damage;
        SetHealthText(CurrentHealth);
        HapticManager.CallHaptic_TakeDamage();
        if (CurrentHealth <= 0)
        {
            CurrentHealth = 0;
            Die();
        }
        UpdateHealthBar(CurrentHealth);
        return IsDead;
    }

    public void Die()
    {
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:Destroyed:" + type.EventName + ":Wave_" + Progression.currentWave + ":World_" + Progression.currentChapterNumber);
        if (Visual?.turretAnimator is { } turretAnimator)
        {
            turretAnimator.Enabled = true;
            turretAnimator.SetTrigger("Destroy");
        }
        Visual?.playerAnimator?.SetBool("Dead", true);
        Visual?.explosion?.SetActive(true);
        HealthGO?.SetActive(false);
        IsDead = true;
        ShowRV();
    }

    public void ShowRV()
    {
        var data = SaveData;
        Log.Info("TEST: " + type + ": revivedThisRun = " + (data?.revivedThisRun ?? false));
        if (data == null || data.revivedThisRun) return;
        if (!DVR.RV_REVIVE_INDIVIDUAL_TURRET) return;
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
        ReviveRV?.SetActive(true);
    }

    public void HideRV() => ReviveRV?.SetActive(false);

    /// <summary>The individual revive's reward.</summary>
    public void ReviveTurret()
    {
        if (SaveData is { } data) data.revivedThisRun = true;
        ResetHealth(false);
    }

    public void ResetHealth(bool resetReviveRV)
    {
        if (IsVoid) return;
        float max = MaxHealth;
        if (healthBar != null) healthBar.Max = max;
        CurrentHealth = max;
        if (healthBar != null) healthBar.Value = max;
        SetHealthText(max);
        Visual?.playerAnimator?.SetBool("Dead", false);
        if (Visual?.turretAnimator is { } turretAnimator)
        {
            turretAnimator.Rebind();
            turretAnimator.Play("None");
        }
        HealthGO?.SetActive(true);
        UpdateHealthBar(CurrentHealth);
        HideRV();
        if (resetReviveRV && SaveData is { } data) data.revivedThisRun = false;
        IsDead = false;
    }

    /// <summary>Animates the bar to a value over 0.3 s.</summary>
    public void UpdateHealthBar(float newValue)
    {
        if (IsVoid || healthBar == null) return;
        healthBarChangeTween?.Kill();
        // Hit after hit under attack: one tween per bar, replayed from where the bar stands.
        if (!Tweens.Replay(healthBarChangeTween, healthBar, newValue)) healthBarChangeTween = BarTween(healthBar, newValue);
    }

    /// <summary>Made apart from the replay, so the bar is captured only when a tween is made.</summary>
    static Tweener BarTween(Slider bar, float to) => Tweens.To(() => bar.Value, v => bar.Value = v, to, 0.3f).SetTarget(bar);

    /// <summary>Applies a changed maximum health: the current health rises by the same amount.</summary>
    public void UpdateHealthBar()
    {
        if (!IsActiveAndEnabled || IsDead || IsVoid || healthBar == null) return;
        float max = MaxHealth;
        float gain = max - healthBar.Max;
        Log.Info("TEST: healthGain=" + gain + " " + max + " " + healthBar.Max);
        healthBar.Max = max;
        CurrentHealth += gain;
        Log.Info("TEST: CurrentHealth=" + CurrentHealth);
        healthBar.Value = CurrentHealth;
        SetHealthText(CurrentHealth);
    }

    void SetHealthText(float value)
    {
        if (healthText == null) return;
        // Shown many times a second under fire: whole values come from the shared number texts.
        float rounded = MathF.Round(value, MidpointRounding.AwayFromZero);
        healthText.Value = rounded >= 0 && rounded < NumberStrings.CachedBelow ? NumberStrings.Of((int)rounded) : value.ToString("0", CultureInfo.InvariantCulture);
    }
}
