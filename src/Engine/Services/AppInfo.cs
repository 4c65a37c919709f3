namespace Engine;

/// <summary>Where the application keeps its files, and facts about the running build.</summary>
public static class AppInfo
{
    // The folders, the build's facts and the quit handler are the executable's, set before its first host.
    static AppInfo() => ProcessState.Join(typeof(AppInfo), () => QuitWasRequested = false);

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
            var path = ChosenDataPath;
            Directory.CreateDirectory(path);
            return _persistent = path;
        }
        set { Directory.CreateDirectory(value); _persistent = value; }
    }

    /// <summary>The persistent data folder as configured, without creating it.</summary>
    public static string ChosenDataPath
    {
        get
        {
            if (_persistent != null) return _persistent;
            var overridden = Environment.GetEnvironmentVariable(DataDirVariable);
            return !string.IsNullOrWhiteSpace(overridden)
                ? overridden
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), ProductFolder);
        }
    }

    /// <summary>
    /// Creates the folder and writes and removes a probe file in it. Null when the folder can hold
    /// the game's files; otherwise one line naming the folder and why it cannot.
    /// </summary>
    public static string? DataFolderProblem(string path)
    {
        string reason;
        try
        {
            var full = Path.GetFullPath(path);
            var fileAbove = FileOnPath(full);
            if (fileAbove == full) reason = "it is a file, not a folder";
            else if (fileAbove != null) reason = $"it lies under the file '{fileAbove}'";
            else
            {
                Directory.CreateDirectory(full);
                var probe = Path.Combine(full, ".write-check-" + Environment.ProcessId);
                File.WriteAllText(probe, "");
                File.Delete(probe);
                return null;
            }
        }
        catch (PathTooLongException) { reason = "the path is too long"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
        }
        return $"The data folder '{path}' cannot be used: {reason}. Set {DataDirVariable} to a writable folder.";
    }

    static string? FileOnPath(string full)
    {
        for (var dir = full; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return dir;
        return null;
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
