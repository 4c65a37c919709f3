using System.Globalization;
using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// One upgrade row of the loadout screen: one stat of the selected slot's turret with its icon,
/// name, value and next gain, the tier number with its star row and ten level segments, and the
/// buy, video or MAX button beside a ticket button.
/// </summary>
public class TurretPermanentUpgradeElement : Component
{
    public const string VideoPlacement = "level_up_qzvm";

    public InventoryManager? InventoryManager;
    public TurretPermanentUpgradeElementSO upgrade = new();
    public Token tokenType;
    public Image? iconImage;
    public List<GameObject> segments = new();
    public Text? price;
    public Text? description;
    public Text? tierText;
    public GameObject? buttonDefault;
    public GameObject? buttonRV;
    public GameObject? buttonMAX;
    public Image? buttonImage;
    public string greenImage = "ButtonGreen", greyImage = "ButtonGrey";
    /// <summary>Colours of the buy button when its sprites have no picture.</summary>
    public Color greenColor = new(0.30f, 0.76f, 0.35f), greyColor = new(0.55f, 0.57f, 0.60f);
    public RVTicketButton? ticketButton;
    public UIStars? Star1, Star2, Star3, Star4, Star5;
    public int m_currentPrice = -1;
    public bool UISet;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public int turretIndex => InventoryManager?.SelectedPedestalIndex ?? 0;

    public bool TurretEquipedOnSlot
    {
        get
        {
            int slot = turretIndex;
            var equipped = Progression.turretsEquiped;
            return slot >= 0 && slot < equipped.Length && equipped[slot].model != Model.None;
        }
    }

    public string RV_Placement_Name => upgrade.token + "_Turret_" + (turretIndex + 1).ToString(CultureInfo.InvariantCulture) + "_Upgrade_RV";

    protected override void Awake()
    {
        Init();
        SetUI();
    }

    public void Init()
    {
        if (!TurretEquipedOnSlot) return;
        var catalogue = UpgradeManager.Instance?.TurretsDictionary;
        if (catalogue != null && catalogue.TryGetValue(Progression.turretsEquiped[turretIndex], out var so))
        {
            upgrade = tokenType switch
            {
                Token.Damage => so.stats.DamageUpgrade,
                Token.FireRate => so.stats.FireRateUpgrade,
                Token.Health => so.stats.HealthUpgrade,
                _ => upgrade,
            };
        }
        // A maxed stat has no level left to buy: a ticket would be spent for nothing.
        ticketButton?.Initialize(RV_Placement_Name, RV_Upgrade, () => !(UpgradeManager.Instance?.UpgradeMaxed(upgrade.token, turretIndex) ?? false), null);
        UpdateUI(false);
    }

    public void SetUI()
    {
        if (iconImage != null) iconImage.Sprite = upgrade.upgradeIcon;
        if (!TurretEquipedOnSlot) return;
        UpdateUI(false);
        UISet = true;
    }

    public void RefreshUi() => UpdateUI(false);

    /// <summary>Level 0 and 1-10 are tier 0, then each ten levels one tier more, up to tier 5 at 51-60.</summary>
    public static int Tier(int level) => level <= 10 ? 0 : (level - 1) / 10;

    /// <summary>Segments lit within the tier: the level itself in tier 0, else 1 to 10.</summary>
    public static int FilledSegments(int level) => Tier(level) == 0 ? level : (level - 1) % 10 + 1;

    /// <summary>The row's rich-text description: name, current value and, unless maxed, the next level's gain.</summary>
    public static string Description(Token kind, string upgradeName, float current, float next)
    {
        var c = CultureInfo.InvariantCulture;
        string head = "<size=80%><uppercase>" + upgradeName;
        bool maxed = next < 0;
        switch (kind)
        {
            case Token.Health:
                return head + "</uppercase></size> <space=0.4em>" + current.ToString("0", c)
                       + (maxed ? "" : " <color=\"yellow\">+" + (next - current).ToString("0", c));
            case Token.FireRate:
                return head + "</uppercase></size> <space=0.4em>" + current.ToString("0.00", c)
                       + (maxed ? "/s" : "/s <color=\"yellow\">+" + (next - current).ToString("0.00", c));
            default:
                return head + "</uppercase></size> <space=0.4em>+" + current.ToString("0.0", c)
                       + (maxed ? "" : "<color=\"yellow\"> +" + (next - current).ToString("0.0", c));
        }
    }

    public void UpdateUI(bool calledOnUpgrade)
    {
        if (!TurretEquipedOnSlot) return;
        var upgrades = UpgradeManager.Instance;
        if (upgrades == null) return;
        var kind = upgrade.token;
        int slot = turretIndex;

        float next = upgrades.GetNextValue(kind, slot);
        if (next >= 0)
        {
            m_currentPrice = upgrades.GetPermanentUpgradePrice(kind, slot);
            if (price != null) price.Value = m_currentPrice.ToString(CultureInfo.InvariantCulture);
        }

        int level = upgrades.GetUpgradeIndex(kind, slot);
        int tier = Tier(level);
        bool animate = calledOnUpgrade && (level - 1) % 10 == 0;
        Star1?.Display(tier == 1, animate);
        Star2?.Display(tier == 2, animate);
        Star3?.Display(tier == 3, animate);
        Star4?.Display(tier == 4, animate);
        Star5?.Display(tier == 5, animate);
        if (tierText != null) tierText.Value = tier.ToString(CultureInfo.InvariantCulture);

        int filled = FilledSegments(level);
        for (int i = 0; i < segments.Count; i++) segments[i].SetActive(i < filled);

        float current = upgrades.GetCurrentValue(kind, slot);
        if (description != null) description.Value = Description(kind, upgrade.upgradeName, current, next);
        if (next < 0)
        {
            buttonMAX?.SetActive(true);
            buttonDefault?.SetActive(false);
            buttonRV?.SetActive(false);
            return;
        }
        buttonMAX?.SetActive(false);
        CheckIfAffordable();
    }

    /// <summary>Sets the buy and video buttons; answers whether the tokens pay the next level.</summary>
    public bool CheckIfAffordable()
    {
        if (!TurretEquipedOnSlot) return false;
        var upgrades = UpgradeManager.Instance;
        var kind = upgrade.token;
        // A maxed row keeps its MAX face: there is no level left to buy.
        if (upgrades == null || upgrades.UpgradeMaxed(kind, turretIndex)) return false;
        if (m_currentPrice < 0) m_currentPrice = upgrades.GetPermanentUpgradePrice(kind, turretIndex);
        if (TokenManager.Instance?.HasTokens(m_currentPrice, kind) ?? false)
        {
            buttonDefault?.SetActive(true);
            SetBuyFace(greenImage, greenColor);
            buttonRV?.SetActive(false);
            return true;
        }
        if (DVR.RV_UPGRADE_SCREEN)
        {
            buttonDefault?.SetActive(false);
            buttonRV?.SetActive(Zr.AD.IsVideoReady(VideoPlacement, null, true));
        }
        else
        {
            buttonRV?.SetActive(false);
            SetBuyFace(greyImage, greyColor);
        }
        return false;
    }

    void SetBuyFace(string sprite, Color color)
    {
        if (buttonImage == null) return;
        buttonImage.Sprite = sprite;
        buttonImage.Color = color;
    }

    /// <summary>Buys one level, with tokens or, when <paramref name="rewarded"/>, paid by a ticket or a video.</summary>
    public void OnClick_Upgrade(bool rewarded)
    {
        var upgrades = UpgradeManager.Instance;
        var tokens = TokenManager.Instance;
        if (upgrades == null) return;
        var kind = upgrade.token;
        if (m_currentPrice < 0) m_currentPrice = upgrades.GetPermanentUpgradePrice(kind, turretIndex);
        if (!rewarded && (tokens == null || !tokens.HasTokens(m_currentPrice, kind))) return;
        // The price was taken before the level rose: the tokens leave at the old price.
        int paid = m_currentPrice;
        if (!upgrades.Upgrade(kind, turretIndex)) return;
        if (!rewarded) tokens!.OnTokenChanged(-paid, ResourceFlowType.Sink, "upgrade", kind.ToString(), kind);
        UpdateUI(true);
        TrySendSuggestedRewardedAdEvent();
        GameReferences.Instance?.MenuUIManager?.CheckNotificationStatus();
        TJ();
        var board = ToyManager.Instance;
        if (board == null) return;
        if (rewarded) board.SaveDataNow(true);
        else board.SaveDataJiange();
    }

    public void OnClick_ShowRV() => Zr.AD.OpenVideo(VideoPlacement, () => OnClick_Upgrade(true), null, null, null);

    public void RV_Upgrade() => OnClick_Upgrade(true);

    public void TrySendSuggestedRewardedAdEvent()
    {
        if (!UISet) SetUI();
        if (!(TokenManager.Instance?.HasTokens(m_currentPrice, upgrade.token) ?? false))
            DefaultAnalytics.SuggestedRewardedAd(RV_Placement_Name, AdPlacementType.Default);
    }

    public void TJ()
    {
        var kind = upgrade.token;
        string stat = kind switch { Token.Health => "Health", Token.FireRate => "FireRate", _ => "Damage" };
        int level = UpgradeManager.Instance?.GetUpgradeIndex(kind, turretIndex) ?? 0;
        Zr.MyGameTj.self_weapon("upgrade", stat + "_" + level.ToString(CultureInfo.InvariantCulture));
        SfxSystem.PlaySound("weapon_up", 0);
    }
}
