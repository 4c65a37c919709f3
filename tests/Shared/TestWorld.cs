using Engine;

namespace Tests.Shared;

/// <summary>
/// A fresh host with its own data folder for each test. The host starts from launch state (every
/// owner of process-wide state joined <see cref="ProcessState"/>); disposing ends the world.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public EngineHost Host { get; }
    public string DataDir { get; }

    public TestWorld()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        AppInfo.ResetPaths();
        AppInfo.PersistentDataPath = DataDir;
        Host = new EngineHost();
        // Whatever the machine's network, a test's world is online unless the test says otherwise.
        NetworkStatus.Answer = () => true;
    }

    public void Dispose()
    {
        // The world ends here, while its data folder is still there for what its OnDestroy writes.
        ProcessState.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
