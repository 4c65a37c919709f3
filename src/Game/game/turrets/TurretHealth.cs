using Engine;
using Orvex;

/// <summary>The turrets' health. Least form: the reset of a new run; hits and deaths are completed elsewhere.</summary>
public partial class TurretHealth : Component
{
    /// <summary>Every owned turret back to full health; with <paramref name="resetReviveRV"/> its revive is re-armed too.</summary>
    public void ResetHealth(bool resetReviveRV)
    {
        if (resetReviveRV)
            foreach (var pair in SaveManager.saveContainer.progression.turretsOwnedDic) pair.Value.revivedThisRun = false;
        OnHealthReset(resetReviveRV);
    }

    /// <summary>The battle turrets take their maximum health here.</summary>
    partial void OnHealthReset(bool resetReviveRV);
}
