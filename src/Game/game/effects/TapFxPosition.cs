using Engine;

/// <summary>A burst of particles where the screen is touched, 30 units in front of the camera.</summary>
public class TapFxPosition : Component
{
    public const float Depth = 30f;

    public Camera? _camera;
    ParticleEffect? _particleSystem;

    protected override void Awake() => _particleSystem = GetComponent<ParticleEffect>();

    protected override void Update()
    {
        if (!Input.PointerPressedThisFrame || _camera == null) return;
        var ray = _camera.ScreenPointToRay(Input.PointerPosition, Input.ScreenSize);
        float along = System.Numerics.Vector3.Dot(ray.Direction, _camera.Transform.Forward);
        if (along <= 1e-4f) return;
        Transform.Position = ray.Origin + ray.Direction * (Depth / along);
        _particleSystem?.Play();
    }
}
