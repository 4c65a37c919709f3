namespace Engine;

/// <summary>A pressable widget; a click is a press and release over the same button.</summary>
public sealed class Button : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;
    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    /// <summary>Tint applied to the button's image while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>True when the button and every canvas group above it accept input.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInput(this);

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllClickListeners() => Clicked = null;

    /// <summary>Clicks the button as the pointer would.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        var handlers = Clicked;
        handlers?.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) { if (IsInteractable) PointerDown?.Invoke(); }
    void IPointerHandler.OnPointerUp(PointerEvent e) { if (IsInteractable) PointerUp?.Invoke(); }
    void IPointerHandler.OnPointerClick(PointerEvent e) => Click();
}
