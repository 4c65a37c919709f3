/*
 * Feeds mutated, random and table-like texts to BalancingLoader.ParseBalancingString and requires
 * ten well-formed worlds from each. The three properties differ in how they build the text and
 * share one check, ParsesToTenValidWorlds, which reads the loader's chapters and then the static
 * log. An exception fails a property just as a false answer does.
 */
using Engine;
using FsCheck;
using FsCheck.Xunit;
using Game.Tests.Publisher.Sdk;

namespace Game.Tests.GameConfig;

/// <summary>Whatever the text, the parser answers with ten usable worlds and throws nothing.</summary>
public sealed class BalancingFuzzTests : IDisposable
{
    readonly TestWorld _world = new();
    readonly BalancingLoader _loader;
    static readonly int[] BuiltInWaveCounts = { 10, 15, 20, 25, 25, 25, 25, 25, 25, 25 };

    static readonly string[] Tokens =
    {
        "", "0", "-1", "+5", "7", "13", "99", "1.5", "1e40", "NaN", "Infinity", "2147483648", "0x10",
        "x", "Sniper", "VIP", "None", "Legendary", "sniper", "World", ",", " ", "\n", ",,", "\t", "\r",
    };

    /// <summary>
    /// Commas and spaces are repeated so that cell and row breaks come up more often. A byte picks
    /// its character by remainder: 60 % 49 = 11, a comma.
    /// </summary>
    const string Alphabet = "0123456789,,,,  \n-+.eENaSniperCommonRareEpicWorld";

    public BalancingFuzzTests()
    {
        _loader = BalancingFixture.NewLoader();
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    [Property(MaxTest = 300)]
    public bool Mutated_built_in_texts_give_ten_valid_worlds(int[] edits)
    {
        var rows = BalancingFixture.BuiltInRows().ToList();
        foreach (var edit in edits ?? Array.Empty<int>()) Mutate(rows, edit);
        return ParsesToTenValidWorlds(string.Join(" ", rows));
    }

    [Property(MaxTest = 200)]
    public bool Random_texts_give_ten_valid_worlds(string? text) => ParsesToTenValidWorlds(text ?? "");

    [Property(MaxTest = 200)]
    public bool Texts_of_table_characters_give_ten_valid_worlds(byte[] picks)
    {
        var chars = (picks ?? Array.Empty<byte>()).Select(b => Alphabet[b % Alphabet.Length]).ToArray();
        return ParsesToTenValidWorlds(new string(chars));
    }

    static void Mutate(List<string> rows, int edit)
    {
        // Earlier edits may have removed the last row, and a remainder by zero would throw.
        if (rows.Count == 0) return;
        // The cast turns a negative edit into a large positive number, so no index below is
        // negative. Edit 150 on the full 140 rows gives row 10, column 21 of 26, case 0 and token
        // 13, so that cell becomes "x".
        var e = (uint)edit;
        int row = (int)(e % (uint)rows.Count);
        var cells = rows[row].Split(',');
        int column = (int)(e / 7 % (uint)cells.Length);
        switch (e % 5)
        {
            case 0:
                // A token holding a comma or a space changes the number of cells or rows once the
                // text is joined and split again.
                cells[column] = Tokens[e / 11 % (uint)Tokens.Length];
                rows[row] = string.Join(",", cells);
                break;
            case 1:
                rows.RemoveAt(row);
                break;
            case 2:
                rows.Insert(row, rows[(int)(e / 13 % (uint)rows.Count)]);
                break;
            case 3:
                rows[row] = string.Join(",", cells.Where((_, i) => i != column));
                break;
            default:
                var other = (int)(e / 17 % (uint)cells.Length);
                (cells[column], cells[other]) = (cells[other], cells[column]);
                rows[row] = string.Join(",", cells);
                break;
        }
    }

    bool ParsesToTenValidWorlds(string text)
    {
        // The log is static: an error left by an earlier text would send a good parse into the
        // built-in comparison at the end.
        Log.Clear();
        _loader.ParseBalancingString(text);
        var worlds = _loader.chapters;
        if (worlds.Count != 10) return false;
        for (int i = 0; i < worlds.Count; i++)
        {
            var w = worlds[i];
            if (w.title != _loader.titleOrder[i] || w.theme != _loader.themeOrder[i]) return false;
            if (w.tokenDrops.Length != 4 || w.tokenRates.Length != 4 || w.enemiesHealth.Length != 4) return false;
            if (!w.tokenRates.All(float.IsFinite)) return false;
            if (!w.waves.All(v => v.enemyRates is { Length: 4 } && v.enemyRates.All(float.IsFinite))) return false;
            // Enum parsing also accepts numbers that name no member, such as 99, so membership is
            // checked here.
            if (!w.turretsDropped.All(d => Enum.IsDefined(d.turretType.model) && Enum.IsDefined(d.turretType.rarity))) return false;
        }
        // A reported fault always means the built-in worlds, never a partial table.
        if (Log.Contains("Error while parsing", LogLevel.Error))
            return worlds.Select(w => w.waves.Count).SequenceEqual(BuiltInWaveCounts);
        return true;
    }
}
