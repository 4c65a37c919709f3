using System.Numerics;
using Engine;

/// <summary>The "+N" rising over the field (a kill's price, a box's tick): a small world-space canvas with its value.</summary>
internal static class RevenuePop
{
    public static UIRevenue Build(GameObject go, int sortingOrder, Vector2 worldSize, float fontSize, Color color, Color outline, float insetX = 0, float insetY = 0)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortingOrder = sortingOrder;
        canvas.WorldSize = worldSize;
        var popup = go.AddComponent<UIRevenue>();
        var text = UiKit.Label(go, "Value", "", fontSize, outline, insetX, insetY);
        text.Color = color;
        popup.damageText = text;
        return popup;
    }
}
