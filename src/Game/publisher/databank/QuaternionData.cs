/// <summary>A data asset holding a rotation.</summary>
public sealed class QuaternionData : ScriptableData<System.Numerics.Quaternion>
{
    public QuaternionData(string name) : base(name) { }
}
