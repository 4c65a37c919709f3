using Engine;

/// <summary>The game's sound effects by name. Least form: requests are logged; the catalogue and sources are completed elsewhere.</summary>
public partial class SfxSystem : Component
{
    /// <summary>Plays clip <paramref name="index"/> of the named player (below 0: a random clip).</summary>
    public static void PlaySound(string playerName, int index)
    {
        Log.Info("PlaySound: " + playerName);
    }
}
