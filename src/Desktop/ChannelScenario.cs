using System.Numerics;
using Engine;
using Orvex;
using Qn;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the channel layer, each started from the boot scene: "drift" (a run with
/// both drifting offers flying, the watch-for-money button, the toast and the banner), "refill"
/// (the ammunition refill popup), "trial" (the weapon-trial popup), "plaque" (an interstitial on
/// the native side's overlay), "native" (the settings popup with its native slot) and "exit" (the
/// back key's exit dialog, opened by a press of the back key and dismissed by a second press after the shot).
/// </summary>
public sealed class ChannelScenario : ISmokeScenario
{
    public const string Drift = "drift", Refill = "refill", Trial = "trial", Plaque = "plaque", Native = "native", Exit = "exit";
    const int ReadyFrame = 30;

    public string Name { get; }
    readonly List<string> _missed = new();

    public ChannelScenario(string name) => Name = name;

    public int FramesNeeded => Name == Drift ? 200 : Name == Refill ? 160 : 90;
    public int CaptureFrame => Name switch { Drift => 190, Plaque => 60, Refill => RefillShotFrame, _ => 50 };

    /// <summary>The refill popup opens once the camera has reached the run's view, so the field and the HUD line up under it.</summary>
    const int RefillLatestOpen = 140, RefillShotFrame = 150;
    bool _refillOpened;
    public IReadOnlyList<string> Missed => _missed;
    public bool Passed => _missed.Count == 0;

    public void PrepareSave(SaveContainer save) { }
    public bool IsCaptureFrame(int frame, int frames) => frame == Math.Min(frames - 1, CaptureFrame);

    /// <summary>Frames at which the exit scenario presses the back key once more, then checks the dialog is gone.</summary>
    const int SecondBackFrame = 60, DismissedFrame = 70;

    /// <summary>The exit scenario's second shot, once the second back key has dismissed the dialog.</summary>
    public string? TakeExtraShot(int frame) => Name == Exit && frame == DismissedFrame ? "dismissed" : null;

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Step(frame, input.Queue);
        input.Scripted ??= (Vector2.Zero, false);
        return false;
    }

    void Step(int frame, InputQueue? keys)
    {
        if (Name == Refill && frame > ReadyFrame + 5 && !_refillOpened)
        {
            bool arrived = GameReferences.Instance?.CameraController?.GetComponent<CameraRig>() is not { IsBlending: true };
            if (arrived)
            {
                Zr.GameCtrl.CurBulletIdx = 1;
                DanYaoBuChong.Open();
                _refillOpened = true;
            }
            else if (frame >= RefillLatestOpen) { _missed.Add("the camera never reached the run's view"); _refillOpened = true; }
        }
        if (Name == Exit && frame == SecondBackFrame && keys != null) { keys.KeyDown(Key.Escape); keys.KeyUp(Key.Escape); }
        if (Name == Exit && frame == DismissedFrame && Zr.Platform.IsSupportExit() && NativeExitDialog.Current != null)
            _missed.Add("a second back key did not dismiss the exit dialog");
        if (frame != ReadyFrame && !(Name == Drift && frame == 150)) return;
        if (frame == 150) { Zr.MyTipManager.inst.ShowTip("剩余17秒冷却，请稍后尝试"); return; }
        switch (Name)
        {
            case Drift: StartDrift(); break;
            case Refill:
                StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
                break;
            case Trial: OpenTrial(); break;
            case Plaque:
                KeyValueStore.SetInt("jumpPlaque", 1);
                Zr.AD.OpenPlaque("level_win");
                break;
            case Native:
                GameReferences.Instance?.MenuUIManager?.OnClick_OpenSettings();
                break;
            case Exit:
                // The back key, as a player presses it.
                if (keys != null) { keys.KeyDown(Key.Escape); keys.KeyUp(Key.Escape); }
                else if (Zr.Platform.IsSupportExit()) Zr.Platform.OpenExitGame();
                else MyExitGameManagerShow();
                break;
        }
    }

    static void MyExitGameManagerShow()
    {
        Zr.GameCtrl.showExit = true;
        Zr.MyExitGameManager.inst.ShowExit();
    }

    void StartDrift()
    {
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        if (GameReferences.Instance?.InventoryManager is { } inventory) (inventory.damageNum, inventory.fireRateNum, inventory.healthNum) = (40, 25, 15);
        // Due at once instead of after their usual waits, so both fly within the run.
        if (MoneyFlyManager.Existing is { } money) money.firtstShowTime = 0;
        if (LuoMuFlyManager.Existing is { } tokens) tokens.firtstShowTime = 0;
        if (MoneyFlyManager.Existing == null || LuoMuFlyManager.Existing == null) _missed.Add("no drifting offers in the main scene");
    }

    void OpenTrial()
    {
        var menu = GameReferences.Instance?.MenuUIManager;
        if (menu?.WeaponTry == null) { _missed.Add("no weapon-trial popup"); return; }
        menu.SelectTryWeaponType();
        menu.IsTrying ??= GameReferences.Instance?.turretManager?.TurretsDictionary.Values.FirstOrDefault(t => t.type.rarity == Rarity.Epic);
        menu.WeaponTry.SetActive(true);
    }
}
