using System.Numerics;
using Orvex;

namespace Desktop;

/// <summary>A scripted smoke run that drives the game to a state worth a screenshot.</summary>
public interface ISmokeScenario
{
    /// <summary>Adds what the scenario needs to the save the run starts from.</summary>
    void PrepareSave(SaveContainer save);
    /// <summary>Scripts the pointer for this frame; true once the scenario has clicked something.</summary>
    bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize);
    bool IsCaptureFrame(int frame, int frames);
    /// <summary>False when a scripted step could not be done; the run then fails.</summary>
    bool Passed { get; }
}
