using System.Numerics;

namespace ScriptedPlay;

/// <summary>
/// The campaign player: the tutorial from a fresh save, then run after run, world after world,
/// with the menu's chores between runs, until the last world asked for is won.
/// </summary>
public sealed partial class Autoplay
{
    MenuChores? _chores;
    /// <summary>The campaign player who watches no video: every offer paid by one is declined.</summary>
    bool _noVideos;
    int _lastWorld = WorldToWin;
    int _runsPlayed;

    /// <summary>A player that plays the tutorial, then every world up to <paramref name="lastWorld"/>, doing the menu's chores between runs.</summary>
    public static Autoplay Campaign(int lastWorld, string shotFolder, bool takeVideos = true, int runSeed = RunSeed)
    {
        var player = WithTutorial(shotFolder);
        player._runSeed = runSeed;
        player._noVideos = !takeVideos;
        player._chores = new MenuChores(player._pointer, takeVideos);
        player._lastWorld = lastWorld;
        return player;
    }

    /// <summary>The menu chores of a campaign player; null for the world-1 player.</summary>
    public MenuChores? Chores => _chores;
    /// <summary>True once the tutorial is behind the player (at once when it plays none).</summary>
    public bool PastTutorial => _tutorial == null || _tutorialOver;
    /// <summary>True while the player is in the menu between runs (the chores or the play button ahead).</summary>
    public bool BetweenRuns => PastTutorial && _phase == Phase.Menu;

    /// <summary>The game was closed and opened again: whatever the finger was doing is dropped, the menu is met afresh.</summary>
    public void Relaunched()
    {
        _pointer.Cancel();
        _settle = 0;
        _camera.Reset();
        _chores?.Begin();
    }

    partial void DoMenuChores(Vector2 windowSize, ref bool busy)
    {
        if (_chores == null || State != "Menu" || ResultShown()) return;
        _chores.CountSpending();
        busy = _chores.Work(windowSize, CameraSettled);
    }

    partial void RunStarting() => _runsPlayed++;

    /// <summary>Frames in the menu after the play press before the campaign player takes it as lost (something took the press).</summary>
    const int PlayPressFrames = 180;

    /// <summary>The play press was taken by something else (a popup growing in, an interstitial): the menu is met again.</summary>
    partial void PlayPressLost(ref bool backToMenu)
    {
        if (_chores == null || State != "Menu" || _phaseFrames < PlayPressFrames) return;
        System.Console.WriteLine($"autoplay: the play press started no run; back to the menu at frame {_frame}");
        _runsPlayed--;
        _chores.Begin();
        backToMenu = true;
    }

    /// <summary>The campaign player runs the game at the toggle's x3, as a player who has found it does.</summary>
    partial void CampaignRunChoices(Vector2 windowSize, ref bool acted)
    {
        if (_chores == null) return;
        acted = SpeedToX3(windowSize) || (!_noVideos && TakeVideoOffer(windowSize)) || UseBooster(windowSize) || UnlockBlocker(windowSize);
    }

    /// <summary>
    /// A locked area of the board, opened for good: the video one by its video, the money one
    /// once the board money pays it. Each is pressed once a run, so a press that opens nothing
    /// does not hold the player.
    /// </summary>
    bool UnlockBlocker(Vector2 windowSize)
    {
        if (Gizmora.ToyManager.Instance is not { } toy || Gizmora.PlayAreaInterraction.Instance is { Interraction: false }) return false;
        foreach (var blocker in _scene.All<Gizmora.GridBlocker>())
        {
            if (!blocker.GameObject.ActiveInHierarchy || blocker.IsUnlocked || blocker.collider is not { Enabled: true } area) continue;
            if (blocker.unlockedWithRV ? _noVideos : toy.Money < blocker.price) continue;
            if (_blockersPressed.TryGetValue(blocker.GameObject.Name, out int run) && run == _runsPlayed) continue;
            _blockersPressed[blocker.GameObject.Name] = _runsPlayed;
            if (!SceneTargets.TryWorld(area.Bounds.Center, windowSize, out var at)) continue;
            if (Trace) System.Console.WriteLine($"autoplay: opens the board area {blocker.GameObject.Name}");
            _pointer.Tap(at);
            _pointer.Wait(SettleFrames);
            return true;
        }
        return false;
    }

    /// <summary>The run in which each blocker, by name, was last pressed.</summary>
    readonly System.Collections.Generic.Dictionary<string, int> _blockersPressed = new();

    /// <summary>
    /// The videos a run offers besides the revive and the power-ups: the ammunition refill, the
    /// weapon trial, the drifting money offer. Each is taken when it shows.
    /// </summary>
    readonly SceneCache _scene = new();

    bool TakeVideoOffer(Vector2 windowSize)
    {
        string? name = null;
        if (_scene.One<DanYaoBuChong>() is { GameObject.ActiveInHierarchy: true } && SceneTargets.TryButton("Sure", windowSize, out var at)) name = "the refill";
        else if (SceneTargets.TryButton("TryBtn", windowSize, out at)) name = "the weapon trial";
        else if (_scene.One<MoneyFlyManager>()?.FeiChuangUiGo is { GameObject.ActiveInHierarchy: true } face && SceneTargets.TryReach(face.GameObject, windowSize, out at)) name = "the money offer";
        if (name == null) return false;
        if (Trace) System.Console.WriteLine($"autoplay: takes {name} by video");
        _pointer.Tap(at);
        _pointer.Wait(SettleFrames);
        return true;
    }

    bool SpeedToX3(Vector2 windowSize)
    {
        if (Orvex.SaveManager.saveContainer.settings.baseSpeed != 1) return false;
        if (!SceneTargets.TryButton("SpeedToggle", windowSize, out var toggle)) return false;
        _pointer.Tap(toggle);
        _pointer.Wait(6);
        return true;
    }

    /// <summary>Enemies on the field that make an equipped booster worth firing.</summary>
    const int BoosterCrowd = 12;

    /// <summary>An equipped booster, ready and not cooling down, is fired into a crowd.</summary>
    bool UseBooster(Vector2 windowSize)
    {
        if ((EnemyPool.Instance?.activeEnemies.Count ?? 0) < BoosterCrowd) return false;
        foreach (var slot in GameReferences.Instance?.BoosterManager?.BoosterSlots ?? System.Array.Empty<BoosterInGameSlot?>())
        {
            if (slot is not { inCooldown: false, button: { IsInteractable: true } button }) continue;
            if (!SceneTargets.TryReach(button.GameObject, windowSize, out var at)) continue;
            if (Trace) System.Console.WriteLine($"autoplay: fires booster {slot.BoosterSO?.type}");
            _pointer.Tap(at);
            _pointer.Wait(20);
            return true;
        }
        return false;
    }

    /// <summary>The result screen it met last, so the doubled claim is tried once a screen.</summary>
    int _doubleTriedAt = -1;

    /// <summary>The run's tokens claimed doubled by the result screen's video, once the screen has settled; the plain claim when that fails.</summary>
    partial void ClaimDoubled(Vector2 windowSize, ref bool tapped)
    {
        if (_chores == null || _noVideos || _doubleTriedAt == _runsPlayed) return;
        if (!SceneTargets.TryButton("DoubleButton", windowSize, out var at)) return;
        if (++_settle < SettleFrames) { tapped = true; return; }
        if (Shoot(ResultShot)) { tapped = true; return; }
        _doubleTriedAt = _runsPlayed;
        if (Trace) System.Console.WriteLine("autoplay: claims the run's tokens doubled by video");
        _pointer.Tap(at);
        _pointer.Wait(SettleFrames);
        _settle = 0;
        tapped = true;
    }

    partial void RunOver(ref bool playsOn)
    {
        if (_chores == null) return;
        playsOn = Progression.bestChapterWave.chapter <= _lastWorld;
        if (playsOn) _chores.Begin();
    }
}
