/*
 * Drives one scripted menu visit, chosen by name, and checks the state it leaves behind.
 * PrepareSave seeds the save with known values, then BeforeFrame passes each frame to the step
 * method for that name. The step methods hold no state of their own: they look widgets up by
 * object name and act only on fixed frame numbers. Failed checks collect in the shared
 * ScenarioSteps, from which Passed takes its result.
 */
using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of what a player reads on the menus. "shopprices": the shop scrolled to its
/// token packs, whose gem prices and captions stand over their buy buttons. "dailytoday": the
/// daily reward with today's day ready to claim, its total on its tile. "soundoff": the world
/// screen's sound toggle slid out and switched off. "turretsscroll": the turret tab's card list
/// scrolled a third of the way, cut under the sub-tabs.
/// </summary>
public sealed class ReadingScenario : ISmokeScenario
{
    public const string ShopPrices = "shopprices", DailyToday = "dailytoday", SoundOff = "soundoff", TurretsScroll = "turretsscroll";
    /// <summary>
    /// Keep these in ascending order: a press at 10 is released at 13, well before the act at 40,
    /// and the check at 80 precedes the capture at 90.
    /// </summary>
    const int OpenFrame = 10, ActFrame = 40, CheckFrame = 80, CaptureAt = 90;

    readonly string _name;
    readonly ScenarioSteps _steps = new();

    public ReadingScenario(string name) { _name = name; }

    public int FramesNeeded => CaptureAt + 10;
    /// <summary>
    /// The first read prints the report, so read it only after CheckFrame has run.
    /// </summary>
    public bool Passed => _steps.ReportOnce(_name, "every step seen");
    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureAt;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (120, 80, 60, 35, 2);
        p.worldAttemptsDictionary.SetAttempt(1, 3);
        // Day 3 is today's: two days claimed, the last one yesterday.
        if (_name == DailyToday) (p.lastDailyRewardNumberClaimed, p.dailyRewardDayNumber, p.lastClaimDate) = (2, 2, WallClock.Now.AddDays(-1));
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        // Runs before the menu test so that a held press is still released on a frame without a
        // menu.
        _steps.BeginFrame(frame, input);
        var menu = GameReferences.Instance?.MenuUIManager;
        // Steps match exact frame numbers and are not retried, so the menu must exist by
        // OpenFrame.
        if (menu == null) return false;
        switch (_name)
        {
            case ShopPrices: ShopPricesStep(frame, menu); break;
            case DailyToday: DailyTodayStep(frame, input, windowSize); break;
            case SoundOff: SoundOffStep(frame, input, windowSize); break;
            default: TurretsScrollStep(frame, menu); break;
        }
        return false;
    }

    void ShopPricesStep(int frame, MenuUiManager menu)
    {
        if (frame == OpenFrame) menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        if (frame == ActFrame)
        {
            var scroll = GameObject.Find("ShopScroll")?.GetComponent<ScrollView>();
            var tokens = GameObject.Find("TokensCategory")?.GetComponent<RectTransform>();
            _steps.Expect(scroll != null && tokens != null, "the shop lists its token packs");
            // Turns the category's offset within the content into a fraction of the scroll range,
            // less a margin of 20: an offset of 620 over a range of 1000 gives 0.6. The range test
            // prevents division by zero.
            if (scroll?.Content is { } content && tokens != null && scroll.ScrollRange.Y > 0)
                scroll.NormalizedPosition = new Vector2(0, Math.Clamp((tokens.WorldRect.Y - content.WorldRect.Y - 20) / scroll.ScrollRange.Y, 0, 1));
        }
        if (frame == CheckFrame)
        {
            var price = GameObject.Find("TokenPack0")?.GetComponent<ShopButtonBuyTokens>()?.textPrice;
            // Any missing link, or an empty sheet, fails the step instead of throwing.
            _steps.Expect(price?.SpriteSheet is { Count: > 0 } sheet && sheet[0] == "Gem", "the token pack's price shows the gem");
        }
    }

    void DailyTodayStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == OpenFrame) _steps.PressWidget(input, frame, "DailyRewardButton", windowSize);
        if (frame == CheckFrame)
        {
            var today = GameObject.Find("Day3")?.GetComponent<DailyRewardButton>();
            // Day 3 follows from the two claimed days in the prepared save.
            _steps.Expect(today?.imageCollectable?.GameObject.ActiveInHierarchy ?? false, "day 3 is ready to claim");
        }
    }

    void SoundOffStep(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == OpenFrame) _steps.PressWidget(input, frame, "SoundPanelButton", windowSize);
        var manager = GameObject.FindObjectOfType<SettingsManager>();
        if (frame == ActFrame && manager?.soundToggle is { } toggle) toggle.IsOn = false;
        // Checking the saved setting too proves the switch reached the save, not just the widget.
        if (frame == CheckFrame)
            _steps.Expect(manager?.soundToggle is { IsOn: false } t && t.GameObject.ActiveInHierarchy && !SaveManager.saveContainer.settings.isSoundsOn, "the sound toggle shows switched off");
    }

    void TurretsScrollStep(int frame, MenuUiManager menu)
    {
        if (frame == OpenFrame) menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        var scroll = GameObject.Find("InventoryTab")?.GetComponentInChildren<ScrollView>();
        if (frame == ActFrame && scroll != null) scroll.NormalizedPosition = new Vector2(0, 0.35f);
        // The limit sits just under the 0.35 set earlier; a missing list fails as well.
        if (frame == CheckFrame) _steps.Expect(scroll is { NormalizedPosition.Y: > 0.3f }, "the card list is scrolled");
    }
}
