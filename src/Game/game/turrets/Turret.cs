using Engine;

/// <summary>
/// One battle turret on its pedestal. Least form: what enemies aim at and hurt; the turret
/// side completes it (firing, visuals, its saved health).
/// </summary>
public partial class Turret : Component
{
    public int turretIndex;
    public bool IsDead;
    public bool IsVoid = true;
    public float MaxHealth = 100;
    float _health = -1;

    public float CurrentHealth { get => _health < 0 ? MaxHealth : _health; set => _health = value; }

    /// <summary>Subtracts health; true when the turret is dead afterwards.</summary>
    public bool TakeDamage(float damage)
    {
        if (IsDead) return true;
        CurrentHealth = Math.Max(0, CurrentHealth - damage);
        if (CurrentHealth <= 0) IsDead = true;
        return IsDead;
    }
}
