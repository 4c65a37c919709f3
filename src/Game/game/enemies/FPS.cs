/*
 * Update gathers frames and time between waves too, so the wave-start event must zero both before
 * the wave-completed event divides them.
 */
using Engine;

/// <summary>The frame-rate meter of a wave: frames over unscaled time from the wave's start to its completion.</summary>
public class FPS : SceneSingleton<FPS>
{
    float _averageFps;
    float _timer;
    int _frameCount;
    EnemyGenerator? _generator;

    /// <summary>
    /// Holds the last completed wave's result while the next wave runs.
    /// </summary>
    public float AverageFps => _averageFps;

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        _generator = GameReferences.Instance?.enemyGenerator;
        if (_generator == null) return;
        _generator.onWaveStarted += OnWaveStarted;
        _generator.onWaveCompleted += OnWaveCompleted;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_generator == null) return;
        _generator.onWaveStarted -= OnWaveStarted;
        _generator.onWaveCompleted -= OnWaveCompleted;
    }

    void OnWaveStarted()
    {
        _timer = 0;
        _frameCount = 0;
    }

    /// <summary>
    /// 600 frames over 10 seconds give 60; with no time gathered the result is 0.
    /// </summary>
    void OnWaveCompleted() => _averageFps = _timer > 0 ? _frameCount / _timer : 0f;

    protected override void Update()
    {
        // Paused frames add neither count nor time, so a pause doesn't shift the average.
        if (Clock.TimeScale == 0) return;
        _frameCount++;
        _timer += Clock.UnscaledDeltaTime;
    }
}
