/*
 * Displays the amounts that ExpeditionReward.Claim has already drawn and granted. OpenPopup
 * rebuilds the list with one row per positive amount and remembers each row with its reward type.
 * OnClick_ClaimRewardsAnimation later passes those remembered rows to RewardCollect and hides the
 * popup, so it depends on the rows of the latest opening.
 */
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
        // Replaced together with the rows destroyed below, so the list does not point at rows of
        // an earlier claim.
        rewardTypes = new List<(RewardType, GameObject)>();
        if (layout != null)
            foreach (var child in layout.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        AddRow(RewardType.Token_Damage, tokenDamageGains);
        AddRow(RewardType.Token_FireRate, tokenFireRateGains);
        AddRow(RewardType.Token_Health, tokenHealthGains);
        AddRow(RewardType.Gem, gemGains);
        AddRow(RewardType.Booster, boosterGains);
        AddRow(RewardType.RVTicket, ticketGains);
        // Kept because the boosters are needed only later, when the animation is started.
        randomBoosters = boosters;
        popup?.SetActive(true);
    }

    void AddRow(RewardType type, int amount)
    {
        // Amounts of zero get no row: gains of 120, 0 and 45 tokens give two rows, "+120" and
        // "+45".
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
        // Played before the popup is hidden, while the rows whose RectTransform is handed over are
        // still on display.
        foreach (var (type, row) in rewardTypes) RewardCollect.Play(type, row.GetComponent<RectTransform>(), randomBoosters);
        popup?.SetActive(false);
    }

    public string? SpriteOfRewardType(RewardType type)
        => RewardSprites.Of(type, iconTokenDamage, iconTokenFireRate, iconTokenHealth, iconGem, iconBooster, iconTokenAll, iconTicket);
}
