using Engine;
using Game.Tests.Channel;
using Game.Tests.Flow;
using Orvex;
using Qv.Studio.Analytics;

namespace Game.Tests.RunExtras;

/// <summary>
/// "MainGameScene" started on a scripted native side, with the power-up manager, the chest and
/// the effects at hand.
/// </summary>
public sealed class RunScene : IDisposable
{
    public readonly MainSceneWorld World;
    public readonly ScriptedNativeSide Native = new();
    readonly HashSet<string> _ready = new();

    public RunScene()
    {
        World = new MainSceneWorld();
        Native.Results["isAdReady"] = args => args.Length > 0 && args[0] is string name && _ready.Contains(name);
        Qn.AndroidBridge.Native = Native;
        Rng.Seed(7);
        World.LoadAndStart();
        Generator.onWaveFinished += () => WavesFinished++;
    }

    public EngineHost Host => World.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public PowerUpManager PowerUps => PowerUpManager.Instance!;
    public ChestManager Chests => ChestManager.Instance!;
    public Chest Chest => Chests.Chest!;
    public EnemyGenerator Generator => World.References.enemyGenerator!;
    public bool RecapOpen => World.References.ChestRecap!.GameObject.ActiveSelf;
    /// <summary>Waves the closing of the window started.</summary>
    public int WavesFinished;

    public IEnumerable<UpgradeElement> OpenCards => PowerUps.powerUpElements.Where(c => c.GameObject.ActiveSelf);

    public static List<string> DesignEvents(string prefix)
        => AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.Name)
            .Concat(StudioAnalytics.eventsBacklog.Select(e => e.name)).Where(n => n.StartsWith(prefix)).ToList();

    /// <summary>Check mode (true) or plain cards, as the channel's show cycle would answer.</summary>
    public void UseCheckMode(bool check)
    {
        // A show cycle of no plain windows gives check mode every time; none skipped gives plain cards.
        Zr.GameCtrl.inst.skill_config_Type_1 = check ? 0 : 1;
        Zr.GameCtrl.inst.skill_config_Type_2 = check ? 1 : 0;
    }

    public void SetVideosReady(bool all, bool card)
    {
        _ready.Clear();
        if (all) _ready.Add(PowerUpManager.AllPowerUpsVideo);
        if (card) _ready.Add(PowerUpManager.CardVideo);
    }

    /// <summary>The channel answers a video as played (not to be played again) and the answer is handled.</summary>
    public void AnswerVideo(string placement)
    {
        ScriptedNativeSide.SendVideoAnswer(placement, 0, isPlayAgain: 1);
        Host.RunFrames(3);
    }

    public void Dispose()
    {
        World.Dispose();
    }
}
