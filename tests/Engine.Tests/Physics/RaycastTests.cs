/*
 * Checks raycasts against a fixed row of colliders: which one is hit, at what distance, and which
 * ones are passed over. Build places the row along z, and the tests then vary mask, length, state
 * or pose. Except where noted by a step, the casts are made without advancing a frame, so queries
 * must see the world as it is at the time of the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Layer numbers, not masks: a mask needs a shift, such as 1 &lt;&lt; 8 for this one.
    /// </summary>
    private const int Props = 8;
    private const int Floor = 9;

    // Along +z from the origin: a prop box at z 5 (near face 4.5), a floor box at z 10 (near face 9),
    // and a prop sphere of radius 1 at z 20 (near point 19).
    private static World Build(TestWorld test)
    {
        var world = test.World;
        var lines = new List<string>();
        Triggers.Box(world, "crate", new Vector3(0, 0, 5), Vector3.One, lines).GameObject.Layer = Props;
        Triggers.Box(world, "floor", new Vector3(0, 0, 10), new Vector3(4, 1, 2), lines).GameObject.Layer = Floor;
        Triggers.Sphere(world, "ball", new Vector3(0, 0, 20), 1f, lines).GameObject.Layer = Props;
        return world;
    }

    /// <summary>
    /// A mask for the floor alone sees through the crate in front of it. The length limit is
    /// inclusive: 9 reaches the floor's near face and 8.9 does not. An empty mask hits nothing.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, 100f, "crate", 4.5f)]
    [InlineData(1 << Floor, 100f, "floor", 9f)]
    [InlineData(1 << Floor, 8.9f, null, 0f)]
    [InlineData(1 << Floor, 9f, "floor", 9f)]
    [InlineData((1 << Props) | (1 << Floor), 4f, null, 0f)]
    [InlineData(0, 100f, null, 0f)]
    public void Nearest_hit_within_mask_and_distance(int mask, float maxDistance, string? expected, float distance)
    {
        using var test = new TestWorld();
        var world = Build(test);

        // The direction has length 2, yet the expected distances are in world units, so its length
        // must not scale the result.
        var hit = world.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), maxDistance, mask, out var result);

        Assert.Equal(expected is not null, hit);
        Assert.Equal(expected, result.Collider?.Name);
        if (hit)
        {
            Assert.Equal(distance, result.Distance, 4);
            Assert.Equal(new Vector3(0, 0, distance), result.Point);
            Assert.Equal(-Vector3.UnitZ, result.Normal);
        }
    }

    [Fact]
    public void Ray_skips_disabled_inactive_ignored_and_containing_colliders()
    {
        using var test = new TestWorld();
        var world = Build(test);
        // With the crate disabled and the floor inactive, the ray must reach the ball behind them
        // at 20 - 1 = 19.
        world.Find("crate")!.GetComponent<BoxCollider>()!.Enabled = false;
        world.Find("floor")!.SetActive(false);

        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("ball", hit.Collider!.Name);
        Assert.Equal(19f, hit.Distance, 4);

        // The overload without a mask leaves this layer out, while an explicit Everything mask
        // includes it.
        world.Find("ball")!.Layer = LayerMask.IgnoreRaycastLayer;
        Assert.False(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Everything, out _));

        // Starting inside the ball, the ray does not hit it.
        Assert.False(world.Physics.Raycast(new Vector3(0, 0, 20), Vector3.UnitZ, 100f, LayerMask.Everything, out _));
    }

    [Fact]
    public void Ray_sees_moves_rotations_and_size_changes_made_this_frame()
    {
        using var test = new TestWorld();
        var world = Build(test);
        // Stepping first gives physics the old pose, so the cast below fails if it relies on what
        // that step saw.
        test.Step();
        var crate = world.Find("crate")!;
        crate.Transform.Position = new Vector3(0, 0, 3);
        crate.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);

        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Everything, out var hit));

        // The turned cube shows its edge: it is met at 3 - √2, on a face whose normal points back and sideways.
        Assert.Equal(3f - MathF.Sqrt(2f), hit.Distance, 4);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.Z, 4);
        // The ray meets the edge between two faces, so either sideways sign is accepted.
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(hit.Normal.X), 4);
    }

    /// <summary>
    /// The cases are a zero direction, a negative length and a NaN origin. They must report a miss
    /// with no collider, not throw.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    public void Degenerate_rays_hit_nothing(float originX, float dirX, float dirZ, float maxDistance)
    {
        using var test = new TestWorld();
        var world = Build(test);

        Assert.False(world.Physics.Raycast(new Vector3(originX, 0, 0), new Vector3(dirX, 0, dirZ), maxDistance, LayerMask.Everything, out var hit));
        Assert.Null(hit.Collider);
    }
}
