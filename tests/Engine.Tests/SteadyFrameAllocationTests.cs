/*
 * Measures the bytes allocated over a run of frames while a Driver component repeats one kind of
 * work. Build sets up the scene for the chosen Work, then the host calls Driver.Update each frame,
 * or resumes its routine. Counter components, tween completions and the routine all raise
 * Driver.Events, which proves that the work really ran. The order matters: build, warm up, note
 * the event count, then measure.
 */
using System.Collections;
using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>
/// What game objects do all the time (pooled objects switched on and off, kept tweens replayed,
/// trigger contacts, timer routines) must make no garbage once warm. The allocation counter is
/// per thread, so other tests running at the same time do not count.
/// </summary>
public class SteadyFrameAllocationTests
{
    public enum Work { TogglePooledTree, ReplayKeptTweens, TriggerContacts, SecondTimerRoutine }

    [Theory]
    [InlineData(Work.TogglePooledTree)]
    [InlineData(Work.ReplayKeptTweens)]
    [InlineData(Work.TriggerContacts)]
    [InlineData(Work.SecondTimerRoutine)]
    public void Once_warm_a_frame_allocates_nothing(Work work)
    {
        using var w = new TestWorld();
        var driver = new GameObject("driver").AddComponent<Driver>();
        driver.Build(work);
        // The warm-up lets first-time allocations, such as the kept tween, happen before the
        // counter is read.
        w.Host.RunFrames(300);
        int before = driver.Events;

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunFrames(600);
        // The same local holds first the starting count and then the difference. Assertions wait
        // until after this read because they may allocate themselves.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.True(driver.Events > before, "the work did not happen while measured");
        Assert.Equal(0, EngineHost.ExceptionCount);
        Assert.Equal(0L, bytes);
    }

    sealed class Driver : Component
    {
        Work _work;
        GameObject? _tree, _mover;
        /// <summary>
        /// Null until the first replay attempt fails and a tween is made; from then on the same
        /// tween is reused.
        /// </summary>
        Tweener? _kept;
        public int Events;

        public void Build(Work work)
        {
            _work = work;
            switch (work)
            {
                case Work.TogglePooledTree:
                    _tree = new GameObject("pooled");
                    // Three parts with a leaf under each give six counters on two levels, so
                    // switching the root also has to reach nested objects.
                    for (int i = 0; i < 3; i++)
                    {
                        var child = new GameObject("part " + i, _tree);
                        child.AddComponent<Counter>().Driver = this;
                        new GameObject("leaf", child).AddComponent<Counter>().Driver = this;
                    }
                    break;
                case Work.ReplayKeptTweens:
                    _mover = new GameObject("mover");
                    break;
                case Work.TriggerContacts:
                    var still = new GameObject("still");
                    still.AddComponent<SphereCollider>().IsTrigger = true;
                    still.AddComponent<Counter>().Driver = this;
                    _mover = new GameObject("mover");
                    _mover.AddComponent<SphereCollider>().Radius = 0.5f;
                    _mover.AddComponent<Rigidbody>().IsKinematic = true;
                    break;
                case Work.SecondTimerRoutine:
                    // The enumerator is created once here and loops forever, so the measured
                    // frames only pay for the waits.
                    StartRoutine(EverySecond());
                    break;
            }
        }

        protected internal override void Update()
        {
            int frame = Clock.FrameCount;
            switch (_work)
            {
                case Work.TogglePooledTree:
                    // The parity changes with each frame number, so every frame switches the tree
                    // on or off.
                    _tree!.SetActive(frame % 2 == 0);
                    break;
                // The end value varies from run to run: frame 10 gives 3, frame 20 gives 6, frame
                // 30 gives 2. The old run is killed first, and a new tween with its callback is
                // made only when Replay refuses, as it does for the null of the first time.
                case Work.ReplayKeptTweens when frame % 10 == 0:
                    var t = _mover!.Transform;
                    var end = new Vector3(frame % 7, 0, 0);
                    Tweens.Kill(t);
                    if (!Tweens.Replay(_kept, t, end)) _kept = t.TweenPosition(end, 0.1f).OnComplete(Count);
                    break;
                // Integer division makes blocks of 30 frames: frame 20 gives 0 and stays inside,
                // frame 45 gives 1 and moves to x = 5.
                case Work.TriggerContacts:
                    // In and out of the still sphere every half second.
                    _mover!.Transform.Position = new Vector3(frame / 30 % 2 == 0 ? 0 : 5, 0, 0);
                    break;
            }
        }

        IEnumerator EverySecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                Events++;
            }
        }

        void Count() => Events++;
    }

    sealed class Counter : Component
    {
        public Driver? Driver;
        // Woken as it is added, before the driver is set.
        void Count() { if (Driver != null) Driver.Events++; }
        protected internal override void OnEnable() => Count();
        protected internal override void OnDisable() => Count();
        protected internal override void OnTriggerEnter(Collider other) => Count();
        protected internal override void OnTriggerExit(Collider other) => Count();
    }
}
