/// <summary>The island template of one theme.</summary>
public struct ThemeIslandPair
{
    public Theme theme;
    /// <summary>Name of the island object template.</summary>
    public string environment;

    public ThemeIslandPair(Theme theme, string environment)
    {
        this.theme = theme;
        this.environment = environment;
    }
}
