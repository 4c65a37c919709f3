using System.Numerics;
using Engine;

/// <summary>Draws a slider as a world bar: the fill primitive shrinks from the right as the value falls.</summary>
public sealed class SliderBarShape : Component
{
    public Slider? slider;
    public Shape? fill;
    public float width = 1.6f;
    public Color full = new(0.3f, 0.85f, 0.3f);
    public Color low = new(0.9f, 0.25f, 0.2f);

    protected override void LateUpdate()
    {
        if (slider == null || fill == null) return;
        float v = MathUtil.Clamp01(slider.NormalizedValue);
        var size = fill.Size;
        fill.Size = new Vector3(MathF.Max(0.001f, width * v), size.Y, size.Z);
        fill.Offset = new Vector3(-width * (1 - v) / 2, fill.Offset.Y, fill.Offset.Z);
        fill.Color = Color.Lerp(low, full, v);
    }
}
