/*
 * Works the settings popup by simulated pointer and keyboard input, not by calling its handlers.
 * OpenSettings sets the test mode, loads the main scene and opens the popup; Tap, Type and Press
 * then queue input, dispatch it and step the host one frame so the interface can react. Text goes
 * to the focused field, so a test taps a field before it types. Results are read from the fields,
 * the save container, the key-value store and the log.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Menu;

/// <summary>
/// The settings popup's test tools, in test mode only: five quick taps on the test entry open the
/// test panel, whose gem field takes typed text and adds that many gems, and whose level field is
/// the missions sample's, kept under "CurrentLevel".
/// </summary>
public sealed class SettingsTestToolsTests : IDisposable
{
    readonly Flow.MainSceneWorld _scene = new(Flow.MainSceneWorld.PastTutorial());
    readonly InputQueue _input = new();

    public void Dispose()
    {
        _scene.Dispose();
    }

    /// <summary>
    /// Searches inactive objects too, so a hidden panel can be found and asserted hidden. A missing
    /// name throws, and of several equal names the first found is taken.
    /// </summary>
    static GameObject Named(string name) => GameObject.FindObjectsOfType<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject;

    /// <summary>
    /// Presses and releases at the centre of the named object within one dispatch, so whatever lies
    /// on top at that point receives the tap.
    /// </summary>
    void Tap(string name)
    {
        var at = Named(name).GetComponent<RectTransform>()!.WorldRect.Center;
        // The queue maps window points to the canvas one to one here: the test window is the canvas.
        _input.PointerDown(at);
        _input.PointerUp(at);
        _input.Dispatch(at);
        _scene.Host.Step();
    }

    void Type(string text)
    {
        // Goes by runes and not chars, so a character made of two UTF-16 units is sent as one code
        // point.
        foreach (var rune in text.EnumerateRunes()) _input.Typed(rune.Value);
        _input.Dispatch(Vector2.Zero);
        _scene.Host.Step();
    }

    void OpenSettings(bool testMode)
    {
        // The mode is set before the scene loads, so that objects reading it as they start already
        // see it.
        Zr.GameTest.isEnabled = testMode;
        _scene.LoadAndStart();
        _scene.Host.RunForReal(1f);
        GameReferences.Instance!.MenuUIManager!.OnClick_OpenSettings();
        _scene.Host.RunForReal(0.5f);
    }

    [Fact]
    public void In_test_mode_five_quick_taps_open_the_test_panel_whose_gem_field_adds_what_is_typed()
    {
        OpenSettings(testMode: true);
        Assert.True(Named("TestTool").ActiveInHierarchy);
        Tap("TestPanelButton");
        Assert.False(Named("ToolsPanel").ActiveInHierarchy);
        // Counts from 1 because one tap was made above: four more make five.
        for (int i = 1; i < 5; i++) Tap("TestPanelButton");
        _scene.Host.RunForReal(0.5f);
        Assert.True(Named("ToolsPanel").ActiveInHierarchy);

        int gems = Orvex.SaveManager.saveContainer.progression.gems;
        Tap("GemField");
        Type("120");
        Assert.Equal("120", Named("GemField").GetComponent<InputField>()!.Value);
        Tap("AddGemsButton");
        Assert.Equal(gems + 120, Orvex.SaveManager.saveContainer.progression.gems);
    }

    [Fact]
    public void The_missions_sample_shows_the_stored_level_and_stores_what_is_typed()
    {
        KeyValueStore.SetInt(DailyMissionsExample.CurrentLevelKey, 4);
        OpenSettings(testMode: true);
        for (int i = 0; i < 5; i++) Tap("TestPanelButton");
        _scene.Host.RunForReal(0.5f);
        var field = Named("CurrentLevelField").GetComponent<InputField>()!;
        Assert.Equal("4", field.Value);
        Tap("CurrentLevelField");
        // Removes the stored "4" first, since the new digits would otherwise join it. Both key
        // events wait in the queue and are dispatched by Type, ahead of the "1" and the "2".
        _input.KeyDown(Key.Backspace);
        _input.KeyUp(Key.Backspace);
        Type("12");
        Assert.Equal(12, KeyValueStore.GetInt(DailyMissionsExample.CurrentLevelKey));
    }

    void Press(Key key)
    {
        _input.KeyDown(key);
        _input.KeyUp(key);
        _input.Dispatch(Vector2.Zero);
        _scene.Host.Step();
    }

    /// <summary>
    /// The expected text is the shorter of the paste and UiKit.InputLimit, so a paste within the
    /// limit must arrive whole and a longer one loses its end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    [InlineData(100_000)]
    public void A_long_paste_is_cut_at_the_fields_limit_and_escape_ending_the_edit_is_not_the_back_key(int length)
    {
        OpenSettings(testMode: true);
        for (int i = 0; i < 5; i++) Tap("TestPanelButton");
        _scene.Host.RunForReal(0.5f);
        var field = Named("GemField").GetComponent<InputField>()!;
        Tap("GemField");
        Type(new string('9', length));
        Assert.Equal(new string('9', Math.Min(length, UiKit.InputLimit)), field.Value);

        // The first Escape is used up by the field: it ends the edit, and neither the exit flag
        // nor the back key's log line may appear.
        Press(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.False(Zr.GameCtrl.showExit);
        Assert.False(Log.Contains("按返回键 - 退出游戏"));
        // Out of the field, Escape is the back key again.
        Press(Key.Escape);
        Assert.True(Log.Contains("按返回键 - 退出游戏"));
    }

    [Fact]
    public void Out_of_test_mode_the_settings_show_no_test_tools()
    {
        OpenSettings(testMode: false);
        Assert.False(Named("TestTool").ActiveInHierarchy);
    }
}
