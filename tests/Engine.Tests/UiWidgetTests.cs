/*
 * Checks the canvas widgets by building small object trees in a TestWorld, driving them through
 * UiPointer or their own methods, and reading back rects, values and recorded events. Canvas makes
 * the root and Widget hangs image-bearing rects under it, so tests can state positions as plain
 * canvas points with y growing downward. The TestWorld has to exist before either helper runs,
 * since both create objects in the current world. The two rich text tests need no world, because
 * the parser takes and returns plain values.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class UiWidgetTests
{
    /// <summary>
    /// Adding the Canvas component also brings the RectTransform, so the lookup finds one without a
    /// separate AddComponent.
    /// </summary>
    static (GameObject canvas, RectTransform root) Canvas()
    {
        var go = new GameObject("canvas");
        go.AddComponent<Canvas>();
        return (go, go.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// Anchors to the parent's top-left corner, so with the pivot left at its default the position
    /// is the widget's own top-left corner measured from the parent's. The Image gives the pointer
    /// something to hit.
    /// </summary>
    static RectTransform Widget(string name, Transform parent, Vector2 topLeft, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var r = go.AddComponent<RectTransform>();
        r.SetAnchor(Vector2.Zero);
        r.SizeDelta = size;
        r.AnchoredPosition = topLeft;
        go.AddComponent<Image>();
        return r;
    }

    [Theory]
    [InlineData(0f, 300f, 150f, 0f, 0f)]    // a popup scaled to nothing hides its fixed-size children too
    [InlineData(0.5f, 250f, 125f, 50f, 25f)] // half-way through a pop: children shrink toward the parent's pivot
    [InlineData(1f, 200f, 100f, 100f, 50f)]
    public void A_parents_scale_reaches_fixed_size_children(float scale, float x, float y, float width, float height)
    {
        using var w = new TestWorld();
        var (canvas, _) = Canvas();
        var popup = Widget("popup", canvas.Transform, new(100, 50), new(400, 200));
        // Half of 400 by 200 past the corner (100, 50) is (300, 150), so the popup covers the same
        // area as before and the badge's unscaled corner is (200, 100). At scale 0.5 that corner
        // moves halfway to the pivot: 300 - 100 * 0.5 = 250 and 150 - 50 * 0.5 = 125.
        popup.Pivot = new(0.5f, 0.5f);
        popup.AnchoredPosition = new(300, 150); // pivot at the canvas point (300, 150)
        var badge = Widget("badge", popup.Transform, new(100, 50), new(100, 50));
        popup.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = badge.WorldRect;
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(width, r.Width, 3);
        Assert.Equal(height, r.Height, 3);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var w = new TestWorld();
        var (canvas, _) = Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = Widget("a", canvas.Transform, new(0, 0), new(100, 100)).AddComponent<Toggle>();
        var b = Widget("b", canvas.Transform, new(200, 0), new(100, 100)).AddComponent<Toggle>();
        var changes = new List<bool>();
        a.ValueChanged += changes.Add;

        Assert.True(UiPointer.Tap(new Vector2(50, 50)));
        Assert.True(a.IsOn);
        // Click needs no pointer position, yet it reports through ValueChanged as the tap did and
        // gives the second entry in changes.
        a.Click();
        Assert.False(a.IsOn);
        Assert.Equal(new[] { true, false }, changes);

        // Both toggles are off when they join, so a has to be switched on before the tap on b can
        // show the group turning it off.
        a.Group = group; b.Group = group;
        a.IsOn = true;
        UiPointer.Tap(new Vector2(250, 50));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        b.Click(); // the group needs one on
        Assert.True(b.IsOn);
    }

    [Fact]
    public void Slider_clamps_rounds_and_follows_the_pointer()
    {
        using var w = new TestWorld();
        var (canvas, _) = Canvas();
        var slider = Widget("s", canvas.Transform, new(100, 100), new(200, 40)).AddComponent<Slider>();
        slider.Min = 0; slider.Max = 10; slider.WholeNumbers = true;
        var fill = slider.AddComponent<Image>();
        slider.Fill = fill;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // Past Max, so 10 is stored, and 10 is also what the event carries.
        slider.Value = 42;
        Assert.Equal(10, slider.Value);
        // The track runs from x = 100 to 300, so 150 is a quarter of the way: 0.25 * 10 = 2.5.
        // Rounding midpoints to the even neighbour, the .NET default, would give 2 here.
        UiPointer.Down(new Vector2(150, 120));
        Assert.Equal(3, slider.Value); // 2.5 rounds up
        // 160 of 200 units along gives 8, and the fill shows 8 / 10. The release at the same point
        // adds no second 8 to the list.
        UiPointer.Drag(new Vector2(260, 120));
        UiPointer.Up(new Vector2(260, 120));
        Assert.Equal(8, slider.Value);
        Assert.Equal(0.8f, fill.FillAmount, 4);
        UiPointer.Down(new Vector2(0, 120)); // outside: another widget or nothing
        Assert.Equal(new[] { 10f, 3f, 8f }, values);
    }

    [Fact]
    public void Scroll_view_moves_its_content_by_dragging_within_bounds()
    {
        using var w = new TestWorld();
        var (canvas, _) = Canvas();
        var view = Widget("view", canvas.Transform, new(0, 0), new(400, 400));
        var content = Widget("content", view.Transform, new(0, 0), new(400, 1400));
        var scroll = view.AddComponent<ScrollView>();
        // With Horizontal off, the 50 units of sideways drag below leave X at 0.
        scroll.Content = content; scroll.Horizontal = false;

        UiPointer.Down(new Vector2(200, 300));
        // The pointer has left the view by now and the drag still counts, moving the content by
        // the full -200 - 300 = -500.
        UiPointer.Drag(new Vector2(250, -200));
        Assert.Equal(new Vector2(0, -500), content.AnchoredPosition);
        // The content overhangs the view by 1400 - 400 = 1000, so 500 scrolled is half.
        Assert.Equal(0.5f, scroll.NormalizedPosition.Y, 4);
        UiPointer.Drag(new Vector2(200, -5000));
        UiPointer.Up(new Vector2(200, -5000));
        Assert.Equal(-1000, content.AnchoredPosition.Y);
        // The setter works the other way round: 0.1 of the 1000 overhang puts the content at -100.
        scroll.NormalizedPosition = new Vector2(0, 0.1f);
        Assert.Equal(-100, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Layouts_place_active_children_with_spacing_padding_and_alignment()
    {
        using var w = new TestWorld();
        var (canvas, _) = Canvas();
        var row = Widget("row", canvas.Transform, new(0, 0), new(500, 100));
        var h = row.AddComponent<HorizontalLayout>();
        h.Spacing = 10; h.Padding = new Padding(20, 5, 0, 0); h.ChildAlignment = TextAlign.TopLeft;
        // 999 is far from the expected slots, so a child that the layout failed to place would
        // show up.
        var c1 = Widget("1", row.Transform, new(999, 999), new(100, 50));
        var hidden = Widget("x", row.Transform, new(999, 999), new(100, 50));
        hidden.GameObject.SetActive(false);
        var c2 = Widget("2", row.Transform, new(999, 999), new(60, 50));
        // c2 starts at 20 + 100 + 10 = 130. The inactive child takes neither width nor spacing, or
        // c2 would be at 240.
        h.Rebuild();
        Assert.Equal(new Rect(20, 5, 100, 50), c1.WorldRect);
        Assert.Equal(new Rect(130, 5, 60, 50), c2.WorldRect);

        // The padding leaves 480 by 95, and the children take 100 + 10 + 60 = 170 across, so c1
        // moves to 20 + 155 = 175 and 5 + 22.5 = 27.5.
        h.ChildAlignment = TextAlign.Center;
        w.Host.Step(); // laid out again in LateUpdate
        Assert.Equal(20 + (480 - 170) / 2f, c1.WorldRect.X, 3);
        Assert.Equal(5 + (95 - 50) / 2f, c1.WorldRect.Y, 3);

        var col = Widget("col", canvas.Transform, new(0, 200), new(100, 500));
        var v = col.AddComponent<VerticalLayout>();
        v.Spacing = 5;
        var v1 = Widget("v1", col.Transform, default, new(100, 40));
        var v2 = Widget("v2", col.Transform, default, new(100, 40));
        // The column begins at y = 200, so the second child follows at 200 + 40 + 5 = 245.
        v.Rebuild();
        Assert.Equal(245, v2.WorldRect.Y, 3);

        var gridBox = Widget("grid", canvas.Transform, new(0, 800), new(320, 400));
        var grid = gridBox.AddComponent<GridLayout>();
        // Three columns fit exactly, as 3 * 100 + 2 * 10 = 320, so cells[2] ends the first row at
        // x = 220 and cells[3] wraps to y = 800 + 110. The cells grow from 5 by 5 to CellSize.
        grid.CellSize = new(100, 100); grid.Spacing = new(10, 10);
        var cells = Enumerable.Range(0, 4).Select(i => Widget("g" + i, gridBox.Transform, default, new(5, 5))).ToList();
        grid.Rebuild();
        Assert.Equal(new Rect(220, 800, 100, 100), cells[2].WorldRect);
        Assert.Equal(new Rect(0, 910, 100, 100), cells[3].WorldRect);
    }

    [Fact]
    public void Rich_text_parses_colours_bold_sizes_and_sprites()
    {
        // A new run begins where the style changes, and a sprite is a run of its own without text.
        // Closing b and color brings the space after them back to no colour. Sprite names are read
        // with or without quotes.
        var runs = RichText.Parse("Get <color=#FF0000>100 <b>gems</b></color> <sprite name=\"gem\"><size=30>now</size><sprite name=coin>");
        Assert.Equal(new[] { "Get ", "100 ", "gems", " ", "", "now", "" }, runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.True(runs[2].Bold);
        Assert.Equal(Color.Red, runs[2].Color);
        Assert.Null(runs[3].Color);
        Assert.Equal("gem", runs[4].Sprite);
        Assert.Equal(30f, runs[5].Size);
        Assert.Equal("coin", runs[6].Sprite);
    }

    /// <summary>
    /// A tag with an unknown name or an unreadable value stays as text, but the closing color tag
    /// is dropped even though its opening was kept, as the nocolour row shows. Sprites leave
    /// nothing behind.
    /// </summary>
    [Theory]
    [InlineData("<color=yellow>金币</color>", "金币")]
    [InlineData("a <i>b</i> <3", "a <i>b</i> <3")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<b>bold</b><sprite name=x>!", "bold!")]
    [InlineData("50\n<sprite=0>", "50\n")]
    public void Strip_tags_keeps_unknown_tags_as_text(string input, string expected)
        => Assert.Equal(expected, RichText.StripTags(input));

    [Fact]
    public void Button_reports_press_and_release_and_clicks_only_when_released_over_itself()
    {
        using var w = new TestWorld();
        var (canvas, root) = Canvas();
        var rect = Widget("button", root.Transform, new Vector2(100, 100), new Vector2(200, 100));
        var button = rect.GameObject.AddComponent<Button>();
        var events = new List<string>();
        button.PointerDown += () => events.Add("down");
        button.PointerUp += () => events.Add("up");
        button.Clicked += () => events.Add("click");

        Assert.True(UiPointer.Tap(new Vector2(150, 150)));
        Assert.Equal(new[] { "down", "up", "click" }, events);

        events.Clear();
        UiPointer.Down(new Vector2(150, 150));
        // A release far outside still reports up, because the press was the button's, but it makes
        // no click.
        UiPointer.Up(new Vector2(900, 900));
        Assert.Equal(new[] { "down", "up" }, events);

        events.Clear();
        // The group sits on the canvas, above the button, so its flags have to reach the button
        // through the hierarchy. With Interactable off the button's events fall silent; with
        // BlocksRaycasts off the tap reports that it hit nothing.
        var group = canvas.AddComponent<CanvasGroup>();
        group.Interactable = false;
        UiPointer.Tap(new Vector2(150, 150));
        Assert.Empty(events);
        group.Interactable = true;
        group.BlocksRaycasts = false;
        Assert.False(UiPointer.Tap(new Vector2(150, 150)));
        Assert.Empty(events);
    }

    [Fact]
    public void The_canvas_drawn_last_takes_the_pointer()
    {
        using var w = new TestWorld();
        var (lowCanvas, low) = Canvas();
        var (highCanvas, high) = Canvas();
        // Draw order ascends with SortingOrder, so the last canvas in the list is on top and its
        // widget wins the hit, though (10, 10) lies inside both.
        highCanvas.GetComponent<Canvas>()!.SortingOrder = 5;
        lowCanvas.GetComponent<Canvas>()!.SortingOrder = 1;
        Widget("under", low.Transform, Vector2.Zero, new Vector2(300, 300));
        var over = Widget("over", high.Transform, Vector2.Zero, new Vector2(300, 300));
        Assert.Equal(new[] { lowCanvas, highCanvas }, UiPointer.CanvasesInDrawOrder().Select(c => c.GameObject));
        Assert.Same(over.GetComponent<Image>(), UiPointer.HitTest(new Vector2(10, 10)));
    }
}
