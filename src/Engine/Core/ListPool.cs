namespace Engine;

/// <summary>Reusable lists, so code that needs a scratch list every frame allocates none once warm.</summary>
public static class ListPool<T>
{
    static readonly Stack<List<T>> _free = new();

    public static List<T> Get() => _free.Count > 0 ? _free.Pop() : new List<T>();

    public static void Release(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
