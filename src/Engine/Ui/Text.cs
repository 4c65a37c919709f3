namespace Engine;

/// <summary>A text label. Rich text: &lt;color=#RRGGBB&gt;..&lt;/color&gt;, &lt;b&gt;, &lt;size=N&gt; and &lt;sprite name="x"&gt;.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool RichText { get; set; } = true;
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>The sheet &lt;sprite=N&gt; indexes: entry N names the sprite. Without one the index is the name.</summary>
    public IReadOnlyList<string>? SpriteSheet { get; set; }

    public Text() { RaycastTarget = false; }
}
