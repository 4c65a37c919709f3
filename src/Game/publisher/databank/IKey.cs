/// <summary>Something that names a slot of the data bank.</summary>
public interface IKey
{
    object Key { get; }
}
