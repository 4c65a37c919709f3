using System.Numerics;

namespace Engine;

/// <summary>
/// Root of a UI tree, drawn over the 3D view in sorting order. A world-space canvas sits on a
/// scene object (for example over an enemy): its rectangle of <see cref="WorldSize"/> canvas
/// pixels is centred on the object's position, plus <see cref="WorldOffset"/>, as the main camera
/// projects it into the window, so it is drawn and hit there like any other canvas.
/// </summary>
public sealed class Canvas : Component
{
    static Canvas() => ProcessState.Join(typeof(Canvas), ResetWorldCanvases);

    static readonly List<Canvas> _worldCanvases = new();

    public int SortingOrder { get; set; }
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);
    bool _worldSpace;

    public bool WorldSpace
    {
        get => _worldSpace;
        set
        {
            _worldSpace = value;
            _worldCanvases.Remove(this);
            if (value && EnabledCalled) _worldCanvases.Add(this);
        }
    }
    public Vector2 WorldSize { get; set; } = new(100, 100);
    /// <summary>Offset from the object's position, in world units.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>A world-space canvas's shift on the screen this frame, keeping it clear of the labels around it.</summary>
    public Vector2 PlacementNudge { get; set; }
    /// <summary>True when a world-space canvas found no clear place this frame: neither drawn nor hit.</summary>
    public bool Culled { get; set; }

    /// <summary>World-space canvases switched on, in the order they came on.</summary>
    public static IReadOnlyList<Canvas> WorldCanvases => _worldCanvases;

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        if (WorldSpace && !_worldCanvases.Contains(this)) _worldCanvases.Add(this);
    }

    protected internal override void OnDisable() => _worldCanvases.Remove(this);

    protected internal override void OnDestroy() => _worldCanvases.Remove(this);

    /// <summary>Where the canvas's centre falls on the reference canvas, and whether it is in front of the camera.</summary>
    public (Vector2 point, bool visible) ProjectedCentre()
    {
        var camera = Camera.Main;
        if (camera == null) return (Vector2.Zero, false);
        // The window (Input.ScreenSize) holds the reference canvas centred at one uniform scale, as the renderer fits it.
        var view = Input.ScreenSize;
        var (screen, inFront) = camera.WorldToScreenPoint(Transform.Position + WorldOffset, view);
        if (!inFront) return (Vector2.Zero, false);
        var reference = new Vector2(Math.Max(1f, ReferenceSize.X), Math.Max(1f, ReferenceSize.Y));
        float scale = Math.Min(view.X / reference.X, view.Y / reference.Y);
        if (scale <= 0) return (Vector2.Zero, false);
        var offset = (view - reference * scale) / 2f;
        return ((screen - offset) / scale, true);
    }

    /// <summary>The canvas's own rectangle on the reference canvas.</summary>
    internal Rect RootRect()
    {
        if (!WorldSpace) return new Rect(0, 0, ReferenceSize.X, ReferenceSize.Y);
        var (centre, _) = ProjectedCentre();
        centre += PlacementNudge;
        return new Rect(centre.X - WorldSize.X / 2, centre.Y - WorldSize.Y / 2, WorldSize.X, WorldSize.Y);
    }

    internal static void ResetWorldCanvases() => _worldCanvases.Clear();

    /// <summary>Fits every active size fitter and lays out every active layout group of the canvases now, parents before children.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var root in SceneManager.AllRootObjects())
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() != null) UpdateTree(root);
    }

    static void UpdateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        foreach (var c in go.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is ContentSizeFitter fitter) fitter.Fit();
            else if (c is LayoutGroup group) group.Rebuild();
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) UpdateTree(children[i].GameObject);
    }
}
