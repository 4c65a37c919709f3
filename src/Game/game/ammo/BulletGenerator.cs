using Engine;

/// <summary>
/// The board's bullet production. Least form: the switch the waves and the end of a run turn;
/// production itself is completed elsewhere.
/// </summary>
public partial class BulletGenerator : SceneSingleton<BulletGenerator>
{
    /// <summary>False while production is restricted to times with enemies on the field.</summary>
    public bool m_canGenerate = true;
    EnemyGenerator? _waves;

    protected override void Awake() => InitializeSingleton();

    /// <summary>Every wave start switches the production back to unconditional.</summary>
    protected override void Start()
    {
        _waves = GameReferences.Instance?.enemyGenerator;
        if (_waves != null) _waves.onWaveStarted += StartBulletGeneration;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_waves != null) _waves.onWaveStarted -= StartBulletGeneration;
    }

    public void StopBulletGeneration()
    {
        m_canGenerate = false;
        OnStopBulletGeneration();
    }

    public void StartBulletGeneration() => m_canGenerate = true;

    partial void OnStopBulletGeneration();
}
