/// <summary>The three soft currencies, one per upgradable turret stat.</summary>
public enum Token
{
    Damage,
    FireRate,
    Health,
}
