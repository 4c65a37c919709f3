/*
 * Ties each theme name to a resource name and a build function, and registers one template per
 * theme. Register walks both tables by the same index, and the scene itself is built only when a
 * template's function is called.
 */
using Engine;

/// <summary>The battle environment of every theme, registered as templates under their resource names.</summary>
public static class ThemeEnvironments
{
    /// <summary>Theme name and resource name, in theme order.</summary>
    public static readonly IReadOnlyList<(string theme, string resourceName)> Resources = new[]
    {
        ("Desert", "Environment_Desert"),
        ("Forrest", "Environment_Forrest"),
        ("City", "Environment_City"),
        ("Snow", "Environment_Snow"),
        ("Autumn", "Environment_Autumn"),
        ("SandVillage", "Environment_SandVillage"),
        ("Lava", "Environment_Lava"),
        ("Mine", "Environment_Mine"),
        ("Mountain", "Environment_Mountain"),
        ("River", "Environment_River"),
    };

    /// <summary>
    /// Matched to Resources by position alone, so a new theme needs an entry at the same index in
    /// both lists.
    /// </summary>
    static readonly Func<string, GameObject>[] _builders =
    {
        DesertEnvironment.Build, ForrestEnvironment.Build, CityEnvironment.Build, SnowEnvironment.Build,
        AutumnEnvironment.Build, SandVillageEnvironment.Build, LavaEnvironment.Build, MineEnvironment.Build,
        MountainEnvironment.Build, RiverEnvironment.Build,
    };

    public static void Register()
    {
        for (int i = 0; i < Resources.Count; i++)
        {
            // These locals belong to one pass of the loop, so each lambda keeps its own values;
            // capturing i instead would leave all of them reading its final value.
            var name = Resources[i].resourceName;
            var build = _builders[i];
            // Parsing here makes a name that is not a Theme member throw during registration, not
            // when the scene is built.
            var theme = Enum.Parse<Theme>(Resources[i].theme);
            Templates.Register(name, () =>
            {
                var root = build(name);
                root.AddComponent<ThemePalette>().theme = theme;
                return root;
            });
        }
    }
}
