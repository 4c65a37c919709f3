/*
 * Pays one entry of a day's reward and writes its amount label. ClaimReward makes one kind of
 * payment, chosen by the entry's fields, then reports the claim to the mission events. The entry
 * keeps no record of having been paid, so the guard against a second payment lies in
 * DailyRewardButton.
 */
using System.Globalization;
using Engine;

public partial class DailyRewardButton
{
    /// <summary>One reward entry of a day.</summary>
    public class DailyReward
    {
        public bool giveBoosters;
        public Token tokenType;
        public CurrencyType animatedCurrencyType;
        public int quantity;
        public RectTransform? animationOrigin;
        public Text? textQuantity;

        public void SetQuantity()
        {
            if (textQuantity != null) textQuantity.Value = "+" + quantity.ToString(CultureInfo.InvariantCulture) + "<sprite=0>";
        }

        public void ClaimReward()
        {
            // Boosters win over any currency. Otherwise animatedCurrencyType picks the payment as
            // well as the animation: Gem pays gems, and every other value pays tokenType.
            if (giveBoosters) ClaimBoosters();
            else if (animatedCurrencyType == CurrencyType.Gem) GemManager.Instance?.AddGems(quantity, "purchase", "DAILY");
            else TokenManager.Instance?.OnTokenChanged(quantity, ResourceFlowType.Source, "reward", "DAILY", tokenType);
            GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnDailyRewardClaimed();
        }

        public void ClaimBoosters()
        {
            var list = new List<BoosterType>();
            var boosters = GameReferences.Instance?.BoosterManager;
            for (int i = 0; i < quantity; i++)
            {
                // Each unit is a separate draw, so a quantity of 3 can hold the same booster
                // twice, and the recap lists all three in draw order.
                var type = BoosterManager.RandomBooster();
                boosters?.AddBooster(type, 1);
                list.Add(type);
            }
            GameReferences.Instance?.MenuUIManager?.BoosterRecapPopup?.Open(list);
        }
    }
}
