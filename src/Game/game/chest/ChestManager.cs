using Engine;

/// <summary>
/// The end-of-world chest. Least form: the chest the turrets aim at and the result screen hides, the first
/// turret of world 1 put into the inventory, and a placed chest that opens at once (the recap
/// follows); the chest itself is completed elsewhere.
/// </summary>
public partial class ChestManager : SceneSingleton<ChestManager>
{
    public static readonly TurretType FirstChestTurret = new(Model.Sniper, Rarity.Common);
    public Chest? Chest;
    public int chestsSpawned;

    protected override void Awake() => InitializeSingleton();

    public void AddFirstTurretToInventory() => GameReferences.Instance?.turretManager?.AddTurret(FirstChestTurret, 0, 0, 0);

    public void SpawnVeryFirstChest()
    {
        if (FailUIManager.Instance is { } result) result.turretToDrop = new TurretSO { type = FirstChestTurret };
        SpawnChest();
    }

    public void SpawnChest()
    {
        chestsSpawned++;
        GameReferences.Instance?.enemyGenerator?.WinUI();
    }
}
