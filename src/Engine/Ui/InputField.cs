using System.Text;

namespace Engine;

/// <summary>
/// A one-line text box: a click focuses it, typed characters go in at the caret, Backspace
/// deletes before it, Left and Right move it, Enter submits and ends the edit. Its text widget
/// shows the value, or the placeholder while it is empty; the renderer draws the caret. A run of
/// characters typed in one frame (a paste) goes in as one change.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    static InputField() => ProcessState.Join(typeof(InputField), Reset);

    public enum ContentKind { Standard, IntegerNumber }

    readonly StringBuilder _value = new(), _typed = new();

    /// <summary>The field being typed into, if any; a click elsewhere or a submit ends its edit.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>The widget that shows the value.</summary>
    public Text? textComponent;
    /// <summary>Shown instead while the value is empty.</summary>
    public Text? placeholder;
    /// <summary>Characters the field holds at most; 0 for no limit.</summary>
    public int characterLimit;
    public ContentKind contentType = ContentKind.Standard;
    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the value after every change (once for a run of typed characters).</summary>
    public event Action<string>? ValueChanged;
    /// <summary>Raised with the value when Enter is pressed.</summary>
    public event Action<string>? Submitted;
    /// <summary>Raised with the value when the edit ends (submit, or focus moved away).</summary>
    public event Action<string>? EditEnded;

    public string Value
    {
        get => _value.ToString();
        set
        {
            _value.Clear();
            foreach (var rune in (value ?? "").EnumerateRunes())
                if (Accepts(rune.Value, _value.Length == 0) && Fits(rune.Utf16SequenceLength)) Append(_value, rune);
            CaretPosition = _value.Length;
            Show();
        }
    }

    /// <summary>The caret's place, in UTF-16 units from the start.</summary>
    public int CaretPosition { get; private set; }
    public bool IsFocused => ReferenceEquals(Focused, this);

    /// <summary>The caret blinks on for half a second and off for the other half, on real time, starting on at each change.</summary>
    public bool CaretVisible => IsFocused && ((Clock.UnscaledTime - _blinkFrom) % 1f) < 0.5f;

    float _blinkFrom;

    bool Fits(int units) => characterLimit <= 0 || _value.Length + units <= characterLimit;

    public void Focus()
    {
        if (!Interactable || IsFocused) return;
        var previous = Focused;
        Focused = this;
        previous?.EditEnded?.Invoke(previous.Value);
        CaretPosition = _value.Length;
        Show();
    }

    /// <summary>Ends the edit, if this field was being typed into.</summary>
    public void Blur()
    {
        if (!IsFocused) return;
        Focused = null;
        Show();
        EditEnded?.Invoke(Value);
    }

    /// <summary>A typed character; control characters are left to <see cref="OnKey"/>.</summary>
    public void OnTyped(int codepoint) => OnTyped(new ReadOnlySpan<int>(in codepoint));

    /// <summary>Characters typed one after another: they go in at the caret together, as one change.</summary>
    public void OnTyped(ReadOnlySpan<int> codepoints)
    {
        if (!IsFocused) return;
        _typed.Clear();
        foreach (int codepoint in codepoints)
        {
            if (!Accepts(codepoint, _value.Length + _typed.Length == 0)) continue;
            var rune = new Rune(codepoint);
            if (!Fits(_typed.Length + rune.Utf16SequenceLength)) break;
            Append(_typed, rune);
        }
        if (_typed.Length == 0) return;
        if (CaretPosition == _value.Length) _value.Append(_typed);
        else _value.Insert(CaretPosition, _typed.ToString());
        CaretPosition += _typed.Length;
        Changed();
    }

    /// <summary>The character's UTF-16 units, appended without making a string of it.</summary>
    static void Append(StringBuilder to, Rune rune)
    {
        Span<char> units = stackalloc char[2];
        to.Append((ReadOnlySpan<char>)units[..rune.EncodeToUtf16(units)]);
    }

    /// <summary>
    /// A key pressed while this field is being typed into. True when the field takes it (its
    /// editing keys, and the keys that type a character): the game then does not see the press.
    /// </summary>
    public bool OnKey(Key key)
    {
        if (!IsFocused) return false;
        switch (key)
        {
            case Key.Backspace when CaretPosition > 0:
                int n = CaretPosition >= 2 && char.IsSurrogatePair(_value[CaretPosition - 2], _value[CaretPosition - 1]) ? 2 : 1;
                _value.Remove(CaretPosition - n, n);
                CaretPosition -= n;
                Changed();
                break;
            case Key.Left when CaretPosition > 0:
                CaretPosition -= CaretPosition >= 2 && char.IsSurrogatePair(_value[CaretPosition - 2], _value[CaretPosition - 1]) ? 2 : 1;
                Show();
                break;
            case Key.Right when CaretPosition < _value.Length:
                CaretPosition += CaretPosition + 1 < _value.Length && char.IsSurrogatePair(_value[CaretPosition], _value[CaretPosition + 1]) ? 2 : 1;
                Show();
                break;
            case Key.Enter:
                var value = Value;
                Submitted?.Invoke(value);
                Blur();
                break;
            case Key.Escape:
                Blur();
                break;
        }
        return key is Key.Backspace or Key.Left or Key.Right or Key.Enter or Key.Escape
            or Key.Space or Key.M or Key.C or Key.E or Key.I or Key.P or Key.S or Key.W;
    }

    /// <summary>Printable Unicode scalar values only: not a control character, half a surrogate pair or past U+10FFFF.</summary>
    bool Accepts(int codepoint, bool atStart)
    {
        if (!Rune.IsValid(codepoint) || Rune.IsControl(new Rune(codepoint))) return false;
        if (contentType == ContentKind.IntegerNumber)
            return codepoint is >= '0' and <= '9' || (codepoint == '-' && atStart);
        return true;
    }

    void Changed()
    {
        var shown = Show();
        ValueChanged?.Invoke(shown);
    }

    string Show()
    {
        _blinkFrom = Clock.UnscaledTime;
        var shown = _value.ToString();
        if (textComponent != null) textComponent.Value = shown;
        placeholder?.GameObject.SetActive(_value.Length == 0);
        return shown;
    }

    protected internal override void OnDisable() => Blur();

    void IPointerHandler.OnPointerClick(PointerEvent e) => Focus();

    /// <summary>A press that lands anywhere but the focused field ends its edit.</summary>
    internal static void PointerPressed(Component? target)
    {
        if (Focused != null && !ReferenceEquals(target, Focused)) Focused.Blur();
    }

    internal static void Reset() => Focused = null;
}
