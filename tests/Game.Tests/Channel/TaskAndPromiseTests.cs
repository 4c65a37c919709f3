using System.Collections;
using Engine;
using Xunit;
using Promise = Zr.Promise;
using Task = Zr.Task;

namespace Game.Tests.Channel;

public class TaskAndPromiseTests
{
    static IEnumerator Frames(int n, List<int>? steps = null)
    {
        for (int i = 0; i < n; i++)
        {
            steps?.Add(Clock.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void Tasks_are_named_in_order_and_the_routine_starts_on_the_frame_after_the_start()
    {
        using var w = new ChannelWorld();
        var steps = new List<int>();
        var first = Task.Start(Frames(2, steps));
        var second = Task.Create(Frames(1), false);
        Assert.Equal(("Task1", "Task2"), (first.Name, second.Name));

        int started = Clock.FrameCount;
        w.Host.RunFrames(4);
        Assert.Equal(new[] { started + 1, started + 2 }, steps);
        Assert.True(first.IsCompleted);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_task_started_twice_runs_its_routine_once()
    {
        using var w = new ChannelWorld();
        var steps = new List<int>();
        var task = Task.Create(Frames(1, steps), false);
        task.Start();
        task.Start();
        w.Host.RunFrames(3);
        Assert.Single(steps);
    }

    [Fact]
    public void A_stopped_task_raises_stopped_never_completed()
    {
        using var w = new ChannelWorld();
        var events = new List<string>();
        var task = Task.Start(Frames(10)).OnComplete(_ => events.Add("completed")).OnStop(_ => events.Add("stopped"));
        w.Host.RunFrames(2);
        task.Stop();
        w.Host.RunFrames(3);
        Assert.Equal(new[] { "stopped" }, events);
        Assert.False(task.IsCompleted);
    }

    [Fact]
    public void A_paused_task_holds_its_routine_and_continues_where_it_stood()
    {
        using var w = new ChannelWorld();
        var steps = new List<int>();
        var task = Task.Start(Frames(3, steps));
        w.Host.RunFrames(1);
        task.Pause();
        w.Host.RunFrames(5);
        Assert.Single(steps);
        task.Unpause();
        w.Host.RunFrames(4);
        Assert.Equal(3, steps.Count);
        Assert.True(task.IsCompleted);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, true)]
    [InlineData(5, 3, false)]
    [InlineData(5, 8, true)]
    public void When_any_completes_once_its_clamped_count_of_tasks_has(int count, int frames, bool completed)
    {
        using var w = new ChannelWorld();
        var a = Task.Start(Frames(1));
        var b = Task.Start(Frames(6));
        var any = Task.WhenAny(count, a, b);
        w.Host.RunFrames(frames);
        Assert.Equal(completed, any.IsCompleted);
    }

    [Fact]
    public void When_all_waits_for_every_task_and_an_empty_join_completes_at_its_first_step()
    {
        using var w = new ChannelWorld();
        var a = Task.Start(Frames(1));
        var b = Task.Start(Frames(4));
        var all = Task.WhenAll(a, b);
        var none = Task.WhenAll();
        w.Host.RunFrames(3);
        Assert.False(all.IsCompleted);
        Assert.True(none.IsCompleted);
        w.Host.RunFrames(4);
        Assert.True(all.IsCompleted);
    }

    [Fact]
    public void A_continuation_starts_only_after_its_task_completed()
    {
        using var w = new ChannelWorld();
        var first = Task.Start(Frames(3));
        var steps = new List<int>();
        var next = first.ContinueWith(Frames(1, steps), null);
        w.Host.RunFrames(3);
        Assert.Empty(steps);
        w.Host.RunFrames(5);
        Assert.True(first.IsCompleted);
        Assert.True(next.IsCompleted);
        Assert.Single(steps);
    }

    [Fact]
    public void A_promise_resolved_synchronously_passes_its_values_to_a_later_then_during_the_call()
    {
        var p = new Promise((resolve, _) => resolve(new object[] { 7, "x" }));
        object[]? got = null;
        p.Then(ps => got = ps, null);
        Assert.Equal(new object[] { 7, "x" }, got);
        Assert.True(p.isResolvedRecursive);
    }

    [Fact]
    public void A_rejected_parent_still_runs_the_handler_of_the_next_promise()
    {
        var p = new Promise((_, reject) => reject(new object[] { "no" }));
        bool ran = false;
        var next = p.Then((resolve, _) => { ran = true; resolve(Array.Empty<object>()); });
        Assert.True(ran);
        Assert.Equal(Promise.Status.Resolved, next.status);
        Assert.False(p.isResolvedRecursive);
    }

    [Fact]
    public void All_resolves_once_every_chain_resolved_and_never_over_a_rejected_one()
    {
        using var w = new ChannelWorld();
        Promise.ResolveCallback? later = null;
        var waiting = new Promise((resolve, _) => later = resolve);
        var all = Promise.All(new[] { waiting, new Promise((r, _) => r(Array.Empty<object>())) });
        var never = Promise.All(new[] { new Promise((_, reject) => reject(Array.Empty<object>())) });
        w.Host.RunFrames(3);
        Assert.Equal(Promise.Status.None, all.status);
        later!(Array.Empty<object>());
        w.Host.RunFrames(2);
        Assert.Equal(Promise.Status.Resolved, all.status);
        Assert.Equal(Promise.Status.None, never.status);
    }
}
