using Orvex;
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// Turns the attacks of enemies at the defend line into damage on their target turret, shows a
/// floating damage number, tells the enemies when a turret is destroyed and opens the revive
/// offer when every turret is down.
/// </summary>
public sealed class TurretHealth : SceneSingleton<TurretHealth>
{
    const int DamageNumberCount = 50;
    const int FirstHurtingStep = 7;
    const float DamageNumberSeconds = 1f;

    public float damageDealPerEnemy = 5f;
    public event Action<Turret>? onTurretDestroyed;
    public GameObject? loseMoneyCanvasTemplate;
    public Animator[] turretAnimators = Array.Empty<Animator>();
    public Animator[] playerAnimators = Array.Empty<Animator>();
    public List<GameObject> m_loseMoneyCanvases = new();
    /// <summary>Attacks are ignored while set; nothing sets it.</summary>
    public bool m_dead;

    readonly float[] _numberOffAt = new float[DamageNumberCount];

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        if (loseMoneyCanvasTemplate == null) return;
        var direction = GameReferences.Instance?.UIRotation ?? Vector3.UnitZ;
        for (int i = 0; i < DamageNumberCount; i++)
        {
            var number = GameObject.Instantiate(loseMoneyCanvasTemplate, Transform);
            if (direction.LengthSquared() > 1e-8f) number.Transform.Rotation = MathUtil.LookRotation(direction);
            number.SetActive(false);
            m_loseMoneyCanvases.Add(number);
        }
    }

    /// <summary>An enemy reached the defend line and hurts the turret it walked to.</summary>
    public void OnEnemyAttacked(Enemy enemy, DamageType damageType)
    {
        if (m_dead || SaveManager.saveContainer.progression.onboardingStep < FirstHurtingStep) return;
        ShowDamageIndicator(enemy.GameObject);
        var target = enemy.Target;
        // A destroyed or empty slot is no target: the attack is spent without effect.
        if (target == null || target.IsDead || target.IsVoid) return;
        if (!target.TakeDamage(damageDealPerEnemy)) return;
        var handlers = onTurretDestroyed;
        handlers?.Invoke(target);
        CheckIfAllTurretsDown();
    }

    /// <summary>"-5" above the enemy for a second of real time; nothing when all numbers are in use.</summary>
    public void ShowDamageIndicator(GameObject enemy)
    {
        for (int i = 0; i < m_loseMoneyCanvases.Count; i++)
        {
            var number = m_loseMoneyCanvases[i];
            if (number.ActiveSelf) continue;
            number.Transform.Position = ClearOfShownNumbers(enemy.Transform.Position + new Vector3(0, 2f, 0));
            var text = number.GetComponentInChildren<Text>(true);
            if (text != null) text.Value = DamageText();
            number.SetActive(true);
            _numberOffAt[i] = Clock.UnscaledTime + DamageNumberSeconds;
            return;
        }
    }

    /// <summary>Enemies hit the line at the same few spots: a number that would land on a shown one goes a line higher.</summary>
    Vector3 ClearOfShownNumbers(Vector3 place)
    {
        for (int tries = 0; tries < DamageNumberCount; tries++)
        {
            bool covered = false;
            for (int i = 0; i < m_loseMoneyCanvases.Count && !covered; i++)
            {
                var shown = m_loseMoneyCanvases[i];
                if (!shown.ActiveSelf) continue;
                var d = shown.Transform.Position - place;
                covered = MathF.Abs(d.X) < NumberWidth && MathF.Abs(d.Z) < NumberWidth && MathF.Abs(d.Y) < NumberLine;
            }
            if (!covered) return place;
            place.Y += NumberLine;
        }
        return place;
    }

    /// <summary>World size of a shown "-N": its width and its line height.</summary>
    public const float NumberWidth = 1.4f, NumberLine = 0.9f;

    /// <summary>"-N", built again only when the damage changes: every attack shows it.</summary>
    string DamageText()
    {
        if (_damageText == null || _damageTextOf != damageDealPerEnemy)
        {
            _damageTextOf = damageDealPerEnemy;
            _damageText = "-" + damageDealPerEnemy.ToString(CultureInfo.InvariantCulture);
        }
        return _damageText;
    }

    string? _damageText;
    float _damageTextOf;

    protected override void Update()
    {
        float now = Clock.UnscaledTime;
        for (int i = 0; i < m_loseMoneyCanvases.Count; i++)
            if (m_loseMoneyCanvases[i].ActiveSelf && now >= _numberOffAt[i]) m_loseMoneyCanvases[i].SetActive(false);
    }

    /// <summary>False while a turret stands; otherwise hides the single revive offers and opens the revive popup.</summary>
    public bool CheckIfAllTurretsDown()
    {
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        // A scene whose battle turrets are not built yet has nothing to lose.
        if (turrets == null || Array.TrueForAll(turrets, t => t == null)) return false;
        foreach (var t in turrets)
            if (t != null && t.IsActiveAndEnabled && !t.IsDead) return false;
        foreach (var t in turrets)
            if (t != null && t.IsActiveAndEnabled) t.HideRV();
        GameReferences.Instance?.ReviveRVPopup?.Open();
        return true;
    }

    /// <summary>Every battle turret back to full health; with <paramref name="resetReviveRV"/> every owned turret's revive is re-armed too.</summary>
    public void ResetHealth(bool resetReviveRV)
    {
        if (resetReviveRV)
            foreach (var pair in SaveManager.saveContainer.progression.turretsOwnedDic) pair.Value.revivedThisRun = false;
        var turrets = GameReferences.Instance?.turretManager?.Turrets ?? Array.Empty<Turret?>();
        foreach (var t in turrets) t?.ResetHealth(resetReviveRV);
    }

    public void ResetAnimators()
    {
        foreach (var a in playerAnimators) a?.SetBool("Dead", false);
    }
}
