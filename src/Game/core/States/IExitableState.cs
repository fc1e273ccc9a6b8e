namespace Infrastructure.States;

/// <summary>A state of the game state machine, left through <see cref="Exit"/>.</summary>
public interface IExitableState
{
    void Exit();
}
