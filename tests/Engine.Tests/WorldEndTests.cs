using Xunit;

namespace Engine.Tests;

/// <summary>A world that ends (a new host) destroys its objects as a scene unload does.</summary>
public class WorldEndTests
{
    static event Action? Ping;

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
            sleeping.SetActive(false);
            sleeping.AddComponent<Listener>();
            w.Host.Step();
            Assert.Equal(3, Ping!.GetInvocationList().Length);

            _ = new EngineHost();
        }

        Assert.Null(Ping);
        // Children before their parent, the kept scene first, as an unload tears a tree down.
        Assert.Equal(new[] { "kept.OnDisable", "kept.OnDestroy", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, Listener.Calls);
        Assert.True(kept.IsDestroyed && child.IsDestroyed && sleeping.IsDestroyed);
    }
}
