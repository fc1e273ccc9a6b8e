using Engine.Core;
using Infrastructure.Services.UI;
using UI.Screens.Goal;
using UI.Screens.Guide;
using UI.Screens.Home;
using UI.Screens.InGame;
using UI.Screens.Lose;
using UI.Screens.MainMenu;
using UI.Screens.Pause;
using UI.Screens.Reward;
using UI.Screens.Settings;
using UI.Screens.Shop;
using UI.Screens.Win;
using UI.Style;

namespace UI.Screens;

/// <summary>
/// The game's screen templates, one per screen key, and the panels they spawn. The views storage asset
/// ("Module.Ui/ViewsStorage") lists the screens by these template names.
/// </summary>
public static class ScreenTemplates
{
    public const string Prefix = "UI/Screens/";

    /// <summary>Each screen key with the factory of its template (registered under <see cref="Prefix"/> + key).</summary>
    public static readonly IReadOnlyList<(string Key, Func<World, GameObject> Build)> Screens =
    [
        (ScreenKeys.MainMenu, MainMenuTemplate.Build),
        (ScreenKeys.Ingame, InGameTemplate.Build),
        (ScreenKeys.GuideScreen, GuideTemplate.Build),
        (ScreenKeys.Lose, LoseTemplate.Build),
        (ScreenKeys.Win, WinTemplate.Build),
        (ScreenKeys.RewardScreen, RewardTemplate.Build),
        (ScreenKeys.ShopMenu, ShopTemplate.Build),
        (ScreenKeys.HomeBuild, HomeTemplates.BuildHome),
        (ScreenKeys.HomeItemUpgrade, HomeTemplates.BuildUpgrade),
        (ScreenKeys.Pause, PauseTemplate.Build),
        (ScreenKeys.Settings, SettingsTemplate.Build),
        (ScreenKeys.PetArrival, PetArrival.PetArrivalTemplate.Build),
    ];

    public static string TemplateOf(string key) => Prefix + key;

    public static void Register(World world)
    {
        var templates = world.Templates;
        foreach (var (key, build) in Screens)
            templates.Register(TemplateOf(key), build);
        templates.Register(GoalTemplate.Name, GoalTemplate.Build);
        templates.Register(RatingTemplate.Name, RatingTemplate.Build);
        templates.Register(PetPanelTemplate.Name, PetPanelTemplate.Build);
        templates.Register(Makeup.MakeupPanelTemplate.Name, Makeup.MakeupPanelTemplate.Build);
        ShopTemplate.Register(world);
        ThemeAssets.Register(world);
    }
}
