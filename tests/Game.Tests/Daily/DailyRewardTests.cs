/*
 * Drives the seven-day reward row through whole menu starts. A test moves the world's clock,
 * rebuilds the manager and its buttons with Open, and reads the row back through States as a
 * seven-letter string. Claims go through a button's click handler into the save progression of the
 * test's DailyWorld, and that save carries the state from one Open to the next. After a clock
 * change the menu has to be opened again and the new manager used, because Open destroys the
 * previous one with its buttons.
 */
using Engine;
using Xunit;

namespace Game.Tests.Daily;

public sealed class DailyRewardTests : IDisposable
{
    static readonly DateTime Monday = new(2026, 3, 9, 10, 0, 0);
    readonly DailyWorld _w = new(Monday);

    public void Dispose() => _w.Dispose();

    /// <summary>A menu start: seven fresh day buttons (as after a launch) and the manager deciding the day.</summary>
    DailyRewardManager Open()
    {
        // Inactive managers are searched too, so that no earlier menu stays beside the new one.
        // The frame stepped next lets the destruction take effect before the new tree is built.
        foreach (var old in GameObject.FindObjectsOfType<DailyRewardManager>(true)) GameObject.Destroy(old.GameObject);
        _w.Host.Step();
        var root = new GameObject("DailyReward");
        // The root stays inactive while the fields are filled, so the components start with their
        // days, images and texts in place once it is activated below.
        root.SetActive(false);
        var manager = root.AddComponent<DailyRewardManager>();
        manager.notification = new GameObject("Badge", root);
        for (int day = 1; day <= 7; day++)
        {
            var go = new GameObject("Day" + day, root);
            var b = go.AddComponent<DailyRewardButton>();
            b.DayNumber = day;
            b.button = go.AddComponent<Button>();
            b.imageDefault = new GameObject("Default", go).AddComponent<Image>();
            b.imageCollectable = new GameObject("Collectable", go).AddComponent<Image>();
            b.greenCheck = new GameObject("Check", go);
            b.textGainTotal = new GameObject("Total", go).AddComponent<Text>();
            // The two entries add up to the 105 of the "+105" total. The gem entry has no text of
            // its own, which covers an entry with a null textQuantity.
            b.rewards.Add(new DailyRewardButton.DailyReward { tokenType = Token.Damage, animatedCurrencyType = CurrencyType.TokenDamage, quantity = 100, textQuantity = new GameObject("Q1", go).AddComponent<Text>() });
            b.rewards.Add(new DailyRewardButton.DailyReward { animatedCurrencyType = CurrencyType.Gem, quantity = 5 });
            manager.days.Add(b);
        }
        root.SetActive(true);
        _w.Host.Step();
        return manager;
    }

    /// <summary>
    /// Gives one letter per day in list order: c when the check shows, o when the collectable image
    /// shows, f for neither. The check is tested first, so a day showing both reads as c.
    /// </summary>
    static string States(DailyRewardManager m) => string.Concat(m.days.Select(d =>
        d.greenCheck!.ActiveSelf ? 'c' : d.imageCollectable!.GameObject.ActiveSelf ? 'o' : 'f'));

    [Fact]
    public void The_days_follow_the_claims_over_more_than_a_week()
    {
        var m = Open();
        Assert.Equal("offffff", States(m));
        Assert.True(m.notification!.ActiveSelf);

        // Days 1 to 3 on three days in a row.
        for (int day = 1; day <= 3; day++)
        {
            // Day 1 is claimed in the menu already open; the next two move the clock by one day
            // and reopen, so the claims fall on 9, 10 and 11 March.
            if (day > 1) { _w.Now = _w.Now.AddDays(1); m = Open(); }
            m.days[day - 1].OnClick_CollectReward();
        }
        Assert.False(m.notification.ActiveSelf);

        // Reopened on the date of the third claim, so day 4 must not be offered yet.
        m = Open();
        Assert.Equal("cccffff", States(m));
        Assert.False(m.notification!.ActiveSelf);

        // A gap does not restart the row: on 16 March the three checks remain and day 4 is the one
        // offered.
        _w.Now = _w.Now.AddDays(5);
        m = Open();
        Assert.Equal("cccoff" + "f", States(m));

        // Writes the save as if day 7 had been claimed today, instead of clicking through the
        // days. One day later the row must wrap to day 1 with the checks gone.
        _w.Progression.lastDailyRewardNumberClaimed = 7;
        _w.Progression.lastClaimDate = _w.Now;
        _w.Now = _w.Now.AddDays(1);
        m = Open();
        Assert.Equal("offffff", States(m));
    }

    [Fact]
    public void A_day_pays_every_entry_once_with_its_texts_events_and_bursts()
    {
        var m = Open();
        int events = 0;
        _w.References.DailyMissionEventsManager!.OnDailyRewardClaimed.OnInvoked += () => events++;
        var day = m.days[0];

        Assert.Equal("+105", day.textGainTotal!.Value);
        Assert.Equal("+100<sprite=0>", day.rewards[0].textQuantity!.Value);

        day.OnClick_CollectReward();
        // The second click must pay nothing: the save stays at 100 tokens and 5 gems, and the two
        // events match the two entries of one claim.
        day.OnClick_CollectReward();

        Assert.Equal((100, 5), (_w.Progression.tokenDamage, _w.Progression.gems));
        Assert.Equal(2, events);
        Assert.Equal(new[] { CurrencyType.TokenDamage, CurrencyType.Gem }, AnimatedCurrencyManager.Instance!.started);
        Assert.Equal(1, _w.Progression.lastDailyRewardNumberClaimed);
        Assert.Equal(Monday, _w.Progression.lastClaimDate);
    }

    [Fact]
    public void Setting_the_date_back_before_the_last_claim_keeps_the_day_and_offers_it_again()
    {
        var m = Open();
        m.days[0].OnClick_CollectReward();
        _w.Now = Monday.AddDays(1);
        m = Open();
        m.days[1].OnClick_CollectReward();

        // The claims were made on 9 and 10 March, so 7 March lies before both. The day number
        // stays at 2, and day 2 becomes clickable again instead of keeping its check.
        _w.Now = Monday.AddDays(-2);
        m = Open();

        Assert.Equal(2, _w.Progression.dailyRewardDayNumber);
        Assert.Equal("coffff" + "f", States(m));
        Assert.True(m.days[1].button!.Interactable);
        // The badge is left as the scene made it.
        Assert.True(m.notification!.ActiveSelf);
    }
}
