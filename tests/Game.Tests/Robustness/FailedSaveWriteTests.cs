/*
 * Makes a save fail and checks that the error is logged and no .tmp file stays beside it.
 */
using Engine;
using Game.Tests.Save;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class FailedSaveWriteTests
{
    [Fact]
    public void A_save_that_cannot_be_written_leaves_no_temporary_file()
    {
        using var world = new SaveWorld();
        // A folder with content at the save path cannot be replaced by a file.
        Directory.CreateDirectory(Path.Combine(world.SavePath, "inside"));
        SaveManager.Save(forceSave: true, saveTime: false);
        Assert.True(Log.Contains("Save failed", LogLevel.Error));
        Assert.False(File.Exists(world.SavePath + ".tmp"));
    }
}
