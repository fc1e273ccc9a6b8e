namespace Engine.Animation;

/// <summary>
/// Callbacks attached to a state of a controller. Each animator makes its own instances (see
/// <see cref="AnimatorState.AddBehaviour{T}"/>), so a behaviour may keep per-animator fields.
/// Across a transition from A to B the order is: B's enter when the transition starts, then A's exit when it ends
/// (both in the same step for a transition without cross-fade). A state that restarts itself gets its exit first,
/// then its enter. While both states play, each gets an update every step, the fading-out one first.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The state has started playing on <paramref name="animator"/>.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorState state)
    {
    }

    /// <summary>
    /// Called every animator step while the state plays. <paramref name="normalizedTime"/> is played time over clip
    /// length: past 1 for a clip that has ended, its whole part counting the passes of a looping clip.
    /// </summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorState state, float normalizedTime)
    {
    }

    /// <summary>The state has stopped playing on <paramref name="animator"/>.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorState state)
    {
    }
}
