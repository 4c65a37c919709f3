/// <summary>The values of one stat of a turret definition, level by level (before the rarity modifier).</summary>
public sealed class TurretPermanentUpgradeElementSO
{
    public const int LevelCount = 61;

    public string ValuesListToParse = "";
    public string upgradeIcon = "";
    public string upgradeName = "";
    public Token token;
    /// <summary>Created with the definition, never read.</summary>
    public readonly int[] Price = new int[62];
    /// <summary>Entry i is the stat at level i.</summary>
    public readonly float[] Value = new float[LevelCount];

    public TurretPermanentUpgradeElementSO() { }

    /// <summary>The name an upgrade row shows for a stat, in the game's language.</summary>
    public static string StatName(Token token) => token switch
    {
        Token.Damage => "攻击",
        Token.FireRate => "攻速",
        Token.Health => "生命",
        _ => token.ToString(),
    };

    /// <summary>A curve parsed from its blank-separated text.</summary>
    public TurretPermanentUpgradeElementSO(string values, Token token, string upgradeName)
    {
        ValuesListToParse = values;
        this.token = token;
        this.upgradeName = upgradeName;
        ParseValues();
    }

    /// <summary>Fills the table from the blank-separated text; a piece that does not parse becomes 0.</summary>
    public void ParseValues()
    {
        var pieces = ValuesListToParse.Split(' ');
        for (int i = 0; i < Value.Length && i < pieces.Length; i++)
            Value[i] = float.TryParse(pieces[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }
}
