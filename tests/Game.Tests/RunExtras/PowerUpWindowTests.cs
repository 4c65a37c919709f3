/*
 * Exercises the power-up window that opens between waves, from the rule that decides when it
 * appears to the ways it closes. Opening it stops game time and shows up to three cards, which can
 * be taken by free picks, by a video for one card, or together for one video or ticket. The window
 * closes when no card is left, when the player goes back, or when a final proposal is declined,
 * and closing finishes the wave exactly once. RunScene supplies the open cards, the simulated
 * videos and the count of finished waves.
 */
using Engine;
using Xunit;

namespace Game.Tests.RunExtras;

public sealed class PowerUpWindowTests : IDisposable
{
    /// <summary>
    /// Opening the window changes global state such as the time scale, so the scene has to be
    /// disposed after each case.
    /// </summary>
    readonly RunScene _scene = new();
    PowerUpManager PowerUps => _scene.PowerUps;

    public void Dispose()
    {
        _scene.Dispose();
    }

    /// <summary>
    /// The reward event itself names no card. The match rests on the placement name given when the
    /// video was started, built as the card's type followed by _Upgrade_RV.
    /// </summary>
    [Fact]
    public void A_publisher_video_started_for_a_cards_type_picks_that_card_when_it_pays()
    {
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        _scene.Host.Step();
        var cards = _scene.OpenCards.ToList();
        var chosen = cards[1];
        // Levels are noted before any video so that the checks below compare the change.
        var levels = cards.Select(c => PowerUps.GetUpgradeIndex(c.UpgradeType)).ToList();
        var ads = AdsManager.Instance;
        ads.rewardedAvailable = () => true;

        // A video of another placement pays nothing here.
        Assert.True(ads.TryShowRewardVideo("TIMED_BOOST_Damage", null, true));
        Kestrel.Events.RaiseRewardedVideoAdRewardedEvent(new Kestrel.VideoAdReward(), default);
        Assert.All(cards, c => Assert.False(c.upgradedThisWave));

        _scene.Host.Step();
        Assert.True(ads.TryShowRewardVideo(chosen.UpgradeType + "_Upgrade_RV", null, true));
        Kestrel.Events.RaiseRewardedVideoAdRewardedEvent(new Kestrel.VideoAdReward(), default);
        // Only the middle card is marked, so the reward follows the name and not the first free
        // card.
        Assert.Equal(new[] { false, true, false }, cards.Select(c => c.upgradedThisWave));
        Assert.Equal(levels[1] + 1, PowerUps.GetUpgradeIndex(chosen.UpgradeType));
        Assert.Equal(levels[0], PowerUps.GetUpgradeIndex(cards[0].UpgradeType));
    }

    /// <summary>
    /// The same place in the row holds the video button without tickets and the ticket button with
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_window_holds_one_button_for_all_the_cards_centred_over_continue_and_a_press_on_it_takes_them(int tickets)
    {
        _scene.Progression.tickets = tickets;
        _scene.SetVideosReady(all: true, card: false);
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        _scene.Host.Step();
        var row = PowerUps.RVButtonRoot!.Transform.Parent!.GameObject;
        // The layout is brought up to date by hand, as the hit tests below depend on the buttons'
        // final positions.
        row.GetComponent<HorizontalLayout>()!.Rebuild();
        var cards = _scene.OpenCards.ToList();

        // Each shown button of the row, as the press at its centre finds it.
        var offers = row.GetComponentsInChildren<Button>()
            .Select(b => UiPointer.HitTest(b.GetComponent<RectTransform>()!.WorldRect.Center)?.GetComponentInParent<Button>())
            .Where(b => b != null).Distinct().ToList();
        // Several buttons' centres may lead to the same topmost button, so duplicates are dropped
        // before requiring exactly one.
        var offer = Assert.Single(offers)!;
        Assert.Equal(tickets == 0, offer.GameObject == PowerUps.RvBtn);
        static float CentreX(GameObject go) { var r = go.GetComponent<RectTransform>()!.WorldRect; return r.X + r.Width / 2; }
        Assert.Equal(CentreX(PowerUps.backBtn!), CentreX(offer.GameObject), 1f);

        Assert.True(UiPointer.Tap(offer.GetComponent<RectTransform>()!.WorldRect.Center));
        // Without a ticket the press only starts a video, which must be answered before the cards
        // are given. With a ticket the press is enough and spends it, so both cases end at zero
        // tickets.
        if (tickets == 0) _scene.AnswerVideo(PowerUpManager.AllPowerUpsVideo);
        _scene.Host.RunFrames(2);
        Assert.All(cards, c => Assert.Equal(1, PowerUps.GetUpgradeIndex(c.UpgradeType)));
        Assert.False(PowerUps.WindowActive);
        Assert.Equal(0, _scene.Progression.tickets);
    }

    /// <summary>
    /// Odd counts from 3 upward open the window. 1 is odd as well but stays closed, because two
    /// waves have to pass first.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_window_opens_after_every_second_wave(int advancedWaveCount, bool opens)
    {
        Assert.Equal(!opens, PowerUpManager.FinishingOddWave(advancedWaveCount));
        Assert.Equal(opens, PowerUps.OpenPowerUpWindow(advancedWaveCount));
        Assert.Equal(opens, PowerUps.WindowActive);
        Assert.Equal(opens, PowerUps.powerUpMenu!.ActiveSelf);
        // Game time stands still while the window is open and must be left running when it stays
        // closed.
        Assert.Equal(opens ? 0f : 1f, Clock.TimeScale);
        // The remaining checks look at the cards, which exist only when the window has opened.
        if (!opens) return;
        var shown = _scene.OpenCards.Select(c => c.upgrade!.upgradeType).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal(3, shown.Distinct().Count());
        // World 1 is the best reached: nothing of a later world is offered.
        Assert.All(_scene.OpenCards, c => Assert.Equal(1, c.upgrade!.ChapterToUnlock));
        Assert.Equal(PowerUpManager.ChooseTitle, PowerUps.powerUpText!.Value);
    }

    [Fact]
    public void Maxed_power_ups_are_not_offered_and_with_none_left_the_next_wave_starts_at_once()
    {
        // Moving every other chapter 1 power-up to chapter 99 puts it out of reach, so slow debuff
        // is the only one that can be offered.
        foreach (var p in PowerUps.powerUps.Where(p => p.upgradeType != PowerUpTypes.slowDebuff && p.ChapterToUnlock == 1))
            p.ChapterToUnlock = 99;
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        Assert.Equal(PowerUpTypes.slowDebuff, Assert.Single(_scene.OpenCards).upgrade!.upgradeType);
        PowerUps.Continue();

        // Nine upgrades bring slow debuff to its top level. Count 5 would normally open the
        // window, but with nothing to offer the call returns false and game time keeps running.
        for (int i = 0; i < 9; i++) PowerUps.Upgrade(PowerUpTypes.slowDebuff);
        Assert.False(PowerUps.OpenPowerUpWindow(5));
        Assert.False(PowerUps.WindowActive);
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// One pick is free, or two with the purchased run bonus. After that the remaining cards change
    /// their select button for a video button.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    public void Free_picks_then_videos_on_the_cards(bool runBonus, bool checkMode, int freePicks)
    {
        Orvex.SaveManager.saveContainer.iAP.powerUpChoiceRunBonusPurchased = runBonus;
        _scene.UseCheckMode(checkMode);
        // Only the single-card video is ready, so the offer for all cards cannot get in the way.
        _scene.SetVideosReady(all: false, card: true);
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        var cards = _scene.OpenCards.ToList();
        for (int pick = 0; pick < freePicks; pick++)
        {
            Assert.All(cards.Where(c => !c.upgradedThisWave), c => Assert.True(c.selGo!.ActiveSelf));
            // Going back is not possible while a free pick is left, which keeps the player from
            // losing it by accident.
            Assert.False(PowerUps.backBtn!.ActiveSelf);
            cards.First(c => !c.upgradedThisWave).selectButton!.Click();
        }
        // Turned into a list before the videos run, because each video changes the flag that this
        // filter reads.
        var left = cards.Where(c => !c.upgradedThisWave).ToList();
        Assert.All(left, c => { Assert.False(c.selGo!.ActiveSelf); Assert.True(c.selRvGo!.ActiveSelf); });
        Assert.All(cards.Where(c => c.upgradedThisWave), c => Assert.True(c.selectText!.ActiveSelf));
        Assert.True(PowerUps.backBtn!.ActiveSelf);
        Assert.Equal(freePicks, PowerUps.PowerUpChosenThisRun);
        Assert.Equal(1, PowerUps.GetUpgradeIndex(cards[0].UpgradeType));

        // A card's video picks it; the third pick closes the window and starts the next wave.
        foreach (var card in left)
        {
            card.SelRVBtnClick();
            _scene.AnswerVideo(PowerUpManager.CardVideo);
        }
        Assert.False(PowerUps.WindowActive);
        Assert.False(PowerUps.powerUpMenu!.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        // The third pick closes the window by itself, without a press on Back, and must finish the
        // wave once.
        Assert.Equal(1, _scene.WavesFinished);
        Assert.All(cards, c => Assert.Equal(1, PowerUps.GetUpgradeIndex(c.UpgradeType)));
    }

    /// <summary>
    /// Repeated presses must have no second effect: a second Upgrade would raise the level to 2,
    /// and a second Back would finish another wave.
    /// </summary>
    [Fact]
    public void A_picked_card_cannot_be_picked_twice_and_back_closes_the_window_once()
    {
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        var card = _scene.OpenCards.First();
        card.Upgrade(false);
        card.Upgrade(false);
        Assert.Equal(1, PowerUps.GetUpgradeIndex(card.UpgradeType));
        Assert.False(card.selectButton!.Interactable);
        PowerUps.BackBtnClick();
        PowerUps.BackBtnClick();
        Assert.Equal(1, _scene.WavesFinished);
    }

    /// <summary>
    /// With the box ticked, the cards lose both their own buttons and the video for all is the one
    /// way to take them. Unticking brings the free pick back.
    /// </summary>
    [Fact]
    public void Check_mode_with_the_box_ticked_offers_only_all_for_one_video_until_unticked()
    {
        _scene.UseCheckMode(true);
        _scene.SetVideosReady(all: true, card: true);
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        Assert.True(PowerUps.checkGo!.ActiveSelf);
        Assert.True(PowerUps.RvBtn!.ActiveSelf);
        Assert.All(_scene.OpenCards, c => { Assert.False(c.selGo!.ActiveSelf); Assert.False(c.selRvGo!.ActiveSelf); });

        PowerUps.ClickCheck();
        Assert.False(PowerUps.checkGo_Sel!.ActiveSelf);
        Assert.False(PowerUps.RvBtn!.ActiveSelf);
        Assert.All(_scene.OpenCards, c => Assert.True(c.selGo!.ActiveSelf));

        // Ticked again, because the video for all is offered only in that state.
        PowerUps.ClickCheck();
        // The cards are collected while the window is open, since the video's reward closes it.
        var cards = _scene.OpenCards.ToList();
        PowerUps.RVForPowerUps();
        _scene.AnswerVideo(PowerUpManager.AllPowerUpsVideo);
        Assert.All(cards, c => Assert.Equal(1, PowerUps.GetUpgradeIndex(c.UpgradeType)));
        Assert.False(PowerUps.WindowActive);
        Assert.Equal(1, _scene.WavesFinished);
    }

    /// <summary>
    /// Back shows once the free picks are used up, after one pick or after two with the bonus,
    /// unless the video for all is on offer. In normal mode that video needs a free pick left and a
    /// ready video. In check mode it needs the box ticked and a ready video, whatever the picks:
    /// two picks, ticked and ready still give the video and no Back.
    /// </summary>
    [Theory]
    // check mode, picks, run bonus, box ticked, video ready -> back button, all-for-a-video button
    [InlineData(false, 0, false, true, true, false, true)]
    [InlineData(false, 0, true, false, false, false, false)]
    [InlineData(false, 1, true, true, true, false, true)]
    [InlineData(false, 1, false, true, true, true, false)]
    [InlineData(false, 2, true, true, true, true, false)]
    [InlineData(true, 0, false, true, true, false, true)]
    [InlineData(true, 0, false, false, true, false, false)]
    [InlineData(true, 1, true, true, true, false, true)]
    [InlineData(true, 1, true, false, true, false, false)]
    [InlineData(true, 1, false, true, true, false, true)]
    [InlineData(true, 1, false, true, false, true, false)]
    [InlineData(true, 1, false, false, true, true, false)]
    [InlineData(true, 2, false, true, true, false, true)]
    [InlineData(true, 2, true, true, false, true, false)]
    [InlineData(true, 2, false, false, true, true, false)]
    public void Window_buttons(bool checkMode, int picks, bool runBonus, bool ticked, bool ready, bool back, bool allForVideo)
    {
        Orvex.SaveManager.saveContainer.iAP.powerUpChoiceRunBonusPurchased = runBonus;
        _scene.SetVideosReady(all: ready, card: false);
        // The state is written straight into the manager without opening the window, so
        // RefreshEnableUi has to work from these fields alone.
        PowerUps.normalItemUi = !checkMode;
        PowerUps.checkSel = ticked;
        PowerUps.PowerUpChosenThisRun = picks;
        PowerUps.RefreshEnableUi();
        Assert.Equal(back, PowerUps.backBtn!.ActiveSelf);
        Assert.Equal(allForVideo, PowerUps.RvBtn!.ActiveSelf);
        Assert.Equal(ready && checkMode, PowerUps.checkGo!.ActiveSelf);
        Assert.Equal(ready, PowerUps.videoReady);

        // From the third pick on the two buttons keep what they show.
        PowerUps.PowerUpChosenThisRun = 3;
        // Readiness is reversed on purpose. If the buttons were still worked out at the third
        // pick, several rows would change here.
        _scene.SetVideosReady(all: !ready, card: false);
        PowerUps.RefreshEnableUi();
        Assert.Equal(back, PowerUps.backBtn!.ActiveSelf);
        Assert.Equal(allForVideo, PowerUps.RvBtn!.ActiveSelf);
    }

    /// <summary>
    /// Without a ticket the press is ignored and the window stays open. With two, one ticket pays
    /// for all three cards and one remains.
    /// </summary>
    [Fact]
    public void The_ticket_button_takes_every_card_for_one_ticket_and_nothing_without_one()
    {
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        Assert.True(PowerUps.RVButtonRoot!.ActiveSelf);
        PowerUps.ticketButton!.OnClick_SpendTicket();
        Assert.True(PowerUps.WindowActive);

        _scene.Progression.tickets = 2;
        var cards = _scene.OpenCards.ToList();
        PowerUps.ticketButton.OnClick_SpendTicket();
        Assert.Equal(1, _scene.Progression.tickets);
        Assert.All(cards, c => Assert.Equal(1, PowerUps.GetUpgradeIndex(c.UpgradeType)));
        Assert.False(PowerUps.WindowActive);
    }

    /// <summary>
    /// With NewPowerUpRV on, Back does not close the window while cards are left. It turns into a
    /// proposal to take the rest together, and only declining that ends the wave.
    /// </summary>
    [Fact]
    public void The_proposal_offers_the_cards_left_together_until_lost()
    {
        Assert.True(PowerUps.OpenPowerUpWindow(3));
        PowerUps.NewPowerUpRV = true;
        var cards = _scene.OpenCards.ToList();
        cards[0].Upgrade(false);
        PowerUps.BackBtnClick();
        Assert.True(PowerUps.WindowActive);
        // The remaining cards stop taking presses at once, before the animation has moved them.
        Assert.False(cards[1].canvasGroup!.Interactable);

        // Real time is used because game time is stopped while the window is open. After 1.6
        // seconds the picked card has faded out and the first remaining one sits on its anchor.
        _scene.Host.RunForReal(1.6f);
        Assert.Equal(0f, cards[0].canvasGroup!.Alpha);
        Assert.Equal(PowerUpManager.GetAllTitle, PowerUps.powerUpText!.Value);
        Assert.Equal(PowerUps.Anchor_1!.AnchoredPosition, cards[1].GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.True(PowerUps.RVButtonRoot!.ActiveSelf);
        // The button for declining comes later and has grown to full size by 4.6 seconds in all.
        _scene.Host.RunForReal(3f);
        Assert.Equal(1f, PowerUps.LoseItButtonRoot!.Transform.LocalScale.X, 3);

        // Declining also restores the title and the card layout, which the proposal had changed,
        // so that the next window starts from its normal look.
        PowerUps.OnClick_LoseIt();
        Assert.False(PowerUps.WindowActive);
        Assert.False(PowerUps.LoseItButtonRoot.ActiveSelf);
        Assert.Equal(PowerUpManager.ChooseTitle, PowerUps.powerUpText.Value);
        Assert.True(PowerUps.powerUpLayout!.Enabled);
        Assert.Equal(1, _scene.WavesFinished);
    }
}
