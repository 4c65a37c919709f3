/*
 * Drives scroll views, scrollbars, flexible layout and the URL filter through their public entry
 * points. The scroll tests share Carousel, which builds the widgets, and then send pointer events
 * in view coordinates; they read the outcome from the bar's value, the content's position and the
 * click count. The layout test rebuilds its row explicitly, and the URL test listens on a static
 * event.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class ScrollAndLayoutTests
{
    /// <summary>
    /// Anchors at zero so that a widget's offsets count from its parent's corner, which lets the
    /// tests use plain coordinates such as a press at (50, 50).
    /// </summary>
    static RectTransform Rect(GameObject parent, string name, Vector2 size)
    {
        var r = new GameObject(name, parent).AddComponent<RectTransform>();
        r.SetAnchor(Vector2.Zero);
        r.SizeDelta = size;
        return r;
    }

    /// <summary>A 100-wide view over 500 of content holding a button at its left.</summary>
    static (ScrollView view, Scrollbar bar, Button button) Carousel()
    {
        // Content of 500 in a view of 100 leaves 400 to scroll, so a bar value v puts the content
        // at -400 * v.
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var viewRect = Rect(canvas, "view", new Vector2(100, 100));
        viewRect.GameObject.AddComponent<Image>();
        var view = viewRect.GameObject.AddComponent<ScrollView>();
        var content = Rect(viewRect.GameObject, "content", new Vector2(500, 100));
        view.Content = content;
        view.Vertical = false;
        var button = Rect(content.GameObject, "button", new Vector2(100, 100));
        button.GameObject.AddComponent<Image>();
        var bar = viewRect.GameObject.AddComponent<Scrollbar>();
        bar.View = view;
        return (view, bar, button.GameObject.AddComponent<Button>());
    }

    [Fact]
    public void A_scrollbar_drives_its_view_and_follows_a_drag_of_it()
    {
        using var w = new TestWorld();
        var (view, bar, _) = Carousel();
        var seen = new List<float>();
        bar.ValueChanged += seen.Add;
        // Half of the 400 range gives -200. The drag then moves 80 to the left, to -280, and 280 /
        // 400 = 0.7.
        bar.Value = 0.5f;
        Assert.Equal(-200f, view.Content!.AnchoredPosition.X, 3);
        UiPointer.Down(new Vector2(90, 50));
        UiPointer.Drag(new Vector2(10, 50));
        UiPointer.Up(new Vector2(10, 50));
        Assert.Equal(0.7f, bar.Value, 3);
        Assert.Equal(new[] { 0.5f, 0.7f }, seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_press_on_a_button_that_turns_into_a_drag_scrolls_and_does_not_click()
    {
        using var w = new TestWorld();
        var (_, bar, button) = Carousel();
        int clicks = 0;
        button.Clicked += () => clicks++;
        UiPointer.Down(new Vector2(50, 50));
        // Five units are too few to count as a drag, so the bar stays at 0. Once the drag takes
        // hold, the distance counts from the press: 40 / 400 = 0.1.
        UiPointer.Drag(new Vector2(45, 50));
        Assert.Equal(0f, bar.Value);
        UiPointer.Drag(new Vector2(10, 50));
        UiPointer.Up(new Vector2(10, 50));
        Assert.Equal(0, clicks);
        Assert.Equal(0.1f, bar.Value, 3);
        // The content now sits at -40, so the button covers -40 to 60 and is still under the tap.
        Assert.True(UiPointer.Tap(new Vector2(50, 50)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Flexible_widths_share_a_row_by_their_weights()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var row = Rect(canvas, "row", new Vector2(410, 50));
        var layout = row.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        var a = Rect(row.GameObject, "a", new Vector2(1, 40));
        var b = Rect(row.GameObject, "b", new Vector2(1, 40));
        a.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1.5f;
        b.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 2.5f;
        // 410 less the gap of 10 leaves 400 for weights of 1.5 + 2.5 = 4: 150 and 250, with b
        // starting at 150 + 10. The widths of 1 set above add nothing to the shares.
        layout.Rebuild();
        Assert.Equal(150f, a.Size.X, 3);
        Assert.Equal(250f, b.Size.X, 3);
        Assert.Equal(160f, b.WorldRect.X, 3);
    }

    [Theory]
    [InlineData("https://example.org/privacy?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("not a url", false)]
    [InlineData(null, false)]
    public void Only_plain_web_addresses_are_opened(string? url, bool opened)
    {
        using var w = new TestWorld();
        string? got = null;
        void Seen(string u) => got = u;
        // The event is static, so the handler is removed in the finally block even when an
        // assertion throws; otherwise it would go on receiving requests from later tests.
        UrlOpener.Requested += Seen;
        try
        {
            Assert.Equal(opened, UrlOpener.Open(url));
            Assert.Equal(opened, got != null);
        }
        finally { UrlOpener.Requested -= Seen; }
    }
}
