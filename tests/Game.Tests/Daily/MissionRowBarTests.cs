/*
 * Loads the main scene from a save past the tutorial, shows the missions panel and compares every
 * row's bar with the progress of its mission.
 */
using Engine;
using Xunit;

namespace Game.Tests.Daily;

/// <summary>The daily-mission rows' progress bars when the panel opens from the world screen.</summary>
public sealed class MissionRowBarTests : IDisposable
{
    readonly Flow.MainSceneWorld _scene = new(Flow.MainSceneWorld.PastTutorial(money: 5000));

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Opening_the_panel_fills_every_rows_bar_to_its_progress_without_a_refused_routine()
    {
        _scene.LoadAndStart();
        _scene.Host.RunForReal(1f);
        // Drops the messages of the scene's start, so a refused routine found below comes from the
        // time after the panel was opened.
        Log.Clear();
        GameObject.FindObjectOfType<UIDailyMissionsPanel>(true)!.Show();
        _scene.Host.RunForReal(1f);
        Assert.False(Log.Contains("Routine couldn't be started"), string.Join("\n", Log.Entries.Where(e => e.Message.Contains("Routine")).Select(e => e.Message)));
        // A row without a mission has no progress to compare with.
        var rows = GameObject.FindObjectsOfType<UIDailyMission>().Where(r => r.Mission != null).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            Assert.Equal(row.Mission!.ProgressionAmount, row.progressionBarFill!.Value, 3);
    }
}
