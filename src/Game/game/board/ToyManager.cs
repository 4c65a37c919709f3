namespace Gizmora;

/// <summary>The board hub's registration and drag flag. Least form; the board code completes the class.</summary>
public partial class ToyManager
{
    /// <summary>True while a board piece is dragged.</summary>
    public bool IsDraggingObject { get; set; }

    protected override void Awake() => InitializeSingleton();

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

    /// <summary>The board money, kept in the save, never below 0 (least form; the board completes the money text and button refresh).</summary>
    public float Money
    {
        get => Orvex.SaveManager.saveContainer.progression.money;
        set => Orvex.SaveManager.saveContainer.progression.money = value <= 0 ? 0 : value;
    }

    /// <summary>Adds (or takes) board money, never below 0, with its resource event. Least form; completed by the board.</summary>
    public void AddResourceDollar(float changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID)
    {
        Money += changeAmount;
        global::ResourceEventsInterface.Instance?.RegisterResourceEvent(ressourceFlowType, "Dollar", changeAmount, itemType, itemID);
    }

    /// <summary>The money of the channel's add-money video. Least form: the spawn index and the saved price; completed by the board.</summary>
    public int GetReawrdRVNum()
    {
        var p = Orvex.SaveManager.saveContainer.progression;
        int n = p.currentSpawnIndex;
        if (n == 0) return 19;
        if (n == 1) return 47;
        return 3 * ((int)MathF.Ceiling(p.currentAmmoBoxPrice) + 8 * n) + 8;
    }

    /// <summary>Sets the board money outright (the tutorial's top-up). Least form; completed by the board.</summary>
    public void ForceMoneyAmount(float newValue) => Money = newValue;

    /// <summary>Asks the buy button to show the money again. Least form; completed by the board.</summary>
    public void ForceRefreshSpawnButton() { }

    /// <summary>The board empties its slots and grid and refreshes its spawn button here.</summary>
    partial void OnResetGameInfo();
}
