namespace Zr;

/// <summary>A list wrapped so the JSON serialiser can write it as a record.</summary>
public class Serialization<T>
{
    public List<T> target;

    public Serialization() => target = new List<T>();
    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
