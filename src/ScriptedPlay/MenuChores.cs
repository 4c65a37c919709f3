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
    readonly List<string> _findings = new();
    readonly List<Chore> _chores = new();
    int _current, _fruitless, _settle;
    string _lastMark = "";

    /// <summary>One chore: answers whether it pressed something, and how the game looked before (to tell progress).</summary>
    delegate bool Chore(Vector2 windowSize);

    public MenuChores(ScriptedPointer pointer)
    {
        _pointer = pointer;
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
        // Whatever pops up is answered first.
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
        return $"tab {Menu?.CurrentlyOpenTab} slot {inventory?.SelectedPedestalIndex} upgrades {inventory?.UpgradeTab?.ActiveSelf} tokens {p.tokenDamage}/{p.tokenFireRate}/{p.tokenHealth} "
               + $"gems {p.gems} equipped {string.Join(",", p.turretsEquiped)} boosters {string.Join(",", p.boostersEquiped)} levels {levels}";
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
