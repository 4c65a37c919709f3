/// <summary>The template's level loading: a level, the next of a collection (wrapping), or the current one again.</summary>
public static class LevelHelper
{
    public static void LoadLevel(LevelInfo level) => LoadingManager.StartLoading(level, out _);

    public static void LoadNextLevel(LevelCollection collection)
    {
        if (LoadingManager.CurrentLevel is not { } current) return;
        if (collection.GetNextLevel(current, true, out var next) && next != null) LoadLevel(next);
    }

    public static void ReloadLevel()
    {
        if (LoadingManager.CurrentLevel is { } current) LoadLevel(current);
    }
}
