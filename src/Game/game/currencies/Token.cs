/// <summary>The three soft currencies, one per upgradable turret stat.</summary>
public enum Token
{
    Damage = 0,
    FireRate = 1,
    Health = 2,
}
