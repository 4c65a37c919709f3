using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Desktop;

/// <summary>
/// Draws the UI canvases over the 3D view: every active root canvas in drawing order, its tree
/// depth-first (a parent before its children, siblings in order), scaled from the reference
/// size to fit the window, with bars where the window's shape differs.
/// </summary>
public sealed class UiRenderer
{
    static readonly Raylib_cs.Color BarColor = new(12, 12, 16, 255);

    readonly TextDrawer _text;
    readonly SpriteCache _sprites;
    readonly CameraTextures? _cameraTextures;

    public UiRenderer(TextDrawer text, SpriteCache sprites, CameraTextures? cameraTextures = null)
    {
        _text = text;
        _sprites = sprites;
        _cameraTextures = cameraTextures;
    }

    public void Draw(Vector2 windowSize)
    {
        _windowSize = windowSize;
        foreach (var canvas in UiPointer.CanvasesInDrawOrder())
        {
            var fit = CanvasFit.For(canvas.ReferenceSize, windowSize);
            DrawTree(canvas.GameObject, fit);
        }
        DrawBars(CanvasFit.For(CanvasFit.DefaultReference, windowSize));
    }

    void DrawTree(GameObject go, CanvasFit fit)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { Alpha: <= 0 }) return;
        InputField? field = null;
        foreach (var c in go.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is Image image) DrawImage(image, fit);
            else if (c is Text text) DrawText(text, fit);
            else if (c is RawImage raw) DrawRawImage(raw, fit);
            else if (c is InputField f) field = f;
        }
        var children = go.Transform.Children;
        var view = go.GetComponent<ScrollView>() is { ClipContent: true } ? go.GetComponent<RectTransform>() : null;
        // A text box's text stays inside its box, however long.
        var box = field != null ? go.GetComponent<RectTransform>() : null;
        if (view != null) PushClip(ToWindow(view.WorldRect, fit));
        if (box != null) PushClip(FieldClip(field!, box, fit));
        var outer = _field;
        if (field != null) _field = field;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, fit);
        if (field is { CaretVisible: true }) DrawCaret(field, fit);
        _field = outer;
        if (box != null) PopClip();
        if (view != null) PopClip();
    }

    /// <summary>The box, less its text's margins left and right (the caret may stand just past the text's edge).</summary>
    static Engine.Rect FieldClip(InputField field, RectTransform box, CanvasFit fit)
    {
        var outer = ToWindow(box.WorldRect, fit);
        if (field.textComponent is not { } text) return outer;
        var inner = ToWindow(text.Rect.WorldRect, fit);
        return Intersect(outer, new Engine.Rect(inner.X, outer.Y, inner.Width + CaretWidth(text.FontSize * fit.Scale), outer.Height));
    }

    // The text box whose children are being drawn: its text is drawn on one line, scrolled to the caret.
    InputField? _field;

    // Clipping rectangles of the scroll views being drawn, innermost last.
    readonly List<Engine.Rect> _clips = new();

    void PushClip(Engine.Rect r)
    {
        if (_clips.Count > 0) r = Intersect(_clips[^1], r);
        _clips.Add(r);
        Scissor(r);
    }

    void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else Raylib.EndScissorMode();
    }

    static void Scissor(Engine.Rect r)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));
    }

    static Engine.Rect Intersect(Engine.Rect a, Engine.Rect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float xMax = Math.Min(a.X + a.Width, b.X + b.Width), yMax = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Engine.Rect(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
    }

    static Engine.Rect ToWindow(Engine.Rect r, CanvasFit fit)
    {
        var min = fit.ToWindow(new Vector2(r.X, r.Y));
        return new Engine.Rect(min.X, min.Y, r.Width * fit.Scale, r.Height * fit.Scale);
    }

    void DrawImage(Image image, CanvasFit fit)
    {
        var color = image.Color with { A = image.EffectiveAlpha };
        if (image.GetComponent<Button>() is { } button && !button.IsInteractable)
            color = new Color(color.R * button.DisabledTint.R, color.G * button.DisabledTint.G, color.B * button.DisabledTint.B, color.A * button.DisabledTint.A);
        if (color.A <= 0) return;
        var r = ToWindow(image.Rect.WorldRect, fit);
        if (r.Width <= 0 || r.Height <= 0) return;
        float fill = image.FillMethod == ImageFill.None ? 1f : image.FillAmount;
        if (fill <= 0) return;
        var tint = TextDrawer.ToRaylib(color);

        if (_sprites.TryGet(image.Sprite, out var texture))
        {
            DrawTexture(texture, r, image, fill, tint);
            return;
        }
        if (ProceduralIcons.TryDraw(image.Sprite, r, tint)) return;
        switch (image.FillMethod)
        {
            case ImageFill.Radial when fill < 1f:
                DrawRadial(r, fill, tint);
                break;
            case ImageFill.Horizontal:
                DrawPanel(r with { Width = r.Width * fill }, image.Roundness, tint);
                break;
            case ImageFill.Vertical:
                DrawPanel(new Engine.Rect(r.X, r.YMax - r.Height * fill, r.Width, r.Height * fill), image.Roundness, tint);
                break;
            default:
                DrawPanel(r, image.Roundness, tint);
                break;
        }
    }

    /// <summary>A second camera's picture over the rectangle (render targets are stored bottom-up); nothing when no camera drew it this frame.</summary>
    void DrawRawImage(RawImage raw, CanvasFit fit)
    {
        var color = raw.Color with { A = raw.EffectiveAlpha };
        if (color.A <= 0 || _cameraTextures == null || !_cameraTextures.TryGet(raw.Texture, out var picture)) return;
        var r = ToWindow(raw.Rect.WorldRect, fit);
        if (r.Width <= 0 || r.Height <= 0) return;
        // A screen-sized picture lines up with the window: the part under the rectangle is shown.
        var src = raw.Texture!.MatchesScreen
            ? new Rectangle(r.X, picture.Height - r.Y - r.Height, r.Width, -r.Height)
            : new Rectangle(0, 0, picture.Width, -picture.Height);
        Raylib.DrawTexturePro(picture, src, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0, TextDrawer.ToRaylib(color));
        if (raw.Texture.MatchesScreen) DrawLitWorldCanvases(raw.Texture);
    }

    Vector2 _windowSize;
    /// <summary>Draws the floating labels of the shapes on the given layers (the world renderer's).</summary>
    public Action<int, Vector2>? DrawLitLabels { get; set; }
    readonly List<Camera> _textureCameras = new();

    /// <summary>
    /// Labels on the layers an overlay camera lights (the board's prices and buttons under the
    /// tutorial's highlight) are drawn again on its picture, so they stand above the dim with it.
    /// </summary>
    void DrawLitWorldCanvases(RenderTexture texture)
    {
        Camera.TextureCameras(_textureCameras);
        int mask = 0;
        foreach (var camera in _textureCameras)
            if (camera.Overlay && ReferenceEquals(camera.TargetTexture, texture)) mask |= camera.CullingMask;
        _textureCameras.Clear();
        if (mask == 0) return;
        DrawLitLabels?.Invoke(mask, _windowSize);
        var canvases = Canvas.WorldCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.Culled || !canvas.ProjectedCentre().visible) continue;
            if ((WorldRenderer.LayerBits(canvas.Transform) & mask) != 0) DrawTree(canvas.GameObject, CanvasFit.For(canvas.ReferenceSize, _windowSize));
        }
    }

    static void DrawPanel(Engine.Rect r, float roundness, Raylib_cs.Color tint)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (roundness <= 0.001f || Math.Min(r.Width, r.Height) < 4) Raylib.DrawRectangleRec(rect, tint);
        else Raylib.DrawRectangleRounded(rect, Math.Clamp(roundness, 0f, 1f), 8, tint);
    }

    /// <summary>A pie clockwise from the top, clipped to the rectangle.</summary>
    static void DrawRadial(Engine.Rect r, float fill, Raylib_cs.Color tint)
    {
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2f;
        Raylib.DrawCircleSector(r.Center, radius, -90f, -90f + 360f * fill, 48, tint);
        Raylib.EndScissorMode();
    }

    static void DrawTexture(Texture2D texture, Engine.Rect r, Image image, float fill, Raylib_cs.Color tint)
    {
        if (image.PreserveAspect && texture.Height > 0 && r.Height > 0)
        {
            float aspect = (float)texture.Width / texture.Height;
            if (r.Width / r.Height > aspect) { float w = r.Height * aspect; r = r with { X = r.X + (r.Width - w) / 2, Width = w }; }
            else { float h = r.Width / aspect; r = r with { Y = r.Y + (r.Height - h) / 2, Height = h }; }
        }
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        var dst = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (image.FillMethod == ImageFill.Horizontal)
        {
            src.Width *= fill; dst.Width *= fill;
        }
        else if (image.FillMethod == ImageFill.Vertical)
        {
            src.Y += src.Height * (1 - fill); src.Height *= fill;
            dst.Y += dst.Height * (1 - fill); dst.Height *= fill;
        }
        else if (image.FillMethod == ImageFill.Radial && fill < 1f)
        {
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0, tint);
            Raylib.EndScissorMode();
            return;
        }
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0, tint);
    }

    void DrawText(Text text, CanvasFit fit)
    {
        var color = text.Color with { A = text.EffectiveAlpha };
        if (color.A <= 0 || string.IsNullOrEmpty(text.Value)) return;
        var r = ToWindow(text.Rect.WorldRect, fit);
        // The rectangle already carries every parent's scale; the glyphs follow it.
        float scale = 1f;
        for (var t = text.Transform; t != null; t = t.Parent) scale *= t.LocalScale.Y;
        float size = text.FontSize * fit.Scale * Math.Max(0.01f, scale);
        if (_field is { } field && ReferenceEquals(field.textComponent, text))
        {
            // One line: a text wider than the box starts left of it, so that the caret stays in view.
            float shift = Scroll(field, text, r, text.FontSize * fit.Scale);
            _text.Draw(text.Value, false, r with { X = r.X - shift }, size, color, shift > 0 ? Leftward(text.Alignment) : text.Alignment, fit.Scale,
                text.Outline ? text.OutlineColor : null, wrap: false);
            return;
        }
        if (text.GetComponent<BaseMeshEffect>() != null && DrawWithMeshEffects(text, r, size, color, fit.Scale)) return;
        _text.Draw(text.Value, text.RichText, r, size, color, text.Alignment, fit.Scale,
            text.Outline ? text.OutlineColor : null, sheet: text.SpriteSheet);
    }

    static float CaretWidth(float size) => Math.Max(2f, size * 0.07f);

    /// <summary>How far left a text box's text is moved to keep the caret inside the box; 0 while the text fits.</summary>
    float Scroll(InputField field, Text text, Engine.Rect r, float size)
    {
        var value = text.Value.AsSpan();
        float full = _text.Width(value, size);
        return full <= r.Width ? 0 : Scroll(full, BeforeCaret(field, value, size), r.Width, size);
    }

    static float Scroll(float full, float before, float boxWidth, float size)
        => full <= boxWidth ? 0 : Math.Clamp(before + CaretWidth(size) - boxWidth, 0, full + CaretWidth(size) - boxWidth);

    /// <summary>The width of the characters before the caret.</summary>
    float BeforeCaret(InputField field, ReadOnlySpan<char> value, float size)
        => _text.Width(value[..Math.Min(field.CaretPosition, value.Length)], size);

    static TextAlign Leftward(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => TextAlign.TopLeft,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => TextAlign.BottomLeft,
        _ => TextAlign.Left,
    };

    /// <summary>The focused text box's caret: a bar after the characters before it, as tall as the text.</summary>
    void DrawCaret(InputField field, CanvasFit fit)
    {
        if (field.textComponent is not { } text) return;
        var r = ToWindow(text.Rect.WorldRect, fit);
        float size = text.FontSize * fit.Scale;
        var value = text.Value.AsSpan();
        // Each width measured once a frame: the caret's place and the scroll both need them.
        float before = BeforeCaret(field, value, size), full = _text.Width(value, size);
        float shift = Scroll(full, before, r.Width, size);
        float x = (shift > 0 ? TextAlign.Left : text.Alignment) switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => r.X - shift,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => r.XMax - full,
            _ => r.X + (r.Width - full) / 2,
        } + before;
        float height = size * 1.1f;
        Raylib.DrawRectangleRec(new Rectangle(x, r.Y + (r.Height - height) / 2, CaretWidth(size), height), TextDrawer.ToRaylib(text.Color));
    }

    readonly VertexHelper _mesh = new();
    readonly List<UiVertex> _stream = new();
    readonly List<BaseMeshEffect> _effects = new();

    /// <summary>
    /// Runs the text's mesh effects over a quad standing for the text, then draws one copy of the
    /// text per quad of the result, at the quad's displacement and in its colour, in stream order
    /// (the untouched text last). Effect offsets are in graphic space (y up), scaled like the canvas.
    /// </summary>
    bool DrawWithMeshEffects(Text text, Engine.Rect r, float size, Color color, float pixelScale)
    {
        _effects.Clear();
        var components = text.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is BaseMeshEffect e && e.IsActive()) _effects.Add(e);
        if (_effects.Count == 0) return false;

        _mesh.Clear();
        _stream.Clear();
        var c32 = Color32.From(color);
        Span<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 1), new(1, 0), new(0, 0) };
        foreach (var corner in corners)
            _stream.Add(new UiVertex { position = new Vector3(corner.X * r.Width, corner.Y * r.Height, 0), color = c32 });
        _mesh.AddUIVertexTriangleStream(_stream);
        foreach (var effect in _effects) effect.ModifyMesh(_mesh);

        var origin = new Vector2(0, 0);
        for (int q = 0; q + 5 < _mesh.CurrentVertCount; q += 6)
        {
            var v = _mesh[q];
            var shift = new Vector2(v.position.X - origin.X, -(v.position.Y - origin.Y)) * pixelScale;
            var copy = r with { X = r.X + shift.X, Y = r.Y + shift.Y };
            bool original = q + 6 >= _mesh.CurrentVertCount;
            var tint = original ? color : v.color.ToColor();
            if (tint.A <= 0) continue;
            // Copies are plain silhouettes in their colour; the untouched text keeps its rich colours.
            _text.Draw(text.Value, text.RichText, copy, size, tint, text.Alignment, pixelScale,
                original && text.Outline ? text.OutlineColor : null, solid: !original, sheet: text.SpriteSheet);
        }
        return true;
    }

    static void DrawBars(CanvasFit fit)
    {
        var w = fit.WindowSize;
        if (fit.Offset.X >= 1)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, fit.Offset.X, w.Y), BarColor);
            Raylib.DrawRectangleRec(new Rectangle(w.X - fit.Offset.X, 0, fit.Offset.X + 1, w.Y), BarColor);
        }
        if (fit.Offset.Y >= 1)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, w.X, fit.Offset.Y), BarColor);
            Raylib.DrawRectangleRec(new Rectangle(0, w.Y - fit.Offset.Y, w.X, fit.Offset.Y + 1), BarColor);
        }
    }
}
