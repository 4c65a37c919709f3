/*
 * Checks how taps, pauses and the base speed together decide Clock.TimeScale. The constructor
 * creates the play area gate and the speed manager, counts the manager's three notifications and
 * steps the host once so that both have started. The tests then call the manager directly, or
 * through the speed toggle, and move time with the host.
 */
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Economy;

public sealed class SpeedManagerTests : IDisposable
{
    readonly EconomyWorld _w = new();
    readonly SpeedManager _speed;
    readonly PlayAreaInterraction _gate;
    int _taps, _pauses, _resumes;

    public SpeedManagerTests()
    {
        _gate = EconomyWorld.Make<PlayAreaInterraction>("Gate");
        _speed = EconomyWorld.Make<SpeedManager>("Speed");
        _speed.onTapToSpeed += () => _taps++;
        _speed.OnPauseGame += () => _pauses++;
        _speed.OnResumeGame += () => _resumes++;
        _w.Host.Step();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Taps_0_2_s_apart_hold_x3_until_0_33_s_after_the_last_one()
    {
        // The taps at frames 0, 12 and 24 fall at 0, 0.2 and 0.4 s. Each gap is shorter than 0.33
        // s, so a tap renews the speed-up before it runs out.
        var frame = EngineHost.DefaultFrame;
        float sinceFirst = 0, lastScaleThree = -1;
        for (int i = 0; i < 60; i++)
        {
            if (i == 0 || i == 12 || i == 24) _speed.Tap();
            if (i <= 24) Assert.Equal(3f, Clock.TimeScale);
            // Noted before the step, so the value left at the end is the start time of the last
            // frame that ran at 3. It should lie near 0.4 + 0.33 = 0.73 s.
            if (Clock.TimeScale == 3f) lastScaleThree = sinceFirst;
            _w.Host.Step(frame);
            sinceFirst += frame;
        }
        Assert.Equal(3, _taps);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(_speed.isSpeedUp);
        // The third tap came at 0.4 s; the speed-up ends 0.33 s (a frame's rounding) later.
        Assert.InRange(lastScaleThree, 0.4f + 0.33f - 2 * frame, 0.4f + 0.33f + 2 * frame);
    }

    [Fact]
    public void A_pause_during_a_speed_up_holds_at_0_and_the_resume_in_a_run_applies_the_base_speed_set_while_paused()
    {
        // With a saved wave of 2 the manager counts as being in a run, which is why UnPause goes
        // to the base speed and logs True. Outside a run it goes to 1 and logs False.
        _w.Progression.currentWave = 2;
        _speed.Tap();
        _w.Host.RunFrames(3);
        _speed.Pause();
        Assert.Equal(0f, Clock.TimeScale);
        Assert.False(_speed.isSpeedUp);
        Assert.False(_gate.Interraction);

        // A base speed set during a pause is stored but must not start the clock; it takes effect
        // at UnPause.
        _speed.SetBaseSpeed(3);
        _w.Host.RunForReal(1f);
        Assert.Equal(0f, Clock.TimeScale);
        _speed.Tap();
        // The count stays at the one tap made before the pause, so a tap while paused is ignored.
        Assert.Equal(1, _taps);

        _speed.UnPause();
        Assert.Equal(3f, Clock.TimeScale);
        Assert.True(_gate.Interraction);
        Assert.Equal((1, 1), (_pauses, _resumes));
        // The resume message is logged at Error level even on a normal resume, so a check for an
        // error-free log would trip over it.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "解除暂停True");
    }

    [Fact]
    public void Resume_outside_a_run_is_at_1_whatever_the_base_speed()
    {
        _speed.SetBaseSpeed(6);
        _speed.Pause();
        _speed.UnPause();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "解除暂停False");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tap_while_a_piece_is_dragged_or_the_board_gate_is_closed_changes_nothing(bool dragging, bool gateOpen)
    {
        // Each row has one blocking condition and leaves the other open, which shows that either
        // is enough to refuse the tap.
        EconomyWorld.Make<ToyManager>("Toys").IsDraggingObject = dragging;
        _gate.Interraction = gateOpen;
        _speed.Tap();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(_speed.isSpeedUp);
        Assert.Equal(0, _taps);
    }

    [Fact]
    public void The_run_bonus_taps_to_x6_and_a_plain_tap_over_base_x6_drops_to_x3_for_its_length()
    {
        _speed.SetBaseSpeed(6);
        _speed.Tap();
        Assert.Equal(3f, Clock.TimeScale);
        // Half a second outlasts the 0.33 s speed-up, after which the clock returns to the base
        // speed of 6, not to 1.
        _w.Host.RunForReal(0.5f);
        Assert.Equal(6f, Clock.TimeScale);

        _speed.SetSpeed(true);
        _speed.Tap();
        Assert.Equal(6f, Clock.TimeScale);
        // The scale is 6 with or without a speed-up here, so this flag is what shows that the tap
        // took effect.
        Assert.True(_speed.isSpeedUp);
    }

    /// <summary>
    /// From x1 the toggle goes 3, 1, 3 without the purchased bonus and 3, 6, 1 with it. Each click
    /// must change the saved speed, the label and the running clock together.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 3, 1, 3 })]
    [InlineData(true, new[] { 3, 6, 1 })]
    public void The_speed_toggle_cycles_the_saved_base_speed_and_labels_it(bool clickSpeedBonus, int[] cycle)
    {
        Orvex.SaveManager.saveContainer.iAP.clickSpeedRunBonusPurchased = clickSpeedBonus;
        var toggle = EconomyWorld.Make<ToggleSpeed>("Toggle");
        toggle.speedManager = _speed;
        toggle.speedText = new GameObject("Label").AddComponent<Text>();
        _w.Host.Step();
        Assert.Equal("x1", toggle.speedText.Value);
        foreach (var expected in cycle)
        {
            toggle.OnClick();
            Assert.Equal(expected, _w.Settings.baseSpeed);
            Assert.Equal("x" + expected, toggle.speedText.Value);
            Assert.Equal(expected, Clock.TimeScale);
        }
    }
}
