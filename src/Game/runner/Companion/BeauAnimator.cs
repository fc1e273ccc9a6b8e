using Engine.Animation;
using Engine.Core;

namespace Runner.Companion;

/// <summary>The companion's animations by parameter: a random celebration, the hug and the dialogue idle.</summary>
public class BeauAnimator : Component
{
    public Animator? _animator;

    /// <summary>How many celebrations there are to pick from.</summary>
    public int _winIndexesCount = BeauClips.WinCount;

    /// <summary>Sets "WinIndex" to a random celebration, then the "Win" trigger.</summary>
    public virtual void PlayWin()
    {
        if (_animator is null)
            return;
        _animator.SetInteger(BeauClips.WinIndex, World.Random.Range(0, Math.Max(1, _winIndexesCount)));
        _animator.SetTrigger(BeauClips.Win);
    }

    public virtual void PlayHug() => _animator?.SetTrigger(BeauClips.Hug);

    public virtual void PlayIdle() => _animator?.SetTrigger(BeauClips.Idle);

    protected override void Awake() => _animator ??= GetComponent<Animator>();
}
