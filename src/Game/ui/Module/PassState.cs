using Engine.Animation;

namespace Module.Ui;

/// <summary>
/// A behaviour on a transition state that reports the start of each pass and its end exactly once: when the
/// state's normalised time passes 1, or when the state is left, whichever comes first. It acts only for the
/// animator a view has given it.
/// </summary>
public abstract class PassState : StateBehaviour
{
    /// <summary>The animator this behaviour reports for; set by the view that listens to it.</summary>
    public Animator? animator;

    /// <summary>The end of the current pass has been reported.</summary>
    public bool wasExited;

    public sealed override void OnStateEnter(Animator animator, AnimatorState state)
    {
        if (animator != this.animator)
            return;
        wasExited = false;
        RaiseBegin();
    }

    public sealed override void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
    {
        if (animator == this.animator && normalizedTime > 1f)
            End();
    }

    public sealed override void OnStateExit(Animator animator, AnimatorState state)
    {
        if (animator == this.animator)
            End();
    }

    protected abstract void RaiseBegin();

    protected abstract void RaiseEnd();

    private void End()
    {
        if (wasExited)
            return;
        wasExited = true;
        RaiseEnd();
    }
}
