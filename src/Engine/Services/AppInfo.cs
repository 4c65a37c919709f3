namespace Engine;

/// <summary>Where the application keeps its files, and facts about the running build.</summary>
public static class AppInfo
{
    // The folders, the build's facts and the quit handler are the executable's, set before its first host.
    static AppInfo() => ProcessState.Join(typeof(AppInfo), () => QuitWasRequested = false);

    /// <summary>The name of the data folder under the user's application data; the executable names it.</summary>
    public static string ProductFolder { get; private set; } = "app";
    /// <summary>The environment variable that overrides the persistent data folder, when the executable names one.</summary>
    public static string? DataDirVariable { get; private set; }
    /// <summary>The environment variable that overrides the read-only asset folder, when the executable names one.</summary>
    public static string? AssetDirVariable { get; private set; }

    static string? _persistent, _assets;

    public static string Version { get; set; } = "1.0.0";
    public static string Platform { get; set; } = "Desktop";
    public static bool IsEditor { get; set; }

    /// <summary>Raised when the game asks to quit; the window closes on it.</summary>
    public static event Action? QuitRequested;
    public static bool QuitWasRequested { get; private set; }

    /// <summary>Names the product's folders: the executable calls it once, before its first host.</summary>
    public static void Identify(string productFolder, string? dataDirVariable = null, string? assetDirVariable = null)
    {
        ProductFolder = productFolder;
        DataDirVariable = dataDirVariable;
        AssetDirVariable = assetDirVariable;
        ResetPaths();
    }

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
            var overridden = DataDirVariable == null ? null : Environment.GetEnvironmentVariable(DataDirVariable);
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
        var remedy = DataDirVariable == null ? "Choose a writable folder." : $"Set {DataDirVariable} to a writable folder.";
        return $"The data folder '{path}' cannot be used: {reason}. {remedy}";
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
            var overridden = AssetDirVariable == null ? null : Environment.GetEnvironmentVariable(AssetDirVariable);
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
