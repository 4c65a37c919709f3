using Engine;

namespace Desktop;

/// <summary>
/// The smoke scenario "enemies": PLAY is pressed early, the countdown is shot a second after,
/// and near the end some enemies on the field are hit with each status (and one plain hit) so
/// the main shot shows a wave of world 1 (resumed at wave 9, where every tier walks) walking down the lane with its health bars and status
/// visuals.
/// </summary>
public sealed class EnemyScenario
{
    public const string Name = "enemies";
    const int ClickFrame = 20;
    const int CountdownShotDelay = 60;
    const int HitFramesBeforeShot = 12;
    const int ResumedWave = 9;

    static readonly DamageType[] Statuses = { DamageType.burning, DamageType.freezing, DamageType.electric, DamageType.poison, DamageType.standard };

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

    /// <summary>A run of world 1 resumed at its ninth wave, where every tier walks.</summary>
    public void PrepareSave(Orvex.SaveContainer save)
    {
        save.progression.currentWave = ResumedWave;
        save.progression.bestChapterWave = new ChapterWavePair(1, ResumedWave);
    }

    public void BeforeFrame(int frame, int total)
    {
        if (_hit || frame < _captureFrame - HitFramesBeforeShot) return;
        _hit = true;
        var active = EnemyPool.Instance?.activeEnemies;
        if (active == null) return;
        for (int i = 0; i < active.Count && i < Statuses.Length; i++)
            active[i].TakeDamage(3f, 0, null, Statuses[i], DeathType.standard, false, false);
    }
}
