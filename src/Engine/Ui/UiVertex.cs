using System.Numerics;

namespace Engine;

/// <summary>One vertex of a UI graphic's mesh. Positions are in graphic space: x right, y up.</summary>
public struct UiVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector4 uv0;
    public Vector4 uv1;
}
