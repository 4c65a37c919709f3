/// <summary>A data asset reading and writing one typed value of the data bank.</summary>
public class ScriptableData<T> : ScriptableData, IData<T>
{
    readonly List<Func<T, T>> _preprocessors = new();
    readonly Dictionary<Action<object?>, Action<T>> _rawListeners = new();

    public ScriptableData(string name) : base(name) { }

    /// <summary>Maps every new value before it is stored, in list order.</summary>
    public virtual List<Func<T, T>> Preprocessors => _preprocessors;
    /// <summary>Source of the initial value; none leaves the store as it is.</summary>
    public virtual Func<T>? Initialisation { get; set; }

    public sealed override void Load()
    {
        var init = Initialisation;
        if (init != null) Value = init();
    }

    public sealed override void LoadPreprocessors()
    {
        foreach (var p in Preprocessors) DataBank.RemovePreprocessor(Key, p);
        foreach (var p in Preprocessors) DataBank.AddPreprocessor(Key, p);
    }

    public sealed override object? RawValue() => Value;
    public sealed override Type GetValueType() => typeof(T);

    public T Value
    {
        get => DataBank.GetValue<T>(Key);
        set => DataBank.SetValue(Key, value);
    }

    public event Action<T> OnValueChange
    {
        add => DataBank.AddValueListener(Key, value);
        remove => DataBank.RemoveValueListener(Key, value);
    }

    public bool TryGetValue(out T value) => DataBank.TryGetValue(Key, out value);

    public override event Action<object?> OnRawValueChange
    {
        add
        {
            if (_rawListeners.ContainsKey(value)) return;
            Action<T> typed = v => value(v);
            _rawListeners[value] = typed;
            DataBank.AddValueListener(Key, typed);
        }
        remove
        {
            if (!_rawListeners.Remove(value, out var typed)) return;
            DataBank.RemoveValueListener(Key, typed);
        }
    }
}
