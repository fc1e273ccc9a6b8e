namespace Infrastructure.Services.Relationship;

/// <summary>Stages of the relationship ladder; <see cref="None"/> is a dialog that belongs to no stage.</summary>
public enum RelationshipType
{
    Friends = 0,
    GoodFriends = 1,
    BestFriends = 2,
    RomanticallyInterested = 3,
    BoyfriendAndGirlfriend = 4,
    JoyfulDating = 5,
    None = 6,
}
