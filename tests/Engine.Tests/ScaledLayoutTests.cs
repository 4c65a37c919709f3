/*
 * Checks rect layout and widget flights under a scaled parent, with real components built in a
 * fresh TestWorld. One test rebuilds a row by hand while its popup's scale changes; the other
 * steps the host frame by frame and compares pivots in canvas space. Both build canvas, popup and
 * children top down, since each child takes its parent when constructed.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

public class ScaledLayoutTests
{
    [Theory]
    [InlineData(0.86f)]
    [InlineData(1.1f)]
    public void A_row_laid_out_while_its_popup_is_scaled_keeps_its_childrens_sizes(float scale)
    {
        // Three cards of 300 with two gaps of 30 take 960 of the row's 1000, so the cards fit and
        // nothing has a reason to resize them.
        using var w = new TestWorld();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var popup = new GameObject("popup", canvas).AddComponent<RectTransform>();
        popup.SizeDelta = new(1000, 600);
        var row = new GameObject("row", popup.GameObject).AddComponent<RectTransform>();
        row.SizeDelta = new(1000, 600);
        var layout = row.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 30;
        var cards = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var card = new GameObject("card" + i, row.GameObject).AddComponent<RectTransform>();
            card.SizeDelta = new(300, 540);
            cards.Add(card);
        }
        // The popup grows in from a smaller (or overshoots to a larger) scale each time it opens.
        for (int opening = 0; opening < 4; opening++)
        {
            // Rebuilding once scaled and once at rest, four times over, lets an error that mixes
            // scaled and unscaled sizes add up instead of passing unnoticed.
            popup.Transform.LocalScale = new Vector3(scale, scale, 1);
            layout.Rebuild();
            popup.Transform.LocalScale = Vector3.One;
            layout.Rebuild();
        }
        foreach (var card in cards) Assert.Equal(new Vector2(300, 540), card.Size);
        // At rest the left edges are one card plus one gap apart: 300 + 30 = 330.
        Assert.Equal(330f, cards[1].WorldRect.X - cards[0].WorldRect.X, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    public void A_widget_flown_onto_another_lands_pivot_on_pivot_whatever_its_parents_scale_and_anchors(float parentScale, float anchor, float pivot)
    {
        using var w = new TestWorld();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var popup = new GameObject("popup", canvas).AddComponent<RectTransform>();
        popup.SizeDelta = new(800, 800);
        popup.AnchoredPosition = new(100, -200);
        popup.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var icon = new GameObject("icon", popup.GameObject).AddComponent<RectTransform>();
        icon.SetAnchor(new Vector2(anchor, anchor), new Vector2(pivot, pivot));
        icon.SizeDelta = new(200, 200);
        var tab = new GameObject("tab", canvas).AddComponent<RectTransform>();
        tab.SetAnchor(new Vector2(0.75f, 1f));
        tab.AnchoredPosition = new(0, -100);

        var start = icon.CanvasPivot;
        var flight = icon.TweenToWidget(tab, 1f).SetEase(Ease.Linear);
        // Thirty steps of 1/60 s are half of the one-second linear flight, so the pivot should be
        // midway. The 40 further steps reach about 1.17 s, past the end.
        for (int i = 0; i < 30; i++) w.Host.Step(1 / 60f);
        var half = icon.CanvasPivot;
        Assert.True(Vector2.Distance(half, (start + tab.CanvasPivot) / 2) < 0.5f);
        for (int i = 0; i < 40; i++) w.Host.Step(1 / 60f);
        Assert.True(flight.IsComplete);
        Assert.True(Vector2.Distance(icon.CanvasPivot, tab.CanvasPivot) < 0.01f);
        // The 3D position is not what places a widget.
        Assert.Equal(Vector3.Zero, icon.Transform.Position);
    }
}
