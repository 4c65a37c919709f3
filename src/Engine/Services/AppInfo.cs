namespace Engine;

/// <summary>Where the application keeps its files, and facts about the running build.</summary>
public static class AppInfo
{
    /// <summary>Overrides the persistent data folder (tests point it at a temporary folder).</summary>
    public const string DataDirVariable = "MTD_DATA_DIR";
    /// <summary>Overrides the read-only asset folder.</summary>
    public const string AssetDirVariable = "MTD_ASSET_DIR";
    public const string ProductFolder = "merge-turret-defense";

    static string? _persistent, _assets;

    public static string Version { get; set; } = "1.0.0";
    public static string ProductName { get; set; } = "Merge Turret Defense";
    public static string Platform { get; set; } = "Desktop";
    public static bool IsEditor { get; set; }

    /// <summary>Raised when the game asks to quit; the window closes on it.</summary>
    public static event Action? QuitRequested;
    public static bool QuitWasRequested { get; private set; }

    public static string PersistentDataPath
    {
        get
        {
            if (_persistent != null) return _persistent;
            var overridden = Environment.GetEnvironmentVariable(DataDirVariable);
            var path = !string.IsNullOrWhiteSpace(overridden)
                ? overridden
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), ProductFolder);
            Directory.CreateDirectory(path);
            return _persistent = path;
        }
        set { Directory.CreateDirectory(value); _persistent = value; }
    }

    public static string AssetPath
    {
        get
        {
            if (_assets != null) return _assets;
            var overridden = Environment.GetEnvironmentVariable(AssetDirVariable);
            if (!string.IsNullOrWhiteSpace(overridden)) return _assets = overridden;
            // Next to the executable when published; otherwise walk up to the repository's folder.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(candidate)) return _assets = candidate;
            }
            return _assets = Path.Combine(AppContext.BaseDirectory, "assets");
        }
        set => _assets = value;
    }

    public static void Quit()
    {
        QuitWasRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Forgets cached folders (after tests change the environment).</summary>
    public static void ResetPaths() { _persistent = null; _assets = null; QuitWasRequested = false; }
}
