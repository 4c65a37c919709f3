using Engine;

namespace Orvex;

/// <summary>Moves an unreadable save out of the way so a fresh save never overwrites it.</summary>
internal static class DamagedSaveKeeper
{
    /// <summary>Renames the file to "name.bad-UTC time"; answers the new path, or null when it could not be kept.</summary>
    public static string? KeepAside(string path)
    {
        if (!File.Exists(path)) return null;
        var target = KeptAside.NameFor(path);
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Renaming failed; a copy still keeps the data from the next write.
            try { File.Copy(path, target); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                Log.Error("Unreadable save could not be kept aside: " + e2.Message);
                return null;
            }
        }
        Log.Warning("Unreadable save kept aside as " + Path.GetFileName(target) + "; starting a fresh save");
        return target;
    }
}
