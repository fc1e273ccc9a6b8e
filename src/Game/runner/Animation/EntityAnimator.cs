using Engine.Animation;
using Engine.Core;
using Entities.Clothes;

namespace Runner.Animation;

/// <summary>
/// Every animation of a runner goes through here by parameter name. The move flag and the move index are written
/// only when they change, so calling them every frame costs nothing and restarts nothing.
/// </summary>
public class EntityAnimator : Component, IWinDancer
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string MoveIndex = "MoveIndex";
    public const string Finish = "Finish";
    public const string FinishJump = "FinishJump";
    public const string WinJump = "WinJump";
    public const string Win = "Win";
    public const string WinDanceIndex = "WinDanceIndex";
    public const string RaiseEgg = "RaiseEgg";
    public const string Lose = "Lose";
    public const string Parkour = "Parkour";
    public const string Jump = "Jump";
    public const string JumpIndex = "JumpIndex";
    public const string Slide = "Slide";

    /// <summary>The clip event that marks a foot touching the ground in the walk animations.</summary>
    public const string StepEvent = "Step";

    public Animator? animator;

    private bool _moving;
    private int _moveIndex;
    private int _winDanceIndex;
    private readonly int _swimIndex = 5;

    /// <summary>A foot touched the ground in a walk animation (home levels).</summary>
    public event Action? OnWalkStep;

    public Animator? Animator => animator;

    public bool Moving => _moving;

    public int CurrentMoveIndex => _moveIndex;

    public int WinDance => _winDanceIndex;

    public int SwimIndex => _swimIndex;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if (animator is not null)
            animator.OnAnimationEvent += OnAnimationEvent;
    }

    protected override void OnDestroy()
    {
        if (animator is not null)
            animator.OnAnimationEvent -= OnAnimationEvent;
    }

    public virtual void PlayIdle() => animator?.SetTrigger(Idle);

    public virtual void PlayMove(bool on)
    {
        if (on == _moving)
            return;
        _moving = on;
        animator?.SetBool(Move, on);
    }

    public virtual void ChangeMoveIndex(int index)
    {
        if (index == _moveIndex)
            return;
        _moveIndex = index;
        animator?.SetInteger(MoveIndex, index);
    }

    public virtual void ChangeToSwimMove() => ChangeMoveIndex(_swimIndex);

    public virtual void PlayFinish() => animator?.SetTrigger(Finish);

    public virtual void PlayFinishJump() => animator?.SetTrigger(FinishJump);

    public virtual void PlayWinJump() => animator?.SetTrigger(WinJump);

    public virtual void PlayWinDance()
    {
        animator?.SetInteger(WinDanceIndex, _winDanceIndex);
        animator?.SetTrigger(Win);
    }

    /// <summary>Keeps the dance chosen in the shop for the next win.</summary>
    public virtual void SetWinDanceIndex(int index) => _winDanceIndex = index;

    public virtual void PlayWinEggRaise() => animator?.SetTrigger(RaiseEgg);

    public virtual void PlayLose() => animator?.SetTrigger(Lose);

    public virtual void PlayParkour() => animator?.SetTrigger(Parkour);

    /// <summary>One of the two jumps, chosen at random.</summary>
    public virtual void PlayJump() => PlayJump(World.Random.Range(0, 2));

    public virtual void PlayJump(int index)
    {
        animator?.SetInteger(JumpIndex, index);
        animator?.SetTrigger(Jump);
    }

    public virtual void PlaySlide() => animator?.SetTrigger(Slide);

    /// <summary>Bound to the step events of the walk animations.</summary>
    public virtual void OnStep() => OnWalkStep?.Invoke();

    private void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Name == StepEvent)
            OnStep();
    }
}
