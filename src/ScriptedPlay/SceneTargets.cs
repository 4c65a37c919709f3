using System.Numerics;
using Engine;

namespace ScriptedPlay;

/// <summary>
/// Where a scripted player finds what to press: buttons by their object's name at the centre of
/// their rect when nothing covers them, and scene objects at their projected window position.
/// </summary>
public static class SceneTargets
{
    static SceneTargets() => ProcessState.Join(typeof(SceneTargets), ResetStatics);

    static readonly List<Button> Buttons = new();
    static EngineHost? _scannedHost;
    static int _scannedFrame = -1;

    static void ResetStatics()
    {
        Buttons.Clear();
        _scannedHost = null;
        _scannedFrame = -1;
    }

    /// <summary>
    /// The active buttons under the canvases a press can reach, found once a frame: a player looks
    /// for several by name before the frame steps, and nothing appears or goes in between. Only
    /// the canvases are walked, not the whole scene with its pools and 3D objects.
    /// </summary>
    static List<Button> ActiveButtons()
    {
        if (_scannedHost == EngineHost.Current && _scannedFrame == Clock.FrameCount) return Buttons;
        Buttons.Clear();
        foreach (var canvas in UiPointer.CanvasesInDrawOrder()) Collect(canvas.GameObject);
        _scannedHost = EngineHost.Current;
        _scannedFrame = Clock.FrameCount;
        return Buttons;
    }

    static void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Button { IsDestroyed: false } button) Buttons.Add(button);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }

    /// <summary>The window point of an interactable button of that name that a press at its centre would reach.</summary>
    public static bool TryButton(string name, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        var fit = CanvasFit.For(CanvasFit.DefaultReference, windowSize);
        foreach (var button in ActiveButtons())
        {
            if (button.GameObject.Name != name || !button.IsInteractable) continue;
            if (button.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var centre = rect.WorldRect.Center;
            if (!Reaches(UiPointer.HitTest(centre), button.GameObject)) continue;
            point = fit.ToWindow(centre);
            if (!OnScreen(point, windowSize)) continue;
            return true;
        }
        return false;
    }

    /// <summary>The window point of an object's rect centre, when a press there would reach the object (or a graphic under it).</summary>
    public static bool TryReach(GameObject target, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        if (!target.ActiveInHierarchy || target.GetComponent<RectTransform>() is not { } rect) return false;
        var centre = rect.WorldRect.Center;
        if (!Reaches(UiPointer.HitTest(centre), target)) return false;
        point = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(centre);
        return OnScreen(point, windowSize);
    }

    /// <summary>The window point of a world position, when it lies in front of the camera and inside the window.</summary>
    public static bool TryWorld(Vector3 position, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        if (Camera.Main is not { } camera) return false;
        var (screen, inFront) = camera.WorldToScreenPoint(position, windowSize);
        if (!inFront || !OnScreen(screen, windowSize)) return false;
        point = screen;
        return true;
    }

    static bool OnScreen(Vector2 p, Vector2 size) => p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y;

    /// <summary>A hit on the button itself or on a graphic under it (its label, its icon).</summary>
    static bool Reaches(Graphic? hit, GameObject target)
    {
        for (var t = hit?.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
