namespace Infrastructure.States;

/// <summary>Where the play of a level stands; stored and compared as its integer value.</summary>
public enum GameLoopStateType
{
    Initial = 0,
    InGame = 1,
    Finish = 2,
    Lose = 3,
    Win = 4,
}
