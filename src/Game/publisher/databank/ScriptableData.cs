/// <summary>A data asset holding one value of the data bank, whatever its type.</summary>
public abstract class ScriptableData : ReferenceBase
{
    protected ScriptableData(string name) : base(name) { }

    public string Description { get; set; } = "";
    public bool AllowChangesInDrawer { get; set; }

    /// <summary>Follows changes of the value as an untyped object.</summary>
    public abstract event Action<object?> OnRawValueChange;

    public override string ToString() => Name + " = " + RawValue();
    /// <summary>Sets the initial value, when the asset has one.</summary>
    public abstract void Load();
    /// <summary>Registers the asset's preprocessors under its key again, in list order.</summary>
    public abstract void LoadPreprocessors();
    public abstract object? RawValue();
    public abstract Type GetValueType();
}
