using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the meta screens: "boosters" (the booster tab with a drop-down open),
/// "recap" (the recap popup with its entries popped in, then a second shot, "-flight", of the
/// tutorial recap's booster icon flying onto the booster tab), "upgrades" (the upgrade tab's three rows,
/// just after a health level was bought: the pedestal's level-up burst plays)
/// and "inrun" (the two in-run booster buttons in battle, one in its buff, one in cooldown).
/// </summary>
public sealed class MetaTabsScenario : ISmokeScenario
{
    public const string Boosters = "boosters", Recap = "recap", Upgrades = "upgrades", InRun = "inrun";
    /// <summary>Frames the scenario needs: a run first counts down before its enemies walk in.</summary>
    public int FramesNeeded => Name switch { InRun => 420, Recap => 300, _ => 120 };
    /// <summary>The screenshot frame: in a run, a few seconds after the boosters were fired.</summary>
    public int CaptureFrame => Name == InRun ? FramesNeeded - 1 : 60;

    public string Name { get; }
    readonly List<string> _missed = new();
    bool _fired;
    // The tutorial recap's flight: started after the main shot, shot once the icon is on its way.
    const int FlightStartFrame = 80;
    Vector2 _flightFrom;
    bool _flightShot;
    public bool Passed => _missed.Count == 0;

    public MetaTabsScenario(string name) { Name = name; }

    public bool IsCaptureFrame(int frame, int frames) => frame == Math.Min(frames - 1, CaptureFrame);

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(3, 1);
        p.currentChapterNumber = 3;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (260, 8, 1200, 35, 2);
        Own(p, BoosterType.NukeAll, 3);
        Own(p, BoosterType.BoostDamage, 2);
        Own(p, BoosterType.FreezeAll, 1);
        Own(p, BoosterType.FillBoardBoxes, 5);
        Own(p, BoosterType.BoostFireRate, 0);
        p.boostersEquiped = new[] { BoosterType.FreezeAll, BoosterType.BoostDamage };
        var type = new TurretType(Model.Classic, Rarity.Common);
        p.turretsOwnedDic[type] = new TurretSaveData { damageLevel = 14, fireRateLevel = 60, healthLevel = 7, currentHealth = 184 };
        p.turretsEquiped[0] = type;
    }

    static void Own(SaveContainer.Progression p, BoosterType type, int quantity)
        => p.boostersOwnedDic[type] = new BoosterSaveData { type = type, quantity = quantity };

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Step(frame);
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    void Step(int frame)
    {
        var references = GameReferences.Instance;
        var menu = references?.MenuUIManager;
        if (frame == 4) AddTurretDefinition(references);
        if (frame == 6 && Name is Boosters or Upgrades)
        {
            if (menu == null) { Miss("no menu"); return; }
            menu.OnClick_OpenMenuTab(Name == Boosters ? MenuUiManager.TabBoosters : MenuUiManager.TabUpgrades);
            // The upgrade rows sit on the turret tab's second tab, for the selected pedestal's turret.
            if (Name == Upgrades)
            {
                if (references!.InventoryManager is not { } inventory) { Miss("no turret tab"); return; }
                inventory.OnClick_OpenUpgradeTab();
                if (inventory.UpgradesLayout is not { ActiveInHierarchy: true }) Miss("the upgrade rows did not open");
            }
        }
        if (frame == 36 && Name == Upgrades) BuyHealthLevel(references);
        if (frame == CaptureFrame && Name == Upgrades
            && references?.Turret3DPreviewManager?.Pedestals is not [{ levelUpFX.IsPlaying: true }, ..])
            Miss("the pedestal's level-up effect is not playing");
        if (frame == 12 && Name == Boosters)
        {
            var buttons = references?.BoosterManager?.BoosterScreen?.boosterButtons;
            var nuke = buttons?.Find(b => b.BoosterSO?.type == BoosterType.NukeAll);
            if (nuke == null) { Miss("no nuke button"); return; }
            nuke.OnClick_SelectBooster();
        }
        if (frame == 10 && Name == Recap)
        {
            var popup = menu?.BoosterRecapPopup;
            if (popup == null) { Miss("no recap popup"); return; }
            popup.Open(new List<BoosterType> { BoosterType.NukeAll, BoosterType.FreezeAll, BoosterType.NukeAll, BoosterType.FillBoardBoxes, BoosterType.NukeAll });
        }
        if (Name == Recap) StepFlight(menu, frame);
        if (Name != InRun) return;
        if (frame == 8) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (_fired || frame < 20) return;
        var pool = EnemyPool.Instance;
        if (pool == null || pool.activeEnemies.Count == 0)
        {
            if (frame == FramesNeeded - 30) Miss("no enemy came onto the field to fire the boosters at");
            return;
        }
        var slots = references?.BoosterManager?.BoosterSlots;
        if (slots == null || slots[0] == null || slots[1] == null) { Miss("no in-run slots"); return; }
        _fired = true;
        slots[0]!.OnClick_TriggerBooster();
        slots[1]!.OnClick_TriggerBooster();
        if (!slots[0]!.inCooldown) Miss("slot 0 did not start its cooldown");
    }

    void StepFlight(MenuUiManager? menu, int frame)
    {
        if (frame == FlightStartFrame)
        {
            var flight = menu?.BoosterRecapPopupOnboarding;
            if (flight?.BoosterTransform == null || flight.BoosterTabTransform == null) { Miss("no tutorial recap to fly"); return; }
            menu!.BoosterRecapPopup?.GameObject.SetActive(false);
            flight.StartAnimation();
        }
        if (frame == FlightStartFrame + 1) _flightFrom = menu!.BoosterRecapPopupOnboarding!.BoosterTransform!.CanvasPivot;
        if (frame == FramesNeeded - 1 && !_flightShot) Miss("the recap's booster icon never flew toward the booster tab");
    }

    /// <summary>Names the extra shot to write now: the recap icon half-way to the booster tab.</summary>
    public string? TakeExtraShot(int frame)
    {
        if (Name != Recap || _flightShot) return null;
        var flight = GameReferences.Instance?.MenuUIManager?.BoosterRecapPopupOnboarding;
        if (flight?.BoosterTransform is not { } icon || flight.BoosterTabTransform is not { } tab || _flightFrom == default) return null;
        float whole = Vector2.Distance(_flightFrom, tab.CanvasPivot);
        float left = Vector2.Distance(icon.CanvasPivot, tab.CanvasPivot);
        // Shot while the icon is between a third and two thirds of the way.
        if (left > whole * 0.67f || left < whole * 0.33f) return null;
        _flightShot = true;
        return "flight";
    }

    /// <summary>Buys one health level with tokens through the upgrade row, as a tap on its button does.</summary>
    void BuyHealthLevel(GameReferences? references)
    {
        var row = Array.Find(references?.MenuUIManager?.upgradeElements ?? Array.Empty<TurretPermanentUpgradeElement>(), r => r.tokenType == Token.Health);
        if (row == null) { Miss("no health upgrade row"); return; }
        var data = SaveManager.saveContainer.progression.turretsOwnedDic[new TurretType(Model.Classic, Rarity.Common)];
        int before = data.healthLevel;
        row.OnClick_Upgrade(false);
        if (data.healthLevel != before + 1) Miss("the health level did not rise");
    }

    /// <summary>The equipped turret's stat tables, as the battle side would give them.</summary>
    static void AddTurretDefinition(GameReferences? references)
    {
        var catalogue = references?.turretManager?.TurretsDictionary;
        if (catalogue == null) return;
        var type = new TurretType(Model.Classic, Rarity.Common);
        if (catalogue.ContainsKey(type)) return;
        var so = new TurretSO { title = "Classic", type = type };
        (so.stats.DamageUpgrade.upgradeName, so.stats.DamageUpgrade.upgradeIcon) = ("伤害", "UpgradeDamage");
        (so.stats.FireRateUpgrade.upgradeName, so.stats.FireRateUpgrade.upgradeIcon) = ("射速", "UpgradeFireRate");
        (so.stats.HealthUpgrade.upgradeName, so.stats.HealthUpgrade.upgradeIcon) = ("生命", "UpgradeHealth");
        for (int i = 0; i < so.stats.DamageUpgrade.Value.Length; i++)
        {
            so.stats.DamageUpgrade.Value[i] = 10f + 1.2f * i;
            so.stats.FireRateUpgrade.Value[i] = 1f + 0.05f * i;
            so.stats.HealthUpgrade.Value[i] = 120f + 12f * i;
        }
        catalogue[type] = so;
    }

    void Miss(string step)
    {
        _missed.Add(step);
        Console.Error.WriteLine("smoke: " + step);
    }
}
