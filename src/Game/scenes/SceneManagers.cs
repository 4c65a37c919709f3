/// <summary>
/// Each manager of a scene is made by one builder; a builder that wires another's manager asks
/// for it here, so a build whose order puts the ask before the manager's builder stops at once,
/// naming both, rather than leaving a field empty or making a second manager beside the first.
/// </summary>
internal static class SceneManagers
{
    public static T Need<T>(T? manager, string asker) where T : class
        => manager ?? throw new InvalidOperationException($"{asker} asked for the {typeof(T).Name} before its builder ran");
}
