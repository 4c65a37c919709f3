/// <summary>A data asset holding a whole number.</summary>
public class IntScriptableData : ScriptableData<int>
{
    public IntScriptableData(string name) : base(name) { }

    /// <summary>Adds to the stored value (a negative amount takes away).</summary>
    public void Add(int amount) => Value += amount;
}
