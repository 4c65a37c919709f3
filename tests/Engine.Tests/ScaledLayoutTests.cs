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
            popup.Transform.LocalScale = new Vector3(scale, scale, 1);
            layout.Rebuild();
            popup.Transform.LocalScale = Vector3.One;
            layout.Rebuild();
        }
        foreach (var card in cards) Assert.Equal(new Vector2(300, 540), card.Size);
        Assert.Equal(330f, cards[1].WorldRect.X - cards[0].WorldRect.X, 3);
    }
}
