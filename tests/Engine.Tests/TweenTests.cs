/*
 * Covers easing curves, single tweens, sequences, delayed calls, killing and the shortcuts on
 * transforms and widgets. Most tests create a tween over a local variable or a component, advance
 * the host, and look at the value midway and after the end. RunFor advances game time, while
 * RunForReal is used where Clock.TimeScale changes, so that scaled and unscaled tweens can be told
 * apart. Checks fall slightly after a nominal time, as time moves in whole frames.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The input 7 shows that progress past the end is clamped to 1 and not extrapolated.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)] [InlineData(Ease.OutSine)] [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)] [InlineData(Ease.OutQuad)] [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)] [InlineData(Ease.OutCubic)] [InlineData(Ease.InQuart)] [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InCirc)] [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InBack)] [InlineData(Ease.OutBack)] [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)] [InlineData(Ease.OutElastic)] [InlineData(Ease.InOutExpo)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 4);
        Assert.Equal(1f, Eases.Evaluate(ease, 7f), 4);
    }

    [Fact]
    public void Out_back_overshoots_before_settling()
    {
        // Samples the curve from 0 to 1 in steps of 0.01, because an overshoot cannot be seen at
        // the ends.
        float peak = Enumerable.Range(0, 101).Max(i => Eases.Evaluate(Ease.OutBack, i / 100f));
        Assert.True(peak > 1.05f);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void Float_tween_reaches_its_end_after_its_duration_and_completes_once()
    {
        using var w = new TestWorld();
        float v = 2f; int completed = 0;
        var t = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        w.Host.RunFor(0.5f);
        // Halfway from 2 to 10 is 6, with some room for the frame step.
        Assert.InRange(v, 5.5f, 6.5f);
        Assert.True(t.IsPlaying);
        w.Host.RunFor(0.6f);
        Assert.Equal(10f, v);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Scaled_tween_stands_still_at_time_scale_zero_and_unscaled_one_runs()
    {
        using var w = new TestWorld();
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, x => scaled = x, 1f, 0.5f);
        Tweens.To(() => unscaled, x => unscaled = x, 1f, 0.5f).SetUnscaled(true);
        // Set after both tweens exist, so the scale has to be read as they run and not when they
        // are created.
        Clock.TimeScale = 0;
        w.Host.RunForReal(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Delay_holds_the_start_value_and_tween_reads_start_when_delay_ends()
    {
        using var w = new TestWorld();
        float v = 0;
        Tweens.To(() => v, x => v = x, 1f, 0.5f).SetDelay(0.5f);
        w.Host.RunFor(0.25f);
        v = 0.5f; // changed during the delay: the tween starts from here
        // At 0.55 s the tween is only 0.05 s past its delay. A start read at creation would be 0
        // and leave v well below 0.5.
        w.Host.RunFor(0.3f);
        Assert.InRange(v, 0.5f, 0.7f);
        w.Host.RunFor(0.5f);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void Sequence_plays_children_one_after_another_with_joins_intervals_and_callbacks()
    {
        using var w = new TestWorld();
        float a = 0, b = 0, c = 0;
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => b, x => b = x, 1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("call"))
            .Append(Tweens.To(() => c, x => c = x, 1f, 0.5f).OnComplete(() => log.Add("c")));
        seq.OnComplete(() => log.Add("seq"));
        // The joined tween shares the first slot, so the timeline is 0 to 0.5 for a and b, a pause
        // until 1, the callback at 1, and c from 1 to 1.5.
        Assert.Equal(1.5f, seq.Duration, 4);

        w.Host.RunFor(0.55f);
        Assert.Equal(1f, a); Assert.Equal(1f, b); Assert.Equal(0f, c);
        w.Host.RunFor(0.5f);
        // At 1.05 s the callback has run and c has barely begun.
        Assert.Equal(new[] { "a", "call" }, log);
        Assert.InRange(c, 0f, 0.3f);
        w.Host.RunFor(0.5f);
        Assert.Equal(1f, c);
        // The last child's own callback comes before that of the sequence.
        Assert.Equal(new[] { "a", "call", "c", "seq" }, log);
    }

    [Fact]
    public void Prepend_and_insert_place_children_on_the_timeline()
    {
        using var w = new TestWorld();
        float a = 0, b = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 0.2f))
            .Insert(1f, Tweens.To(() => b, x => b = x, 1f, 0.2f))
            .PrependInterval(0.5f);
        // Prepending shifts what is already placed: a moves from 0 to 0.5 and b from 1 to 1.5, so
        // the end is 1.5 + 0.2 = 1.7.
        Assert.Equal(1.7f, seq.Duration, 4);
        w.Host.RunFor(0.45f);
        Assert.Equal(0f, a);
        w.Host.RunFor(0.3f);
        Assert.Equal(1f, a);
        Assert.Equal(0f, b);
        w.Host.RunFor(1f);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Delayed_call_fires_once_after_its_time_on_its_clock()
    {
        using var w = new TestWorld();
        int scaled = 0, unscaled = 0;
        Tweens.DelayedCall(0.5f, () => scaled++);
        Tweens.DelayedCall(0.5f, () => unscaled++, unscaled: true);
        Clock.TimeScale = 0;
        w.Host.RunForReal(0.45f);
        Assert.Equal(0, unscaled);
        w.Host.RunForReal(0.1f);
        Assert.Equal(1, unscaled);
        // At scale 3, 0.1 s of real time counts as 0.3 s, short of the 0.5 s delay; the next 0.1 s
        // brings it to 0.6 s and fires the call.
        Clock.TimeScale = 3;
        w.Host.RunForReal(0.1f);
        Assert.Equal(0, scaled);
        w.Host.RunForReal(0.1f);
        Assert.Equal(1, scaled);
        w.Host.RunForReal(1f);
        Assert.Equal(1, scaled);
        Assert.Equal(1, unscaled);
    }

    [Fact]
    public void Kill_by_target_stops_shortcut_tweens_and_can_complete_them()
    {
        using var w = new TestWorld();
        var go = new GameObject("box");
        go.Transform.TweenPosition(new Vector3(10, 0, 0), 1f);
        go.Transform.TweenScale(2f, 1f);
        w.Host.RunFor(0.2f);
        var x = go.Transform.Position.X;
        // Tweens started from the transform are also found through its game object, and the return
        // value is how many were stopped.
        Assert.Equal(2, Tweens.Kill(go));
        w.Host.RunFor(1f);
        Assert.Equal(x, go.Transform.Position.X);

        var t = go.Transform.TweenPosition(new Vector3(0, 5, 0), 1f);
        // Completing applies the end value at once, without a frame being run.
        Tweens.Kill(go.Transform, complete: true);
        Assert.Equal(new Vector3(0, 5, 0), go.Transform.Position);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_stops_silently()
    {
        using var w = new TestWorld();
        // Lets an exception thrown inside a frame fail the test directly. The flag is static, so
        // the finally block resets it for other tests.
        EngineHost.RethrowExceptions = true;
        try
        {
            var go = new GameObject("fader");
            var image = go.AddComponent<Image>();
            int completed = 0;
            var t = image.TweenAlpha(0f, 1f).OnComplete(() => completed++);
            w.Host.RunFor(0.2f);
            GameObject.Destroy(go);
            w.Host.RunFor(1f);
            Assert.False(t.IsActive);
            // Losing the target ends the tween without counting as completion, so its callback
            // must not run.
            Assert.Equal(0, completed);
            Assert.Equal(0, EngineHost.ExceptionCount);
        }
        finally { EngineHost.RethrowExceptions = false; }
    }

    [Fact]
    public void Punch_scale_swings_out_and_returns_to_the_start()
    {
        using var w = new TestWorld();
        var go = new GameObject("box");
        go.Transform.LocalScale = new Vector3(2);
        float max = 0;
        // The peak is recorded on updates because the scale is back at 2 by the time the test can
        // look.
        go.Transform.PunchScale(new Vector3(0.5f), 0.4f).OnUpdate(() => max = MathF.Max(max, go.Transform.LocalScale.X));
        w.Host.RunFor(0.5f);
        Assert.True(max > 2.1f);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
    }

    [Fact]
    public void Loops_replay_the_tween_and_complete_at_the_end()
    {
        using var w = new TestWorld();
        float v = 0; int updates = 0;
        var t = Tweens.Value(0f, 1f, 0.25f, x => { v = x; updates++; }).SetEase(Ease.Linear).SetLoops(3);
        w.Host.RunFor(0.3f);
        // At 0.3 s the second of three 0.25 s passes is 0.05 s in, so v is near 0.2. Without
        // looping it would already rest at 1.
        Assert.InRange(v, 0f, 0.3f);
        w.Host.RunFor(0.5f);
        Assert.Equal(1f, v);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Ui_shortcuts_drive_their_properties()
    {
        using var w = new TestWorld();
        var go = new GameObject("panel");
        var rect = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        // Five tweens of equal length run on one object at once, so none may replace or stop
        // another that drives a different property.
        rect.TweenAnchoredPosition(new Vector2(100, 50), 0.2f);
        image.TweenFill(0.25f, 0.2f);
        image.TweenColor(Color.Red, 0.2f);
        group.TweenAlpha(0f, 0.2f);
        go.Transform.TweenRotation(new Vector3(0, 90, 0), 0.2f);
        w.Host.RunFor(0.3f);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 2);
    }
}
