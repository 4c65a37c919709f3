namespace Engine;

/// <summary>
/// Named object layers, 0 to 31. "Default" is layer 0; other names get the next free layer on first
/// use. The names are a world's: a new world starts with "Default" alone, so masks are looked up
/// by name when used, never kept from an earlier world.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    static readonly string?[] _names = new string?[Count];

    static Layers()
    {
        ProcessState.Join(typeof(Layers), Reset);
        Reset();
    }

    static void Reset()
    {
        Array.Clear(_names);
        _names[0] = "Default";
    }

    /// <summary>The layer of a name, registering it when new; -1 with an error when all layers are taken.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++) if (_names[i] == name) return i;
        for (int i = 0; i < Count; i++)
        {
            if (_names[i] != null) continue;
            _names[i] = name;
            return i;
        }
        Log.Error($"Layer '{name}' couldn't be added: all {Count} layers are in use");
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] ?? "" : "";

    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
