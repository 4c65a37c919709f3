namespace Gizmora;

/// <summary>The board hub's registration and drag flag. Least form; the board code completes the class.</summary>
public partial class ToyManager
{
    /// <summary>True while a board piece is dragged.</summary>
    public bool IsDraggingObject { get; set; }

    protected override void Awake() => InitializeSingleton();

    /// <summary>The board money, kept in the save. Least form: enemies pay their kill price into it; the board completes it.</summary>
    public float Money
    {
        get => Orvex.SaveManager.saveContainer.progression.money;
        set => Orvex.SaveManager.saveContainer.progression.money = value;
    }

    public void AddResourceDollar(float changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID)
        => Money = Math.Max(0, Money + changeAmount);

    /// <summary>The board's purchase slots and spawning.</summary>
    public SpawnManager? spawnManager;
    /// <summary>The production ticks run only while this is on.</summary>
    public bool GenerateBullets;

    /// <summary>Prepares the board for a new run. Least form: the saved board money, spawn index and price; the grid and slots are completed elsewhere.</summary>
    public void ResetGameInfo()
    {
        var p = Orvex.SaveManager.saveContainer.progression;
        p.money = 1;
        p.currentSpawnIndex = 0;
        p.currentAmmoBoxPrice = 0;
        IsDraggingObject = false;
        OnResetGameInfo();
    }

    /// <summary>The board empties its slots and grid and refreshes its spawn button here.</summary>
    partial void OnResetGameInfo();
}
