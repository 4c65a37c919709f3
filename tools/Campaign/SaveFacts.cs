using System.Text;
using Orvex;

namespace Campaign;

/// <summary>What a save must keep across a close and an open: progress, wallets, turrets with their levels, loadout and boosters.</summary>
public sealed record SaveFacts(string Progress, string Wallets, string Turrets, string Loadout, string Boosters)
{
    public static SaveFacts Of(SaveContainer save)
    {
        var p = save.progression;
        var turrets = new StringBuilder();
        // The stored list is what the file holds; the live map is what the game uses: either stands for the owned turrets.
        var owned = p.turretsOwnedDic.Count > 0 ? p.turretsOwnedDic.Select(kv => (kv.Key, kv.Value)).ToList() : p.turretsOwned;
        foreach (var (type, data) in owned.OrderBy(t => t.Item1.ToString(), StringComparer.Ordinal))
            turrets.Append(type).Append(' ').Append(data.damageLevel).Append('/').Append(data.fireRateLevel).Append('/').Append(data.healthLevel).Append("; ");
        var boosters = new StringBuilder();
        var ownedBoosters = p.boostersOwnedDic.Count > 0 ? p.boostersOwnedDic.Select(kv => (kv.Key, kv.Value)).ToList() : p.boostersOwned;
        foreach (var (type, data) in ownedBoosters.OrderBy(b => b.Item1))
            boosters.Append(type).Append(" x").Append(data.quantity).Append("; ");
        return new SaveFacts(
            $"best {p.bestChapterWave.chapter}-{p.bestChapterWave.wave} world {p.currentChapterNumber} tutorial {p.onboardingStep}",
            $"tokens {p.tokenDamage}/{p.tokenFireRate}/{p.tokenHealth} gems {p.gems} tickets {p.tickets}",
            turrets.ToString(),
            string.Join(",", p.turretsEquiped) + " boosters " + string.Join(",", p.boostersEquiped),
            boosters.ToString());
    }

    /// <summary>The first fact that differs, or null when both saves agree.</summary>
    public string? DifferenceFrom(SaveFacts expected)
    {
        if (Progress != expected.Progress) return $"progress {Progress} instead of {expected.Progress}";
        if (Wallets != expected.Wallets) return $"{Wallets} instead of {expected.Wallets}";
        if (Turrets != expected.Turrets) return $"turrets {Turrets} instead of {expected.Turrets}";
        if (Loadout != expected.Loadout) return $"loadout {Loadout} instead of {expected.Loadout}";
        if (Boosters != expected.Boosters) return $"boosters {Boosters} instead of {expected.Boosters}";
        return null;
    }
}
