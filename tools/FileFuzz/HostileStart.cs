using Engine;

namespace FileFuzz;

/// <summary>
/// Starts the game headless as the window does (a new host, the boot scene, the channel start-up,
/// then the main scene and its menu) over a data folder and an asset folder of its own, with one
/// file damaged, then quits as the window's close does. Counts what was thrown: whatever the host
/// caught in game code and whatever came out of a frame or the quit.
/// </summary>
public sealed class HostileStart : IDisposable
{
    /// <summary>The files fuzzed, each with where it lies: in the data folder or the asset folder.</summary>
    public static readonly (string Name, bool InData, string Path)[] Files =
    {
        ("prefs.json", true, KeyValueStore.FileName),
        ("mygameconfig.json", false, "mygameconfig.json"),
        ("time_endpoints.json", false, "channel/time_endpoints.json"),
        ("native_side.json", false, "channel/native_side.json"),
    };

    const int FrameCap = 900;
    const int FramesInMenu = 90;

    readonly string _root;
    readonly string _assets;
    readonly string _baseData;
    public readonly Dictionary<string, byte[]> Originals = new();

    /// <summary>What a start threw, whether it reached the menu, and the native-side calls that failed and were answered with nothing.</summary>
    public sealed record Outcome(int Exceptions, bool ReachedMenu, string? First, int FailedCalls);

    int _failedCalls;

    /// <summary>Copies the asset folder and makes the settings of a first start to damage.</summary>
    public HostileStart(string assetFolder)
    {
        _root = Path.Combine(Path.GetTempPath(), "mtd-filefuzz-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        _assets = Path.Combine(_root, "assets");
        _baseData = Path.Combine(_root, "base");
        try
        {
            Copy(assetFolder, _assets);
            Directory.CreateDirectory(_baseData);
            var clean = Start(_baseData);
            if (clean.Exceptions > 0 || !clean.ReachedMenu) throw new InvalidOperationException("the undamaged start failed: " + clean.First);
            foreach (var (name, inData, path) in Files)
                Originals[name] = File.ReadAllBytes(Path.Combine(inData ? _baseData : _assets, path));
        }
        catch
        {
            if (Directory.Exists(_root)) Directory.Delete(_root, true);
            throw;
        }
        Log.Written += CountFailedCall;
    }

    void CountFailedCall(LogEntry entry)
    {
        if (entry.Message.StartsWith("AndroidBridge: call '", StringComparison.Ordinal)) _failedCalls++;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>One start with <paramref name="damaged"/> in place of the file named.</summary>
    public Outcome Run(string file, byte[] damaged)
    {
        var (_, inData, path) = Array.Find(Files, f => f.Name == file);
        var data = Path.Combine(_root, "case");
        if (Directory.Exists(data)) Directory.Delete(data, true);
        Copy(_baseData, data);
        var target = Path.Combine(inData ? data : _assets, path);
        File.WriteAllBytes(target, damaged);
        try { return Start(data); }
        finally
        {
            if (!inData) File.WriteAllBytes(target, Originals[file]);
        }
    }

    Outcome Start(string data)
    {
        int thrown = 0;
        string? first = null;
        _failedCalls = 0;
        void Caught(Exception e) { thrown++; first ??= e.ToString(); }
        // Launched as the game launches; the boot scene is built below, where a throw is counted.
        var host = GameLaunch.Start(new LaunchOptions
        {
            DataFolder = data,
            BuildFirstScene = false,
            BeforeScenes = () =>
            {
                // The settings and the save are already as at a launch: the launch reset them.
                AppInfo.AssetPath = _assets;
                WallClock.Set(() => new DateTime(2026, 6, 1, 12, 0, 0));
                // No request leaves the machine: every address answers as unreachable.
                Http.UseHandler(new Unreachable());
                Screen.Width = 540;
                Screen.Height = 960;
            },
        });
        bool menu = false;
        try
        {
            SceneManager.LoadScene(BootSceneBuilder.SceneName);
            int inMenu = 0;
            for (int frame = 0; frame < FrameCap && inMenu < FramesInMenu; frame++)
            {
                host.Step();
                if (SceneManager.ActiveScene.Name == GameLoader.MainSceneName) { menu = true; inMenu++; }
            }
        }
        catch (Exception e) { Caught(e); }
        try { host.SendQuit(); }
        catch (Exception e) { Caught(e); }
        thrown += EngineHost.ExceptionCount;
        if (first == null && EngineHost.ExceptionCount > 0)
            first = Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains("Exception", StringComparison.Ordinal)).Select(e => e.Message).FirstOrDefault() ?? "an exception the host caught";
        return new Outcome(thrown, menu, first, _failedCalls);
    }

    sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            => throw new HttpRequestException("no network in the fuzz");
    }

    public void Dispose()
    {
        Log.Written -= CountFailedCall;
        ProcessState.Reset();
        AppInfo.ResetPaths();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
