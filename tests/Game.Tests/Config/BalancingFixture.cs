using Engine;

namespace Game.Tests.GameConfig;

/// <summary>Builds texts around the built-in table and parses them with a live loader.</summary>
internal static class BalancingFixture
{
    public static string[] BuiltInRows() => BuiltInBalancing.Text.Split(' ');

    public static string[][] BuiltInGrid() => BuiltInRows().Select(r => r.Split(',')).ToArray();

    public static string Join(IEnumerable<string[]> grid) => string.Join(" ", grid.Select(r => string.Join(",", r)));

    /// <summary>The built-in table with one cell replaced.</summary>
    public static string WithCell(int row, int column, string value)
    {
        var grid = BuiltInGrid();
        grid[row][column] = value;
        return Join(grid);
    }

    public static BalancingLoader NewLoader() => new GameObject("BalancingLoader").AddComponent<BalancingLoader>();
}
