using Engine;

/// <summary>A button that reports when it loses the selection.</summary>
public class UnselectableButton : Component
{
    public Button? button;
    public event Action? onDeselect;

    /// <summary>The selection moved away; <paramref name="selectedObject"/> is the object that held it.</summary>
    public void OnDeselect(GameObject? selectedObject)
    {
        Log.Info("TEST: OnDeselect: " + (selectedObject?.Name ?? ""));
        if (selectedObject != GameObject) return;
        var handlers = onDeselect;
        handlers?.Invoke();
    }
}
