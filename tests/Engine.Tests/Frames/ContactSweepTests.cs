/*
 * Scatters sphere colliders from a seeded generator, runs one engine step and compares the trigger
 * callbacks with a list made by testing the pairs by brute force. The recorders write to one
 * shared static log, which is compared as a sequence, so a missing, repeated or misplaced callback
 * fails the test.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>Contacts found over a scattered field are every touching pair, reported in creation order.</summary>
public class ContactSweepTests
{
    static readonly List<string> Log = new();

    sealed class Recorder : Component
    {
        /// <summary>
        /// Written as receiver&gt;other, so one touching pair leaves two entries, one from either
        /// side.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Log.Add(Name + ">" + other.Name);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 120)]
    [InlineData(3, 120)]
    public void Every_touching_pair_gets_its_enter_in_creation_order(int seed, int count)
    {
        using var w = new TestWorld();
        // The seed fixes the field; adding or reordering draws in the loop changes the layout of a
        // case.
        var rng = new Random(seed);
        var spheres = new List<(string name, Vector3 at, float radius, bool trigger)>();
        for (int i = 0; i < count; i++)
        {
            // Created in no particular order along any axis; some overlap in x but not in y or z.
            var at = new Vector3(rng.Next(-40, 40) * 0.25f, rng.Next(-8, 8) * 0.5f, rng.Next(-8, 8) * 0.5f);
            float radius = 0.3f + rng.Next(0, 10) * 0.1f;
            bool trigger = rng.Next(3) == 0;
            var go = new GameObject("s" + i);
            go.Transform.Position = at;
            var c = go.AddComponent<SphereCollider>();
            c.Radius = radius;
            c.IsTrigger = trigger;
            go.AddComponent<Recorder>();
            spheres.Add((go.Name, at, radius, trigger));
        }
        // The log is static and outlives a test case, so entries from an earlier seed must go
        // first.
        Log.Clear();
        w.Host.Step(0.02f);

        var expected = new List<string>();
        for (int i = 0; i < spheres.Count; i++)
            for (int j = i + 1; j < spheres.Count; j++)
            {
                var (a, b) = (spheres[i], spheres[j]);
                // Two solid spheres raise no trigger callback; one trigger in the pair is enough
                // for both to hear of it.
                if (!a.trigger && !b.trigger) continue;
                float r = a.radius + b.radius;
                // Spheres exactly tangent still count as touching, since the pair is skipped only
                // when the distance is greater than the sum of radii.
                if (Vector3.DistanceSquared(a.at, b.at) > r * r) continue;
                expected.Add(a.name + ">" + b.name);
                expected.Add(b.name + ">" + a.name);
            }
        // Guards against a field where nothing touches, in which two empty lists would agree.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Log);
    }
}
