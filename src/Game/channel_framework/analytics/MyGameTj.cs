using Engine;

namespace Zr;

/// <summary>The channel's custom analytics events. Least form: the in-game wave report; the channel analytics complete it.</summary>
public static partial class MyGameTj
{
    public static void self_InGame(string world, string[] keyValues)
    {
        var line = "self_game world=" + world;
        for (int i = 0; i + 1 < keyValues.Length; i += 2) line += " " + keyValues[i] + "=" + keyValues[i + 1];
        Log.Info(line);
    }
}
