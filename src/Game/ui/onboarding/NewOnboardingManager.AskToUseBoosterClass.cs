/*
 * Moves the first highlighted button under the HUD object for the length of the step and returns
 * it afterwards. StartStep shows the canvas and dim, then records the button's parent, sibling
 * index and rectangle before moving it. CompleteStep validates the step text and leaves the hiding
 * and the return to PutBackAfter, which relies on those recorded values.
 */
using System.Collections;
using System.Numerics;
using Engine;

public partial class NewOnboardingManager
{
    public AskToUseBoosterClass askToUseBoosterClass = new();

    /// <summary>Step 14: the in-run booster button is lifted above the dim under the HUD until the booster is used.</summary>
    [Serializable]
    public class AskToUseBoosterClass : OnboardingStepClass
    {
        public const string UsedText = "使用你的助推器 1/1";
        const float HideDelay = 0.5f;

        public GameObject? HUD;
        public OnboardingStep? stepClass;
        public Transform? SlotOriginalParent;
        public int SlotOriginalSiblingIndex;
        // Where the button stood in its own parent, so it goes back exactly there.
        Vector2 _anchorMin, _anchorMax, _anchoredPosition, _sizeDelta;

        public override void StartStep()
        {
            stepUiCanvas?.SetActive(true);
            backgroundOnboarding?.SetActive(true);
            if (buttonsToHighlight.Count == 0 || buttonsToHighlight[0] is not { } button || HUD == null) return;
            // Read before Reparent, after which both would describe the place under the HUD.
            SlotOriginalParent = button.Transform.Parent;
            SlotOriginalSiblingIndex = button.Transform.GetSiblingIndex();
            if (button.GetComponent<RectTransform>() is { } r)
                (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta);
            Reparent(button, HUD.Transform);
            button.Transform.SetAsLastSibling();
        }

        public override void CompleteStep()
        {
            stepClass?.ValidateStep(UsedText);
            // Runs on the registry, as this class is no component; the delay keeps the validated
            // text up for half a second.
            RunOnRegistry(PutBackAfter(HideDelay));
        }

        IEnumerator PutBackAfter(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            stepUiCanvas?.SetActive(false);
            backgroundOnboarding?.SetActive(false);
            // Without a recorded parent there is nowhere to return to, so only the canvas and dim
            // are hidden.
            if (buttonsToHighlight.Count == 0 || buttonsToHighlight[0] is not { } button || SlotOriginalParent == null) yield break;
            // The parent comes first: the sibling index counts among its children and the anchors
            // are relative to its rectangle.
            button.Transform.SetParent(SlotOriginalParent, true);
            button.Transform.SetSiblingIndex(SlotOriginalSiblingIndex);
            if (button.GetComponent<RectTransform>() is { } r)
                (r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta) = (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta);
        }
    }
}
