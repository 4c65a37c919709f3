using System.Numerics;
using System.Linq;
using Orvex;

namespace Desktop;

/// <summary>
/// The tutorial from a fresh save, played by <see cref="TutorialPlayer"/>: shots of its steps go
/// beside the main screenshot, which is taken when the frames run out.
/// </summary>
public sealed class TutorialScenario : ISmokeScenario
{
    /// <summary>From a fresh save through the first run's steps.</summary>
    public const string Name = "tutorial";
    /// <summary>From a save at the end of the first run through the menu steps to the second run.</summary>
    public const string MenuName = "tutorialmenu";
    /// <summary>From a save at the booster offer after the second run through equipping and using the nuke booster.</summary>
    public const string BoosterName = "tutorialbooster";
    readonly TutorialPlayer _player;
    readonly int _startStep, _targetStep;

    public TutorialScenario(string screenshotPath, bool menu, bool booster = false)
    {
        _player = new TutorialPlayer(Path.GetDirectoryName(Path.GetFullPath(screenshotPath)) ?? ".");
        (_startStep, _targetStep) = booster ? (NewOnboardingManager.WaitForOpenBoosterTab, NewOnboardingManager.WaitForEndOfBoosterRun)
            : menu ? (NewOnboardingManager.AskToOpenUpgradeTab, NewOnboardingManager.SecondPartOnboardingComplete)
            : (NewOnboardingManager.AskToBuyBox, NewOnboardingManager.WaitForPlayerDeath);
        FramesNeeded = booster ? 900 : menu ? 900 : 1600;
    }

    public int FramesNeeded { get; }
    public string? TakeExtraShot(int frame) => _player.TakeShot() ?? EquipShot();

    int _equipFrames;

    /// <summary>The booster step's hand on the equip button, a few frames after it got there ("-equip").</summary>
    string? EquipShot()
    {
        if (_startStep != NewOnboardingManager.WaitForOpenBoosterTab) return null;
        if (GameReferences.Instance?.newOnboarding?.askToEquipBoosterClass is not { subStep: 1 }) return null;
        return ++_equipFrames == 6 ? "equip" : null;
    }

    /// <summary>The target step reached, nothing stuck, and every step worth a shot on the way shot.</summary>
    public bool Passed => _player.Problems.Count == 0 && TutorialPlayer.Step >= _targetStep
        && TutorialPlayer.ShotSteps.All(s => s < _startStep || s >= _targetStep || _player.StepsShot.Contains(s));

    public void PrepareSave(SaveContainer save)
    {
        TutorialPlayer.PrepareSave(save, _startStep);
        // The nuke the booster offer after the second run gave.
        if (_startStep == NewOnboardingManager.WaitForOpenBoosterTab)
            save.progression.boostersOwnedDic[BoosterType.NukeAll] = new BoosterSaveData { type = BoosterType.NukeAll, quantity = 1 };
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _player.BeforeFrame(input, windowSize);
        return true;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == frames - 2;
}
