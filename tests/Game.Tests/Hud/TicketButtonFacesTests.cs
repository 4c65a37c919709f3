/*
 * Exercises the button that spends a ticket when the player has one and otherwise offers a video,
 * on each screen that carries it. Screen finds the button by a short name and Show activates it
 * with its parents, so closed popups can be tested without playing up to them. The tests then
 * click with and without tickets and compare the visible face, the ticket count and the reward.
 * The last three go through a screen's own reward: idle tokens, the better starting box and a
 * timed boost.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Ostrum;
using Xunit;

namespace Game.Tests.Hud;

/// <summary>The ticket-or-video button as each screen of the main scene builds it.</summary>
public sealed class TicketButtonFacesTests : IDisposable
{
    readonly MenuWorld _m = new();

    public TicketButtonFacesTests()
    {
        // The timed boosts hide themselves unless their switch is on.
        DynamicVariable<bool>.SetTestOverride("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", true);
        _m.Start();
        _m.Host.Step();
    }

    /// <summary>
    /// The ad name is static and would carry over into later tests, so it is emptied before the
    /// world goes.
    /// </summary>
    public void Dispose()
    {
        AdsManager.adName = "";
        _m.Dispose();
    }

    SaveContainer.Progression P => _m.W.Progression;

    /// <summary>
    /// Most searches include inactive objects, since the popups are closed at the start. Where a
    /// screen type has several instances, the first one found is used, and "idle reward" is handled
    /// by the default arm.
    /// </summary>
    static RVTicketButton Screen(string screen) => screen switch
    {
        "revive" => GameReferences.Instance!.ReviveRVPopup!.ticketButton!,
        "upgrade row" => GameObject.FindObjectsOfType<TurretPermanentUpgradeElement>(true)[0].ticketButton!,
        "power-ups" => PowerUpManager.Instance!.ticketButton!,
        "fallen turret" => GameObject.FindObjectsOfType<Turret>(true)[0].ticketButton!,
        "better box" => GameReferences.Instance!.BetterBoxRVPopup!.ticketButton!,
        "comeback" => GameObject.FindObjectOfType<ComebackBoostRVPopup>(true)!.ticketButton!,
        _ => GameObject.FindObjectOfType<IdleRewardPopup>(true)!.ticketButton!,
    };

    /// <summary>Shows the button and every object above it, as its screen would.</summary>
    void Show(GameObject go)
    {
        // The chain is collected from the button up to the root and then activated from the root
        // down, so each object is switched on under parents that are already active. The step that
        // follows gives newly shown components their first frame.
        var chain = new List<GameObject>();
        for (var t = go.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
        for (int i = chain.Count - 1; i >= 0; i--) chain[i].SetActive(true);
        _m.Host.Step();
    }

    [Theory]
    [InlineData("revive")]
    [InlineData("upgrade row")]
    [InlineData("power-ups")]
    [InlineData("fallen turret")]
    [InlineData("better box")]
    [InlineData("comeback")]
    [InlineData("idle reward")]
    public void Every_screens_ticket_button_wears_its_video_face_without_tickets_and_spends_a_ticket_with_one(string screen)
    {
        P.tickets = 0;
        var ticket = Screen(screen);
        Show(ticket.GameObject);
        int rewards = 0;
        // The button keeps its own placement name, while the callback merely counts, so one test
        // fits each screen whatever that screen pays out.
        ticket.Initialize(ticket.RV_Placement_Name, () => rewards++);

        Assert.NotNull(ticket.button);
        Assert.True(ticket.rvButtonVisuals!.ActiveInHierarchy);
        Assert.False(ticket.ticketButtonVisuals!.ActiveInHierarchy);
        Assert.True(ticket.button!.IsInteractable);
        ticket.button.Click();
        // Without a ticket the click asks for a video, and asking alone must not pay the reward.
        Assert.Equal(0, rewards);

        // No frame is run between adding the ticket and the checks, so the faces have to change as
        // soon as the ticket count does. The same holds after the click that spends it.
        TicketsManager.Instance!.AddTickets(1, "test", "test");
        Assert.True(ticket.ticketButtonVisuals.ActiveInHierarchy);
        Assert.False(ticket.rvButtonVisuals.ActiveInHierarchy);
        ticket.button.Click();

        Assert.Equal((1, 0), (rewards, P.tickets));
        Assert.True(ticket.rvButtonVisuals.ActiveInHierarchy);
    }

    [Fact]
    public void The_idle_rewards_claim_spends_a_ticket_and_pays_the_idle_tokens()
    {
        P.bestChapterWave = new ChapterWavePair(2, 1);
        P.tickets = 1;
        var popup = GameObject.FindObjectOfType<IdleRewardPopup>(true)!;
        Show(popup.GameObject);
        popup.Open();
        _m.Host.Step();

        popup.ticketButton!.button!.Click();

        Assert.Equal(0, P.tickets);
        // A best result of world 2, wave 1 pays 800 of each of the three token kinds.
        Assert.Equal((800, 800, 800), (P.tokenDamage, P.tokenFireRate, P.tokenHealth));
        Assert.False(popup.popupParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_better_box_is_offered_on_a_full_board_too_and_its_ticket_closes_the_popup_with_or_without_a_box(bool boardFull)
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_BETTER_STARTING_BOX", true);
        P.onboardingStep = 16;
        P.worldAttemptsDictionary.SetAttempt(1, 3);
        P.tickets = 1;
        var spawner = Gizmora.ToyManager.Instance!.spawnManager!;
        // Fills the board slot by slot until no free one is returned; the loop ends only because
        // each spawn occupies the slot it was given.
        if (boardFull)
            while (spawner.GetAvailableSlot() is { } slot) spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, 0, slot, 0);
        int free = spawner.Slots.Count(s => s.IsAvailable);
        var popup = GameReferences.Instance!.BetterBoxRVPopup!;

        popup.OpenPopup();
        _m.Host.Step();
        Assert.True(popup.GameObject.ActiveSelf);
        popup.ticketButton!.button!.Click();
        _m.Host.Step();

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, P.tickets);
        // A box placed on a board with room takes one slot, so the free count drops by one. On a
        // full board it stays at 0, but the ticket is still spent and the popup still closes.
        Assert.Equal(boardFull ? 0 : free - 1, spawner.Slots.Count(s => s.IsAvailable));
    }

    [Fact]
    public void A_timed_offer_asks_for_the_video_through_its_video_face_and_is_taken_with_a_ticket()
    {
        P.tickets = 0;
        var timed = GameObject.FindObjectsOfType<TimedRVButton>(true)[0];
        Show(timed.GameObject);
        // The first offer comes within the button's start delay, in real time.
        for (int i = 0; i < 120 && timed.DEBUG_STATE != "ProposeBonus"; i++) _m.Host.RunForReal(0.5f);
        // The loop above gives up after 120 * 0.5 = 60 real seconds, so a missing offer fails here
        // and doesn't hang the test.
        Assert.Equal("ProposeBonus", timed.DEBUG_STATE);

        // No ticket: the video face's own button is the offer's click.
        var videoFace = timed.ticketButton!.rvButtonVisuals!.GetComponent<Button>()!;
        videoFace.Click();
        Assert.True(Log.Contains("TEST: OnClick_TryShowRewardVideo: " + timed.PlacementName));
        // The request is logged, but the boost stays at its neutral 1 until the offer is really
        // taken.
        Assert.Equal(1f, BoostOf(timed.type));

        TicketsManager.Instance!.AddTickets(1, "test", "test");
        Assert.False(videoFace.GameObject.ActiveInHierarchy);
        // The ticket takes the same offer that the video click left open, which moves the button
        // to its buff phase and doubles the boost.
        timed.ticketButton.button!.Click();

        Assert.Equal(0, P.tickets);
        Assert.Equal("BuffDuration", timed.DEBUG_STATE);
        Assert.Equal(2f, BoostOf(timed.type));
    }

    /// <summary>
    /// The timed button under test is simply the first one found, so its type selects which
    /// multiplier to read; types other than damage and fire rate use the token boost.
    /// </summary>
    static float BoostOf(TimedRVButton.TimedRVType type)
    {
        var powerUps = PowerUpManager.Instance!;
        return type switch
        {
            TimedRVButton.TimedRVType.Damage => powerUps.RVDamageBoost,
            TimedRVButton.TimedRVType.FireRate => powerUps.RVFireRateBoost,
            _ => powerUps.RVTokenBoost,
        };
    }
}
