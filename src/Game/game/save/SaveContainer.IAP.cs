/*
 * Records in the saved container which shop offers were bought and which rewards were handed out.
 * The ad check is worked out from three of these flags on each read and is not stored.
 */
namespace Orvex;

public partial class SaveContainer
{
    /// <summary>Grant flags of the shop offers.</summary>
    public class IAP
    {
        public bool removeAdsProductPurchased;
        /// <summary>
        /// Switches ads off by itself, whether or not the reward flag below is set.
        /// </summary>
        public bool starterPackProductPurchased;
        public bool starterPackProductRewardGiven;
        public bool tokenRunBonusPurchased;
        public bool clickSpeedRunBonusPurchased;
        public bool powerUpChoiceRunBonusPurchased;
        public bool worldPack_2_ProductRewardGiven;
        public bool worldPack_3_ProductRewardGiven;
        public bool worldPack_4_ProductRewardGiven;
        public bool worldPack_5_ProductRewardGiven;
        public bool worldPack_6_ProductRewardGiven;
        public bool worldPack_7_ProductRewardGiven;
        public bool worldPack_8_ProductRewardGiven;
        public bool worldPack_9_ProductRewardGiven;
        public bool worldPack_10_ProductRewardGiven;
        public bool VIPActive;
        /// <summary>
        /// Stays at the minimum date when the file lacks the element.
        /// </summary>
        public DateTime lastVIPDailyClaimed = DateTime.MinValue;

        /// <summary>True while any offer that removes ads is owned.</summary>
        public bool NoAd => removeAdsProductPurchased || starterPackProductPurchased || VIPActive;
    }
}
