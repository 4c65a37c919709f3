/// <summary>A data asset holding a number.</summary>
public sealed class FloatData : ScriptableData<float>
{
    public FloatData(string name) : base(name) { }
}
