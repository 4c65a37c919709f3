/// <summary>A turret identity: model and rarity. The key of every turret map.</summary>
public struct TurretType : IEquatable<TurretType>
{
    public Model model;
    public Rarity rarity;

    public TurretType(Model model, Rarity rarity)
    {
        this.model = model;
        this.rarity = rarity;
    }

    /// <summary>An empty slot.</summary>
    public static TurretType None => new(Model.None, Rarity.Common);

    /// <summary>Name used in analytics events, for example Sniper_Common.</summary>
    public readonly string EventName => model + "_" + rarity;

    public readonly bool Equals(TurretType other) => model == other.model && rarity == other.rarity;
    public override readonly bool Equals(object? obj) => obj is TurretType t && Equals(t);
    public override readonly int GetHashCode() => ((int)model * 16) ^ (int)rarity;
    public static bool operator ==(TurretType a, TurretType b) => a.Equals(b);
    public static bool operator !=(TurretType a, TurretType b) => !a.Equals(b);

    public override readonly string ToString() => "[" + model + ", " + rarity + "]";
}
