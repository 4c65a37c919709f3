/*
 * Checks when routines resume and when they stop, by running a test host for a number of frames or
 * a span of real time. Routines are started on a Runner component and record their progress in
 * captured flags and lists, which the tests read between runs. Nothing is expected to have
 * finished until the host has run.
 */
using System.Collections;
using Xunit;

namespace Engine.Tests;

public class RoutineTests
{
    sealed class Runner : Component { }

    static IEnumerator WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// After 0.6 real seconds, scale 3 has passed 1.8 scaled seconds, more than the 1.5 waited for,
    /// while scale 1 has passed 0.6 and scale 0 none. The real wait of 1 second ends only in the
    /// second run, at 1.1 seconds in all.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(3f, true, true)]
    [InlineData(1f, false, true)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float scale, bool scaledDoneEarly, bool realDone)
    {
        using var w = new TestWorld();
        var runner = new GameObject("r").AddComponent<Runner>();
        bool scaled = false, real = false;
        runner.StartRoutine(WaitThen(Wait.Seconds(1.5f), () => scaled = true));
        runner.StartRoutine(WaitThen(Wait.RealSeconds(1f), () => real = true));
        Clock.TimeScale = scale;
        w.Host.RunForReal(0.6f);
        Assert.Equal(scaledDoneEarly, scaled);
        Assert.False(real);
        w.Host.RunForReal(0.5f);
        Assert.Equal(realDone, real);
        if (scale == 0) Assert.False(scaled);
    }

    static IEnumerator Counter(List<int> ticks)
    {
        // Never ends by itself, so the list stops growing only if the routine is stopped from
        // outside.
        while (true) { ticks.Add(Clock.FrameCount); yield return null; }
    }

    [Fact]
    public void A_routine_stops_with_its_component_and_with_its_object()
    {
        using var w = new TestWorld();
        var go = new GameObject("r");
        var a = go.AddComponent<Runner>();
        var b = new GameObject("other").AddComponent<Runner>();
        var ta = new List<int>(); var tb = new List<int>();
        var handle = a.StartRoutine(Counter(ta));
        b.StartRoutine(Counter(tb));
        w.Host.RunFrames(3);

        go.SetActive(false);
        GameObject.Destroy(b);
        w.Host.RunFrames(3);
        // Counted after three frames, so the test does not demand that a routine stops in the very
        // frame of the change.
        int aCount = ta.Count, bCount = tb.Count;
        w.Host.RunFrames(3);
        Assert.Equal(aCount, ta.Count);
        Assert.Equal(bCount, tb.Count);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Until_and_nested_routines_resume_in_order()
    {
        using var w = new TestWorld();
        var runner = new GameObject("r").AddComponent<Runner>();
        bool flag = false;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer()
        {
            yield return Wait.Until(() => flag);
            log.Add("flag");
            // Yielding another routine holds this one until the inner one has ended, hence "inner
            // done" before "outer done".
            yield return Inner();
            log.Add("outer done");
        }
        runner.StartRoutine(Outer());
        w.Host.RunFrames(3);
        Assert.Empty(log);
        flag = true;
        w.Host.RunFrames(3);
        Assert.Equal(new[] { "flag", "inner", "inner done", "outer done" }, log);
    }
}
