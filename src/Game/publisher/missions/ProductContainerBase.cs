using Engine;

/// <summary>A widget that shows and sells one product.</summary>
public abstract class ProductContainerBase<TProduct> : Component where TProduct : class
{
    public TProduct? Product { get; protected set; }

    /// <summary>Brings the shown state up to date with the product.</summary>
    public abstract void Refresh();
}
