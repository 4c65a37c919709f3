using System.Globalization;
using Engine;
using Log = Engine.Log;

namespace Qn;

/// <summary>The safe area of the screen and the launch options.</summary>
public sealed partial class CoreManager
{
    public SafeArea GetScreenSafeRect() => SafeArea.Parse(Api.GetScreenSafeRect());

    /// <summary>The outermost canvas above the element, or none when the walk leaves the UI first.</summary>
    public static Canvas? FindRootCanvas(RectTransform? element)
    {
        Canvas? root = null;
        var go = element?.GameObject;
        while (go != null)
        {
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null) root = canvas;
            var parent = go.Transform.Parent?.GameObject;
            if (parent == null || parent.GetComponent<RectTransform>() == null) break;
            go = parent;
        }
        return root;
    }

    /// <summary>
    /// The element's size, the distances from the canvas's left edge and from its top edge to the
    /// element's pivot, and the canvas size, all in canvas units. Without a root canvas the outputs stay.
    /// </summary>
    public static void ConvertNativeParam(RectTransform element, ref float x, ref float y, ref float width, ref float height, ref float winWidth, ref float winHeight)
    {
        var canvas = FindRootCanvas(element);
        var canvasRect = canvas?.GetComponent<RectTransform>();
        if (canvasRect == null) return;
        var win = canvasRect.WorldRect;
        var own = element.WorldRect;
        var pivot = new System.Numerics.Vector2(own.X + element.Pivot.X * own.Width, own.Y + element.Pivot.Y * own.Height);
        winWidth = win.Width;
        winHeight = win.Height;
        width = own.Width;
        height = own.Height;
        x = pivot.X - win.X;
        y = pivot.Y - win.Y;
        Log.Info("ConvertNativeParam: width:" + N(width) + " height:" + N(height) + " x:" + N(x) + " y:" + N(y) + " winWidth:" + N(winWidth) + " winHeight:" + N(winHeight));
    }

    static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the element, centred on its pivot, lies inside the screen's safe area.</summary>
    public bool SafeAreaCheck(RectTransform element)
    {
        var safe = GetScreenSafeRect();
        float x = 0, y = 0, width = 0, height = 0, winWidth = 0, winHeight = 0;
        ConvertNativeParam(element, ref x, ref y, ref width, ref height, ref winWidth, ref winHeight);
        // A zero canvas size gives undefined scales, and every comparison with them fails.
        float sx = Screen.Width / winWidth, sy = Screen.Height / winHeight;
        float cx = sx * x, cy = sy * y;
        float hw = sx * width * 0.5f, hh = sy * height * 0.5f;
        if (!(cx - hw >= safe.left)) return false;
        if (!(cy + hh <= safe.bottom)) return false;
        if (!(cx + hw <= safe.right)) return false;
        return cy - hh >= safe.top;
    }

    /// <summary>
    /// The launch options, a flat JSON object, as a map. The quotes are dropped and the text is cut at
    /// every "," and ":", so a value stops at its next ":"; a part without ":" is skipped and a
    /// repeated key keeps its last value.
    /// </summary>
    public Dictionary<string, string> GetLaunchOption()
    {
        var text = Api.GetLaunchOption() ?? "";
        Log.Info("GetLaunchOption option 1: " + text);
        var map = new Dictionary<string, string>();
        if (text.Length <= 4) return map;
        text = text.Replace("\"", "");
        Log.Info("GetLaunchOption option 2: " + text);
        // Nothing but quotes leaves no braces to drop.
        if (text.Length < 2) return map;
        foreach (var part in text.Substring(1, text.Length - 2).Split(','))
        {
            var pieces = part.Split(':');
            if (pieces.Length < 2) continue;
            map[pieces[0]] = pieces[1];
        }
        return map;
    }
}
