/*
 * Stores values as objects under string keys; RegisterKeyValue guards what goes in and GetValue
 * checks the type on the way out. A refused value or a type mismatch is logged, not thrown, and
 * leaves the stored data as it was.
 */
using Engine;

namespace UIManager;

/// <summary>Typed values by key: the parameters a window is opened with.</summary>
public sealed class GenericDataContainer
{
    readonly Dictionary<string, object?> m_keyValues = new();

    public int Count => m_keyValues.Count;

    /// <summary>
    /// With the default check on, 0, false and null are refused, so a caller that means to store
    /// one must pass defaultValueCheck false.
    /// </summary>
    public void RegisterKeyValue<M>(string key, M value, bool update = false, bool defaultValueCheck = true)
    {
        if (defaultValueCheck && EqualityComparer<M>.Default.Equals(value, default!))
        {
            Log.Error(string.Format("[ERROR] The value of type: {0} for the key: {1} has the default value. Skipping value", typeof(M), key));
            return;
        }
        if (m_keyValues.ContainsKey(key))
        {
            if (update) m_keyValues[key] = value;
            else Log.Error(string.Format("[ERROR] Duplicated key: {0}", key));
            return;
        }
        m_keyValues.Add(key, value);
    }

    public bool GetValue<M>(string key, out M value)
    {
        value = default!;
        if (!m_keyValues.TryGetValue(key, out var stored)) return false;
        // The match is on the runtime type, without conversion: a stored int 5 asked for as float
        // is logged and answers false, and so is a stored null.
        if (stored is M typed) { value = typed; return true; }
        Log.Error(string.Format("[ERROR] Can't get value from the data container; Given Type: {0} Object Type: {1} Key: {2} Value: {3}",
            typeof(M), stored?.GetType().ToString() ?? "null", key, stored));
        return false;
    }
}
