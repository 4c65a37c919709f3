using System.Numerics;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;

namespace Desktop;

/// <summary>
/// Draws every active <see cref="Shape"/> through the main camera with one directional light.
/// One unit mesh per kind is made at start (1 across, centred); each shape is that mesh under its own matrix.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambient + lightColor * diffuse), colDiffuse.a);
        }
        """;

    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    const float LabelSize = 30f;

    readonly Shader _shader;
    readonly int _lightDirLoc, _lightColorLoc, _ambientLoc;
    Material _lit, _unlit;
    readonly Mesh _cube, _sphere, _cylinder, _cone, _plane;
    readonly List<Shape> _transparent = new();
    List<Shape> _shapes = new();

    public WorldRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirLoc = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambient");
        _lit = Raylib.LoadMaterialDefault();
        _lit.Shader = _shader;
        _unlit = Raylib.LoadMaterialDefault();
        _cube = Raylib.GenMeshCube(1, 1, 1);
        _sphere = UnitMeshes.Sphere(10, 16);
        _cylinder = UnitMeshes.Cylinder(20);
        _cone = UnitMeshes.Cone(20);
        _plane = Raylib.GenMeshPlane(1, 1, 1, 1);
    }

    /// <summary>The main camera's background, or a dark grey when there is no camera.</summary>
    public static Raylib_cs.Color ClearColor()
        => Camera.Main is { } cam ? TextDrawer.ToRaylib(cam.Background with { A = 1 }) : new Raylib_cs.Color(24, 24, 28, 255);

    public void Draw()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var t = cam.Transform;
        var position = t.Position;
        var view = new Camera3D(position, position + t.Forward, t.Up, cam.FieldOfView, CameraProjection.Perspective);

        SetLight();
        Rlgl.SetClipPlanes(Math.Max(0.001f, cam.Near), Math.Max(cam.Near + 0.01f, cam.Far));
        Raylib.BeginMode3D(view);
        _shapes = GameObject.FindObjectsOfType<Shape>();
        _transparent.Clear();
        foreach (var shape in _shapes)
        {
            if (!shape.Enabled || shape.Color.A <= 0) continue;
            if (shape.Color.A < 1f) { _transparent.Add(shape); continue; }
            DrawShape(shape);
        }
        // Back to front, so see-through shapes blend over what lies behind them.
        _transparent.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, position).CompareTo(Vector3.DistanceSquared(a.Transform.Position, position)));
        foreach (var shape in _transparent) DrawShape(shape);
        ParticleBursts.Draw();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The layers of the enabled overlay cameras drawn again through the main camera, above the UI:
    /// a shape counts when its object or one of its parents lies on such a layer.
    /// </summary>
    public void DrawOverlay()
    {
        var cam = Camera.Main;
        int mask = Camera.OverlayMask();
        if (cam == null || mask == 0) return;
        var t = cam.Transform;
        var position = t.Position;
        var view = new Camera3D(position, position + t.Forward, t.Up, cam.FieldOfView, CameraProjection.Perspective);
        SetLight();
        Rlgl.SetClipPlanes(Math.Max(0.001f, cam.Near), Math.Max(cam.Near + 0.01f, cam.Far));
        Raylib.BeginMode3D(view);
        foreach (var shape in _shapes)
        {
            if (shape.IsDestroyed || !shape.IsActiveAndEnabled || shape.Color.A <= 0 || !OnLayer(shape.GameObject, mask)) continue;
            DrawShape(shape);
        }
        Raylib.EndMode3D();
    }

    static bool OnLayer(GameObject go, int mask)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if ((mask & (1 << t.GameObject.Layer)) != 0 && t.GameObject.Layer != 0) return true;
        return false;
    }

    void SetLight()
    {
        var light = GameObject.FindObjectOfType<DirectionalLight>();
        var direction = DefaultLightDirection;
        var color = new Vector3(1f);
        var ambient = new Vector3(0.35f, 0.35f, 0.4f);
        if (light != null && light.Enabled)
        {
            if (light.Direction.LengthSquared() > 1e-8f) direction = Vector3.Normalize(light.Direction);
            color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        }
        Raylib.SetShaderValue(_shader, _lightDirLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    void DrawShape(Shape shape)
    {
        var world = shape.Transform.LocalToWorld;
        var size = shape.Size;
        var color = TextDrawer.ToRaylib(shape.Color);
        if (shape.Kind == ShapeKind.Capsule) { DrawCapsule(size, shape.Offset, world, color, shape.Unlit); return; }
        var mesh = shape.Kind switch
        {
            ShapeKind.Sphere => _sphere,
            ShapeKind.Plane => _plane,
            ShapeKind.Cylinder => _cylinder,
            ShapeKind.Cone => _cone,
            _ => _cube,
        };
        Draw(mesh, size, shape.Offset, world, color, shape.Unlit);
    }

    /// <summary>A body cylinder with a half-sphere at each end, together as tall as the size.</summary>
    void DrawCapsule(Vector3 size, Vector3 offset, Matrix4x4 world, Raylib_cs.Color color, bool unlit)
    {
        float cap = Math.Min(Math.Min(size.X, size.Z), size.Y);
        float body = size.Y - cap;
        if (body > 1e-4f)
            Draw(_cylinder, size with { Y = body }, offset, world, color, unlit);
        var end = new Vector3(0, body / 2, 0);
        Draw(_sphere, size with { Y = cap }, offset + end, world, color, unlit);
        Draw(_sphere, size with { Y = cap }, offset - end, world, color, unlit);
    }

    void Draw(Mesh mesh, Vector3 size, Vector3 offset, Matrix4x4 world, Raylib_cs.Color color, bool unlit)
    {
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * world;
        var material = unlit ? _unlit : _lit;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // Raylib reads matrices column-major; System.Numerics composes row vectors.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(m));
    }

    /// <summary>Floating labels above labelled shapes, in window pixels.</summary>
    public void DrawLabels(TextDrawer text, Vector2 windowSize, float pixelScale)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        foreach (var shape in _shapes)
        {
            if (string.IsNullOrEmpty(shape.Label) || shape.IsDestroyed || !shape.IsActiveAndEnabled) continue;
            var top = shape.Transform.TransformPoint(shape.Offset + new Vector3(0, shape.Size.Y / 2, 0)) + new Vector3(0, 0.25f, 0);
            var (screen, inFront) = cam.WorldToScreenPoint(top, windowSize);
            if (!inFront) continue;
            float size = LabelSize * shape.LabelScale * pixelScale;
            var rect = new Engine.Rect(screen.X - 2000, screen.Y - size * 1.3f, 4000, size * 1.3f);
            text.Draw(shape.Label, true, rect, size, shape.LabelColor, TextAlign.Bottom, pixelScale, Color.Black);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_cone);
        Raylib.UnloadMesh(_plane);
        Raylib.UnloadMaterial(_lit);
        Raylib.UnloadMaterial(_unlit);
    }
}
