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

    /// <summary>Reads a file of the asset folder; null when it is missing.</summary>
    public static string? ReadAsset(string relativePath)
    {
        var path = Path.Combine(AppInfo.AssetPath, relativePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
