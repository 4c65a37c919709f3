using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the loadout and the run's HUD: "turrets" (the turret tab: cards by world,
/// pedestals, a locked slot), "hud" (a run at wave 3 with the wave strip, the ticket counter, the
/// free-box cooldown and a burst of gems), "pause" (the pause menu) and "revive" (the revive offer).
/// </summary>
public sealed class LoadoutHudScenario : ISmokeScenario
{
    public const string Turrets = "turrets", Hud = "hud", Pause = "pause", Revive = "revive";
    const int OpenFrame = 40, RunFrame = 8, ActFrame = 195;

    /// <summary>The run's countdown (3 s) passes before the wave strip shows.</summary>
    public int FramesNeeded => ActFrame + 60;
    public int CaptureFrame => Name == Turrets ? OpenFrame + 60 : ActFrame + 40;

    readonly List<string> _failures = new();

    public string Name { get; }
    public bool Passed
    {
        get
        {
            foreach (var f in _failures) Console.Error.WriteLine("smoke " + Name + ": " + f);
            return _failures.Count == 0;
        }
    }

    public LoadoutHudScenario(string name) { Name = name; }

    public bool IsCaptureFrame(int frame, int frames) => frame == Math.Min(frames - 1, CaptureFrame);

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(2, 4);
        p.currentChapterNumber = 2;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (126, 48, 83, 35, 2);
        var owned = new[] { new TurretType(Model.Classic, Rarity.Common), new TurretType(Model.Sniper, Rarity.Common), new TurretType(Model.Riffle, Rarity.Rare), new TurretType(Model.Freeze, Rarity.Epic) };
        foreach (var type in owned) p.turretsOwnedDic[type] = new TurretSaveData { currentHealth = 1000 };
        p.turretsEquiped[0] = owned[0];
        p.turretsEquiped[1] = owned[2];
        p.turretsEquiped[2] = TurretType.None;
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (24, 12, 18);
        // The run resumes at wave 3 of world 2, with a few power-ups taken.
        p.currentWave = 3;
        (p.piercingShotUpgradeIndex, p.freezingShotUpgradeIndex, p.attackBoostUpgradeIndex, p.tokenBoostUpgradeIndex, p.criticalShotUpgradeIndex) = (2, 1, 3, 1, 2);
        // The third slot opens at world 3, wave 5: it stays empty and locked.
        TurretManager.ThirdTurretWave = new ChapterWavePair(3, 5);
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Step(frame);
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    void Step(int frame)
    {
        var references = GameReferences.Instance;
        if (references == null) return;
        if (Name == Turrets)
        {
            if (frame != OpenFrame) return;
            // The turret manager locks the third slot at start until world 3, wave 5.
            references.Turret3DPreviewManager?.Pedestals[2].Lock(3, 5);
            references.MenuUIManager?.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
            return;
        }
        var p = SaveManager.saveContainer.progression;
        switch (frame)
        {
            case RunFrame:
                StateTransitionManager.Instance?.SetState(StateTransitionManager.States.InGame);
                break;
            case ActFrame:
                Act(references);
                break;
        }
    }

    void Act(GameReferences references)
    {
        switch (Name)
        {
            case Hud:
                if (references.enemyGenerator?.waveBarWindow is not { ActiveSelf: true }) _failures.Add("no wave strip in the run");
                GameObject.FindObjectOfType<RewardedObjectButton>()?.StartTimer();
                var gems = GameObject.Find("GemCounter")?.GetComponent<RectTransform>();
                if (AnimatedCurrencyManager.Instance == null || gems == null) { _failures.Add("no reward burst layer"); break; }
                var origin = GameObject.Find("WaveBar")?.GetComponent<RectTransform>() ?? gems;
                AnimatedCurrencyManager.Instance.StartCollectCoinAnimation(origin, CurrencyType.Gem);
                break;
            case Pause:
                references.PauseUIManager?.ShowPauseButton();
                references.PauseUIManager?.OnClick_OpenPauseMenu();
                break;
            case Revive:
                p().onboardingStep = 16;
                Zr.GameTest.isSkipVideoAd = true;
                references.ReviveRVPopup?.Open();
                if (!ReviveRVPopup.IsOpen) _failures.Add("the revive offer did not open");
                break;
        }
        static SaveContainer.Progression p() => SaveManager.saveContainer.progression;
    }
}
