using System.Collections;

/// <summary>A component of a newly loaded scene that prepares it before the loading screen lifts.</summary>
public interface ISceneInitializer
{
    IEnumerator Initialize(LoadingProgress progress, LoadingSettings settings, LevelInfo level);
}
