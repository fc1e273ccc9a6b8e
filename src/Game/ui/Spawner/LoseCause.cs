namespace Infrastructure.States;

/// <summary>Why a level was lost.</summary>
public enum LoseCause
{
    Rating = 0,
    Die = 1,
}
