/*
 * Restarts and replays tweens that have already run, and checks that routines with equal waits
 * keep separate deadlines. The tests step the host's clock with RunFor between calls and read the
 * animated value, the completion count or the log. Ranges allow for whole frames in mid-flight,
 * while end values must match exactly.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class TweenReplayTests
{
    public enum Before { Finished, Killed, Running, KilledThisFrame }

    [Theory]
    [InlineData(Before.Finished)]
    [InlineData(Before.Killed)]
    [InlineData(Before.Running)]
    [InlineData(Before.KilledThisFrame)]
    public void A_restarted_tween_plays_once_more_from_where_the_value_is_to_its_new_end_at_its_own_pace(Before state)
    {
        using var w = new TestWorld();
        float v = 0; int completed = 0;
        var tween = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        if (state == Before.Finished) w.Host.RunFor(1.1f);
        else if (state == Before.Killed) { w.Host.RunFor(0.5f); tween.Kill(); w.Host.RunFor(0.2f); }
        else if (state == Before.Running) w.Host.RunFor(0.5f);
        else { w.Host.RunFor(0.5f); tween.Kill(); }
        // Only the Finished case has completed by now, so the final check counts from here.
        int before = completed;
        float from = v;

        // The start is read again from the current value: with v at 5 the tween runs from 5 to 7
        // over a full second, and half a second later it should be near 6.
        tween.ChangeEndValue(from + 2f).Restart();
        w.Host.RunFor(0.5f);
        // Listed once: a tween ticked twice a frame would be at its end already.
        Assert.InRange(v, from + 0.8f, from + 1.2f);
        Assert.True(tween.IsPlaying);
        w.Host.RunFor(0.6f);
        Assert.Equal(from + 2f, v);
        Assert.Equal(before + 1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_restarted_sequence_reads_its_childrens_start_values_again_and_completes_again()
    {
        using var w = new TestWorld();
        var t = new GameObject("mover").Transform;
        int completed = 0;
        var move = t.TweenPosition(new Vector3(4, 0, 0), 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().Append(move).AppendInterval(0.2f);
        seq.SetTarget(t);
        seq.OnComplete(() => completed++);
        w.Host.RunFor(1f);
        Assert.Equal(new Vector3(4, 0, 0), t.Position);

        // Moved by hand so the second run has a different start. Halfway from 2 to 6 is 4; a start
        // kept from the first run would give 3, outside the range below.
        t.Position = new Vector3(0, 0, 2);
        move.ChangeEndValue(new Vector3(0, 0, 6));
        seq.Restart();
        w.Host.RunFor(0.25f);
        Assert.InRange(t.Position.Z, 3.5f, 4.5f);
        // The sequence lasts 0.5 + 0.2 = 0.7 s, and 0.85 s have now passed since the restart.
        w.Host.RunFor(0.6f);
        Assert.Equal(new Vector3(0, 0, 6), t.Position);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Replay_refuses_a_tween_of_another_object_and_a_tween_inside_a_sequence_stays_with_it()
    {
        using var w = new TestWorld();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var ofA = a.TweenScale(2f, 0.5f);
        // A field copied with a template still points at the original's tween: the copy makes its own.
        Assert.False(Tweens.Replay(ofA, b, new Vector3(3)));
        Assert.False(Tweens.Replay(null, b, new Vector3(3)));
        // The target matches here, but the tween animates a Vector3, so a float end value is
        // refused.
        Assert.False(Tweens.Replay(ofA, a, 3f));
        Assert.True(Tweens.Replay(ofA, a, new Vector3(3)));

        var child = b.TweenPosition(Vector3.One, 0.5f);
        var seq = Tweens.Sequence().Append(child);
        // The sequence owns the child's timing, so this restart is logged as an error and the
        // child still finishes with the sequence.
        child.Restart();
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("sequence"));
        w.Host.RunFor(0.6f);
        Assert.Equal(Vector3.One, b.Position);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Routines_that_wait_the_same_length_resume_each_at_its_own_time()
    {
        using var w = new TestWorld();
        var runner = new GameObject("r").AddComponent<Runner>();
        var resumed = new List<(string, float)>();
        runner.StartRoutine(After(1f, () => resumed.Add(("first", Clock.Time))));
        // The second wait begins while the first is half done, so a deadline shared between equal
        // waits would resume both together rather than at 1 s and 1.5 s.
        w.Host.RunFor(0.5f);
        runner.StartRoutine(After(1f, () => resumed.Add(("second", Clock.Time))));
        w.Host.RunFor(1.2f);
        Assert.Equal(2, resumed.Count);
        Assert.Equal("first", resumed[0].Item1);
        Assert.InRange(resumed[0].Item2, 1f, 1.05f);
        Assert.InRange(resumed[1].Item2, 1.5f, 1.55f);
    }

    /// <summary>
    /// Empty because it only serves as the component that StartRoutine runs on.
    /// </summary>
    sealed class Runner : Component { }

    static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
