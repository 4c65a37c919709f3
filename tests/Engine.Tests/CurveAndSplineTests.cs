using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class CurveAndSplineTests : IDisposable
{
    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(-1f, 0f)]   // before the first key: the first value
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)] // equal slopes of 1 on a straight key pair stay on the line
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]    // after the last key: the last value
    public void A_linear_curve_holds_its_ends_and_runs_straight_between_them(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_ease_in_and_out_and_steep_tangents_overshoot()
    {
        var smooth = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 4);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);

        var overshoot = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 1, 4, 0));
        Assert.True(overshoot.Evaluate(0.3f) > 0.3f * 1.5f);
        // A key added at an existing time replaces it.
        overshoot.AddKey(new Keyframe(1, 2));
        Assert.Equal(2, overshoot.Keys.Count);
        Assert.Equal(2f, overshoot.Evaluate(1f));
    }

    [Fact]
    public void A_spline_passes_through_its_points_and_answers_world_points_and_tangents_by_distance()
    {
        var go = new GameObject("Path");
        go.Transform.Position = new Vector3(10, 0, 0);
        var path = go.AddComponent<SplinePath>();
        path.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(0, 0, 8) });

        Assert.Equal(8f, path.Length, 3);
        Assert.Equal(new Vector3(10, 0, 0), path.GetPointAtDistance(0));
        Assert.True(Vector3.Distance(new Vector3(10, 0, 4), path.GetPointAtDistance(4)) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 8), path.GetPointAtDistance(99)) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, path.GetTangentAtDistance(2)) < 1e-3f);

        path.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 4) });
        // Round the corner the path is longer than its chords would be if cut, and the tangent turns.
        Assert.InRange(path.Length, 7.5f, 9f);
        Assert.True(Vector3.Distance(new Vector3(14, 0, 0), path.GetPointAtDistance(4.3f)) < 0.5f);
        Assert.True(path.GetTangentAtDistance(path.Length - 0.1f).Z > 0.9f);
    }

    [Fact]
    public void A_spin_impulse_turns_a_body_each_physics_step()
    {
        var go = new GameObject("Shell");
        var body = go.AddComponent<Rigidbody>();
        body.AddTorque(new Vector3(0, MathF.PI, 0), ForceMode.Impulse);
        _world.Host.RunFor(0.5f);
        // Half a second at half a turn per second is a quarter turn about y.
        Assert.True(Vector3.Distance(Vector3.UnitX, go.Transform.Forward) < 0.05f, go.Transform.Forward.ToString());
    }

    [Fact]
    public void An_effect_that_switches_itself_off_frees_its_object_when_it_ends_by_itself()
    {
        var go = new GameObject("Flash");
        var fx = go.AddComponent<ParticleEffect>();
        fx.Duration = 0.1f;
        fx.DeactivateOnStop = true;
        _world.Host.RunFor(0.05f);
        Assert.True(go.ActiveSelf);
        _world.Host.RunFor(0.1f);
        Assert.False(go.ActiveSelf);
    }
}
