using Engine;
using Xunit;

namespace Game.Tests.Enemies;

public sealed class EnemyFrameCostTests
{
    static long BytesPerFrame(BattleWorld w, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void Enemies_walking_hurt_and_animated_add_no_allocation_to_a_frame_once_made()
    {
        using var w = new BattleWorld(save: p => { p.currentWave = 9; p.bestChapterWave = new ChapterWavePair(1, 9); });
        w.Host.RunFrames(30);
        long empty = BytesPerFrame(w, 120);

        // The wave's enemies come from a known draw, whatever the scene's start drew before.
        Rng.Seed(8);
        w.Generator.StartWave(false);
        w.Host.RunFor(12f);
        // Releases stop, so no new enemy is made while the frames are measured.
        w.Generator.StopAllRoutines();
        var active = w.Pool.activeEnemies;
        Assert.True(active.Count >= 10);
        active[0].TakeDamage(1f, 0, null, DamageType.freezing, DeathType.standard, false, false);
        active[1].TakeDamage(1f, 0, null, DamageType.burning, DeathType.standard, false, false);
        w.Host.RunFrames(5);

        long withEnemies = BytesPerFrame(w, 120);
        Assert.True(withEnemies <= empty + 16, $"{withEnemies} bytes a frame with enemies, {empty} without");
    }
}
