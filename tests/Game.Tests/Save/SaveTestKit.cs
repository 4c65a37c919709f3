using Engine;
using Gizmora;
using Orvex;

namespace Game.Tests.Save;

/// <summary>A test world with the save's static state reset, and helpers to start the save manager.</summary>
public sealed class SaveWorld : IDisposable
{
    readonly TestWorld _world = new();

    public SaveWorld()
    {
        AppInfo.Version = CurrentVersion;
    }

    public const string CurrentVersion = "1.0.0";

    public EngineHost Host => _world.Host;
    public string DataDir => _world.DataDir;
    public string SavePath => Path.Combine(DataDir, "Save.s");

    /// <summary>Creates the save manager, which loads at creation.</summary>
    public SaveManager StartSaveManager() => new GameObject("SaveManager").AddComponent<SaveManager>();

    public string[] KeptAside() => Directory.GetFiles(DataDir, "Save.s.bad-*");

    public void Dispose()
    {
        _world.Dispose();
    }
}
