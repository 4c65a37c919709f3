namespace Engine;

/// <summary>File helpers shared by the save and the key-value store.</summary>
public static class Files
{
    /// <summary>
    /// Writes the text next to the target, then replaces the target in one step, so an
    /// interrupted write never leaves a half-written file behind.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string contents)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, Path.GetFileName(path) + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            {
                writer.Write(contents);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves a short temporary file; it must not wait for the next good write.
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Reads a text file of the asset folder; null when it is missing or refused (with a log line).</summary>
    public static string? ReadAsset(string relativePath) => ReadResolved(relativePath, File.ReadAllText);

    /// <summary>Reads a file of the asset folder as bytes; null when it is missing or refused (with a log line).</summary>
    public static byte[]? ReadAssetBytes(string relativePath) => ReadResolved(relativePath, File.ReadAllBytes);

    static T? ReadResolved<T>(string relativePath, Func<string, T> read) where T : class
    {
        var path = ResolveAsset(relativePath);
        if (path == null) return null;
        try { return read(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Asset '{relativePath}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Where a file of the asset folder really lies, once every link on its way is followed; null when
    /// it is missing, or, with a log line, when it lands outside the asset folder or is not a regular
    /// file with content (a named pipe or a device would make a read wait for ever, and reports no length).
    /// </summary>
    public static string? ResolveAsset(string relativePath)
    {
        string root, real;
        try
        {
            root = RealPath(Path.GetFullPath(AppInfo.AssetPath));
            var full = Path.GetFullPath(Path.Combine(root, relativePath));
            if (!File.Exists(full)) return null;
            real = RealPath(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Asset '{relativePath}' refused: {e.Message}");
            return null;
        }
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!real.StartsWith(inside, StringComparison.Ordinal))
        {
            Log.Error($"Asset '{relativePath}' refused: it lies outside the asset folder");
            return null;
        }
        if (new FileInfo(real).Length == 0)
        {
            Log.Warning($"Asset '{relativePath}' is empty or not a regular file; not read");
            return null;
        }
        return real;
    }

    /// <summary>The path with every link among its parts replaced by where it points.</summary>
    static string RealPath(string full)
    {
        var root = Path.GetPathRoot(full)!;
        var current = root;
        var parts = full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        int links = 0;
        foreach (var part in parts)
        {
            var next = Path.Combine(current, part);
            var info = new FileInfo(next);
            if (info.LinkTarget != null)
            {
                // A loop of links fails here as the system itself would.
                if (++links > 40) throw new IOException("too many levels of links");
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                next = target == null ? next : RealPath(Path.GetFullPath(target.FullName));
            }
            current = next;
        }
        return current;
    }
}
