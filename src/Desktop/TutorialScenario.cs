using System.Numerics;
using Orvex;

namespace Desktop;

/// <summary>
/// The tutorial from a fresh save, played by <see cref="TutorialPlayer"/>: shots of its steps go
/// beside the main screenshot, which is taken when the frames run out.
/// </summary>
public sealed class TutorialScenario : ISmokeScenario
{
    public const string Name = "tutorial";
    public const int FramesNeeded = 3000;
    readonly TutorialPlayer _player;
    /// <summary>The step the run must reach for the scenario to pass.</summary>
    readonly int _targetStep;

    public TutorialScenario(string screenshotPath, int targetStep = NewOnboardingManager.WaitForPlayerDeath)
    {
        _player = new TutorialPlayer(Path.GetDirectoryName(Path.GetFullPath(screenshotPath)) ?? ".");
        _targetStep = targetStep;
    }

    public TutorialPlayer Player => _player;
    public bool Passed => _player.Problems.Count == 0 && TutorialPlayer.Step >= _targetStep && _player.StepsShot.Count == TutorialPlayer.ShotSteps.Length;

    public void PrepareSave(SaveContainer save) => TutorialPlayer.PrepareSave(save);

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _player.BeforeFrame(input, windowSize);
        return true;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == frames - 2;
}
