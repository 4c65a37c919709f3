using Engine;

/// <summary>Helpers on lists and arrays.</summary>
public static class ArrayExtensionMethods
{
    /// <summary>A uniformly chosen element; the list must not be empty.</summary>
    public static T GetRandom<T>(this IList<T> list) => list[Rng.Range(0, list.Count)];
}
