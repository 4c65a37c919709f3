using System.Numerics;
using Engine;
using GameState;
using static UiKit;
using static UiPalette;

/// <summary>The settings popup's rows, the result screen's multiplier gauge and the publisher-side ad manager.</summary>
internal static class SettingsAndGaugeBuilder
{
    /// <summary>The ad manager and the interstitial placements: after a run (leaving the result screen) and at the start of a run.</summary>
    public static void BuildAds(StatesBank states)
    {
        // The ad manager is made here: its accessor makes it on the first read.
        _ = AdsManager.Instance;
        var placements = new GameObject(nameof(ISManager)).AddComponent<ISManager>();
        var afterRun = placements.GameObject.AddComponent<StateEventListener>();
        afterRun.state = states.failState;
        afterRun.onExitState += _ => placements.OnMenuScreen();
        var runStart = placements.GameObject.AddComponent<StateEventListener>();
        runStart.state = states.inGameState;
        runStart.onEnterState += _ => placements.OnNewGameStart();
    }

    /// <summary>Fills the settings card (820 wide, rows from the top under the ribbon).</summary>
    public static SettingsPopup BuildSettings(GameObject card)
    {
        var popup = card.AddComponent<SettingsPopup>();
        Toggle<ButtonToggleMusic>(card, "Music", "音乐", 150);
        Toggle<ButtonToggleSound>(card, "Sound", "音效", 270);
        Toggle<ButtonToggleHaptic>(card, "Haptic", "震动", 556);

        var densityRow = Panel(card, "DensityRow", new Vector2(0.5f, 0f), new Vector2(0, 390), new Vector2(720, 100), Deep, 0.3f);
        Caption(densityRow.GameObject, "Caption", "螺母掉落", 48, Color.White, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(320, 80), TextAlign.Left);
        var densityButton = UiKit.Button(densityRow.GameObject, "DensityButton", "", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(220, 80), MenuBlue, 46);
        var density = densityButton.GameObject.AddComponent<ButtonTokenDensity>();
        density.densityDisplayed = densityButton.GameObject.GetComponentInChildren<Text>(true);
        density.popupText = Caption(card, "DensityTip", "", 40, Rim, new Vector2(0.5f, 0f), new Vector2(0, 496), new Vector2(720, 50));
        density.popupText.Color = density.popupText.Color.WithAlpha(0);
        densityButton.Clicked += density.OnClick;

        popup.contentUs = Caption(card, "ContactLine", "", 40, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 672), new Vector2(720, 60));
        var privacy = UiKit.Button(card, "PrivacyButton", "隐私政策", new Vector2(0.5f, 0f), new Vector2(-185, 760), new Vector2(340, 100), MenuBlue, 46);
        privacy.Clicked += popup.OnClickYSZC;
        popup.yzzc = privacy.GameObject;
        var agreement = UiKit.Button(card, "AgreementButton", "用户协议", new Vector2(0.5f, 0f), new Vector2(185, 760), new Vector2(340, 100), MenuBlue, 46);
        agreement.Clicked += popup.OnClickYHXY;
        popup.yhxy = agreement.GameObject;
        // The button and its lip sit in one holder, so hiding the row hides both.
        var moreRow = Widget(card, "MoreGame");
        moreRow.Stretch();
        var more = UiKit.Button(moreRow.GameObject, "MoreGameButton", "更多精彩", new Vector2(0.5f, 0f), new Vector2(0, 880), new Vector2(440, 100), Hex("#B06CF0"), 46);
        more.Clicked += popup.MoreGame;
        popup.moreGame = moreRow.GameObject;
        popup.tool = BuildTestTools(card);
        // The hidden test area: an invisible corner of the card.
        var hidden = Panel(card, "HiddenTapArea", new Vector2(0f, 0f), new Vector2(0, 0), new Vector2(120, 120), new Color(0, 0, 0, 0), 0);
        hidden.GameObject.AddComponent<Engine.Button>().Clicked += popup.SetDebugAD;
        return popup;
    }

    /// <summary>
    /// The menu's privacy link (its address is the channel configuration's) and the data-privacy
    /// settings, in a row under the test-mode row.
    /// </summary>
    public static void BuildPrivacyRow(GameObject card, MenuUiManager menu)
    {
        var link = UiKit.Button(card, "PrivacyLinkButton", "隐私条款", new Vector2(0.5f, 0f), new Vector2(-185, 1105), new Vector2(340, 90), Hex("#3B8FD9"), 46);
        link.Clicked += () => menu.OnClick_Hyperlink(Zr.GameConfigs.channelConfig.privacy_url);
        var data = UiKit.Button(card, "DataSettingsButton", "数据设置", new Vector2(0.5f, 0f), new Vector2(185, 1105), new Vector2(340, 90), Hex("#3B8FD9"), 46);
        data.Clicked += menu.OnClick_ManageDataSettings;
    }

    /// <summary>
    /// The test-mode row (shown by the popup in test mode only): five quick taps on its first
    /// button open the test panel, a series on the second opens the channel's debug dialog.
    /// </summary>
    static GameObject BuildTestTools(GameObject card)
    {
        var row = Widget(card, "TestTool");
        row.Stretch();
        var panel = BuildToolsPanel(card.Transform.Parent!.GameObject);
        var open = TapSeriesButton<MultiTap5Button>(row.GameObject, "TestPanelButton", "测试面板", -185);
        open.Clicked += () => panel.SetActive(true);
        TapSeriesButton<yingxiaobao>(row.GameObject, "YxbButton", "营销包", 185);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    static T TapSeriesButton<T>(GameObject row, string name, string caption, float x) where T : MultiTap5Button, new()
    {
        var face = Panel(row, name, new Vector2(0.5f, 0f), new Vector2(x, 1000), new Vector2(340, 100), Hex("#C0504D"), 0.6f);
        Label(face.GameObject, "Caption", caption, 46, Hex("#4A1512"), 16, 6);
        return face.GameObject.AddComponent<T>();
    }

    /// <summary>The test panel over the settings card: the ad switch, a gem field, and the missions sample's level field.</summary>
    static GameObject BuildToolsPanel(GameObject popupRoot)
    {
        var (root, card) = UiKit.Popup(popupRoot, "ToolsPanel", new Vector2(760, 940), Hex("#2A3557"));
        // Built closed: its parts wake when it first opens (the level field then reads the store).
        root.SetActive(false);
        var tools = root.AddComponent<ToolsPanel>();
        Caption(card.GameObject, "Title", "测试面板", 60, Color.White, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(600, 80));
        tools._textAD = Caption(card.GameObject, "AdState", "", 44, Rim, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(680, 60));
        tools._adEnableBtn = UiKit.Button(card.GameObject, "AdEnableButton", "切换广告", new Vector2(0.5f, 0f), new Vector2(0, 210), new Vector2(400, 100), MenuBlue, 46);
        tools._textDiamond = UiKit.InputBox(card.GameObject, "GemField", new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(600, 100), "输入钻石数量");
        tools.adGemBtn = UiKit.Button(card.GameObject, "AddGemsButton", "添加钻石", new Vector2(0.5f, 0f), new Vector2(0, 480), new Vector2(400, 100), Hex("#3B8FD9"), 46);
        Caption(card.GameObject, "LevelCaption", "当前关卡", 44, Color.White, new Vector2(0f, 0f), new Vector2(40, 640), new Vector2(240, 100), TextAlign.Left);
        var level = UiKit.InputBox(card.GameObject, "CurrentLevelField", new Vector2(1f, 0f), new Vector2(-40, 640), new Vector2(400, 100), "");
        level.contentType = InputField.ContentKind.IntegerNumber;
        var sample = card.GameObject.AddComponent<DailyMissionsExample>();
        sample.currentLevelInputField = level;
        UiKit.CloseButton(card.GameObject).Clicked += () => root.SetActive(false);
        return root;
    }

    static void Toggle<T>(GameObject card, string name, string caption, float y) where T : ButtonToggle, new()
    {
        var row = Panel(card, name + "Row", new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(720, 100), Deep, 0.3f);
        Caption(row.GameObject, "Caption", caption, 48, Color.White, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(320, 80), TextAlign.Left);
        var icon = Panel(row.GameObject, "Toggle", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(220, 80), Green, 0.6f);
        var toggle = row.GameObject.AddComponent<T>();
        toggle.icon = icon;
        toggle.stateLabel = Label(icon.GameObject, "State", "", 46, Hex("#124A1C"), 0, 0);
        icon.GameObject.AddComponent<Engine.Button>().Clicked += () =>
        {
            toggle.OnClick();
            icon.Color = toggle.Active ? Green : Grey;
        };
        icon.GameObject.AddComponent<ToggleTint>().Bind(toggle, icon, Green, Grey);
    }

    /// <summary>The gauge band between the token rows and the claim button; hidden unless its switch is on.</summary>
    public static AmmoRewardMultiplier BuildGauge(GameObject card, FailUIManager fail)
    {
        // Clear of the claim button below it: its arrow and cells stay above the button's top.
        var band = Panel(card, "EoLMultiplier", new Vector2(0.5f, 0f), new Vector2(0, 704), new Vector2(780, 74), new Color(0, 0, 0, 0.35f), 0.3f);
        var gaugeObject = new GameObject("Gauge7", band.GameObject);
        gaugeObject.AddComponent<RectTransform>().Stretch();
        var labels = new Text[7];
        Color[] tints = { Hex("#4C8CD8"), Green, Ribbon, Danger, Ribbon, Green, Hex("#4C8CD8") };
        const float segment = 104f;
        for (int i = 0; i < labels.Length; i++)
        {
            var cell = Panel(gaugeObject, "Segment" + i, new Vector2(0.5f, 0.5f), new Vector2((i - 3) * segment, 4), new Vector2(segment - 6, 56), tints[i], 0.3f);
            labels[i] = Label(cell.GameObject, "Label", "", 40, Ink, 0, 0);
        }
        var arrow = Panel(band.GameObject, "Arrow", new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(22, 34), Color.White, 0.5f);
        arrow.RaycastTarget = false;

        var gauge = band.GameObject.AddComponent<AmmoRewardMultiplier>();
        gauge.onMultiplierShow = new ScriptableEvent("EoLMult.Show");
        gauge.onMultiplierHide = new ScriptableEvent("EoLMult.Hide");
        gauge.gauges = new[] { new AmmoRewardMultiplier.GaugeData { multiplierCount = 4, gauge = gaugeObject, multipliersTexts = labels } };
        gauge.SetMultipliers(new[] { 2, 3, 4, 5 }, new[] { "Lowest", "Low", "Medium", "High" });
        var sweep = band.GameObject.AddComponent<GaugeArrow>();
        sweep.gauge = gauge;
        sweep.arrow = arrow.Rect;
        sweep.halfWidth = 3.5f * segment - 8;

        // The claim by video stops the arrow, then plays the run's video; its reward pays the multiplier under the arrow.
        var claim = UiKit.Button(card, "MultiplierRVButton", "  多倍领取", new Vector2(0.5f, 1f), new Vector2(0, -212), new Vector2(620, 140), Ribbon, 62);
        UiKit.VideoIcon(claim.GameObject, new Vector2(0f, 0.5f), new Vector2(40, 0));
        claim.Clicked += () =>
        {
            gauge.GetGemsMultiplierReward();
            fail.ShowRVForCoin();
        };
        gauge.rvButton = claim.GameObject;
        fail.MultiplierRVButton = claim.GameObject;
        return gauge;
    }
}
