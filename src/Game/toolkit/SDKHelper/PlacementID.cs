namespace Infrastructure.Services.SDKHelper;

/// <summary>Where in the game an ad is shown; stored and compared as its integer value.</summary>
public enum PlacementID
{
    None = 0,
    BetweenLevels = 1,
    ReturnToMenu = 2,
    OpenPopup = 3,
    Reward = 4,
}
