using Engine;

/// <summary>
/// The sky, sunlight and ambient of a world's theme, set on the main camera and the battle light
/// when that theme's environment comes into the scene (as the run's world is built), so each
/// world reads in its own colours beside its ground and lane.
/// </summary>
public sealed class ThemePalette : Component
{
    /// <summary>Sky (the camera's background and the far haze), sun colour and strength, ambient.</summary>
    public readonly record struct Look(Color Sky, Color Sun, float SunStrength, Color Ambient);

    static readonly Dictionary<Theme, Look> Looks = new()
    {
        [Theme.Desert] = new(Hex("#F2D8A7"), new Color(1f, 0.92f, 0.76f), 1.15f, new Color(0.44f, 0.37f, 0.30f)),
        [Theme.Forrest] = new(Hex("#9ED2EE"), new Color(1f, 0.97f, 0.86f), 1.05f, new Color(0.33f, 0.40f, 0.36f)),
        [Theme.City] = new(Hex("#B7C6D8"), new Color(0.97f, 0.97f, 1f), 1.0f, new Color(0.38f, 0.39f, 0.45f)),
        [Theme.Snow] = new(Hex("#DCEAF6"), new Color(0.94f, 0.97f, 1f), 0.95f, new Color(0.46f, 0.50f, 0.58f)),
        [Theme.Autumn] = new(Hex("#F0C597"), new Color(1f, 0.87f, 0.70f), 1.1f, new Color(0.43f, 0.34f, 0.29f)),
        [Theme.SandVillage] = new(Hex("#BDE2F2"), new Color(1f, 0.95f, 0.82f), 1.1f, new Color(0.42f, 0.38f, 0.33f)),
        [Theme.Lava] = new(Hex("#5C2B25"), new Color(1f, 0.70f, 0.48f), 1.1f, new Color(0.40f, 0.25f, 0.22f)),
        [Theme.Mine] = new(Hex("#4C505C"), new Color(0.96f, 0.90f, 0.78f), 1.05f, new Color(0.34f, 0.33f, 0.37f)),
        [Theme.Mountain] = new(Hex("#A8C5E8"), new Color(1f, 0.98f, 0.92f), 1.05f, new Color(0.36f, 0.40f, 0.47f)),
        [Theme.River] = new(Hex("#8DCFF4"), new Color(1f, 0.97f, 0.90f), 1.05f, new Color(0.33f, 0.40f, 0.43f)),
    };

    public Theme theme;

    /// <summary>The theme's look; a theme without one (a newer list) gets the forest's.</summary>
    public static Look For(Theme theme) => Looks.TryGetValue(theme, out var look) ? look : Looks[Theme.Forrest];

    protected override void Awake() => Apply(theme);

    /// <summary>Sets the look on the main camera and on the battle light, where they exist.</summary>
    public static void Apply(Theme theme)
    {
        var look = For(theme);
        if (GameReferences.Instance?.CameraController?.GetComponent<CameraRig>()?.targetCamera is { } rigCamera) rigCamera.Background = look.Sky;
        else if (Camera.Main is { } camera) camera.Background = look.Sky;
        if (GameReferences.Instance?.InGameDirectionalLight?.GetComponent<DirectionalLight>() is not { } light) return;
        light.Color = look.Sun;
        light.Intensity = look.SunStrength;
        light.Ambient = look.Ambient;
    }

    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
