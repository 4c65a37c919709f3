using System.Globalization;

/// <summary>
/// The per-level curve of one permanent turret stat: 61 values, levels 0 to 60, parsed from a
/// blank-separated text. The upgrade screens complete this class.
/// </summary>
public sealed partial class TurretPermanentUpgradeElementSO
{
    public const int LevelCount = 61;

    public string ValuesListToParse = "";
    public float[] Value = new float[LevelCount];

    public TurretPermanentUpgradeElementSO() { }

    public TurretPermanentUpgradeElementSO(string values)
    {
        ValuesListToParse = values;
        ParseValues();
    }

    /// <summary>Fills the curve from the text; a piece that does not parse becomes 0.</summary>
    public void ParseValues()
    {
        var pieces = ValuesListToParse.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Value = new float[LevelCount];
        for (int i = 0; i < Value.Length && i < pieces.Length; i++)
            Value[i] = float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }
}
