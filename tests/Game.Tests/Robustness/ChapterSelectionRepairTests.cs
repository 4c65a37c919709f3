/*
 * Starts the main scene with a saved world number that is out of range, and checks that
 * progression and menu both fall back to the best unlocked world.
 */
using Engine;
using Game.Tests.Flow;
using Xunit;

namespace Game.Tests.Robustness;

public class ChapterSelectionRepairTests
{
    [Theory]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(int.MaxValue)]
    public void A_selection_outside_the_worlds_reads_as_the_best_unlocked_world(int stored)
    {
        using var w = new MainSceneWorld();
        w.Progression.onboardingStep = 16;
        w.Progression.currentChapterNumber = stored;
        w.Progression.bestChapterWave = new ChapterWavePair(3, 2);
        w.LoadAndStart();

        var menu = w.References.MenuUIManager!;
        // The 3 comes from the best chapter and wave pair, and it is written back to the
        // progression, not only shown in the menu.
        Assert.Equal(3, w.Progression.currentChapterNumber);
        Assert.StartsWith("3. ", menu.title!.Value);
        Assert.True(menu.playButton!.Interactable);
        Assert.True(Log.Contains($"Saved world {stored} is outside", LogLevel.Warning));
    }
}
