/*
 * Starts the game through GameLaunch with different data folders and first scenes, and checks
 * which save is loaded and which scene opens. FolderWithSave prepares a folder under the test
 * world's data directory, and the money amount in its save identifies the folder that was read.
 * The save container is static, so a launch has to replace what the previous one left.
 */
using Engine;
using Orvex;
using Tests.Shared;
using Xunit;

namespace Game.Tests.Flow;

public sealed class GameLaunchTests : IDisposable
{
    readonly TestWorld _world = new();

    string FolderWithSave(string name, int money)
    {
        var folder = Path.Combine(_world.DataDir, name);
        Directory.CreateDirectory(folder);
        var save = MainSceneWorld.PastTutorial(money);
        save.Save(Path.Combine(folder, SaveManager.filename));
        return folder;
    }

    [Fact]
    public void Each_launch_reads_the_save_of_the_data_folder_it_is_given_not_the_last_launchs()
    {
        var first = FolderWithSave("first", 11);
        var second = FolderWithSave("second", 22);
        // Going back to the first folder catches a launch that keeps the last container, since 22
        // would then stay.
        foreach (var (folder, money) in new[] { (first, 11), (second, 22), (first, 11) })
        {
            GameLaunch.Start(new LaunchOptions { DataFolder = folder, FirstScene = MainGameSceneBuilder.SceneName, BuildFirstScene = false });
            Assert.Equal(Path.Combine(folder, SaveManager.filename), SaveManager.SavePath);
            Assert.Equal(money, SaveManager.saveContainer.progression.money);
        }
    }

    [Theory]
    [InlineData(null, BootSceneBuilder.SceneName)]
    [InlineData(MainGameSceneBuilder.SceneName, MainGameSceneBuilder.SceneName)]
    [InlineData("NoSuchScene", BootSceneBuilder.SceneName)]
    public void A_launch_opens_the_scene_asked_for_and_the_boot_scene_for_an_unknown_name(string? asked, string opened)
    {
        var folder = FolderWithSave("data", 5);
        // A null name leaves FirstScene untouched, so this row tests the default of the options.
        var options = asked == null ? new LaunchOptions { DataFolder = folder } : new LaunchOptions { DataFolder = folder, FirstScene = asked };
        var host = GameLaunch.Start(options);
        host.Step();

        Assert.Same(host, EngineHost.Current);
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
        // Comparing two booleans checks both directions: the error is logged for the unknown name
        // and absent for the others.
        Assert.Equal(asked == "NoSuchScene", Log.Contains("No scene named 'NoSuchScene'", LogLevel.Error));
        Assert.NotNull(SaveManager.Instance);
        Assert.Equal(5, SaveManager.saveContainer.progression.money);
    }

    public void Dispose() => _world.Dispose();
}
