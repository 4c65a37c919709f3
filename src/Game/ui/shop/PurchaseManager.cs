using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The hub of the shop's offers: it holds the world packs, knows the offer popups and the
/// remove-ads buttons of the scene, and opens the popups for the callers that propose an offer.
/// </summary>
public partial class PurchaseManager : SceneSingleton<PurchaseManager>
{
    static PurchaseManager() => ProcessState.Join(typeof(PurchaseManager), () => onVipSubscriptionsBinded = null);

    public const string RemoveAdsSuggested = "IAPsugessted:RemoveAdsPopUp";

    public WorldPack[] worldPacks = new WorldPack[9];
    public RemoveAdPopup[] removeAdPopups = Array.Empty<RemoveAdPopup>();
    public StarterPackPopup? starterPackPopup;
    /// <summary>The remove-ads buttons of the menus.</summary>
    public GameObject[] removeAdsButton = Array.Empty<GameObject>();
    public WorldPackPopup? worldPackPopup;

    static SaveContainer.IAP Iap => SaveManager.saveContainer.iAP;

    protected override void Awake() => InitializeSingleton(true);

    /// <summary>The pack of that world, or none.</summary>
    public WorldPack? GetPack(int worldNumber)
    {
        foreach (var pack in worldPacks)
            if (pack != null && pack.WorldNumber == worldNumber) return pack;
        return null;
    }

    /// <summary>Proposes the starter pack under the placement (an analytics label); answers whether the offer opened.</summary>
    public bool ShowStarterPackPopup(string placement)
    {
        // Guarded on the purchase flag alone: a pack the videos gave may be proposed again (its videos then grant nothing).
        if (Iap.starterPackProductPurchased || starterPackPopup == null) return false;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("IAPsugessted:StarterPackPopUp:" + placement);
        starterPackPopup.OpenStarterPackPopup(placement);
        return true;
    }

    public void CloseStartPop() => starterPackPopup?.ClosePopup();

    public void ShowRemoveAdPopup(string placement)
    {
        if (Iap.NoAd) return;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime(RemoveAdsSuggested + ":" + placement);
        foreach (var popup in removeAdPopups) popup?.OnClickOpenRemoveAdPopup(placement);
    }

    public void CloseAllRemoveAdPopups()
    {
        foreach (var popup in removeAdPopups) popup?.ClosePopup();
    }

    /// <summary>The debug panel's entry; the popup shows nothing in this edition.</summary>
    public void ShowWorldPackPopup(string placement)
    {
        Log.Info("ShowWorldPackPopup: " + placement);
        worldPackPopup?.Open(SaveManager.saveContainer.progression.currentChapterNumber);
    }

    /// <summary>Hides the remove-ads buttons once the tutorial reached step 11 or the ads are already gone.</summary>
    public void SetRemoveAdsButtonsAvailability(string placement)
    {
        bool noAd = Iap.NoAd;
        if (NewOnboardingManager.RemoveAdsButtonsLeftAlone(SaveManager.saveContainer.progression.onboardingStep, noAd)) return;
        if (!noAd && placement == "CompletedOnboarding") StudioAnalytics.Instance?.TrackDesignEventWithPlaytime(RemoveAdsSuggested);
        foreach (var button in removeAdsButton) button?.SetActive(false);
    }
}
