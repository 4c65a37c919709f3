/*
 * Pins the built-in balancing table to literal expected values and checks how BalancingLoader
 * reads altered texts. The tests take the table apart through BalancingFixture, change a cell or a
 * row, join it again and hand it to ParseBalancingString. Results are read from the loader's
 * chapters, and faults from the static log and analytics sink. A table is ten blocks of 14 rows
 * with 26 cells, so cell (18,1) in a message is row 4 of the second world, counted from zero.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Xunit;

namespace Game.Tests.GameConfig;

public sealed class BalancingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the test world exists by the time the
    /// loader's game object is created.
    /// </summary>
    readonly TestWorld _world = new();
    readonly BalancingLoader _loader;

    public BalancingTests()
    {
        _loader = BalancingFixture.NewLoader();
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    // The shipped values, world by world.
    static readonly string[] Titles = { "炙热沙漠", "遗弃森林", "城市废墟", "白雪平原", "秋日林地", "沙地村庄", "燃烧火山", "水晶洞穴", "冰冻山峰", "律动河流" };
    static readonly Theme[] Themes = { Theme.Desert, Theme.Forrest, Theme.City, Theme.Snow, Theme.Autumn, Theme.SandVillage, Theme.Lava, Theme.Mine, Theme.Mountain, Theme.River };
    static readonly int[] Durations = { 30, 30, 45, 45, 60, 60, 60, 60, 60, 60 };
    /// <summary>
    /// World 1 has 10 waves and world 4 onwards has 25, which fills a row: 26 cells less the label
    /// in the first. These counts must agree with the lengths of the enemy lists and with the wave
    /// ranges in Rates.
    /// </summary>
    static readonly int[] WaveCounts = { 10, 15, 20, 25, 25, 25, 25, 25, 25, 25 };
    /// <summary>
    /// One line per world, with one value for each of the four enemy tiers. The values rise from
    /// tier to tier and from world to world.
    /// </summary>
    static readonly int[][] Health =
    {
        new[] { 20, 50, 75, 150 }, new[] { 30, 75, 112, 225 }, new[] { 45, 112, 169, 337 }, new[] { 67, 169, 253, 506 }, new[] { 101, 253, 380, 759 },
        new[] { 149, 380, 550, 928 }, new[] { 211, 500, 763, 1097 }, new[] { 287, 623, 1019, 1350 }, new[] { 377, 854, 1146, 1603 }, new[] { 481, 1103, 1400, 2025 },
    };
    /// <summary>
    /// Each drop is written as model, rarity and chance, in table order, so a swapped pair of
    /// columns fails the comparison too. The chances of a world add up to 100, which is why pools
    /// of three hold one 34.
    /// </summary>
    static readonly string[] Pools =
    {
        "Sniper Common 25; Riffle Common 25; MultiTarget Common 25; Classic Rare 25",
        "Freeze Common 25; Fire Common 25; Sniper Rare 25; Riffle Rare 25",
        "Classic Epic 33; MultiTarget Rare 33; Fire Rare 34",
        "Riffle Epic 33; Freeze Rare 34; Sniper Epic 33",
        "Fire Epic 33; Freeze Epic 33; MultiTarget Epic 34",
        "Electric Common 33; Piercing Common 33; RiffleFire Common 34",
        "RiffleFreeze Common 33; Poison Common 33; Electric Rare 34",
        "Piercing Rare 33; RiffleFire Rare 33; Poison Rare 34",
        "RiffleFreeze Rare 33; Electric Epic 33; Piercing Epic 34",
        "RiffleFreeze Epic 33; RiffleFire Epic 33; Poison Epic 34",
    };
    /// <summary>
    /// Enemies spawned per wave for worlds 1 to 4. Worlds 5 to 10 share LateEnemies.
    /// </summary>
    static readonly string[] Enemies =
    {
        "4, 6, 8, 13, 16, 21, 24, 28, 30, 35",
        "35, 40, 45, 48, 53, 55, 58, 63, 67, 72, 75, 80, 85, 90, 120",
        "40, 43, 46, 49, 52, 56, 60, 64, 69, 74, 79, 84, 90, 96, 103, 110, 118, 126, 135, 145",
        "60, 63, 66, 69, 73, 77, 80, 84, 89, 93, 98, 103, 108, 113, 119, 125, 131, 138, 144, 152, 159, 167, 176, 184, 194",
    };
    const string LateEnemies = "90, 94, 97, 101, 105, 109, 114, 118, 123, 128, 133, 139, 144, 150, 156, 162, 169, 175, 182, 190, 197, 205, 213, 222, 231";

    // Tier percentages: (first wave, last wave, world 1, world 2, worlds 3 to 10).
    static readonly (int from, int to, string w1, string w2, string later)[] Rates =
    {
        (1, 2, "100/0/0/0", "100/0/0/0", "100/0/0/0"),
        (3, 4, "75/24/0/1", "75/24/0/1", "30/50/20/0"),
        (5, 6, "60/32/6/2", "60/32/6/2", "15/40/20/25"),
        (7, 8, "50/40/7/3", "40/44/10/6", "0/65/20/15"),
        (9, 10, "40/44/10/6", "20/55/15/10", "0/55/25/20"),
        (11, 12, "", "10/60/20/10", "0/5/65/30"),
        (13, 14, "", "15/50/15/20", "0/0/60/40"),
        (15, 15, "", "15/50/15/20", "0/0/40/60"),
        (16, 18, "", "", "0/0/40/60"),
        (19, 25, "", "", "65/0/0/35"),
    };

    static string ExpectedRates(int world, int wave)
    {
        // Single throws if no range or more than one covers the wave, so the ranges must stay
        // without gaps or overlaps. World 2, wave 12 falls in the range 11 to 12 and gives
        // "10/60/20/10", while world 7 gives "0/5/65/30" for the same wave. The blank entries
        // belong to waves that worlds 1 and 2 do not have.
        var row = Rates.Single(r => wave >= r.from && wave <= r.to);
        return world switch { 1 => row.w1, 2 => row.w2, _ => row.later };
    }

    [Fact]
    public void The_built_in_table_is_one_line_of_140_rows_of_26_cells()
    {
        var text = BuiltInBalancing.Text;
        Assert.Equal(8846, text.Length);
        // The fixture splits on single spaces, so a double space would give it an extra, empty row
        // and shift every row index after it.
        Assert.DoesNotContain("  ", text);
        var grid = BalancingFixture.BuiltInGrid();
        Assert.Equal(140, grid.Length);
        Assert.All(grid, row => Assert.Equal(26, row.Length));
        for (int w = 0; w < 10; w++)
        {
            Assert.Equal(new[] { "World", (w + 1).ToString() }, grid[14 * w].Take(2));
            // Row 5 of a block numbers the waves from 1 after its label, and empty cells fill the
            // rest. World 1 therefore reads 1 to 10 and then stops.
            Assert.Equal(Enumerable.Range(1, WaveCounts[w]).Select(n => n.ToString()), grid[14 * w + 5].Skip(1).TakeWhile(c => c.Length > 0));
        }
    }

    [Fact]
    public void The_built_in_table_parses_into_the_shipped_worlds()
    {
        // No text is passed here, so this covers the loader's own choice of text as well as the
        // parsing.
        _loader.LoadWorldBalancing();

        // A faulty text is answered with the same built-in worlds, so the values below could match
        // even after a failure. The empty log and sink rule that out.
        Assert.False(Log.Contains("Error while parsing"));
        Assert.Empty(AnalyticsSink.Events);
        var worlds = _loader.chapters;
        Assert.Equal(10, worlds.Count);
        for (int w = 0; w < 10; w++)
        {
            var world = worlds[w];
            Assert.Equal(Titles[w], world.title);
            Assert.Equal(Themes[w], world.theme);
            Assert.Equal(Durations[w], world.waveDuration);
            // Only the first world has smaller token drops; the token rates are the same in all
            // ten.
            Assert.Equal(w == 0 ? new[] { 2, 3, 4, 6 } : new[] { 3, 4, 6, 7 }, world.tokenDrops);
            Assert.Equal(new[] { 50f, 70f, 80f, 90f }, world.tokenRates);
            Assert.Equal(Health[w], world.enemiesHealth);
            Assert.Equal(Pools[w], string.Join("; ", world.turretsDropped.Select(d => d.turretType.model + " " + d.turretType.rarity + " " + d.dropChance)));

            Assert.Equal(WaveCounts[w], world.waves.Count);
            Assert.Equal(w < 4 ? Enemies[w] : LateEnemies, string.Join(", ", world.waves.Select(v => v.enemiesSpawned)));
            for (int j = 0; j < world.waves.Count; j++)
                Assert.Equal(ExpectedRates(w + 1, j + 1), string.Join("/", world.waves[j].enemyRates));
        }
        Assert.Equal(4, worlds[0].turretsDropped.Count);
        Assert.Equal(3, worlds[2].turretsDropped.Count);
    }

    public static TheoryData<string, string> BadTexts()
    {
        // The first row pair loses one row, and 139 is no multiple of 14. Taking 126 rows passes
        // that check, since 126 = 9 * 14, and fails on the world count instead. Eleven worlds, an
        // empty text and 140 one-cell rows are expected to end in the general message, which names
        // no cell.
        var rows = BalancingFixture.BuiltInRows();
        var narrowRow = BalancingFixture.BuiltInGrid();
        // Row 30 alone loses its last cell, so the message must name that row and both widths.
        narrowRow[30] = narrowRow[30].Take(25).ToArray();
        return new TheoryData<string, string>
        {
            { string.Join(" ", rows.Take(139)), "Error while parsing balancing data: 139 rows found; must be a multiple of 14" },
            { BalancingFixture.Join(narrowRow), "Error while parsing balancing data: row 30 has 25 columns when 26 are expected." },
            { BalancingFixture.WithCell(18, 1, "x"), "Error while parsing balancing data: int not found in cell (18,1); found [x] instead." },
            { BalancingFixture.WithCell(15, 3, "4.5"), "Error while parsing balancing data: int not found in cell (15,3); found [4.5] instead." },
            { BalancingFixture.WithCell(2, 4, "lots"), "Error while parsing balancing data: float not found in cell (2,4); found [lots] instead." },
            { BalancingFixture.WithCell(16, 2, "NaN"), "Error while parsing balancing data: float not found in cell (16,2); found [NaN] instead." },
            { BalancingFixture.WithCell(17, 2, "-Infinity"), "Error while parsing balancing data: int not found in cell (17,2); found [-Infinity] instead." },
            { BalancingFixture.WithCell(8, 3, "Infinity"), "Error while parsing balancing data: float not found in cell (8,3); found [Infinity] instead." },
            { BalancingFixture.WithCell(3, 2, "99999999999"), "Error while parsing balancing data: int not found in cell (3,2); found [99999999999] instead." },
            { BalancingFixture.WithCell(6, 3, "many"), "Error while parsing balancing data: int not found in cell (6,3); found [many] instead." },
            { BalancingFixture.WithCell(9, 10, "-"), "Error while parsing balancing data: float not found in cell (9,10); found [-] instead." },
            { BalancingFixture.WithCell(12, 2, "Mythic"), "Error while parsing balancing data: Rarity not found in cell (12,2); found [Mythic] instead." },
            { BalancingFixture.WithCell(12, 1, "7"), "Error while parsing balancing data: Rarity not found in cell (12,1); found [7] instead." },
            { BalancingFixture.WithCell(11, 1, "sniper"), "Error while parsing balancing data: Model not found in cell (11,1); found [sniper] instead." },
            { BalancingFixture.WithCell(25, 2, "99"), "Error while parsing balancing data: Model not found in cell (25,2); found [99] instead." },
            { BalancingFixture.WithCell(13, 4, "a"), "Error while parsing balancing data: int not found in cell (13,4); found [a] instead." },
            { string.Join(" ", rows.Take(126)), "Error while parsing balancing data: 9 worlds found instead of 10" },
            { string.Join(" ", rows.Concat(rows.Take(14))), "Error while parsing the balancing data. Loading the default chapters." },
            { "", "Error while parsing the balancing data. Loading the default chapters." },
            { string.Join(" ", Enumerable.Repeat("World", 140)), "Error while parsing the balancing data. Loading the default chapters." },
        };
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_faulty_text_is_reported_once_and_answered_by_the_built_in_table(string text, string message)
    {
        // Kept to show that the fallback refills the same list object, so a reference taken before
        // the parse still sees the current worlds.
        var list = _loader.chapters;
        _loader.ParseBalancingString(text);

        // Single demands exactly one error, so a parser that went on after the first fault and
        // reported a second one would fail.
        Assert.Equal(message, Assert.Single(Log.Entries, e => e.Level == LogLevel.Error).Message);
        var reported = Assert.Single(AnalyticsSink.Events);
        // The analytics event carries the same text as the log entry, so rewording a message
        // changes both.
        Assert.Equal((AnalyticsEventKind.Error, ErrorSeverity.Error, message), (reported.Kind, reported.Severity, reported.Name));
        Assert.True(Log.Contains("TEST: SetDefaultChapters"));
        Assert.Same(list, _loader.chapters);
        Assert.Equal(WaveCounts, _loader.chapters.Select(w => w.waves.Count));
        Assert.Equal(Titles, _loader.chapters.Select(w => w.title));
    }

    [Fact]
    public void A_model_or_rarity_given_as_a_defined_number_is_taken_as_that_member()
    {
        var grid = BalancingFixture.BuiltInGrid();
        // Numbers are accepted when they name a member: 7 is Electric and 3 is Legendary. As a
        // rarity, 7 names nothing and is among the bad texts above.
        grid[11][1] = "7";
        grid[12][1] = "3";
        _loader.ParseBalancingString(BalancingFixture.Join(grid));

        Assert.False(Log.Contains("Error while parsing"));
        Assert.Equal(new TurretType(Model.Electric, Rarity.Legendary), _loader.chapters[0].turretsDropped[0].turretType);
    }

    [Fact]
    public void The_first_empty_cell_in_the_wave_rows_ends_the_waves_and_in_the_drop_rows_the_pool()
    {
        var grid = BalancingFixture.BuiltInGrid();
        // Columns 6 to 25 are cleared in the wave number row only, which leaves waves 1 to 5. The
        // rows below keep their values, so one empty cell is enough to end the waves.
        for (int c = 6; c < 26; c++) grid[5][c] = "";
        // Column 0 is the label, so clearing column 3 keeps the drops in columns 1 and 2, although
        // the model and rarity rows still name a third.
        grid[13][3] = "";
        _loader.ParseBalancingString(BalancingFixture.Join(grid));

        Assert.Equal(5, _loader.chapters[0].waves.Count);
        Assert.Equal(2, _loader.chapters[0].turretsDropped.Count);
    }

    [Fact]
    public void Line_feeds_and_runs_of_separators_split_rows_like_single_spaces()
    {
        // Empty pieces between separators must be dropped. If the closing line feed counted as a
        // row there would be 141, which is no multiple of 14.
        var text = string.Join("  \n\n ", BalancingFixture.BuiltInRows()) + "\n";
        _loader.ParseBalancingString(text);

        Assert.False(Log.Contains("Error while parsing"));
        Assert.Equal(WaveCounts, _loader.chapters.Select(w => w.waves.Count));
    }

    [Fact]
    public void A_second_loader_removes_itself()
    {
        var second = BalancingFixture.NewLoader();
        // The second loader is checked after a host step, which gives its removal time to take
        // effect.
        _world.Host.Step();

        Assert.Same(_loader, BalancingLoader.Instance);
        // The variable still holds a C# reference after the removal, so the engine is asked
        // whether the component lives.
        Assert.False(Component.Alive(second));
    }
}
