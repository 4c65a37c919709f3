/// <summary>The effect played when the hit enemy dies.</summary>
public enum DeathType
{
    standard = 0,
    burning = 1,
    freezing = 2,
    electric = 3,
    poison = 4,
    bullet = 5,
    VIPExplosion = 6,
}
