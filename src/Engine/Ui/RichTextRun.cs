namespace Engine;

/// <summary>
/// A stretch of text in one style, or an inline sprite (then <see cref="Sprite"/> is set and
/// <see cref="Text"/> is empty). Null colour or size means the label's own; <see cref="Scale"/>
/// is a size relative to the label's (a percent size tag), used when <see cref="Size"/> is null.
/// A run with <see cref="SpaceEm"/> above 0 is a horizontal gap of that many ems.
/// </summary>
public sealed record RichTextRun(string Text, Color? Color, bool Bold, float? Size, string? Sprite = null, float? Scale = null, float SpaceEm = 0)
{
    public bool IsSprite => Sprite != null;
    public bool IsSpace => SpaceEm > 0;
}
