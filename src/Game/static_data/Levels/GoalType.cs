namespace SO.LevelBuilder;

/// <summary>How a level's goal is shown to the player.</summary>
public enum GoalType
{
    Outfit = 0,
    Theme = 1,
}
