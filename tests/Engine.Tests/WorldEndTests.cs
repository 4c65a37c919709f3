/*
 * Checks what remains of a world once another replaces it: its objects, their handlers on a static
 * event, references that would keep them alive, and layer names. The tests fill one world, start
 * the next host or TestWorld, then look at state that outlives both. Listener records its
 * callbacks in a static list, and BuildAndStep leaves a physics step broken off before its world
 * ends.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Xunit;

namespace Engine.Tests;

/// <summary>A world that ends (a new host) destroys its objects as a scene unload does.</summary>
public class WorldEndTests
{
    static event Action? Ping;

    /// <summary>
    /// Subscribes in Awake and unsubscribes in OnDestroy, so a handler still in Ping means an
    /// object that woke up and was not destroyed.
    /// </summary>
    sealed class Listener : Component
    {
        public static readonly List<string> Calls = new();
        protected internal override void Awake() => Ping += OnPing;
        protected internal override void OnDisable() => Calls.Add($"{Name}.OnDisable");
        protected internal override void OnDestroy()
        {
            Ping -= OnPing;
            Calls.Add($"{Name}.OnDestroy");
        }
        void OnPing() { }
    }

    [Fact]
    public void A_new_host_destroys_every_object_of_the_old_world_so_its_handlers_leave_static_events()
    {
        GameObject kept, child, sleeping;
        using (var w = new TestWorld())
        {
            // The list is static, so entries from an earlier use would otherwise stay in it.
            Listener.Calls.Clear();
            var parent = new GameObject("parent");
            parent.AddComponent<Listener>();
            child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<Listener>();
            kept = new GameObject("kept");
            kept.AddComponent<Listener>();
            GameObject.DontDestroyOnLoad(kept);
            sleeping = new GameObject("sleeping");
            // Switched off before the component is added, so Awake does not run. That is why Ping
            // has 3 handlers for 4 objects, and why the call list below has no entry for this one
            // although it ends up destroyed.
            sleeping.SetActive(false);
            sleeping.AddComponent<Listener>();
            w.Host.Step();
            Assert.Equal(3, Ping!.GetInvocationList().Length);

            // Creating the host is what ends the world, while the using block is still open.
            _ = new EngineHost();
        }

        Assert.Null(Ping);
        // Children before their parent, the kept scene first, as an unload tears a tree down.
        Assert.Equal(new[] { "kept.OnDisable", "kept.OnDestroy", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, Listener.Calls);
        Assert.True(kept.IsDestroyed && child.IsDestroyed && sleeping.IsDestroyed);
    }

    /// <summary>A collider whose shape cannot be measured: the physics step stops halfway through it.</summary>
    sealed class Unmeasurable : Collider
    {
        public override Aabb Bounds => throw new InvalidOperationException("no shape");
        public override Vector3 ClosestPoint(Vector3 point) => point;
        internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
        {
            distance = 0;
            normal = default;
            return false;
        }
    }

    [Fact]
    public void An_ended_world_is_not_held_by_the_physics_step_or_the_scene_walk()
    {
        WeakReference world;
        using (var w = new TestWorld())
        {
            world = BuildAndStep(w.Host);
            _ = new EngineHost();
        }
        // Objects with finalizers outlive the first collection; the second one takes them and what
        // they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(world.IsAlive);
    }

    /// <summary>A collider stepped by physics, one walk of the scenes, then a step that fails halfway.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference BuildAndStep(EngineHost host)
    {
        // The body stays a local of this method, which is kept from being inlined so that no stack
        // slot of the caller still holds it when the collector runs.
        var body = new GameObject("body");
        body.AddComponent<SphereCollider>();
        new GameObject("trigger").AddComponent<BoxCollider>().IsTrigger = true;
        // These frames pass normally, so the engine has worked with the body before a later step
        // is cut short.
        host.RunFrames(3);
        Assert.Contains(body, SceneManager.AllObjects());
        new GameObject("unmeasurable").AddComponent<Unmeasurable>();
        // Bounds throws out of the step, so whatever it would do after measuring is skipped. The
        // body has to be collectable even then.
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(3));
        return new WeakReference(body);
    }

    [Fact]
    public void A_new_world_names_its_layers_afresh()
    {
        // Asking for an unknown name claims a layer, so the loop uses up the layers from 1 on. If
        // the names carried over, the second world could not give layer 1 to its first new name.
        using (new TestWorld())
            for (int i = 1; i < Layers.Count; i++) Layers.NameToLayer("Old world " + i);
        using (new TestWorld())
        {
            Assert.Equal("", Layers.LayerToName(1));
            Assert.Equal(1, Layers.NameToLayer("New world"));
        }
    }
}
