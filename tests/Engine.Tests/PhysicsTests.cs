/*
 * Checks ray and overlap queries, trigger contacts, rigidbody motion and layer names. The Sphere
 * and Box helpers place a collider on a named layer; queries can find it straight away, so those
 * tests never step the host. Contact and motion tests do step it, because enter, exit and
 * integration happen as time runs. ContactLog records the trigger messages its object receives.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// A ray towards the centre hits at the centre's distance minus the radius, which is how the
    /// expected distances below are found.
    /// </summary>
    static GameObject Sphere(string name, Vector3 at, float radius = 0.5f, bool trigger = false, string layer = "Default")
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer(layer) };
        go.Transform.Position = at;
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius; c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Size is the full edge length, so a box of size 1 reaches 0.5 from its centre.
    /// </summary>
    static GameObject Box(string name, Vector3 at, Vector3 size, string layer = "Default")
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer(layer) };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    [Fact]
    public void Raycast_answers_the_nearest_hit_in_the_mask()
    {
        using var w = new TestWorld();
        Sphere("near-other-layer", new Vector3(0, 0, 3), layer: "Enemies");
        // Created out of distance order (3, 10, 6), so the nearest-first results can't come from
        // creation order.
        Box("far", new Vector3(0, 0, 10), Vector3.One, layer: "Ground");
        Sphere("middle", new Vector3(0, 0, 6), layer: "Ground");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var any, 100f));
        Assert.Equal("near-other-layer", any.GameObject.Name);
        // Centre at 3 minus radius 0.5. The normal points back along the ray.
        Assert.Equal(2.5f, any.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, any.Normal);

        Assert.True(Physics.Raycast(ray, out var ground, 100f, Layers.GetMask("Ground")));
        Assert.Equal("middle", ground.GameObject.Name);
        // The nearest "Ground" surface is at 6 - 0.5 = 5.5, just beyond the limit of 5.
        Assert.False(Physics.Raycast(ray, out _, 5f, Layers.GetMask("Ground")));

        var all = Physics.RaycastAll(ray, 100f);
        Assert.Equal(new[] { "near-other-layer", "middle", "far" }, all.Select(h => h.GameObject.Name));
        Assert.Equal(9.5f, all[2].Distance, 3);
    }

    [Fact]
    public void Raycast_hits_a_rotated_box_on_its_face()
    {
        using var w = new TestWorld();
        var box = Box("box", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        // A 45 degree turn points a vertical edge at the ray. Half the diagonal of a 2 by 2 square
        // is √2, so the hit is at about 3.586; ignoring the rotation would give 4.
        box.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 20f));
        Assert.Equal(5f - MathF.Sqrt(2), hit.Distance, 3);
    }

    [Fact]
    public void Inactive_or_disabled_colliders_and_triggers_when_excluded_are_not_hit()
    {
        using var w = new TestWorld();
        var a = Sphere("a", new Vector3(0, 0, 2));
        var b = Sphere("b", new Vector3(0, 0, 4), trigger: true);
        Sphere("c", new Vector3(0, 0, 6));
        a.SetActive(false);
        // The ray passes the inactive sphere at 2 and the excluded trigger at 4, and reaches the
        // one at 6.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f, hitTriggers: false));
        Assert.Equal("c", hit.GameObject.Name);
        // Disabling the collider alone is enough to hide it while its object stays active, so "c"
        // is the single hit left.
        b.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.Single(Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f));
    }

    [Fact]
    public void Overlap_sphere_answers_in_creation_order()
    {
        using var w = new TestWorld();
        // The centre lies on the query's edge and the nearest surface at 2.5. The three hits are
        // created from far to near, so sorting by distance would reverse the expected order.
        Sphere("first", new Vector3(3, 0, 0));
        Box("second", new Vector3(-1.2f, 0, 0), Vector3.One);
        Sphere("outside", new Vector3(0, 0, 9));
        Sphere("third", new Vector3(0, 0.5f, 0));
        var names = Physics.OverlapSphere(Vector3.Zero, 3f).Select(c => c.Name).ToArray();
        Assert.Equal(new[] { "first", "second", "third" }, names);
        // No object is on this layer, and the answer is an empty result rather than null.
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 3f, Layers.GetMask("Nothing here")));
    }

    sealed class ContactLog : Component
    {
        public readonly List<string> Events = new();
        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    [Fact]
    public void Trigger_enter_and_exit_are_sent_once_to_both_sides()
    {
        using var w = new TestWorld();
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        // Contact lasts while the centres are less than 1 + 0.5 = 1.5 apart. Starting at 5 and
        // moving at -5 per second, the mover enters after about 0.7 s and leaves after about 1.3
        // s, one event in each run below.
        var mover = Sphere("mover", new Vector3(5, 0, 0), 0.5f);
        var moverLog = mover.AddComponent<ContactLog>();
        var body = mover.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(-5, 0, 0);

        w.Host.RunFor(1f);   // passes through the zone's centre
        // One trigger in the pair is enough for both sides to be told, and staying inside over
        // many steps adds no further enter.
        Assert.Equal(new[] { "enter mover" }, zoneLog.Events);
        Assert.Equal(new[] { "enter zone" }, moverLog.Events);
        w.Host.RunFor(1f);   // and out the other side
        Assert.Equal(new[] { "enter mover", "exit mover" }, zoneLog.Events);
        Assert.Equal(new[] { "enter zone", "exit zone" }, moverLog.Events);
    }

    [Fact]
    public void Destroyed_collider_gives_the_other_side_an_exit()
    {
        using var w = new TestWorld();
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var other = Sphere("other", Vector3.Zero);
        w.Host.RunFrames(3);
        // The other collider never moves away, so the exit has to come from its removal. It must
        // still carry that collider, since the log reads its name.
        GameObject.Destroy(other);
        w.Host.RunFrames(3);
        Assert.Equal(new[] { "enter other", "exit other" }, log.Events);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    public void Impulses_change_velocity_at_once(ForceMode mode, float mass, float expected)
    {
        using var w = new TestWorld();
        var body = new GameObject("ball").AddComponent<Rigidbody>();
        body.Mass = mass;
        // An impulse is divided by mass, 10 / 2 = 5, while a velocity change ignores it and gives
        // 10. Both show before any step has run.
        body.AddForce(new Vector3(10, 0, 0), mode);
        Assert.Equal(expected, body.Velocity.X, 4);
        w.Host.RunFor(1f);
        // One second at constant speed covers as many units as the speed, so the same number
        // serves for the position.
        Assert.Equal(expected, body.Transform.Position.X, 1);
    }

    [Fact]
    public void Continuous_force_and_gravity_integrate_per_step()
    {
        using var w = new TestWorld();
        var body = new GameObject("ball").AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.AddForce(new Vector3(1, 0, 0)); // one step's worth
        w.Host.RunFor(1f);
        Assert.Equal(-9.81f, body.Velocity.Y, 1);
        // The force acts for one fixed step and is then dropped, leaving 1 × FixedDeltaTime. Had
        // it persisted, the speed after 1 s would be about 1.
        Assert.Equal(Clock.FixedDeltaTime, body.Velocity.X, 4);
        var kinematic = new GameObject("k").AddComponent<Rigidbody>();
        // A kinematic body ignores gravity even with UseGravity on, so it stays at the origin.
        kinematic.IsKinematic = true; kinematic.UseGravity = true;
        w.Host.RunFor(1f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
    }

    [Fact]
    public void Layers_register_names_on_first_use()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        // An unknown name gets a new number above 0, and asking again returns the same one.
        int layer = Layers.NameToLayer("Board tiles");
        Assert.True(layer > 0);
        Assert.Equal(layer, Layers.NameToLayer("Board tiles"));
        Assert.Equal("Board tiles", Layers.LayerToName(layer));
        // Shifting binds tighter than |, so this is the layer's bit plus bit 0 for "Default".
        // Layer 3, for instance, would give 8 | 1 = 9.
        Assert.Equal(1 << layer | 1, Layers.GetMask("Board tiles", "Default"));
    }
}
