/// <summary>
/// The record of one shot, handed by the projectile to the enemy it hits. Least form: the
/// bullets complete it with the rest of the shot's values.
/// </summary>
public class BulletSetup
{
    public float damage;
    public int turretIndex;
    public DamageType damageType;
    public DeathType deathType;
    public bool AoEDamage;
}
