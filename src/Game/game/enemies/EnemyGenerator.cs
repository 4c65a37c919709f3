/*
 * StartWave runs the pause wait, the optional countdown and then either the spawn loop or the
 * onboarding big wave. While m_spawn is set, Update advances the saved timer, and enemy removals
 * reported by the pool trigger a second check for a cleared field; both paths end in
 * WaveCompleted. That method moves the saved counters on at once and leaves the waits, unlocks and
 * windows to the Completion routine, which leads to the next wave, the power-up window or the
 * chest. The flag and the running routines are separate switches, so halting a wave means clearing
 * the one and stopping the other.
 */
using Qv.Studio.Analytics;
using System.Collections;
using System.Globalization;
using Engine;
using Orvex;

/// <summary>
/// Runs the waves of one world: the countdown before a run, the spawn loop, the wave timer, the
/// completion by time or by kills, the end-of-wave sequence, the next wave, and after the last
/// wave the win and the chest. Every wave value lives in the save and is changed in place, so a
/// wave started without a reset continues from its saved timer and count.
/// </summary>
public class EnemyGenerator : Component
{
    /// <summary>
    /// The flag is static and outlives any one generator, so an action that clears it is handed to
    /// ProcessState.
    /// </summary>
    static EnemyGenerator() => ProcessState.Join(typeof(EnemyGenerator), () => UnlockNewChapter = false);

    public const float CountdownSeconds = 3f;
    public const string CountdownPrefix = "一大波敌人即将抵达 <color=#5DD5FF>";
    /// <summary>
    /// Level numbers that send an attribution event, and only when the completed wave is a new
    /// best.
    /// </summary>
    static readonly int[] AttributionLevels = { 35, 70, 120, 180 };

    public EnemyPool? enemyPool;
    public GameObject? confetti;
    public WaveBar? waveBar;
    public GameObject? waveBarWindow;
    public GameObject? waveCountdownWindow;
    public CanvasGroup? waveCountdownCanvasGroup;
    public Text? waveCountdownText;
    public GameObject? newWaveWindow;
    public Text? newWaveText;
    public GameObject? waveCompletedWindow;
    public float baseWaveDuration = 10;
    public float waveDurationIncreaseAmount = 5;
    /// <summary>
    /// Gates the timer and the completion by time in Update. SpawnLoop does not read it, so
    /// clearing it alone leaves enemies coming.
    /// </summary>
    bool m_spawn;
    public World? currentChapter;
    /// <summary>
    /// Compared with the wave's total to detect a cleared wave, and used to fill the bar of the
    /// last wave. This class only resets or restores it.
    /// </summary>
    public int EnemiesSpawnedThisWave;
    /// <summary>Set when a world is completed for the first time; the world carousel reads and clears it.</summary>
    public static bool UnlockNewChapter;
    /// <summary>
    /// Set by Win and cleared when a run starts with a countdown.
    /// </summary>
    public bool ChapterCompleted;
    /// <summary>
    /// Set from outside; CompleteCurrentWave and SetWaveCount complete a wave only while it is
    /// true.
    /// </summary>
    bool _inGame;

    public event Action? onRunStarted;
    public event Action? onWaveCompleted;
    public event Action? onWaveFinished;
    public event Action? onWaveStarted;

    /// <summary>
    /// Tenths of a second last written to the countdown text. The initial -1 differs from the 30 a
    /// 3 s countdown opens with, so the first text gets written.
    /// </summary>
    int _shownTenths = -1;
    /// <summary>
    /// The pool actually subscribed to, kept so that OnDestroy detaches from that same object and a
    /// second ListenToPool call adds no second handler.
    /// </summary>
    EnemyPool? _subscribedPool;
    /// <summary>
    /// True only once the handlers are attached to the event hub, so OnDestroy detaches nothing
    /// that was not attached.
    /// </summary>
    bool _started;

    public bool spawn => m_spawn;
    public bool inGame { get => _inGame; set => _inGame = value; }

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static int OnboardingStep => Progression.onboardingStep;

    /// <summary>
    /// Counts from 1; it passes the world's wave count for a moment when the last wave is
    /// completed.
    /// </summary>
    public int WaveCount { get => Progression.currentWave; set => Progression.currentWave = value; }
    public float Timer { get => Progression.currentWaveTimer; set => Progression.currentWaveTimer = value; }
    public int RunCount { get => Progression.runCount; set => Progression.runCount = value; }

    /// <summary>The current wave of the world, or none when the count is outside its waves.</summary>
    public Wave? CurrentWave
    {
        get
        {
            // Wave 1 is at index 0. A count of 0, a count past the last wave or a missing world
            // gives null, and the total then reads as 0.
            var waves = currentChapter?.waves;
            int index = WaveCount - 1;
            return waves != null && index >= 0 && index < waves.Count ? waves[index] : null;
        }
    }

    public int TotalEnemiesCurrentWave => CurrentWave?.enemiesSpawned ?? 0;
    public int WaveDuration => currentChapter?.waveDuration ?? 0;
    /// <summary>
    /// Seconds between two spawns: 30 s with 60 enemies gives 0.5. The cast keeps the fraction that
    /// integer division would drop.
    /// </summary>
    public float SpawnRate => (float)WaveDuration / TotalEnemiesCurrentWave;
    int WorldWaveCount => currentChapter?.waves.Count ?? 0;
    static StudioAnalytics? Analytics => StudioAnalytics.Instance;
    static ChapterManager? Chapters => GameReferences.Instance?.ChapterManager;
    static TurretManager? Turrets => GameReferences.Instance?.turretManager;

    protected override void Awake()
    {
        // A resumed wave counts its dead enemies as already released.
        EnemiesSpawnedThisWave = Progression.currentWaveEnemiesKilled;
        ListenToPool();
    }

    /// <summary>At creation, or at the start when the pool was wired after creation.</summary>
    void ListenToPool()
    {
        if (enemyPool == null || _subscribedPool != null) return;
        _subscribedPool = enemyPool;
        enemyPool.onActiveEnemyRemoved += CheckEnemiesRemaining;
    }

    /// <summary>
    /// Without an event hub the method leaves early with _started still false, and kills are then
    /// not counted.
    /// </summary>
    protected override void Start()
    {
        ListenToPool();
        var events = EnemyEvents.Instance;
        if (events == null) return;
        events.onEnemyDied += OnEnemyKilled;
        events.onEnemyAttacking += OnEnemyAttacked;
        _started = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribedPool != null) _subscribedPool.onActiveEnemyRemoved -= CheckEnemiesRemaining;
        if (!_started || EnemyEvents.Instance is not { } events) return;
        events.onEnemyDied -= OnEnemyKilled;
        events.onEnemyAttacking -= OnEnemyAttacked;
    }

    void OnEnemyKilled(Enemy enemy, DamageType damageType, DeathType deathType) => Progression.currentWaveEnemiesKilled++;

    /// <summary>
    /// An attack on the line raises the same saved count as a death; Awake reads that count back as
    /// enemies already released.
    /// </summary>
    void OnEnemyAttacked(Enemy enemy, DamageType damageType) => Progression.currentWaveEnemiesKilled++;

    // Wave start ----------------------------------------------------------------------

    public void StartWave(bool countdown)
    {
        // True opens a run; FinishWave passes false between waves, which keeps the tokens and the
        // wave strip as they are.
        if (countdown)
        {
            ChapterCompleted = false;
            TokenManager.Instance?.RespawnCurrentRunTokens();
            // The strip still holds the last run's waves; it shows again with this run's at the wave start.
            waveBarWindow?.SetActive(false);
        }
        StartRoutine(WaveStart(countdown));
    }

    IEnumerator WaveStart(bool countdown)
    {
        // Nothing starts during a pause.
        while (Clock.TimeScale <= 0) yield return null;
        if (countdown) yield return Countdown();
        waveBar?.ResetBar(WaveCount);
        waveBarWindow?.SetActive(true);
        OnWaveStarted();
        // In this onboarding step one big wave replaces the loop. With m_spawn false the timer
        // stands still, so the wave cannot end by time.
        if (OnboardingStep == NewOnboardingManager.AskToUseBooster)
        {
            m_spawn = false;
            enemyPool?.Onboarding_SpawnBigWave();
            GameReferences.Instance?.newOnboarding?.askToUseBoosterClass?.StartStep();
            StartRoutine(StopBigWaveIfStillAsking());
        }
        else
        {
            m_spawn = true;
            StartRoutine(SpawnLoop());
        }
    }

    IEnumerator Countdown()
    {
        float t = CountdownSeconds;
        waveCountdownWindow?.SetActive(true);
        ShowCountdown(t);
        while (true)
        {
            yield return null;
            // The time is lowered and shown before the exit test, so the last text is the one at
            // or just below zero.
            t -= Clock.DeltaTime;
            ShowCountdown(t);
            if (t <= 0) break;
        }
        waveCountdownWindow?.SetActive(false);
        TurretHealth.Instance?.CheckIfAllTurretsDown();
    }

    void ShowCountdown(float t)
    {
        if (waveCountdownText == null) return;
        // The text changes ten times a second; it is built only then.
        int tenths = (int)MathF.Round(t * 10f);
        // At 2.98 s and 2.96 s the tenths are both 30, so the second frame builds no string.
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        waveCountdownText.Value = CountdownText(t);
    }

    public static string CountdownText(float t) => CountdownPrefix + t.ToString("0.0", CultureInfo.InvariantCulture) + "s";

    IEnumerator StopBigWaveIfStillAsking()
    {
        yield return Wait.RealSeconds(10f);
        // Acts only if the player is still on the same step after 10 s. StopAllRoutines cancels
        // this wait along with the others.
        if (OnboardingStep == NewOnboardingManager.AskToUseBooster) enemyPool?.Onboarding_SlowDebuffAllEnemies(0);
    }

    void OnWaveStarted()
    {
        onWaveStarted?.Invoke();
        // Wave 1 at timer 0 marks a new run. A wave 1 resumed at 4 s starts without adding a run
        // or an attempt.
        if (WaveCount == 1 && Timer == 0) OnRunStarted();
        DefaultAnalytics.LevelStarted(Chapters?.CurrentLevelNumber() ?? WaveCount);
    }

    void OnRunStarted()
    {
        onRunStarted?.Invoke();
        RunCount += 1;
        var p = Progression;
        int w = p.currentChapterNumber;
        // Attempts are keyed by the world number less one. The count is raised before it is read,
        // so the value sent includes this run.
        p.worldAttemptsDictionary.IncreaseAttempt(w - 1);
        TokenManager.Instance?.ResetRunGains();
        int attempts = p.worldAttemptsDictionary.GetAttempt(w - 1);
        Analytics?.TrackDesignEventWithPlaytime("Progression:RunStarted:Run_" + RunCount);
        Analytics?.TrackDesignEventWithPlaytime("Progression:RunAttempt:World_" + w + ":Attempt_" + attempts);
        if (attempts == 1) Analytics?.TrackDesignEventWithPlaytime("Progression:FirstAttempt:World_" + w);
        DefaultAnalytics.GameplayStarted();
    }

    IEnumerator SpawnLoop()
    {
        // Spawns at once, then waits, and reads the interval anew on each pass. It has no exit of
        // its own; StopAllRoutines ends it.
        while (true)
        {
            enemyPool?.Spawn();
            yield return Wait.Seconds(SpawnRate);
        }
    }

    // Every frame ------------------------------------------------------------------

    protected override void Update()
    {
        if (!m_spawn) return;
        Timer += Clock.DeltaTime;
        // Here the bar shows released enemies instead of time: 12 of 48 gives 0.25. The wave ends
        // through CheckEnemiesRemaining.
        if (WaveCount >= WorldWaveCount)
        {
            // The last wave never ends by time.
            int total = TotalEnemiesCurrentWave;
            waveBar?.SetBar(total > 0 ? (float)EnemiesSpawnedThisWave / total : 0f);
            return;
        }
        float duration = WaveDuration;
        waveBar?.SetBar(duration > 0 ? Timer / duration : 1f);
        // The timer is saved time, so a wave of 30 s resumed at 20 s ends after 10 more.
        if (Timer >= duration) WaveCompleted();
    }

    void CheckEnemiesRemaining()
    {
        // With every turret down a wave cannot be won by kills.
        if ((Turrets?.CurrentHealthSum() ?? 0f) <= 0) return;
        // Both halves are needed: an empty field between two spawns is not a finished wave. This
        // also ends an earlier wave before its time is up.
        if (EnemiesSpawnedThisWave == TotalEnemiesCurrentWave && enemyPool != null && enemyPool.activeEnemies.Count == 0) WaveCompleted();
    }

    // Completion ------------------------------------------------------------------

    void WaveCompleted()
    {
        // Before this onboarding step nothing happens: spawning goes on, the timer runs past the
        // duration, and Update asks again on each frame.
        if (OnboardingStep < NewOnboardingManager.WaitForPlayerDeath) return;
        // World, wave and level are read now because the counters move on further down, while the
        // later events must still name the completed wave.
        var p = Progression;
        int w = p.currentChapterNumber;
        int n = WaveCount;
        int level = Chapters?.CurrentLevelNumber() ?? n;
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnWaveCompleted();
        string prefix = "Wave:World_" + w + ":Wave_" + n;
        Analytics?.TrackDesignEvent(prefix + ":percent_of_level_progression:" + GetWavePercentageProgression(), 0);
        Analytics?.TrackDesignEvent(prefix + ":HP_left:" + (Turrets?.CurrentHealthSum() ?? 0f).ToString(CultureInfo.InvariantCulture), 0);
        Analytics?.TrackDesignEvent(prefix + ":Distance_last_enemy:" + RoundHalfEven(Enemy.distanceLastEnnemyKilled), 0);
        waveCompletedWindow?.SetActive(true);
        m_spawn = false;
        // Ends the spawn loop and any other wave routine. Completion has to be started after this
        // call, or it would be stopped too.
        StopAllRoutines();

        bool newBest = false;
        // Only the furthest world can set a new best; replaying an earlier world leaves the record
        // as it is.
        if (w == p.bestChapterWave.chapter && n > p.bestChapterWave.wave)
        {
            p.bestChapterWave = new ChapterWavePair(p.bestChapterWave.chapter, n);
            newBest = true;
            Analytics?.TrackDesignEventWithPlaytime("Progression:WaveCompleted:World_" + w + ":Wave_" + n);
            if (Array.IndexOf(AttributionLevels, level) >= 0) Kestrel.TrackAttributionEvent("Level_Achieved_" + level);
        }
        onWaveCompleted?.Invoke();
        confetti?.SetActive(true);
        Analytics?.TrackDesignEvent("Quality:WaveCompleted:Level_" + level, FPS.Instance?.AverageFps ?? 0f);
        DefaultAnalytics.LevelCompleted();
        ResourceEventsInterface.Instance?.CallAndClearResourceEvent();

        // The save moves to the next wave before the completion waits begin, so leaving during
        // them does not bring the finished wave back.
        WaveCount += 1;
        Timer = 0;
        EnemiesSpawnedThisWave = 0;
        p.currentWaveEnemiesKilled = 0;
        TokenManager.Instance?.EndOfWaveEarnTokens();
        var best = p.bestChapterWave;
        // Requiring a new best keeps a replay of the same wave from unlocking the turret again.
        bool unlockNewTurret = newBest && (best == TurretManager.SecondTurretWave || best == TurretManager.ThirdTurretWave);
        // Uses the best read before Win moves it to world 2. Without a chapter manager the -1
        // matches no wave number.
        bool firstTimeCompletingWorld1 = best.chapter == 1 && best.wave == (Chapters?.WaveNumber(1) ?? -1);
        if (firstTimeCompletingWorld1) ChestManager.Instance?.AddFirstTurretToInventory();
        // Kept for Completion, since a win sets the saved count back to 1. After wave 10 of 10
        // this holds 11.
        int currentWave = WaveCount;
        bool winUI = false;
        if (WaveCount > WorldWaveCount)
        {
            Win();
            StopWaves(false);
            winUI = true;
            // Reports the saved wave count, so it comes before the reset to 1.
            GameTj();
            WaveCount = 1;
            Timer = 0;
            EnemiesSpawnedThisWave = 0;
            p.currentWaveEnemiesKilled = 0;
        }
        else if (PowerUpManager.FinishingOddWave(WaveCount))
        {
            BulletGenerator.Instance?.StopBulletGeneration();
        }
        // Started last because StopWaves, in the win branch, also stops all routines.
        StartRoutine(Completion(currentWave, unlockNewTurret, winUI, firstTimeCompletingWorld1));
    }

    IEnumerator Completion(int currentWave, bool unlockNewTurret, bool winUI, bool firstTimeCompletingWorld1)
    {
        waveBar?.ResetBar(currentWave);
        yield return WaitCounted(0.75f);
        if (unlockNewTurret)
        {
            var best = Progression.bestChapterWave;
            // The third turret is tested first: in the other order, a best that meets both
            // conditions would unlock turret 1 instead of 2.
            if (best >= TurretManager.ThirdTurretWave) Turrets?.UnlockTurret(2, currentWave);
            else if (best >= TurretManager.SecondTurretWave) Turrets?.UnlockTurret(1, currentWave);
        }
        if (TokenManager.Instance is { } tokens) yield return tokens.GatherTokens();
        yield return Wait.Seconds(1.5f);
        yield return WaitCounted(1.5f);
        waveCompletedWindow?.SetActive(false);
        // Win has already run and the count is back at 1, so calling FinishWave here would start
        // wave 1 without a countdown. Listeners are told directly instead.
        if (winUI)
        {
            onWaveFinished?.Invoke();
            SpawnChest(firstTimeCompletingWorld1);
            yield break;
        }
        // When the window opens, the next wave waits until FinishWave is called from outside;
        // otherwise it starts right here.
        if (PowerUpManager.Instance?.OpenPowerUpWindow(WaveCount) != true) FinishWave();
    }

    /// <summary>Counts scaled frame time up to the span, and waits on while the revive offer is open.</summary>
    static IEnumerator WaitCounted(float seconds)
    {
        float t = 0;
        while (t < seconds || ReviveRVPopup.IsOpen)
        {
            yield return null;
            t += Clock.DeltaTime;
        }
    }

    public void FinishWave()
    {
        onWaveFinished?.Invoke();
        if (WaveCount > WorldWaveCount) Win();
        else StartWave(false);
    }

    public void Win()
    {
        var p = Progression;
        int w = p.currentChapterNumber;
        // Completing world 3 as the furthest world moves the best to world 4, wave 1. Completing
        // it again no longer matches, so the unlock happens once.
        if (w == p.bestChapterWave.chapter)
        {
            Analytics?.TrackDesignEventWithPlaytime("Progression:FirstComplete:World_" + w);
            Log.Info("TEST: Win: UnlockNewChapter");
            p.bestChapterWave = new ChapterWavePair(w + 1, 1);
            UnlockNewChapter = true;
        }
        ChapterCompleted = true;
    }

    void SpawnChest(bool veryFirstChest)
    {
        // Tokens are cleared even when there is no chest manager to spawn a chest.
        TokenManager.Instance?.ClearAllTokens();
        var chest = ChestManager.Instance;
        if (chest == null) return;
        if (veryFirstChest) chest.SpawnVeryFirstChest();
        else chest.SpawnChest();
    }

    /// <summary>After the chest opened: the recap, then the dropped turret is granted.</summary>
    public void WinUI()
    {
        GameReferences.Instance?.ChestRecap?.Open();
        SetTurret();
    }

    void SetTurret()
    {
        var turrets = Turrets;
        // The removal runs whether or not a turret was dropped; the grant and the immediate save
        // need one.
        turrets?.RemoveTurretByWeaponEnd(true);
        if (FailUIManager.Instance?.turretToDrop is not { } dropped || turrets == null) return;
        turrets.AddTurret(dropped.type, 0, 0, 0);
        Gizmora.ToyManager.Instance?.SaveDataNow(true);
    }

    // Stopping and resets ------------------------------------------------------------

    public void StopWaves(bool lose)
    {
        // The percentage comes from the saved timer, so it is sent before a caller resets the
        // counters. This method leaves them untouched.
        if (lose) TrackPercentage();
        m_spawn = false;
        StopAllRoutines();
        enemyPool?.RemoveAllActiveEnemies();
        if (OnboardingStep == NewOnboardingManager.WaitForEndOfBoosterRun) GameReferences.Instance?.newOnboarding?.NextStep(false, false);
    }

    void TrackPercentage()
        => Analytics?.TrackDesignEvent("Wave:World_" + Progression.currentChapterNumber + ":Wave_" + WaveCount + ":percent_of_level_progression:" + GetWavePercentageProgression(), 0);

    /// <summary>A failed or quit run.</summary>
    public void ResetWaveInfo(bool gameTj)
    {
        // StopWaves and the death event both read the wave and timer, so they come before
        // ResetCounters.
        StopWaves(true);
        Analytics?.TrackDesignEventWithPlaytime("Player:Death:DiedAt:World_" + Progression.currentChapterNumber + ":Wave_" + WaveCount);
        ResetCounters();
        DefaultAnalytics.LevelFailed();
        FirstDeathFlag();
    }

    /// <summary>A new run from the menu.</summary>
    public void ResetWaveOnInit()
    {
        ResetCounters();
        FirstDeathFlag();
    }

    void ResetCounters()
    {
        // Wave 1 together with timer 0 is what OnWaveStarted takes as a new run.
        WaveCount = 1;
        Timer = 0;
        EnemiesSpawnedThisWave = 0;
        Progression.currentWaveEnemiesKilled = 0;
    }

    void FirstDeathFlag()
    {
        var p = Progression;
        // Runs once per save, and not while onboarding is at or before the step that asks for a
        // new run.
        if (p.firstNaturalDeath || p.onboardingStep <= NewOnboardingManager.AskToStartNewRun) return;
        p.firstNaturalDeath = true;
        if (GameReferences.Instance?.MenuUIManager is { } menu) menu.displayPopupOnOpenMenu = true;
    }

    /// <summary>After a revive: the current wave again from 0 s with the field cleared.</summary>
    public void RestartWave()
    {
        if (WaveCount > WorldWaveCount) return;
        enemyPool?.RemoveAllActiveEnemies();
        // Neither m_spawn nor the spawn loop is touched here, so spawning goes on or stays stopped
        // as it was.
        Timer = 0;
        waveBar?.SetBar(0);
        EnemiesSpawnedThisWave = 0;
        Progression.currentWaveEnemiesKilled = 0;
    }

    public void CompleteCurrentWave()
    {
        if (WaveCount > WorldWaveCount) return;
        enemyPool?.RemoveAllActiveEnemies();
        if (_inGame) WaveCompleted();
    }

    public void SetWaveCount(int waveCount)
    {
        WaveCount = waveCount;
        // The given wave counts as just completed: in a game, 5 leads on to wave 6. Outside a game
        // only the saved number changes.
        if (_inGame) WaveCompleted();
    }

    public void ResumeEnemyGeneration()
    {
        m_spawn = true;
        // Expects the earlier loop to have been stopped; a second one would spawn alongside it.
        StartRoutine(SpawnLoop());
    }

    public void SetWaveCountdownVisibility(bool visible)
    {
        // Only the opacity changes, so a hidden countdown keeps running and still starts the wave.
        if (waveCountdownCanvasGroup != null) waveCountdownCanvasGroup.Alpha = visible ? 1 : 0;
    }

    /// <summary>The channel's wave report.</summary>
    public void GameTj()
        => Zr.MyGameTj.self_InGame(Progression.currentChapterNumber.ToString(CultureInfo.InvariantCulture), new[] { "wave", WaveCount.ToString(CultureInfo.InvariantCulture) });

    // Percentages ------------------------------------------------------------------

    public int GetWavePercentageProgression()
    {
        float duration = WaveDuration;
        if (duration <= 0) return 0;
        // 3.75 s of 30 s is 12.5 percent and gives 12. The clamp matters in the last wave, whose
        // timer can pass the duration.
        return Math.Clamp(RoundHalfEven(Timer / duration * 100f), 0, 100);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static int RoundHalfEven(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
