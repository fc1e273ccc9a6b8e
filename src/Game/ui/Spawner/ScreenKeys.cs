namespace Infrastructure.Services.UI;

/// <summary>The text keys of the game's screens.</summary>
public static class ScreenKeys
{
    public const string MainMenu = "MainMenu";
    public const string Ingame = "Ingame";
    public const string GuideScreen = "GuideScreen";
    public const string Lose = "Lose";
    public const string Win = "Win";
    public const string RewardScreen = "RewardScreen";
    public const string ShopMenu = "ShopMenu";
    public const string HomeBuild = "HomeBuild";
    public const string HomeItemUpgrade = "HomeItemUpgrade";
    public const string PetArrival = "PetArrival";
    public const string Pause = "PauseScreen";
    public const string Settings = "Settings";

    /// <summary>Every screen the game shows: the screens table must name a template for each.</summary>
    public static readonly string[] All = [MainMenu, Ingame, GuideScreen, Lose, Win, RewardScreen, ShopMenu, HomeBuild, HomeItemUpgrade, Pause, Settings, PetArrival];
}
