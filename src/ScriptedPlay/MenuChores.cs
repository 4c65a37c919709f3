using System.Numerics;
using Engine;
using Orvex;

namespace ScriptedPlay;

/// <summary>
/// What a careful player does in the menu between two runs, with the same pointer gestures as in
/// a run: closes what pops up, spends the tokens on the equipped turrets' upgrades, then goes
/// back to the world tab. Each chore gives up after a few presses that changed nothing, so a
/// button that does not answer cannot hold the player in the menu (it is reported instead).
/// </summary>
public sealed partial class MenuChores
{
    /// <summary>Presses of one chore that change nothing before the chore is given up for this visit.</summary>
    const int FruitlessPresses = 4;
    const int SettleFrames = 20;

    readonly ScriptedPointer _pointer;
    readonly bool _takeVideos;
    readonly List<string> _findings = new();
    readonly List<Chore> _chores = new();
    int _current, _fruitless, _settle;
    string _lastMark = "";

    /// <summary>One chore: answers whether it pressed something, and how the game looked before (to tell progress).</summary>
    delegate bool Chore(Vector2 windowSize);

    public MenuChores(ScriptedPointer pointer, bool takeVideos = true)
    {
        _pointer = pointer;
        _takeVideos = takeVideos;
        _chores.Add(ClaimDaily);
        _chores.Add(UnlockRunBonuses);
        _chores.Add(EquipBest);
        _chores.Add(EquipBoosters);
        _chores.Add(TakeTokenOffer);
        _chores.Add(Upgrade);
        _chores.Add(BackToWorldTab);
    }

    /// <summary>What stood in the player's way (a button that did nothing, a screen it could not leave), once each.</summary>
    public IReadOnlyList<string> Findings => _findings;
    /// <summary>Tokens spent on upgrades since the count was last taken.</summary>
    public int TokensSpent { get; set; }

    /// <summary>Starts the chores again from the first, after a run.</summary>
    public void Begin()
    {
        _opened.Clear();
        _current = 0;
        _fruitless = 0;
        _settle = 0;
        _lastMark = "";
    }

    public bool Done => _current >= _chores.Count;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static MenuUiManager? Menu => GameReferences.Instance?.MenuUIManager;

    /// <summary>Queues the next gesture of the chores; false once every chore is done for this visit.</summary>
    public bool Work(Vector2 windowSize, bool cameraSettled)
    {
        if (Done) return false;
        if (Menu is null) return true;
        // A video or an interstitial plays to its end: closing it early would forgo what it pays.
        if (Qn.NativeAdOverlay.Current is { IsDestroyed: false }) { _settle = 0; return true; }
        // Whatever pops up is answered first, except the daily panels while their chore claims in them.
        bool claiming = _current < _chores.Count && _chores[_current] == (Chore)ClaimDaily && ClaimInPanel(windowSize);
        if (claiming) { _settle = 0; return true; }
        if (TakeWeaponTrial(windowSize)) return true;
        if (Dismiss(windowSize)) return true;
        // The pedestals are pressed where the camera shows them: not while it moves between tabs.
        if (!cameraSettled) { _settle = 0; return true; }
        if (++_settle < SettleFrames) return true;
        var mark = Mark();
        if (mark == _lastMark) _fruitless++;
        else _fruitless = 0;
        _lastMark = mark;
        if (_fruitless >= FruitlessPresses)
        {
            Find($"{_chores[_current].Method.Name}: {FruitlessPresses} presses changed nothing ({mark})");
            Next();
            return true;
        }
        if (_chores[_current](windowSize)) { _settle = 0; return true; }
        Next();
        return !Done;
    }

    void Next()
    {
        _current++;
        _fruitless = 0;
        _settle = 0;
        _lastMark = "";
    }

    void Find(string what)
    {
        if (_findings.Contains(what)) return;
        _findings.Add(what);
        Console.WriteLine("campaign: finding: " + what);
    }

    /// <summary>What a press of any chore changes: the open tab, the selected slot, the wallets, the levels, the loadout.</summary>
    static string Mark()
    {
        var p = Progression;
        var inventory = GameReferences.Instance?.InventoryManager;
        var levels = new System.Text.StringBuilder();
        foreach (var (type, data) in p.turretsOwnedDic) levels.Append(type.GetHashCode()).Append(':').Append(data.damageLevel).Append(data.fireRateLevel).Append(data.healthLevel).Append(';');
        return $"tab {Menu?.CurrentlyOpenTab} slot {inventory?.SelectedPedestalIndex} upgrades {inventory?.UpgradeTab?.ActiveSelf} list {inventory?.WorldDisplayParentTrans?.AnchoredPosition} tokens {p.tokenDamage}/{p.tokenFireRate}/{p.tokenHealth} "
               + $"gems {p.gems} tickets {p.tickets} xp {p.dailyXP} day {p.lastDailyRewardNumberClaimed} equipped {string.Join(",", p.turretsEquiped)} boosters {string.Join(",", p.boostersEquiped)} levels {levels} bonuses {BonusVideos()}";
    }

    static readonly (ShopButtonRunBonus.RunBonus bonus, Zr.GameCtrl.GiftType gift)[] RunBonuses =
    {
        (ShopButtonRunBonus.RunBonus.TokenDrop, Zr.GameCtrl.GiftType.TokenDrop),
        (ShopButtonRunBonus.RunBonus.PowerUpChoice, Zr.GameCtrl.GiftType.PowerUpChoice),
        (ShopButtonRunBonus.RunBonus.ClickSpeed, Zr.GameCtrl.GiftType.ClickSpeed),
    };

    static bool Owned(ShopButtonRunBonus.RunBonus bonus)
    {
        var iap = SaveManager.saveContainer.iAP;
        return bonus switch
        {
            ShopButtonRunBonus.RunBonus.TokenDrop => iap.tokenRunBonusPurchased,
            ShopButtonRunBonus.RunBonus.ClickSpeed => iap.clickSpeedRunBonusPurchased,
            _ => iap.powerUpChoiceRunBonusPurchased,
        };
    }

    /// <summary>The videos watched towards each run bonus, so a watched video counts as progress.</summary>
    static string BonusVideos()
    {
        var ctrl = Zr.GameCtrl.inst;
        var text = new System.Text.StringBuilder();
        foreach (var (bonus, gift) in RunBonuses) text.Append(Owned(bonus) ? "owned" : ctrl.FormatWatchedByType(gift)).Append(' ');
        return text.ToString();
    }

    static readonly string[] Closers = { "Close", "StarterPackClose", "RemoveAdClose", "WorldPackClose", "RefuseButton", "RecapOnboardingOk", "Continue", "NoTryBtn", "Cancle" };

    bool Dismiss(Vector2 windowSize)
    {
        foreach (var name in Closers)
        {
            if (!SceneTargets.TryButton(name, windowSize, out var at)) continue;
            Tap(at, name + " of " + PathOf(UiPointer.HitTest(CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToCanvas(at))?.GameObject));
            return true;
        }
        return false;
    }

    static readonly bool Trace = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("AUTOPLAY_TRACE"));

    void Tap(Vector2 at, string what = "")
    {
        if (Trace) Console.WriteLine($"chores: {_chores[Math.Min(_current, _chores.Count - 1)].Method.Name} taps {what} at {at} ({Mark()})");
        _pointer.Tap(at);
        _pointer.Wait(6);
    }

    bool TapButton(string name, Vector2 windowSize)
    {
        if (!SceneTargets.TryButton(name, windowSize, out var at)) return false;
        Tap(at, name);
        return true;
    }

    bool OpenTab(int tab, Vector2 windowSize)
    {
        if (Menu is not { } menu || menu.CurrentlyOpenTab == tab) return false;
        if (TapButton("Tab" + tab, windowSize)) return true;
        // The tab bar may be covered for a moment (a popup growing in): wait.
        _pointer.Wait(10);
        return true;
    }

    /// <summary>Back on the world tab, where the play button is.</summary>
    bool BackToWorldTab(Vector2 windowSize) => OpenTab(MenuUiManager.TabWorld, windowSize);

    /// <summary>
    /// The cheapest level any equipped turret can pay: the turret tab, that turret's pedestal,
    /// the upgrade sub-tab, the row's buy button.
    /// </summary>
    bool Upgrade(Vector2 windowSize)
    {
        if (UpgradeManager.Instance is not { } upgrades || TokenManager.Instance is not { } tokens) return false;
        if (CheapestUpgrade(upgrades, tokens) is not { } wanted) return false;
        if (OpenTab(MenuUiManager.TabUpgrades, windowSize)) return true;
        var inventory = GameReferences.Instance?.InventoryManager;
        if (inventory == null) return false;
        if (inventory.SelectedPedestalIndex != wanted.slot) return TapPedestal(wanted.slot, windowSize);
        if (!(inventory.UpgradeTab?.ActiveInHierarchy ?? false)) return TapButton("UpgradeTabButton", windowSize) || Waited();
        foreach (var row in Menu?.upgradeElements ?? Array.Empty<TurretPermanentUpgradeElement>())
        {
            if (row.tokenType != wanted.token || row.buttonDefault is not { ActiveInHierarchy: true } buy) continue;
            var button = buy.GetComponentInChildren<Button>();
            if (button == null || !button.IsInteractable || !SceneTargets.TryReach(button.GameObject, windowSize, out var at)) continue;
            int before = tokens.TokenCount(wanted.token);
            Tap(at, $"{row.tokenType}/{row.upgrade.token} price {row.m_currentPrice} row {row.GameObject.Name}");
            _spendCheck = (wanted.token, before);
            return true;
        }
        return Waited();
    }

    (Token token, int before)? _spendCheck;

    /// <summary>Counts what the last buy took from the wallet.</summary>
    public void CountSpending()
    {
        if (_spendCheck is not { } check || TokenManager.Instance is not { } tokens) return;
        int now = tokens.TokenCount(check.token);
        if (now < check.before) TokensSpent += check.before - now;
        _spendCheck = null;
    }

    bool Waited()
    {
        _pointer.Wait(10);
        return true;
    }

    static readonly Token[] Stats = { Token.Damage, Token.FireRate, Token.Health };

    static (int slot, Token token)? CheapestUpgrade(UpgradeManager upgrades, TokenManager tokens)
    {
        (int slot, Token token)? best = null;
        int bestPrice = int.MaxValue;
        for (int slot = 0; slot < 3; slot++)
        {
            if (upgrades.TurretType(slot).model == Model.None) continue;
            foreach (var token in Stats)
            {
                if (upgrades.UpgradeMaxed(token, slot)) continue;
                int price = upgrades.GetPermanentUpgradePrice(token, slot);
                if (price <= 0 || tokens.TokenCount(token) < price || price >= bestPrice) continue;
                best = (slot, token);
                bestPrice = price;
            }
        }
        return best;
    }

    static string PathOf(GameObject? go)
    {
        var path = "";
        for (var t = go?.Transform; t != null; t = t.Parent) path = t.GameObject.Name + (path.Length > 0 ? "/" + path : "");
        return path.Length > 0 ? path : "none";
    }

    /// <summary>
    /// The turrets with the most to give stand on the open pedestals: a slot whose turret is not among
    /// the best gets the best one not yet equipped (the turret tab, the slot's pedestal, the weapon
    /// sub-tab, the turret's card, scrolled to when it lies outside the list's view).
    /// </summary>
    bool EquipBest(Vector2 windowSize)
    {
        if (WantedSwap() is not { } want) return false;
        if (OpenTab(MenuUiManager.TabUpgrades, windowSize)) return true;
        var inventory = GameReferences.Instance?.InventoryManager;
        if (inventory == null) return false;
        if (inventory.SelectedPedestalIndex != want.slot) return TapPedestal(want.slot, windowSize);
        if (!(inventory.InventoryTab?.ActiveInHierarchy ?? false)) return TapButton("InventoryTabButton", windowSize) || Waited();
        foreach (var card in inventory.weaponButtons)
        {
            if (card.turretType != want.type || card.VIPWeapon || card.button is not { } button) continue;
            if (SceneTargets.TryReach(button.GameObject, windowSize, out var at))
            {
                Tap(at, $"card {want.type} for slot {want.slot}");
                return true;
            }
            return ScrollTowards(button.GameObject, windowSize);
        }
        Find($"no card for the owned turret {want.type}");
        return false;
    }

    /// <summary>The first open slot that should hold a stronger turret, and that turret.</summary>
    static (int slot, TurretType type)? WantedSwap()
    {
        var p = Progression;
        var catalogue = UpgradeManager.Instance?.TurretsDictionary;
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        if (catalogue == null || pedestals == null) return null;
        var ranked = new List<(TurretType type, float score)>();
        foreach (var (type, data) in p.turretsOwnedDic)
            if (type != p.TryWeaponType && type.model != Model.VIP && catalogue.TryGetValue(type, out var so)) ranked.Add((type, Potential(so, data)));
        ranked.Sort((a, b) => b.score.CompareTo(a.score));
        int open = 0;
        foreach (var pedestal in pedestals) if (!pedestal.IsLocked && pedestal.TurretIndex < p.turretsEquiped.Length) open++;
        var best = new HashSet<TurretType>();
        for (int i = 0; i < ranked.Count && best.Count < open; i++) best.Add(ranked[i].type);
        foreach (var pedestal in pedestals)
        {
            int slot = pedestal.TurretIndex;
            if (pedestal.IsLocked || slot >= p.turretsEquiped.Length) continue;
            var equipped = p.turretsEquiped[slot];
            // A weapon on trial stays for its run.
            if (equipped == p.TryWeaponType && equipped.model != Model.None) continue;
            if (equipped.model != Model.None && best.Contains(equipped)) continue;
            foreach (var (type, _) in ranked)
                if (best.Contains(type) && Array.IndexOf(p.turretsEquiped, type) < 0) return (slot, type);
        }
        return null;
    }

    /// <summary>
    /// What the tokens can make of a turret: the damage of one shot at the top levels, as every
    /// shot spends an ammunition item and a run that falls early is short of items; so a rarer
    /// turret dropped at level 0 takes the place of a common one that will soon have nothing left
    /// to buy. Ties go to more damage a second at the top levels, then to the one further on.
    /// </summary>
    static float Potential(TurretSO so, TurretSaveData data)
    {
        const int top = UpgradeManager.MaxUpgradeLevel;
        float now = so.Damage(data.damageLevel) * so.FireRate(data.fireRateLevel) + so.Health(data.healthLevel) * 1e-4f;
        return so.Damage(top) + so.Damage(top) * so.FireRate(top) * 1e-3f + now * 1e-7f;
    }

    /// <summary>Drags the list the target lies in, a third of its view at a time, towards the target.</summary>
    bool ScrollTowards(GameObject target, Vector2 windowSize)
    {
        ScrollView? list = null;
        for (var t = target.Transform.Parent; t != null && list == null; t = t.Parent) list = t.GameObject.GetComponent<ScrollView>();
        if (list?.GetComponent<RectTransform>() is not { } view || target.GetComponent<RectTransform>() is not { } rect)
        {
            Find($"{target.Name} is out of reach and in no list");
            return false;
        }
        var box = view.WorldRect;
        float step = box.Height / 3f * (rect.WorldRect.Center.Y > box.Center.Y ? -1f : 1f);
        var fit = CanvasFit.For(CanvasFit.DefaultReference, windowSize);
        var from = fit.ToWindow(box.Center - new Vector2(0, step / 2));
        var to = fit.ToWindow(box.Center + new Vector2(0, step / 2));
        if (Trace) Console.WriteLine($"chores: scrolls {list.GameObject.Name} from {from} to {to} towards {target.Name}");
        _pointer.Drag(from, to);
        _pointer.Wait(20);
        return true;
    }

    /// <summary>The daily systems' buttons at the menu's left edge; each wears a badge while something waits in it.</summary>
    static readonly string[] DailyButtons = { "DailyRewardButton", "DailyMissionsButton", "ExpeditionsButton" };
    /// <summary>What a daily panel offers to take: a mission's or an expedition's claim, a chest's collect, a free launch.</summary>
    static readonly string[] DailyClaims = { "Claim", "Collect", "ClaimRewards", "Launch" };
    readonly HashSet<string> _opened = new();
    readonly SceneCache _scene = new();

    /// <summary>Opens each daily system whose badge is lit, once a visit, and takes what waits in it (the panel is closed by the dismissals).</summary>
    bool ClaimDaily(Vector2 windowSize)
    {
        foreach (var name in DailyButtons)
        {
            if (_opened.Contains(name) || _scene.Button(name) is not { ActiveInHierarchy: true } side) continue;
            if (side.Transform.Find("Badge") is not { GameObject.ActiveSelf: true }) continue;
            if (OpenTab(MenuUiManager.TabWorld, windowSize)) return true;
            _opened.Add(name);
            if (TapButton(name, windowSize)) return true;
        }
        return false;
    }

    /// <summary>Inside an open daily panel: today's reward cell, then any claim.</summary>
    bool ClaimInPanel(Vector2 windowSize)
    {
        foreach (var cell in _scene.All<DailyRewardButton>())
            if (cell.GameObject.ActiveInHierarchy && cell.button is { IsInteractable: true } b && !cell.rewardCollected && SceneTargets.TryReach(b.GameObject, windowSize, out var at))
            {
                Tap(at, $"daily reward day {cell.DayNumber}");
                return true;
            }
        foreach (var name in DailyClaims)
            if (TapButton(name, windowSize)) return true;
        return false;
    }

    /// <summary>
    /// An empty booster slot (or one whose booster ran out) gets an owned booster not yet equipped:
    /// the booster tab, the booster's face, its equip button, the slot.
    /// </summary>
    bool EquipBoosters(Vector2 windowSize)
    {
        var p = Progression;
        if (p.onboardingStep < NewOnboardingManager.OnboardingComplete) return false;
        int slot = -1;
        for (int i = 0; i < p.boostersEquiped.Length && slot < 0; i++)
            if (p.boostersEquiped[i] == BoosterType.None || Owned(p.boostersEquiped[i]) == 0) slot = i;
        BoosterType wanted = BoosterType.None;
        foreach (var (type, data) in p.boostersOwnedDic)
            if (data.quantity > 0 && Array.IndexOf(p.boostersEquiped, type) < 0 && (wanted == BoosterType.None || data.quantity > Owned(wanted))) wanted = type;
        if (slot < 0 || wanted == BoosterType.None) return false;
        if (OpenTab(MenuUiManager.TabBoosters, windowSize)) return true;
        var screen = GameReferences.Instance?.BoosterManager?.BoosterScreen;
        if (screen == null) return false;
        if (BoosterInventoryButton.BoosterToEquip is { BoosterSO: { } waiting } && waiting.type == wanted)
        {
            var target = screen.boosterInventorySlots[slot]?.GameObject;
            if (target != null && SceneTargets.TryReach(target, windowSize, out var at)) { Tap(at, $"booster slot {slot} for {wanted}"); return true; }
            return Waited();
        }
        foreach (var button in screen.boosterButtons)
        {
            if (button.BoosterSO?.type != wanted) continue;
            if (BoosterInventoryButton.CurrentlySelectedBooster == button && button.equipButton is { IsInteractable: true } equip
                && SceneTargets.TryReach(equip.GameObject, windowSize, out var at))
            {
                Tap(at, $"equip {wanted}");
                return true;
            }
            if (button.Transform.FindDeep("Face")?.GameObject is { } face && SceneTargets.TryReach(face, windowSize, out var faceAt))
            {
                Tap(faceAt, $"booster {wanted}");
                return true;
            }
            return ScrollTowards(button.GameObject, windowSize);
        }
        return false;
    }

    /// <summary>
    /// The shop's run bonuses, each owned for good after a few videos: doubled token drops, a
    /// second power-up pick, the x6 speed. The shop tab, the bonus's video button, scrolled to.
    /// </summary>
    bool UnlockRunBonuses(Vector2 windowSize)
    {
        if (!_takeVideos || Progression.onboardingStep < NewOnboardingManager.OnboardingComplete) return false;
        ShopButtonRunBonus? wanted = null;
        foreach (var (bonus, _) in RunBonuses)
        {
            if (Owned(bonus)) continue;
            foreach (var button in _scene.All<ShopButtonRunBonus>())
                if (button.runBonus == bonus) { wanted = button; break; }
            if (wanted != null) break;
        }
        if (wanted == null) return false;
        if (OpenTab(MenuUiManager.TabShop, windowSize)) return true;
        // The button shows only while its video is ready: when it is not, the bonus waits for a later visit.
        if (wanted.RvBtn is not { ActiveInHierarchy: true } watch) return false;
        if (SceneTargets.TryReach(watch, windowSize, out var at))
        {
            Tap(at, $"the run bonus {wanted.runBonus} ({BonusVideos()})");
            _pointer.Wait(30);
            return true;
        }
        return ScrollTowards(watch, windowSize);
    }

    /// <summary>The weapon trial the menu offers after losses, taken by its video once a visit: a turret at the top levels for the next run.</summary>
    bool TakeWeaponTrial(Vector2 windowSize)
    {
        if (!_takeVideos || _opened.Contains("TryBtn") || !SceneTargets.TryButton("TryBtn", windowSize, out var at)) return false;
        _opened.Add("TryBtn");
        Tap(at, "the weapon trial");
        _pointer.Wait(30);
        return true;
    }

    /// <summary>The drifting token offer on the turret tab, taken by its video once a visit.</summary>
    bool TakeTokenOffer(Vector2 windowSize)
    {
        if (!_takeVideos || _opened.Contains("TokenFly")) return false;
        if (_scene.One<LuoMuFlyManager>()?.FeiChuangUiGo?.GameObject is not { } face) return false;
        if (!face.ActiveSelf) return false;
        if (OpenTab(MenuUiManager.TabUpgrades, windowSize)) return true;
        if (!SceneTargets.TryReach(face, windowSize, out var at)) return Waited();
        _opened.Add("TokenFly");
        Tap(at, "the token offer");
        _pointer.Wait(30);
        return true;
    }

    static int Owned(BoosterType type) => Progression.boostersOwnedDic.TryGetValue(type, out var data) ? data.quantity : 0;

    bool TapPedestal(int slot, Vector2 windowSize)
    {
        foreach (var pedestal in GameReferences.Instance?.Turret3DPreviewManager?.Pedestals ?? new List<TurretPedestal>())
        {
            if (pedestal.TurretIndex != slot) continue;
            var at = pedestal.pedestalCollider?.Transform.Position ?? pedestal.Transform.Position;
            if (!SceneTargets.TryWorld(at, windowSize, out var point)) break;
            Tap(point, $"pedestal {slot} at {at} (UI there: {PathOf(UiPointer.HitTest(CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToCanvas(point))?.GameObject)})");
            return true;
        }
        Find($"the pedestal of slot {slot} is not on screen");
        return false;
    }
}
