/// <summary>A data asset holding a 3D vector.</summary>
public sealed class Vector3ScriptableData : ScriptableData<System.Numerics.Vector3>
{
    public Vector3ScriptableData(string name) : base(name) { }
}
