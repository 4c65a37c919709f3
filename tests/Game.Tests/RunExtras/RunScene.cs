using Engine;
using Xunit;
using Game.Tests.Flow;
using Orvex;

namespace Game.Tests.RunExtras;

/// <summary>"MainGameScene" started, with the power-up manager, the chest and the effects at hand.</summary>
public sealed class RunScene : IDisposable
{
    public readonly MainSceneWorld World = new();

    public RunScene()
    {
        Zr.AD.readyForTests.Clear();
        Zr.GameCtrl.inst = null;
        Qv.Studio.Analytics.StudioAnalytics.sentForTests.Clear();
        Rng.Seed(7);
        World.LoadAndStart();
    }

    public EngineHost Host => World.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public PowerUpManager PowerUps => PowerUpManager.Instance!;
    public ChestManager Chests => ChestManager.Instance!;
    public Chest Chest => Chests.Chest!;
    public EnemyGenerator Generator => EnemyGenerator.Instance!;

    public IEnumerable<UpgradeElement> OpenCards => PowerUps.powerUpElements.Where(c => c.GameObject.ActiveSelf);

    /// <summary>Check mode (true) or plain cards, as the channel's show cycle would answer.</summary>
    public void UseCheckMode(bool check)
    {
        Zr.GameCtrl.inst ??= new GameObject("GameCtrl").AddComponent<Zr.GameCtrl>();
        Zr.GameCtrl.skillTypeForTests = !check;
    }

    public void SetVideosReady(bool all, bool card)
    {
        Zr.AD.readyForTests.Clear();
        if (all) Zr.AD.readyForTests.Add(PowerUpManager.AllPowerUpsVideo);
        if (card) Zr.AD.readyForTests.Add(PowerUpManager.CardVideo);
    }

    public void Dispose()
    {
        Zr.AD.readyForTests.Clear();
        Zr.GameCtrl.inst = null;
        Zr.GameCtrl.skillTypeForTests = true;
        Clock.TimeScale = 1f;
        World.Dispose();
    }
}
