using System.Numerics;
using Engine;

/// <summary>
/// A drop shadow or an outline of a UI graphic made of offset, tinted copies of its vertices:
/// 1 copy (shadow), 4 diagonal copies (low-resolution outline) or 8 copies with the axes
/// (high-resolution outline). The untouched vertices end last, so they draw on top.
/// </summary>
public sealed class TarvoOutline : Shadow
{
    public enum OutlineMode { Shadow = 0, OutlineLowRes = 1, OutlineHighRes = 2 }

    public OutlineMode outlineMode = OutlineMode.Shadow;
    /// <summary>Added to every copy's displacement.</summary>
    public Vector2 offset;

    /// <summary>Marks a vertex as a shadow copy for the shader.</summary>
    static readonly Vector4 ShadowMark = new(1, 0, 0, 1);

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive()) return;
        var verts = ListPool<UiVertex>.Get();
        vh.GetUIVertexStream(verts);
        int n = verts.Count;
        if (verts.Capacity < n * 5) verts.Capacity = n * 5;
        var color = Color32.From(EffectColor);
        var d = EffectDistance;

        CustomApplyShadowZeroAlloc(verts, color, 0, n, d.X, d.Y);
        if (outlineMode != OutlineMode.Shadow)
        {
            CustomApplyShadowZeroAlloc(verts, color, n, 2 * n, d.X, -d.Y);
            CustomApplyShadowZeroAlloc(verts, color, 2 * n, 3 * n, -d.X, d.Y);
            CustomApplyShadowZeroAlloc(verts, color, 3 * n, 4 * n, -d.X, -d.Y);
        }
        if (outlineMode == OutlineMode.OutlineHighRes)
        {
            CustomApplyShadowZeroAlloc(verts, color, 4 * n, 5 * n, 0, -d.Y);
            CustomApplyShadowZeroAlloc(verts, color, 5 * n, 6 * n, 0, d.Y);
            CustomApplyShadowZeroAlloc(verts, color, 6 * n, 7 * n, -d.X, 0);
            CustomApplyShadowZeroAlloc(verts, color, 7 * n, 8 * n, d.X, 0);
        }

        vh.Clear();
        vh.AddUIVertexTriangleStream(verts);
        ListPool<UiVertex>.Release(verts);
    }

    /// <summary>Turns the vertices of [start, end) into shadow copies and appends their untouched originals.</summary>
    public void CustomApplyShadowZeroAlloc(List<UiVertex> verts, Color32 color, int start, int end, float x, float y)
    {
        int needed = verts.Count + end - start;
        if (verts.Capacity < needed) verts.Capacity = needed;
        for (int i = start; i < end; i++)
        {
            var v = verts[i];
            verts.Add(v);
            v.position.X += offset.X + x;
            v.position.Y += offset.Y + y;
            byte alpha = UseGraphicAlpha ? (byte)(color.A * v.color.A / 255) : color.A;
            v.color = color with { A = alpha };
            v.uv1 = ShadowMark;
            verts[i] = v;
        }
    }
}
