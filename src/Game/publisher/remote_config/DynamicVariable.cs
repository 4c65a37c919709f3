using Engine;
namespace Ostrum;

/// <summary>
/// A remotely tunable value read with a built-in default. One store per value type; only
/// string, int, double and bool are allowed.
/// </summary>
public static class DynamicVariable<T>
{
    static readonly Type[] AllowedTypes = { typeof(string), typeof(int), typeof(double), typeof(bool) };

    static readonly Dictionary<string, T> innerDynamicVariablesDictionary = new();

    static DynamicVariable()
    {
        if (Array.IndexOf(AllowedTypes, typeof(T)) >= 0)
        {
            ProcessState.Join(typeof(DynamicVariable<T>), () => { Clear(); ClearTestOverrides(); });
            return;
        }
        throw new InvalidTypeParameterException(typeof(DynamicVariable<T>).Name
            + " can only be used with the given types: " + string.Join(", ", AllowedTypes.Select(t => t.Name)));
    }

    /// <summary>The default it is given: this build plays on its built-in configuration.</summary>
    public static T Get(string key, T defaultValue)
    {
        return testOverrides.TryGetValue(key, out var chosen) ? chosen : defaultValue;
    }

    static readonly Dictionary<string, T> testOverrides = new();

    /// <summary>A test configuration's value of a key, answered by <see cref="Get"/> in place of its default (tests and smoke scenarios only).</summary>
    public static void SetTestOverride(string key, T value) => testOverrides[key] = value;

    public static void ClearTestOverrides() => testOverrides.Clear();

    /// <summary>The stored value, once the configuration of this launch has been settled.</summary>
    public static bool TryGet(string key, out T value)
    {
        value = default!;
        if (!Config.Initialized) return false;
        if (!innerDynamicVariablesDictionary.TryGetValue(key, out var stored)) return false;
        value = stored;
        return true;
    }

    public static void Set(string key, T value) => innerDynamicVariablesDictionary[key] = value;

    internal static void Clear() => innerDynamicVariablesDictionary.Clear();
}
