/*
 * Reads the world pose of a three-level transform chain, makes one change somewhere in it, and
 * reads the leaf again. The expected pose is recomputed recursively from local values and current
 * parents, so it doesn't depend on any world value the transforms may have kept. The order
 * matters: read, change, recompute, compare, and last a write through the world position setter.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests;

/// <summary>World pose read after a change anywhere up the chain is the fresh one, never a kept earlier value.</summary>
public class WorldPoseCacheTests
{
    /// <summary>A chain root > middle > leaf whose world pose is read, then <paramref name="change"/> is made, then read again.</summary>
    [Theory]
    [InlineData("root position")]
    [InlineData("root rotation")]
    [InlineData("root scale")]
    [InlineData("middle world position")]
    [InlineData("middle world rotation")]
    [InlineData("reparent middle")]
    [InlineData("unparent leaf")]
    [InlineData("destroy middle")]
    public void A_change_up_the_chain_reaches_the_world_pose_of_the_leaf(string change)
    {
        using var w = new TestWorld();
        var root = new GameObject("root");
        var other = new GameObject("other");
        other.Transform.LocalPosition = new Vector3(-4, 1, 0);
        // The second parent is moved and turned, so a leaf still using the old chain after the
        // reparenting gets a visibly different pose.
        other.Transform.LocalRotation = MathUtil.Euler(new Vector3(0, 30, 0));
        var middle = new GameObject("middle", root);
        var leaf = new GameObject("leaf", middle);
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        // A scale other than one in the middle makes the leaf's offset depend on it: local (1, 0,
        // 0) lies 2 units from the middle object.
        middle.Transform.LocalScale = new Vector3(2, 2, 2);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        leaf.Transform.LocalRotation = MathUtil.Euler(new Vector3(0, 0, 45));
        // These reads come before the change so that kept values exist to go stale; without them
        // the test would pass even if nothing were ever refreshed.
        ReadAll(leaf);
        ReadAll(middle);
        ReadAll(root);

        switch (change)
        {
            // Worked through: the leaf's (1, 0, 0) is doubled and raised by the middle to (2, 1,
            // 0), then moved by the root to (9, 1, 0).
            case "root position": root.Transform.LocalPosition = new Vector3(7, 0, 0); break;
            case "root rotation": root.Transform.LocalRotation = MathUtil.Euler(new Vector3(0, 90, 0)); break;
            case "root scale": root.Transform.LocalScale = new Vector3(3, 1, 1); break;
            // This case and the next write a world value, which changes the locals underneath; the
            // expected pose is built from those new locals.
            case "middle world position": middle.Transform.Position = new Vector3(0, 0, 9); break;
            case "middle world rotation": middle.Transform.Rotation = MathUtil.Euler(new Vector3(10, 0, 0)); break;
            case "reparent middle": middle.Transform.SetParent(other.Transform, false); break;
            case "unparent leaf": leaf.Transform.SetParent(null, false); break;
            // The leaf is still read afterwards, with its expected pose following whatever parent
            // it reports at that point.
            case "destroy middle": GameObject.DestroyImmediate(middle); break;
        }

        var expected = Fresh(leaf.Transform);
        // Compared without tolerance, so the recomputation has to round as the engine does;
        // regrouping its products can fail this by a last digit.
        Assert.Equal(expected.matrix, leaf.Transform.LocalToWorld);
        Assert.Equal(expected.rotation, leaf.Transform.Rotation);
        Assert.Equal(expected.scale, leaf.Transform.LossyScale);
        // A position depends on the parent's matrix alone, as the leaf's own rotation and scale
        // turn and stretch about that point.
        Assert.Equal(Vector3.Transform(leaf.Transform.LocalPosition, expected.parent), leaf.Transform.Position);
        Matrix4x4.Invert(expected.matrix, out var inverse);
        Assert.Equal(Vector3.Transform(Vector3.One, inverse), leaf.Transform.InverseTransformPoint(Vector3.One));
        // Setting the world position goes through the parent's inverse: it must be the fresh one too.
        var target = new Vector3(3, -2, 5);
        leaf.Transform.Position = target;
        Matrix4x4.Invert(expected.parent, out var parentInverse);
        // For an unparented leaf the parent matrix is the identity, so the local position must
        // equal the target itself.
        Assert.Equal(Vector3.Transform(target, parentInverse), leaf.Transform.LocalPosition);
    }

    /// <summary>
    /// Goes through the different world getters, since a value may be kept separately for one of
    /// them; the results are discarded because the reading is the point.
    /// </summary>
    static void ReadAll(GameObject go)
    {
        _ = go.Transform.LocalToWorld;
        _ = go.Transform.Position;
        _ = go.Transform.Rotation;
        _ = go.Transform.LossyScale;
        _ = go.Transform.InverseTransformPoint(Vector3.One);
    }

    /// <summary>The pose computed from the locals alone, walking the current chain.</summary>
    static (Matrix4x4 matrix, Quaternion rotation, Vector3 scale, Matrix4x4 parent) Fresh(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so scale applies first, then
        // rotation, then translation, and the parent's matrix goes on the right.
        var matrix = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        // The end of the recursion: a root's world pose is its local one, with the identity
        // standing for its parent.
        if (t.Parent == null) return (matrix, t.LocalRotation, t.LocalScale, Matrix4x4.Identity);
        var up = Fresh(t.Parent);
        return (matrix * up.matrix, Quaternion.Normalize(t.LocalRotation * up.rotation), t.LocalScale * up.scale, up.matrix);
    }
}
