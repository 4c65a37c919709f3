using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Named states the smoke run can drive the game to before its screenshot, in place of the
/// default click on the play button: "menu" (the world carousel on an unlocked world with a
/// locked neighbour) and "result" (the won-run result popup with its token payout).
/// </summary>
public sealed class MenuScenario : ISmokeScenario
{
    public const string Menu = "menu", Result = "result";

    public string Name { get; }

    public MenuScenario(string name) { Name = name; }

    public bool Passed => true;
    public bool IsCaptureFrame(int frame, int frames) => frame == Math.Min(frames - 1, frames / 2);

    /// <summary>A player some way into the game: three worlds open, the third selected, wallets partly full.</summary>
    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(3, 1);
        p.currentChapterNumber = 3;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (126, 48, 83, 35, 3);
    }

    /// <summary>Game-side steps of the scenario at its frames.</summary>
    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Step(frame);
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    void Step(int frame)
    {
        if (Name != Result) return;
        if (frame == 8) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (frame != 12) return;
        var p = SaveManager.saveContainer.progression;
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (24, 12, 18);
        FailUIManager.Instance?.ActivateFailUI(true);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
    }
}
