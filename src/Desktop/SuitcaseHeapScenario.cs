using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

namespace Desktop;

/// <summary>
/// The suitcase full: a save with the heap at its cap (50 layers and one note). Shoots the menu
/// ("-menu" added to the name), where the heap is out of view, then starts a run and captures the
/// field once the camera has settled, the heap beside the lane clear of the turrets and buttons.
/// </summary>
public sealed class SuitcaseHeapScenario : ISmokeScenario
{
    public const string Name = "fullsuitcase";
    const int MenuShotFrame = 60, PlayFrame = 70, CaptureFrame = 190;
    readonly List<string> _failures = new();

    public int FramesNeeded => CaptureFrame + 10;
    public bool Passed => _failures.Count == 0;
    public IReadOnlyList<string> Missed => _failures;

    public void PrepareSave(SaveContainer save) => save.progression.numberOfBillsInSuitcase = EndAnimator.MaxBills;

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == PlayFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame == CaptureFrame && GameObject.FindObjectOfType<EndAnimator>(true)?.Bills.Count != EndAnimator.MaxBills)
            _failures.Add("the suitcase is not full");
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureFrame;

    public string? TakeExtraShot(int frame) => frame == MenuShotFrame ? "menu" : null;
}
