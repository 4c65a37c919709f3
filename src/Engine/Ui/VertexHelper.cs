namespace Engine;

/// <summary>The vertex stream of a UI graphic while mesh effects rewrite it (a triangle stream).</summary>
public sealed class VertexHelper
{
    readonly List<UiVertex> _vertices = new();

    public int CurrentVertCount => _vertices.Count;

    public void Clear() => _vertices.Clear();

    public void GetUIVertexStream(List<UiVertex> stream)
    {
        stream.Clear();
        stream.AddRange(_vertices);
    }

    public void AddUIVertexTriangleStream(List<UiVertex> stream) => _vertices.AddRange(stream);

    public UiVertex this[int index] => _vertices[index];
}
