/*
 * Checks the daily experience: adding points, the chests that open at a threshold, and the payout
 * of a chest with its recap. Chest and Recap build the needed objects by hand around the world's
 * DailyXPManager, and a test that claims a chest sets chestRewardsLists first. ClaimRewardPopup
 * pays into the save and fills the recap rows; the tests then close the popup before they read the
 * currency bursts or the booster recaps.
 */
using Engine;
using Xunit;

namespace Game.Tests.Daily;

public sealed class DailyXPTests : IDisposable
{
    readonly DailyWorld _w = new(new DateTime(2026, 3, 10, 12, 0, 0));

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Serves as the price lookup handed to ClaimRewardPopup. Any token other than Damage and
    /// FireRate gets the health price.
    /// </summary>
    static int Price(Token t, int damage, int fireRate, int health) => t switch { Token.Damage => damage, Token.FireRate => fireRate, _ => health };

    UIDailyChest Chest(int index, int xpNeeded)
    {
        var go = new GameObject("Chest" + index);
        // Kept inactive until the index, threshold and manager are set, so the chest does not
        // start with empty fields.
        go.SetActive(false);
        var chest = go.AddComponent<UIDailyChest>();
        chest.chestIndex = index;
        chest.xpNeeded = xpNeeded;
        chest.DailyXPManager = _w.Xp;
        chest.chestOpen = new GameObject("Open", go);
        chest.chestClosed = new GameObject("Closed", go);
        chest.chestAnimator = go.AddComponent<Animator>();
        go.SetActive(true);
        return chest;
    }

    /// <summary>
    /// Gives the manager a row template, a parent for the rows and the icon names. Call it before
    /// claiming a chest that has something to pay; the test with an empty reward list does without
    /// it. The template is inactive so that it does not show as a row itself.
    /// </summary>
    void Recap()
    {
        var template = new GameObject("RowTemplate");
        var row = template.AddComponent<UIDailyChestReward>();
        row.icon = template.AddComponent<Image>();
        row.quantity = new GameObject("Qty", template).AddComponent<Text>();
        template.SetActive(false);
        _w.Xp.UIDailyChestRewardTemplate = row;
        _w.Xp.gridLayoutParent = new GameObject("Grid");
        (_w.Xp.iconTokenDamage, _w.Xp.iconTokenFireRate, _w.Xp.iconTokenHealth, _w.Xp.iconGem) = ("dmg", "spd", "hp", "gem");
    }

    /// <summary>
    /// The first three numbers are the prices and the next three the expected tokens at a
    /// multiplier of 1.5, so 100 gives 150 and 200 gives 300. A price of 0 pays nothing and gets no
    /// row, which leaves two token rows followed by the gem row x5.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 0, 150, 300, 0, "x150|x300|x5")]
    [InlineData(100, 0, 80, 150, 0, 120, "x150|x120|x5")]
    public void A_chest_pays_its_multiple_of_the_highest_prices_and_its_entries_in_recap_order(int d, int f, int h, int gd, int gf, int gh, string rows)
    {
        Recap();
        _w.Xp.chestRewardsLists = new[] { new DailyXPManager.ChestRewardList { softCurrencyMultiplier = 1.5f, rewardList = { new DailyChestReward(RewardType.Gem, 5) } } };

        _w.Xp.ClaimRewardPopup(0, t => Price(t, d, f, h));

        Assert.Equal((gd, gf, gh, 5), (_w.Progression.tokenDamage, _w.Progression.tokenFireRate, _w.Progression.tokenHealth, _w.Progression.gems));
        Assert.Equal(rows, string.Join("|", _w.Xp.RecapRows.Select(r => r.quantity!.Value)));
        // The claim is saved by ClaimRewardPopup itself, before the popup is closed.
        Assert.True(_w.Progression.dailyChestClaimed[0]);

        _w.Xp.OnClick_CloseRewardPopup();
        var bursts = AnimatedCurrencyManager.Instance!.started;
        Assert.Equal(rows.Split('|').Length, bursts.Count);
        Assert.Equal(CurrencyType.Gem, bursts[^1]);
    }

    [Fact]
    public void Without_a_multiplier_only_the_entries_pay_and_each_booster_entry_opens_the_recap_with_its_own_boosters()
    {
        Recap();
        var recap = new GameObject("Recap").AddComponent<BoosterRecapPopup>();
        var menu = new GameObject("Menu").AddComponent<MenuUiManager>();
        menu.BoosterRecapPopup = recap;
        _w.References.MenuUIManager = menu;
        // No multiplier is set, so the price of 100 below must yield no tokens. Two entries of 2
        // boosters give 4 boosters, 2 rows and 2 openings of the recap, the last one with the
        // second entry's own draw.
        _w.Xp.chestRewardsLists = new[] { new DailyXPManager.ChestRewardList { rewardList = { new DailyChestReward(RewardType.Booster, 2), new DailyChestReward(RewardType.Booster, 2) } } };

        _w.Xp.ClaimRewardPopup(0, _ => 100);
        _w.Xp.OnClick_CloseRewardPopup();

        Assert.Equal(0, _w.Progression.tokenDamage);
        Assert.Equal(2, _w.Xp.RecapRows.Count);
        Assert.Equal(4, _w.Progression.boostersOwnedDic.Values.Sum(b => b.quantity));
        Assert.Equal(2, recap.openCount);
        Assert.Equal(_w.Xp.chestRewardsLists[0].rewardList[1].randomBoosters, recap.lastOpened);
        Assert.DoesNotContain(BoosterType.None, recap.lastOpened);
    }

    [Fact]
    public void Chests_close_below_their_threshold_shake_when_reached_and_open_once_until_the_experience_is_reset()
    {
        _w.Xp.chestRewardsLists = new[] { new DailyXPManager.ChestRewardList() };
        var chest = Chest(0, 30);
        _w.Host.Step();
        Assert.False(chest.CanBeClaimed);
        Assert.False(chest.chestAnimator!.GetBool("Shake"));

        // No frame is stepped between this call and the checks, so the chest has to react within
        // AddXP. The 130 points are well past its threshold of 30.
        _w.Xp.AddXP(130);
        Assert.True(chest.CanBeClaimed);
        Assert.True(chest.chestAnimator.GetBool("Shake"));
        Assert.Equal(130, _w.Progression.dailyXP);
        _w.Host.RunFor(1.1f);

        chest.OnClick_SelectChest();
        Assert.False(chest.CanBeClaimed);
        Assert.True(chest.chestOpen!.ActiveSelf);
        // A second click on the opened chest must leave it claimed.
        chest.OnClick_SelectChest();
        Assert.True(_w.Progression.dailyChestClaimed[0]);

        // The reset clears the points and the claim flags together, and the chest must show as
        // closed without a further frame.
        _w.Xp.ResetXP();
        Assert.Equal(0, _w.Progression.dailyXP);
        Assert.False(_w.Progression.dailyChestClaimed[0]);
        Assert.False(chest.CanBeClaimed);
        Assert.True(chest.chestClosed!.ActiveSelf);
    }

    [Fact]
    public void The_experience_is_not_capped_and_the_bar_is_asked_for_the_full_fraction()
    {
        var bar = new GameObject("Bar").AddComponent<Slider>();
        // The slider's range is widened so that it can hold a value above 1. The 90 and 60 points
        // make 150, which at 100 points to a full bar is 1.5.
        bar.Max = 10;
        _w.Xp.bar = bar;
        _w.Xp.counter = new GameObject("Counter").AddComponent<Text>();
        _w.Xp.AddXP(90);
        _w.Xp.AddXP(60);
        _w.Host.RunFor(1.1f);

        Assert.Equal("150", _w.Xp.counter.Value);
        Assert.Equal(1.5f, bar.Value, 3);
    }
}
