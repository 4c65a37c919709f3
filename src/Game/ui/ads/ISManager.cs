using Engine;

/// <summary>Asks for the publisher's interstitials when a wave ends, when the menu opens after a run and before a new run.</summary>
public sealed class ISManager : Component
{
    EnemyGenerator? _waves;

    protected override void Start()
    {
        _waves = GameReferences.Instance?.enemyGenerator;
        if (_waves != null) _waves.onWaveFinished += OnWaveCompleted;
    }

    protected override void OnDestroy()
    {
        if (_waves != null) _waves.onWaveFinished -= OnWaveCompleted;
    }

    public void OnWaveCompleted() => AdsManager.Instance.TryShowInterstitial("IS_when_wave_completed", null);

    public void OnMenuScreen()
    {
        if (DVR.IS_PLACEMENT_PLAYER_DEATH) AdsManager.Instance.TryShowInterstitial("IS_when_player_died", null);
    }

    public void OnNewGameStart()
    {
        if (DVR.IS_PLACEMENT_START_NEW_RUN) AdsManager.Instance.TryShowInterstitial("IS_before_new_game", null);
    }
}
