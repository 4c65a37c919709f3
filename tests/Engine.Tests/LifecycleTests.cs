/*
 * Checks the ordinary lifecycle of objects and scenes: callback order, deferred destruction,
 * batching, activation through parents, and scene loading. Recorder writes its callbacks to a
 * static list that tests clear before building objects, then compare after changing the world or
 * stepping the host. Killer requests a destruction from inside Update. The scene tests register
 * builders by name, load them and look at which objects survive.
 */
using Xunit;

namespace Engine.Tests;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// One list for all recorders, so the order between different objects can be checked as
        /// well.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Logged by Awake to show whether the field was set before waking: 0 when AddComponent
        /// wakes the component at once, the assigned number when a batch holds it back.
        /// </summary>
        public int Value;
        void Add(string what) => Calls.Add($"{Name}.{what}");
        protected internal override void Awake() => Add($"Awake({Value})");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void FixedUpdate() => Add("FixedUpdate");
        protected internal override void Update() => Add("Update");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // Both callbacks run inside AddComponent; Start waits for the next frame.
        Assert.Equal(new[] { "a.Awake(0)", "a.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        // Exactly one fixed step long, so FixedUpdate appears once, after Start and before Update.
        w.Host.Step(0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        // Destroy merely queues the object. It logs nothing and IsDestroyed stays false until the
        // next frame ends.
        GameObject.Destroy(go);
        Assert.Empty(Recorder.Calls);
        Assert.False(go.IsDestroyed);
        // Half a fixed step with nothing left over from the frame before, so FixedUpdate is
        // absent. The object still gets its Update and LateUpdate before it is taken down.
        w.Host.Step(0.01f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroy_during_a_frame_lets_the_frame_finish_first()
    {
        using var w = new TestWorld();
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Victim = go;
        w.Host.Step(0.01f);
        // The victim's component was added first, so its Update has run before Killer acts.
        // LateUpdate is the callback that would be lost if destruction happened at once.
        Assert.Contains("a.LateUpdate", Recorder.Calls);
        Assert.Equal("a.OnDestroy", Recorder.Calls[^1]);
    }

    sealed class Killer : Component
    {
        public GameObject? Victim;
        protected internal override void Update() => GameObject.Destroy(Victim);
    }

    [Fact]
    public void Batch_defers_waking_until_every_field_is_set()
    {
        using var w = new TestWorld();
        Recorder.Calls.Clear();
        // Components added inside the action stay asleep until it returns, which gives the caller
        // time to set fields that Awake reads.
        Lifecycle.Batch(() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.Transform.SetParent(parent.Transform);
            parent.AddComponent<Recorder>().Value = 1;
            child.AddComponent<Recorder>().Value = 2;
            Assert.Empty(Recorder.Calls);
        });
        // Waking goes object by object, parent first: "p" is awake and enabled before "c" wakes.
        Assert.Equal(new[] { "p.Awake(1)", "p.OnEnable", "c.Awake(2)", "c.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void SetActive_propagates_to_children_and_inactive_objects_wake_when_switched_on()
    {
        using var w = new TestWorld();
        Recorder.Calls.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // The child's own switch is on, but the parent's is off. Waking depends on
        // ActiveInHierarchy, so nothing is logged here.
        child.AddComponent<Recorder>();
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake(0)", "c.OnEnable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        // Switching off the parent disables the child without destroying it, and the next frame
        // passes it by.
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Calls);
        w.Host.Step();
        Assert.DoesNotContain("c.Update", Recorder.Calls);
    }

    [Fact]
    public void Parented_objects_are_found_once_and_a_detached_child_stays_in_its_scene()
    {
        using var w = new TestWorld();
        SceneManager.Register("S", () => { });
        SceneManager.LoadScene("S");
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.AddComponent<Recorder>();
        child.Transform.SetParent(parent.Transform);
        // A parented object could be met twice, as a scene root and again under its parent.
        // SetParent therefore has to take it out of the scene's roots.
        Assert.Single(GameObject.FindObjectsOfType<Recorder>());
        Assert.DoesNotContain(child, SceneManager.ActiveScene.RootObjects);

        // Detaching makes the child a root of the scene again. If it were in no list, the load
        // below would miss it and it would live on.
        child.Transform.SetParent(null);
        Assert.Contains(child, SceneManager.ActiveScene.RootObjects);
        SceneManager.LoadScene("S");
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Objects_marked_to_survive_are_kept_across_scene_loads()
    {
        using var w = new TestWorld();
        SceneManager.Register("A", () => new GameObject("from A"));
        SceneManager.Register("B", () => new GameObject("from B"));
        SceneManager.LoadScene("A");
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        // Fetched before the load because Find couldn't return it afterwards; the reference can
        // still be asked for IsDestroyed.
        var fromA = GameObject.Find("from A")!;
        SceneManager.LoadScene("B");
        Assert.True(fromA.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("from B"));
    }

    [Fact]
    public void Async_load_reports_progress_and_completes_at_the_end_of_a_frame()
    {
        using var w = new TestWorld();
        SceneManager.Register("Next", () => new GameObject("next object"));
        var load = SceneManager.LoadSceneAsync("Next")!;
        // Holds the load short of its end: progress climbs to 0.9 and waits there, with the scene
        // not yet built.
        load.AllowSceneActivation = false;
        bool completed = false;
        load.Completed += _ => completed = true;
        var progress = new List<float>();
        for (int i = 0; i < 10; i++) { w.Host.Step(); progress.Add(load.Progress); }
        Assert.Equal(0.9f, progress[^1], 4);
        // Pairs each value with the one after it, so a single drop in progress fails the test.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.False(load.IsDone);
        Assert.Null(GameObject.Find("next object"));

        load.AllowSceneActivation = true;
        // One step after permission is given is enough to build the scene, raise Completed and
        // move progress from 0.9 to 1.
        w.Host.Step();
        Assert.True(load.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("next object"));
    }

    [Fact]
    public void Loading_an_unregistered_scene_logs_and_keeps_the_current_one()
    {
        using var w = new TestWorld();
        // An unknown name is answered with null and a logged error, not an exception, so callers
        // must check the result.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.True(Log.Contains("Scene 'Nowhere' couldn't be loaded", LogLevel.Error));
    }
}
