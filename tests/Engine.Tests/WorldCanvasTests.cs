/*
 * Checks canvases that float in the 3D world: where they project on the screen, how depth orders
 * them, and when they drop out of drawing and hit testing. BarOver hangs such a canvas under an
 * object, and a camera left at its default place looks along +Z at it. After a step the tests
 * compare the canvas's rect with points of the reference canvas, and Taps counts the clicks that
 * UiPointer delivers.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class WorldCanvasTests
{
    sealed class Taps : Component, IPointerHandler
    {
        public int clicks;
        public void OnPointerDown(PointerEvent e) { }
        public void OnDrag(PointerEvent e) { }
        public void OnPointerUp(PointerEvent e) { }
        public void OnPointerClick(PointerEvent e) => clicks++;
    }

    static Canvas BarOver(GameObject owner)
    {
        var go = new GameObject("bar");
        go.Transform.SetParent(owner.Transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.WorldSize = new Vector2(120, 20);
        // The 2 units up cancel the y of -2 that the tests give the owners, which puts the bar
        // level with the camera.
        canvas.WorldOffset = new Vector3(0, 2, 0);
        go.AddComponent<Image>();
        go.AddComponent<Taps>();
        return canvas;
    }

    [Fact]
    public void A_world_canvas_sits_at_its_objects_projection_follows_it_and_takes_pointer_hits()
    {
        using var w = new TestWorld();
        new GameObject("camera").AddComponent<Camera>();
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(0, -2, 10);
        var canvas = BarOver(enemy);
        w.Host.Step();

        // Straight ahead of the camera: the centre of the reference canvas.
        var rect = canvas.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(540f, rect.Center.X, 1);
        Assert.Equal(960f, rect.Center.Y, 1);
        Assert.Equal(120f, rect.Width, 3);
        Assert.True(UiPointer.Tap(rect.Center));
        Assert.Equal(1, canvas.GetComponent<Taps>()!.clicks);

        // Moving to the camera's left moves the bar left on the screen (+X is the screen's left).
        enemy.Transform.Position = new Vector3(2, -2, 10);
        // No step runs between the move and this read, so the rect has to follow its owner without
        // waiting for a frame.
        Assert.True(canvas.GetComponent<RectTransform>()!.WorldRect.Center.X < 540f);

        // Behind the camera it is neither drawn nor hit.
        enemy.Transform.Position = new Vector3(0, 0, -5);
        Assert.DoesNotContain(canvas, UiPointer.CanvasesInDrawOrder());
        enemy.Transform.Position = new Vector3(0, -2, 10);
        // The enemy is back in front of the camera first, so its being inactive is the one reason
        // left for the bar to be missing.
        enemy.SetActive(false);
        Assert.DoesNotContain(canvas, UiPointer.CanvasesInDrawOrder());
        Assert.False(UiPointer.Tap(new Vector2(540, 960)));
    }

    [Fact]
    public void In_a_wide_window_the_projection_allows_for_the_canvas_bars()
    {
        using var w = new TestWorld();
        new GameObject("camera").AddComponent<Camera>();
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(0, -2, 10);
        var canvas = BarOver(enemy);
        // At half size the 1080 by 1920 canvas is 540 wide, leaving side bars of (1920 - 540) / 2
        // = 690. The window centre at 960 is then (960 - 690) / 0.5 = 540 in canvas units; with
        // the bars ignored it would come out as 1920.
        Input.ScreenSize = new Vector2(1920, 960);
        w.Host.Step();
        // The window centre is still the canvas centre, though the canvas is half its size there.
        Assert.Equal(540f, canvas.GetComponent<RectTransform>()!.WorldRect.Center.X, 1);
    }

    [Fact]
    public void Of_two_overlapping_world_canvases_the_nearer_is_drawn_and_hit_above()
    {
        using var w = new TestWorld();
        new GameObject("camera").AddComponent<Camera>();
        var near = new GameObject("near");
        near.Transform.Position = new Vector3(0, -2, 8);
        var far = new GameObject("far");
        // The shift of 0.2 keeps the two rects apart yet small enough that the far bar still
        // covers the near bar's centre.
        far.Transform.Position = new Vector3(0.2f, -2, 10);
        // The near bar is made first, so creation order alone would put the far one on top; depth
        // has to decide.
        var nearBar = BarOver(near);
        var farBar = BarOver(far);
        w.Host.Step();

        var order = UiPointer.CanvasesInDrawOrder();
        Assert.True(order.IndexOf(farBar) < order.IndexOf(nearBar));
        var overlap = nearBar.GetComponent<RectTransform>()!.WorldRect.Center;
        Assert.True(farBar.GetComponent<RectTransform>()!.WorldRect.Contains(overlap));
        Assert.True(UiPointer.Tap(overlap));
        Assert.Equal(1, nearBar.GetComponent<Taps>()!.clicks);
        Assert.Equal(0, farBar.GetComponent<Taps>()!.clicks);
    }
}
