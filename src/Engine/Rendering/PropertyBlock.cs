/*
 * Keeps override values of four types as objects in one dictionary with case-sensitive names. A
 * setter replaces whatever the name held, whatever its type, and a getter returns its type's
 * default when the name is missing or holds another type. Shape fills and reads its own block
 * through CopyTo.
 */
using System.Numerics;

namespace Engine;

/// <summary>Per-renderer overrides of material properties, by property name; the shared material stays as it is.</summary>
public sealed class PropertyBlock
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public void Clear() => _values.Clear();
    public bool IsEmpty => _values.Count == 0;

    public void SetFloat(string name, float value) => _values[name] = value;
    public void SetColor(string name, Color value) => _values[name] = value;
    public void SetVector(string name, Vector4 value) => _values[name] = value;
    public void SetTexture(string name, string texture) => _values[name] = texture;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) && v is float f ? f : 0f;
    public Color GetColor(string name) => _values.TryGetValue(name, out var v) && v is Color c ? c : default;
    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var v) && v is Vector4 x ? x : default;
    public string? GetTexture(string name) => _values.TryGetValue(name, out var v) ? v as string : null;

    internal void CopyTo(PropertyBlock other)
    {
        // Emptied first, so names this block lacks do not linger in the target.
        other._values.Clear();
        foreach (var kv in _values) other._values[kv.Key] = kv.Value;
    }
}
