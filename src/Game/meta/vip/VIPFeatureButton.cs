/*
 * Keeps a tab's two backgrounds in step with the popup's open page. A click only asks the popup to
 * open this index; the highlight changes when onFeaturePannelOpen comes back, so tabs also follow
 * pages reached by scrolling.
 */
using Engine;

/// <summary>A tab of one VIP feature page; it looks selected while its page is open.</summary>
public class VIPFeatureButton : Component
{
    public VIPPopup? VIPPopup;
    public int featurePannelIndex;
    public GameObject? backgroundUnselected, backgroundSelected;

    protected override void Awake()
    {
        if (VIPPopup != null) VIPPopup.onFeaturePannelOpen += SetSelectionState;
    }

    protected override void OnDestroy()
    {
        if (VIPPopup != null) VIPPopup.onFeaturePannelOpen -= SetSelectionState;
    }

    public void OnClick_OpenFeaturePannel() => VIPPopup?.OpenFeaturePannel(featurePannelIndex, true);

    public void SetSelectionState(int openedPannelIndex)
    {
        backgroundSelected?.SetActive(openedPannelIndex == featurePannelIndex);
        backgroundUnselected?.SetActive(openedPannelIndex != featurePannelIndex);
    }
}
