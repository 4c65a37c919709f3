/*
 * Pins down when Tween.Interpolate delivers its values and how Routine runs a chain of steps. The
 * tests that need frames create a TestWorld first, start the work on a bare Host component or on
 * no host, then advance time through w.Host and check what the callbacks recorded. The
 * zero-duration tween is moved by hand and the easing is called directly, so those two need no
 * world.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Game.Tests.Publisher;

public class RoutineTests
{
    sealed class Host : Component { }

    [Fact]
    public void Tween_with_zero_duration_delivers_only_the_final_value()
    {
        var values = new List<float>();
        // With no time to fill, the first MoveNext delivers 8 and ends, and the start value 2 is
        // never sent.
        var e = Tween.Interpolate(2f, 8f, 0f, MathUtil.LerpUnclamped, values.Add, true);
        Assert.False(e.MoveNext());
        Assert.Equal(new[] { 8f }, values);
    }

    [Fact]
    public void Tween_delivers_the_first_value_at_once_and_the_eased_final_value_last()
    {
        using var w = new TestWorld();
        var values = new List<float>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Tween.Interpolate(0f, 1f, 0.1f, MathUtil.LerpUnclamped, t => t * t, values.Add, true));
        // StartRoutine runs up to the first yield before it returns, so the start value is there
        // before any frame has passed.
        Assert.Equal(new[] { 0f }, values);
        w.Host.RunFor(0.2f);
        Assert.Equal(1f, values[^1]);
        Assert.True(values.Count >= 6);
        // Compares each value with its successor: t * t rises over 0 to 1, so the values may
        // repeat but never fall.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.First <= p.Second));
    }

    [Theory]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 3f, 1)]
    public void Tween_counts_scaled_or_unscaled_time(bool useTimeScale, float timeScale, int finals)
    {
        using var w = new TestWorld();
        int done = 0;
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Tween.Interpolate(0f, 1f, 0.5f, MathUtil.LerpUnclamped, v => { if (v == 1f) done++; }, useTimeScale));
        Clock.TimeScale = timeScale;
        w.Host.RunForReal(0.25f);
        // At scale 3, 0.25 real seconds count as 0.75, past the 0.5 duration. Unscaled time is
        // only halfway there, and scaled time at 0 stands still.
        Assert.Equal(timeScale == 3f ? 1 : 0, done);
        w.Host.RunForReal(0.35f);
        // After 0.6 real seconds the unscaled tween is done too. The count for scale 3 must still
        // be 1, so the final value is not sent twice.
        Assert.Equal(finals, done);
    }

    static IEnumerator Step(List<string> log, string name, int frames)
    {
        log.Add($"{name} start {Clock.FrameCount}");
        for (int i = 0; i < frames; i++) yield return null;
        log.Add($"{name} end {Clock.FrameCount}");
    }

    [Fact]
    public void Routine_leaves_a_frame_between_steps_and_completes_after_the_last()
    {
        using var w = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        w.Host.Step();
        var routine = new Routine(Step(log, "a", 2), Step(log, "b", 0)).Start(host);
        Assert.False(routine.IsCompleted);
        w.Host.RunFrames(5);
        // "a" starts in frame 1 and waits two frames, so it ends in 3. The routine leaves one
        // frame, then "b" starts and ends in frame 4, as it waits for none.
        Assert.Equal(new[] { "a start 1", "a end 3", "b start 4", "b end 4" }, log);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void Routine_chains_interpolations_and_runs_on_a_hidden_host_when_its_host_is_gone()
    {
        using var w = new TestWorld();
        float v = -1;
        var routine = new Routine()
            .Interpolate(0f, 1f, 0.1f, MathUtil.LerpUnclamped, null, x => v = x, false)
            .Interpolate(1f, 5f, 0.1f, MathUtil.LerpUnclamped, null, x => v = x, false)
            .Start(null);
        // v was -1, so the 0 shows that Start itself delivered the first value.
        Assert.Equal(0f, v);
        w.Host.RunFor(0.5f);
        Assert.Equal(5f, v);
        Assert.True(routine.IsCompleted);
        Assert.NotNull(GameObject.Find("[Routine runner]"));
    }

    [Fact]
    public void Stop_ends_the_routine_and_marks_it_completed_and_reset_is_refused()
    {
        using var w = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        var routine = new Routine(Step(log, "a", 100)).Start(host);
        w.Host.RunFrames(2);
        routine.Stop();
        // Runs well past the 100 frames "a" waits for, so its end would be logged if Stop had left
        // it running.
        w.Host.RunFrames(200);
        Assert.True(routine.IsCompleted);
        Assert.DoesNotContain(log, l => l.StartsWith("a end"));
        var ex = Assert.Throws<NotSupportedException>(() => ((IEnumerator)routine).Reset());
        Assert.Equal("Resetting a Routine is not supported.", ex.Message);
    }

    [Fact]
    public void Empty_routine_completes_at_once()
    {
        using var w = new TestWorld();
        var routine = new Routine().Start(new GameObject("h").AddComponent<Host>());
        Assert.True(routine.IsCompleted);
    }

    /// <summary>
    /// The middle case is 1 - (1 - 0.5)^4 = 1 - 0.0625 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.9375f)]
    [InlineData(1f, 1f)]
    public void The_quartic_ease_out_rushes_first_and_settles_at_the_end(float t, float eased)
        => Assert.Equal(eased, Easing.QuarticOut(t), 5);
}
