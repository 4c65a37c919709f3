using Engine;
using Game.Tests.Flow;
using Orvex;

namespace Game.Tests.Menu;

/// <summary>The main scene at a chosen tutorial step, with the channel switches and counters of the shell put back to their launch values.</summary>
public sealed class MenuWorld : IDisposable
{
    public readonly MainSceneWorld W = new();

    public MenuWorld(int step = 16)
    {
        ResetChannelState();
        AnalyticsSink.Clear();
        W.Progression.onboardingStep = step;
    }

    public GameReferences R => W.References;
    public MenuUiManager Menu => R.MenuUIManager!;
    public EngineHost Host => W.Host;

    /// <summary>Loads the scene and runs its first frame; from step 3 the menu is then open.</summary>
    public MenuWorld Start()
    {
        W.LoadAndStart();
        return this;
    }

    public static int Plaques(string name) => Log.Entries.Count(e => e.Message == "OpenPlaque: " + name);

    public static int Designs(string name) => AnalyticsSink.Designs(name).Count;

    /// <summary>Gives the player a turret of that type, with a definition, equipped in the slot (or none).</summary>
    public TurretSO Own(Model model, Rarity rarity, int slot = -1, int level = 0)
    {
        var type = new TurretType(model, rarity);
        var so = new TurretSO { title = model + " " + rarity, type = type, icon = model.ToString() };
        for (int i = 0; i < so.stats.HealthUpgrade.Value.Length; i++) so.stats.HealthUpgrade.Value[i] = 100 + 10 * i;
        R.turretManager!.TurretsDictionary[type] = so;
        W.Progression.turretsOwnedDic[type] = new TurretSaveData { damageLevel = level, fireRateLevel = level, healthLevel = level };
        if (slot >= 0) W.Progression.turretsEquiped[slot] = type;
        return so;
    }

    static void ResetChannelState()
    {
        Zr.GameTest.isSkipVideoAd = false;
        Zr.GameCtrl.FailCount = 0;
        Zr.GameCtrl.CanPopUp = true;
        EnemyGenerator.UnlockNewChapter = false;
        Ostrum.Config.ExternalToken0 = null;
        Ostrum.Config.ExternalToken2 = null;
    }

    public void Dispose()
    {
        ResetChannelState();
        W.Dispose();
    }
}
