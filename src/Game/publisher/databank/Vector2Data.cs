/// <summary>A data asset holding a 2D vector.</summary>
public sealed class Vector2Data : ScriptableData<System.Numerics.Vector2>
{
    public Vector2Data(string name) : base(name) { }
}
