using Engine;

/// <summary>
/// The end-of-world chest. Least form: the first turret of world 1 goes into the inventory and
/// a placed chest opens at once (the recap follows); the chest side completes it.
/// </summary>
public partial class ChestManager : SceneSingleton<ChestManager>
{
    public static readonly TurretType FirstChestTurret = new(Model.Sniper, Rarity.Common);
    public int chestsSpawned;

    protected override void Awake() => InitializeSingleton();

    public void AddFirstTurretToInventory() => GameReferences.Instance?.turretManager?.AddTurret(FirstChestTurret, 0, 0, 0);

    public void SpawnVeryFirstChest()
    {
        if (FailUIManager.Instance != null) FailUIManager.Instance.turretToDrop = FirstChestTurret;
        SpawnChest();
    }

    public void SpawnChest()
    {
        chestsSpawned++;
        GameReferences.Instance?.enemyGenerator?.WinUI();
    }
}
