using Engine;

/// <summary>The sound-effect players. Least form: the named play call; completed elsewhere.</summary>
public partial class SfxSystem : Component
{
    /// <summary>Plays a clip of the named player; below 0 picks one at random.</summary>
    public static void PlaySound(string name, int index) { }
}
