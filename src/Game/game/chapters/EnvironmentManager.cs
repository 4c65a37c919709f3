using Engine;

/// <summary>Shows the battle environment of the selected theme as a child of its own object.</summary>
public sealed class EnvironmentManager : Component
{
    /// <summary>A theme and the name of its environment resource.</summary>
    public struct ThemeEnvironmentPair
    {
        public Theme theme;
        public string resourcesName;

        public ThemeEnvironmentPair(Theme theme, string resourcesName)
        {
            this.theme = theme;
            this.resourcesName = resourcesName;
        }
    }

    public List<ThemeEnvironmentPair> environmentsList = new();
    public Dictionary<Theme, string> environmentDictionary = new();
    public Theme themeToLoad = Theme.Desert;

    protected override void Awake()
    {
        foreach (var pair in environmentsList)
        {
            // The list is scene data; a repeated theme keeps its first resource.
            if (!environmentDictionary.TryAdd(pair.theme, pair.resourcesName))
                Log.Error("Environment of theme " + pair.theme + " is listed twice; keeping " + environmentDictionary[pair.theme] + ".");
        }
    }

    public void LoadEnvironment()
    {
        ClearEnvironment();
        // A theme without entry shows no environment.
        if (!environmentDictionary.TryGetValue(themeToLoad, out var resourceName)) return;
        if (!Templates.Has(resourceName))
        {
            Log.Error("Environment resource '" + resourceName + "' of theme " + themeToLoad + " does not exist.");
            return;
        }
        Templates.Instantiate(resourceName, Transform);
    }

    public void ClearEnvironment()
    {
        foreach (var child in Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }

    public void SetEnvironment(Theme newTheme) => themeToLoad = newTheme;
}
