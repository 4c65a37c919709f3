/*
 * Saves a valid container, swaps some float values in the XML text for ones that are not finite,
 * and loads it again: the bad fields must take their fresh values while their neighbours keep what
 * was stored.
 */
using Engine;
using Game.Tests.Save;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class SaveValueRepairTests
{
    [Theory]
    [InlineData("NaN")]
    [InlineData("INF")]
    [InlineData("-INF")]
    public void Float_fields_that_are_not_finite_take_their_fresh_values(string bad)
    {
        using var world = new SaveWorld();
        var stored = new SaveContainer { appVersion = SaveWorld.CurrentVersion };
        var p = stored.progression;
        p.money = 40; p.playtime = 12; p.currentAmmoBoxPrice = 3;
        p.turretsOwnedDic[new TurretType(Model.Sniper, Rarity.Rare)] = new TurretSaveData { currentHealth = 8 };
        p.boostersOwnedDic[BoosterType.BoostDamage] = new BoosterSaveData { type = BoosterType.BoostDamage, quantity = 2, remainingCooldown = 4 };
        stored.Save(world.SavePath);
        // NaN, INF and -INF are the XML spellings of real float values, so the file still parses
        // and only the values need repair. The searched texts must match the numbers stored above
        // exactly.
        var xml = File.ReadAllText(world.SavePath)
            .Replace("<money>40</money>", $"<money>{bad}</money>")
            .Replace("<currentTurretHealth>-1</currentTurretHealth>", $"<currentTurretHealth>{bad}</currentTurretHealth>")
            .Replace("<currentHealth>8</currentHealth>", $"<currentHealth>{bad}</currentHealth>")
            .Replace("<remainingCooldown>4</remainingCooldown>", $"<remainingCooldown>{bad}</remainingCooldown>");
        File.WriteAllText(world.SavePath, xml);

        var loaded = SaveContainer.Load(world.SavePath).progression;

        // The save is repaired while loading and not set aside as unreadable.
        Assert.Empty(world.KeptAside());
        // Money falls back to 1 and turret health to -1, while playtime and the ammo box price
        // were never damaged and stay.
        Assert.Equal((1f, -1f, 12f, 3f), (loaded.money, loaded.currentTurretHealth, loaded.playtime, loaded.currentAmmoBoxPrice));
        Assert.Equal(0f, loaded.turretsOwnedDic[new TurretType(Model.Sniper, Rarity.Rare)].currentHealth);
        // Only the cooldown is reset; the quantity in the same record survives.
        Assert.Equal((2, 0f), (loaded.boostersOwnedDic[BoosterType.BoostDamage].quantity, loaded.boostersOwnedDic[BoosterType.BoostDamage].remainingCooldown));
        Assert.True(Log.Contains("Save field money read", LogLevel.Warning));
    }
}
