using Qv.Studio.Analytics;
using Orvex;
using Engine;

/// <summary>
/// Least form of the battle side of the turret manager: the targets enemies choose and the
/// health sum the waves read. The turret side completes it.
/// </summary>
public partial class TurretManager
{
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
