using System.Numerics;

namespace ScriptedPlay;

/// <summary>
/// How a reference-sized canvas sits in the window: one uniform scale that fits it whole,
/// centred, with bars where the window's shape differs.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset, Vector2 ReferenceSize, Vector2 WindowSize)
{
    public static readonly Vector2 DefaultReference = new(1080, 1920);

    public static CanvasFit For(Vector2 referenceSize, Vector2 windowSize)
    {
        var reference = new Vector2(Math.Max(1f, referenceSize.X), Math.Max(1f, referenceSize.Y));
        float scale = Math.Min(windowSize.X / reference.X, windowSize.Y / reference.Y);
        if (scale <= 0) scale = 1e-3f;
        var offset = (windowSize - reference * scale) / 2f;
        return new CanvasFit(scale, offset, reference, windowSize);
    }

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;
    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
