/*
 * Checks that PlayerController turns a joystick value into a velocity relative to the camera,
 * moves and turns a physics body with it, and reports the results. Input and output go through
 * data assets shared by the test and the controller: the test sets the joystick value, steps the
 * host, then reads the target velocity, position and transform.
 */
using System.Numerics;
using Engine;
using Tests.Shared;
using Xunit;

namespace Game.Tests.Scaffolding;

public sealed class PlayerControllerTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly JoystickData _joystick = new("Joystick");
    readonly Vector3ScriptableData _position = new("PlayerPosition");
    readonly TransformScriptableData _transform = new("PlayerTransform");

    public void Dispose() => _w.Dispose();

    (PlayerController player, Rigidbody body, Animator animator) Player(float cameraYaw, bool normalized = false)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(0, cameraYaw, 0);
        var go = new GameObject("Player");
        PlayerController player = null!;
        Rigidbody body = null!;
        Animator animator = null!;
        Lifecycle.Batch(() =>
        {
            body = go.AddComponent<Rigidbody>();
            animator = go.AddComponent<Animator>();
            player = go.AddComponent<PlayerController>();
            player.joystickData = _joystick;
            player.playerPosition = _position;
            player.playerTransform = _transform;
            player.animator = animator;
            player.normalized = normalized;
            player.speed = 2f;
        });
        return (player, body, animator);
    }

    /// <summary>
    /// With a yaw of 90 and the stick forward, (0, 1) turns into +X and is scaled by the speed of
    /// 2, giving (2, 0). Without normalising, half a stick gives 0.5 × 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, false, 0f, 2f)]      // forward with an unturned camera
    [InlineData(90f, 0f, 1f, false, 2f, 0f)]     // the camera looks along +X: forward goes +X
    [InlineData(0f, 0f, 0.5f, false, 0f, 1f)]    // half a stick, half the speed
    [InlineData(0f, 0f, 0.5f, true, 0f, 2f)]     // normalised: full speed
    [InlineData(0f, 0f, 0.000001f, true, 0f, 0f)] // a tiny input normalises to nothing
    public void The_stick_is_turned_by_the_camera_yaw_and_scaled_by_the_speed(float yaw, float x, float y, bool normalized, float vx, float vz)
    {
        var (player, _, _) = Player(yaw, normalized);
        _joystick.Value = new Vector2(x, y);
        _w.Host.Step();
        Assert.Equal(vx, player.TargetVelocity.X, 3);
        Assert.Equal(0f, player.TargetVelocity.Y, 3);
        Assert.Equal(vz, player.TargetVelocity.Z, 3);
    }

    [Fact]
    public void The_body_walks_and_turns_toward_its_way_reporting_position_and_speed_and_stops_when_inactive()
    {
        var (player, body, animator) = Player(90f);
        // Checked before any step: the transform is handed over as the player is created, so other
        // code can use it from the first frame.
        Assert.Same(player.Transform, _transform.Value);
        _joystick.Value = new Vector2(0, 1);
        // The body needs time to pick up speed and turn, so the checks below use loose lower
        // bounds instead of exact values.
        _w.Host.RunFor(2f);
        Assert.True(body.Velocity.X > 1f);
        Assert.True(player.Transform.Position.X > 0.5f);
        Assert.Equal(player.Transform.Position, _position.Value);
        // The animator gets the real speed of the body, not the target speed, so the animation
        // follows what is seen.
        Assert.Equal(body.Velocity.Length(), animator.GetFloat(PlayerController.Velocity), 3);
        // Zero decimals: the turn only has to come within about half a degree of 90.
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 0);

        // The stick is still pushed forward, so the zero comes from the Active flag and not from
        // missing input.
        player.Active = false;
        _w.Host.Step();
        Assert.Equal(Vector3.Zero, player.TargetVelocity);
    }
}
