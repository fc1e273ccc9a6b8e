/*
 * Sets up a runner that loops along a spline, two rig cameras aimed at it, and a component that
 * swaps which camera is enabled. The host's frames drive everything: the follower moves the
 * runner, the cameras track its transform, and Switcher counts game time to trigger the next swap.
 * LockToTrackX adjusts only the follow camera's pose.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Splines;

namespace Game.Bench;

/// <summary>
/// The camera rig with a damped follow camera on a runner and a look-at camera beside the track, switching
/// between them every two seconds so a blend is nearly always running, plus an x-locking extension.
/// </summary>
internal sealed class CameraRigScenario : IBenchScenario
{
    public string Name => "camerarig";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        world.CreateObject("Main Camera").AddComponent<Camera>().GameObject.Tag = "MainCamera";
        var path = world.CreateObject("track").AddComponent<SplinePath>();
        path.SetPoints([
            PathPoint.Smooth(Vector3.Zero, Vector3.UnitZ, 30f),
            PathPoint.Smooth(new Vector3(20, 0, 100), Vector3.UnitZ, 30f),
            PathPoint.Smooth(new Vector3(-20, 0, 200), Vector3.UnitZ, 30f),
            PathPoint.Smooth(new Vector3(0, 0, 300), Vector3.UnitZ, 30f),
        ]);
        var runner = world.CreateObject("runner").AddComponent<PathFollower>();
        runner.Path = path;
        runner.Speed = 10f;
        runner.Following = true;
        // Restarting at the end keeps the targets moving however many frames are run.
        runner.OnEndReached += _ => runner.SetPercent(0);

        var follow = world.CreateObject("follow").AddComponent<RigCamera>();
        follow.FollowTarget = runner.Transform;
        follow.LookAtTarget = runner.Transform;
        follow.FollowOffset = new Vector3(0, 6, -9);
        follow.LookAtOffset = new Vector3(0, 1, 4);
        follow.Damping = new Vector3(0.2f, 0.1f, 0.3f);
        follow.LookDamping = 0.1f;
        // The target is the track object, not the runner, so bends reaching 20 units sideways do
        // not carry the camera's X with them.
        follow.GameObject.AddComponent<LockToTrackX>().Target = path.Transform;

        var side = world.CreateObject("side").AddComponent<RigCamera>();
        side.FollowTarget = runner.Transform;
        side.LookAtTarget = runner.Transform;
        side.OffsetSpace = CameraOffsetSpace.World;
        side.FollowOffset = new Vector3(12, 4, 0);
        side.FieldOfView = 40f;
        // Shorter than the two-second switch interval, so a blend of this length can end before
        // the next swap.
        side.BlendTime = 1.5f;

        world.CreateObject("switcher").AddComponent(new Switcher(follow, side));
        return new EngineHost(world, new HeadlessBackend());
    }

    private sealed class LockToTrackX : CameraExtension
    {
        public Transform? Target { get; set; }

        protected internal override void AfterBody(RigCamera camera, ref CameraPose pose, float deltaTime)
        {
            // Only X is replaced, in the caller's pose; Y and Z keep their computed values, and
            // without a target the pose is untouched.
            if (Target is not null)
                pose.Position = pose.Position with { X = Target.Position.X };
        }
    }

    private sealed class Switcher(RigCamera first, RigCamera second) : Component
    {
        private float _elapsed;

        protected internal override void Update()
        {
            _elapsed += World.Time.DeltaTime;
            if (_elapsed < 2f)
                return;
            // Time past two seconds is dropped, not carried over: with 0.3 s frames the swap comes
            // at 2.1 s and counting restarts from zero.
            _elapsed = 0f;
            // Both flags derive from the first camera's, so after a swap exactly one of the two is
            // enabled, whatever they were before.
            var showFirst = !first.Enabled;
            first.Enabled = showFirst;
            second.Enabled = !showFirst;
        }
    }
}
