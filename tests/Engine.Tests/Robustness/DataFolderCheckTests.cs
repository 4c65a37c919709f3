/*
 * Checks AppInfo.DataFolderProblem, which answers null for a usable folder and otherwise one line
 * with the path and the reason, and checks how Identify settles which folder is chosen. The last
 * test changes an environment variable and the product name, which the whole process shares, and
 * so puts both back.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class DataFolderCheckTests
{
    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("under a file", "lies under the file")]
    [InlineData("too long", "too long")]
    public void An_unusable_folder_is_named_with_its_reason(string kind, string reason)
    {
        using var w = new TestWorld();
        var file = Path.Combine(w.DataDir, "file");
        File.WriteAllText(file, "x");
        // The last case is one folder name of 300 characters, more than the 255 that common file
        // systems allow for a single name.
        var path = kind switch
        {
            "file" => file,
            "under a file" => Path.Combine(file, "inner"),
            _ => Path.Combine(w.DataDir, new string('d', 300)),
        };
        var problem = AppInfo.DataFolderProblem(path);
        Assert.NotNull(problem);
        Assert.StartsWith($"The data folder '{path}' cannot be used: ", problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_new_folder_is_created_and_left_empty()
    {
        using var w = new TestWorld();
        // Neither a nor b exists yet, so the check has to create the parent as well.
        var path = Path.Combine(w.DataDir, "a", "b");
        Assert.Null(AppInfo.DataFolderProblem(path));
        // Anything the check writes to try the folder out must be gone again.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void The_executable_names_the_data_folder_and_the_variable_that_moves_it()
    {
        using var w = new TestWorld();
        var moved = Path.Combine(w.DataDir, "moved");
        Environment.SetEnvironmentVariable("ENGINE_TEST_DATA_DIR", moved);
        try
        {
            AppInfo.Identify("some-product", "ENGINE_TEST_DATA_DIR");
            Assert.Equal(moved, AppInfo.ChosenDataPath);
            Assert.EndsWith("Set ENGINE_TEST_DATA_DIR to a writable folder.", AppInfo.DataFolderProblem(Path.Combine(w.DataDir, new string('d', 300))));

            Environment.SetEnvironmentVariable("ENGINE_TEST_DATA_DIR", null);
            // The variable has just been cleared. After the reset the path ends in the product
            // name instead of the folder the variable gave.
            AppInfo.ResetPaths();
            Assert.Equal("some-product", Path.GetFileName(AppInfo.ChosenDataPath));
        }
        finally
        {
            Environment.SetEnvironmentVariable("ENGINE_TEST_DATA_DIR", null);
            AppInfo.Identify("app");
        }
    }
}
