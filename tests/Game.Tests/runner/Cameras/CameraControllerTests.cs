/*
 * Checks CameraController on five rigs whose order is fixed by the Rigs array, so tests address
 * them by index. The constructor gives the controller its rigs before a test makes the first
 * switch. Direct switches show at once in each rig's Enabled and FollowTarget, while the delayed
 * switch and the x lock need the host to step frames.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Runner.Cameras;

namespace Game.Tests.Runner.Cameras;

public sealed class CameraControllerTests : IDisposable
{
    /// <summary>
    /// Follow appears twice, at 0 and 3, to tell the first rig of a type from the last. Makeup is
    /// left out on purpose, as the case of a type with no rig.
    /// </summary>
    private static readonly CameraType[] Rigs = [CameraType.Follow, CameraType.Final, CameraType.Winner, CameraType.Follow, CameraType.None];
    private readonly World _world = new(1) { RethrowComponentExceptions = true };
    private readonly EngineHost _host;
    private readonly CameraController _controller;

    public CameraControllerTests()
    {
        _host = new EngineHost(_world, new HeadlessBackend());
        var main = _world.CreateObject("Main Camera");
        main.Tag = "MainCamera";
        main.AddComponent<Engine.Rendering.Camera>();
        _controller = _world.CreateObject("Cameras").AddComponent<CameraController>();
        _controller.cameras = [.. Rigs.Select((type, i) => new CameraState { type = type, camera = _world.CreateObject($"{type} {i}").AddComponent<RigCamera>() })];
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The flags follow the order of Rigs. Follow turns on 0 and 3, and 3 becomes current as the
    /// last match. Makeup matches nothing, so every rig is off and the current one stays at 1.
    /// </summary>
    [Theory]
    [InlineData(CameraType.Follow, new[] { true, false, false, true, false }, 3)]
    [InlineData(CameraType.Winner, new[] { false, false, true, false, false }, 2)]
    [InlineData(CameraType.None, new[] { false, false, false, false, true }, 4)]
    [InlineData(CameraType.Makeup, new[] { false, false, false, false, false }, 1)]
    public void Switching_enables_only_the_rigs_of_that_type_and_the_last_becomes_current(CameraType type, bool[] enabled, int current)
    {
        // Starting from Final makes each row a real change and explains the 1 in the Makeup row:
        // it is the rig left from this call.
        _controller.ChangeCameraTo(CameraType.Final);
        _controller.ChangeCameraTo(type);
        Assert.Equal(enabled, _controller.cameras.Select(c => c.camera!.Enabled));
        Assert.Same(_controller.cameras[current], _controller.CurrentCamera);
    }

    [Fact]
    public void Attaching_points_the_first_rig_of_the_type_and_a_missing_type_attaches_nothing()
    {
        var target = _world.CreateObject("Mirror").Transform;
        _controller.ChangeCameraTo(CameraType.Follow, target);
        Assert.Same(target, _controller.cameras[0].camera!.FollowTarget);
        // The second Follow rig is enabled by the same call but gets no target.
        Assert.Null(_controller.cameras[3].camera!.FollowTarget);
        _controller.ChangeCameraTo(CameraType.Makeup, target);
        Assert.All(_controller.cameras, c => Assert.False(c.camera!.Enabled));
    }

    [Fact]
    public void A_switch_with_reset_goes_over_after_half_a_second_and_back_to_follow_after_its_time()
    {
        var target = _world.CreateObject("Pet").Transform;
        _controller.ChangeCameraToWithReset(CameraType.Winner, target, 2f);
        // 33 frames are 0.55 s, just past the half-second delay.
        _host.Step(33);
        Assert.True(_controller.cameras[2].camera!.Enabled);
        Assert.Same(target, _controller.cameras[2].camera!.FollowTarget);
        // Brings the total to 153 frames, or 2.55 s, just past the 0.5 s delay plus the 2 s stay.
        _host.Step(120);
        Assert.True(_controller.cameras[0].camera!.Enabled);
        Assert.False(_controller.cameras[2].camera!.Enabled);
    }

    [Fact]
    public void The_x_lock_puts_the_camera_level_with_its_target()
    {
        var target = _world.CreateObject("Body", new System.Numerics.Vector3(2.5f, 0f, 0f), System.Numerics.Quaternion.Identity).Transform;
        // Rig 3 is the Follow rig that becomes current, as the last of its type.
        var rig = _controller.cameras[3].camera!;
        rig.FollowTarget = _world.CreateObject("Root").Transform;
        rig.FollowOffset = new System.Numerics.Vector3(0f, 4f, -7f);
        // The followed root stands at x 0, so an x of 2.5 can only come from the lock's own
        // target. The height must stay at the offset's 4.
        rig.GameObject.AddComponent(new CameraLockX { target = target });
        _controller.ChangeCameraTo(CameraType.Follow);
        _host.Step(2);
        Assert.Equal(2.5f, rig.Transform.Position.X, 3);
        Assert.Equal(4f, rig.Transform.Position.Y, 3);
    }
}
