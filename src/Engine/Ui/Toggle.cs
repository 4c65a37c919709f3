namespace Engine;

/// <summary>An on/off widget; a click flips it. In a group, switching one on switches the others off.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    bool _isOn;
    ToggleGroup? _group;

    public bool Interactable { get; set; } = true;
    /// <summary>Shown while the toggle is on.</summary>
    public GameObject? Checkmark { get; set; }
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>True when the toggle and every canvas group above it accept input.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInput(this);

    /// <summary>Flips the toggle as a click would (a group that needs one on keeps it on).</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) { ShowCheckmark(); return; }
        _isOn = value;
        ShowCheckmark();
        if (value) _group?.TurnedOn(this);
        if (!notify) return;
        var handlers = ValueChanged;
        handlers?.Invoke(value);
    }

    void ShowCheckmark() => Checkmark?.SetActive(_isOn);

    protected internal override void Awake() => ShowCheckmark();

    protected internal override void OnDestroy() => _group?.Remove(this);

    void IPointerHandler.OnPointerClick(PointerEvent e) => Click();
}
