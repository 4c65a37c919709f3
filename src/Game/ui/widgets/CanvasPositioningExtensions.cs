using System.Numerics;
using Engine;

/// <summary>
/// Places UI over world, viewport and screen points. Viewport points run 0..1 left to right and,
/// like the window, top to bottom; canvas positions are relative to the canvas centre.
/// </summary>
public static class CanvasPositioningExtensions
{
    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera == null) return Vector3.Zero;
        var size = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        var (screen, _) = camera.WorldToScreenPoint(worldPosition, size);
        return canvas.ViewportToCanvasPosition(new Vector3(screen.X / size.X, screen.Y / size.Y, 0));
    }

    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewportPosition)
    {
        var size = CanvasSize(canvas);
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0);
    }

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screenPosition)
    {
        var viewport = new Vector3(screenPosition.X / Math.Max(1, Screen.Width), screenPosition.Y / Math.Max(1, Screen.Height), 0);
        return canvas.ViewportToCanvasPosition(viewport);
    }

    static Vector2 CanvasSize(Canvas canvas)
    {
        var rect = canvas.GetComponent<RectTransform>();
        if (rect != null && rect.Size.X > 0 && rect.Size.Y > 0) return rect.Size;
        return canvas.ReferenceSize;
    }
}
