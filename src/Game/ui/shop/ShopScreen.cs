/*
 * Decides which offers and categories of the shop are visible and keeps the scrolling layout in
 * step. Awake applies the feature switch and the onboarding step; OnEnable sets the starter offer
 * from the save and hides the world-pack card. Whenever a card changes,
 * CheckValueOfferCategoryVisibility must run afterwards, since it derives the category's
 * visibility from the cards' active flags and then refreshes the layout.
 */
using System.Collections;
using Engine;
using Orvex;

/// <summary>The shop tab: the offers grouped into categories in a scrolling list.</summary>
public class ShopScreen : Component
{
    public GameObject? valueOffers, ticketsCategory, boostersCategory, offset;
    /// <summary>The layout fitter of the scrolling content.</summary>
    public ContentSizeFitter? contentSizeFitter;
    public ShopButtonStarterPack? shopButtonStarterPack;
    public ShopButtonWorldPack? shopButtonWorldPack;

    public ShopButtonWorldPack? ShopButtonWorldPackPublic => shopButtonWorldPack;

    protected override void Awake()
    {
        ticketsCategory?.SetActive(DVR.ENABLE_010_FEATURES);
        offset?.SetActive(DVR.ENABLE_010_FEATURES);
        // This only switches the category on; before that step it stays as the scene set it.
        if (NewOnboardingManager.ShopBoosterCategory(SaveManager.saveContainer.progression.onboardingStep)) boostersCategory?.SetActive(true);
    }

    protected override void OnEnable()
    {
        // Set before ShowWorldPack, whose visibility check reads this object's flag.
        shopButtonStarterPack?.parentGo?.SetActive(!SaveManager.saveContainer.iAP.starterPackProductRewardGiven);
        ShowWorldPack(null);
    }

    public void ShowWorldPack(WorldPack? pack)
    {
        var card = shopButtonWorldPack?.parentGo ?? shopButtonWorldPack?.GameObject;
        if (pack != null)
        {
            // A pack that may not be proposed leaves the card as it was; only a null pack hides
            // it.
            if (pack.canBeProposed)
            {
                card?.SetActive(true);
                shopButtonWorldPack?.SetVisuals(pack);
            }
        }
        else card?.SetActive(false);
        CheckValueOfferCategoryVisibility();
        if (GameObject.ActiveInHierarchy) StartRoutine(temporaryWorldPackCanvasIssueFix());
    }

    public void CheckValueOfferCategoryVisibility()
    {
        // The offer's root counts if there is one, else the button's own object; a missing button
        // counts as hidden. One visible card is enough to keep the category.
        bool starter = (shopButtonStarterPack?.parentGo ?? shopButtonStarterPack?.GameObject)?.ActiveSelf ?? false;
        bool world = (shopButtonWorldPack?.parentGo ?? shopButtonWorldPack?.GameObject)?.ActiveSelf ?? false;
        valueOffers?.SetActive(starter || world);
        RefreshContentSizeFitter();
    }

    public void RefreshContentSizeFitter()
    {
        if (contentSizeFitter != null)
        {
            // Switching the fitter off and on makes it work out the content's size again after
            // offers appeared or vanished.
            contentSizeFitter.Enabled = false;
            contentSizeFitter.Enabled = true;
        }
        Canvas.ForceUpdateCanvases();
    }

    IEnumerator temporaryWorldPackCanvasIssueFix()
    {
        // The category is hidden for one frame and shown again to force a new layout. The closing
        // check is needed because the line before it shows the category even when both cards are
        // hidden.
        valueOffers?.SetActive(false);
        yield return null;
        valueOffers?.SetActive(true);
        CheckValueOfferCategoryVisibility();
    }

    protected override void Update()
    {
        // A debugging aid.
        if (Input.GetKeyDown(Key.M)) RefreshContentSizeFitter();
    }

    public void OnClick_OpenVIPPopup() => GameReferences.Instance?.MenuUIManager?.OpenVIPPopup();

    /// <summary>The onboarding shows the boosters from step 15 on.</summary>
    public void ShowBoostersCategory() => boostersCategory?.SetActive(true);
}
