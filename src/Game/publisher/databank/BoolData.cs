/// <summary>A data asset holding a switch.</summary>
public sealed class BoolData : ScriptableData<bool>
{
    public BoolData(string name) : base(name) { }
}
