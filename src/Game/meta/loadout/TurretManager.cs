using Engine;

/// <summary>
/// The battle turrets and the loadout's trial operations. Only the slot unlock thresholds that
/// the trial end reads are here; the battle side completes this class.
/// </summary>
public partial class TurretManager : Component
{
    /// <summary>Best progress at which pedestal slot 1 unlocks.</summary>
    public static ChapterWavePair SecondTurretWave = new(1, 1);
    /// <summary>Best progress at which pedestal slot 2 unlocks.</summary>
    public static ChapterWavePair ThirdTurretWave = new(1, 1);
}
