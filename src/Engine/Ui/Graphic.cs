namespace Engine;

/// <summary>A visible widget; the topmost one under the pointer that is a raycast target receives it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Colour multiplied by the alpha of every canvas group above.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = Color.A;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
            return a;
        }
    }
}

public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>A rectangle filled with a colour or a named sprite, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the sprite; the renderer draws a rounded panel when it has no picture of that name.</summary>
    public string? Sprite { get; set; }
    public ImageFill FillMethod { get; set; } = ImageFill.None;
    float _fill = 1f;
    public float FillAmount { get => _fill; set => _fill = MathUtil.Clamp01(value); }
    /// <summary>Corner roundness 0..1 for panels drawn without a picture.</summary>
    public float Roundness { get; set; } = 0.2f;
    public bool PreserveAspect { get; set; }
}

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A text label. Rich text: &lt;color=#RRGGBB&gt;..&lt;/color&gt;, &lt;b&gt;, &lt;size=N&gt; and &lt;sprite name="x"&gt;.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool RichText { get; set; } = true;
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public Text() { RaycastTarget = false; }
}
