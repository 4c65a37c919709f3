using Orvex;
using Engine;

/// <summary>
/// Deals the enemies' attacks at the line to the turrets. Least form: the damage and the
/// destroyed-turret notice; the turret side completes it (damage numbers, revive offer).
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
        if (turrets != null)
            foreach (var t in turrets)
                if (t != null && t.IsActiveAndEnabled && !t.IsDead) return false;
        ReviveRVPopup.Open();
        return true;
    }
}
