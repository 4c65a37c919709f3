using System.Numerics;
using Engine;

/// <summary>
/// The scene's state-driven camera: when the state of its camera animator changes, the rig
/// moves its camera to the view of that name with the current blend settings, on real time so
/// a paused game still blends.
/// </summary>
public sealed class CameraRig : Component
{
    public Camera? targetCamera;
    /// <summary>The camera's animation state machine; its current state names the view.</summary>
    public Animator? stateDriver;
    public List<CameraView> views = new();
    /// <summary>The blends in use; none cuts.</summary>
    public CameraBlendSettings? CustomBlends;

    CameraView? _current;
    string? _drivenState;
    Vector3 _fromPosition;
    Quaternion _fromRotation;
    float _fromFieldOfView;
    float _elapsed, _duration;

    public string? CurrentView => _current?.name;
    public bool IsBlending => _current != null && _elapsed < _duration;

    /// <summary>Switches to a view; an unknown name logs an error and keeps the camera where it is.</summary>
    public void SetView(string viewName)
    {
        var view = FindView(viewName);
        if (view == null)
        {
            Log.Error("Camera view '" + viewName + "' does not exist.");
            return;
        }
        if (targetCamera == null) return;
        _current = view;
        _fromPosition = targetCamera.Transform.Position;
        _fromRotation = targetCamera.Transform.Rotation;
        _fromFieldOfView = targetCamera.FieldOfView;
        _elapsed = 0;
        _duration = Math.Max(0, CustomBlends?.blendSeconds ?? 0);
        if (_duration <= 0) Apply(1);
    }

    protected override void LateUpdate()
    {
        var state = stateDriver?.CurrentState();
        if (state != null && state != _drivenState)
        {
            _drivenState = state;
            if (FindView(state) != null) SetView(state);
        }
        if (_current == null || targetCamera == null || _elapsed >= _duration) return;
        _elapsed += Clock.UnscaledDeltaTime;
        float t = MathUtil.Clamp01(_elapsed / _duration);
        Apply(t * t * (3 - 2 * t));
    }

    /// <summary>A loop rather than a lambda: the state is read every frame and a captured one would cost a closure each time.</summary>
    CameraView? FindView(string viewName)
    {
        foreach (var v in views) if (v.name == viewName) return v;
        return null;
    }

    void Apply(float t)
    {
        if (_current == null || targetCamera == null) return;
        var target = MathUtil.LookRotation(_current.lookAt - _current.position);
        targetCamera.Transform.Position = Vector3.Lerp(_fromPosition, _current.position, t);
        targetCamera.Transform.Rotation = Quaternion.Slerp(_fromRotation, target, t);
        targetCamera.FieldOfView = MathUtil.Lerp(_fromFieldOfView, _current.fieldOfView, t);
    }
}
