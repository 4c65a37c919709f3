using Engine;

namespace Desktop;

/// <summary>
/// A stretch of text with one style, or an inline sprite when <see cref="Sprite"/> is set.
/// <see cref="Size"/> is in reference pixels; a negative value is a fraction of the label's own size.
/// </summary>
public readonly record struct RichSpan(string Text, Color? Color, bool Bold, float? Size, string? Sprite = null);
