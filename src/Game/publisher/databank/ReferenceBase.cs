/// <summary>
/// A data asset that addresses the data bank: by its name when <see cref="UseNameAsKey"/>,
/// otherwise by the asset itself, so two assets of one name stay apart.
/// </summary>
public abstract class ReferenceBase : IKey, IKeyDisplayName
{
    protected ReferenceBase(string name) { Name = name; }

    /// <summary>The asset's name.</summary>
    public string Name { get; set; }
    public bool UseNameAsKey { get; set; }

    public virtual string KeyName => Name;
    public virtual object Key => UseNameAsKey ? Name : this;
}
