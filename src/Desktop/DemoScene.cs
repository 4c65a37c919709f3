/*
 * Builds a demo scene in code, with no game state behind it. Register must run before the scene
 * can be loaded by Name, as it hands Build to SceneManager; Build then fills the 3D world and the
 * canvas, which do not depend on each other. The canvas part creates its elements through Panel
 * and Label, both of which rest on Rect for placement. The one piece of changing state is the
 * click count, held by the button's handler.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A small scene that exercises the window until the game's own scenes are wired in: lit
/// primitives, a moving object, a labelled shape and a canvas with a working button and
/// mixed Chinese, Latin and digit text.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>
    /// This name and CounterName are given to the built objects as well, so code that looks them up
    /// through the constants keeps working if the text changes.
    /// </summary>
    public const string ButtonName = "DemoButton";
    public const string CounterName = "DemoCounter";
    public const string WaveLabel = "一大波敌人即将抵达 2.5s";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        BuildWorld();
        BuildCanvas();
    }

    static void BuildWorld()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0, 7.5f, -9f);
        // LookAt works from the current position, so the position is set first. The view drops 6.9
        // over 10.5 units forward, about 33 degrees downwards.
        camera.Transform.LookAt(new Vector3(0, 0.6f, 1.5f));

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 0.9f;
        sun.Transform.Forward = new Vector3(-0.5f, -1f, 0.6f);

        Shape.Add(new GameObject("Ground"), ShapeKind.Plane, new Vector3(16, 1, 16), new Color(0.36f, 0.62f, 0.32f));

        var cube = new GameObject("Cube");
        Shape.Add(cube, ShapeKind.Cube, new Vector3(1.3f), new Color(0.9f, 0.4f, 0.25f));
        // The height is half the cube's size (1.3 / 2 = 0.65), which rests it on the ground at y
        // 0. The sphere (1.5, at 0.75) and the cylinder (1.6 tall, at 0.8) follow the same rule,
        // so change size and height together.
        cube.Transform.Position = new Vector3(2.8f, 0.65f, 1.2f);
        cube.Transform.EulerAngles = new Vector3(0, 25, 0);

        var sphere = new GameObject("Sphere");
        var ball = Shape.Add(sphere, ShapeKind.Sphere, new Vector3(1.5f), new Color(0.3f, 0.5f, 0.95f));
        ball.Label = "Sphere 球";
        sphere.Transform.Position = new Vector3(0, 0.75f, 3f);

        var cylinder = new GameObject("Cylinder");
        Shape.Add(cylinder, ShapeKind.Cylinder, new Vector3(1.1f, 1.6f, 1.1f), new Color(0.95f, 0.8f, 0.25f));
        cylinder.Transform.Position = new Vector3(-2.8f, 0.8f, 1.2f);

        var spinner = new GameObject("Spinner");
        Shape.Add(spinner, ShapeKind.Cube, new Vector3(0.9f, 0.5f, 0.9f), new Color(0.7f, 0.35f, 0.85f));
        spinner.Transform.Position = new Vector3(0, 1.6f, -0.8f);
        spinner.AddComponent<DemoSpin>();
        var barrel = new GameObject("Barrel");
        // Barrel and tip are children of the spinner, so they follow its motion, and their
        // positions below are local offsets from it.
        barrel.Transform.SetParent(spinner.Transform, false);
        Shape.Add(barrel, ShapeKind.Capsule, new Vector3(0.3f, 1.1f, 0.3f), new Color(0.85f, 0.85f, 0.9f));
        barrel.Transform.LocalPosition = new Vector3(0, 0.1f, 0.55f);
        // A quarter turn about X lays the upright capsule along the spinner's forward axis, so it
        // points outwards like a gun barrel.
        barrel.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var tip = new GameObject("Tip");
        tip.Transform.SetParent(spinner.Transform, false);
        Shape.Add(tip, ShapeKind.Cone, new Vector3(0.5f, 0.5f, 0.5f), new Color(1f, 0.55f, 0.2f));
        tip.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        var marker = new GameObject("Marker");
        var glow = Shape.Add(marker, ShapeKind.Sphere, new Vector3(0.35f), new Color(1f, 1f, 0.6f));
        glow.Unlit = true;
        marker.Transform.Position = new Vector3(-1.4f, 0.2f, -2.2f);
    }

    /// <summary>
    /// Elements anchored at y 0 take positive offsets and those at y 1 negative ones, so both
    /// groups are placed inwards from their own edge. Siblings share the canvas as parent; captions
    /// and the bar's fill hang under the panel they belong to.
    /// </summary>
    static void BuildCanvas()
    {
        var root = new GameObject("DemoCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        var canvas = root.Transform;

        var title = Panel("TitlePanel", canvas, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 170), new Color(0.08f, 0.1f, 0.16f, 0.8f));
        Label("Title", title.Transform, "<b>Renderer demo</b>", 72, Color.White, Vector2.Zero, new Vector2(960, 150)).Outline = true;

        var wave = Label("WaveLabel", canvas, WaveLabel, 68, new Color(1f, 0.95f, 0.85f), new Vector2(0, 300), new Vector2(1000, 100), new Vector2(0.5f, 0));
        wave.Outline = true;
        // Exercises the rich-text tags together: colour, bold, an inline sprite, and a size of 40
        // nested in a colour inside text of size 56.
        Label("RichLabel", canvas, "<color=#FFD23F>金币</color> <b>+120</b> <sprite name=coin>  <color=#7FE0FF><size=40>Wave 3/10</size></color>",
            56, Color.White, new Vector2(0, 400), new Vector2(1000, 90), new Vector2(0.5f, 0)).Outline = true;

        var barBack = Panel("BarBack", canvas, new Vector2(0.5f, 0), new Vector2(0, 510), new Vector2(700, 44), new Color(0, 0, 0, 0.45f));
        // Has the same size as its backing and sits at its centre, so the fill amount alone
        // decides how much shows: 0.65 of 700 is 455 units.
        var barFill = Panel("BarFill", barBack.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 44), new Color(0.35f, 0.9f, 0.45f));
        barFill.FillMethod = ImageFill.Horizontal;
        barFill.FillAmount = 0.65f;
        var dial = Panel("Dial", canvas, new Vector2(0.9f, 0), new Vector2(0, 520), new Vector2(90, 90), new Color(1f, 0.75f, 0.2f));
        dial.FillMethod = ImageFill.Radial;
        // For a radial fill the amount is a share of the full circle, so 0.7 covers 252 degrees.
        dial.FillAmount = 0.7f;

        // Created before the button because the click handler captures it; the starting text has
        // to match the format the handler writes.
        var counter = Label(CounterName, canvas, "Clicks: 0", 60, Color.White, new Vector2(0, -450), new Vector2(800, 90), new Vector2(0.5f, 1));
        counter.Outline = true;

        var buttonImage = Panel(ButtonName, canvas, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(520, 160), new Color(0.98f, 0.55f, 0.15f));
        buttonImage.Roundness = 0.5f;
        var button = buttonImage.AddComponent<Button>();
        var pop = buttonImage.AddComponent<DemoPop>();
        Label("Caption", buttonImage.Transform, "点我 Tap", 64, Color.White, Vector2.Zero, new Vector2(500, 150)).Outline = true;
        // A local captured by the handler, so the count lasts as long as the handler does and
        // begins at 0 again whenever the scene is built.
        int clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            counter.Value = $"Clicks: {clicks}";
            // Pop finishes a running tween and resets the scale before starting anew, so quick
            // clicks do not add up to an ever larger button.
            pop.Pop();
        };

        var locked = Panel("LockedButton", canvas, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(360, 100), new Color(0.3f, 0.75f, 0.95f));
        locked.Roundness = 0.5f;
        // Gets no Clicked handler; it is there to show the disabled state beside the working
        // button.
        locked.AddComponent<Button>().Interactable = false;
        // Both buttons have a child called Caption, so a search by that name alone is ambiguous;
        // go through the parent.
        Label("Caption", locked.Transform, "Locked 锁定", 44, Color.White, Vector2.Zero, new Vector2(340, 90));
    }

    /// <summary>
    /// The shared base of Panel and Label: the position is an offset from the anchor, which is
    /// given as a fraction of the parent, so (0.5, 0.5) is its centre.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(name, parent, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A Vector2 other than zero cannot be a default argument, so null stands for the centre
    /// anchor. The Text is returned so callers can set extras such as Outline.
    /// </summary>
    static Text Label(string name, Transform parent, string value, float fontSize, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var text = Rect(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
