using System.Text.Json.Serialization;

namespace Zr;

/// <summary>
/// A dictionary written as two parallel lists; read back pair by pair up to the shorter list.
/// </summary>
public class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();
    [JsonIgnore] public Dictionary<TKey, TValue> target;

    public Serialization() => target = new Dictionary<TKey, TValue>();
    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnSerializing()
    {
        keys = new List<TKey>(target.Keys);
        values = new List<TValue>(target.Values);
    }

    public void OnDeserialized()
    {
        target = new Dictionary<TKey, TValue>();
        int n = Math.Min(keys.Count, values.Count);
        for (int i = 0; i < n; i++) target[keys[i]] = values[i];
    }
}
