/*
 * Builds a scroll view over a vertically laid out list of three button rows, then checks the
 * arithmetic that ties them together: rows give the content height, and content height minus view
 * height gives the scroll range. It then probes hit testing at fixed points, with clipping on and
 * off.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class ClippedListTests
{
    static RectTransform Rect(GameObject parent, string name, Vector2 size)
    {
        // The zero anchor measures positions from the parent's corner, so the numbers below can be
        // worked out by hand.
        var r = new GameObject(name, parent).AddComponent<RectTransform>();
        r.SetAnchor(Vector2.Zero);
        r.SizeDelta = size;
        return r;
    }

    [Fact]
    public void A_fitted_list_grows_with_its_rows_and_a_clipped_view_takes_no_tap_outside_itself()
    {
        using var w = new TestWorld();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var viewRect = Rect(canvas, "view", new Vector2(200, 100));
        viewRect.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var view = viewRect.GameObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.ClipContent = true;
        var content = Rect(viewRect.GameObject, "content", new Vector2(200, 10));
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.Padding = new Padding(0, 5, 0, 5);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        view.Content = content;
        var rows = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var row = Rect(content.GameObject, "row" + i, new Vector2(200, 60));
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
            rows.Add(row.GameObject);
        }

        Canvas.ForceUpdateCanvases();
        Assert.Equal(5 + 3 * 60 + 2 * 10 + 5, content.SizeDelta.Y);
        // Content of 210 less the 100 high view leaves 110 to scroll.
        Assert.Equal(110f, view.ScrollRange.Y);
        rows[2].SetActive(false);
        // Hiding a row takes away its 60 and one gap of 10, so the refit gives 140.
        fitter.Fit();
        Assert.Equal(5 + 2 * 60 + 10 + 5, content.SizeDelta.Y);

        // The second row reaches below the view (75 to 135): only its visible part takes a tap.
        Assert.Same(rows[1], UiPointer.HitTest(new Vector2(50, 90))!.GameObject);
        Assert.Null(UiPointer.HitTest(new Vector2(50, 120)));
        view.ClipContent = false;
        // The same point misses while clipping is on, since 120 is past the view's 100 although
        // inside the row.
        Assert.Same(rows[1], UiPointer.HitTest(new Vector2(50, 120))!.GameObject);
    }
}
