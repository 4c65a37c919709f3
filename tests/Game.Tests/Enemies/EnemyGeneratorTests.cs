/*
 * Runs whole waves in the simulated main scene and checks what the generator counts, sends and
 * switches on or off. Each test builds a BattleWorld, whose save callback runs before the scene
 * loads, so a wave to resume must be set there; StartWave then steps the engine once and starts
 * the wave, and simulated time does the rest. Two helpers decide how a wave ends: the Freezer
 * keeps enemies standing, which leaves the timer, while a LineKiller with a reach of 40 kills them
 * on arrival. Events are read from static sinks that the BattleWorld constructor clears.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Enemies;

public sealed class EnemyGeneratorTests
{
    /// <summary>Keeps every enemy on the field where it stands.</summary>
    sealed class Freezer : Component
    {
        /// <summary>
        /// The slow factor is applied again on each frame, so enemies released later in the wave
        /// are stopped too; a single call would only reach those on the field at that moment.
        /// </summary>
        protected override void Update()
        {
            foreach (var e in EnemyPool.Instance!.activeEnemies) e.Onboarding_ApplySlowDebuff(0);
        }
    }

    /// <summary>Longer than the end-of-wave sequence with the wallets' one-second token gathering.</summary>
    const float CompletionSeconds = 5f;

    /// <summary>
    /// Keeps the order of sending, which lets the tests compare whole sequences. Design events with
    /// other prefixes are dropped, so they can't break an exact comparison.
    /// </summary>
    static List<string> WaveEvents(BattleWorld w) => w.Designs().Where(e =>
        e.StartsWith("Progression:") || e.StartsWith("Wave:") || e.StartsWith("Quality:") || e.StartsWith("Player:")).ToList();

    [Fact]
    public void A_wave_releases_its_first_enemy_at_once_then_one_per_spawn_interval()
    {
        using var w = new BattleWorld();
        w.StartWave();
        // One generator in the scene, the one the registry names.
        Assert.Same(w.Generator, Assert.Single(GameObject.FindObjectsOfType<EnemyGenerator>()));
        // With 7.5 s between releases the enemies of wave 1 come at 0, 7.5, 15 and 22.5 s, four in
        // all.
        Assert.Equal(7.5f, w.Generator.SpawnRate);
        Assert.Single(w.Pool.activeEnemies);
        // 7.4 s stays just short of the interval and the further 0.2 s crosses it at 7.5 s, so the
        // pair of checks fixes the release to that gap.
        w.Host.RunFor(7.4f);
        Assert.Single(w.Pool.activeEnemies);
        w.Host.RunFor(0.2f);
        Assert.Equal(2, w.Pool.activeEnemies.Count);
        Assert.Equal(2, w.Generator.EnemiesSpawnedThisWave);
    }

    [Fact]
    public void A_run_start_and_a_timed_completion_send_their_exact_events_and_standing_enemies_walk_on()
    {
        using var w = new BattleWorld();
        new GameObject("Freezer").AddComponent<Freezer>();
        // The field is static and keeps the distance of a kill in an earlier test. Nobody dies in
        // this one, so the 0 set here is what the Distance_last_enemy event must report.
        Enemy.distanceLastEnnemyKilled = 0;
        w.StartWave(countdown: true);
        // The countdown lasts 3 s: at 2.9 s the text still shows a remainder below one second and
        // no enemy is out, and at 3.1 s the window is gone.
        w.Host.RunFor(2.9f);
        Assert.True(w.Generator.waveCountdownWindow!.ActiveSelf);
        Assert.StartsWith("一大波敌人即将抵达 <color=#5DD5FF>0.", w.Generator.waveCountdownText!.Value);
        Assert.EndsWith("s", w.Generator.waveCountdownText.Value);
        Assert.Empty(w.Pool.activeEnemies);
        w.Host.RunFor(0.2f);
        Assert.False(w.Generator.waveCountdownWindow.ActiveSelf);
        Assert.Equal(new[]
        {
            "Progression:RunStarted:Run_1",
            "Progression:RunAttempt:World_1:Attempt_1",
            "Progression:FirstAttempt:World_1",
        }, WaveEvents(w));
        Assert.Equal(1, w.Progression.runCount);

        // The frozen enemies neither die nor reach the turrets, so only the timer can end the
        // wave. The 40 s are just the limit of the wait.
        w.Host.RunUntil(() => w.Generator.WaveCount == 2, 40f);
        // Skip(3) leaves out the three run events checked above. The health left equals the sum of
        // the maximum healths because no enemy got to a turret.
        Assert.Equal(new[]
        {
            "Wave:World_1:Wave_1:percent_of_level_progression:100",
            "Wave:World_1:Wave_1:HP_left:" + w.References.turretManager!.turrets.Sum(t => t!.MaxHealth),
            "Wave:World_1:Wave_1:Distance_last_enemy:0",
            "Quality:WaveCompleted:Level_1",
        }, WaveEvents(w).Skip(3));
        // The four released enemies stay; the next wave counts from 0.
        Assert.Equal(4, w.Pool.activeEnemies.Count);
        Assert.Equal(0, w.Generator.EnemiesSpawnedThisWave);
        Assert.Equal(0f, w.Generator.Timer);
        Assert.True(w.Generator.waveCompletedWindow!.ActiveSelf);
        Assert.False(w.Bullets.m_canGenerate);

        // After the completion sequence (0.75 s, the token gathering, 1.5 s and 1.5 s) the next wave
        // starts without a countdown, the old enemies still there.
        w.Host.RunFor(CompletionSeconds);
        Assert.False(w.Generator.waveCompletedWindow.ActiveSelf);
        Assert.True(w.Generator.spawn);
        Assert.True(w.Bullets.m_canGenerate);
        // Four enemies left from wave 1 plus the first of wave 2, which is released as soon as the
        // wave starts.
        Assert.Equal(5, w.Pool.activeEnemies.Count);
        // Going on to the next wave is not a new run, so the count stays at 1.
        Assert.Equal(1, w.Progression.runCount);
    }

    [Fact]
    public void A_wave_ends_when_all_its_enemies_are_released_and_gone_but_not_with_every_turret_down()
    {
        using var w = new BattleWorld();
        w.StartWave();
        // Each death releases the next enemy at once, so the four enemies of the wave are killed
        // within a few frames instead of at 7.5 s intervals, and half a second is plenty.
        var killer = w.AddLineKiller(reach: 40f);
        w.Host.RunFor(0.5f);
        Assert.Equal(2, w.Generator.WaveCount);
        Assert.Equal(4, killer.kills);

        using var down = new BattleWorld();
        // With every turret at 0 health the same four releases and kills must leave the wave count
        // at 1: a lost field can't complete a wave.
        foreach (var t in down.References.turretManager!.turrets) t!.CurrentHealth = 0;
        down.StartWave();
        down.AddLineKiller(reach: 40f);
        down.Host.RunFor(0.5f);
        Assert.Equal(1, down.Generator.WaveCount);
        Assert.Equal(4, down.Generator.EnemiesSpawnedThisWave);
    }

    [Fact]
    public void The_power_up_window_follows_even_waves_and_the_bullets_are_restricted_after_odd_ones()
    {
        using var w = new BattleWorld();
        w.StartWave();
        w.AddLineKiller(reach: 40f);
        w.Host.RunUntil(() => w.Generator.WaveCount == 2, 10f);
        // Wave 1 is odd: its end stops the bullets until the next wave spawns, and no power-up
        // window opens.
        Assert.False(w.Bullets.m_canGenerate);
        w.Host.RunUntil(() => w.Generator.spawn, 10f);
        Assert.True(w.Bullets.m_canGenerate);
        Assert.False(w.PowerUps.WindowActive);

        w.Host.RunUntil(() => w.Generator.WaveCount == 3, 10f);
        // Wave 2 is even: the bullets stay allowed, and the window is what holds back wave 3.
        Assert.True(w.Bullets.m_canGenerate);
        // The window pauses the game: only real time goes on.
        w.Host.RunForReal(CompletionSeconds);
        Assert.True(w.PowerUps.WindowActive);
        Assert.False(w.Generator.spawn);

        // Closing the window starts the next wave within the same call, so spawn is checked
        // without running a frame.
        w.PowerUps.BackBtnClick();
        Assert.True(w.Generator.spawn);
        w.Host.RunUntil(() => w.Generator.WaveCount == 4, 10f);
        Assert.False(w.Bullets.m_canGenerate);
    }

    [Fact]
    public void A_resumed_wave_continues_its_timer_and_releases_only_the_rest_without_run_events()
    {
        // The saved kills stand for the enemies already released: the count starts at 6 as soon as
        // the scene is loaded, before the wave starts.
        using var w = new BattleWorld(save: p =>
        {
            p.currentWave = 3;
            p.currentWaveTimer = 12.5f;
            p.currentWaveEnemiesKilled = 6;
            p.bestChapterWave = new ChapterWavePair(1, 3);
        });
        new GameObject("Freezer").AddComponent<Freezer>();
        Assert.Equal(6, w.Generator.EnemiesSpawnedThisWave);
        w.StartWave(countdown: true);
        w.Host.RunFor(3.05f);
        // 3.05 s is the 3 s countdown plus a moment of play, so the bar still stands at about 12.5
        // / 30 = 0.42. Without the saved timer it would be near 0.
        Assert.Equal(12.5f / 30f, w.Generator.waveBar!.progress, 2);
        w.Host.RunFor(10f);
        Assert.Equal(2, w.Pool.activeEnemies.Count);
        // Six from the save plus the two released since the countdown make 8. Resuming sends no
        // run events and leaves the run count at 0.
        Assert.Equal(8, w.Generator.EnemiesSpawnedThisWave);
        Assert.Empty(WaveEvents(w));
        Assert.Equal(0, w.Progression.runCount);
    }

    [Fact]
    public void The_first_completion_of_world_1_unlocks_world_2_grants_the_first_turret_and_places_the_very_first_chest()
    {
        // Wave 10 is the last of world 1 and the best is still wave 9, so this completion counts
        // as the first one.
        using var w = new BattleWorld(save: p =>
        {
            p.currentWave = 10;
            p.bestChapterWave = new ChapterWavePair(1, 9);
        });
        // The chest's turret needs a definition in the dictionary, since the result screen is
        // later asked for the type it will drop.
        w.References.turretManager!.TurretsDictionary[ChestManager.FirstChestTurret] = new TurretSO { type = ChestManager.FirstChestTurret, title = "Sniper" };
        w.StartWave();
        w.AddLineKiller(reach: 40f);
        w.Host.RunFor(1f);
        var g = w.Generator;
        Assert.True(g.ChapterCompleted);
        Assert.True(EnemyGenerator.UnlockNewChapter);
        // The best moves on to the first wave of world 2, and the wave count goes back to 1.
        Assert.Equal(new ChapterWavePair(2, 1), w.Progression.bestChapterWave);
        Assert.Equal(1, g.WaveCount);
        Assert.True(w.Progression.turretsOwnedDic.ContainsKey(ChestManager.FirstChestTurret));
        Assert.Contains("Progression:WaveCompleted:World_1:Wave_10", WaveEvents(w));
        Assert.Contains("Progression:FirstComplete:World_1", WaveEvents(w));
        // The recap must wait for the chest, which is only placed once the completion sequence has
        // run.
        Assert.False(w.Recap.GameObject.ActiveSelf);

        w.Host.RunFor(CompletionSeconds);
        var chest = w.Chest.Chest!;
        Assert.True(chest.IsActive);
        Assert.True(chest.DropTurret);
        Assert.Equal(ChestManager.FirstChestTurret, w.Result.turretToDrop!.type);
        // The turrets' twenty hits open it; the recap follows.
        for (int i = 0; i < chest.maxHP; i++) chest.TakeHit();
        w.Host.RunFor(0.2f);
        Assert.True(w.Recap.GameObject.ActiveSelf);
        // A completed world doesn't flow into another wave: after the recap nothing spawns and the
        // field is empty.
        Assert.False(g.spawn);
        Assert.Empty(w.Pool.activeEnemies);
    }

    /// <summary>
    /// Both cases complete wave 10 of world 3. A best of 9 is beaten by it; a best of 12 makes it a
    /// replay, which sends the quality event but no attribution.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(12, false)]
    public void Reaching_level_35_sends_its_attribution_event_only_as_a_new_best(int bestWave, bool sent)
    {
        using var w = new BattleWorld(save: p =>
        {
            p.currentChapterNumber = 3;
            p.currentWave = 10;
            p.bestChapterWave = new ChapterWavePair(3, bestWave);
        });
        w.StartWave();
        w.AddLineKiller(reach: 40f);
        // One kill and one replacement a frame: the 74 enemies take a little over a second.
        Assert.True(w.Host.RunUntil(() => w.Generator.WaveCount == 11, 5f));
        Assert.Contains("Quality:WaveCompleted:Level_35", w.Designs());
        // Designs() returns design events only, so the attribution events are read from the sink
        // itself.
        var attributions = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Attribution).Select(e => e.Name).ToList();
        Assert.Equal(sent ? new[] { "Level_Achieved_35" } : Array.Empty<string>(), attributions);
    }

    [Fact]
    public void The_selected_world_goes_to_the_generator_and_a_locked_one_does_not()
    {
        // A best of world 2, wave 1 opens world 2 and leaves world 3 locked.
        using var w = new BattleWorld(save: p => p.bestChapterWave = new ChapterWavePair(2, 1));
        w.Host.Step();
        var chapters = w.References.ChapterManager!;
        Assert.Same(chapters.chapters[0], w.Generator.currentChapter);
        // World numbers start at 1 and the array at 0, so world 2 is chapters[1]. The refused
        // world 3 must change neither the generator's chapter nor the saved number.
        chapters.SetChapter(2);
        Assert.Same(chapters.chapters[1], w.Generator.currentChapter);
        chapters.SetChapter(3);
        Assert.Same(chapters.chapters[1], w.Generator.currentChapter);
        Assert.Equal(2, w.Progression.currentChapterNumber);
    }

    [Fact]
    public void A_revive_restarts_the_current_wave_from_zero_with_the_field_cleared()
    {
        using var w = new BattleWorld(save: p => { p.currentWave = 2; p.bestChapterWave = new ChapterWavePair(1, 2); });
        // Standing enemies stay on the field, so the number of active ones equals the number
        // released.
        new GameObject("Freezer").AddComponent<Freezer>();
        w.StartWave();
        w.Host.RunFor(12f);
        Assert.Equal(3, w.Pool.activeEnemies.Count);

        w.Generator.RestartWave();
        Assert.Empty(w.Pool.activeEnemies);
        Assert.Equal(0f, w.Generator.Timer);
        Assert.Equal(0, w.Generator.EnemiesSpawnedThisWave);
        Assert.Equal(2, w.Generator.WaveCount);
        // Spawning goes on as it was.
        Assert.True(w.Generator.spawn);
        // The restart itself releases nobody. The spawning under way carries on, and its next
        // release falls within these 5.1 s.
        w.Host.RunFor(5.1f);
        Assert.Single(w.Pool.activeEnemies);
    }

    [Fact]
    public void The_next_run_shows_its_own_waves_on_the_strip_not_the_last_runs()
    {
        using var w = new BattleWorld();
        var bar = w.Generator.waveBar!;
        var markers = new[] { bar.waveElement_previous_2!, bar.waveElement_previous_1!, bar.waveElement_current!, bar.waveElement_next_1!, bar.waveElement_next_2! };
        w.StartWave(countdown: true);
        w.Host.RunFor(3.1f);
        Assert.True(w.Generator.waveBarWindow!.ActiveSelf);
        // The run reached world 1's last wave, then ended.
        w.Generator.SetWaveCount(10);
        // Puts the strip into the state of wave 10, which the reset and the next start then have
        // to replace.
        bar.ResetBar(10);
        w.Generator.ResetWaveInfo(false);

        w.Generator.StartWave(true);
        w.Host.RunFor(1f);
        // No "9, 10, flag" of the last run during the countdown.
        Assert.False(w.Generator.waveBarWindow.ActiveSelf);
        w.Host.RunFor(2.1f);
        Assert.True(w.Generator.waveBarWindow.ActiveSelf);
        // Wave 1 has no waves before it, so both previous markers are off and the current one
        // reads 1. The two markers for later waves are not checked here.
        Assert.Equal(new[] { false, false, true }, markers.Take(3).Select(m => m.pivot!.ActiveSelf));
        Assert.Equal("1", markers[2].textLevel!.Value);
    }
}
