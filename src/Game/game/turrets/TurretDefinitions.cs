using System.Globalization;
using System.Text;

/// <summary>
/// The authored turret definitions: one per model and rarity the game can own. Each model has
/// its own straight per-level curves (base value plus a step per level, levels 0 to 60) and its
/// own bullet effect; the rarity adds its remote modifiers on top.
/// </summary>
public static class TurretDefinitions
{
    readonly record struct Profile(Model Model, string Title, string Description,
        float Damage0, float DamageStep, float Rate0, float RateStep, float Health0, float HealthStep,
        DamageType Special, int SpecialChance);

    static readonly Profile[] Profiles =
    {
        new(Model.Classic, "经典", "稳健的全能炮塔。", 1f, 0.5f, 1.0f, 0.02f, 100f, 5f, DamageType.standard, 0),
        new(Model.Sniper, "狙击", "射速慢，单发伤害高。", 6f, 1.5f, 0.5f, 0.01f, 80f, 4f, DamageType.standard, 0),
        new(Model.Riffle, "机枪", "密集的轻型子弹。", 0.5f, 0.25f, 2.5f, 0.05f, 90f, 4f, DamageType.standard, 0),
        new(Model.MultiTarget, "双管", "两门炮，同时打两个目标。", 1f, 0.4f, 1.0f, 0.02f, 110f, 5f, DamageType.standard, 0),
        new(Model.Freeze, "冰霜", "子弹可能冻住敌人。", 1f, 0.4f, 1.0f, 0.02f, 100f, 5f, DamageType.freezing, 20),
        new(Model.Fire, "火焰", "子弹可能点燃敌人。", 1f, 0.4f, 1.0f, 0.02f, 100f, 5f, DamageType.burning, 20),
        new(Model.Electric, "雷电", "子弹可能电晕敌人。", 1f, 0.4f, 1.0f, 0.02f, 100f, 5f, DamageType.electric, 15),
        new(Model.Poison, "毒液", "子弹可能让敌人中毒。", 1f, 0.4f, 1.0f, 0.02f, 100f, 5f, DamageType.poison, 20),
        new(Model.Piercing, "穿刺", "子弹可能穿透敌人。", 2f, 0.6f, 0.9f, 0.02f, 100f, 5f, DamageType.standard, 30),
        new(Model.RiffleFreeze, "冰霜机枪", "子弹可能冻住敌人的机枪。", 0.5f, 0.25f, 2.5f, 0.05f, 90f, 4f, DamageType.freezing, 10),
        new(Model.RiffleFire, "火焰机枪", "子弹可能点燃敌人的机枪。", 0.5f, 0.25f, 2.5f, 0.05f, 90f, 4f, DamageType.burning, 10),
        new(Model.VIP, "VIP", "每次命中都炸伤周围的敌人。", 10f, 2f, 1.5f, 0.03f, 200f, 10f, DamageType.standard, 0),
    };

    static readonly Rarity[] OwnableRarities = { Rarity.Common, Rarity.Rare, Rarity.Epic };

    /// <summary>Every definition: the eleven battle models in Common, Rare and Epic, and the VIP turret (Legendary).</summary>
    public static TurretSO[] All()
    {
        var list = new List<TurretSO>();
        foreach (var profile in Profiles)
        {
            if (profile.Model == Model.VIP) { list.Add(Make(profile, Rarity.Legendary)); continue; }
            foreach (var rarity in OwnableRarities) list.Add(Make(profile, rarity));
        }
        return list.ToArray();
    }

    static TurretSO Make(Profile p, Rarity rarity) => new()
    {
        title = p.Title,
        description = p.Description,
        type = new TurretType(p.Model, rarity),
        icon = "turret_" + p.Model.ToString().ToLowerInvariant(),
        elementIcon = "element_" + p.Special,
        stats = new TurretStats
        {
            DamageUpgrade = new TurretPermanentUpgradeElementSO(Curve(p.Damage0, p.DamageStep), Token.Damage, TurretPermanentUpgradeElementSO.StatName(Token.Damage)) { upgradeIcon = "UpgradeDamage" },
            FireRateUpgrade = new TurretPermanentUpgradeElementSO(Curve(p.Rate0, p.RateStep), Token.FireRate, TurretPermanentUpgradeElementSO.StatName(Token.FireRate)) { upgradeIcon = "UpgradeFireRate" },
            HealthUpgrade = new TurretPermanentUpgradeElementSO(Curve(p.Health0, p.HealthStep), Token.Health, TurretPermanentUpgradeElementSO.StatName(Token.Health)) { upgradeIcon = "UpgradeHealth" },
            specialDamageType = p.Special,
            specialDamageChance = p.SpecialChance,
        },
    };

    /// <summary>The blank-separated text of a straight curve, as an authored asset holds it.</summary>
    static string Curve(float start, float step)
    {
        var text = new StringBuilder();
        for (int level = 0; level < TurretPermanentUpgradeElementSO.LevelCount; level++)
        {
            if (level > 0) text.Append(' ');
            text.Append(MathF.Round(start + step * level, 3).ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
