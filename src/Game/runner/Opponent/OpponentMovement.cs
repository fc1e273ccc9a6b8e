using Runner.Movement;

namespace Runner.Opponent;

/// <summary>The opponent's track movement: once started she always runs.</summary>
public class OpponentMovement : EntityMovement
{
    public override bool CanMoveForward() => true;
}
