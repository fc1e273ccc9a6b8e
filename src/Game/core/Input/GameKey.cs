namespace Infrastructure.Services.Input;

/// <summary>The game actions a player can put on keys of their choice.</summary>
public enum GameKey
{
    Run,
    SteerLeft,
    SteerRight,
    Start,
    Back,
}
