using Engine;

/// <summary>
/// The instruction panel of one tutorial step: shows the instruction, turns it green and pulses
/// its box when the step is done, and asks for the 3D highlight while it is shown.
/// </summary>
public class OnboardingStep : Component
{
    const string ValidatedColour = "#3DFF89";
    const float PulseScale = 1.07f, PulseSeconds = 0.2f;

    public Text? textInstruction;
    public GameObject? boxText;
    public GameObject? hand;
    public bool use3DHighlight;
    public int _lm;
    public bool disableHighlightAfterStep;

    protected override void OnEnable()
    {
        if (use3DHighlight) Highlighting3D.Instance?.EnableHighlighting(true, _lm);
    }

    protected override void OnDisable()
    {
        if (use3DHighlight && disableHighlightAfterStep) Highlighting3D.Instance?.EnableHighlighting(false, 0);
    }

    /// <summary>The player has done what the panel asked: the finished text in green, a pulse, the hand gone.</summary>
    public void ValidateStep(string instruction)
    {
        // A panel restored hidden at start keeps its look.
        if (!GameObject.ActiveInHierarchy) return;
        if (textInstruction != null)
        {
            textInstruction.Value = instruction;
            textInstruction.Color = Color.TryParseHex(ValidatedColour, out var green) ? green : Color.White;
        }
        if (boxText != null)
        {
            var box = boxText.Transform;
            var rest = box.LocalScale;
            box.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.OutSine).SetTarget(box)
                .OnComplete(() => box.TweenScale(rest, PulseSeconds).SetEase(Ease.OutSine).SetTarget(box));
        }
        hand?.SetActive(false);
    }
}
