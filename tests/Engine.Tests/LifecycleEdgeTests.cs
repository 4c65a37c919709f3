/*
 * Checks what an engine does when objects are switched, created, destroyed or scenes loaded from
 * inside lifecycle callbacks. Probe appends "name.callback" to the static Calls list, and its two
 * hooks let a test act in the middle of OnEnable or Update. A test opens a TestWorld, builds
 * objects, steps the host and compares the log, so the order of entries is the thing tested.
 * Because Calls outlives a test, it is cleared before use, and often again after setup so that
 * Awake and OnEnable entries don't mix with those of the frame.
 */
using System.Collections;
using Xunit;

namespace Engine.Tests;

/// <summary>Lifecycle corner cases: changes made from inside the callbacks themselves.</summary>
public class LifecycleEdgeTests
{
    /// <summary>
    /// Static because probes on different objects must share one ordered log. xUnit runs the tests
    /// of one class one after another, so they don't write to it at the same time.
    /// </summary>
    static readonly List<string> Calls = new();

    class Probe : Component
    {
        /// <summary>
        /// The hooks run after the log entry is added, so whatever a hook causes is logged behind
        /// it. On an active object OnEnable has already run when AddComponent returns; a test that
        /// needs OnEnabled must switch the object off first.
        /// </summary>
        public Action<Probe>? OnEnabled, OnUpdate;
        void Add(string what) => Calls.Add($"{Name}.{what}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() { Add("OnEnable"); OnEnabled?.Invoke(this); }
        protected internal override void Start() => Add("Start");
        protected internal override void FixedUpdate() => Add("FixedUpdate");
        protected internal override void Update() { Add("Update"); OnUpdate?.Invoke(this); }
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>
    /// Reverses the switch while the SetActive(true) that woke it is still running.
    /// </summary>
    sealed class SwitchOffInAwake : Component
    {
        protected internal override void Awake() => GameObject.SetActive(false);
    }

    [Fact]
    public void Switching_an_object_off_in_awake_keeps_its_children_asleep()
    {
        using var w = new TestWorld();
        Calls.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // Off before the components are added, so neither wakes until the parent is switched on.
        parent.SetActive(false);
        parent.AddComponent<SwitchOffInAwake>();
        child.AddComponent<Probe>();
        // The parent's Awake switches it off again before the child is reached, which leaves the
        // child neither awake nor enabled.
        parent.SetActive(true);
        Assert.False(parent.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(Calls);

        // Awake runs once per component, so the parent isn't switched off a second time and the
        // child wakes now.
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Calls);
    }

    [Fact]
    public void Switching_an_object_off_in_on_enable_stops_its_later_components_from_enabling()
    {
        using var w = new TestWorld();
        Calls.Clear();
        var go = new GameObject("a");
        go.SetActive(false);
        // The first of two probes on the same object switches it off as soon as it is enabled.
        // Both log under the name "a", so a single "a.Awake" shows that the second one was not
        // woken.
        go.AddComponent<Probe>().OnEnabled = p => p.GameObject.SetActive(false);
        go.AddComponent<Probe>();
        go.SetActive(true);
        Assert.False(go.ActiveInHierarchy);
        // The second component wakes later, when the object really is on; nothing is left half enabled.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, Calls);
        w.Host.Step();
        Assert.DoesNotContain("a.Update", Calls);
    }

    [Fact]
    public void An_awake_object_switched_back_on_inside_a_batch_is_enabled_when_the_batch_ends()
    {
        using var w = new TestWorld();
        Calls.Clear();
        var keeper = new GameObject("k");
        // Without this the scene load below would destroy the object instead of leaving it to be
        // switched on.
        GameObject.DontDestroyOnLoad(keeper);
        keeper.AddComponent<Probe>();
        keeper.SetActive(false);
        Calls.Clear();

        // The switch happens while the scene is being built, when waking and enabling are held
        // back. The object woke earlier, so OnEnable is expected without a second Awake.
        SceneManager.Register("S", () => keeper.SetActive(true));
        SceneManager.LoadScene("S");
        Assert.Equal(new[] { "k.OnEnable" }, Calls);
    }

    [Fact]
    public void A_component_added_during_update_wakes_at_once_and_starts_before_its_first_update()
    {
        using var w = new TestWorld();
        Calls.Clear();
        bool added = false;
        new GameObject("a").AddComponent<Probe>().OnUpdate = _ =>
        {
            // The flag limits this to one new object, although the hook runs again in the second
            // step.
            if (!added) new GameObject("b").AddComponent<Probe>();
            added = true;
        };
        Calls.Clear();
        // Half of a 0.02 s fixed step, so no FixedUpdate appears. The new object wakes inside
        // AddComponent, after "a.Update", but gets neither Start nor Update in this frame.
        w.Host.Step(0.01f);
        Assert.Equal(new[] { "a.Start", "a.Update", "b.Awake", "b.OnEnable" }, Calls);
        Calls.Clear();
        w.Host.Step(0.01f);
        // The second 0.01 s completes a fixed step, so FixedUpdate entries are filtered out.
        // "b.Start" comes before "a.Update" because pending starts run ahead of the frame's
        // updates.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update" }, Calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_component_destroyed_at_once_during_update_gets_no_more_callbacks()
    {
        using var w = new TestWorld();
        Calls.Clear();
        var victim = new GameObject("v");
        // The killer's component is added before the victim's, so its Update runs first. In the
        // other order the victim would already have been updated and the test would prove nothing.
        var killer = new GameObject("k").AddComponent<Probe>();
        victim.AddComponent<Probe>();
        // DestroyImmediate runs OnDisable and OnDestroy before it returns, so they directly follow
        // "k.Update" and "v.Update" is missing.
        killer.OnUpdate = _ => GameObject.DestroyImmediate(victim);
        Calls.Clear();
        w.Host.Step(0.01f);
        Assert.Equal(new[] { "k.Start", "v.Start", "k.Update", "v.OnDisable", "v.OnDestroy" }, Calls);
    }

    /// <summary>
    /// Notes the frame number on each resume and has no end of its own, so a skipped or doubled
    /// resume shows up as a gap or a repeat in the list.
    /// </summary>
    static IEnumerator EveryFrame(List<int> frames)
    {
        while (true) { frames.Add(Clock.FrameCount); yield return null; }
    }

    [Fact]
    public void A_routine_started_in_on_enable_of_an_object_switched_on_mid_frame_resumes_each_next_frame()
    {
        using var w = new TestWorld();
        var frames = new List<int>();
        var target = new GameObject("t");
        target.SetActive(false);
        target.AddComponent<Probe>().OnEnabled = p => p.StartRoutine(EveryFrame(frames));
        var switcher = new GameObject("s").AddComponent<Probe>();
        // Switches the target on in the middle of the first frame, which starts the routine
        // through the OnEnabled hook.
        switcher.OnUpdate = _ => { if (!target.ActiveSelf) target.SetActive(true); };
        w.Host.Step();
        // The counter still holds the number of the frame just run, the one in which the routine
        // made its first entry. Three more frames must add one entry each, four in total.
        int first = Clock.FrameCount;
        w.Host.RunFrames(3);
        Assert.Equal(new[] { first, first + 1, first + 2, first + 3 }, frames);
    }

    [Fact]
    public void A_scene_load_asked_for_during_a_frame_waits_for_its_end()
    {
        using var w = new TestWorld();
        Calls.Clear();
        SceneManager.Register("A", () => { });
        SceneManager.Register("B", () => new GameObject("from B"));
        SceneManager.LoadScene("A");
        // Created after scene A became active, so it belongs to A and goes when B replaces it.
        var a = new GameObject("a").AddComponent<Probe>();
        a.OnUpdate = _ => SceneManager.LoadScene("B");
        new GameObject("a2").AddComponent<Probe>();
        Calls.Clear();
        w.Host.Step(0.01f);
        // "a2.Update" follows the load request, so the frame is finished first. The old scene is
        // then taken down object by object, OnDisable before OnDestroy.
        Assert.Equal(new[] { "a.Start", "a2.Start", "a.Update", "a2.Update", "a.OnDisable", "a.OnDestroy", "a2.OnDisable", "a2.OnDestroy" }, Calls);
        Assert.Equal("B", SceneManager.ActiveScene.Name);
    }

    sealed class LoadsInAwake : Component
    {
        public string Next = "";
        protected internal override void Awake() => SceneManager.LoadScene(Next);
    }

    [Fact]
    public void A_scene_load_asked_for_while_a_scene_wakes_follows_once_that_load_is_done()
    {
        using var w = new TestWorld();
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);
        // Next is assigned after AddComponent returns, yet Awake reads it. That works because
        // waking is held back until the scene builder has finished.
        SceneManager.Register("Boot", () => new GameObject("boot").AddComponent<LoadsInAwake>().Next = "Main");
        SceneManager.Register("Main", () => new GameObject("main"));
        SceneManager.LoadScene("Boot");
        // Boot is reported as loaded before Main, so the nested request is queued rather than
        // cutting the first load short. Both are done when LoadScene returns, without a step.
        Assert.Equal(new[] { "Boot", "Main" }, loaded);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("boot"));
        Assert.NotNull(GameObject.Find("main"));
    }

    [Fact]
    public void A_template_copy_keeps_inactive_children_asleep_until_they_are_switched_on()
    {
        using var w = new TestWorld();
        Calls.Clear();
        Templates.Register("T", () =>
        {
            var root = Templates.NewObject("T");
            var child = Templates.NewObject("hidden");
            child.Transform.SetParent(root.Transform);
            child.SetActive(false);
            child.AddComponent<Probe>();
            root.AddComponent<Probe>();
            return root;
        });
        var copy = Templates.Instantiate("T")!;
        var hidden = copy.Transform.Find("hidden")!.GameObject;
        // Building the template logs nothing; the entries come from the copy's root, while the
        // hidden child stays asleep.
        Assert.Equal(new[] { "T.Awake", "T.OnEnable" }, Calls);
        Assert.False(hidden.ActiveInHierarchy);
        hidden.SetActive(true);
        Assert.Equal(new[] { "T.Awake", "T.OnEnable", "hidden.Awake", "hidden.OnEnable" }, Calls);
    }

    [Fact]
    public void Marking_a_child_to_survive_keeps_its_whole_tree()
    {
        using var w = new TestWorld();
        SceneManager.Register("S", () => { });
        SceneManager.LoadScene("S");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        // Marking the child has to keep the root too, since destroying the root would take the
        // child with it.
        GameObject.DontDestroyOnLoad(child);
        SceneManager.LoadScene("S");
        Assert.False(child.IsDestroyed);
        Assert.Same(root.Transform, child.Transform.Parent);
        Assert.True(child.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 5)]
    [InlineData(3f, 15)]
    public void Fixed_steps_follow_scaled_time(float scale, int expected)
    {
        using var w = new TestWorld();
        Calls.Clear();
        new GameObject("f").AddComponent<Probe>();
        Clock.TimeScale = scale;
        // Ten frames of 0.01 s make 0.1 s, or five fixed steps of 0.02 s at scale 1. At scale 3 a
        // frame adds 0.03 s, so some frames run two steps and the total is 15; at scale 0 none
        // run.
        w.Host.RunFrames(10, 0.01f);
        Assert.Equal(expected, Calls.Count(c => c == "f.FixedUpdate"));
    }

    [Fact]
    public void A_long_frame_is_capped()
    {
        using var w = new TestWorld();
        Clock.TimeScale = 2f;
        w.Host.Step(5f);
        // The 5 s frame is cut to the maximum before scaling, so at scale 2 the scaled delta is
        // twice the maximum.
        Assert.Equal(Clock.MaximumDeltaTime, Clock.UnscaledDeltaTime);
        Assert.Equal(Clock.MaximumDeltaTime * 2f, Clock.DeltaTime, 5);
        Assert.Equal(Clock.MaximumDeltaTime * 2f, Clock.Time, 5);
    }

    [Fact]
    public void Stepping_the_host_from_inside_a_frame_is_refused()
    {
        using var w = new TestWorld();
        var host = w.Host;
        new GameObject("a").AddComponent<Probe>().OnUpdate = _ => host.Step();
        host.Step();
        // A nested step would raise the count to 2 and call this same Update again. The refusal is
        // logged and the outer frame carries on.
        Assert.Equal(1, Clock.FrameCount);
        Assert.True(Log.Contains("Step was called during a frame", LogLevel.Error));
    }
}
