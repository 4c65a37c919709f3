/*
 * Checks the object pool that TarvoPool offers through static Spawn and Release calls. Spawn uses
 * the PoolManager holder for a template, or creates one named after it, and hands out a released
 * copy or a new one; Release deactivates the copy and makes it available again. Holders and copies
 * live in the scene, so the tests also cover what happens when a scene is reloaded or a copy is
 * destroyed. Each test opens its TestWorld before it touches the pool.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Publisher;

public class TarvoPoolTests
{
    /// <summary>
    /// Counts the pool's callbacks and passes them on to the base class, so pooling behaves as
    /// usual while a test reads the counts.
    /// </summary>
    sealed class CountingPoolable : PoolableObject
    {
        public int Spawned, Released;
        public override void OnSpawned() { Spawned++; base.OnSpawned(); }
        public override void OnReleased() { Released++; base.OnReleased(); }
    }

    static GameObject Template(string name, bool parentToPool = false)
    {
        var t = Templates.NewObject(name);
        var p = t.AddComponent<CountingPoolable>();
        p.parentToPool = parentToPool;
        return t;
    }

    [Fact]
    public void First_spawns_create_a_named_holder_and_numbered_copies_and_a_released_copy_is_reused()
    {
        using var w = new TestWorld();
        var template = Template("Banknote");

        var first = TarvoPool.Spawn(template)!;
        var holder = GameObject.Find("Banknote Pool");
        Assert.NotNull(holder);
        Assert.Equal("Banknote_0", first.Name);
        var second = TarvoPool.Spawn(template)!;
        Assert.Equal("Banknote_1", second.Name);

        TarvoPool.Release(first);
        Assert.False(first.ActiveSelf);
        var third = TarvoPool.Spawn(template)!;
        Assert.Same(first, third);
        Assert.True(third.ActiveInHierarchy);
        var pool = holder!.GetComponent<PoolManager>()!.Pool;
        // Three spawns but two copies: the third spawn reused the first copy, so the total stays
        // at 2 and both are out.
        Assert.Equal(2, pool.TotalCount);
        Assert.Equal(2, pool.SpawnedCount);
    }

    [Fact]
    public void A_copy_with_parent_to_pool_leaves_the_holder_in_use_and_returns_inactive()
    {
        using var w = new TestWorld();
        var template = Template("Bulge", parentToPool: true);
        // A holder placed in a scene gets its fields before it wakes.
        GameObject holder = null!;
        // The batch holds back waking until the lambda ends; the holder uses Template and preload
        // when it wakes, so setting them afterwards would be too late.
        Lifecycle.Batch(() =>
        {
            holder = new GameObject("Bulge holder");
            var m = holder.AddComponent<PoolManager>();
            m.Template = template; m.preload = 1;
        });
        var preloaded = holder.Transform.Children.Single().GameObject;
        Assert.False(preloaded.ActiveSelf);

        var go = TarvoPool.Spawn(template)!;
        Assert.Same(preloaded, go);
        // With parentToPool set, idle copies sit under the holder, so spawning has to detach this
        // one and release puts it back.
        Assert.Null(go.Transform.Parent);
        Assert.True(go.ActiveInHierarchy);

        TarvoPool.Release(go);
        Assert.Same(holder.Transform, go.Transform.Parent);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Spawn_at_a_pose_delivers_the_object_active_and_placed()
    {
        using var w = new TestWorld();
        var template = Template("Token");
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var rot = MathUtil.Euler(0, 90, 0);

        var go = TarvoPool.Spawn(template, new Vector3(1, 2, 3), rot)!;
        Assert.True(go.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 2);

        // The position given with a parent is a world position: with the parent at x = 10, world x
        // = 1 becomes local x = 1 - 10 = -9.
        var child = TarvoPool.Spawn(template, new Vector3(1, 2, 3), rot, parent.Transform)!;
        Assert.Same(parent.Transform, child.Transform.Parent);
        Vector3Equal(new Vector3(1, 2, 3), child.Transform.Position);
        Vector3Equal(new Vector3(-9, 2, 3), child.Transform.LocalPosition);

        // Without a pose, the copy lands on the parent's origin instead.
        var local = TarvoPool.Spawn(template, parent.Transform)!;
        Vector3Equal(Vector3.Zero, local.Transform.LocalPosition);
    }

    /// <summary>
    /// Allows a distance below 0.0001, since going between world and local space can round.
    /// </summary>
    static void Vector3Equal(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void Releasing_twice_calls_the_hook_twice_but_keeps_one_entry()
    {
        using var w = new TestWorld();
        var template = Template("Popup");
        var go = TarvoPool.Spawn(template)!;
        var poolable = go.GetComponent<CountingPoolable>()!;
        TarvoPool.Release(go);
        TarvoPool.Release(go);
        // OnReleased runs for both calls, so code in that hook must stand being called again for
        // an object already released.
        Assert.Equal(2, poolable.Released);
        var pool = GameObject.Find("Popup Pool")!.GetComponent<PoolManager>()!.Pool;
        // A second entry would let two spawns hand out the same object.
        Assert.Equal(1, pool.ReleasedCount);
        Assert.Equal(0, pool.SpawnedCount);
    }

    [Fact]
    public void Preload_is_cut_to_capacity_and_spawning_past_capacity_answers_none_with_an_error()
    {
        using var w = new TestWorld();
        var template = Template("Fx");
        GameObject holder = null!;
        Lifecycle.Batch(() =>
        {
            holder = new GameObject("Fx holder");
            var m = holder.AddComponent<PoolManager>();
            // Preload 5 exceeds capacity 3, so only three copies are made.
            m.Template = template; m.preload = 5; m.capacity = 3;
        });
        var pool = holder.GetComponent<PoolManager>()!.Pool;
        Assert.Equal(3, pool.ReleasedCount);
        // With parentToPool left false, the copies are scene roots and not children of the holder.
        var copies = SceneManager.ActiveScene.RootObjects.Where(g => g.Name.StartsWith("Fx_")).ToList();
        Assert.Equal(new[] { "Fx_0", "Fx_1", "Fx_2" }, copies.Select(g => g.Name).OrderBy(n => n));
        Assert.All(copies, g => Assert.False(g.ActiveSelf));

        // Uses up the three preloaded copies, so the next spawn would need a fourth and gets null.
        for (int i = 0; i < 3; i++) Assert.NotNull(TarvoPool.Spawn(template));
        Assert.Null(TarvoPool.Spawn(template));
        Assert.True(Log.Contains("Not enough capacity in pool to instantiate : Fx", LogLevel.Error));
    }

    [Fact]
    public void Objects_no_pool_handed_out_are_left_alone_on_release()
    {
        using var w = new TestWorld();
        var stranger = new GameObject("stranger");
        // Neither an unknown object nor null may change anything or log, so a caller need not
        // check first where an object came from.
        TarvoPool.Release(stranger);
        TarvoPool.Release(null);
        w.Host.Step();
        Assert.True(stranger.ActiveSelf);
        Assert.False(stranger.IsDestroyed);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_holder_goes_with_its_scene_and_the_next_spawn_builds_a_new_pool()
    {
        using var w = new TestWorld();
        SceneManager.Register("A", () => { });
        var template = Template("Piece");
        SceneManager.LoadScene("A");
        var first = TarvoPool.Spawn(template)!;
        SceneManager.LoadScene("A");
        // Loading the scene again destroys the old copy along with its holder, so a pool that
        // outlived them would hand out dead objects.
        Assert.True(first.IsDestroyed);
        var again = TarvoPool.Spawn(template)!;
        // Numbering starts again at 0, which shows that the pool is a new one.
        Assert.Equal("Piece_0", again.Name);
        Assert.NotNull(GameObject.Find("Piece Pool"));
    }

    [Fact]
    public void A_copy_destroyed_from_outside_is_not_handed_out_again()
    {
        using var w = new TestWorld();
        var template = Template("Box");
        var go = TarvoPool.Spawn(template)!;
        TarvoPool.Release(go);
        // The copy is destroyed while it waits in the pool, so the next spawn has to pass over the
        // dead entry.
        GameObject.DestroyImmediate(go);
        var next = TarvoPool.Spawn(template)!;
        Assert.False(next.IsDestroyed);
        Assert.NotSame(go, next);
    }

    [Fact]
    public void Pooled_particle_plays_when_spawned_and_returns_itself_when_it_stops()
    {
        using var w = new TestWorld();
        var template = Templates.NewObject("Hit");
        var fx = template.AddComponent<ParticleEffect>();
        fx.Duration = 0.5f;
        template.AddComponent<PoolableParticle>();

        var go = TarvoPool.Spawn(template)!;
        var effect = go.GetComponent<ParticleEffect>()!;
        Assert.True(effect.IsPlaying);
        // 0.6 s outlasts the 0.5 s effect, after which the copy goes back without a Release call;
        // the next spawn returns it and plays it again.
        w.Host.RunFor(0.6f);
        Assert.False(effect.IsPlaying);
        Assert.False(go.ActiveSelf);
        Assert.Same(go, TarvoPool.Spawn(template));
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void A_spawn_made_while_a_scene_is_built_is_live_once_the_scene_is()
    {
        using var w = new TestWorld();
        var template = Template("Token");
        GameObject? spawned = null;
        // The spawn happens inside the scene's builder, so holder and copy are made before
        // LoadScene returns and must be active and counted straight afterwards, with no frame in
        // between.
        SceneManager.Register("Board", () => spawned = TarvoPool.Spawn(template));
        SceneManager.LoadScene("Board");
        Assert.NotNull(spawned);
        Assert.True(spawned!.ActiveInHierarchy);
        var pool = GameObject.Find("Token Pool")!.GetComponent<PoolManager>()!.Pool;
        Assert.Equal(1, pool.SpawnedCount);
        TarvoPool.Release(spawned);
        Assert.Same(spawned, TarvoPool.Spawn(template));
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_forgotten_when_the_pool_is_rebuilt()
    {
        using var w = new TestWorld();
        TarvoPool.Init();
        SceneManager.Register("A", () => { });
        var template = Template("Note");
        SceneManager.LoadScene("A");
        for (int i = 0; i < 4; i++) TarvoPool.Spawn(template);
        Assert.Equal(4, TarvoPool.TrackedCount);
        SceneManager.LoadScene("A");
        TarvoPool.Spawn(template);
        // The four old copies went with their scene, so a count of 5 would mean that dead objects
        // are still tracked.
        Assert.Equal(1, TarvoPool.TrackedCount);
    }
}
