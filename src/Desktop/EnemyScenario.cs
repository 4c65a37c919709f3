using Engine;

namespace Desktop;

/// <summary>
/// The smoke scenario "enemies": PLAY is pressed early, the countdown is shot a second after,
/// and near the end some enemies on the field are hit with each status, a plain hit and a kill, so
/// the main shot shows a wave of world 1 (its ninth, where every tier walks) walking down the lane with its health bars and status
/// visuals.
/// </summary>
public sealed class EnemyScenario
{
    public const string Name = "enemies";
    /// <summary>Frames the scenario takes at the least: the countdown, then the ninth wave walking in.</summary>
    public const int FramesNeeded = 1000;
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

    /// <summary>The frame PLAY is pressed and the frame of the main shot.</summary>
    public (int click, int capture) Frames(int total)
    {
        _captureFrame = total - 1;
        return (Math.Min(ClickFrame, total - 1), _captureFrame);
    }

    public bool IsExtraCapture(int frame, int clickFrame) => frame == clickFrame + CountdownShotDelay;

    public static string ExtraPath(string shot)
        => Path.Combine(Path.GetDirectoryName(shot) ?? "", Path.GetFileNameWithoutExtension(shot) + "-countdown" + Path.GetExtension(shot));

    /// <summary>World 1 reached up to its ninth wave, where every tier walks.</summary>
    public void PrepareSave(Orvex.SaveContainer save) => save.progression.bestChapterWave = new ChapterWavePair(1, ResumedWave);

    public void BeforeFrame(int frame, int total)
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
