using Engine;

/// <summary>
/// The boosters' effects on the battle. Only the boost values the battle reads and their reset
/// when a run is left are here; the booster kinds, slots and effects complete this class.
/// </summary>
public partial class BoosterManager : Component
{
    /// <summary>Damage multiplier of every bullet; 1 at rest.</summary>
    public float BoostDamage = 1f;
    /// <summary>Fire-rate multiplier of every turret; 1 at rest.</summary>
    public float BoostFireRate = 1f;
    /// <summary>Extra bullets per box and production tick; 0 at rest.</summary>
    public int BoostAmmoProduction;

    /// <summary>The in-game state's exit reaction: timed boosts never carry over into the menu or the next run.</summary>
    public void OnExitState_InGame()
    {
        BoostDamage = 1f;
        BoostFireRate = 1f;
        BoostAmmoProduction = 0;
        OnBoostsEnded();
    }

    /// <summary>The boost effects and the pending timed ends are stopped here.</summary>
    partial void OnBoostsEnded();
}
