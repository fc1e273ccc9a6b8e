using Engine.Splines;
using Runner.Animation;
using Runner.Movement;

namespace Runner.Opponent;

/// <summary>The opponent's track movement along her own path: once started she always runs, until her path ends.</summary>
public class OpponentMovement : EntityMovement
{
    /// <summary>The world z she starts at.</summary>
    public float startOffset = 2f;

    public override void Initialize(SplinePath? spline, EntityAnimator? animator)
    {
        base.Initialize(spline, animator);
        var position = Transform.Position;
        Transform.Position = position with { Z = startOffset };
        if (follower?.Path is not null)
            follower.SetPercent(follower.ProjectOnPath(Transform.Position).Percent);
    }

    public override bool CanMoveForward() => true;

    /// <summary>Whether she has reached the end of her path.</summary>
    public virtual bool Finished() => follower is not null && follower.Percent >= follower.ClipTo;

    /// <summary>Puts her at the end of her path.</summary>
    public virtual void ForceFinish() => follower?.SetPercent(follower.ClipTo);
}
