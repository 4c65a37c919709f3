using System.Numerics;

namespace ScriptedPlay;

/// <summary>
/// The first-time player's run: from a fresh data folder the tutorial leads, the tutorial player
/// does what each step asks, and once its last run is over and the menu is back the world-1
/// player takes over and wins the world.
/// </summary>
public sealed partial class Autoplay
{
    TutorialPlayer? _tutorial;
    bool _tutorialOver;

    /// <summary>A scripted player that first plays the tutorial from a fresh save, then wins world 1.</summary>
    public static Autoplay WithTutorial(string shotFolder) => new(shotFolder) { _tutorial = new TutorialPlayer(shotFolder) };

    /// <summary>True when the run starts from a fresh save and plays the tutorial first.</summary>
    public bool PlaysTutorial => _tutorial != null;

    /// <summary>Drives the tutorial for this frame; false once the world-1 player has taken over.</summary>
    bool TutorialFrame(PointerInput input, Vector2 windowSize)
    {
        if (_tutorial == null || _tutorialOver) return false;
        if (_tutorial.LeftInMenu && State == "Menu" && !ResultShown())
        {
            Console.WriteLine($"autoplay: tutorial done at frame {_frame}");
            _tutorialOver = true;
            Enter(Phase.Menu);
            return false;
        }
        _tutorial.BeforeFrame(input, windowSize);
        return true;
    }

    /// <summary>A tutorial shot due after this frame, before the player's own.</summary>
    string? TakeTutorialShot() => _tutorial?.TakeShot();

    bool TutorialPassed(List<string> problems)
    {
        if (_tutorial == null) return true;
        foreach (var p in _tutorial.Problems) problems.Add("tutorial: " + p);
        if (!_tutorialOver) problems.Add($"tutorial not finished (step {TutorialPlayer.Step})");
        // Step 12 hands over the booster and passes to 13 within its own entry: no frame ever shows it.
        for (int step = NewOnboardingManager.AskToBuyBox; step <= NewOnboardingManager.OnboardingComplete; step++)
            if (step != NewOnboardingManager.EndOfSecondRunOfferBooster && !_tutorial.StepsSeen.Contains(step)) problems.Add($"tutorial step {step} never reached");
        foreach (var step in TutorialPlayer.ShotSteps)
            if (!_tutorial.StepsShot.Contains(step)) problems.Add($"no shot of tutorial step {step}");
        return problems.Count == 0;
    }

    string TutorialSummary()
        => _tutorial == null ? "" : $" tutorial-step={TutorialPlayer.Step} tutorial-shots={string.Join(",", _tutorial.StepsShot)}";
}
