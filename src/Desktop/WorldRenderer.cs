using System.Numerics;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;

namespace Desktop;

/// <summary>
/// Draws every active <see cref="Shape"/> through the main camera, lit by the scene's sun with a
/// sky-to-ground ambient so primitives read as solid, and a soft blob under each
/// <see cref="ShadowBlob"/>. Shapes are copied into world space into one shared batch (opaque,
/// then blobs, then see-through shapes back to front), drawn in a few calls. Cameras that draw
/// into textures (a stage's second camera, the tutorial's highlight) draw from the same walk.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragPosition;
        void main()
        {
            fragNormal = vertexNormal;
            fragPosition = vertexPosition;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Wrapped diffuse and a hemisphere ambient: faces turned from the sun stay readable, and the
    // tops of objects catch the sky. Far away everything melts into the sky colour, so the ground
    // meets the horizon softly. A zero normal marks an unlit vertex.
    const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragPosition;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec3 eye;
        out vec4 finalColor;
        void main()
        {
            float haze = smoothstep(70.0, 320.0, distance(fragPosition, eye));
            float len = length(fragNormal);
            if (len < 0.01) { finalColor = vec4(mix(fragColor.rgb, fogColor, haze), fragColor.a); return; }
            vec3 n = fragNormal / len;
            float wrapped = max((dot(n, -lightDir) + 0.35) / 1.35, 0.0);
            float sky = n.y * 0.5 + 0.5;
            vec3 amb = ambient * mix(0.7, 1.15, sky);
            vec3 lit = fragColor.rgb * (amb + lightColor * wrapped * 0.85);
            finalColor = vec4(mix(lit, fogColor, haze), fragColor.a);
        }
        """;

    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    const float LabelSize = 30f;
    static readonly Raylib_cs.Color BlobColor = new(10, 14, 24, 255);

    readonly Shader _shader;
    readonly int _lightDirLoc, _lightColorLoc, _ambientLoc, _mvpLoc, _fogLoc, _eyeLoc;
    readonly UnitGeometry _cube, _plane, _blob;
    /// <summary>Round kinds at three levels of detail, finest first, picked by the size on screen.</summary>
    readonly UnitGeometry[] _sphere, _cylinder, _cone;
    /// <summary>Window pixels one world unit covers at distance 1, for the level of detail.</summary>
    float _pixelsPerUnit;
    Vector3 _eye;
    /// <summary>The view volume's six planes (normal inward, distance), for skipping shapes off screen.</summary>
    readonly Vector4[] _frustum = new Vector4[6];
    readonly FramePool _pool = new(FramePool.DefaultWorkers);
    readonly ShapeBatch _batch, _textureBatch;
    readonly List<float> _transparentDistance = new();
    readonly List<Shape> _shapes = new();
    /// <summary>This frame's shapes and blobs with their world matrices and layers (one bit for the layer of the object and of each of its parents), from one walk of the scene tree.</summary>
    readonly List<(Shape shape, Matrix4x4 world, int layer)> _placed = new();
    readonly List<(ShadowBlob blob, Matrix4x4 world, int layer)> _blobs = new();
    readonly List<(Shape shape, Matrix4x4 world, int layer)> _seeThrough = new();
    readonly TransparentOrder _order;

    public WorldRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirLoc = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambient");
        _mvpLoc = Raylib.GetShaderLocation(_shader, "mvp");
        _fogLoc = Raylib.GetShaderLocation(_shader, "fogColor");
        _eyeLoc = Raylib.GetShaderLocation(_shader, "eye");
        _cube = UnitMeshes.Cube();
        _sphere = new[] { UnitMeshes.Sphere(8, 14), UnitMeshes.Sphere(5, 9), UnitMeshes.Sphere(4, 6) };
        _cylinder = new[] { UnitMeshes.Cylinder(16), UnitMeshes.Cylinder(10), UnitMeshes.Cylinder(6) };
        _cone = new[] { UnitMeshes.Cone(16), UnitMeshes.Cone(10), UnitMeshes.Cone(6) };
        _plane = UnitMeshes.Plane();
        _blob = UnitMeshes.Blob(16);
        _order = new TransparentOrder(_transparentDistance);
        _batch = new ShapeBatch(_pool);
        _textureBatch = new ShapeBatch(_pool);
    }

    /// <summary>The main camera's background, or a dark grey when there is no camera.</summary>
    public static Raylib_cs.Color ClearColor()
        => Camera.Main is { } cam ? TextDrawer.ToRaylib(cam.Background with { A = 1 }) : new Raylib_cs.Color(24, 24, 28, 255);

    /// <summary>The main camera's view of the scene, onto the current target; collects the frame's shapes first.</summary>
    public void Draw(Vector2 viewSize)
    {
        Collect();
        var cam = Camera.Main;
        if (cam == null) return;
        DrawView(cam, viewSize, ~0, _batch, withBlobs: true);
    }

    /// <summary>
    /// Each enabled camera with a target texture draws its layers into that texture; an overlay
    /// camera draws from the main camera's view on a clear background, in a picture the size of the window.
    /// </summary>
    public void DrawTextureCameras(CameraTextures textures, Vector2 windowSize)
    {
        var main = Camera.Main;
        for (int i = 0; i < _textureCameras.Count; i++)
        {
            var cam = _textureCameras[i];
            if (cam.IsDestroyed || !cam.DrawsToTexture) continue;
            var eye = cam.Overlay ? main : cam;
            if (eye == null) continue;
            var target = textures.Target(cam.TargetTexture!, windowSize);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(cam.Overlay ? new Raylib_cs.Color(0, 0, 0, 0) : TextDrawer.ToRaylib(cam.Background with { A = 1 }));
            DrawView(eye, new Vector2(target.Texture.Width, target.Texture.Height), cam.CullingMask, _textureBatch, withBlobs: !cam.Overlay);
            Raylib.EndTextureMode();
        }
        textures.ForgetUnused();
    }

    /// <summary>This frame's cameras that draw into textures, met in the walk.</summary>
    readonly List<Camera> _textureCameras = new();

    /// <summary>One camera's view: opaque shapes, then shadow blobs, then see-through shapes back to front.</summary>
    void DrawView(Camera cam, Vector2 viewSize, int mask, ShapeBatch batch, bool withBlobs)
    {
        var t = cam.Transform;
        var position = t.Position;
        float fov = cam.FieldOfViewFor(viewSize);
        var view = new Camera3D(position, position + t.Forward, t.Up, fov, CameraProjection.Perspective);
        SetLight();
        SetDetail(cam, position, fov, viewSize);
        Rlgl.SetClipPlanes(Math.Max(0.001f, cam.Near), Math.Max(cam.Near + 0.01f, cam.Far));
        Raylib.BeginMode3D(view);
        _seeThrough.Clear();
        batch.Begin();
        bool all = mask == ~0;
        for (int i = 0; i < _placed.Count; i++)
        {
            var (shape, world, layer) = _placed[i];
            if (!shape.Enabled || shape.Color.A <= 0) continue;
            if (!all && (mask & layer) == 0) continue;
            if (shape.Color.A < 1f) { _seeThrough.Add(_placed[i]); continue; }
            Add(batch, shape, world);
        }
        batch.Flush(_shader, _mvpLoc);

        if (withBlobs)
        {
            // Blobs lie on the ground: blended over it, without hiding what stands on them.
            for (int i = 0; i < _blobs.Count; i++)
                if (all || (mask & _blobs[i].layer) != 0) AddBlob(batch, _blobs[i].blob, _blobs[i].world);
            Rlgl.DisableDepthMask();
            batch.Flush(_shader, _mvpLoc);
            Rlgl.EnableDepthMask();
        }

        // Back to front, so see-through shapes blend over what lies behind them.
        _transparentDistance.Clear();
        for (int i = 0; i < _seeThrough.Count; i++) _transparentDistance.Add(Vector3.DistanceSquared(_seeThrough[i].world.Translation, position));
        _order.Sort(_seeThrough);
        for (int i = 0; i < _seeThrough.Count; i++) Add(batch, _seeThrough[i].shape, _seeThrough[i].world);
        batch.Flush(_shader, _mvpLoc);
        if (all) ParticleBursts.Draw();
        Raylib.EndMode3D();
    }

    /// <summary>The scene's sun: the first light met in the walk, as a search of the scene would find it.</summary>
    DirectionalLight? _light;

    void SetLight()
    {
        var light = _light;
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

    void SetDetail(Camera cam, Vector3 eye, float fovDegrees, Vector2 viewSize)
    {
        _eye = eye;
        var sky = cam.Background;
        Raylib.SetShaderValue(_shader, _fogLoc, new Vector3(sky.R, sky.G, sky.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _eyeLoc, eye, ShaderUniformDataType.Vec3);
        float fov = fovDegrees * MathF.PI / 180f;
        float height = Math.Max(1f, viewSize.Y);
        _pixelsPerUnit = height / (2f * MathF.Tan(fov / 2f));
        var t = cam.Transform;
        float near = Math.Max(0.001f, cam.Near), far = Math.Max(near + 0.01f, cam.Far);
        var vp = Matrix4x4.CreateLookAt(eye, eye + t.Forward, t.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(fov, Math.Max(1f, viewSize.X) / height, near, far);
        // Planes of the view volume from the combined matrix's columns (row vectors, so columns).
        var c1 = new Vector4(vp.M11, vp.M21, vp.M31, vp.M41);
        var c2 = new Vector4(vp.M12, vp.M22, vp.M32, vp.M42);
        var c3 = new Vector4(vp.M13, vp.M23, vp.M33, vp.M43);
        var c4 = new Vector4(vp.M14, vp.M24, vp.M34, vp.M44);
        _frustum[0] = c4 + c1; _frustum[1] = c4 - c1;
        _frustum[2] = c4 + c2; _frustum[3] = c4 - c2;
        _frustum[4] = c3; _frustum[5] = c4 - c3;
        for (int i = 0; i < 6; i++)
        {
            float len = new Vector3(_frustum[i].X, _frustum[i].Y, _frustum[i].Z).Length();
            if (len > 1e-6f) _frustum[i] /= len;
        }
    }

    /// <summary>False when a ball round the unit mesh under the matrix lies wholly outside the view.</summary>
    bool Visible(in Matrix4x4 m)
    {
        float radius = 0.87f * MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
        for (int i = 0; i < 6; i++)
        {
            var p = _frustum[i];
            if (p.X * m.M41 + p.Y * m.M42 + p.Z * m.M43 + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>Pixels under which a round shape drops to the next coarser level.</summary>
    const float MediumBelowPixels = 64f, CoarseBelowPixels = 20f;

    /// <summary>Pixels across the unit mesh under a matrix shows on screen, about.</summary>
    float PixelsOnScreen(in Matrix4x4 m)
    {
        float extent = MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
        float distance = Vector3.Distance(new Vector3(m.M41, m.M42, m.M43), _eye);
        return MathF.Sqrt(extent) * _pixelsPerUnit / Math.Max(0.01f, distance);
    }

    /// <summary>Shapes smaller than this on screen (a far enemy's pupils) are not drawn at all.</summary>
    const float NoneBelowPixels = 1.5f;

    /// <summary>The level of a round mesh for its size on screen: coarser the smaller it shows.</summary>
    static UnitGeometry Detail(UnitGeometry[] levels, float pixels)
        => pixels >= MediumBelowPixels ? levels[0] : pixels >= CoarseBelowPixels ? levels[1] : levels[2];

    /// <summary>Walks the loaded scenes' active trees once, composing each object's matrix from its parent's.</summary>
    void Collect()
    {
        _placed.Clear();
        _blobs.Clear();
        _textureCameras.Clear();
        _shapes.Clear();
        _light = null;
        var roots = SceneManager.PersistentScene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i].Transform, Matrix4x4.Identity, 0);
        roots = SceneManager.ActiveScene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i].Transform, Matrix4x4.Identity, 0);
    }

    /// <summary>One bit for the layer of the object and of each of its parents (the default layer has none).</summary>
    public static int LayerBits(Engine.Transform? t)
    {
        int layers = 0;
        for (; t != null; t = t.Parent)
            if (t.GameObject.Layer != 0) layers |= 1 << t.GameObject.Layer;
        return layers;
    }

    void Walk(Engine.Transform t, in Matrix4x4 parent, int parentLayers)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        int layer = go.Layer != 0 ? parentLayers | (1 << go.Layer) : parentLayers;
        var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parent;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Shape shape) { _shapes.Add(shape); _placed.Add((shape, world, layer)); }
            else if (c is ShadowBlob blob) _blobs.Add((blob, world, layer));
            else if (c is DirectionalLight light) _light ??= light;
            else if (c is Camera { TargetTexture: not null, Enabled: true } camera) _textureCameras.Add(camera);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, layer);
    }

    void Add(ShapeBatch batch, Shape shape, in Matrix4x4 world)
    {
        var size = shape.Size;
        var color = TextDrawer.ToRaylib(shape.Color);
        bool unlit = shape.Unlit;
        if (shape.Kind == ShapeKind.Capsule) { AddCapsule(batch, size, shape.Offset, world, color, unlit); return; }
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(shape.Offset) * world;
        if (!Visible(m)) return;
        float pixels = PixelsOnScreen(m);
        if (pixels < NoneBelowPixels) return;
        var mesh = shape.Kind switch
        {
            ShapeKind.Sphere => Detail(_sphere, pixels),
            ShapeKind.Plane => _plane,
            ShapeKind.Cylinder => Detail(_cylinder, pixels),
            ShapeKind.Cone => Detail(_cone, pixels),
            _ => _cube,
        };
        batch.Add(mesh, m, color, unlit);
    }

    /// <summary>A body cylinder with a half-sphere at each end, together as tall as the size.</summary>
    void AddCapsule(ShapeBatch batch, Vector3 size, Vector3 offset, Matrix4x4 world, Raylib_cs.Color color, bool unlit)
    {
        float cap = Math.Min(Math.Min(size.X, size.Z), size.Y);
        float body = size.Y - cap;
        if (body > 1e-4f)
        {
            var m = Matrix4x4.CreateScale(size with { Y = body }) * Matrix4x4.CreateTranslation(offset) * world;
            batch.Add(Detail(_cylinder, PixelsOnScreen(m)), m, color, unlit);
        }
        var end = new Vector3(0, body / 2, 0);
        var capScale = Matrix4x4.CreateScale(size with { Y = cap });
        var top = capScale * Matrix4x4.CreateTranslation(offset + end) * world;
        var sphere = Detail(_sphere, PixelsOnScreen(top));
        batch.Add(sphere, top, color, unlit);
        batch.Add(sphere, capScale * Matrix4x4.CreateTranslation(offset - end) * world, color, unlit);
    }

    /// <summary>The blob flat on the ground plane under its object, turned with its heading.</summary>
    void AddBlob(ShapeBatch batch, ShadowBlob blob, in Matrix4x4 world)
    {
        if (!blob.Enabled || blob.Opacity <= 0) return;
        var centre = Vector3.Transform(blob.Offset, world);
        var x = Vector3.TransformNormal(Vector3.UnitX, world) with { Y = 0 };
        var z = Vector3.TransformNormal(Vector3.UnitZ, world) with { Y = 0 };
        var flat = new Matrix4x4(
            x.X * blob.Size.X, 0, x.Z * blob.Size.X, 0,
            0, 1, 0, 0,
            z.X * blob.Size.Y, 0, z.Z * blob.Size.Y, 0,
            centre.X, centre.Y, centre.Z, 1);
        var color = BlobColor with { A = (byte)(Math.Clamp(blob.Opacity, 0f, 1f) * 255) };
        batch.Add(_blob, flat, color, unlit: true);
    }

    /// <summary>Sorts see-through shapes farthest first by their precomputed distances, without allocating.</summary>
    sealed class TransparentOrder : IComparer<int>
    {
        readonly List<float> _distance;
        readonly List<int> _index = new();
        readonly List<(Shape, Matrix4x4, int)> _copy = new();

        public TransparentOrder(List<float> distance) => _distance = distance;

        public int Compare(int a, int b) => _distance[b].CompareTo(_distance[a]);

        public void Sort(List<(Shape, Matrix4x4, int)> shapes)
        {
            _index.Clear();
            _copy.Clear();
            for (int i = 0; i < shapes.Count; i++) { _index.Add(i); _copy.Add(shapes[i]); }
            _index.Sort(this);
            for (int i = 0; i < _index.Count; i++) shapes[i] = _copy[_index[i]];
        }
    }

    /// <summary>Floating labels above labelled shapes, in window pixels; with a layer mask only those of shapes on its layers.</summary>
    public void DrawLabels(TextDrawer text, Vector2 windowSize, float pixelScale, int onlyLayers = 0)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        foreach (var shape in _shapes)
        {
            if (string.IsNullOrEmpty(shape.Label) || shape.IsDestroyed || !shape.IsActiveAndEnabled) continue;
            if (onlyLayers != 0 && (LayerBits(shape.Transform) & onlyLayers) == 0) continue;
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
        _batch.Dispose();
        _textureBatch.Dispose();
        _pool.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
