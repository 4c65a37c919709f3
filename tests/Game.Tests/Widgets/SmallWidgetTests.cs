/*
 * Tests small interface pieces on their own: canvas coordinate conversions, the on-screen finger,
 * the turret purchase showcase, a button that reports losing selection, and a billboard. Each test
 * builds the few objects it needs by hand and assigns the fields a scene would normally fill. It
 * then acts on the widget, and where movement or timing matters it advances the host, in game time
 * or in real time. Input, Screen and Clock are shared static state, so settings made there reach
 * beyond the object under test.
 */
using System.Numerics;
using Engine;
using Tests.Shared;
using Xunit;

namespace Game.Tests.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    readonly TestWorld _w = new();

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Canvas units count from the centre of a 1080 x 1920 canvas. For (1, 0.25) that gives 1080 -
    /// 540 = 540 and 480 - 960 = -480.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, -540f, -960f)]
    [InlineData(1f, 0.25f, 540f, -480f)]
    public void Viewport_and_screen_points_land_relative_to_the_canvas_centre(float x, float y, float cx, float cy)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Assert.Equal(new Vector3(cx, cy, 0), canvas.ViewportToCanvasPosition(new Vector3(x, y, 0)));
        (Screen.Width, Screen.Height) = (540, 960);
        // The screen is now half the canvas size, yet the result must not change: pixel (540, 240)
        // still lands on (540, -480), so the conversion scales by the screen and doesn't take
        // pixels as canvas units.
        Assert.Equal(new Vector3(cx, cy, 0), canvas.ScreenToCanvasPosition(new Vector3(x * 540, y * 960, 0)));
    }

    [Fact]
    public void A_world_point_in_front_of_the_camera_centre_lands_on_the_canvas_centre()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Camera and point share x and y, so the point lies on the camera's line of sight and must
        // project to the middle at any field of view.
        camera.Transform.Position = new Vector3(0, 5, -10);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var p = canvas.WorldToCanvasPosition(new Vector3(0, 5, 10), null);
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
    }

    /// <summary>
    /// The pointer is at the middle of each window. The second window is wider than the portrait
    /// canvas, so bars appear at its sides and a plain scaling by width would miss the target.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270, 480)]
    [InlineData(1280, 720, 640, 360)]
    public void The_finger_glides_its_rectangle_onto_the_pointer_and_shows_presses(int width, int height, float x, float y)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        // The holder sits off centre and the finger is anchored to one of its corners, so copying
        // the canvas position straight into the finger would put it in the wrong place.
        var holder = UiKit.Anchored(root, "Holder", new Vector2(0.2f, 0.8f), new Vector2(60, -40), new Vector2(300, 300));
        var finger = UiKit.Anchored(holder.GameObject, "Finger", new Vector2(1f, 0f), Vector2.Zero, new Vector2(100, 100));
        // Its fields are the scene's, set before it wakes.
        finger.GameObject.SetActive(false);
        var display = finger.GameObject.AddComponent<FingerDisplay>();
        display.canvas = canvas;
        display.fingerImage = finger.GameObject.AddComponent<Image>();
        display.fingerTextures = new[] { "none", "normal", "press" };
        finger.GameObject.SetActive(true);
        Input.ScreenSize = new Vector2(width, height);
        // The window's centre is the canvas's centre, whatever bars a wide window has.
        var target = new Vector2(540, 960);
        try
        {
            _w.Host.Step();
            Assert.Equal("none", display.fingerImage.Sprite);
            var before = finger.CanvasPivot;
            Input.SetPointer(new Vector2(x, y), true);
            _w.Host.Step();
            Assert.Equal("press", display.fingerImage.Sprite);
            // One step covers this fraction of the remaining distance. The clamp keeps a long
            // frame from overshooting the pointer.
            float t = Math.Clamp(Clock.DeltaTime * display.lerp, 0f, 1f);
            var once = finger.CanvasPivot;
            Assert.Equal(before.X + (target.X - before.X) * t, once.X, 2);
            Assert.Equal(before.Y + (target.Y - before.Y) * t, once.Y, 2);
            // X and Y are overwritten with 0 before comparing, so this checks only that the depth
            // stayed 0.
            Assert.Equal(Vector3.Zero, finger.Transform.LocalPosition with { X = 0, Y = 0 });
            Input.SetPointer(new Vector2(x, y), false);
            // Each step closes only part of the gap, so the finger approaches the pointer without
            // landing exactly on it; hence the half-unit tolerance.
            _w.Host.RunFor(3f);
            Assert.Equal("normal", display.fingerImage.Sprite);
            Assert.True(Vector2.Distance(target, finger.CanvasPivot) < 0.5f, "the finger rests on the pointer, at " + finger.CanvasPivot);
        }
        finally
        {
            // Input is static. Resetting it in the finally block keeps a failed assertion from
            // handing this pointer and window size to later tests.
            Input.SetPointer(Vector2.Zero, false);
            Input.ScreenSize = new Vector2(1080, 1920);
        }
    }

    [Fact]
    public void The_purchase_showcase_reveals_turrets_one_by_one_and_no_further()
    {
        var showcase = new GameObject("Showcase").AddComponent<TurretPurchase>();
        showcase.turrets = new[] { new GameObject("T0"), new GameObject("T1") };
        showcase.FXs = new[] { new GameObject("F0"), new GameObject("F1") };
        foreach (var go in showcase.turrets.Concat(showcase.FXs)) go.SetActive(false);
        showcase.buttonAnim = showcase.GameObject.AddComponent<Animator>();
        showcase.BuyTurret();
        // The turret appears at zero size and grows to full within 0.3 seconds, so the scale is
        // checked before and after time passes.
        Assert.Equal(Vector3.Zero, showcase.turrets[0].Transform.LocalScale);
        _w.Host.RunFor(0.3f);
        Assert.Equal(Vector3.One, showcase.turrets[0].Transform.LocalScale);
        Assert.True(showcase.FXs[0].ActiveSelf);
        Assert.False(showcase.turrets[1].ActiveSelf);
        showcase.BuyTurret();
        // The third purchase goes past the two turrets. It must not run off the arrays, though the
        // button still plays its click.
        showcase.BuyTurret();
        Assert.Equal(3, showcase.buttonAnim.TriggerHistory.Count(t => t == "Click"));
        Assert.True(showcase.turrets[1].ActiveSelf);
    }

    [Fact]
    public void Closing_the_purchase_menu_waits_for_its_animation_in_real_time()
    {
        var showcase = new GameObject("Showcase").AddComponent<TurretPurchase>();
        showcase.window = new GameObject("Window");
        var close = showcase.window.AddComponent<Animator>();
        showcase.upgradeButton = new GameObject("Upgrade");
        showcase.EnableMenu = true;
        Assert.Equal((true, false), (showcase.window.ActiveSelf, showcase.upgradeButton.ActiveSelf));
        showcase.EnableMenu = false;
        Assert.Contains("Close", close.TriggerHistory);
        // With game time stopped, only real time can finish the close. The window is still there
        // after 0.5 seconds and gone by 0.7.
        Clock.TimeScale = 0;
        _w.Host.RunForReal(0.5f);
        Assert.True(showcase.window.ActiveSelf);
        _w.Host.RunForReal(0.2f);
        Clock.TimeScale = 1;
        Assert.Equal((false, true), (showcase.window.ActiveSelf, showcase.upgradeButton.ActiveSelf));
    }

    [Fact]
    public void A_deselect_reports_only_its_own_object_and_a_billboard_faces_the_camera_flipped()
    {
        var go = new GameObject("Unselectable");
        var button = go.AddComponent<UnselectableButton>();
        int deselected = 0;
        button.onDeselect += () => deselected++;
        // Another object's deselection is logged but does not raise the event, so the two calls
        // count as one.
        button.OnDeselect(new GameObject("Other"));
        button.OnDeselect(go);
        Assert.Equal(1, deselected);
        Assert.True(Log.Contains("TEST: OnDeselect: Other"));

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(10, 0, 0);
        var board = new GameObject("Billboard").AddComponent<SimpleBillboard>();
        _w.Host.Step();
        // The board stands at the origin and the camera 10 units along X, unrotated. Turning
        // towards the camera's position would give a yaw of 90 or 270; 180 shows that the board
        // follows the camera's rotation, turned half around.
        Assert.Equal(180f, board.Transform.EulerAngles.Y, 1);
    }
}
