using System.Numerics;
using Orvex;

namespace Desktop;

/// <summary>
/// A scripted smoke run that drives the game to a state worth a screenshot. Frames count from the
/// main scene's first; <see cref="SmokeScenarios"/> lists every one by name.
/// </summary>
public interface ISmokeScenario
{
    /// <summary>Frames the scenario plays at the least; the run plays these or the frames asked for, the more.</summary>
    int FramesNeeded => 0;
    /// <summary>Called once the run's frame count is known, before the window opens.</summary>
    void Begin(int frames) { }
    /// <summary>Adds what the scenario needs to the save the run starts from.</summary>
    void PrepareSave(SaveContainer save);
    /// <summary>What the scenario sets on the process once the launch has reset it, before the first scene.</summary>
    void AfterLaunchReset() { }
    /// <summary>Scripts the pointer for this frame; true once the scenario has clicked something.</summary>
    bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize);
    bool IsCaptureFrame(int frame, int frames);
    /// <summary>
    /// An extra shot to write now (called every window frame, -1 before the main scene): a suffix
    /// for the screenshot's name ("NAME-suffix.png"), or a full path of the scenario's own; null for none.
    /// </summary>
    string? TakeExtraShot(int frame) => null;
    /// <summary>False when a scripted step could not be done; the run then fails. Read once, when the run ends.</summary>
    bool Passed { get; }
    /// <summary>Steps that could not be done, named in the run's summary line.</summary>
    IReadOnlyList<string> Missed => Array.Empty<string>();
    /// <summary>Added to the run's summary line.</summary>
    string Summary => "";
    /// <summary>Steps the window as fast as it draws, not at the display's rate.</summary>
    bool Unthrottled => false;
    /// <summary>True when this frame draws an empty window.</summary>
    bool EmptyWindow => false;
}
