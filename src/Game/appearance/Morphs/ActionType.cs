namespace Entities.MorphsBuilder;

/// <summary>What a gate does to the look.</summary>
public enum ActionType
{
    Unset = 0,
    Color = 1,
    Add = 2,
    Multiply = 3,
    Change = 4,
    PartAdd = 5,
    Remove = 6,
}
