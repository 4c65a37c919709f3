using Orvex;

/// <summary>
/// The definition of one turret type: per-level damage, fire rate and health, with the rarity
/// modifiers read afresh from the remote variables on every call.
/// </summary>
public sealed class TurretSO
{
    public bool damageEventSent;
    public bool fireRateEventSent;
    public bool healthEventSent;
    public string title = "";
    public string description = "";
    public TurretType type;
    public TurretStats stats = new();
    public string icon = "";
    public string elementIcon = "";

    /// <summary>Bullet damage added by the turret at a damage level.</summary>
    public float Damage(int level)
    {
        var curve = stats.DamageUpgrade.Value;
        level = CheckLevel(level, curve.Length, ref damageEventSent, "Damage level out of bound : ");
        return curve[level] * (float)DamageRarityModifier;
    }

    /// <summary>Shots per second at a fire-rate level.</summary>
    public float FireRate(int level)
    {
        var curve = stats.FireRateUpgrade.Value;
        level = CheckLevel(level, curve.Length, ref fireRateEventSent, "FireRate level out of bound : ");
        return curve[level] + (float)FireRateRarityModifier;
    }

    /// <summary>Maximum health at a health level, before run power-ups.</summary>
    public float Health(int level)
    {
        var curve = stats.HealthUpgrade.Value;
        level = CheckLevel(level, curve.Length, ref healthEventSent, "Health level out of bound : ");
        return curve[level] + (float)HealthRarityModifier;
    }

    /// <summary>Clamps a level into the curve; the first stray level of each stat is reported once.</summary>
    static int CheckLevel(int level, int length, ref bool sent, string message)
    {
        if ((level < 0 || level >= length) && !sent)
        {
            Kestrel.TrackErrorEvent(ErrorSeverity.Warning, message + level);
            sent = true;
        }
        return Math.Clamp(level, 0, Math.Max(0, length - 1));
    }

    // Common and Legendary use neutral values; Rare and Epic read the remote variables of the model's group.
    public double DamageRarityModifier => RarityModifier(Stat.Damage, 1);
    public double FireRateRarityModifier => RarityModifier(Stat.FireRate, 0);
    public double HealthRarityModifier => RarityModifier(Stat.Health, 0);

    enum Stat { Damage, FireRate, Health }

    /// <summary>The remote modifiers of each model group, rare then epic, each as damage, fire rate and health; other models read CLASSIC.</summary>
    static readonly (Model model, Func<double>[] modifiers)[] Groups =
    {
        (Model.Sniper, new Func<double>[] { () => DVR.MODIFIER_SNIPER_RARE_DAMAGE, () => DVR.MODIFIER_SNIPER_RARE_FIRERATE, () => DVR.MODIFIER_SNIPER_RARE_HEALTH, () => DVR.MODIFIER_SNIPER_EPIC_DAMAGE, () => DVR.MODIFIER_SNIPER_EPIC_FIRERATE, () => DVR.MODIFIER_SNIPER_EPIC_HEALTH }),
        (Model.Riffle, new Func<double>[] { () => DVR.MODIFIER_RIFFLE_RARE_DAMAGE, () => DVR.MODIFIER_RIFFLE_RARE_FIRERATE, () => DVR.MODIFIER_RIFFLE_RARE_HEALTH, () => DVR.MODIFIER_RIFFLE_EPIC_DAMAGE, () => DVR.MODIFIER_RIFFLE_EPIC_FIRERATE, () => DVR.MODIFIER_RIFFLE_EPIC_HEALTH }),
        (Model.MultiTarget, new Func<double>[] { () => DVR.MODIFIER_MULTITARGET_RARE_DAMAGE, () => DVR.MODIFIER_MULTITARGET_RARE_FIRERATE, () => DVR.MODIFIER_MULTITARGET_RARE_HEALTH, () => DVR.MODIFIER_MULTITARGET_EPIC_DAMAGE, () => DVR.MODIFIER_MULTITARGET_EPIC_FIRERATE, () => DVR.MODIFIER_MULTITARGET_EPIC_HEALTH }),
        (Model.Freeze, new Func<double>[] { () => DVR.MODIFIER_ICE_RARE_DAMAGE, () => DVR.MODIFIER_ICE_RARE_FIRERATE, () => DVR.MODIFIER_ICE_RARE_HEALTH, () => DVR.MODIFIER_ICE_EPIC_DAMAGE, () => DVR.MODIFIER_ICE_EPIC_FIRERATE, () => DVR.MODIFIER_ICE_EPIC_HEALTH }),
        (Model.Fire, new Func<double>[] { () => DVR.MODIFIER_FIRE_RARE_DAMAGE, () => DVR.MODIFIER_FIRE_RARE_FIRERATE, () => DVR.MODIFIER_FIRE_RARE_HEALTH, () => DVR.MODIFIER_FIRE_EPIC_DAMAGE, () => DVR.MODIFIER_FIRE_EPIC_FIRERATE, () => DVR.MODIFIER_FIRE_EPIC_HEALTH }),
    };
    static readonly Func<double>[] Classic = { () => DVR.MODIFIER_CLASSIC_RARE_DAMAGE, () => DVR.MODIFIER_CLASSIC_RARE_FIRERATE, () => DVR.MODIFIER_CLASSIC_RARE_HEALTH, () => DVR.MODIFIER_CLASSIC_EPIC_DAMAGE, () => DVR.MODIFIER_CLASSIC_EPIC_FIRERATE, () => DVR.MODIFIER_CLASSIC_EPIC_HEALTH };

    double RarityModifier(Stat stat, double neutral)
    {
        int rarity = type.rarity switch { Rarity.Rare => 0, Rarity.Epic => 1, _ => -1 };
        if (rarity < 0) return neutral;
        var modifiers = Classic;
        foreach (var group in Groups)
            if (group.model == type.model) modifiers = group.modifiers;
        return modifiers[rarity * 3 + (int)stat]();
    }

    /// <summary>The title with a coloured rarity suffix.</summary>
    public string FormatedTitle_Name_Rarity()
    {
        string suffix = type.rarity switch
        {
            Rarity.Common => " <color=#55FF00>(Common)",
            Rarity.Rare => " <color=#00AAFF>(Rare)",
            Rarity.Epic => " <color=#FF00FF>(Epic)",
            _ => "",
        };
        return title + suffix + "</color>";
    }
}
