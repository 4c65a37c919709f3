using System.Globalization;
using Engine;

/// <summary>The popup that lists what a claimed expedition paid and lets it fly to the counters.</summary>
public class ExpeditionRewardPopup : Component
{
    public List<(RewardType type, GameObject row)> rewardTypes = new();
    public GameObject? popup;
    public GameObject? layout;
    public GameObject? rewardDisplayTemplate;
    public string? iconTokenDamage, iconTokenFireRate, iconTokenHealth, iconGem, iconBooster, iconTokenAll, iconTicket;
    public List<BoosterType> randomBoosters = new();

    public void OpenPopup(int tokenDamageGains, int tokenFireRateGains, int tokenHealthGains, int gemGains, int boosterGains, int ticketGains, List<BoosterType> boosters)
    {
        rewardTypes = new List<(RewardType, GameObject)>();
        if (layout != null)
            foreach (var child in layout.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        AddRow(RewardType.Token_Damage, tokenDamageGains);
        AddRow(RewardType.Token_FireRate, tokenFireRateGains);
        AddRow(RewardType.Token_Health, tokenHealthGains);
        AddRow(RewardType.Gem, gemGains);
        AddRow(RewardType.Booster, boosterGains);
        AddRow(RewardType.RVTicket, ticketGains);
        randomBoosters = boosters;
        popup?.SetActive(true);
    }

    void AddRow(RewardType type, int amount)
    {
        if (amount <= 0 || rewardDisplayTemplate == null || layout == null) return;
        var row = GameObject.Instantiate(rewardDisplayTemplate, layout.Transform);
        row.SetActive(true);
        var image = row.GetComponent<Image>();
        if (image != null) image.Sprite = SpriteOfRewardType(type);
        var text = row.GetComponentInChildren<Text>(true);
        if (text != null) text.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
        rewardTypes.Add((type, row));
    }

    public void OnClick_ClaimRewardsAnimation()
    {
        var bursts = AnimatedCurrencyManager.Instance;
        foreach (var (type, row) in rewardTypes)
        {
            var origin = row.GetComponent<RectTransform>();
            switch (type)
            {
                case RewardType.Token_Damage: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenDamage); break;
                case RewardType.Token_FireRate: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenFireRate); break;
                case RewardType.Token_Health: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenHealth); break;
                case RewardType.Gem: bursts?.StartCollectCoinAnimation(origin, CurrencyType.Gem); break;
                case RewardType.Booster: GameReferences.Instance?.MenuUIManager?.BoosterRecapPopup?.Open(randomBoosters); break;
                case RewardType.Token_All:
                    bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenDamage);
                    bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenFireRate);
                    bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenHealth);
                    break;
                case RewardType.RVTicket: bursts?.StartCollectCoinAnimation(origin, CurrencyType.Ticket); break;
            }
        }
        popup?.SetActive(false);
    }

    public string? SpriteOfRewardType(RewardType type) => type switch
    {
        RewardType.Token_Damage => iconTokenDamage,
        RewardType.Token_FireRate => iconTokenFireRate,
        RewardType.Token_Health => iconTokenHealth,
        RewardType.Gem => iconGem,
        RewardType.Booster => iconBooster,
        RewardType.Token_All => iconTokenAll,
        RewardType.RVTicket => iconTicket,
        _ => null,
    };
}
