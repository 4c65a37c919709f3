using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The battle turrets and the loadout's trial operations. Only the slot unlock thresholds that
/// the trial end reads and the in-game entry are here; the battle side completes this class.
/// </summary>
public partial class TurretManager : Component
{
    /// <summary>Best progress at which pedestal slot 1 unlocks.</summary>
    public static ChapterWavePair SecondTurretWave = new(1, 1);
    /// <summary>Best progress at which pedestal slot 2 unlocks.</summary>
    public static ChapterWavePair ThirdTurretWave = new(1, 1);

    /// <summary>The in-game state's entry reaction: the battle turrets are set up for the run.</summary>
    public void StateEvent_OnEnter_InGame() => SetUpBattleTurrets();

    /// <summary>The battle side sets the turrets of the equipped slots up here.</summary>
    partial void SetUpBattleTurrets();

    // Least form of the battle side: the targets enemies choose, the health sum the waves read,
    // the slot unlock and the granted turret. The turret side completes it.
    public Turret?[] turrets = new Turret?[3];
    public Turret?[] Turrets => turrets;

    /// <summary>A random live turret, or the turret of slot 0 when none is alive.</summary>
    public Turret? RandomTarget()
    {
        int live = 0;
        foreach (var t in turrets) if (IsLive(t)) live++;
        if (live == 0) return turrets[0];
        int pick = Rng.Range(0, live);
        foreach (var t in turrets)
            if (IsLive(t) && pick-- == 0) return t;
        return turrets[0];
    }

    static bool IsLive(Turret? t) => t != null && t.IsActiveAndEnabled && !t.IsDead;

    public float CurrentHealthSum()
    {
        float sum = 0;
        foreach (var t in turrets)
            if (t != null && !t.IsVoid) sum += t.CurrentHealth;
        return sum;
    }

    public void UnlockTurret(int turretIndex, int currentWave)
        => StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:SlotUnlocked:" + (turretIndex + 1) + ":World_" + SaveManager.saveContainer.progression.currentChapterNumber + "_Wave_" + currentWave);

    public void AddTurret(TurretType newTurretType, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var owned = SaveManager.saveContainer.progression.turretsOwnedDic;
        if (owned.ContainsKey(newTurretType)) return;
        owned[newTurretType] = new TurretSaveData { damageLevel = initialDamageLevel, fireRateLevel = initialFireRateLevel, healthLevel = initialHealthLevel };
    }
}
