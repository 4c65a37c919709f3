/*
 * Checks the weapon trial popup and the hidden test tools: the multi-tap buttons, the debug dialog
 * and the test panel. Each test wires its components by hand from GameObjects, opens them with
 * SetActive where activation matters, and calls their handlers directly. Results are read from the
 * time scale, the save data, the GameTest flags, the log or the recorded native calls. All of this
 * runs in the ChannelWorld held by the test instance and disposed with it.
 */
using Engine;
using Game.Tests.Channel;
using Orvex;
using Xunit;
using Zr;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public sealed class TrialAndDebugTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, theory rows included, so every case gets
    /// its own world before its body touches static state.
    /// </summary>
    readonly ChannelWorld _w = new();

    public TrialAndDebugTests()
    {
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Returns the popup closed, with its buttons and check box wired, so a test can add what it
    /// needs before SetActive(true) opens it.
    /// </summary>
    static WeaponTryManager Popup()
    {
        var root = new GameObject("WeaponTry");
        root.SetActive(false);
        var trial = root.AddComponent<WeaponTryManager>();
        trial.clobtn = new GameObject("Close", root);
        trial.checkGo = new GameObject("Check", root);
        trial.checkImg = new GameObject("Tick", trial.checkGo);
        trial.tryBtn = new GameObject("Try", root);
        trial.noTryBtn = new GameObject("NoTry", root);
        return trial;
    }

    [Fact]
    public void The_trial_popup_alternates_its_layouts_and_restores_the_time_scale_it_found()
    {
        GameCtrl.inst.ApplyRemoteParameters(null, null, null, "1#1");
        var trial = Popup();
        var layouts = new List<bool>();
        // The popup sets the scale to 0 while open. Starting from 1, 0 and 3 shows that closing
        // puts back the value it found and not a fixed 1.
        foreach (var scale in new[] { 1f, 0f, 3f })
        {
            Clock.TimeScale = scale;
            trial.GameObject.SetActive(true);
            Assert.Equal(0, Clock.TimeScale);
            // True stands for the layout with the close button and without the check box. The
            // three openings must give true, false, true.
            layouts.Add(trial.clobtn!.ActiveSelf && !trial.checkGo!.ActiveSelf);
            trial.OnClickCheck();
            // One click on the check box clears the tick and swaps the try button for the no-try
            // button, in either layout.
            Assert.Equal((false, false, true), (trial.checkImg!.ActiveSelf, trial.tryBtn!.ActiveSelf, trial.noTryBtn!.ActiveSelf));
            trial.OnClickNoTry();
            Assert.Equal(scale, Clock.TimeScale);
        }
        Assert.Equal(new[] { true, false, true }, layouts);
        // Opened again, the box starts ticked.
        trial.GameObject.SetActive(true);
        Assert.True(trial.sel && trial.tryBtn!.ActiveSelf && !trial.noTryBtn!.ActiveSelf);
        Assert.True(Log.Contains("=======> CustomEvent ad_video_ready - ad_pos:add_energy_qzvm"));
    }

    [Fact]
    public void A_watched_trial_video_grants_the_offered_turret_equipped_and_closes_the_popup()
    {
        var references = new GameObject("GameReferences").AddComponent<GameReferences>();
        references.turretManager = new GameObject("Turrets").AddComponent<TurretManager>();
        references.MenuUIManager = new GameObject("Menu").AddComponent<MenuUiManager>();
        var offered = new TurretSO { type = new TurretType(Model.Sniper, Rarity.Epic), icon = "sniper", elementIcon = "" };
        // The popup takes the offered turret from the menu manager, so the references have to be
        // in place before it is opened.
        references.MenuUIManager.IsTrying = offered;
        var trial = Popup();
        trial.elementImg = new GameObject("Element", trial.GameObject).AddComponent<Image>();
        // With videos skipped, the try click is granted without any native answer; three frames
        // are enough for the reward to arrive.
        GameTest.isSkipVideoAd = true;
        trial.GameObject.SetActive(true);
        Assert.False(trial.elementImg.GameObject.ActiveSelf);
        trial.OnClickTry();
        _w.Host.RunFrames(3);
        var p = SaveManager.saveContainer.progression;
        // The reward is checked in the save data: the type on trial is recorded, the turret is
        // owned at damage level 60, and it takes the first equipped slot.
        Assert.Equal(offered.type, p.TryWeaponType);
        Assert.Equal(60, p.turretsOwnedDic[offered.type].damageLevel);
        Assert.Equal(offered.type, p.turretsEquiped[0]);
        Assert.False(trial.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_series_needs_its_taps_within_a_second_of_each_other()
    {
        var go = new GameObject("Hidden");
        var button = go.AddComponent<MultiTap5Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        // Four taps, each followed by one second in steps of 0.25. Quarters add up without
        // rounding in floating point, so the gap is exactly one second.
        for (int i = 0; i < 4; i++) { button.Tap(); _w.Host.RunForReal(1f, 0.25f); }
        // Exactly one second apart still counts; a longer pause restarts the series.
        button.Tap();
        Assert.Equal(1, clicks);
        // The fifth tap fires the click and clears the counter, so the next tap starts a new
        // series at 1.
        Assert.Equal(0, button._tapCount);
        button.Tap();
        Assert.Equal(1, button._tapCount);
        _w.Host.RunForReal(1.25f, 0.25f);
        button.Tap();
        // After 1.25 seconds the earlier tap no longer counts: the counter reads 1, where a
        // continued series would read 2.
        Assert.Equal(1, button._tapCount);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void The_debug_dialog_series_opens_the_dialog_whatever_the_test_mode(bool testMode, int dialogs)
    {
        GameTest.isEnabled = testMode;
        var button = new GameObject("Yxb").AddComponent<yingxiaobao>();
        // The taps follow each other with no time between them, so the series cannot expire, and
        // TapsNeeded of them open the dialog once.
        for (int i = 0; i < yingxiaobao.TapsNeeded; i++) button.Tap();
        Assert.Equal(dialogs, _w.Native.CountOf("showYXDebugDialog"));
    }

    /// <summary>
    /// The panel opens with ads on. One toggle turns them off and makes closing set the skip flags;
    /// two toggles, or none, leave ads on and nothing skipped.
    /// </summary>
    [Theory]
    [InlineData(1, true, "关")]
    [InlineData(2, false, "开")]
    [InlineData(0, false, "开")]
    public void The_test_panel_applies_its_ad_switch_when_it_closes(int toggles, bool skipping, string shown)
    {
        var go = new GameObject("Tools");
        // Kept inactive until the text is wired, because the panel shows its state there once it
        // is opened.
        go.SetActive(false);
        var panel = go.AddComponent<ToolsPanel>();
        panel._textAD = new GameObject("Text", go).AddComponent<Text>();
        go.SetActive(true);
        for (int i = 0; i < toggles; i++) panel.OnAdEnableBtn();
        Assert.Equal("当前的广告状态为" + shown, panel._textAD.Value);
        go.SetActive(false);
        Assert.Equal(skipping, GameTest.isSkipVideoAd);
        Assert.Equal(skipping, GameTest.isSkipPlaqueAd && GameTest.skipLoadmsg && GameTest.skipBanner);
    }

    /// <summary>
    /// Starting from 100 gems, -50 leaves 50, so negative amounts are accepted. The text 12a adds
    /// nothing: input that is not wholly a number is not read up to its first letter.
    /// </summary>
    [Theory]
    [InlineData("-50", -50)]
    [InlineData("12a", 0)]
    [InlineData("", 0)]
    public void The_test_panel_adds_the_gems_typed_in(string typed, int added)
    {
        new GameObject("Gems").AddComponent<GemManager>();
        SaveManager.saveContainer.progression.gems = 100;
        var panel = new GameObject("Tools").AddComponent<ToolsPanel>();
        panel._textDiamond = new GameObject("Input").AddComponent<InputField>();
        panel._textDiamond.textComponent = new GameObject("Text", panel._textDiamond.GameObject).AddComponent<Text>();
        panel._textDiamond.Value = typed;
        panel.OnAdGems();
        Assert.Equal(100 + added, SaveManager.saveContainer.progression.gems);
    }
}
