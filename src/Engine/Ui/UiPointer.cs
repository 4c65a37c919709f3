using System.Numerics;

namespace Engine;

/// <summary>
/// Routes the pointer to the topmost UI widget under it: canvases by sorting order, later
/// siblings above earlier ones. The widget must be a raycast target; the handler is the first
/// <see cref="IPointerHandler"/> on it or its parents.
/// </summary>
public static class UiPointer
{
    static UiPointer() => ProcessState.Join(typeof(UiPointer), ResetStatics);

    static IPointerHandler? _pressed;
    static Component? _pressedComponent;
    static Vector2 _pressPoint;

    /// <summary>Canvas pixels a press on a button may move before a scroll view above it takes the drag.</summary>
    public const float DragThreshold = 20f;

    /// <summary>The widget currently held down, if any.</summary>
    public static Component? Pressed => _pressedComponent;

    /// <summary>Canvases from the bottom of the drawing order to the top (screen and world-space ones).</summary>
    public static List<Canvas> CanvasesInDrawOrder()
    {
        // Only root objects carry canvases that draw, so the roots are enough (no walk of every object).
        var list = new List<Canvas>();
        foreach (var root in SceneManager.AllRootObjects())
            if (root.GetComponent<Canvas>() is { IsActiveAndEnabled: true, WorldSpace: false } c) list.Add(c);
        // World-space canvases hang under scene objects; those behind the camera are neither drawn nor hit.
        foreach (var c in Canvas.WorldCanvases)
            if (c.IsActiveAndEnabled && !c.Culled && c.ProjectedCentre().visible) list.Add(c);
        // Insertion sort keeps scene order among equal sorting orders; among world-space canvases
        // of one order the farther comes first, so a nearer one is drawn and hit above it.
        var eye = Camera.Main?.Transform.Position ?? Vector3.Zero;
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], c, eye)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
        return list;
    }

    static bool DrawsAfter(Canvas a, Canvas b, Vector3 eye)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        if (!a.WorldSpace || !b.WorldSpace) return false;
        return Vector3.DistanceSquared(a.Transform.Position, eye) < Vector3.DistanceSquared(b.Transform.Position, eye);
    }

    /// <summary>The topmost raycast-target graphic under a canvas point.</summary>
    public static Graphic? HitTest(Vector2 canvasPoint)
    {
        var canvases = CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(canvases[i].GameObject, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? HitInTree(GameObject go, Vector2 p)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.GetComponent<CanvasGroup>() is { } g && (!g.BlocksRaycasts || g.Alpha <= 0)) return null;
        var children = go.Transform.Children;
        bool clipped = go.GetComponent<ScrollView>() is { ClipContent: true } && go.GetComponent<RectTransform>() is { } r && !r.WorldRect.Contains(p);
        for (int i = clipped ? -1 : children.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(children[i].GameObject, p);
            if (hit != null) return hit;
        }
        foreach (var graphic in go.GetComponents<Graphic>())
            if (graphic.Enabled && graphic.RaycastTarget && graphic.Rect.WorldRect.Contains(p)) return graphic;
        return null;
    }

    /// <summary>Press at a canvas point; true when the UI took it (a widget was under the pointer).</summary>
    public static bool Down(Vector2 canvasPoint, Vector2 screenPoint = default)
    {
        var hit = HitTest(canvasPoint);
        if (hit == null) { _pressed = null; _pressedComponent = null; InputField.PointerPressed(null); return false; }
        (_pressed, _pressedComponent) = PointerHandlers.Above(hit.Transform);
        InputField.PointerPressed(_pressedComponent);
        _pressPoint = canvasPoint;
        _pressed?.OnPointerDown(new PointerEvent(canvasPoint, screenPoint));
        return true;
    }

    public static void Drag(Vector2 canvasPoint, Vector2 screenPoint = default)
    {
        if (_pressedComponent is Button && Vector2.Distance(canvasPoint, _pressPoint) > DragThreshold) HandDragToScrollView(screenPoint);
        if (_pressed != null && Component.Alive(_pressedComponent)) _pressed.OnDrag(new PointerEvent(canvasPoint, screenPoint));
    }

    /// <summary>A press that turns into a drag leaves its button (no click) for the scroll view above it, if any.</summary>
    static void HandDragToScrollView(Vector2 screenPoint)
    {
        ScrollView? view = null;
        for (var t = _pressedComponent!.Transform.Parent; t != null && view == null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } v) view = v;
        if (view == null) return;
        var e = new PointerEvent(_pressPoint, screenPoint);
        _pressed?.OnPointerUp(e);
        _pressed = view;
        _pressedComponent = view;
        ((IPointerHandler)view).OnPointerDown(e);
    }

    /// <summary>Release at a canvas point; clicks when it ends over the pressed widget.</summary>
    public static bool Up(Vector2 canvasPoint, Vector2 screenPoint = default)
    {
        var pressed = _pressed; var pressedComponent = _pressedComponent;
        _pressed = null; _pressedComponent = null;
        if (pressed == null || !Component.Alive(pressedComponent)) return HitTest(canvasPoint) != null;
        var e = new PointerEvent(canvasPoint, screenPoint);
        pressed.OnPointerUp(e);
        var (overHandler, _) = PointerHandlers.Above(HitTest(canvasPoint)?.Transform);
        if (ReferenceEquals(overHandler, pressed)) pressed.OnPointerClick(e);
        return true;
    }

    /// <summary>Press and release at one point.</summary>
    public static bool Tap(Vector2 canvasPoint)
    {
        if (!Down(canvasPoint)) return false;
        Up(canvasPoint);
        return true;
    }

    static void ResetStatics() { _pressed = null; _pressedComponent = null; _pressPoint = default; }
}
