namespace HomeBuild;

/// <summary>What a home item is: furniture, or a wall or floor finish.</summary>
public enum HomeItemCategory
{
    None = 0,
    Filling = 1,
    Wall = 2,
    Floor = 3,
}
