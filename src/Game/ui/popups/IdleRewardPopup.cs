/*
 * Shows and pays out the idle reward. Open hands ClaimIdleRewards to the ticket button, writes the
 * amount into the three texts and shows the panel with the chest preview; claiming credits the
 * tokens and then closes, while declining only closes.
 */
using Engine;
using Orvex;

/// <summary>The idle reward: 400 tokens of each kind per world of best progress, for a ticket or a video.</summary>
public sealed class IdleRewardPopup : Component
{
    const int TokensPerWorld = 400;

    public RVTicketButton? ticketButton;
    public GameObject? popupParent;
    public Text? tokenDamageText, tokenFireRateText, tokenHealthText;
    public string PlacementName = "IDLE_REWARD";

    /// <summary>
    /// Computed on each read from the saved best chapter: chapter 3 gives 1200 of each token,
    /// chapter 0 gives none.
    /// </summary>
    public int IdleTokensGenerated => SaveManager.saveContainer.progression.bestChapterWave.chapter * TokensPerWorld;

    public void Open()
    {
        ticketButton?.Initialize(PlacementName, ClaimIdleRewards);
        var amount = IdleTokensGenerated.ToString();
        if (tokenDamageText != null) tokenDamageText.Value = amount;
        if (tokenFireRateText != null) tokenFireRateText.Value = amount;
        if (tokenHealthText != null) tokenHealthText.Value = amount;
        popupParent?.SetActive(true);
        GameReferences.Instance?.WorldPack3DPreview?.SetIdleChestVisuals();
        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
    }

    public void ClaimIdleRewards()
    {
        var tokens = TokenManager.Instance;
        // Without a token manager nothing is credited, yet the popup still closes.
        if (tokens != null)
        {
            int amount = IdleTokensGenerated;
            tokens.OnTokenChanged(amount, ResourceFlowType.Source, "reward", "IdleRewards", Token.Damage);
            tokens.OnTokenChanged(amount, ResourceFlowType.Source, "reward", "IdleRewards", Token.FireRate);
            tokens.OnTokenChanged(amount, ResourceFlowType.Source, "reward", "IdleRewards", Token.Health);
        }
        ClosePopup();
    }

    public void ClosePopup()
    {
        // The preview was switched to the chest in Open, so it is closed together with the panel.
        GameReferences.Instance?.WorldPack3DPreview?.Close();
        popupParent?.SetActive(false);
    }

    public void OnClick_ClosePopup() => ClosePopup();
}
