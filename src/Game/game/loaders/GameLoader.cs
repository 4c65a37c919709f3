using Engine;

/// <summary>The publisher's loader scene. Least form of its start time; the loaders complete it.</summary>
public class GameLoader : Component
{
    /// <summary>Real seconds since start-up at which the loader scene started.</summary>
    public static float TimeToLoadGameLoaderScene;
}
