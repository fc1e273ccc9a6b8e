using Engine.Animation;
using Runner.Animation;

namespace Content.Characters.Animation;

/// <summary>
/// The runner's state machine, shared by the player and the opponent: idle, the moves chosen by the move index
/// (run, ride, swim), the tricks and jumps, and the finish, win and loss reactions, all reached by the parameters
/// <see cref="EntityAnimator"/> writes. Cross-fades are short so she reacts snappily.
/// </summary>
public static class RunnerAnimatorController
{
    public const int RunIndex = 0;
    public const int SwimIndex = 5;
    public const float Fade = 0.12f;

    /// <summary>Dances in the order of the win-dance index; an index past the last plays the first.</summary>
    public static readonly string[] Dances = ["Dance Sway", "Dance Disco", "Dance Twirl", "Dance Cheer"];

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Instance => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Runner");
        c.AddTrigger(EntityAnimator.Idle).AddBool(EntityAnimator.Move).AddInteger(EntityAnimator.MoveIndex)
            .AddTrigger(EntityAnimator.Finish).AddTrigger(EntityAnimator.FinishJump).AddTrigger(EntityAnimator.WinJump)
            .AddTrigger(EntityAnimator.Win).AddInteger(EntityAnimator.WinDanceIndex).AddTrigger(EntityAnimator.RaiseEgg)
            .AddTrigger(EntityAnimator.Lose).AddTrigger(EntityAnimator.Parkour).AddTrigger(EntityAnimator.Jump)
            .AddInteger(EntityAnimator.JumpIndex).AddTrigger(EntityAnimator.Slide);

        var idle = c.AddState("Idle", RunnerClips.Idle);
        var run = c.AddState("Run", RunnerClips.Run);
        var ride = c.AddState("Ride", RunnerClips.Ride);
        var swim = c.AddState("Swim", RunnerClips.Swim);
        Moves(idle, run, ride, swim);
        Moves(run, null, ride, swim);
        Moves(ride, run, null, swim);
        Moves(swim, run, ride, null);

        OneShot(c, idle, c.AddState("Jump 0", RunnerTrickClips.Jump), EntityAnimator.Jump).WhenEquals(EntityAnimator.JumpIndex, 0);
        OneShot(c, idle, c.AddState("Jump 1", RunnerTrickClips.Flip), EntityAnimator.Jump).WhenNotEquals(EntityAnimator.JumpIndex, 0);
        OneShot(c, idle, c.AddState("Slide", RunnerTrickClips.Slide), EntityAnimator.Slide);
        OneShot(c, idle, c.AddState("Parkour", RunnerTrickClips.Parkour), EntityAnimator.Parkour);
        OneShot(c, null, c.AddState("Finish Jump", RunnerTrickClips.FinishJump), EntityAnimator.FinishJump);
        OneShot(c, null, c.AddState("Win Jump", RunnerTrickClips.WinJump), EntityAnimator.WinJump);
        c.AddAnyStateTransition(c.AddState("Finish", RunnerCelebrationClips.Finish), Fade).When(EntityAnimator.Finish);
        c.AddAnyStateTransition(c.AddState("Raise Egg", RunnerCelebrationClips.RaiseEgg), Fade).When(EntityAnimator.RaiseEgg);
        c.AddAnyStateTransition(c.AddState("Lose", RunnerCelebrationClips.Lose), 0.2f).When(EntityAnimator.Lose);
        AnimationClip[] dances = [RunnerCelebrationClips.Sway, RunnerCelebrationClips.Disco, RunnerCelebrationClips.Twirl, RunnerCelebrationClips.Cheer];
        for (var i = 0; i < dances.Length; i++)
        {
            var dance = c.AddState(Dances[i], dances[i]);
            var toDance = c.AddAnyStateTransition(dance, 0.2f).When(EntityAnimator.Win);
            if (i == 0)
                toDance.WhenLess(EntityAnimator.WinDanceIndex, 1f);
            else
                toDance.WhenEquals(EntityAnimator.WinDanceIndex, i);
        }

        c.AddAnyStateTransition(c.FindState(Dances[0])!, 0.2f).When(EntityAnimator.Win).WhenGreater(EntityAnimator.WinDanceIndex, dances.Length - 1);
        c.AddAnyStateTransition(idle, 0.2f).When(EntityAnimator.Idle);
        c.DefaultState = idle;
        return c;
    }

    /// <summary>From a move state to idle when she stops, and to the other moves by the move index; null stands for the state itself.</summary>
    private static void Moves(AnimatorState from, AnimatorState? run, AnimatorState? ride, AnimatorState? swim)
    {
        if (from.Name != "Idle")
            from.AddTransition(from.Controller.FindState("Idle")!, Fade).WhenNot(EntityAnimator.Move);
        if (run is not null)
            from.AddTransition(run, Fade).When(EntityAnimator.Move).WhenEquals(EntityAnimator.MoveIndex, RunIndex);
        if (swim is not null)
            from.AddTransition(swim, 0.25f).When(EntityAnimator.Move).WhenEquals(EntityAnimator.MoveIndex, SwimIndex);
        if (ride is not null)
            from.AddTransition(ride, 0.25f).When(EntityAnimator.Move).WhenGreater(EntityAnimator.MoveIndex, RunIndex).WhenLess(EntityAnimator.MoveIndex, SwimIndex);
    }

    /// <summary>A move fired by a trigger from any state; when it ends she goes back to idle (and on to running if she moves).</summary>
    private static AnimatorTransition OneShot(AnimatorController c, AnimatorState? back, AnimatorState state, string trigger)
    {
        if (back is not null)
            state.AddTransition(back, Fade).AfterExitTime(1f);
        return c.AddAnyStateTransition(state, 0.06f).When(trigger);
    }
}
