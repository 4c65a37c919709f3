/*
 * Splits movement between two callbacks: Update turns the joystick value into a camera-relative
 * velocity and a smoothed rotation, and FixedUpdate applies both to the rigidbody. The fields
 * targetVelocity and targetRotation carry the result from one to the other. Awake must run first,
 * since it finds the body and the camera and publishes the transform. Position and animator speed
 * are reported even while the controller is inactive.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The template's player body: walks where the joystick points, seen from the main camera,
/// turns toward its way and reports its position and speed.
/// </summary>
public sealed class PlayerController : Component
{
    public const string Velocity = "Velocity";
    const float MinInputLength = 1e-5f;
    const float TurnRate = 10f;
    const float MinTurnSpeed = 0.1f;

    public JoystickData? joystickData;
    public Vector3ScriptableData? playerPosition;
    public TransformScriptableData? playerTransform;
    public Animator? animator;
    public bool normalized;
    public float speed = 100f;
    public float animationVelocityFactor = 1f;
    Rigidbody? _rigidbody;
    /// <summary>
    /// Written in Update; FixedUpdate uses it as an acceleration, so the body's real speed is read
    /// from the rigidbody instead.
    /// </summary>
    Vector3 targetVelocity;
    Quaternion targetRotation = Quaternion.Identity;
    Vector2 inputDirection;
    bool active = true;
    Camera? _mainCamera;

    public bool Active { get => active; set => active = value; }
    public Vector3 TargetVelocity => targetVelocity;
    public Quaternion TargetRotation => targetRotation;

    protected override void Awake()
    {
        if (playerTransform != null) playerTransform.Value = Transform;
        _rigidbody = GetComponentInChildren<Rigidbody>();
        _mainCamera = Camera.Main;
    }

    protected override void OnEnable()
    {
        if (joystickData != null) joystickData.OnValueChange += OnJoystickChanged;
    }

    protected override void OnDisable()
    {
        if (joystickData != null) joystickData.OnValueChange -= OnJoystickChanged;
    }

    void OnJoystickChanged(Vector2 value) { }

    protected override void Update()
    {
        if (active)
        {
            var input = joystickData?.Value ?? Vector2.Zero;
            // Normalizing a zero vector would give NaN, so a tiny input becomes zero. Otherwise a
            // half-pushed stick counts as a full push.
            if (normalized) input = input.Length() < MinInputLength ? Vector2.Zero : Vector2.Normalize(input);
            // The stick is rotated by the negative camera yaw so that up means away from the
            // camera. At yaw 90 degrees, cos is 0 and sin is -1, so input (0, 1) becomes (1, 0).
            float a = -(_mainCamera?.Transform.EulerAngles.Y ?? 0f) * MathF.PI / 180f;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            inputDirection = new Vector2(input.X * cos - input.Y * sin, input.X * sin + input.Y * cos);
            targetVelocity = inputDirection.ToVector3_XZ(0f) * speed;
        }
        else
        {
            inputDirection = Vector2.Zero;
            targetVelocity = Vector3.Zero;
        }
        // Below this speed there is no usable direction, so the last heading is kept. At 60 frames
        // a second each frame covers 10 / 60, about 0.17, of the remaining turn.
        if (targetVelocity.Length() > MinTurnSpeed)
            targetRotation = Quaternion.Slerp(targetRotation, MathUtil.LookRotation(targetVelocity), Clock.DeltaTime * TurnRate);
        if (playerPosition != null) playerPosition.Value = Transform.Position;
        animator?.SetFloat(Velocity, (_rigidbody?.Velocity.Length() ?? 0f) * animationVelocityFactor);
    }

    protected override void FixedUpdate()
    {
        // While inactive the body gets neither force nor rotation, but it is not stopped: velocity
        // it already has is left to the physics.
        if (!active || _rigidbody == null) return;
        // A force of mass × acceleration: the push does not depend on the body's mass.
        _rigidbody.AddForce(targetVelocity * _rigidbody.Mass, ForceMode.Force);
        // A quaternion of zero length cannot be normalized, so it falls back to no rotation.
        _rigidbody.Transform.Rotation = targetRotation.Length() < float.Epsilon ? Quaternion.Identity : Quaternion.Normalize(targetRotation);
    }
}
