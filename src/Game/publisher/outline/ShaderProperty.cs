/*
 * Wraps a renderer's property block so that reads and writes go through a shared check. Getters
 * return a default when the accessor is off, and setters funnel into Set, which fetches the block,
 * changes one value and hands the block back to the renderer.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Reads and writes one renderer's material properties through its own property block, so the
/// shared material is never changed. An empty property name switches the accessor off.
/// </summary>
public class ShaderProperty
{
    public Shape? renderer;
    public string propertyName = "";
    PropertyBlock? _propertyBlock;

    public ShaderProperty() { }
    public ShaderProperty(Shape? renderer, string propertyName) { this.renderer = renderer; this.propertyName = propertyName; }

    /// <summary>
    /// Block and Set dereference the renderer without a check of their own, so callers have to test
    /// this first.
    /// </summary>
    bool Usable => renderer != null && !string.IsNullOrEmpty(propertyName);

    PropertyBlock Block()
    {
        _propertyBlock ??= new PropertyBlock();
        // The block is filled from the renderer before use, so writing one property keeps the
        // others already set there.
        renderer!.GetPropertyBlock(_propertyBlock);
        return _propertyBlock;
    }

    /// <summary>
    /// The id argument picks the property; propertyName just decides whether the accessor is on.
    /// </summary>
    public float GetFloat(string id) => Usable ? Block().GetFloat(id) : 0f;
    public Color GetColor(string id) => Usable ? Block().GetColor(id) : default;
    public Vector4 GetVector(string id) => Usable ? Block().GetVector(id) : default;
    public string? GetTexture(string id) => Usable ? Block().GetTexture(id) : null;

    public void SetFloat(string id, float f) => Set(b => b.SetFloat(id, f));
    public void SetColor(string id, Color c) => Set(b => b.SetColor(id, c));
    public void SetVector(string id, Vector4 v) => Set(b => b.SetVector(id, v));

    public void SetTexture(string id, string? t)
    {
        // A null texture leaves the current one in place.
        if (t == null) return;
        Set(b => b.SetTexture(id, t));
    }

    void Set(Action<PropertyBlock> write)
    {
        if (!Usable) return;
        var block = Block();
        write(block);
        renderer!.SetPropertyBlock(block);
    }
}
