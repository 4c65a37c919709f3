/*
 * Pays one chest entry by its reward type and keeps the boosters it drew, so that they can be
 * shown afterwards. Claim sends tokens, gems and tickets to their managers, but draws boosters
 * itself and records them in randomBoosters. CollectAnimation reads that list, so it has to run
 * after Claim to show the boosters of the current claim.
 */
using Engine;

/// <summary>One fixed reward entry of a daily chest.</summary>
public class DailyChestReward
{
    const string ItemType = "gameplay";
    const string ItemId = "MissionComplete";

    public RewardType rewardType;
    public int quantity;
    /// <summary>The boosters drawn at the last claim of a booster entry.</summary>
    public List<BoosterType> randomBoosters = new();

    public DailyChestReward() { }
    public DailyChestReward(RewardType rewardType, int quantity)
    {
        this.rewardType = rewardType;
        this.quantity = quantity;
    }

    /// <summary>Pays the entry.</summary>
    public void Claim()
    {
        var tokens = TokenManager.Instance;
        switch (rewardType)
        {
            case RewardType.Token_Damage: tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.Damage); break;
            case RewardType.Token_FireRate: tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.FireRate); break;
            case RewardType.Token_Health: tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.Health); break;
            // The full quantity goes to each of the three tokens, not a share of it: a quantity of
            // 10 pays 30 tokens in all.
            case RewardType.Token_All:
                tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.Damage);
                tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.FireRate);
                tokens?.OnTokenChanged(quantity, ResourceFlowType.Source, ItemType, ItemId, Token.Health);
                break;
            case RewardType.Gem: GemManager.Instance?.AddGems(quantity, ItemType, ItemId); break;
            case RewardType.RVTicket: TicketsManager.Instance?.AddTickets(quantity, ItemType, ItemId); break;
            case RewardType.Booster:
                // A new list each time, so draws of an earlier claim don't pile up. A quantity of
                // 3 gives three entries, and the same kind may appear more than once, as each draw
                // is independent.
                randomBoosters = new List<BoosterType>();
                var boosters = GameReferences.Instance?.BoosterManager;
                for (int i = 0; i < quantity; i++)
                {
                    var type = BoosterManager.RandomBooster();
                    randomBoosters.Add(type);
                    boosters?.AddBooster(type, 1);
                }
                break;
        }
    }

    /// <summary>Shows the paid entry flying from its recap row (or the booster recap).</summary>
    public void CollectAnimation(RectTransform? origin) => RewardCollect.Play(rewardType, origin, randomBoosters);
}
