namespace Infrastructure.Services.Shop;

/// <summary>Shop items; for dances the value is the win dance index given to the animator.</summary>
public enum SkinItemID
{
    DanceDefault = 0,
    Dance2 = 1,
    Dance3 = 2,
    DanceGothic = 3,
}
