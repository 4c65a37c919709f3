using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws the 3D pass at the game's render scale: into a texture of the scaled window size,
/// then stretched over the window with bilinear filtering. At scale 1 it draws straight to the window.
/// </summary>
public sealed class ScaledWorldPass : IDisposable
{
    RenderTexture2D _target;
    int _width, _height;

    public void Draw(WorldRenderer world, Vector2 windowSize)
    {
        float scale = RenderSettings.RenderScale;
        if (Math.Abs(scale - 1f) < 0.001f)
        {
            Raylib.ClearBackground(WorldRenderer.ClearColor());
            world.Draw(windowSize);
            return;
        }
        int w = Math.Max(1, (int)MathF.Round(windowSize.X * scale));
        int h = Math.Max(1, (int)MathF.Round(windowSize.Y * scale));
        EnsureTarget(w, h);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(WorldRenderer.ClearColor());
        world.Draw(windowSize);
        Raylib.EndTextureMode();
        // Render textures are stored bottom-up: the source height is negative to flip them.
        var src = new Rectangle(0, 0, w, -h);
        var dst = new Rectangle(0, 0, windowSize.X, windowSize.Y);
        Raylib.DrawTexturePro(_target.Texture, src, dst, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    void EnsureTarget(int w, int h)
    {
        if (w == _width && h == _height) return;
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _width = w;
        _height = h;
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _width = _height = 0;
    }
}
