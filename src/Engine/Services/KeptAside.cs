using System.Globalization;

namespace Engine;

/// <summary>Where a damaged file is kept, so a fresh one never overwrites it.</summary>
public static class KeptAside
{
    /// <summary>"name.bad-" and the UTC time, numbered "-2", "-3" and on while that name is taken.</summary>
    public static string NameFor(string path)
    {
        var candidate = path + ".bad-" + WallClock.Now.ToUniversalTime().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        if (!File.Exists(candidate)) return candidate;
        for (int n = 2; ; n++)
        {
            var numbered = candidate + "-" + n;
            if (!File.Exists(numbered)) return numbered;
        }
    }
}
