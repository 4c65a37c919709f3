using Engine;
using Orvex;

/// <summary>
/// Decides what the end-of-world chest holds — a turret the player does not own yet, drawn from
/// the world's drop pool, or tokens — prepares the chest recap and places the chest.
/// </summary>
public partial class ChestManager : SceneSingleton<ChestManager>
{
    public static readonly TurretType FirstChestTurret = new(Model.Sniper, Rarity.Common);
    /// <summary>Tokens of each kind when the pool is empty or draws nothing.</summary>
    public const int DefaultTokens = 100;

    public Chest? Chest;

    protected override void Awake() => InitializeSingleton();

    /// <summary>Tokens of each kind for a drawn turret that is already owned.</summary>
    public static int TokensForRarity(Rarity rarity) => rarity switch
    {
        Rarity.Common => 50,
        Rarity.Rare => 100,
        Rarity.Epic => 200,
        Rarity.Legendary => 1,
        _ => DefaultTokens,
    };

    /// <summary>The entry of the pool a roll of 0 to 99 draws: the first whose running sum of chances reaches it; null when none does.</summary>
    public static TurretDropRate? Draw(IReadOnlyList<TurretDropRate> pool, int roll)
    {
        int sum = 0;
        foreach (var entry in pool)
        {
            sum += entry.dropChance;
            if (roll <= sum) return entry;
        }
        return null;
    }

    public void SpawnChest()
    {
        var chapters = GameReferences.Instance?.ChapterManager;
        int world = SaveManager.saveContainer.progression.currentChapterNumber;
        var pool = chapters?.TurretsDropPool(world) ?? new List<TurretDropRate>();
        if (pool.Count == 0) { GenerateTokens(DefaultTokens); return; }

        var drawn = Draw(pool, Rng.Range(0, 100));
        if (drawn == null)
        {
            // Chances that fall short of the roll name no turret: the chest holds tokens instead.
            Log.Error("Chest drop pool of world " + world + " draws no turret; a token chest is placed");
            GenerateTokens(DefaultTokens);
            return;
        }
        var type = drawn.Value.turretType;
        if (SaveManager.saveContainer.progression.turretsOwnedDic.ContainsKey(type))
        {
            Log.Info("TEST: Turret " + type + " already owed");
            GenerateTokens(TokensForRarity(type.rarity));
            return;
        }
        Log.Info("TEST: Turret " + type + " dropped");
        if (!SpawnWithTurret(type)) GenerateTokens(TokensForRarity(type.rarity));
    }

    /// <summary>World 1's first completion: a chest with the first Sniper, already added to the inventory.</summary>
    public void SpawnVeryFirstChest()
    {
        if (!SpawnWithTurret(FirstChestTurret)) GenerateTokens(TokensForRarity(FirstChestTurret.rarity));
    }

    public void AddFirstTurretToInventory() => GameReferences.Instance?.turretManager?.AddTurret(FirstChestTurret, 0, 0, 0);

    /// <summary>A token chest of <paramref name="tokensToDrop"/> of each kind.</summary>
    public void GenerateTokens(int tokensToDrop)
    {
        GameReferences.Instance?.ChestRecap?.SetImageTokenTresor(tokensToDrop * 3);
        if (FailUIManager.Instance != null) FailUIManager.Instance.turretToDrop = null;
        Chest?.SpawnWithTokens(tokensToDrop);
    }

    /// <summary>A turret chest; false when the type has no definition to show and grant.</summary>
    bool SpawnWithTurret(TurretType type)
    {
        var turrets = GameReferences.Instance?.turretManager;
        if (turrets == null || !turrets.TurretsDictionary.TryGetValue(type, out var definition))
        {
            Log.Error("Chest turret " + type + " has no definition; a token chest is placed");
            return false;
        }
        if (FailUIManager.Instance != null) FailUIManager.Instance.turretToDrop = definition;
        GameReferences.Instance?.ChestRecap?.SetTurretVisuals(definition.icon, definition.title, definition.description, type.rarity);
        Chest?.SpawnWithTurret();
        return true;
    }
}
