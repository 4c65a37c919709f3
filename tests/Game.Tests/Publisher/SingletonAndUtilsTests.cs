/*
 * Checks the Singleton base class and small helpers for vectors, random picks and child removal.
 * The tests that need game objects open a TestWorld first, and the singleton ones check that an
 * instance is not reused once its object or its world is gone.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Publisher;

public sealed class SampleManager : Singleton<SampleManager> { }

public class SingletonAndUtilsTests
{
    [Fact]
    public void Instance_finds_an_existing_component_or_creates_one_named_after_the_type()
    {
        using var w = new TestWorld();
        var created = SampleManager.Instance;
        Assert.Equal(typeof(SampleManager).ToString(), created.Name);
        Assert.Same(created, SampleManager.Instance);

        // Destroying at once forces the next Instance call to search again, so it must find the
        // placed component and not create one.
        GameObject.DestroyImmediate(created.GameObject);
        var placed = new GameObject("placed").AddComponent<SampleManager>();
        Assert.Same(placed, SampleManager.Instance);
    }

    [Fact]
    public void Instance_from_an_earlier_world_is_not_reused()
    {
        SampleManager old;
        using (new TestWorld()) old = SampleManager.Instance;
        using var w = new TestWorld();
        Assert.NotSame(old, SampleManager.Instance);
        Assert.False(SampleManager.Instance.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 1f, 0f, 2f)]
    [InlineData(true, 2f, 0f, 1f)]
    public void ToVector3_XZ_maps_the_plane(bool revert, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), new Vector2(1, 2).ToVector3_XZ(revert));

    [Fact]
    public void ToVector3_XZ_at_a_height_lays_the_vector_on_that_plane()
        => Assert.Equal(new Vector3(1, 3.5f, 2), new Vector2(1, 2).ToVector3_XZ(3.5f));

    [Fact]
    public void GetRandom_picks_every_element_and_only_those()
    {
        // The fixed seed makes the run repeatable; with 200 even draws from three elements,
        // missing one is practically impossible.
        Rng.Seed(7);
        var list = new List<string> { "a", "b", "c" };
        var seen = Enumerable.Range(0, 200).Select(_ => list.GetRandom()).Distinct().OrderBy(s => s);
        Assert.Equal(list, seen);
    }

    [Fact]
    public void DestroyChildren_removes_them_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var parent = new GameObject("p");
        for (int i = 0; i < 3; i++) new GameObject("c" + i).Transform.SetParent(parent.Transform);
        parent.Transform.DestroyChildren();
        // Removal waits for the end of the frame, so all three still count here.
        Assert.Equal(3, parent.Transform.ChildCount);
        w.Host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }
}
