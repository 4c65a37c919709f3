using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The battle turrets and the loadout's trial operations. Only the slot unlock thresholds that
/// the trial end reads and the in-game entry are here; the battle side completes this class.
/// </summary>
public partial class TurretManager : Component
{
    static TurretManager() => ProcessState.Join(typeof(TurretManager), () => { SecondTurretWave = new ChapterWavePair(1, 1); ThirdTurretWave = new ChapterWavePair(1, 1); });

    /// <summary>Best progress at which pedestal slot 1 unlocks.</summary>
    public static ChapterWavePair SecondTurretWave = new(1, 1);
    /// <summary>Best progress at which pedestal slot 2 unlocks.</summary>
    public static ChapterWavePair ThirdTurretWave = new(1, 1);

    /// <summary>The in-game state's entry reaction: the battle turrets are set up for the run.</summary>
    public void StateEvent_OnEnter_InGame() => SetUpBattleTurrets();

    /// <summary>The battle side sets the turrets of the equipped slots up here.</summary>
    partial void SetUpBattleTurrets();
}
