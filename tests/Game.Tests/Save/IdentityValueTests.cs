/*
 * Checks the value semantics of two small identity types: ordering and operators for
 * ChapterWavePair, equality and hashing for TurretType. Saves and dictionaries rely on these, as
 * does the text form used in names.
 */
using Xunit;

namespace Game.Tests.Save;

public class IdentityValueTests
{
    [Theory]
    [InlineData(2, 1, 1, 15, 1)]
    [InlineData(1, 10, 1, 10, 0)]
    [InlineData(1, 9, 1, 10, -1)]
    [InlineData(1, 15, 2, 1, -1)]
    public void ChapterWavePair_orders_by_world_then_wave(int ac, int aw, int bc, int bw, int sign)
    {
        var a = new ChapterWavePair(ac, aw);
        var b = new ChapterWavePair(bc, bw);

        // Only the sign of CompareTo matters, not its size. The world decides first, so (1, 15)
        // comes before (2, 1) despite its higher wave, and each operator below must agree with
        // that sign.
        Assert.Equal(sign, Math.Sign(a.CompareTo(b)));
        Assert.Equal(sign > 0, a > b);
        Assert.Equal(sign >= 0, a >= b);
        Assert.Equal(sign < 0, a < b);
        Assert.Equal(sign <= 0, a <= b);
        Assert.Equal(sign == 0, a == b);
        Assert.Equal(sign != 0, a != b);
    }

    [Fact]
    public void ChapterWavePair_text_form()
    {
        Assert.Equal("(3, 12)", new ChapterWavePair(3, 12).ToString());
    }

    [Fact]
    public void TurretType_None_is_model_None_of_rarity_Common_only()
    {
        Assert.True(TurretType.None == new TurretType(Model.None, Rarity.Common));
        // A missing model with another rarity is not None, so testing the model alone would give a
        // different answer.
        Assert.True(new TurretType(Model.None, Rarity.Rare) != TurretType.None);
        Assert.False(new TurretType(Model.None, Rarity.Rare).Equals(TurretType.None));
    }

    [Fact]
    public void TurretType_keys_a_map_by_both_fields()
    {
        var map = new Dictionary<TurretType, int>
        {
            [new TurretType(Model.Sniper, Rarity.Common)] = 1,
            [new TurretType(Model.Sniper, Rarity.Rare)] = 2,
        };
        // An equal key built anew replaces the first entry, leaving two entries with the value 3
        // under Common.
        map[new TurretType(Model.Sniper, Rarity.Common)] = 3;

        Assert.Equal(2, map.Count);
        Assert.Equal(3, map[new TurretType(Model.Sniper, Rarity.Common)]);
        Assert.Equal("[Sniper, Common]", new TurretType(Model.Sniper, Rarity.Common).ToString());
        Assert.Equal("Sniper_Common", new TurretType(Model.Sniper, Rarity.Common).EventName);
    }
}
