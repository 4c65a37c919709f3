using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// The smoke scenario "enemies": PLAY is pressed early, the countdown is shot a second after,
/// and near the end some enemies on the field are hit with each status, a plain hit and a kill, so
/// the main shot shows a wave of world 1 (its ninth, where every tier walks) walking down the lane with its health bars and status
/// visuals.
/// </summary>
public sealed class EnemyScenario : ISmokeScenario
{
    public const string Name = "enemies";
    /// <summary>Frames the scenario takes at the least: the countdown, then the ninth wave walking in.</summary>
    public int FramesNeeded => 1000;
    const int ClickFrame = 20;
    const int CountdownShotDelay = 60;
    const int HitFramesBeforeShot = 14;
    const int ResumedWave = 9;
    const int SkipDelay = 30;

    /// <summary>One hit per enemy on the field, oldest first: each status, a plain hit and a kill.</summary>
    static readonly (DamageType type, float damage)[] Hits =
    {
        (DamageType.burning, 3f), (DamageType.freezing, 3f), (DamageType.electric, 3f), (DamageType.poison, 3f),
        (DamageType.standard, 3f), (DamageType.standard, 10000f),
    };

    int _captureFrame;
    bool _hit;
    readonly PlayPress _play = new();

    /// <summary>PLAY is pressed early and the main shot is the last frame.</summary>
    public void Begin(int total)
    {
        _captureFrame = total - 1;
        _play.Frame = Math.Min(ClickFrame, total - 1);
    }

    public bool Passed => true;
    public IReadOnlyList<string> Missed => _play.Missed;

    public bool IsCaptureFrame(int frame, int frames) => frame == _captureFrame;

    public string? TakeExtraShot(int frame) => frame == _play.Frame + CountdownShotDelay ? "countdown" : null;

    /// <summary>World 1 reached up to its ninth wave, where every tier walks.</summary>
    public void PrepareSave(SaveContainer save) => save.progression.bestChapterWave = new ChapterWavePair(1, ResumedWave);

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Hit(frame);
        return _play.BeforeFrame(frame, input, windowSize);
    }

    void Hit(int frame)
    {
        // PLAY starts a fresh run at wave 1; during its countdown the run skips ahead to the ninth wave.
        if (frame == ClickFrame + SkipDelay) Orvex.SaveManager.saveContainer.progression.currentWave = ResumedWave;
        if (_hit || frame < _captureFrame - HitFramesBeforeShot) return;
        _hit = true;
        var active = EnemyPool.Instance?.activeEnemies;
        if (active == null) return;
        // The kill changes the list, so the enemies are taken first.
        var targets = new List<Enemy>();
        for (int i = 0; i < active.Count && i < Hits.Length; i++) targets.Add(active[i]);
        for (int i = 0; i < targets.Count; i++)
            targets[i].TakeDamage(Hits[i].damage, 0, null, Hits[i].type, DeathType.standard, false, false);
    }
}
