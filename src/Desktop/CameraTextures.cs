using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's pictures behind the engine's render textures: one render target per texture
/// record, made when a camera first draws into it, released once no camera has drawn into it for a while.
/// </summary>
public sealed class CameraTextures : IDisposable
{
    const int KeepFrames = 120;

    sealed class Entry
    {
        public RenderTexture2D Target;
        public int LastUsed;
    }

    readonly Dictionary<Engine.RenderTexture, Entry> _targets = new();
    readonly List<Engine.RenderTexture> _stale = new();
    int _frame;

    /// <summary>The render target of a texture record, made on first use.</summary>
    public RenderTexture2D Target(Engine.RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Target = Raylib.LoadRenderTexture(texture.Width, texture.Height) };
            Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
            _targets[texture] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Target;
    }

    /// <summary>The picture a camera drew into this texture, if one has.</summary>
    public bool TryGet(Engine.RenderTexture? texture, out Texture2D picture)
    {
        picture = default;
        if (texture == null || !_targets.TryGetValue(texture, out var entry)) return false;
        picture = entry.Target.Texture;
        return true;
    }

    /// <summary>Ends a frame: targets no camera drew into for a while are released.</summary>
    public void ForgetUnused()
    {
        _frame++;
        _stale.Clear();
        foreach (var (texture, entry) in _targets)
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[texture].Target);
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _targets.Values) Raylib.UnloadRenderTexture(entry.Target);
        _targets.Clear();
    }
}
