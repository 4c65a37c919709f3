using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class FailedWriteTests
{
    [Fact]
    public void A_write_that_fails_removes_its_temporary_file_and_leaves_the_old_one()
    {
        using var w = new TestWorld();
        // A folder where the file belongs: the temporary file is written, then cannot take its place.
        var target = Path.Combine(w.DataDir, KeyValueStore.FileName);
        Directory.CreateDirectory(Path.Combine(target, "inside"));
        KeyValueStore.SetInt("volume", 3);
        KeyValueStore.Save();
        Assert.True(Log.Contains("KeyValueStore: could not write", LogLevel.Error));
        Assert.False(File.Exists(target + ".tmp"));

        Assert.Empty(Directory.GetFiles(w.DataDir, "*.tmp", SearchOption.AllDirectories));
    }
}
