/// <summary>One typed value of the data bank.</summary>
public interface IData<T>
{
    T Value { get; set; }
    event Action<T> OnValueChange;
    bool TryGetValue(out T value);
}
