using Engine;
using Orvex;

/// <summary>
/// The turrets' health. Least form: the line damage of an enemy attack, the destroyed-turret
/// notice, the all-down check and the reset of a new run; damage numbers and the revive offer
/// are completed elsewhere.
/// </summary>
public partial class TurretHealth : SceneSingleton<TurretHealth>
{
    public float damageDealPerEnemy = 5;
    public event Action<Turret>? onTurretDestroyed;

    protected override void Awake() => InitializeSingleton();

    public void OnEnemyAttacked(Enemy enemy, DamageType damageType)
    {
        // Inside the onboarding's first part attacks are harmless.
        if (SaveManager.saveContainer.progression.onboardingStep < NewOnboardingManager.WaitForPlayerDeath) return;
        var target = enemy.Target;
        if (target == null || target.IsDead) return;
        if (!target.TakeDamage(damageDealPerEnemy)) return;
        onTurretDestroyed?.Invoke(target);
        CheckIfAllTurretsDown();
    }

    /// <summary>True when no turret is left standing; the revive offer then opens.</summary>
    public bool CheckIfAllTurretsDown()
    {
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        // A scene whose battle turrets are not built yet has nothing to lose.
        if (turrets == null || Array.TrueForAll(turrets, t => t == null)) return false;
        foreach (var t in turrets)
            if (t != null && t.IsActiveAndEnabled && !t.IsDead) return false;
        GameReferences.Instance?.ReviveRVPopup?.Open();
        return true;
    }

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
