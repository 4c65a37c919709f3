/// <summary>The status effect a hit applies.</summary>
public enum DamageType
{
    standard = 0,
    burning = 1,
    freezing = 2,
    electric = 3,
    poison = 4,
    instakill = 5,
}
