/*
 * Builds a throwaway tree with an asset folder and a second folder beside it, puts one kind of
 * entry at the probe path, and reads that path through CoreManager and the desktop native side.
 * The cases differ only in the switch; the read and the checks are shared. The asset path is
 * global, so it is swapped once the tree is ready and put back in the finally block. The cases
 * need symbolic links and the mkfifo command.
 */
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;

namespace Game.Tests.Robustness;

/// <summary>Asset reads through the native side: only regular files that really lie inside the asset folder are served.</summary>
public class AssetPathTests
{
    // what lies at channel/probe in the asset folder, whether its text is served, the log line left
    [Theory]
    [InlineData("link to a file outside", false, "lies outside the asset folder")]
    [InlineData("link to a folder outside", false, "lies outside the asset folder")]
    [InlineData("link through a link inside to outside", false, "lies outside the asset folder")]
    [InlineData("link to a file inside", true, null)]
    [InlineData("named pipe", false, "is empty or not a regular file")]
    [InlineData("link to a named pipe inside", false, "is empty or not a regular file")]
    [InlineData("loop of links", false, null)]
    [InlineData("regular file", true, null)]
    public async Task Only_regular_files_inside_the_asset_folder_are_served(string kind, bool served, string? logged)
    {
        using var w = new ChannelWorld();
        var root = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(root, "assets");
        var channel = Path.Combine(assets, "channel");
        Directory.CreateDirectory(channel);
        Directory.CreateDirectory(Path.Combine(root, "outside"));
        // The outside file has a text of its own, so a read that escaped the folder would show up
        // as a wrong answer.
        File.WriteAllText(Path.Combine(root, "outside", "probe"), "secret");
        File.WriteAllText(Path.Combine(assets, "inside.txt"), "inside");
        var probe = Path.Combine(channel, "probe");
        var name = "channel/probe";
        switch (kind)
        {
            case "link to a file outside": File.CreateSymbolicLink(probe, Path.Combine(root, "outside", "probe")); break;
            case "link to a folder outside":
                // The folder has to go first, as the link takes its name; it is still empty, so a
                // plain delete is enough. The probe path then leads to outside/probe.
                Directory.Delete(channel);
                Directory.CreateSymbolicLink(channel, Path.Combine(root, "outside"));
                break;
            case "link through a link inside to outside":
                Directory.CreateSymbolicLink(Path.Combine(assets, "hop"), Path.Combine(root, "outside"));
                // The target is taken from the link's own folder, so it reads as assets/hop/probe,
                // which looks like an inside path. Only following hop as well shows that it ends
                // outside.
                File.CreateSymbolicLink(probe, "../hop/probe");
                break;
            case "link to a file inside": File.CreateSymbolicLink(probe, "../inside.txt"); break;
            case "named pipe": MakeFifo(probe); break;
            case "link to a named pipe inside":
                MakeFifo(Path.Combine(assets, "pipe"));
                File.CreateSymbolicLink(probe, "../pipe");
                break;
            case "loop of links":
                // The two links point at each other, so following them never reaches a file. The
                // case asks only for an empty answer, not for a certain log line.
                File.CreateSymbolicLink(probe, "probe2");
                File.CreateSymbolicLink(Path.Combine(channel, "probe2"), "probe");
                break;
            default: File.WriteAllText(probe, "inside"); break;
        }
        // The world's data path is noted here so that the finally block can put it back after
        // ResetPaths.
        var data = AppInfo.PersistentDataPath;
        AppInfo.AssetPath = assets;
        try
        {
            AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
            // Opening a pipe that nobody writes to blocks the thread, so the read gets a thread of
            // its own; on the test's thread the time limit could never act.
            var read = Task.Run(() => CoreManager.Instance!.getAssetsFileData(name));
            // A read that waits on the pipe never finishes: give it far more than it needs.
            Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))));
            // A refused read answers an empty string, not null and not an exception.
            Assert.Equal(served ? "inside" : "", await read);
            if (logged != null) Assert.True(Log.Contains(logged), "no log line " + logged);
        }
        finally
        {
            AppInfo.ResetPaths();
            AppInfo.PersistentDataPath = data;
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        // Without a pipe the read would also come back empty, so a failed mkfifo has to stop the
        // test here.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
