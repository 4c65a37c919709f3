using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenario "testpanel": test mode on, every press and its release put into the window's
/// input queue inside one frame (as a light tap between two frames arrives). The gear opens the
/// settings, five quick taps on the test entry open the test panel, "-50" typed into its gem field
/// and the add button take 50 gems, a level typed into the missions sample's field is stored, and
/// the shot shows the panel with "120" being typed, caret after it; "-settings" beside it shows
/// the settings popup with its test row. Then 100,000 characters arrive in one frame: the gem field
/// keeps its limit, on one line clipped to its box ("-long"), and the Escape that ends the edit
/// opens no exit confirmation.
/// </summary>
public sealed class TestPanelScenario : ISmokeScenario
{
    public const string Name = "testpanel";
    const int GearFrame = 10, FirstTapFrame = 30, GemFrame = 60, AddFrame = 64, LevelFrame = 70, TypingFrame = 84, CaptureAt = 90, PasteFrame = 92, LongShotFrame = 95, EscapeFrame = 97;
    const int StartGems = 200;

    readonly ScenarioSteps _steps = new();
    bool _settingsShot;

    /// <summary>Once, the frame the settings show their test row: the suffix of the extra shot ("-settings").</summary>
    public string? TakeExtraShot(int frame)
    {
        if (frame == LongShotFrame) return "long";
        if (!_settingsShot || _settingsShotTaken) return null;
        _settingsShotTaken = true;
        return "settings";
    }

    bool _settingsShotTaken;

    public int FramesNeeded => EscapeFrame + 6;
    public bool Passed => _steps.ReportOnce(Name, "quick clicks opened the settings and the test panel; the gem and level fields took typing; a long paste kept the limit and Escape only ended the edit");

    public void PrepareSave(SaveContainer save) => save.progression.gems = StartGems;

    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureAt;

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        input.Scripted ??= (Vector2.Zero, false);
        if (frame == GearFrame - 1) Zr.GameTest.isEnabled = true;
        if (frame == GearFrame) QuickClick(input, "SettingsButton", windowSize);
        if (frame == FirstTapFrame - 1)
        {
            _steps.Expect(GameObject.Find("TestTool")?.ActiveInHierarchy == true, "the settings show the test tools in test mode");
            _settingsShot = true;
        }
        if (frame >= FirstTapFrame && frame < FirstTapFrame + 5) QuickClick(input, "TestPanelButton", windowSize);
        if (frame == GemFrame)
        {
            _steps.Expect(GameObject.Find("ToolsPanel")?.ActiveInHierarchy == true, "five quick taps open the test panel");
            QuickClick(input, "GemField", windowSize);
            Type(input, "-50");
        }
        if (frame == AddFrame) QuickClick(input, "AddGemsButton", windowSize);
        if (frame == AddFrame + 2)
            _steps.Expect(SaveManager.saveContainer.progression.gems == StartGems - 50, "the gem field's -50 took 50 gems");
        if (frame == LevelFrame)
        {
            QuickClick(input, "CurrentLevelField", windowSize);
            input.Queue.KeyDown(Key.Backspace);
            input.Queue.KeyUp(Key.Backspace);
            Type(input, "7");
            input.Queue.KeyDown(Key.Enter);
            input.Queue.KeyUp(Key.Enter);
        }
        if (frame == LevelFrame + 2)
            _steps.Expect(KeyValueStore.GetInt(DailyMissionsExample.CurrentLevelKey) == 7, "the level field stored 7");
        if (frame == TypingFrame)
        {
            QuickClick(input, "GemField", windowSize);
            for (int i = 0; i < 3; i++) { input.Queue.KeyDown(Key.Backspace); input.Queue.KeyUp(Key.Backspace); }
            Type(input, "120");
        }
        if (frame == CaptureAt - 1) _steps.Expect(InputField.Focused?.GameObject.Name == "GemField", "the gem field holds the caret");
        if (frame == PasteFrame)
            for (int i = 0; i < 100_000; i++) input.Queue.Typed(i % 13 == 12 ? '钻' : '0' + i % 10);
        if (frame == PasteFrame + 1)
            _steps.Expect(InputField.Focused is { characterLimit: > 0 } gems && gems.Value.Length == gems.characterLimit, "a paste of 100000 characters keeps the gem field's limit");
        if (frame == EscapeFrame)
        {
            input.Queue.KeyDown(Key.Escape);
            input.Queue.KeyUp(Key.Escape);
        }
        if (frame == EscapeFrame + 2)
        {
            _steps.Expect(InputField.Focused == null, "Escape ended the edit");
            _steps.Expect(!Zr.GameCtrl.showExit, "the Escape that ended the edit opened no exit confirmation");
        }
        return frame == GearFrame;
    }

    /// <summary>A press and its release inside one frame, at the named widget's centre.</summary>
    void QuickClick(InputBridge input, string name, Vector2 windowSize)
    {
        if (_steps.WidgetPoint(name, windowSize) is not { } p) return;
        input.Queue.PointerDown(p);
        input.Queue.PointerUp(p);
    }

    static void Type(InputBridge input, string text)
    {
        foreach (var rune in text.EnumerateRunes()) input.Queue.Typed(rune.Value);
    }
}
