/// <summary>A data asset holding a text.</summary>
public sealed class StringData : ScriptableData<string>
{
    public StringData(string name) : base(name) { }
}
