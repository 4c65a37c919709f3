/*
 * Checks the vertices that TarvoOutline.ModifyMesh produces, and how ShaderProperty stores its
 * values. The mesh tests pair Quad, a stream of six recognisable vertices, with Outline, which
 * builds a configured effect, and then read the result by index. They rely on one layout: blocks
 * of six vertices, the shifted copies first and the graphic itself last.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Outline;

public sealed class TarvoOutlineTests : IDisposable
{
    /// <summary>
    /// Created with the test object, so the world stands before a test makes its first GameObject.
    /// </summary>
    readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    static TarvoOutline Outline(TarvoOutline.OutlineMode mode, Vector2 distance, Vector2 offset, Color effect, bool graphicAlpha = true)
    {
        var go = new GameObject("Label");
        go.AddComponent<Text>();
        var o = go.AddComponent<TarvoOutline>();
        o.outlineMode = mode;
        o.EffectDistance = distance;
        o.offset = offset;
        o.EffectColor = effect;
        o.UseGraphicAlpha = graphicAlpha;
        return o;
    }

    /// <summary>
    /// Six vertices make two triangles. Each vertex i sits at (i, 10i), so a copied vertex can be
    /// traced back to its source.
    /// </summary>
    static VertexHelper Quad(byte alpha = 255)
    {
        var vh = new VertexHelper();
        var list = new List<UiVertex>();
        for (int i = 0; i < 6; i++) list.Add(new UiVertex { position = new Vector3(i, 10 * i, 0), color = new Color32(255, 255, 255, alpha) });
        vh.AddUIVertexTriangleStream(list);
        return vh;
    }

    /// <summary>
    /// The factor is the number of copies plus one for the graphic: 1 + 1, 4 + 1 and 8 + 1.
    /// </summary>
    [Theory]
    [InlineData(TarvoOutline.OutlineMode.Shadow, 2)]
    [InlineData(TarvoOutline.OutlineMode.OutlineLowRes, 5)]
    [InlineData(TarvoOutline.OutlineMode.OutlineHighRes, 9)]
    public void Each_mode_multiplies_the_vertices_and_keeps_the_untouched_graphic_last(TarvoOutline.OutlineMode mode, int factor)
    {
        var vh = Quad();
        Outline(mode, new Vector2(2, 3), Vector2.Zero, new Color(1, 0, 0, 1)).ModifyMesh(vh);
        Assert.Equal(6 * factor, vh.CurrentVertCount);
        for (int i = 0; i < 6; i++)
        {
            // The graphic comes last so that it is drawn over its copies; with factor 9 it fills
            // indices 48 to 53. Its uv1 stays zero, while a copy carries the effect colour there.
            var last = vh[6 * (factor - 1) + i];
            Assert.Equal(new Vector3(i, 10 * i, 0), last.position);
            Assert.Equal(new Color32(255, 255, 255, 255), last.color);
            Assert.Equal(Vector4.Zero, last.uv1);
        }
    }

    [Fact]
    public void High_resolution_copies_lie_on_the_diagonals_then_the_axes_in_order_with_the_offset_added()
    {
        var vh = Quad();
        Outline(TarvoOutline.OutlineMode.OutlineHighRes, new Vector2(2, 3), new Vector2(0.5f, -0.5f), new Color(1, 0, 0, 1)).ModifyMesh(vh);
        var expected = new[] { (2f, 3f), (2f, -3f), (-2f, 3f), (-2f, -3f), (0f, -3f), (0f, 3f), (-2f, 0f), (2f, 0f) };
        for (int copy = 0; copy < 8; copy++)
        {
            // The first vertex of each block comes from (0, 0), so its position is the shift
            // itself: the first copy lies at (2 + 0.5, 3 - 0.5) = (2.5, 2.5).
            var v = vh[copy * 6];
            Assert.Equal(expected[copy].Item1 + 0.5f, v.position.X, 4);
            Assert.Equal(expected[copy].Item2 - 0.5f, v.position.Y, 4);
            Assert.Equal(new Color32(255, 0, 0, 255), v.color);
            Assert.Equal(new Vector4(1, 0, 0, 1), v.uv1);
        }
    }

    [Theory]
    [InlineData(0.5f, 255, true, 128)]    // 0.5 × 255 rounds to even: 127.5 → 128
    [InlineData(1f, 0, true, 0)]          // a transparent vertex casts a transparent copy
    [InlineData(1f, 0, false, 255)]
    [InlineData(0.6f, 128, true, 76)]     // 153 × 128 / 255 = 76 (integer)
    public void Copy_alpha_follows_the_effect_colour_and_optionally_the_graphics_alpha(float effectAlpha, byte vertexAlpha, bool useGraphicAlpha, byte expected)
    {
        var vh = Quad(vertexAlpha);
        Outline(TarvoOutline.OutlineMode.Shadow, Vector2.One, Vector2.Zero, new Color(0, 0, 0, effectAlpha), useGraphicAlpha).ModifyMesh(vh);
        // Index 0 belongs to the shadow copy, as the graphic follows it. With the graphic's alpha
        // switched off, the vertex's 0 is ignored and the effect's own 255 remains.
        Assert.Equal(expected, vh[0].color.A);
    }

    [Fact]
    public void A_zero_distance_and_offset_stacks_every_copy_under_the_graphic()
    {
        var vh = Quad();
        Outline(TarvoOutline.OutlineMode.OutlineLowRes, Vector2.Zero, Vector2.Zero, Color.Black).ModifyMesh(vh);
        // Five blocks of six make 30 vertices, and i % 6 finds the source: vertex 20 must equal
        // vertex 2, at (2, 20, 0).
        for (int i = 0; i < vh.CurrentVertCount; i++) Assert.Equal(new Vector3(i % 6, 10 * (i % 6), 0), vh[i].position);
    }

    [Fact]
    public void A_disabled_effect_leaves_the_mesh_alone()
    {
        var vh = Quad();
        var o = Outline(TarvoOutline.OutlineMode.OutlineHighRes, Vector2.One, Vector2.Zero, Color.Black);
        o.Enabled = false;
        // The method is called directly, so the effect itself has to respect Enabled.
        o.ModifyMesh(vh);
        Assert.Equal(6, vh.CurrentVertCount);
    }

    [Fact]
    public void Shader_properties_go_through_the_renderers_own_block_and_an_empty_name_reads_zero()
    {
        var shape = new GameObject("Cube").AddComponent<Shape>();
        var prop = new ShaderProperty(shape, "_Glow");
        prop.SetFloat("_Glow", 2.5f);
        prop.SetTexture("_Tex", null);
        // A second wrapper over the same shape reads the value back, so it lives with the shape
        // and not with the wrapper. An empty name or a null shape reads 0, even while the shape
        // holds 2.5.
        Assert.Equal(2.5f, new ShaderProperty(shape, "_Glow").GetFloat("_Glow"));
        Assert.Null(prop.GetTexture("_Tex"));
        Assert.Equal(0f, new ShaderProperty(shape, "").GetFloat("_Glow"));
        Assert.Equal(0f, new ShaderProperty(null, "_Glow").GetFloat("_Glow"));
    }
}
