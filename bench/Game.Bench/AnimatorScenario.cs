/*
 * Builds fifty character rigs and ten screen objects, then returns a host whose frames advance
 * them all. The rigs share one controller and the screens another, while each object has its own
 * Animator. Control comes from a Driver on each rig: it finds the Animator beside it in Start,
 * then sets parameters in Update that select the controller's transitions. Clips write poses
 * through Swing, which depends only on clip time and the bind pose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// Fifty rigged characters (twelve bones each) sharing one controller: run, idle and jump clips posing every
/// bone, walk-step events, 0.15 s cross-fades, a driver flipping "Move" each second and firing "Jump" every
/// three seconds, so some animator is always mid-fade. Plus ten screens fading a float channel in real time.
/// </summary>
internal sealed class AnimatorScenario : IBenchScenario
{
    private const int Characters = 50;
    private const int Screens = 10;

    private static readonly string[] Bones =
    [
        "Hips", "Spine", "Chest", "Neck", "Head", "LeftArm", "LeftForearm", "RightArm", "RightForearm",
        "LeftLeg", "RightLeg", "Tail",
    ];

    public string Name => "animators";

    public EngineHost Build()
    {
        var world = new World(seed: 3);
        var host = new EngineHost(world, new HeadlessBackend());
        var runner = RunnerController();
        for (var i = 0; i < Characters; i++)
        {
            var body = world.CreateObject($"Runner{i}");
            var parent = body.Transform;
            // Each unprefixed bone hangs from the bone before it, so Hips to Head form one chain.
            // A "Left" or "Right" bone hangs from the body instead, forearms included. The order
            // of Bones therefore shapes the rig: Tail follows RightLeg and becomes its child.
            foreach (var bone in Bones)
                parent = world.CreateObject(bone, bone.StartsWith("Left", StringComparison.Ordinal) || bone.StartsWith("Right", StringComparison.Ordinal) ? body.Transform : parent).Transform;
            var animator = body.AddComponent<Animator>();
            animator.Controller = runner;
            animator.OnAnimationEvent += static _ => { };
            body.AddComponent(new Driver { Offset = i });
        }

        var screen = ScreenController();
        for (var i = 0; i < Screens; i++)
        {
            var view = world.CreateObject($"Screen{i}");
            var animator = view.AddComponent<Animator>();
            animator.Controller = screen;
            animator.UpdateMode = AnimatorUpdateMode.Unscaled;
            // Declared inside the loop so each screen's getter and setter share their own
            // one-element array; declared outside, all ten screens would write the same value.
            var alpha = new float[1];
            animator.AddFloatChannel("Alpha", () => alpha[0], value => alpha[0] = value);
        }

        return host;
    }

    private static AnimatorController RunnerController()
    {
        var controller = new AnimatorController("Runner").AddBool("Move").AddTrigger("Jump");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 2f, isLooping: true, static (pose, time) => Swing(pose, time, 2f, 5f)));
        // The length passed to Swing must equal the clip's, or the loop would not close on a whole
        // sine cycle. The events sit at a quarter and three quarters of 0.6 s, where the swing
        // peaks.
        var run = controller.AddState("Run", new AnimationClip("Run", 0.6f, isLooping: true, static (pose, time) => Swing(pose, time, 0.6f, 40f))
            .AddEvent(0.15f, "Step").AddEvent(0.45f, "Step"));
        var jump = controller.AddState("Jump", new AnimationClip("Jump", 0.8f, isLooping: false, static (pose, time) => Swing(pose, time, 0.8f, 70f)));
        idle.AddTransition(run, 0.15f).When("Move");
        run.AddTransition(idle, 0.15f).WhenNot("Move");
        controller.AddAnyStateTransition(jump, 0.1f).When("Jump");
        // The two exits test opposite values of "Move", so a finished jump has one matching way
        // out whichever value it holds.
        jump.AddTransition(run, 0.15f).AfterExitTime(1f).When("Move");
        jump.AddTransition(idle, 0.15f).AfterExitTime(1f).WhenNot("Move");
        return controller;
    }

    private static void Swing(ClipPose pose, float time, float length, float degrees)
    {
        // One full sine cycle per clip length: in Run at 0.15 s, phase is sin(τ/4) = 1, giving
        // even-indexed bones +40 degrees and odd ones -40.
        var phase = MathF.Sin(time / length * MathF.Tau);
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            // Starts from the bind rotation, so repeated calls do not accumulate.
            pose.SetLocalRotation(bone, pose.BindRotation(bone) * MathUtil.Euler(phase * degrees * ((i & 1) == 0 ? 1f : -1f), 0f, 0f));
        }

        pose.SetLocalPosition("Hips", pose.BindPosition("Hips") + new Vector3(0f, MathF.Abs(phase) * 0.1f, 0f));
    }

    private static AnimatorController ScreenController()
    {
        var controller = new AnimatorController("Screen");
        var show = controller.AddState("Show", new AnimationClip("FadeIn", 0.3f, isLooping: false, static (pose, _) => pose.SetFloat("Alpha", pose.NormalizedTime)));
        var hide = controller.AddState("Hide", new AnimationClip("FadeOut", 0.3f, isLooping: false, static (pose, _) => pose.SetFloat("Alpha", 1f - pose.NormalizedTime)));
        show.AddTransition(hide, 0.1f).AfterExitTime(2f);
        hide.AddTransition(show, 0.1f).AfterExitTime(2f);
        return controller;
    }

    /// <summary>Flips "Move" every second and fires "Jump" every three, offset per character.</summary>
    private sealed class Driver : Component
    {
        private Animator _animator = null!;

        public int Offset { get; init; }

        protected internal override void Start() => _animator = GetComponent<Animator>()!;

        protected internal override void Update()
        {
            // Seven shares no factor with 60, so the fifty offsets land on different frames of the
            // 60-frame cycle and no two characters flip "Move" together. Character 1 flips seven
            // frames before character 0.
            var frame = World.Time.FrameCount + Offset * 7;
            if (frame % 60 == 0)
                _animator.SetBool("Move", !_animator.GetBool("Move"));
            // A remainder of 90 is never a multiple of 60, so a character's jump falls 30 frames
            // after a flip, not on one.
            if (frame % 180 == 90)
                _animator.SetTrigger("Jump");
        }
    }
}
