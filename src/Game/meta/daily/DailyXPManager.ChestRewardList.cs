public partial class DailyXPManager
{
    /// <summary>What one chest pays: soft currency scaled to the upgrade prices, then its fixed entries.</summary>
    public class ChestRewardList
    {
        /// <summary>
        /// Share of the highest next upgrade price paid for each token; zero or less pays no
        /// tokens.
        /// </summary>
        public float softCurrencyMultiplier;
        public List<DailyChestReward> rewardList = new();
        /// <summary>
        /// These outlast the claim: DailyXPManager reads them for the recap rows and again for the
        /// bursts when the popup closes.
        /// </summary>
        public int tokenDamageGains, tokenFireRateGains, tokenHealthGains;

        public void ClaimTokenReward() => ClaimTokenReward(HighestUpgradePrice);

        /// <summary>
        /// The price source is asked once per stat; a price of 0 gives no gain for that token.
        /// </summary>
        public void ClaimTokenReward(Func<Token, int> highestPrice)
        {
            // Cleared first, so the early return below cannot leave an earlier claim's amounts for
            // the recap.
            tokenDamageGains = tokenFireRateGains = tokenHealthGains = 0;
            if (softCurrencyMultiplier <= 0) return;
            // The cast drops the fraction: 0.5 times a price of 125 gives 62.
            tokenDamageGains = (int)(softCurrencyMultiplier * highestPrice(Token.Damage));
            tokenFireRateGains = (int)(softCurrencyMultiplier * highestPrice(Token.FireRate));
            tokenHealthGains = (int)(softCurrencyMultiplier * highestPrice(Token.Health));
            var tokens = TokenManager.Instance;
            if (tokens == null) return;
            if (tokenDamageGains > 0) tokens.OnTokenChanged(tokenDamageGains, ResourceFlowType.Source, "gameplay", "MissionComplete", Token.Damage);
            if (tokenFireRateGains > 0) tokens.OnTokenChanged(tokenFireRateGains, ResourceFlowType.Source, "gameplay", "MissionComplete", Token.FireRate);
            if (tokenHealthGains > 0) tokens.OnTokenChanged(tokenHealthGains, ResourceFlowType.Source, "gameplay", "MissionComplete", Token.Health);
        }
    }
}
