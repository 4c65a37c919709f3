using Orvex;

public partial class TurretManager
{
    /// <summary>Every turret definition by its type; the battle side fills it.</summary>
    public Dictionary<TurretType, TurretSO> TurretsDictionary = new();

    public string commonBadge = "BadgeCommon";
    public string rareBadge = "BadgeRare";
    public string epicBadge = "BadgeEpic";
    public string legendaryBadge = "BadgeLegendary";

    /// <summary>The rarity badge of a turret card; none for a value outside the four rarities.</summary>
    public string? GetRarityBadge(Rarity rarity) => rarity switch
    {
        Rarity.Common => commonBadge,
        Rarity.Rare => rareBadge,
        Rarity.Epic => epicBadge,
        Rarity.Legendary => legendaryBadge,
        _ => null,
    };
}
