using System.Globalization;
using Engine;

/// <summary>
/// Parses the world balancing table into the ten worlds of the game. Any fault in the text is
/// logged, reported as an analytics error and answered by the built-in table, so the game
/// never runs on a partial table. Kept across scenes; a second copy removes itself.
/// </summary>
public sealed class BalancingLoader : SceneSingleton<BalancingLoader>
{
    public const int RowsPerWorld = 14;
    public const int WorldCount = 10;
    const string ErrorPrefix = "Error while parsing balancing data: ";
    const string GeneralError = "Error while parsing the balancing data. Loading the default chapters.";

    /// <summary>The parsed worlds; the same list object is refilled by every parse.</summary>
    public readonly List<World> chapters = new();

    public readonly List<Theme> themeOrder = new()
    {
        Theme.Desert, Theme.Forrest, Theme.City, Theme.Snow, Theme.Autumn,
        Theme.SandVillage, Theme.Lava, Theme.Mine, Theme.Mountain, Theme.River,
    };

    public readonly List<string> titleOrder = new()
    {
        "炙热沙漠", "遗弃森林", "城市废墟", "白雪平原", "秋日林地", "沙地村庄", "燃烧火山", "水晶洞穴", "冰冻山峰", "律动河流",
    };

    public string defaultChaptersData = BuiltInBalancing.Text;

    bool _fallingBack;

    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    /// <summary>Parses the remote table (its default is the built-in one).</summary>
    public void LoadWorldBalancing() => ParseBalancingString(DVR.BALANCING_WORLDS);

    public void SetDefaultChapters()
    {
        Log.Info("TEST: SetDefaultChapters");
        ParseBalancingString(defaultChaptersData);
    }

    public void ParseBalancingString(string dataStringToParse)
    {
        Log.Info("TEST: Parsing:\n" + dataStringToParse);
        chapters.Clear();
        List<World> worlds;
        try
        {
            worlds = Parse(dataStringToParse ?? "");
        }
        catch (BalancingFormatException ex)
        {
            Fail(ex.Message);
            return;
        }
        catch (Exception)
        {
            // Cells missing from a too narrow table, an eleventh world without a title, an empty text.
            Fail(GeneralError);
            return;
        }
        chapters.AddRange(worlds);
    }

    void Fail(string message)
    {
        Log.Error(message);
        Kestrel.TrackErrorEvent(ErrorSeverity.Error, message);
        // The built-in table is valid; should it ever not be, stop rather than loop.
        if (_fallingBack)
        {
            Log.Error("The default balancing data could not be parsed either.");
            return;
        }
        _fallingBack = true;
        try { SetDefaultChapters(); }
        finally { _fallingBack = false; }
    }

    // Parsing steps ------------------------------------------------------------------

    List<World> Parse(string text)
    {
        var rows = text.Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        if (rows.Length % RowsPerWorld != 0)
            throw new BalancingFormatException(ErrorPrefix + Num(rows.Length) + " rows found; must be a multiple of " + Num(RowsPerWorld));
        // An empty text has no first row to take the column count from.
        if (rows.Length == 0) throw new IndexOutOfRangeException("No rows");

        var columns = rows[0].Split(',').Length;
        var grid = new string[rows.Length][];
        for (int r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(',');
            if (cells.Length != columns)
                throw new BalancingFormatException(ErrorPrefix + "row " + Num(r) + " has " + Num(cells.Length) + " columns when " + Num(columns) + " are expected.");
            grid[r] = cells;
        }

        var worlds = new List<World>();
        for (int w = 0; w < rows.Length / RowsPerWorld; w++)
            worlds.Add(ParseWorld(grid, w, columns));

        if (worlds.Count != WorldCount)
            throw new BalancingFormatException(ErrorPrefix + Num(worlds.Count) + " worlds found instead of " + Num(WorldCount));
        return worlds;
    }

    World ParseWorld(string[][] grid, int w, int columns)
    {
        int b = RowsPerWorld * w;
        // A text of more than ten worlds runs out of titles here.
        var world = new World { title = titleOrder[w], theme = themeOrder[w] };
        world.waveDuration = Int(grid, b + 4, 1);
        for (int t = 0; t < 4; t++) world.tokenDrops[t] = Int(grid, b + 1, t + 1);
        for (int t = 0; t < 4; t++) world.tokenRates[t] = Float(grid, b + 2, t + 1);
        for (int t = 0; t < 4; t++) world.enemiesHealth[t] = Int(grid, b + 3, t + 1);
        if (columns < 2) return world;

        for (int j = 1; j < columns; j++)
        {
            if (AnyEmpty(grid, b + 5, b + 10, j)) break;
            var count = Int(grid, b + 6, j);
            var rates = new float[4];
            for (int t = 0; t < 4; t++) rates[t] = Float(grid, b + 7 + t, j);
            world.waves.Add(new Wave(count, rates));
        }

        for (int k = 1; k < columns; k++)
        {
            if (AnyEmpty(grid, b + 11, b + 13, k)) break;
            var model = Member<Model>(grid, b + 11, k, "Model");
            var rarity = Member<Rarity>(grid, b + 12, k, "Rarity");
            var chance = Int(grid, b + 13, k);
            world.turretsDropped.Add(new TurretDropRate(new TurretType(model, rarity), chance));
        }
        return world;
    }

    static bool AnyEmpty(string[][] grid, int firstRow, int lastRow, int column)
    {
        for (int r = firstRow; r <= lastRow; r++)
            if (grid[r][column].Length == 0) return true;
        return false;
    }

    static int Int(string[][] grid, int row, int column)
    {
        var cell = grid[row][column];
        if (int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw NotFound("int", row, column, cell);
    }

    static float Float(string[][] grid, int row, int column)
    {
        var cell = grid[row][column];
        // Not-a-number and infinities would poison every spawn and drop roll.
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        throw NotFound("float", row, column, cell);
    }

    /// <summary>A member name, or a number that is a defined member (parsing alone accepts any number).</summary>
    static T Member<T>(string[][] grid, int row, int column, string expected) where T : struct, Enum
    {
        var cell = grid[row][column];
        if (Enum.TryParse<T>(cell, false, out var value) && Enum.IsDefined(value)) return value;
        throw NotFound(expected, row, column, cell);
    }

    static BalancingFormatException NotFound(string expected, int row, int column, string cell)
        => new(ErrorPrefix + expected + " not found in cell (" + Num(row) + "," + Num(column) + "); found [" + cell + "] instead.");

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fault in the text with the message that reports it.</summary>
    sealed class BalancingFormatException(string message) : Exception(message);
}
