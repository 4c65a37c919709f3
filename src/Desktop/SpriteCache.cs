using Raylib_cs;

namespace Desktop;

/// <summary>Pictures named by widgets, loaded once from assets/sprites/&lt;name&gt;.png; a missing file is remembered as missing.</summary>
public sealed class SpriteCache : IDisposable
{
    readonly string _folder;
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public SpriteCache(string spriteFolder) { _folder = spriteFolder; }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (!_textures.TryGetValue(name, out var cached))
        {
            cached = Load(name);
            _textures[name] = cached;
        }
        if (cached is not { } t) return false;
        texture = t;
        return true;
    }

    Texture2D? Load(string name)
    {
        // Names come from game data: keep them inside the sprite folder.
        if (name.IndexOfAny(new[] { '/', '\\' }) >= 0 || name.Contains("..")) return null;
        var path = Path.Combine(_folder, name + ".png");
        if (!File.Exists(path)) return null;
        // A named pipe would hold the window for ever; only a regular file inside the assets is opened.
        if (Engine.Files.ResolveAsset(Path.GetRelativePath(Engine.AppInfo.AssetPath, path)) is not { } real) return null;
        var texture = Raylib.LoadTexture(real);
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
