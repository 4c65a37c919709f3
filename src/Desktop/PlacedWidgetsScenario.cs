using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of small widgets, each pressed through the pointer where a player would:
/// "refillbutton" (out of money in a run, the refill button beside the buy button, written with
/// "-button" added, then the refill offer it opens), "rotate" (the rotate buttons on the slots'
/// boxes; without VIP a press shows the VIP warning, then with VIP, written with "-vip" added, a
/// press turns the box), "slotwarning" (the fill booster fired with every spawn slot taken shows
/// its in-run warning), "drops" (the world's drop button opens the list of its turrets),
/// "soundpanel" (the speaker button slides the sound toggle out), "rating" (the app-rating popup),
/// "pauseslot" (a run paused: the pause screen's native slot in its L layout; then, written with
/// "-quit" added, the quit confirmation with the slot closed; a cancel brings it back) and
/// "privacy" (the settings' privacy link and data-settings buttons pressed; the link reaches the
/// native side's page opener).
/// </summary>
public sealed class PlacedWidgetsScenario : ISmokeScenario
{
    public const string RefillButton = "refillbutton", Rotate = "rotate", SlotWarning = "slotwarning",
        Drops = "drops", SoundPanel = "soundpanel", Rating = "rating", PauseSlot = "pauseslot", Privacy = "privacy";
    const int StartFrame = 8;

    readonly string _name;
    readonly ScenarioSteps _steps = new();
    string? _extraShot;
    int _captureAt;
    int _firedAt = -1;

    public PlacedWidgetsScenario(string name)
    {
        _name = name;
        _captureAt = name switch { RefillButton => 150, Rotate => 100, SlotWarning => -1, PauseSlot => -1, Privacy => 70, _ => 60 };
    }

    /// <summary>The fill booster needs enemies on the field, so its run waits for the first wave.</summary>
    public int FramesNeeded => _name switch { SlotWarning => 480, RefillButton => 170, Rotate => 150, PauseSlot => 420, Privacy => 90, _ => 80 };

    public bool Passed => _steps.ReportOnce(_name, "every step seen");

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(3, 1);
        p.currentChapterNumber = 3;
        if (_name == RefillButton) p.money = 0;
        if (_name == SlotWarning)
        {
            p.boostersOwnedDic[BoosterType.FillBoardBoxes] = new BoosterSaveData { type = BoosterType.FillBoardBoxes, quantity = 3 };
            p.boostersEquiped = new[] { BoosterType.FillBoardBoxes, BoosterType.None };
        }
        if (_name == Rotate) save.iAP.VIPActive = false;
    }

    public bool IsCaptureFrame(int frame, int frames) => frame == _captureAt;

    /// <summary>The suffix of an extra shot due this frame, once.</summary>
    public string? TakeExtraShot(int frame)
    {
        var shot = _extraShot;
        _extraShot = null;
        return shot;
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        switch (_name)
        {
            case RefillButton: RefillStep(frame, input, windowSize); break;
            case Rotate: RotateStep(frame, input, windowSize); break;
            case SlotWarning: SlotWarningStep(frame, input, windowSize); break;
            case Drops: DropsStep(frame, input, windowSize); break;
            case SoundPanel: SoundPanelStep(frame, input, windowSize); break;
            case PauseSlot: PauseSlotStep(frame, input, windowSize); break;
            case Privacy: PrivacyStep(frame, input, windowSize); break;
            default: RatingStep(frame); break;
        }
        return false;
    }

    static void StartRun(int frame)
    {
        if (frame == StartFrame) StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
    }

    void RefillStep(int frame, InputBridge input, Vector2 windowSize)
    {
        StartRun(frame);
        if (frame == 100)
        {
            _steps.Expect(GameObject.Find("RefillButton")?.ActiveInHierarchy == true, "the refill button shows for want of money");
            _extraShot = "button";
        }
        if (frame == 104) _steps.PressWidget(input, frame, "RefillButton", windowSize);
        if (frame == 140)
            _steps.Expect(GameObject.Find("DanYaoBuChong")?.ActiveInHierarchy == true && Clock.TimeScale == 0, "the refill button opens the refill offer with time stopped");
    }

    void RotateStep(int frame, InputBridge input, Vector2 windowSize)
    {
        StartRun(frame);
        var spawner = ToyManager.Instance?.SpawnManager;
        if (frame == 60)
        {
            if (spawner == null) { _steps.Fail("no spawn manager"); return; }
            for (int i = 0; i < 3; i++) spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, i, spawner.Slots[i], 0);
        }
        if (frame == 80) _steps.PressWidget(input, frame, "RotateButton1", windowSize);
        if (frame == 96)
        {
            _steps.Expect(GameObject.Find("VipWarning1")?.Transform.Find("Message")?.GameObject.ActiveSelf == true, "without VIP the rotate button shows the VIP warning");
            _steps.Expect(spawner?.Slots[1].CurrentObject?.Rotation == 0, "without VIP the box does not turn");
        }
        if (frame == 110)
        {
            SaveManager.saveContainer.iAP.VIPActive = true;
            if (spawner != null) foreach (var slot in spawner.Slots) slot.SetRotateButtonVisuals(!slot.IsAvailable);
            _steps.PressWidget(input, frame, "RotateButton2", windowSize);
        }
        if (frame == 130)
        {
            _steps.Expect(spawner?.Slots[2].CurrentObject?.Rotation == 1, "with VIP the rotate button turns the box a quarter");
            _extraShot = "vip";
        }
    }

    void SlotWarningStep(int frame, InputBridge input, Vector2 windowSize)
    {
        StartRun(frame);
        if (_firedAt >= 0)
        {
            if (frame != _firedAt + 20) return;
            _steps.Expect(GameObject.Find("BoosterInGameSlot0")?.Transform.Find("Warning")?.GameObject.ActiveSelf == true, "the fill booster shows the full-slots warning");
            _captureAt = frame;
            return;
        }
        if (frame < 30 || EnemyPool.Instance is not { activeEnemies.Count: > 0 })
        {
            if (frame == FramesNeeded - 40) _steps.Fail("no enemy came onto the field to fire the booster at");
            return;
        }
        var spawner = ToyManager.Instance?.SpawnManager;
        var slot = GameReferences.Instance?.BoosterManager?.BoosterSlots[0];
        if (spawner == null || slot?.button == null) { _steps.Fail("no spawn slots or in-run slot"); _firedAt = frame; return; }
        foreach (var spawnSlot in spawner.Slots)
            if (spawnSlot.IsAvailable) spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, 0, spawnSlot, 0);
        var rect = slot.button.GetComponent<RectTransform>()!;
        _steps.Press(input, frame, CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center));
        _firedAt = frame;
    }

    void DropsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == 20) _steps.PressWidget(input, frame, "DropButton", windowSize);
        if (frame != 50) return;
        var popup = GameObject.FindObjectOfType<DropDisplayPopup>(true);
        int pool = GameReferences.Instance?.ChapterManager?.TurretsDropPool(3).Count ?? 0;
        _steps.Expect(popup != null && popup.GameObject.ActiveInHierarchy && pool > 0 && popup.displayElements.Count == pool,
            "the drop button lists the turrets world 3 can drop");
    }

    void SoundPanelStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == 20) _steps.PressWidget(input, frame, "SoundPanelButton", windowSize);
        if (frame == 55)
        {
            var manager = GameObject.FindObjectOfType<SettingsManager>();
            _steps.Expect(manager is { settingsToggle: true, soundToggleRect: { } rect } && rect.GameObject.ActiveInHierarchy && rect.AnchoredPosition.Y <= -79f,
                "the speaker button slides the sound toggle out");
        }
    }

    static bool SlotShown => Qn.NativeSlotPlaceholder.Find(Zr.AD.LoadMsgName) != null;
    static bool LowSlotOpen => SlotShown && Zr.AD.isLoadMsgOpened && !Zr.AD.isShowingH;

    void PauseSlotStep(int frame, InputBridge input, Vector2 windowSize)
    {
        StartRun(frame);
        // The pause button shows once the first wave is on its way.
        if (_firedAt < 0)
        {
            if (GameObject.Find("PauseButton")?.ActiveInHierarchy == true)
            {
                _steps.Expect(!Zr.AD.isHutuiOpened, "the run's screen closed the cross-promotion slot");
                _steps.PressWidget(input, frame, "PauseButton", windowSize);
                _firedAt = frame;
            }
            else if (frame == FramesNeeded - 60) _steps.Fail("the pause button never showed");
            return;
        }
        int step = frame - _firedAt;
        if (step == 30)
        {
            _steps.Expect(LowSlotOpen, "the pause screen opens the native slot in its L layout");
            _captureAt = frame;
        }
        if (step == 40) _steps.PressWidget(input, frame, "QuitButton", windowSize);
        if (step == 60)
        {
            _steps.Expect(GameObject.Find("QuitPopup")?.ActiveInHierarchy == true && !SlotShown && !Zr.AD.isLoadMsgOpened, "the quit confirmation closes the native slot");
            _extraShot = "quit";
        }
        if (step == 70) _steps.PressWidget(input, frame, "CancelQuit", windowSize);
        if (step == 90)
            _steps.Expect(LowSlotOpen && GameObject.Find("QuitPopup")?.ActiveInHierarchy != true, "a cancel gives the native slot back in its L layout");
    }

    void PrivacyStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == 20) GameReferences.Instance?.MenuUIManager?.OnClick_OpenSettings();
        if (frame == 40) _steps.PressWidget(input, frame, "PrivacyLinkButton", windowSize);
        if (frame == 50) _steps.PressWidget(input, frame, "DataSettingsButton", windowSize);
        if (frame == 65)
        {
            var address = Zr.GameConfigs.channelConfig.privacy_url;
            _steps.Expect(Log.Contains("Native side: open page " + address) && Log.Contains("Desktop: page not opened in a smoke run: " + address),
                "the privacy link reaches the native side's page opener with the configured address");
            _steps.Expect(GameObject.Find("SettingsPopup")?.ActiveInHierarchy == true, "the settings stay open");
        }
    }

    void RatingStep(int frame)
    {
        if (frame == 20)
        {
            // No code of the game opens it: the scenario does, as a rating hook would.
            var popup = GameReferences.Instance?.MenuUIManager?.ratingsPopup;
            if (popup == null) { _steps.Fail("no rating popup in the menu"); return; }
            popup.SetActive(true);
        }
        if (frame == 50) _steps.Expect(GameObject.Find("RatingPopup")?.ActiveInHierarchy == true, "the rating popup shows");
    }
}
