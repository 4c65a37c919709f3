using System.Diagnostics;
using System.Numerics;
using Engine;
using ScriptedPlay;

namespace Campaign;

public static class Program
{
    public static int Main(string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mtd-campaign-" + Environment.ProcessId);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        AppInfo.PersistentDataPath = folder;
        EngineHost.RethrowExceptions = true;
        Log.Written += e => { if (e.Level != LogLevel.Info) Console.Error.WriteLine($"[{e.Level}] {e.Message}"); };
        var host = new EngineHost();
        MainGameSceneBuilder.Register();
        LoaderScenesBuilder.Register();
        BootSceneBuilder.Register();
        SceneManager.LoadScene(BootSceneBuilder.SceneName);
        var size = new Vector2(540, 960);
        Screen.Width = 540; Screen.Height = 960;
        var player = Autoplay.WithTutorial(Path.Combine(folder, "shots"));
        var input = new PointerInput();
        var watch = Stopwatch.StartNew();
        int frame = 0;
        while (!player.Finished && frame < Autoplay.FrameCap)
        {
            player.BeforeFrame(frame, input, size);
            input.FeedScripted(size);
            host.Step(1f / 60f);
            player.TakePendingShot();
            frame++;
        }
        Console.WriteLine($"frames={frame} wall={watch.Elapsed.TotalSeconds:0.0}s game={Clock.Time:0} {player.Summary()}");
        return player.Won ? 0 : 1;
    }
}
