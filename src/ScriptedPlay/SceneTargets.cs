using System.Numerics;
using Engine;

namespace ScriptedPlay;

/// <summary>
/// Where a scripted player finds what to press: buttons by their object's name at the centre of
/// their rect when nothing covers them, and scene objects at their projected window position.
/// </summary>
public static class SceneTargets
{
    static readonly List<Button> Buttons = new();

    /// <summary>The window point of an interactable button of that name that a press at its centre would reach.</summary>
    public static bool TryButton(string name, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        Buttons.Clear();
        GameObject.FindObjectsOfType(Buttons);
        var fit = CanvasFit.For(CanvasFit.DefaultReference, windowSize);
        foreach (var button in Buttons)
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

    /// <summary>Whether any interactable button of that name is shown, covered or not.</summary>
    public static bool ButtonShown(string name)
    {
        Buttons.Clear();
        GameObject.FindObjectsOfType(Buttons);
        foreach (var button in Buttons)
            if (button.GameObject.Name == name && button.IsInteractable) return true;
        return false;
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

    /// <summary>The window point of a UI rect's centre.</summary>
    public static Vector2 RectCentre(RectTransform rect, Vector2 windowSize)
        => CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);

    static bool OnScreen(Vector2 p, Vector2 size) => p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y;

    /// <summary>A hit on the button itself or on a graphic under it (its label, its icon).</summary>
    static bool Reaches(Graphic? hit, GameObject target)
    {
        for (var t = hit?.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
