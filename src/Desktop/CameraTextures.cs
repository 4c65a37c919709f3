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

    /// <summary>The render target of a texture record, made on first use (again when a screen-sized one no longer matches the window).</summary>
    public RenderTexture2D Target(Engine.RenderTexture texture, System.Numerics.Vector2 windowSize)
    {
        int width = texture.Width, height = texture.Height;
        if (texture.MatchesScreen) (width, height) = (Math.Max(1, (int)windowSize.X), Math.Max(1, (int)windowSize.Y));
        if (_targets.TryGetValue(texture, out var entry) && (entry.Target.Texture.Width != width || entry.Target.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(entry.Target);
            _targets.Remove(texture);
            entry = null;
        }
        if (entry == null)
        {
            entry = new Entry { Target = Raylib.LoadRenderTexture(width, height) };
            Raylib.SetTextureFilter(entry.Target.Texture, texture.MatchesScreen ? TextureFilter.Point : TextureFilter.Bilinear);
            _targets[texture] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Target;
    }

    /// <summary>The picture a camera drew into this texture this frame, if one did.</summary>
    public bool TryGet(Engine.RenderTexture? texture, out Texture2D picture)
    {
        picture = default;
        if (texture == null || !_targets.TryGetValue(texture, out var entry) || entry.LastUsed != _frame - 1) return false;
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
