using System.Globalization;
using Engine;
using Orvex;

/// <summary>
/// The daily experience bar and its chests: claimed daily missions fill the bar, each chest
/// along it opens once per set of daily missions and pays soft currency scaled to the current
/// upgrade prices and its fixed rewards; a new set empties the bar and closes every chest.
/// </summary>
public partial class DailyXPManager : Component
{
    public ChestRewardList[] chestRewardsLists = Array.Empty<ChestRewardList>();
    public Slider? bar;
    public Text? counter;
    public Image? rewardPopup;
    public UIDailyChestReward? UIDailyChestRewardTemplate;
    public GameObject? gridLayoutParent;
    public int lastChestRewardToDisplay;
    public string? iconTokenDamage, iconTokenFireRate, iconTokenHealth, iconGem, iconBooster, iconTokenAll, iconTicket;

    public event Action? onDailyXPChanged;

    // The recap rows of the open popup, in the order made; their bursts start from them.
    readonly List<UIDailyChestReward> _rows = new();
    Tweener? _barTween;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public int DailyXP
    {
        get => Progression.dailyXP;
        set => Progression.dailyXP = value;
    }

    protected override void Start() => SetXP(DailyXP);

    public void SetXP(int count)
    {
        DailyXP = count;
        ResetVisuals();
        onDailyXPChanged?.Invoke();
    }

    /// <summary>Experience is not capped: the bar is asked for the full fraction and the counter shows the full number.</summary>
    public void AddXP(int count)
    {
        DailyXP += count;
        onDailyXPChanged?.Invoke();
        if (bar != null)
        {
            _barTween?.Kill();
            var slider = bar;
            _barTween = Tweens.To(() => slider.Value, v => slider.Value = v, DailyXP / 100f, 1f).SetTarget(slider);
        }
        if (counter != null) counter.Value = DailyXP.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetVisuals()
    {
        _barTween?.Kill();
        if (bar != null) bar.Value = DailyXP / 100f;
        if (counter != null) counter.Value = DailyXP.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Empties the bar and closes every chest again (a new set of daily missions).</summary>
    public void ResetXP()
    {
        SetXP(0);
        var claimed = Progression.dailyChestClaimed;
        for (int i = 0; i < claimed.Length; i++) claimed[i] = false;
        // The chests read the claims, so they redraw once the flags are cleared.
        onDailyXPChanged?.Invoke();
    }

    /// <summary>Opens chest <paramref name="chestIndex"/>: pays it and fills the recap popup.</summary>
    public void ClaimRewardPopup(int chestIndex) => ClaimRewardPopup(chestIndex, HighestUpgradePrice);

    /// <summary>The same with the highest next-level price of each stat given.</summary>
    public void ClaimRewardPopup(int chestIndex, Func<Token, int> highestPrice)
    {
        if (chestIndex < 0 || chestIndex >= chestRewardsLists.Length)
        {
            Log.Error("DailyXPManager: no reward list for chest " + chestIndex);
            return;
        }
        lastChestRewardToDisplay = chestIndex;
        if (rewardPopup != null)
        {
            rewardPopup.GameObject.SetActive(true);
            var c = rewardPopup.Color;
            rewardPopup.Color = new Color(c.R, c.G, c.B, 0f);
            rewardPopup.TweenAlpha(0.95f, 0.3f).SetUnscaled();
        }
        ClearRows();
        var claimed = Progression.dailyChestClaimed;
        if (chestIndex < claimed.Length) claimed[chestIndex] = true;
        else Log.Error("DailyXPManager: the save has no claim flag for chest " + chestIndex);

        var list = chestRewardsLists[chestIndex];
        list.ClaimTokenReward(highestPrice);
        AddTokensRewardToRecap();
        foreach (var entry in list.rewardList)
        {
            entry.Claim();
            AddRewardToRecap(entry);
        }
    }

    public void AddTokensRewardToRecap()
    {
        var list = chestRewardsLists[lastChestRewardToDisplay];
        if (list.tokenDamageGains > 0) AddRow(iconTokenDamage, list.tokenDamageGains);
        if (list.tokenFireRateGains > 0) AddRow(iconTokenFireRate, list.tokenFireRateGains);
        if (list.tokenHealthGains > 0) AddRow(iconTokenHealth, list.tokenHealthGains);
    }

    public void AddRewardToRecap(DailyChestReward reward) => AddRow(SpriteOfRewardType(reward.rewardType), reward.quantity);

    /// <summary>The recap rows now shown, in order.</summary>
    public IReadOnlyList<UIDailyChestReward> RecapRows => _rows;

    void AddRow(string? sprite, int amount)
    {
        if (UIDailyChestRewardTemplate == null || gridLayoutParent == null) return;
        var go = GameObject.Instantiate(UIDailyChestRewardTemplate.GameObject, gridLayoutParent.Transform);
        go.SetActive(true);
        var row = go.GetComponent<UIDailyChestReward>()!;
        if (row.icon != null) row.icon.Sprite = sprite;
        if (row.quantity != null) row.quantity.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
        _rows.Add(row);
    }

    void ClearRows()
    {
        foreach (var row in _rows) GameObject.Destroy(row.GameObject);
        _rows.Clear();
    }

    /// <summary>Hides the popup and lets every paid reward fly from its row.</summary>
    public void OnClick_CloseRewardPopup()
    {
        rewardPopup?.GameObject.SetActive(false);
        if (lastChestRewardToDisplay < 0 || lastChestRewardToDisplay >= chestRewardsLists.Length) return;
        var list = chestRewardsLists[lastChestRewardToDisplay];
        var bursts = AnimatedCurrencyManager.Instance;
        int row = 0;
        if (list.tokenDamageGains >= 1) bursts?.StartCollectCoinAnimation(RowRect(row++), CurrencyType.TokenDamage);
        if (list.tokenFireRateGains >= 1) bursts?.StartCollectCoinAnimation(RowRect(row++), CurrencyType.TokenFireRate);
        if (list.tokenHealthGains > 0) bursts?.StartCollectCoinAnimation(RowRect(row++), CurrencyType.TokenHealth);
        foreach (var entry in list.rewardList) entry.CollectAnimation(RowRect(row++));
    }

    RectTransform? RowRect(int index) => index < _rows.Count ? _rows[index].GetComponent<RectTransform>() : null;

    public string? SpriteOfRewardType(RewardType type)
        => RewardSprites.Of(type, iconTokenDamage, iconTokenFireRate, iconTokenHealth, iconGem, iconBooster, iconTokenAll, iconTicket);

    public List<string?> GetSpritesForRewards(int chestIndex)
    {
        var sprites = new List<string?>();
        foreach (var entry in chestRewardsLists[chestIndex].rewardList) sprites.Add(SpriteOfRewardType(entry.rewardType));
        return sprites;
    }

    /// <summary>The highest next-level price of a stat over the owned turrets, 0 when none can rise.</summary>
    public static int HighestUpgradePrice(Token token)
    {
        var upgrades = UpgradeManager.Instance;
        if (upgrades == null) return 0;
        return token switch
        {
            Token.Damage => upgrades.GetHighestPermanentDamageUpgradePrice(),
            Token.FireRate => upgrades.GetHighestPermanentFireRateUpgradePrice(),
            _ => upgrades.GetHighestPermanentHealthUpgradePrice(),
        };
    }
}
