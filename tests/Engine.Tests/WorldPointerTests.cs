/*
 * Checks that screen presses reach 3D objects: WorldPointer turns a screen point into a hit on a
 * collider and passes it to the handler. Scene builds camera and target inside a TestWorld that
 * the test has already made, and Pressable records its calls in order.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class WorldPointerTests
{
    /// <summary>
    /// OnDrag can be left out because the interface gives it a default body.
    /// </summary>
    sealed class Pressable : Component, IPointerHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEvent e) => Calls.Add("down");
        public void OnPointerUp(PointerEvent e) => Calls.Add("up");
        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
    }

    /// <summary>A camera ten units in front of a sphere at the origin, on a 100x200 screen.</summary>
    static Pressable Scene()
    {
        Input.ScreenSize = new Vector2(100, 200);
        var cam = new GameObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var target = new GameObject("target");
        var child = new GameObject("mesh");
        // The collider is on the child and the handler on its parent, so the press has to climb
        // the hierarchy to be heard.
        child.Transform.SetParent(target.Transform, false);
        child.AddComponent<SphereCollider>().Radius = 1f;
        return target.AddComponent<Pressable>();
    }

    [Theory]
    [InlineData(50f, 100f, "down,up,click")]   // released over the object
    [InlineData(5f, 5f, "down,up")]            // dragged off before release
    public void A_press_on_a_collider_reaches_the_handler_of_its_object(float upX, float upY, string expected)
    {
        using var w = new TestWorld();
        var target = Scene();
        w.Host.Step();

        // (50, 100) is the middle of the screen, straight at the sphere. The up call reaches the
        // pressed object in both rows, but the click also needs the release to be over it.
        Assert.True(WorldPointer.Down(new Vector2(50, 100)));
        WorldPointer.Up(new Vector2(upX, upY));

        Assert.Equal(expected, string.Join(",", target.Calls));
    }

    [Fact]
    public void A_press_on_empty_ground_reaches_nobody()
    {
        using var w = new TestWorld();
        var target = Scene();
        w.Host.Step();

        Assert.False(WorldPointer.Down(new Vector2(2, 2)));
        WorldPointer.Up(new Vector2(2, 2));
        Assert.Empty(target.Calls);
    }
}
