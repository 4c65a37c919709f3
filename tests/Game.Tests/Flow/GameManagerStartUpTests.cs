/*
 * Covers what the game manager does when the main scene starts: choosing the first state, placing
 * the camera, and repairing the saved turret slots and wallets. Each test writes the progression
 * first and then starts the scene, because the start-up reads the save once and corrects it in
 * place. Tests that must change loaded objects before the start-up runs call Load and then Step in
 * place of LoadAndStart. The last tests query the static helpers without starting a scene.
 */
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class GameManagerStartUpTests : IDisposable
{
    readonly MainSceneWorld _w = new();
    static readonly TurretType Classic = new(Model.Classic, Rarity.Common);
    static readonly TurretType Sniper = new(Model.Sniper, Rarity.Common);
    static readonly TurretType Fire = new(Model.Fire, Rarity.Rare);

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(2, "Onboarding", true)]
    [InlineData(3, "Menu", true)]
    [InlineData(7, "Menu", true)]
    [InlineData(16, "Menu", false)]
    public void The_start_up_asks_for_the_menu_from_step_3_and_keeps_the_onboarding_below_16(int step, string state, bool onboardingOn)
    {
        _w.Progression.onboardingStep = step;
        _w.LoadAndStart();
        Assert.Equal(state, _w.Runner.CurrentState!.Name);
        // The onboarding object can be active while the state is already Menu: that is the case at
        // steps 3 and 7.
        Assert.Equal(onboardingOn, _w.References.newOnboarding!.GameObject.ActiveSelf);
        Assert.Equal(state == "Menu", _w.References.MenuUIManager!.GameObject.ActiveSelf);
        Assert.True(Log.Contains("GameManager============>>>>START", LogLevel.Error));
    }

    [Fact]
    public void Below_step_3_the_camera_blends_are_left_alone()
    {
        _w.Progression.onboardingStep = 2;
        _w.LoadAndStart();
        var manager = _w.GameManager;
        Assert.Same(manager.cameraRigBlends, manager.cameraRig!.CustomBlends);
    }

    [Fact]
    public void The_menu_is_reached_by_a_cut_and_the_blends_come_back_a_frame_later()
    {
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
        var manager = _w.GameManager;
        var rig = manager.cameraRig!;
        // The blend set with the cut is active only during the start-up frame, so the camera jumps
        // to the menu view instead of gliding there.
        Assert.Same(manager.cameraRigBlendsWithCut, rig.CustomBlends);
        Assert.Equal(MainGameSceneBuilder.MenuView, rig.CurrentView);
        Assert.False(rig.IsBlending);
        var menuView = rig.views.First(v => v.name == MainGameSceneBuilder.MenuView);
        Assert.Equal(menuView.position, rig.targetCamera!.Transform.Position);
        _w.Host.Step();
        // One step later the normal blends are back, so later view changes are smooth again.
        Assert.Same(manager.cameraRigBlends, rig.CustomBlends);
    }

    [Fact]
    public void At_step_7_the_wallets_are_topped_up_to_the_first_upgrade_prices_and_the_step_becomes_8()
    {
        _w.Progression.onboardingStep = 7;
        _w.Progression.tokenDamage = 4;
        _w.Progression.tokenFireRate = 15;
        _w.Progression.tokenHealth = 0;
        _w.Load();
        // The prices exist only after Load and are read during the first step, so they are
        // overwritten between the two.
        var prices = _w.References.newOnboarding!.upgradeManager!.PricesConfig;
        prices.damagePrice.Price[1] = 10;
        prices.fireRatePrice.Price[1] = 12;
        prices.healthPrice.Price[1] = 8;
        _w.Host.Step();
        Assert.Equal("Menu", _w.Runner.CurrentState!.Name);
        // A wallet is raised to its price but never lowered: 4 becomes 10 and 0 becomes 8, while
        // 15 stays above its price of 12.
        Assert.Equal((10, 15, 8), (_w.Progression.tokenDamage, _w.Progression.tokenFireRate, _w.Progression.tokenHealth));
        Assert.Equal(8, _w.Progression.onboardingStep);
    }

    [Fact]
    public void A_slot_holding_a_turret_that_is_not_owned_is_emptied_before_the_menu_opens()
    {
        _w.Progression.onboardingStep = 16;
        // Only Classic is owned, so the Sniper placed in slot 1 below is the entry that has to go.
        _w.Progression.turretsOwnedDic[Classic] = new TurretSaveData();
        _w.Progression.turretsEquiped[0] = Classic;
        _w.Progression.turretsEquiped[1] = Sniper;
        _w.LoadAndStart();
        Assert.Equal(new[] { Classic, TurretType.None, TurretType.None }, _w.Progression.turretsEquiped);
    }

    [Fact]
    public void A_leftover_weapon_trial_ends_at_start_and_its_slot_gets_a_spare_back()
    {
        _w.Progression.onboardingStep = 16;
        var p = _w.Progression;
        p.turretsOwnedDic[Classic] = new TurretSaveData();
        p.turretsOwnedDic[Fire] = new TurretSaveData { damageLevel = 60 };
        p.turretsEquiped[0] = Fire;
        // These three fields describe a running trial: the turret tried, the one it replaced and
        // the slot used.
        p.TryWeaponType = Fire;
        p.TryWeaponBefroreType = Classic;
        p.TryWeaponIdx = 0;
        _w.LoadAndStart();
        // The tried turret leaves the inventory too, even with a damage level of 60, and its slot
        // goes to Classic, the only turret still owned.
        Assert.False(p.turretsOwnedDic.ContainsKey(Fire));
        Assert.Equal(Classic, p.turretsEquiped[0]);
        Assert.Equal((TurretType.None, TurretType.None, -1), (p.TryWeaponType, p.TryWeaponBefroreType, p.TryWeaponIdx));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_vip_gives_its_slot_to_the_first_free_owned_turret_or_empties_it(bool freeTurretExists)
    {
        var p = _w.Progression;
        p.onboardingStep = 16;
        p.turretsOwnedDic[GameManager.VipTurret] = new TurretSaveData();
        p.turretsOwnedDic[Classic] = new TurretSaveData();
        if (freeTurretExists) p.turretsOwnedDic[Sniper] = new TurretSaveData();
        p.turretsEquiped[0] = GameManager.VipTurret;
        // Classic already fills slot 1, so it does not count as free. Only Sniper, when owned, can
        // take over slot 0.
        p.turretsEquiped[1] = Classic;
        var events = new List<string>();
        Action<TurretType> inventory = t => events.Add("inventory " + t);
        Action<TurretType, int> equipped = (t, i) => events.Add("equipped " + t + " " + i);
        GameManager.onTurretInventoryStatusChanged += inventory;
        GameManager.onTurretEquippedChanged += equipped;
        // Both events are static and outlive this world, so the handlers must come off even if the
        // start-up throws.
        try
        {
            _w.LoadAndStart();
        }
        finally
        {
            GameManager.onTurretInventoryStatusChanged -= inventory;
            GameManager.onTurretEquippedChanged -= equipped;
        }
        var replacement = freeTurretExists ? Sniper : TurretType.None;
        Assert.Equal(replacement, p.turretsEquiped[0]);
        // The order is part of the check: the VIP turret's change is announced first, then the
        // replacement's, then the slot. With no free turret, None is announced in the same way.
        Assert.Equal(new[] { "inventory " + GameManager.VipTurret, "inventory " + replacement, "equipped " + replacement + " 0" }, events);
        Assert.False(SaveManagerContainer.iAP.VIPActive);
    }

    [Fact]
    public void While_vip_is_in_effect_the_vip_turret_stays_and_the_save_records_it()
    {
        var p = _w.Progression;
        p.onboardingStep = 16;
        p.turretsOwnedDic[GameManager.VipTurret] = new TurretSaveData();
        p.turretsOwnedDic[Sniper] = new TurretSaveData();
        p.turretsEquiped[0] = GameManager.VipTurret;
        // The clock is fixed before VipDay is computed from it, so the result does not depend on
        // when the test runs.
        WallClock.Set(() => new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Local));
        Zr.GameCtrl.inst.VipDay = Zr.GameCtrl.ConvertDateTimeToUtc_10(Zr.GameCtrl.GetTimeNow());
        _w.LoadAndStart();
        Assert.Equal(GameManager.VipTurret, p.turretsEquiped[0]);
        Assert.True(SaveManagerContainer.iAP.VIPActive);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_onboarding_scene_lasts_below_step_8(int step, bool expected)
    {
        // The property follows the saved step directly, so no scene has to be started.
        _w.Progression.onboardingStep = step;
        Assert.Equal(expected, GameManager.OnboardingScene);
    }

    [Fact]
    public void The_equipped_index_is_the_first_slot_of_that_model_and_rarity()
    {
        _w.Progression.turretsEquiped[1] = Sniper;
        _w.Progression.turretsEquiped[2] = Sniper;
        // Slots 1 and 2 both hold the Sniper and the lower index wins. The same model in another
        // rarity is not a match and gives -1.
        Assert.Equal(1, GameManager.TurretEquippedIndex(Sniper));
        Assert.Equal(-1, GameManager.TurretEquippedIndex(new TurretType(Model.Sniper, Rarity.Rare)));
    }

    static Orvex.SaveContainer SaveManagerContainer => Orvex.SaveManager.saveContainer;
}
