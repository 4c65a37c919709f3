/*
 * Queues pointer and key events, dispatches them and then steps the world, checking both what
 * handlers receive and what a component polls during its update. Clicks are counted while the
 * queue is dispatched; the polled flags are read in the step that follows, so dispatch has to come
 * first.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>
/// The window's events reach the game in order however short they are: a press and release
/// inside one frame is a click, two of them are two clicks, and a key tapped between two frames
/// is seen pressed (and released) in the next one.
/// </summary>
public class InputQueueTests
{
    /// <summary>
    /// The flags are only ever set, never cleared, so a test can read them after the step and still
    /// see an edge that lasted one frame.
    /// </summary>
    sealed class FrameReader : Component
    {
        public bool Pressed, Released, KeyDown, KeyUp;
        protected internal override void Update()
        {
            Pressed |= Input.PointerPressedThisFrame;
            Released |= Input.PointerReleasedThisFrame;
            KeyDown |= Input.GetKeyDown(Key.Escape);
            KeyUp |= Input.GetKeyUp(Key.Escape);
        }
    }

    /// <summary>
    /// Hands the count out as a one-element array because a lambda can't capture an out parameter;
    /// the test and the click handler share that array.
    /// </summary>
    static Button ButtonAt(Vector2 topLeft, Vector2 size, out int[] clicks)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("button");
        go.Transform.SetParent(canvas.Transform, false);
        var r = go.AddComponent<RectTransform>();
        r.SetAnchor(Vector2.Zero);
        r.SizeDelta = size;
        r.AnchoredPosition = topLeft;
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var count = new int[1];
        button.Clicked += () => count[0]++;
        clicks = count;
        return button;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clicks_inside_one_frame_each_reach_the_button(int clicksInFrame)
    {
        using var w = new TestWorld();
        ButtonAt(new(100, 100), new(200, 100), out var clicks);
        var reader = new GameObject("reader").AddComponent<FrameReader>();
        var queue = new InputQueue();
        var at = new Vector2(200, 150);
        // Runs a frame with no events first, so the reader is already in the world when the clicks
        // come.
        w.Host.Step();
        for (int i = 0; i < clicksInFrame; i++)
        {
            queue.PointerDown(at);
            queue.PointerUp(at);
        }
        queue.Dispatch(at);
        w.Host.Step();
        Assert.Equal(clicksInFrame, clicks[0]);
        // The frame sees both edges of the press, and the pointer up at its end.
        Assert.True(reader.Pressed);
        Assert.True(reader.Released);
        Assert.False(Input.PointerHeld);
        // Dispatch drains the queue, leaving nothing to be replayed in a later frame.
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void A_press_held_over_frames_clicks_once_on_release_and_not_when_released_elsewhere()
    {
        using var w = new TestWorld();
        ButtonAt(new(100, 100), new(200, 100), out var clicks);
        var queue = new InputQueue();
        queue.PointerDown(new(150, 150));
        queue.Dispatch(new(150, 150));
        w.Host.Step();
        Assert.True(Input.PointerHeld);
        // Nothing is queued here: the pointer just moves 10 units within the button, and the press
        // must survive it.
        queue.Dispatch(new(160, 150));
        w.Host.Step();
        queue.PointerUp(new(160, 150));
        queue.Dispatch(new(160, 150));
        w.Host.Step();
        Assert.Equal(1, clicks[0]);

        queue.PointerDown(new(150, 150));
        queue.PointerUp(new(600, 600));
        queue.Dispatch(new(600, 600));
        w.Host.Step();
        // Pressed inside but released at (600, 600), outside the button, so the count stays at 1.
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_seen_pressed_and_released()
    {
        using var w = new TestWorld();
        var reader = new GameObject("reader").AddComponent<FrameReader>();
        var queue = new InputQueue();
        queue.KeyDown(Key.Escape);
        queue.KeyUp(Key.Escape);
        queue.Dispatch(Vector2.Zero);
        w.Host.Step();
        Assert.True(reader.KeyDown);
        Assert.True(reader.KeyUp);
        // The edges are reported for the frame, but the held state follows the last event, which
        // is the release.
        Assert.False(Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_events_after_it()
    {
        using var w = new TestWorld();
        var button = ButtonAt(new(100, 100), new(200, 100), out var clicks);
        bool thrown = true;
        // Throws on the first click only, as the flag starts true and is cleared before the throw.
        // The counting handler was added earlier and so runs before this one, which is why the
        // failed click is counted too.
        button.Clicked += () => { if (thrown) { thrown = false; throw new InvalidOperationException("first click"); } };
        var failures = new List<Exception>();
        var queue = new InputQueue { HandlerFailed = failures.Add };
        var at = new Vector2(200, 150);
        queue.PointerDown(at); queue.PointerUp(at);
        queue.PointerDown(at); queue.PointerUp(at);
        // Both clicks go through one dispatch, so the second arrives only if the queue carries on
        // after passing the exception to HandlerFailed.
        queue.Dispatch(at);
        Assert.Single(failures);
        Assert.Equal(2, clicks[0]);
    }
}
