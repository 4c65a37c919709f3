using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>What a camera shows: the same width of the world on a screen taller than the portrait fit, and second cameras drawing into textures.</summary>
public class CameraViewTests
{
    static Camera NewCamera(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(540f, 960f)]    // the portrait fit itself
    [InlineData(1280f, 720f)]   // wider: the height is kept
    [InlineData(540f, 1200f)]   // taller: the width is kept
    [InlineData(400f, 1600f)]
    public void A_point_at_the_edge_of_the_portrait_view_lies_at_the_edge_of_the_fitted_canvas(float width, float height)
    {
        using var w = new TestWorld();
        var cam = NewCamera("cam", Vector3.Zero);
        cam.FieldOfView = 60f;
        // On the reference 9:16 screen this point lies on the right edge of the view.
        float tan = MathF.Tan(30f * MathUtil.Deg2Rad);
        var edge = new Vector3(-tan * (1080f / 1920f) * 10f, tan * 10f, 10f);
        var (screen, inFront) = cam.WorldToScreenPoint(edge, new Vector2(width, height));
        Assert.True(inFront);
        // The canvas: fitted whole at one scale, centred.
        float scale = Math.Min(width / 1080f, height / 1920f);
        var canvasMax = new Vector2(width + 1080f * scale, height + 1920f * scale) / 2f;
        if (width / height <= 1080f / 1920f + 1e-4f) Assert.Equal(canvasMax.X, screen.X, 1f);
        else Assert.Equal(canvasMax.Y - 1920f * scale, screen.Y, 1f);
        // And the ray back through that pixel finds the point again.
        var ray = cam.ScreenPointToRay(screen, new Vector2(width, height));
        Assert.True(Vector3.Distance(Vector3.Normalize(edge), ray.Direction) < 1e-3f);
    }

    [Fact]
    public void Only_enabled_cameras_with_a_target_texture_draw_into_one()
    {
        using var w = new TestWorld();
        var main = NewCamera("main", Vector3.Zero);
        var idle = NewCamera("idle", new Vector3(0, 3, -7));
        idle.IsMain = false;
        idle.TargetTexture = new RenderTexture(560, 300, "view");
        var off = NewCamera("off", Vector3.One);
        off.IsMain = false;
        off.TargetTexture = new RenderTexture(64, 64);
        off.Enabled = false;
        w.Host.Step();

        var found = new List<Camera>();
        Camera.TextureCameras(found);
        Assert.Equal(new[] { idle }, found);
        Assert.Same(main, Camera.Main);

        idle.GameObject.SetActive(false);
        Camera.TextureCameras(found);
        Assert.Empty(found);
    }

    [Fact]
    public void A_render_texture_keeps_its_size_within_bounds()
    {
        var t = new RenderTexture(0, 100000);
        Assert.Equal((1, RenderTexture.MaxSide), (t.Width, t.Height));
    }
}
