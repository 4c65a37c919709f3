/*
 * Follows VIP from its unlocking by three videos to its end at midnight, with the turret, the
 * daily gift and the recap popup that go with it. The constructor adds a turret manager and a
 * closed recap popup to the world before NewSession starts the VIPManager that uses them. Tests
 * either count videos through the popup's WatchSucc or call OnVIPBinded directly, then read the
 * save. Zr.GameCtrl keeps the day of the unlocking, and the world's clock decides whether VIP
 * still runs.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Daily;

public sealed class VipTests : IDisposable
{
    static readonly DateTime Afternoon = new(2026, 3, 10, 15, 0, 0);
    readonly DailyWorld _w = new(Afternoon);
    readonly VIPManager _vip;
    readonly VIPDailyRecapPopup _recap;

    public VipTests()
    {
        _w.References.turretManager = new GameObject("Turrets").AddComponent<TurretManager>();
        var recapGo = new GameObject("VipRecap");
        _recap = recapGo.AddComponent<VIPDailyRecapPopup>();
        _recap.gridLayout = new GameObject("Grid", recapGo);
        var entry = new GameObject("Entry");
        var recapEntry = entry.AddComponent<BoosterRecap>();
        recapEntry.quantityText = new GameObject("Count", entry).AddComponent<Text>();
        entry.SetActive(false);
        _recap.boosterRecapTemplate = entry;
        _recap.gemsText = new GameObject("Gems", recapGo).AddComponent<Text>();
        // Closed from the start, so finding it active later proves that the gift opened it.
        recapGo.SetActive(false);
        _vip = NewSession();
        // At this step the gift may open its popup; the onboarding test lowers it to 10 to see the
        // popup held back.
        _w.Progression.onboardingStep = 16;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Plays the part of a new launch: a new manager over the same save, with one frame to start. A
    /// test that wants a relaunch destroys the earlier manager first.
    /// </summary>
    VIPManager NewSession()
    {
        var vip = new GameObject("VIP").AddComponent<VIPManager>();
        vip.VIPDailyRecapPopup = _recap;
        _w.Host.Step();
        return vip;
    }

    static void WatchThreeVideos(VIPPopup popup)
    {
        for (int i = 0; i < 3; i++) popup.WatchSucc();
    }

    VIPPopup Popup()
    {
        var go = new GameObject("VipPopup");
        var popup = go.AddComponent<VIPPopup>();
        popup.rvTxt = new GameObject("Counter", go).AddComponent<Text>();
        popup.vipTxt = new GameObject("Left", go).AddComponent<Text>();
        popup.getGO = new GameObject("Active", go);
        return popup;
    }

    [Fact]
    public void The_third_video_unlocks_vip_with_the_turret_and_the_daily_gift()
    {
        var popup = Popup();
        popup.WatchSucc();
        popup.WatchSucc();
        Assert.False(Zr.GameCtrl.inst.VipIng());
        Assert.Equal("领取(2/3)", popup.rvTxt!.Value);

        // No frame is stepped after this call, so the VIP day, the turret, the gift of 15 gems and
        // 2 boosters, and the recap all have to be in place when it returns. The counter goes back
        // to 0/3 at the same time.
        popup.WatchSucc();

        Assert.Equal(Zr.GameCtrl.ConvertDateTimeToUtc_10(Afternoon), Zr.GameCtrl.inst.VipDay);
        Assert.True(Zr.GameCtrl.inst.VipIng());
        Assert.True(SaveManager.saveContainer.iAP.VIPActive);
        Assert.True(_w.Progression.turretsOwnedDic.ContainsKey(VIPManager.VipTurret));
        Assert.Equal(15, _w.Progression.gems);
        Assert.Equal(2, _w.Progression.boostersOwnedDic.Values.Sum(b => b.quantity));
        Assert.True(_recap.GameObject.ActiveSelf);
        Assert.Equal("15", _recap.gemsText!.Value);
        Assert.Equal("领取(0/3)", popup.rvTxt.Value);
        Assert.True(popup.getGO!.ActiveSelf);
    }

    [Fact]
    public void The_gift_comes_once_per_date_and_without_its_popup_during_the_onboarding()
    {
        // A step within the onboarding: the gems are paid, but the recap stays closed.
        _w.Progression.onboardingStep = 10;
        _vip.OnVIPBinded(true);
        Assert.Equal(15, _w.Progression.gems);
        Assert.False(_recap.GameObject.ActiveSelf);

        // The new manager knows nothing of the earlier gift from its own fields, so the rule of
        // one gift per date has to hold through stored data.
        GameObject.Destroy(_vip.GameObject);
        var again = NewSession();
        again.OnVIPBinded(true);
        Assert.Equal(15, _w.Progression.gems);

        GameObject.Destroy(again.GameObject);
        // The next date pays a second gift, which makes 30 gems and 4 boosters in total.
        _w.Now = Afternoon.AddDays(1);
        NewSession().OnVIPBinded(true);
        Assert.Equal(30, _w.Progression.gems);
        Assert.Equal(4, _w.Progression.boostersOwnedDic.Values.Sum(b => b.quantity));
    }

    [Fact]
    public void Vip_unlocked_ten_seconds_before_midnight_holds_ten_seconds()
    {
        // VIP lasts to the end of the calendar date, not for 24 hours. Ten seconds after 23:59:50
        // it is exactly midnight, and VIP is already over.
        _w.Now = new DateTime(2026, 3, 10, 23, 59, 50);
        Zr.GameCtrl.inst.VipDay = Zr.GameCtrl.ConvertDateTimeToUtc_10(_w.Now);
        Assert.True(Zr.GameCtrl.inst.VipIng());
        Assert.Equal("00:00:10", Zr.GameCtrl.inst.ToTommorwStr());

        _w.Now = _w.Now.AddSeconds(10);
        Assert.False(Zr.GameCtrl.inst.VipIng());
        // Without its stored key the VIP day reads as -1 straight away, and that value must not
        // count as running VIP.
        KeyValueStore.DeleteKey("vipPackDataStr");
        Assert.Equal(-1, Zr.GameCtrl.inst.VipDay);
        Assert.False(Zr.GameCtrl.inst.VipIng());
    }

    [Fact]
    public void Losing_vip_with_every_owned_turret_equipped_empties_the_vip_slot()
    {
        var classic = new TurretType(Model.Classic, Rarity.Common);
        var sniper = new TurretType(Model.Sniper, Rarity.Common);
        // Only these three are owned, whatever the turret manager granted at its start.
        _w.Progression.turretsOwnedDic.Clear();
        foreach (var t in new[] { classic, VIPManager.VipTurret, sniper }) _w.Progression.turretsOwnedDic[t] = new TurretSaveData();
        // With all three owned turrets equipped there is no spare one to take the VIP turret's
        // place, so its slot has to become None.
        _w.Progression.turretsEquiped = new[] { classic, VIPManager.VipTurret, sniper };
        var equipped = new List<(TurretType, int)>();
        // The event is static, so the listener is removed in the finally block; otherwise it would
        // stay attached during later tests, even after a failure here.
        VIPManager.onTurretEquippedChanged += Record;
        try { _vip.OnVIPBinded(false); }
        finally { VIPManager.onTurretEquippedChanged -= Record; }

        Assert.Equal(TurretType.None, _w.Progression.turretsEquiped[1]);
        Assert.Equal(new[] { (TurretType.None, 1) }, equipped);
        // Losing VIP takes the turret out of slot 1 but leaves it among the owned ones. The single
        // recorded change shows that the other two slots were not touched.
        Assert.True(_w.Progression.turretsOwnedDic.ContainsKey(VIPManager.VipTurret));
        Assert.False(SaveManager.saveContainer.iAP.VIPActive);

        void Record(TurretType t, int slot) => equipped.Add((t, slot));
    }

    [Fact]
    public void The_recap_shows_one_entry_per_booster_kind_with_its_count()
    {
        // The same kind is passed twice, so the recap must merge it into one entry that reads x2.
        _recap.Open(new List<BoosterType> { BoosterType.NukeAll, BoosterType.NukeAll }, 15);
        _w.Host.Step();
        var entries = _recap.gridLayout!.GetComponentsInChildren<BoosterRecap>();
        Assert.Single(entries);
        Assert.Equal("x2", entries[0].quantityText!.Value);
    }

    /// <summary>
    /// The value runs from 0 to 1 over pages 0 to 3, so it is multiplied by 3 and rounded: 0.5
    /// gives 1.5 and page 2, one sixth gives 0.5 and page 0, and 0.9 gives 2.7 and page 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1f / 6f, 0)]
    [InlineData(0.9f, 3)]
    public void Pages_focus_the_nearest_page_a_half_going_to_the_even_one(float value, int page)
    {
        var popup = Popup();
        _w.Host.Step();
        Assert.Equal(page, Math.Min(popup.NearestPage(value), 3));
    }

    [Fact]
    public void A_paused_game_leaves_the_page_speed_finite()
    {
        var popup = Popup();
        _w.Host.Step();
        // A time scale of 0 makes the scaled frame time zero, and a speed divided by it would be
        // infinite or not a number. The scale is static, so it is restored even if a frame throws.
        Clock.TimeScale = 0;
        try { _w.Host.RunFrames(3); }
        finally { Clock.TimeScale = 1; }
        Assert.True(float.IsFinite(popup.scrollSpeed));
    }
}
