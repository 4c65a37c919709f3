using System.Collections;
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The turret tab: the cards of every turret by world plus the VIP card, the slot selection by
/// pedestal, equipping into the selected slot, and the fly reward's token amounts.
/// </summary>
public partial class InventoryManager
{
    public const string FlyRewardPlacement = "level_win_qzvm";

    public InventoryWeaponButton[] weaponButtons = Array.Empty<InventoryWeaponButton>();
    public InventoryWorldDisplay[] worldDisplays = Array.Empty<InventoryWorldDisplay>();
    public List<InventoryWeaponButton> VIPweaponButtons = new();
    public RectTransform? WorldDisplayParentTrans;
    public VerticalLayout? PowerupsGridLayout;
    public Transform? WorldDisplayParent;
    public GameObject? UpgradesLayout;
    public GameObject? NoTurretSelected;
    public GameObject? InventoryTab, UpgradeTab;
    public int SelectedPedestalIndex;
    public TurretPermanentUpgradeElement[] upgradeElements = Array.Empty<TurretPermanentUpgradeElement>();
    public int damageNum, fireRateNum, healthNum;

    bool _initialized;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>One-time set-up: every world section builds its cards, then the VIP cards.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        if (WorldDisplayParent != null)
        {
            worldDisplays = WorldDisplayParent.GameObject.GetComponentsInChildren<InventoryWorldDisplay>(true).ToArray();
            for (int i = 0; i < worldDisplays.Length; i++) worldDisplays[i].Init(i + 1);
        }
        foreach (var card in VIPweaponButtons) card.Init();
        weaponButtons = WorldDisplayParent != null
            ? WorldDisplayParent.GameObject.GetComponentsInChildren<InventoryWeaponButton>(true).ToArray()
            : Array.Empty<InventoryWeaponButton>();
        // The drifting fly offer may show before the turret tab is first opened.
        CalcuNum();
    }

    /// <summary>The turret tab opens on the inventory with slot 0 selected.</summary>
    public void OpenInventoryScreen()
    {
        SelectTurretPedestal(0);
        OnClick_OpenInventoryTab();
        CalcuNum();
    }

    public void SelectTurretPedestal(int newIndex)
    {
        SelectedPedestalIndex = newIndex;
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        if (pedestals != null)
            for (int i = 0; i < 3 && i < pedestals.Count; i++) pedestals[i].SetArrowVisibility(i == newIndex);
        UpdateUpgradeTab();
    }

    public void OnClick_OpenInventoryTab()
    {
        InventoryTab?.SetActive(true);
        UpgradeTab?.SetActive(false);
        StartRoutine(RebuildLayoutAfterTwoFrames());
    }

    IEnumerator RebuildLayoutAfterTwoFrames()
    {
        yield return null;
        yield return null;
        WorldDisplayParentTrans?.GetComponent<LayoutGroup>()?.Rebuild();
        PowerupsGridLayout?.Rebuild();
    }

    public void OnClickOpenInventoryTab()
    {
        OnClick_OpenInventoryTab();
        SfxSystem.PlaySound("click_btn", 0);
    }

    public void OnClick_OpenUpgradeTab()
    {
        InventoryTab?.SetActive(false);
        UpgradeTab?.SetActive(true);
        UpdateUpgradeTab();
    }

    public void OnClickOpenUpgradeTab()
    {
        OnClick_OpenUpgradeTab();
        SfxSystem.PlaySound("click_btn", 0);
    }

    public void UpdateUpgradeTab()
    {
        bool empty = Progression.turretsEquiped[SelectedPedestalIndex].model == Model.None;
        UpgradesLayout?.SetActive(!empty);
        NoTurretSelected?.SetActive(empty);
        if (empty) return;
        var rows = GameReferences.Instance?.MenuUIManager?.upgradeElements;
        if (rows != null) foreach (var row in rows) row.Init();
    }

    /// <summary>Equips into the selected slot; with <paramref name="saveBefore"/> the slot's previous turret is remembered for the trial.</summary>
    public void SetTurretToIndexSelected(TurretType type, bool saveBefore)
    {
        int s = SelectedPedestalIndex;
        var p = Progression;
        if (saveBefore) GameReferences.Instance?.turretManager?.SetBeforeTryWeapon(p.turretsEquiped[s], s);
        p.turretsEquiped[s] = type;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:Equipped:" + type.EventName + ":World_" + p.currentChapterNumber);
        Pedestal(s)?.SetVisual();
        foreach (var card in weaponButtons) card.SetAppearance();
        GameReferences.Instance?.MenuUIManager?.CheckNotificationStatus();
    }

    /// <summary>Token amounts of the fly reward: the next level of each stat of the slot's reference turret.</summary>
    public void CalcuNum()
    {
        int s = SelectedPedestalIndex;
        var p = Progression;
        var reference = p.turretsEquiped[s];
        if (reference == p.TryWeaponType)
        {
            // The trial turret is at level 60 everywhere; price the turret it stands in for.
            if (p.TryWeaponBefroreType != TurretType.None) reference = p.TryWeaponBefroreType;
            else reference = s switch { 0 => p.turretsEquiped[1], 1 => p.turretsEquiped[0], _ => TurretType.None };
        }
        var catalogue = GameReferences.Instance?.turretManager?.TurretsDictionary;
        var upgrades = UpgradeManager.Instance;
        if (catalogue == null || upgrades == null || !catalogue.TryGetValue(reference, out var so)) return;
        damageNum = upgrades.GetPermanentUpgradePriceForFly(so.stats.DamageUpgrade.token, s, reference);
        fireRateNum = upgrades.GetPermanentUpgradePriceForFly(so.stats.FireRateUpgrade.token, s, reference);
        healthNum = upgrades.GetPermanentUpgradePriceForFly(so.stats.HealthUpgrade.token, s, reference);
    }

    public int GetCalcuNum() => damageNum + fireRateNum + healthNum;

    public void ClickFeiChuang() => Zr.AD.OpenVideo(FlyRewardPlacement, FeiChuangSucc, null, null, null);

    /// <summary>The fly reward after its video: the three token grants, a save, the offer closed, rows refreshed, the next amounts.</summary>
    public void FeiChuangSucc()
    {
        var tokens = TokenManager.Instance;
        if (tokens != null)
        {
            tokens.OnTokenChanged(damageNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Damage);
            tokens.OnTokenChanged(fireRateNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.FireRate);
            tokens.OnTokenChanged(healthNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Health);
        }
        // Saved after the payout, so the saved wallets hold the reward.
        ToyManager.Instance?.SaveDataNow(true);
        LuoMuFlyManager.Existing?.ReviceRewadAndInit();
        RefreshUpUi();
        CalcuNum();
    }

    public void RefreshUpUi()
    {
        foreach (var row in upgradeElements) row.RefreshUi();
    }
}
