/*
 * Covers the transform hierarchy: world and local poses, reparenting, aiming, Euler conversion,
 * sibling order, path lookup and layers. The tests build small object trees in a bare world and
 * read the results without stepping a frame, so a changed parent must show in its children at
 * once. Vectors are compared by distance to allow for float rounding.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_parent_rotation_scale_and_moves_with_it()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = MathUtil.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's local (0, 0, 1) is doubled to (0, 0, 2), turned 90 degrees to (2, 0, 0),
        // then shifted by 10 along x.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        parent.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(0, 4, 0);
        // Setting a world position goes back through the parent: the turn about y leaves (0, 4, 0)
        // alone and the scale of 2 halves it.
        AssertNear(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Keeping the world pose leaves the child at (1, 1, 1). Keeping the local pose adds the
    /// parent's height of 5, giving (1, 6, 1). In both cases the child must leave the world's root
    /// list.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_pose(bool worldPositionStays)
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var child = world.CreateObject("child");
        child.Transform.Position = new Vector3(1, 1, 1);

        child.Transform.SetParent(parent.Transform, worldPositionStays);

        AssertNear(worldPositionStays ? new Vector3(1, 1, 1) : new Vector3(1, 6, 1), child.Transform.Position);
        Assert.Equal(0, child.Transform.GetSiblingIndex());
        Assert.DoesNotContain(child.Transform, world.Roots);
    }

    [Fact]
    public void Parenting_under_own_descendant_is_refused()
    {
        var world = new World();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b", a.Transform);
        // Allowing this would close a loop between a and b, and a walk up the parents would not
        // end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// The last case aims almost straight up, where the forward direction nearly lines up with the
    /// vertical axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(10, 0, 0)]
    [InlineData(-3, 4, -5)]
    [InlineData(0, 7, 0.001f)]
    public void LookAt_points_forward_at_the_target(float x, float y, float z)
    {
        var world = new World();
        var eye = world.CreateObject("eye");
        eye.Transform.Position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);
        eye.Transform.LookAt(target);
        AssertNear(Vector3.Normalize(target - eye.Transform.Position), eye.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Different angles can describe one rotation, so rotations are compared instead of
        // numbers. The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Sibling_index_orders_children_and_find_walks_paths()
    {
        var world = new World();
        var root = world.CreateObject("root");
        var a = world.CreateObject("a", root.Transform);
        var b = world.CreateObject("b", root.Transform);
        world.CreateObject("leaf", b.Transform);
        // Moving b to the front pushes a from index 0 to 1.
        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Equal("leaf", root.Transform.Find("b/leaf")?.GameObject.Name);
        Assert.Null(root.Transform.Find("a/leaf"));
    }

    [Fact]
    public void Layers_set_recursively()
    {
        var world = new World();
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        root.SetLayerRecursively(5);
        Assert.Equal(5, child.Layer);
        Assert.Equal(5, Engine.Physics.LayerMask.NameToLayer("UI"));
        // Layer 5 gives the bit 32; the unknown name adds no bit and does not throw.
        Assert.Equal(1 << 5, Engine.Physics.LayerMask.GetMask("UI", "nope"));
    }
}
