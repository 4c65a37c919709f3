namespace GameState;

/// <summary>A transition condition on a text data asset; texts order by their characters, not by culture.</summary>
public sealed class StringCondition : ConditionData<StringData, string>
{
    protected override int Compare(string a, string b) => string.CompareOrdinal(a, b);
}
