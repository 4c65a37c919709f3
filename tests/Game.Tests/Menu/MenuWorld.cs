using Engine;
using Game.Tests.Channel;
using Game.Tests.Flow;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Qv.Studio.Analytics;

namespace Game.Tests.Menu;

/// <summary>The main scene at a chosen tutorial step, with the channel switches and counters of the shell put back to their launch values.</summary>
public sealed class MenuWorld : IDisposable
{
    public readonly MainSceneWorld W = new();
    /// <summary>The channel's native side: no placement is ready unless a test says so.</summary>
    public readonly ScriptedNativeSide Native = new();

    public MenuWorld(int step = 16)
    {
        Native.Results["isAdReady"] = _ => false;
        Qn.AndroidBridge.Native = Native;
        // Design events leave the studio analytics once the publisher SDK has started.
        Kestrel.InitializeImplementation();
        Kestrel.EndGracePeriod();
        W.Progression.onboardingStep = step;
        // The interstitial warm-up of an earlier launch has passed.
        KeyValueStore.SetInt("jumpPlaque", 1);
    }

    public GameReferences R => W.References;
    public MenuUiManager Menu => R.MenuUIManager!;
    public EngineHost Host => W.Host;

    /// <summary>Loads the scene and runs its first frame; from step 3 the menu is then open.</summary>
    public MenuWorld Start()
    {
        W.LoadAndStart();
        // The menu tests give the definitions they need (Own), so the catalogue starts empty.
        R.turretManager!.TurretsDictionary.Clear();
        return this;
    }

    /// <summary>Interstitial requests of that placement that passed the pacing rules.</summary>
    public static int Plaques(string name) => Log.Entries.Count(e => e.Message == "=========> OpenPlaque adName:" + name);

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

    /// <summary>Lets a placement's video report ready and play to its reward.</summary>
    public void VideosReady(bool ready) => Zr.GameTest.isSkipVideoAd = ready;

    public void Dispose()
    {
        W.Dispose();
    }
}
