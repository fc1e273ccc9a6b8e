using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Steps every enabled animator of a world once per frame, in the order they were enabled, at
/// <see cref="FrameStage.AfterUpdate"/>. Animators enabled during the pass start at the next frame; animators
/// disabled during it are skipped from then on.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = [];
    private bool _hasHoles;

    /// <summary>Animators currently stepped.</summary>
    public int Count { get; private set; }

    public void Step(World world)
    {
        if (_hasHoles)
            Compact();
        var scaled = world.Time.DeltaTime;
        var unscaled = world.Time.UnscaledDeltaTime;
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            animator?.Step(animator.UpdateMode == AnimatorUpdateMode.Unscaled ? unscaled : scaled);
        }

    }

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0)
            return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
        Count++;
    }

    internal void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0)
            return;
        _animators[slot] = null;
        animator.SystemSlot = -1;
        Count--;
        _hasHoles = true;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var animator = _animators[read];
            if (animator is null)
                continue;
            animator.SystemSlot = write;
            _animators[write++] = animator;
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _hasHoles = false;
    }
}
