using System.Globalization;
using Engine;

/// <summary>One card of the power-up window: its icon and text for the next level and its pick buttons.</summary>
public class UpgradeElement : Component
{
    public UpgradeElementSO? upgrade;
    public Image? icon;
    public Text? nameText;
    public Button? upgradeButton;
    public Button? selectButton;
    public GameObject? maxedUI;
    public GameObject? alreadyPickedIcon;
    public CanvasGroup? canvasGroup;
    /// <summary>Free-pick visual.</summary>
    public GameObject? selGo;
    /// <summary>Per-card video visual.</summary>
    public GameObject? selRvGo;
    /// <summary>"Picked" visual.</summary>
    public GameObject? selectText;
    PowerUpTypes m_upgradeType;
    bool m_alreadySet;
    /// <summary>Picked in the open window.</summary>
    public bool upgradedThisWave;
    public bool checkEnable;
    public bool checkIng;

    public PowerUpTypes UpgradeType => m_upgradeType;

    static PowerUpManager? Manager => PowerUpManager.Instance;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    protected override void Start()
    {
        if (m_alreadySet) return;
        m_alreadySet = true;
        // The publisher SDK's path; its facade raises no ad event in this edition.
        Kestrel.Events.onRewardedVideoAdRewardedEvent += UpgradeWithRV;
    }

    protected override void OnDestroy() => Kestrel.Events.onRewardedVideoAdRewardedEvent -= UpgradeWithRV;

    public void SetElement(UpgradeElementSO definition)
    {
        upgrade = definition;
        upgradedThisWave = false;
        SetUI(false);
    }

    public void SetUI(bool alreadyPicked)
    {
        if (upgrade == null || Manager is not { } manager) return;
        if (icon != null) icon.Sprite = upgrade.upgradeIcon;
        var type = upgrade.upgradeType;
        if (nameText != null)
        {
            if (manager.PowerUpMaxed(type)) nameText.Value = "-";
            else if (CardText(manager, type, upgrade.upgradeName) is { } text) nameText.Value = text;
        }
        m_upgradeType = type;
        alreadyPickedIcon?.SetActive(alreadyPicked);
        if (selectButton != null) selectButton.Interactable = !alreadyPicked;
        if (upgradeButton != null) upgradeButton.Interactable = false;
        UpdateUI();
        UpdateItemUi(alreadyPicked);
    }

    /// <summary>The card's text for the next level; null where the text stays as it was.</summary>
    public static string? CardText(PowerUpManager manager, PowerUpTypes type, string name) => type switch
    {
        PowerUpTypes.slowDebuff => name + " " + ((int)((1f - manager.SlowDebuff(1)) * 100f)).ToString(Invariant) + "%",
        PowerUpTypes.attackBoost => name + " " + manager.BoostAttack(1).ToString(Invariant),
        PowerUpTypes.fireRateBoost => name + " " + manager.BoostFireRate(1).ToString("0.0", Invariant) + "/s",
        PowerUpTypes.healthBoost => name + " " + manager.BoostHealth(1).ToString(Invariant) + "%",
        PowerUpTypes.boxesBoost => name + " " + manager.BonusAmmoDrop(1).ToString(Invariant),
        PowerUpTypes.tokenBoost => "+" + manager.GetNextValue(type).ToString(Invariant) + "% 概率螺母掉落 +" + manager.BonusTokenDrop(1).ToString(Invariant),
        PowerUpTypes.berserkerAttack => name + " " + manager.BerserkerBoostAttack(1).ToString(Invariant),
        PowerUpTypes.berserkerSpeed => null,
        _ => manager.GetNextValue(type).ToString(Invariant) + "% " + name,
    };

    public void UpdateUI()
    {
        if (Manager is not { } manager) return;
        bool maxed = manager.PowerUpMaxed(m_upgradeType);
        if (!maxed) DefaultAnalytics.SuggestedRewardedAd(m_upgradeType.ToString() + "_Upgrade_RV", AdPlacementType.Default);
        maxedUI?.SetActive(maxed);
    }

    public void UpdateItemUi(bool alreadyPicked)
    {
        if (checkEnable) RefreshUpItemByCheck(alreadyPicked, checkIng);
        else RefreshUpItemUi(alreadyPicked);
    }

    /// <summary>Check mode on or off for this card, and whether the box is ticked.</summary>
    public void SetCheckStatus(bool _checkEnable, bool _checkIng)
    {
        checkEnable = _checkEnable;
        checkIng = _checkIng;
    }

    public void SetUpgradeItem() => UpdateItemUi(upgradedThisWave);

    public void RefreshUpItemUi(bool alreadyPicked)
    {
        if (alreadyPicked) { ShowPickedOnly(); return; }
        ItemNoAlreadyPicked();
    }

    public void RefreshUpItemByCheck(bool alreadyPicked, bool checkIng)
    {
        if (alreadyPicked) { ShowPickedOnly(); return; }
        if (checkIng && Zr.AD.IsVideoReady(PowerUpManager.CardVideo, null, true))
        {
            // The ticked box offers every card for one video: the card itself offers nothing.
            selectText?.SetActive(false);
            selGo?.SetActive(false);
            selRvGo?.SetActive(false);
            return;
        }
        ItemNoAlreadyPicked();
    }

    void ShowPickedOnly()
    {
        selectText?.SetActive(true);
        selGo?.SetActive(false);
        selRvGo?.SetActive(false);
    }

    public void ItemNoAlreadyPicked()
    {
        selectText?.SetActive(false);
        int picks = Manager?.PowerUpChosenThisRun ?? 0;
        if (picks < PowerUpManager.FreePicks)
        {
            selGo?.SetActive(true);
            selRvGo?.SetActive(false);
            return;
        }
        selGo?.SetActive(false);
        selRvGo?.SetActive(Zr.AD.IsVideoReady(PowerUpManager.CardVideo, null, true));
    }

    /// <summary>Picks this card; a rewarded pick leaves the rest of the window to its caller.</summary>
    public void Upgrade(bool rewarded)
    {
        if (upgradedThisWave || upgrade == null || Manager is not { } manager) return;
        upgradedThisWave = true;
        manager.Upgrade(upgrade.upgradeType);
        manager.PowerUpChosenThisRun++;
        if (!rewarded) ClickChoice();
        SfxSystem.PlaySound("game_up", -1);
    }

    public void ClickChoice()
    {
        if (Manager is not { } manager) return;
        if (manager.PowerUpChosenThisRun < 3) manager.RefreshAllUpgrade();
        else manager.Continue();
    }

    /// <summary>The card's own video: a played video picks it, and completes the pick unless the video may play again.</summary>
    public void SelRVBtnClick() => Zr.AD.OpenVideo(PowerUpManager.CardVideo, (Action<bool>)Upgrade, null, null, null);

    /// <summary>
    /// The publisher SDK's rewarded event: the card is taken when the video that paid was the
    /// one the publisher ad manager started for this card's type.
    /// </summary>
    public void UpgradeWithRV(Kestrel.VideoAdReward reward, Kestrel.AdInfo info)
    {
        // A card whose scene is gone lets go of the static event.
        if (IsDestroyed) { Kestrel.Events.onRewardedVideoAdRewardedEvent -= UpgradeWithRV; return; }
        if (AdsManager.adName == m_upgradeType + "_Upgrade_RV") Upgrade(true);
    }
}
