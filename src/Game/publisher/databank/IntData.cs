/// <summary>A data asset holding a whole number.</summary>
public sealed class IntData : ScriptableData<int>
{
    public IntData(string name) : base(name) { }
}
