/*
 * Gives the animation tests a small world to drive by hand: attach a controller with AddAnimator,
 * step with Frames, then read the animator, the transforms or Calls. Animators on different
 * objects step together in the one world, and recorders made here append to one shared list, so
 * its order shows how their callbacks interleave. Disposing the fixture disposes the world.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>A headless world stepping a quarter second per frame (exact in binary), with one animated object.</summary>
internal sealed class AnimatorFixture : IDisposable
{
    public const float Step = 0.25f;

    private readonly TestWorld _world = new(step: Step);

    public AnimatorFixture() => Root = World.CreateObject("Runner");

    public World World => _world.World;

    public GameObject Root { get; }

    public CapturingLogSink Log => _world.LogSink;

    public List<string> Calls { get; } = [];

    public Animator AddAnimator(AnimatorController controller, GameObject? on = null)
    {
        // Falls back to Root; a test that needs two animators passes separate objects.
        var animator = (on ?? Root).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public GameObject AddBone(string name, Transform? parent = null) => World.CreateObject(name, parent ?? Root.Transform);

    public void Frames(int count = 1) => _world.Step(count);

    /// <summary>A behaviour factory writing "enter S", "update S 0.25", "exit S" into <see cref="Calls"/>.</summary>
    public Func<StateBehaviour> Recorder(bool updates = true) => () => new CallRecorder(Calls, updates);

    public void Dispose() => _world.Dispose();

    private sealed class CallRecorder(List<string> calls, bool updates) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorState state) => calls.Add($"enter {state.Name}");

        public override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
        {
            // Invariant formatting keeps the decimal point in any culture, so 0.25 matches the
            // expected text.
            if (updates)
                calls.Add(FormattableString.Invariant($"update {state.Name} {normalizedTime}"));
        }

        public override void OnStateExit(Animator animator, AnimatorState state) => calls.Add($"exit {state.Name}");
    }
}
