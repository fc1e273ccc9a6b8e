using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Infrastructure.Autoplay;
using Runner.Rig;

namespace Game.Tests.Core.Autoplay;

public sealed class PlayerFramingTests
{
    public static TheoryData<string, float, float, bool> Shots() => new()
    {
        // where the camera stands behind her, how far to her side, whether a part of her leaves the picture
        { "close behind", 6f, 0f, false },
        { "far behind", 30f, 0f, false },
        { "beside her, she at the edge", 6f, 3f, true },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Her_height_on_screen_shrinks_with_distance_and_a_part_off_the_picture_counts_the_frame(string shot, float behind, float aside, bool outside)
    {
        var world = new World();
        var runner = Runner(world);
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(aside, 1f, -behind);
        camera.Transform.LookAt(new Vector3(aside, 1f, 0f));
        var framing = new PlayerFraming();

        framing.Observe(world, runner);
        framing.Observe(world, runner);

        Assert.True(framing.FramesSeen == 2, shot);
        Assert.Equal(outside ? 2 : 0, framing.FramesOutOfView);
        if (!outside)
        {
            // Her standing height (about 1.9 units here) over the height the screen shows at her distance.
            var expected = 1.92f / (2f * behind * MathF.Tan(MathF.PI / 6f));
            Assert.InRange(framing.SmallestHeight, expected * 0.95f, expected * 1.05f);
        }
    }

    /// <summary>A stand-in runner: the bones the framing looks at, standing upright at the origin.</summary>
    private static Transform Runner(World world)
    {
        var root = world.CreateObject("Runner").Transform;
        void Bone(string name, Vector3 at) => world.CreateObject(name, root).Transform.LocalPosition = at;
        Bone(RunnerBones.Hips, new Vector3(0f, 0.95f, 0f));
        Bone(RunnerBones.Head, new Vector3(0f, 1.6f, 0f));
        Bone(RunnerBones.HandL, new Vector3(-0.35f, 0.85f, 0f));
        Bone(RunnerBones.HandR, new Vector3(0.35f, 0.85f, 0f));
        Bone(RunnerBones.FootL, new Vector3(-0.1f, 0f, 0f));
        Bone(RunnerBones.FootR, new Vector3(0.1f, 0f, 0f));
        return root;
    }
}
