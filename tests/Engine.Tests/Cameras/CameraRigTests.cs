/*
 * Checks how a camera rig picks one live camera and drives the main camera from it. Each test
 * builds a Scene, adds rig cameras that follow fixed targets, steps the world and reads the main
 * camera's transform. Time is counted in frames of 1/60 s, so a one-second blend takes 60 steps.
 * The tests cover blends, cuts, reduced motion, the choice of live camera, damping, extensions and
 * offsets in target space.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public sealed class CameraRigTests
{
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// The property initializers run before this body, so the test world and the Completed list
        /// already exist when they are used here.
        /// </summary>
        public Scene()
        {
            var main = World.CreateObject("Main Camera");
            main.Tag = "MainCamera";
            Main = main.AddComponent<Camera>();
            TargetA = World.CreateObject("a").Transform;
            TargetB = World.CreateObject("b").Transform;
            // Target B is 10 units from A along X only, so during a blend from A to B the main
            // camera's X divided by 10 is the blended share.
            TargetB.Position = new Vector3(10, 0, 0);
            Rig = CameraRig.Of(World);
            Rig.OnBlendCompleted += camera => Completed.Add(camera);
        }

        public TestWorld Test { get; } = new();

        public World World => Test.World;

        public Camera Main { get; }

        public Transform TargetA { get; }

        public Transform TargetB { get; }

        public CameraRig Rig { get; }

        public List<RigCamera> Completed { get; } = [];

        /// <summary>
        /// The new camera becomes the live one as soon as it is added, before the lines below
        /// configure it. That works because the blend begins only at the next step, so callers can
        /// also change settings until then.
        /// </summary>
        public RigCamera AddCamera(string name, Transform follow, float fieldOfView = 60f, float blendTime = 1f, CameraBlendEase ease = CameraBlendEase.Linear)
        {
            var camera = World.CreateObject(name).AddComponent<RigCamera>();
            camera.FollowTarget = follow;
            camera.FollowOffset = new Vector3(0, 2, -5);
            camera.OffsetSpace = CameraOffsetSpace.World;
            camera.FieldOfView = fieldOfView;
            camera.BlendTime = blendTime;
            camera.BlendEase = ease;
            return camera;
        }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Compares by distance, since blended and rotated positions carry rounding errors. The message
    /// shows both vectors, which a plain Assert.True would not.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The eased share at a quarter of the time is 3 * 0.25² - 2 * 0.25³ = 0.1875 - 0.03125 =
    /// 0.15625. At half time both curves give 0.5.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendEase.Linear, 15, 0.25f)]
    [InlineData(CameraBlendEase.Linear, 30, 0.5f)]
    [InlineData(CameraBlendEase.EaseInOut, 15, 0.15625f)]
    [InlineData(CameraBlendEase.EaseInOut, 30, 0.5f)]
    public void Blend_moves_the_main_camera_between_the_two_poses_by_the_eased_share(CameraBlendEase ease, int frames, float share)
    {
        using var scene = new Scene();
        scene.AddCamera("first", scene.TargetA, fieldOfView: 40f);
        // The first camera has nothing to blend from, so one step puts the main camera at its pose
        // despite its blend time of 1 s.
        scene.Test.Step();
        AssertNear(new Vector3(0, 2, -5), scene.Main.Transform.Position);

        scene.AddCamera("second", scene.TargetB, fieldOfView: 80f, blendTime: 1f, ease: ease);
        scene.Test.Step(frames);

        Assert.True(scene.Rig.IsBlending);
        AssertNear(new Vector3(10 * share, 2, -5), scene.Main.Transform.Position);
        // The field of view uses the same eased share as the position: at 0.25 it is 50.
        Assert.Equal(40f + 40f * share, scene.Main.FieldOfView, 1e-2f);
    }

    [Fact]
    public void Blend_ends_on_the_new_camera_and_reports_completion_once()
    {
        using var scene = new Scene();
        var first = scene.AddCamera("first", scene.TargetA);
        scene.Test.Step();
        // Taking over without a blend also counts as a completion, so the list already holds one
        // entry before the real blend starts.
        Assert.Equal([first], scene.Completed);

        var second = scene.AddCamera("second", scene.TargetB, fieldOfView: 30f);
        // 59 of the 60 frames leave the blend open; the next step finishes it and raises the
        // event.
        scene.Test.Step(59);
        Assert.Single(scene.Completed);
        scene.Test.Step();

        Assert.False(scene.Rig.IsBlending);
        Assert.Equal([first, second], scene.Completed);
        AssertNear(new Vector3(10, 2, -5), scene.Main.Transform.Position);
        Assert.Equal(30f, scene.Main.FieldOfView);
        // Further frames on a settled camera must not report completion again.
        scene.Test.Step(30);
        Assert.Equal(2, scene.Completed.Count);
    }

    [Theory]
    [InlineData(false, 45, 0.75f)]
    [InlineData(true, 45, 0.5f)]
    [InlineData(true, 90, 1f)]
    public void Under_reduced_motion_a_blend_takes_longer_and_eases_in_and_out(bool reduced, int frames, float share)
    {
        using var scene = new Scene();
        scene.AddCamera("first", scene.TargetA);
        scene.Test.Step();
        // Set after the first camera has settled and before the second is added, so it affects
        // only the blend under test.
        scene.World.Platform.ReducedMotion = reduced;

        // A linear one-second blend; reduced motion stretches it to 1.5 s with a smoothstep, which is halfway at 0.75 s.
        scene.AddCamera("second", scene.TargetB, blendTime: 1f, ease: CameraBlendEase.Linear);
        scene.Test.Step(frames);

        AssertNear(new Vector3(10 * share, 2, -5), scene.Main.Transform.Position);
        // A share of 1 marks the row where the 90 frames, or 1.5 s, have used up the stretched
        // blend.
        Assert.Equal(share < 1f, scene.Rig.IsBlending);
    }

    [Fact]
    public void Under_reduced_motion_a_cut_stays_a_cut()
    {
        using var scene = new Scene();
        scene.AddCamera("first", scene.TargetA);
        scene.Test.Step();
        scene.World.Platform.ReducedMotion = true;

        scene.AddCamera("cut", scene.TargetB, blendTime: 0f);
        // Stretching must not turn a blend time of zero into a short blend, so a single step is
        // enough to arrive.
        scene.Test.Step();

        Assert.False(scene.Rig.IsBlending);
        AssertNear(new Vector3(10, 2, -5), scene.Main.Transform.Position);
    }

    [Fact]
    public void A_camera_with_no_blend_time_cuts()
    {
        using var scene = new Scene();
        scene.AddCamera("first", scene.TargetA);
        scene.Test.Step();

        var cut = scene.AddCamera("cut", scene.TargetB, blendTime: 0f);
        scene.Test.Step();

        Assert.False(scene.Rig.IsBlending);
        AssertNear(new Vector3(10, 2, -5), scene.Main.Transform.Position);
        Assert.Equal(cut, scene.Completed[^1]);
    }

    [Fact]
    public void A_new_camera_during_a_blend_starts_from_the_pose_shown_without_a_jump()
    {
        using var scene = new Scene();
        scene.AddCamera("first", scene.TargetA);
        scene.Test.Step();
        scene.AddCamera("second", scene.TargetB);
        scene.Test.Step(30);
        // Half way through the linear blend the main camera stands at X = 5, a pose that belongs
        // to neither rig camera.
        var shown = scene.Main.Transform.Position;

        var third = scene.World.CreateObject("c").Transform;
        third.Position = new Vector3(0, 0, 30);
        scene.AddCamera("third", third);
        scene.Test.Step();

        // One frame is 1/60 of the new blend, measured from the pose on screen. Starting from the
        // second camera's own pose would put X near 10 instead.
        AssertNear(Vector3.Lerp(shown, new Vector3(0, 2, 25), 1f / 60f), scene.Main.Transform.Position);
        scene.Test.Step(60);
        AssertNear(new Vector3(0, 2, 25), scene.Main.Transform.Position);
    }

    [Fact]
    public void Only_the_most_recently_enabled_camera_is_live()
    {
        using var scene = new Scene();
        var changes = new List<(RigCamera?, RigCamera?)>();
        scene.Rig.OnLiveCameraChanged += (from, to) => changes.Add((from, to));
        var a = scene.AddCamera("a", scene.TargetA);
        var b = scene.AddCamera("b", scene.TargetB);
        var c = scene.AddCamera("c", scene.TargetA);

        // Live is up to date straight after the cameras are added, without a step.
        Assert.Equal(c, scene.Rig.Live);
        Assert.Equal([false, false, true], new[] { a.IsLiveCamera, b.IsLiveCamera, c.IsLiveCamera });

        scene.Test.Step();
        // With c off, the latest of the cameras still enabled takes over, which is b and not a.
        c.Enabled = false;
        Assert.Equal(b, scene.Rig.Live);
        scene.Test.Step();
        // Switching a off and on again moves it to the front of the order, ahead of b.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal(a, scene.Rig.Live);
        scene.Test.Step();

        // Changes are reported once per step and not per enabling: three cameras added before the
        // first step give just (null, c).
        Assert.Equal([(null, c), (c, b), (b, a)], changes);

        a.Enabled = false;
        b.Enabled = false;
        scene.Test.Step();
        var left = scene.Main.Transform.Position;
        // Moves the target that camera a follows, so the main camera would shift if a disabled
        // camera still drove it.
        scene.TargetA.Position = new Vector3(50, 0, 0);
        scene.Test.Step(10);
        Assert.Null(scene.Rig.Live);
        Assert.Equal(left, scene.Main.Transform.Position);
    }

    [Fact]
    public void Damping_lags_per_axis_and_converges()
    {
        using var scene = new Scene();
        var camera = scene.AddCamera("damped", scene.TargetA);
        camera.Damping = new Vector3(0.5f, 0f, 0.5f);
        scene.Test.Step();
        // Damping does not apply to the first pose, so the camera starts at its offset and does
        // not glide in from elsewhere.
        AssertNear(new Vector3(0, 2, -5), scene.Main.Transform.Position);

        scene.TargetA.Position = new Vector3(10, 4, 0);
        scene.Test.Step(30);

        // Half a second at a time constant of 0.5 s leaves e^-1 of the gap on x; y has no damping.
        var remaining = 10f * MathF.Exp(-1f);
        // About 3.68 of the 10 units remain on X, so X is near 6.32. Y arrives at once at 4 + 2 =
        // 6.
        AssertNear(new Vector3(10 - remaining, 6, -5), scene.Main.Transform.Position, 1e-2f);

        // Five more seconds are ten time constants, which shrink the remaining gap to less than
        // 0.001.
        scene.Test.Step(300);
        AssertNear(new Vector3(10, 6, -5), scene.Main.Transform.Position, 1e-3f);
    }

    /// <summary>
    /// An extension that copies the target's X into the pose after the body stage. It logs both
    /// stages and keeps the pose it was given before changing it.
    /// </summary>
    private sealed class LockX : CameraExtension
    {
        public Transform? Target { get; set; }

        public List<string> Calls { get; } = [];

        public CameraPose SeenAfterBody { get; private set; }

        protected internal override void AfterBody(RigCamera camera, ref CameraPose pose, float deltaTime)
        {
            Calls.Add("body");
            SeenAfterBody = pose;
            if (Target is not null)
                pose.Position = pose.Position with { X = Target.Position.X };
        }

        protected internal override void AfterAim(RigCamera camera, ref CameraPose pose, float deltaTime) => Calls.Add("aim");
    }

    [Fact]
    public void Extension_adjusts_the_body_position_before_the_aim()
    {
        using var scene = new Scene();
        var camera = scene.AddCamera("locked", scene.TargetB);
        var look = scene.World.CreateObject("look").Transform;
        look.Position = new Vector3(0, 0, 20);
        camera.LookAtTarget = look;
        // The extension needs no registration; being on the same object as the rig camera is
        // enough.
        var locker = camera.GameObject.AddComponent<LockX>();
        locker.Target = scene.TargetA;

        scene.Test.Step();

        Assert.Equal(["body", "aim"], locker.Calls);
        AssertNear(new Vector3(10, 2, -5), locker.SeenAfterBody.Position);
        AssertNear(new Vector3(0, 2, -5), scene.Main.Transform.Position);
        // The direction runs from the locked position (0, 2, -5) to (0, 0, 20). Had the aim used
        // the unlocked X of 10, it would also point towards negative X.
        AssertNear(Vector3.Normalize(new Vector3(0, -2, 25)), scene.Main.Transform.Forward, 1e-4f);

        // A disabled extension is skipped in both stages, so the lock is gone and the call count
        // stays at 2.
        locker.Enabled = false;
        scene.Test.Step();
        AssertNear(new Vector3(10, 2, -5), scene.Main.Transform.Position);
        Assert.Equal(2, locker.Calls.Count);
    }

    [Fact]
    public void A_target_space_offset_stays_behind_a_turning_target()
    {
        using var scene = new Scene();
        var camera = scene.AddCamera("chase", scene.TargetA);
        camera.OffsetSpace = CameraOffsetSpace.Target;
        // A yaw of 90 degrees turns the target to face +X, so the offset of 5 behind it moves from
        // -Z to -X, while the height of 2 stays.
        scene.TargetA.Rotation = MathUtil.Euler(0, 90, 0);

        scene.Test.Step();

        AssertNear(new Vector3(-5, 2, 0), scene.Main.Transform.Position);
        AssertNear(Vector3.UnitX, scene.Main.Transform.Forward, 1e-4f);
    }
}
