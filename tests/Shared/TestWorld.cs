using Engine;

namespace Tests.Shared;

/// <summary>A fresh host with its own data folder for each test.</summary>
public sealed class TestWorld : IDisposable
{
    public EngineHost Host { get; }
    public string DataDir { get; }

    public TestWorld()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        AppInfo.ResetPaths();
        WallClock.Reset();
        Screen.Reset();
        AppInfo.PersistentDataPath = DataDir;
        KeyValueStore.Reload();
        Log.Clear();
        Host = new EngineHost();
    }

    public void Dispose()
    {
        KeyValueStore.Reload();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
