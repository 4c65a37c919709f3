using Engine;
/// <summary>A shader property accessor for one value type, read and written under <see cref="ShaderProperty.propertyName"/>.</summary>
public class ShaderProperty<T> : ShaderProperty
{
    public ShaderProperty() { }
    public ShaderProperty(Shape? renderer, string propertyName) : base(renderer, propertyName) { }
}
