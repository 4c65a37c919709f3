using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// The VIP daily gift: its recap popup with the day's two boosters and the gems, as a VIP player
/// meets it on the first launch of a day.
/// </summary>
public sealed class VipGiftScenario : ISmokeScenario
{
    public const string Name = "vipgift";
    const int OpenFrame = 20, CaptureFrame = 90;
    readonly List<string> _failures = new();

    public int FramesNeeded => CaptureFrame + 10;
    public bool Passed => _failures.Count == 0;
    public IReadOnlyList<string> Missed => _failures;

    public void PrepareSave(SaveContainer save) { }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == OpenFrame)
        {
            var recap = GameObject.FindObjectOfType<VIPDailyRecapPopup>(true);
            if (recap == null) _failures.Add("no VIP gift popup");
            else recap.Open(new List<BoosterType> { BoosterType.FreezeAll, BoosterType.NukeAll }, VIPManager.dailyGems);
        }
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureFrame;
}
