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
        Zr.GameTest.isEnabled = false;
        _scene.Dispose();
    }

    static GameObject Named(string name) => GameObject.FindObjectsOfType<RectTransform>(true).First(r => r.GameObject.Name == name).GameObject;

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
        foreach (var rune in text.EnumerateRunes()) _input.Typed(rune.Value);
        _input.Dispatch(Vector2.Zero);
        _scene.Host.Step();
    }

    void OpenSettings(bool testMode)
    {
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
        _input.KeyDown(Key.Backspace);
        _input.KeyUp(Key.Backspace);
        Type("12");
        Assert.Equal(12, KeyValueStore.GetInt(DailyMissionsExample.CurrentLevelKey));
    }

    [Fact]
    public void Out_of_test_mode_the_settings_show_no_test_tools()
    {
        OpenSettings(testMode: false);
        Assert.False(Named("TestTool").ActiveInHierarchy);
    }
}
