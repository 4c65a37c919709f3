/// <summary>A data asset holding a 3D vector.</summary>
public sealed class Vector3Data : ScriptableData<System.Numerics.Vector3>
{
    public Vector3Data(string name) : base(name) { }
}
