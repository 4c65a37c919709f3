namespace Engine;

/// <summary>
/// Protected storage for secrets (login tokens). On the desktop each secret is a file of the
/// data folder's "credentials" subfolder that only the user may read and write, never the
/// key-value store. Names are restricted to letters, digits, '_', '-' and '.'.
/// </summary>
public static class CredentialStore
{
    public const string Folder = "credentials";

    static string? PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains("..")) return null;
        foreach (var c in name) if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return null;
        return Path.Combine(AppInfo.PersistentDataPath, Folder, name);
    }

    public static bool Set(string name, string secret)
    {
        var path = PathOf(name);
        if (path == null) { Log.Error($"Credential name '{name}' is not allowed"); return false; }
        var dir = Path.GetDirectoryName(path)!;
        if (IsLink(dir)) { Log.Error("Credential not stored: the credentials folder is a link"); return false; }
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dir);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Whatever lies at the temporary name (an old file with another mode, a link elsewhere) is
            // removed, not reused; the new file is made afresh, and making it fails rather than follow a link.
            File.Delete(temp);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            using (var writer = new StreamWriter(stream))
                writer.Write(secret);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            Log.Error("Credential could not be stored: " + e.Message);
            return false;
        }
    }

    static bool IsLink(string path)
    {
        try { return new DirectoryInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>The stored secret, or null when there is none.</summary>
    public static string? Get(string name)
    {
        var path = PathOf(name);
        if (path == null || !File.Exists(path)) return null;
        if (IsLink(Path.GetDirectoryName(path)!) || new FileInfo(path).LinkTarget != null)
        {
            Log.Error("Credential not read: it lies behind a link");
            return null;
        }
        try
        {
            // A pipe or device reports no length, and reading one could wait for ever.
            if (new FileInfo(path).Length == 0)
            {
                Log.Error($"Credential '{name}' not read: it is empty or not a regular file");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Credential could not be read: " + e.Message);
            return null;
        }
    }

    public static void Delete(string name)
    {
        var path = PathOf(name);
        if (path != null && File.Exists(path)) File.Delete(path);
    }
}
