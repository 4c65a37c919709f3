/*
 * Checks that a save file which exists but cannot be opened is not handled like a missing one. The
 * save manager starts while the file is locked, so the session runs on a fresh container, and
 * every later save must leave the stored bytes as they were.
 */
using Engine;
using Game.Tests.Save;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class UnreadableSaveTests
{
    [Fact]
    public void A_locked_save_is_left_in_place_and_never_written_over_this_session()
    {
        using var world = new SaveWorld();
        var stored = new SaveContainer { appVersion = SaveWorld.CurrentVersion };
        stored.progression.onboardingStep = 16;
        stored.progression.gems = 321;
        stored.Save(world.SavePath);
        var before = File.ReadAllBytes(world.SavePath);

        // FileShare.None makes other opens fail only inside this block. The lock is gone before
        // the saves below, so the unchanged bytes come from the manager refusing to write, not
        // from the file system.
        using (new FileStream(world.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            world.StartSaveManager();

        Assert.Empty(world.KeptAside());
        Assert.True(Log.Contains("Save could not be read", LogLevel.Error));
        Assert.Equal(0, SaveManager.saveContainer.progression.gems);
        Assert.True(SaveManager.saveContainer.isFirstLaunch);

        SaveManager.saveContainer.progression.gems = 5;
        SaveManager.Save(forceSave: true, saveTime: true);
        world.Host.Step(20f);
        SaveManager.Save(forceSave: false, saveTime: false);
        Assert.Equal(before, File.ReadAllBytes(world.SavePath));
        Assert.False(File.Exists(world.SavePath + ".tmp"));
        Assert.True(Log.Contains("Save not written", LogLevel.Warning));

        // Once readable again, the next start finds the player's progress.
        Assert.Equal(321, SaveContainer.Load(world.SavePath).progression.gems);
    }
}
