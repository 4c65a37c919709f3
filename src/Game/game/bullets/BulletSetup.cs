/// <summary>One shot, handed to the enemy it hits. Least form: the fields the effects read; the bullets side completes it.</summary>
public sealed partial class BulletSetup
{
    public float damage;
    public DamageType damageType;
    public DeathType deathType;
    public int turretIndex;
    public bool AoEDamage;
}
