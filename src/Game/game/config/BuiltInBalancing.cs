/*
 * Supplies the table BalancingLoader falls back on when other balancing text fails to parse, in
 * the text form its parser reads. The per-world arrays are indexed by world from 0, and the first
 * read of Text runs Build, which has AddWorld append one block of rows per world. AddWorld looks
 * up tier rates through RatesOfWave and formats each line with Row. Row order, column count and
 * separators must match what the loader's ParseWorld expects, so change both sides together.
 */
using System.Globalization;
using System.Text;

/// <summary>
/// The world balancing table the game ships with, written out from its per-world values:
/// 140 rows of 26 cells (a label and 25 value columns), rows joined by single spaces.
/// </summary>
internal static class BuiltInBalancing
{
    /// <summary>
    /// Equals the longest wave list, 25 waves; Row drops values past this width without an error.
    /// </summary>
    public const int ValueColumns = 25;

    static readonly int[] WaveDurations = { 30, 30, 45, 45, 60, 60, 60, 60, 60, 60 };

    static readonly int[][] TokensDropped =
    {
        new[] { 2, 3, 4, 6 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 },
        new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 }, new[] { 3, 4, 6, 7 },
    };

    /// <summary>
    /// One set for all ten worlds, unlike the other token and health values.
    /// </summary>
    static readonly int[] TokenDropRates = { 50, 70, 80, 90 };

    static readonly int[][] EnemyHealth =
    {
        new[] { 20, 50, 75, 150 }, new[] { 30, 75, 112, 225 }, new[] { 45, 112, 169, 337 }, new[] { 67, 169, 253, 506 },
        new[] { 101, 253, 380, 759 }, new[] { 149, 380, 550, 928 }, new[] { 211, 500, 763, 1097 }, new[] { 287, 623, 1019, 1350 },
        new[] { 377, 854, 1146, 1603 }, new[] { 481, 1103, 1400, 2025 },
    };

    /// <summary>
    /// Must stay above EnemiesSpawned: static initializers run in textual order, so declared later
    /// it would still be null when copied there.
    /// </summary>
    static readonly int[] LateWorldEnemies =
        { 90, 94, 97, 101, 105, 109, 114, 118, 123, 128, 133, 139, 144, 150, 156, 162, 169, 175, 182, 190, 197, 205, 213, 222, 231 };

    /// <summary>
    /// The length of each entry is that world's wave count, and the matching rates table must reach
    /// at least that wave.
    /// </summary>
    static readonly int[][] EnemiesSpawned =
    {
        new[] { 4, 6, 8, 13, 16, 21, 24, 28, 30, 35 },
        new[] { 35, 40, 45, 48, 53, 55, 58, 63, 67, 72, 75, 80, 85, 90, 120 },
        new[] { 40, 43, 46, 49, 52, 56, 60, 64, 69, 74, 79, 84, 90, 96, 103, 110, 118, 126, 135, 145 },
        new[] { 60, 63, 66, 69, 73, 77, 80, 84, 89, 93, 98, 103, 108, 113, 119, 125, 131, 138, 144, 152, 159, 167, 176, 184, 194 },
        LateWorldEnemies, LateWorldEnemies, LateWorldEnemies, LateWorldEnemies, LateWorldEnemies, LateWorldEnemies,
    };

    // Tier percentages by the last wave they apply to.
    static readonly (int upTo, int[] rates)[] WorldOneRates =
    {
        (2, new[] { 100, 0, 0, 0 }), (4, new[] { 75, 24, 0, 1 }), (6, new[] { 60, 32, 6, 2 }), (8, new[] { 50, 40, 7, 3 }), (10, new[] { 40, 44, 10, 6 }),
    };

    static readonly (int upTo, int[] rates)[] WorldTwoRates =
    {
        (2, new[] { 100, 0, 0, 0 }), (4, new[] { 75, 24, 0, 1 }), (6, new[] { 60, 32, 6, 2 }), (8, new[] { 40, 44, 10, 6 }),
        (10, new[] { 20, 55, 15, 10 }), (12, new[] { 10, 60, 20, 10 }), (15, new[] { 15, 50, 15, 20 }),
    };

    /// <summary>
    /// Covers worlds of 20 and 25 waves alike; in the 20-wave world only waves 19 and 20 use the
    /// last entry.
    /// </summary>
    static readonly (int upTo, int[] rates)[] LaterWorldRates =
    {
        (2, new[] { 100, 0, 0, 0 }), (4, new[] { 30, 50, 20, 0 }), (6, new[] { 15, 40, 20, 25 }), (8, new[] { 0, 65, 20, 15 }),
        (10, new[] { 0, 55, 25, 20 }), (12, new[] { 0, 5, 65, 30 }), (14, new[] { 0, 0, 60, 40 }), (18, new[] { 0, 0, 40, 60 }),
        (25, new[] { 65, 0, 0, 35 }),
    };

    /// <summary>
    /// Each pool's chances add up to 100, so any roll of 0 to 99 draws a turret. In the third world
    /// a roll of 50 passes 33 and stops at the running sum 66, the rare MultiTarget.
    /// </summary>
    static readonly (Model model, Rarity rarity, int chance)[][] DropPools =
    {
        new[] { (Model.Sniper, Rarity.Common, 25), (Model.Riffle, Rarity.Common, 25), (Model.MultiTarget, Rarity.Common, 25), (Model.Classic, Rarity.Rare, 25) },
        new[] { (Model.Freeze, Rarity.Common, 25), (Model.Fire, Rarity.Common, 25), (Model.Sniper, Rarity.Rare, 25), (Model.Riffle, Rarity.Rare, 25) },
        new[] { (Model.Classic, Rarity.Epic, 33), (Model.MultiTarget, Rarity.Rare, 33), (Model.Fire, Rarity.Rare, 34) },
        new[] { (Model.Riffle, Rarity.Epic, 33), (Model.Freeze, Rarity.Rare, 34), (Model.Sniper, Rarity.Epic, 33) },
        new[] { (Model.Fire, Rarity.Epic, 33), (Model.Freeze, Rarity.Epic, 33), (Model.MultiTarget, Rarity.Epic, 34) },
        new[] { (Model.Electric, Rarity.Common, 33), (Model.Piercing, Rarity.Common, 33), (Model.RiffleFire, Rarity.Common, 34) },
        new[] { (Model.RiffleFreeze, Rarity.Common, 33), (Model.Poison, Rarity.Common, 33), (Model.Electric, Rarity.Rare, 34) },
        new[] { (Model.Piercing, Rarity.Rare, 33), (Model.RiffleFire, Rarity.Rare, 33), (Model.Poison, Rarity.Rare, 34) },
        new[] { (Model.RiffleFreeze, Rarity.Rare, 33), (Model.Electric, Rarity.Epic, 33), (Model.Piercing, Rarity.Epic, 34) },
        new[] { (Model.RiffleFreeze, Rarity.Epic, 33), (Model.RiffleFire, Rarity.Epic, 33), (Model.Poison, Rarity.Epic, 34) },
    };

    static string? _text;

    /// <summary>The whole table as one line.</summary>
    public static string Text => _text ??= Build();

    static string Build()
    {
        var rows = new List<string>(140);
        for (int w = 0; w < 10; w++) AddWorld(rows, w);
        // The loader splits rows on spaces and cells on commas, so no label or value may contain
        // either.
        return string.Join(" ", rows);
    }

    /// <summary>
    /// Appends exactly 14 rows in the order ParseWorld addresses them by offset; it ignores the
    /// labels, so a moved row would be read as another value.
    /// </summary>
    static void AddWorld(List<string> rows, int w)
    {
        var waves = EnemiesSpawned[w];
        // Indexed by wave, then tier; the tier loop below turns this into one row per tier with a
        // column per wave.
        var rates = waves.Select((_, j) => RatesOfWave(w, j + 1)).ToArray();
        var pool = DropPools[w];
        rows.Add(Row("World", w + 1));
        rows.Add(Row("TokenDroppedByEnemyTier", TokensDropped[w]));
        rows.Add(Row("TokenDropRateByEnemyTier", TokenDropRates));
        rows.Add(Row("LifeOfEnemyByTier", EnemyHealth[w]));
        rows.Add(Row("WaveDuration", WaveDurations[w]));
        rows.Add(Row("WaveNumber", Enumerable.Range(1, waves.Length).ToArray()));
        rows.Add(Row("EnemiesSpawned", waves));
        for (int tier = 0; tier < 4; tier++)
            rows.Add(Row("SpawnRateTier" + (tier + 1), rates.Select(r => r[tier]).ToArray()));
        // Enum names are written as they stand because the loader parses them back
        // case-sensitively.
        rows.Add(Row("TurretDroppedModel", pool.Select(p => p.model.ToString()).ToArray()));
        rows.Add(Row("TurretDroppedRarity", pool.Select(p => p.rarity.ToString()).ToArray()));
        rows.Add(Row("TurretDropRate", pool.Select(p => p.chance).ToArray()));
    }

    /// <summary>
    /// Takes a wave counted from 1 and returns the first entry whose limit reaches it, so limits
    /// must ascend. Wave 5 of world index 0 passes 2 and 4 and gets the entry for 6: 60, 32, 6, 2.
    /// </summary>
    static int[] RatesOfWave(int world, int wave)
    {
        var table = world switch { 0 => WorldOneRates, 1 => WorldTwoRates, _ => LaterWorldRates };
        foreach (var (upTo, rates) in table)
            if (wave <= upTo) return rates;
        // Reached when a world has more waves than its rates table covers, such as an eleventh
        // wave in the first world.
        throw new InvalidOperationException("No tier rates for wave " + wave + " of world " + (world + 1));
    }

    static string Row(string label, params IReadOnlyList<int> values)
        => Row(label, values.Select(v => v.ToString(CultureInfo.InvariantCulture)).ToArray());

    static string Row(string label, string[] values)
    {
        var sb = new StringBuilder(label);
        for (int c = 0; c < ValueColumns; c++)
        {
            sb.Append(',');
            // Missing values leave empty cells, keeping all rows equally wide as the parser
            // demands. The first empty cell also ends a world's waves or drops: with 10 waves,
            // reading stops at column 11.
            if (c < values.Length) sb.Append(values[c]);
        }
        return sb.ToString();
    }
}
