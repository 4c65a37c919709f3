/*
 * Keeps money, box index and price in the saved progression and turns taps and timed ticks into
 * the Tap event. A money change only sets a flag, from which LateUpdate redraws the text and spawn
 * button. In currentPrice 0 means not yet computed, so CurrentPrice and BuyNextObject fill it
 * first. Awake claims the singleton before Start loads slots and grid.
 */
using Engine;
using Orvex;
using Qv.Studio.Analytics;

namespace Gizmora;

/// <summary>
/// The hub of the merge board: board money, the price of the next box, the production tick,
/// and the board's part of loading.
/// </summary>
public partial class ToyManager
{
    static ToyManager() => ProcessState.Join(typeof(ToyManager), () => OnboardingManagerExists = null);

    public GridManager? gridManager;
    public SpawnManager? spawnManager;
    /// <summary>Seconds of game time between two production ticks.</summary>
    public float baseCollectSpeed = 1f;
    public bool enableTapOnDrag;
    float _lastIdleCollectTime;
    bool _generateBullets;
    public event Action? Tap;
    public event Action? Load;
    public bool IsDraggingObject { get; set; }
    bool _moneyChanged;
    float currentPrice;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public GridManager? GridManager => gridManager;
    public SpawnManager? SpawnManager => spawnManager;
    public bool GenerateBullets { set => _generateBullets = value; }

    public float Money
    {
        get => Progression.money;
        // Anything not above 0 is stored as 0, so spending 5 from 3 leaves 0, not -2.
        set
        {
            Progression.money = value > 0 ? value : 0;
            _moneyChanged = true;
        }
    }

    public int CurrentSpawnIndex { get => Progression.currentSpawnIndex; set => Progression.currentSpawnIndex = value; }
    public int BestSpawnIndex { get => Progression.bestSpawnIndex; set => Progression.bestSpawnIndex = value; }

    public int CurrentPrice
    {
        get
        {
            if (currentPrice == 0) GetNextSpawnPrice();
            return (int)MathF.Ceiling(currentPrice);
        }
    }

    public bool HasEnoughMoney(int value) => Money >= value;

    public void AddResourceDollar(float changeAmount, ResourceFlowType ressourceFlowType, string itemType, string itemID)
    {
        Money += changeAmount;
        ResourceEventsInterface.Instance?.RegisterResourceEvent(ressourceFlowType, "Dollar", changeAmount, itemType, itemID);
    }

    /// <summary>
    /// From index 2 on, each call adds to the cached price, so it must run once per index step; a
    /// repeat at the same index would raise the price again. Prices run 1, 5, then 5 + 8*2 - 8 = 13
    /// and 13 + 8*3 - 8 = 29.
    /// </summary>
    public int GetNextSpawnPrice()
    {
        int n = CurrentSpawnIndex;
        float price;
        if (n == 0) price = 1;
        else if (n == 1) price = 5;
        else if (currentPrice != 0) price = currentPrice + 8 * n - 8;
        // The first computation after a start carries the saved price, already that of the next box.
        else price = Progression.currentAmmoBoxPrice;
        currentPrice = price;
        Progression.currentAmmoBoxPrice = price;
        return (int)MathF.Ceiling(price);
    }

    /// <summary>
    /// Does not check the balance, so HasEnoughMoney has to be asked beforehand. The charge comes
    /// first because GetNextSpawnPrice replaces currentPrice with the next box's price, for which
    /// it needs the raised index.
    /// </summary>
    public void BuyNextObject()
    {
        if (currentPrice == 0) GetNextSpawnPrice();
        AddResourceDollar(-currentPrice, ResourceFlowType.Sink, "purchase", "AmmoBox");
        CurrentSpawnIndex += 1;
        GetNextSpawnPrice();
        if (BestSpawnIndex < CurrentSpawnIndex) BestSpawnIndex = CurrentSpawnIndex;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Purchase:BoxBought:Wave" + Progression.currentWave);
    }

    /// <summary>
    /// For example, index 2 at price 13 gives 3 * (13 + 16) + 8 = 95.
    /// </summary>
    public int GetReawrdRVNum()
    {
        int n = CurrentSpawnIndex;
        if (n == 0) return 19;
        if (n == 1) return 47;
        return 3 * (CurrentPrice + 8 * n) + 8;
    }

    /// <summary>
    /// The drag check holds only here; the timed tick in Update calls RaiseTap directly and goes on
    /// during a drag.
    /// </summary>
    public void OnTap()
    {
        if (IsDraggingObject && !enableTapOnDrag) return;
        RaiseTap();
    }

    void RaiseTap()
    {
        var handlers = Tap;
        handlers?.Invoke();
    }

    public void ResetGameInfo()
    {
        Money = 1;
        CurrentSpawnIndex = 0;
        // Zero forces a recomputation, which at index 0 gives 1, exactly the money set above.
        currentPrice = 0;
        UIManager.Instance?.SpawnButton?.Refresh();
        spawnManager?.ClearSlots();
        gridManager?.ClearGrid();
        GameReferences.Instance?.ammoBoxManager?.ResetAmmoBoxInfo();
        IsDraggingObject = false;
    }

    public void ForceMoneyAmount(float newValue) => Money = newValue;

    public void ForceRefreshSpawnButton() => _moneyChanged = true;

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        if (IsInstance) LoadData();
    }

    /// <summary>
    /// Slot records are padded first so that every slot has one to load. The grid loads as a
    /// routine, and Load is raised without waiting for it to finish.
    /// </summary>
    public void LoadData()
    {
        var p = Progression;
        var slots = spawnManager?.Slots ?? new List<Slot>();
        while (p.slotDatas.Count < slots.Count) p.slotDatas.Add(new Slot.SlotData());
        for (int i = 0; i < slots.Count; i++) slots[i].LoadData(p.slotDatas[i]);
        if (gridManager != null) gridManager.StartRoutine(gridManager.LoadData(p.gridData));
        var handlers = Load;
        handlers?.Invoke();
        ShowMoney();
        UIManager.Instance?.SpawnButton?.Initialize(spawnManager);
    }

    protected override void Update()
    {
        if (!IsInstance || !_generateBullets) return;
        if (Clock.Time - _lastIdleCollectTime < baseCollectSpeed) return;
        RaiseTap();
        // Counting from now rather than from the due time makes a long frame yield one tick, not
        // several to catch up.
        _lastIdleCollectTime = Clock.Time;
    }

    protected override void LateUpdate()
    {
        if (!_moneyChanged) return;
        _moneyChanged = false;
        ShowMoney();
        UIManager.Instance?.SpawnButton?.Refresh();
    }

    void ShowMoney()
    {
        if (UIManager.Instance?.MoneyText is { } text) text.Value = NumberStrings.Of((int)Money);
    }

    partial void StoreGrid() => gridManager?.SaveGrid();
}
