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

    public TestWorld() : this(null) { }

    /// <param name="launch">Starts the host over the world's data folder, as a launcher does; by default a bare host.</param>
    public TestWorld(Func<string, EngineHost>? launch)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = launch?.Invoke(DataDir) ?? BareHost(DataDir);
        // Whatever the machine's network, a test's world is online unless the test says otherwise.
        NetworkStatus.Answer = () => true;
    }

    static EngineHost BareHost(string dataDir)
    {
        AppInfo.ResetPaths();
        AppInfo.PersistentDataPath = dataDir;
        return new EngineHost();
    }

    public void Dispose()
    {
        // The world ends here, while its data folder is still there for what its OnDestroy writes.
        ProcessState.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
