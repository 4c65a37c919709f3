using System.Numerics;

namespace Engine;

/// <summary>A drop shadow of a UI graphic: one copy of its mesh, offset and tinted.</summary>
public class Shadow : BaseMeshEffect
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    /// <summary>Offset of the copy in graphic space (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
    /// <summary>The graphic's own alpha scales the copy's alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive()) return;
        var list = ListPool<UiVertex>.Get();
        vh.GetUIVertexStream(list);
        int n = list.Count;
        var color = Color32.From(EffectColor);
        for (int i = 0; i < n; i++)
        {
            var v = list[i];
            list.Add(v);
            v.position += new Vector3(EffectDistance, 0);
            byte a = UseGraphicAlpha ? (byte)(color.A * v.color.A / 255) : color.A;
            v.color = color with { A = a };
            list[i] = v;
        }
        vh.Clear();
        vh.AddUIVertexTriangleStream(list);
        ListPool<UiVertex>.Release(list);
    }
}
