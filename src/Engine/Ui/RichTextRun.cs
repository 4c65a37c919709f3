namespace Engine;

/// <summary>
/// A stretch of text in one style, or an inline sprite (then <see cref="Sprite"/> is set and
/// <see cref="Text"/> is empty). Null colour or size means the label's own.
/// </summary>
public sealed record RichTextRun(string Text, Color? Color, bool Bold, float? Size, string? Sprite = null)
{
    public bool IsSprite => Sprite != null;
}
