namespace SO.LevelBuilder;

/// <summary>Kind of level; stored as its integer value. <see cref="None"/> marks that no type was chosen.</summary>
public enum LevelType
{
    Regular = 0,
    PetGrow = 1,
    PetCustomize = 2,
    HomeBuild = 3,
    None = 4,
}
