using Engine;

/// <summary>What names this game to the engine and the window: its title, its data folder and the variables that move its folders.</summary>
public static class GameProduct
{
    public const string Title = "Merge Turret Defense";
    public const string DataFolder = "merge-turret-defense";
    /// <summary>Overrides the persistent data folder (tests and the smoke run point it at a throwaway folder).</summary>
    public const string DataDirVariable = "MTD_DATA_DIR";
    /// <summary>Overrides the read-only asset folder.</summary>
    public const string AssetDirVariable = "MTD_ASSET_DIR";

    /// <summary>Hands the names to the engine; the executable calls it before its first host.</summary>
    public static void Identify() => AppInfo.Identify(DataFolder, DataDirVariable, AssetDirVariable);
}
